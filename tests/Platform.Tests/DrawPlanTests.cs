/*
 * Checks which draw command DrawPlan picks as the last one to cover the whole canvas with opaque
 * pixels. The theory builds a backdrop, a cover and a figure, lets DrawWalker turn the scene into
 * a DrawBuffer, and compares the command found by LastCover with the expected one. The other test
 * calls IsOpaque directly on commands made by hand, without a scene.
 */
using System.Numerics;
using Microsoft.Xna.Framework;
using RunChase.Platform;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace RunChase.Platform.Tests;

/// <summary>Which command hides everything under it, found from a real scene walk.</summary>
public sealed class DrawPlanTests
{
    /// <summary>
    /// Half of Screen, so a box centred here with the size of Screen covers the canvas exactly.
    /// </summary>
    private static readonly Vector2 Middle = new(540, 960);
    private static readonly Vector2 Screen = new(1080, 1920);
    private readonly HeadlessHost host = new();

    // A solid backdrop over the canvas, then the layer under test, then a see-through figure.
    [Theory]
    [InlineData("solid", 1)]
    [InlineData("opaque sprite", 1)]
    [InlineData("sprite not marked opaque", 0)]
    [InlineData("opaque sprite in a kit", 0)]
    [InlineData("faded", 0)]
    [InlineData("faded by its group", 0)]
    [InlineData("a pixel short", 0)]
    [InlineData("turned", 0)]
    [InlineData("turned and large", 1)]
    [InlineData("mirrored and large", 1)]
    [InlineData("no backdrop, a pixel short", -1)]
    public void TheLastOpaqueLayerOverTheWholeCanvasHidesWhatIsUnder(string layer, int expected)
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        // With a backdrop the commands run Backdrop 0, Cover 1, Figure 2. An expected 1 means the
        // cover hides the backdrop; 0 means only the backdrop covers the canvas. Without one, a
        // cover that is too short leaves nothing to find, hence -1.
        if (!layer.StartsWith("no backdrop", StringComparison.Ordinal))
        {
            Image(canvas, "Backdrop", Screen).Color = new Color(40, 50, 60);
        }
        bool large = layer.EndsWith("large", StringComparison.Ordinal);
        // The large size leaves room for turning: a canvas corner is about 1102 units from the
        // middle, well inside the cover's half side of 1500.
        var cover = Image(canvas, "Cover", layer.EndsWith("a pixel short", StringComparison.Ordinal) ? Screen - new Vector2(0, 1) : large ? new Vector2(3000, 3000) : Screen);
        var picture = Texture.Solid("grass", 4, 4, Color.Green);
        switch (layer)
        {
            case "opaque sprite":
                cover.Sprite = new Sprite("grass", picture, 0, 0, 4, 4, new Vector2(0.5f)) { Opaque = true };
                break;
            case "sprite not marked opaque":
                cover.Sprite = new Sprite("grass", picture, 0, 0, 4, 4, new Vector2(0.5f));
                break;
            case "opaque sprite in a kit":
                cover.Sprite = new Sprite("grass", picture, 0, 0, 4, 4, new Vector2(0.5f)) { Opaque = true };
                cover.Material = new Material("kit", Color.Red, Color.Blue);
                break;
            case "faded":
                // Alpha 254 of 255 is already see-through, so there is no tolerance near full
                // alpha.
                cover.Color = new Color(255, 255, 255, 254);
                break;
            case "faded by its group":
                cover.Obj.AddComponent<CanvasGroup>().Alpha = 0.99f;
                break;
            // At exactly the size of Screen a turned cover leaves canvas corners bare, so only the
            // large one counts.
            case "turned" or "turned and large":
                cover.Rotation = 10;
                break;
            case "mirrored and large":
                // A negative x scale swaps the left and right edges, but the area covered stays
                // the same, so the cover must still count.
                cover.Obj.LocalScale = new Vector3(-1, 1, 1);
                break;
        }
        var figure = Image(canvas, "Figure", new Vector2(100, 200));
        figure.Sprite = new Sprite("man", picture, 0, 0, 4, 4, new Vector2(0.5f));

        var commands = new DrawBuffer();
        DrawWalker.Build(commands);
        int shown = DrawPlan.LastCover(commands);
        // Comparing names makes a failure say which object was chosen; a negative index stands for
        // no cover at all.
        string expectedName = expected < 0 ? "none" : commands[expected].Source.Obj.Name;
        Assert.Equal(expectedName, shown < 0 ? "none" : commands[shown].Source.Obj.Name);
    }

    [Fact]
    public void OnlyFullAlphaPicturesAndColoursWithoutAKitAreOpaque()
    {
        // A plain white image without a sprite is opaque. The copies below change only what they
        // test, so a False has one cause.
        var solid = new DrawCommand { Kind = DrawKind.Image, Color = Color.White };
        var marked = new Sprite("g", Texture.Solid("g", 2, 2, Color.Green), 0, 0, 2, 2, new Vector2(0.5f)) { Opaque = true };
        Assert.True(DrawPlan.IsOpaque(solid));
        Assert.True(DrawPlan.IsOpaque(solid with { Kind = DrawKind.Sprite, Sprite = marked }));
        Assert.False(DrawPlan.IsOpaque(solid with { Kind = DrawKind.Text }));
        Assert.False(DrawPlan.IsOpaque(solid with { Color = new Color(255, 255, 255, 128) }));
        Assert.False(DrawPlan.IsOpaque(solid with { Sprite = new Sprite("m", marked.Texture, 0, 0, 2, 2, new Vector2(0.5f)) }));
        Assert.False(DrawPlan.IsOpaque(solid with { Sprite = marked, Material = new Material("kit", Color.Red, Color.Blue) }));
    }

    private static UiImage Image(SceneObject parent, string name, Vector2 size)
    {
        var o = new SceneObject(name, parent);
        RectBox.Place(o, Middle, size);
        return o.AddComponent<UiImage>();
    }
}
