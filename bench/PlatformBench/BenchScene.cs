/*
 * Builds a fixed, repeatable load for the engine benchmark. Register must run before the scene is
 * loaded by name; the build then puts images and labels in grids under one canvas and attaches
 * movers to some of the images. No randomness is used, so runs can be compared.
 */
using Microsoft.Xna.Framework;
using RunChase.Platform;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;
using Vector4 = System.Numerics.Vector4;

namespace RunChase.Bench;

/// <summary>500 images, 100 labels and 200 components with fixed-step and frame updates.</summary>
public static class BenchScene
{
    public const string Name = "Bench";

    public static void Register() => Scenes.Register(Name, 90, Build);

    private static void Build()
    {
        var tile = Sprite.Whole(Texture.Solid("tile", 32, 32, Color.White));
        var panel = new Sprite("panel", Texture.Solid("panel", 32, 32, Color.LightBlue), 0, 0, 32, 32, new Vector2(0.5f, 0.5f)) { Border = new Vector4(8) };
        var canvas = new SceneObject("BenchCanvas");
        canvas.AddComponent<Canvas>();
        var images = new List<UiImage>();
        // Fills 25 columns by 20 rows: image 27 is column 2, row 1, placed at (104, 130).
        for (int i = 0; i < 500; i++)
        {
            var o = new SceneObject($"Image{i}", canvas);
            RectBox.Place(o, new Vector2(20 + (i % 25 * 42), 40 + (i / 25 * 90)), new Vector2(40, 40));
            var image = o.AddComponent<UiImage>();
            image.Sprite = i % 5 == 0 ? panel : tile;
            // The casts keep the low byte, so colours wrap: for image 100, 700 becomes 188.
            image.Color = new Color((byte)(i * 7), (byte)(i * 13), (byte)(i * 29));
            images.Add(image);
        }
        for (int i = 0; i < 100; i++)
        {
            var o = new SceneObject($"Label{i}", canvas);
            RectBox.Place(o, new Vector2(110 + (i % 5 * 215), 60 + (i / 5 * 92)), new Vector2(200, 60));
            var text = o.AddComponent<UiText>();
            text.Text = $"Label {i} runs";
            text.FontSize = 28;
        }
        // Movers go on even-numbered images 0 to 398, with speeds cycling from 1 to 7; the rest
        // stay still.
        for (int i = 0; i < 200; i++)
        {
            var mover = images[i * 2].Obj.AddComponent<BenchMover>();
            mover.Image = images[i * 2];
            mover.Speed = 1f + (i % 7);
        }
        canvas.LocalPosition = Vector3.Zero;
    }
}
