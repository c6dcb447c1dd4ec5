/*
 * Registers a scene under a name and an index, with Build as the method that fills it. Build makes
 * the pictures and the beep first, then a field canvas with depth-sorted discs, then a canvas with
 * texts, a button, a draggable ball, a spinner and a bar. DemoMotion and DemoDrag hold references
 * to these objects and change them while the scene runs. The field must exist before the end of
 * Build, where the walker is looked up by its path.
 */
using Microsoft.Xna.Framework;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace RunChase.Platform;

/// <summary>A small scene showing that drawing, text, a button, a drag and a sound work.</summary>
public static class DemoScene
{
    public const string Name = "EngineDemo";
    public const int BuildIndex = 100;

    public static void Register() => Scenes.Register(Name, BuildIndex, Build);

    private static void Build()
    {
        var disc = DemoArt.Disc(128, new Color(230, 70, 60));
        var ball = DemoArt.Disc(96, new Color(250, 245, 235));
        var panel = DemoArt.Panel(new Color(30, 60, 110), new Color(240, 200, 60));
        var beep = DemoArt.Beep();

        BuildField(disc);

        var ui = new SceneObject("DemoCanvas");
        // Sorting order 5 against the field's 0 keeps the two canvases in a fixed order, whichever
        // was created first.
        ui.AddComponent<Canvas>().SortingOrder = 5;
        var title = Label(ui, "Title", new Vector2(540, 1780), new Vector2(1000, 140), "Run Chase", 96);
        title.OutlineWidth = 4;
        var info = Label(ui, "Info", new Vector2(540, 1620), new Vector2(900, 160),
            "Engine check: pictures, text, a button, a drag and a sound. Drag the white ball; press the button.", 40);
        info.Color = new Color(220, 230, 240);

        var buttonObj = new SceneObject("SoundButton", ui);
        RectBox.Place(buttonObj, new Vector2(540, 1380), new Vector2(520, 150));
        buttonObj.AddComponent<UiImage>().Sprite = panel;
        var button = buttonObj.AddComponent<UiButton>();
        var audio = buttonObj.AddComponent<AudioSource>();
        // A child of the button, so its centre (260, 75) is half the button's size of 520 by 150
        // and not a place on the canvas.
        var caption = Label(buttonObj, "Caption", new Vector2(260, 75), new Vector2(480, 130), "Play a sound", 52);
        // The handler captures this local, so the count lives as long as the handler and starts at
        // 0 again on each Build.
        int presses = 0;
        button.OnClick += () =>
        {
            presses++;
            audio.PlayOneShot(beep);
            caption.Text = $"Pressed {presses}×";
        };

        var readout = Label(ui, "Readout", new Vector2(540, 1240), new Vector2(900, 70), "drag the ball", 36);
        var dragObj = new SceneObject("Ball", ui);
        RectBox.Place(dragObj, new Vector2(540, 1060), new Vector2(150, 150));
        dragObj.AddComponent<UiImage>().Sprite = ball;
        dragObj.AddComponent<DemoDrag>().Readout = readout;

        var spinObj = new SceneObject("Spinner", ui);
        RectBox.Place(spinObj, new Vector2(160, 1060), new Vector2(120, 120));
        // No sprite is set, so this is a plain coloured square, whose turning shows at the
        // corners.
        var spinner = spinObj.AddComponent<UiImage>();
        spinner.Color = new Color(120, 220, 140);

        var barObj = new SceneObject("Bar", ui);
        RectBox.Place(barObj, new Vector2(540, 900), new Vector2(800, 40));
        var bar = barObj.AddComponent<UiImage>();
        bar.Color = new Color(240, 200, 60);

        // Added last, once the objects it drives exist. The bar fills at a quarter a second, so it
        // starts again every four seconds.
        var motion = ui.AddComponent<DemoMotion>();
        motion.Spinner = spinner;
        motion.Bar = bar;
        // This path must match the object names in BuildField; DemoMotion skips the walker when it
        // is null.
        motion.Walker = SceneObject.Find("DemoField/Ground/Bowler");
    }

    private static void BuildField(Sprite disc)
    {
        var field = new SceneObject("DemoField");
        field.AddComponent<Canvas>().SortingOrder = 0;
        var grass = new SceneObject("Grass", field);
        RectBox.Stretch(grass);
        grass.AddComponent<UiImage>().Color = new Color(46, 120, 60);
        var ground = new SceneObject("Ground", field) { LocalPosition = new Vector3(540, 250, 0) };
        // Sorts the markers and the bowler by their local Y, so the bowler passes behind a marker
        // when its Y is greater and in front when it is smaller.
        ground.AddComponent<DepthSort>();
        for (int i = 0; i < 5; i++)
        {
            // Gives x = -300, -150, 0, 150, 300 and y = 120, 260, 120, 260, 120: two rows for the
            // bowler to walk between, as its Y runs from 20 to 380.
            var stump = new SceneObject($"Marker{i}", ground) { LocalPosition = new Vector3((i - 2) * 150, 120 + (i % 2 * 140), 0) };
            var view = stump.AddComponent<SpriteView>();
            view.Sprite = disc;
            view.Color = new Color(200, 200, 255);
        }
        // Needs no position here, as DemoMotion sets place and scale on each fixed update.
        var bowler = new SceneObject("Bowler", ground);
        bowler.AddComponent<SpriteView>().Sprite = disc;
    }

    private static UiText Label(SceneObject parent, string name, Vector2 center, Vector2 size, string text, float fontSize)
    {
        var o = new SceneObject(name, parent);
        RectBox.Place(o, center, size);
        var t = o.AddComponent<UiText>();
        t.Text = text;
        t.FontSize = fontSize;
        return t;
    }
}
