/*
 * Checks the way from raw pointer and key input to touches, pointer events, button clicks and back
 * presses. Input comes from the host's helpers, from direct Input.Feed calls or from a scripted
 * pointer source. Results are read from click counters, button tints and the log of a Probe. That
 * log mixes handler calls with what the probe's own Update sees, so it also fixes their order
 * within a frame: handlers first, then Update.
 */
using System.Numerics;
using Microsoft.Xna.Framework.Input;
using RunChase.Platform;

namespace RunChase.Platform.Tests;

public class InputTests
{
    public sealed class Probe : Component, IDragHandler, IPointerDownHandler, IPointerUpHandler
    {
        public readonly List<string> Events = [];

        public void OnPointerDown(PointerEvent e) => Events.Add($"down {e.Position}");

        public void OnPointerUp(PointerEvent e) => Events.Add($"up {e.Position}");

        public void OnBeginDrag(PointerEvent e) => Events.Add($"begin {e.Position}");

        public void OnDrag(PointerEvent e) => Events.Add($"drag {e.Delta}");

        public void OnEndDrag(PointerEvent e) => Events.Add($"end {e.Position}");

        /// <summary>
        /// Reports touch 0 in any frame that has a touch, so a held pointer adds a line per frame,
        /// while the handlers log only when something happens.
        /// </summary>
        protected override void Update()
        {
            if (Input.TouchCount > 0)
            {
                var t = Input.GetTouch(0);
                Events.Add($"{t.Phase} {t.Position}");
            }
            if (Input.BackPressed)
            {
                Events.Add("back");
            }
        }
    }

    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists by the time the
    /// canvas is made.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly SceneObject canvas;

    public InputTests()
    {
        canvas = new SceneObject("UI");
        canvas.AddComponent<Canvas>();
    }

    /// <summary>
    /// The image gives the pointer something to hit, and its tint is what the tests read through
    /// TargetImage. A button centred at (300, 300) spans x 200 to 400 and y 250 to 350.
    /// </summary>
    private UiButton Button(string name, Vector2 center, SceneObject? parent = null)
    {
        var o = new SceneObject(name, parent ?? canvas);
        RectBox.Place(o, center, new Vector2(200, 100));
        o.AddComponent<UiImage>();
        return o.AddComponent<UiButton>();
    }

    [Fact]
    public void TouchPhasesFollowPressMoveHoldAndRelease()
    {
        var probe = new SceneObject("P").AddComponent<Probe>();
        // Press, MoveTo and Release run a frame themselves, as the log shows. The Step between
        // them is a frame without movement, hence Stationary; the last Step logs nothing because
        // the touch has gone.
        host.Press(new(10, 10));
        host.MoveTo(new(20, 10));
        host.Step();
        host.Release();
        host.Step();
        Assert.Equal(["Began <10, 10>", "Moved <20, 10>", "Stationary <20, 10>", "Ended <20, 10>"], probe.Events);
        Assert.Equal(0, Input.TouchCount);
    }

    [Fact]
    public void AClickShorterThanAFrameIsNotLost()
    {
        var probe = new SceneObject("P").AddComponent<Probe>();
        int clicks = 0;
        Button("B", new(300, 300)).OnClick += () => clicks++;
        // Both calls come before any frame runs. The press and release are still spread over two
        // frames, Began then Ended, so Update sees both.
        Input.FeedDown(new(300, 300));
        Input.FeedUp(new(300, 300));
        host.Step(2);
        Assert.Equal(["Began <300, 300>", "Ended <300, 300>"], probe.Events);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void TheMouseRestingOverAButtonLightsItUntilItLeavesOrTheButtonGoes()
    {
        var a = Button("A", new(300, 300));
        var b = Button("B", new(700, 300));
        // HoverEnabled is static, so it is switched off in the finally block to keep it from
        // reaching other tests.
        PointerDispatcher.HoverEnabled = true;
        try
        {
            host.Tap(new(300, 300));
            host.Step();
            Assert.Equal(UiButton.HoverTint, a.TargetImage!.StateTint);

            Input.FeedMove(new(700, 300));
            host.Step();
            Assert.Equal(Microsoft.Xna.Framework.Color.White, a.TargetImage.StateTint);
            Assert.Equal(UiButton.HoverTint, b.TargetImage!.StateTint);

            // The tint changes as soon as the property is set, with no Step in between.
            b.Interactable = false;
            Assert.Equal(UiButton.DisabledTint, b.TargetImage.StateTint);
        }
        finally
        {
            PointerDispatcher.HoverEnabled = false;
        }
    }

    [Fact]
    public void ButtonsClickOnlyWhenReleasedOverThemAndWhenInteractable()
    {
        int clicks = 0;
        var b = Button("B", new(300, 300));
        b.OnClick += () => clicks++;

        host.Click("UI/B");
        Assert.Equal(1, clicks);

        // The press starts on the button but ends far outside it, so the count stays at 1 and the
        // tint returns to white.
        host.Press(new(300, 300));
        Assert.Equal(UiButton.PressedTint, b.TargetImage!.StateTint);
        host.MoveTo(new(900, 900));
        host.Release();
        Assert.Equal(1, clicks);
        Assert.Equal(Microsoft.Xna.Framework.Color.White, b.TargetImage.StateTint);

        b.Interactable = false;
        host.Tap(new(300, 300));
        // Two separate switches are tried: first the button's own, then its group's with the
        // button itself enabled again. Neither tap may add a click.
        canvas.AddComponent<CanvasGroup>().Interactable = false;
        b.Interactable = true;
        host.Tap(new(300, 300));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void ClickByPathRefusesACoveredButton()
    {
        Button("Under", new(300, 300));
        var cover = new SceneObject("Cover", canvas);
        RectBox.Stretch(cover);
        cover.AddComponent<UiImage>();
        // Cover is a later sibling stretched over the canvas, so it is hit first. Click throws and
        // names the object in the way, and does not press a button the player could not reach.
        var e = Assert.Throws<InvalidOperationException>(() => host.Click("UI/Under"));
        Assert.Contains("UI/Cover", e.Message);
        Assert.Throws<InvalidOperationException>(() => host.Click("UI/Missing"));
    }

    [Fact]
    public void DragsBeginPastTheThresholdAndGoToTheHandlerAboveTheHit()
    {
        var pad = new SceneObject("Pad", canvas);
        RectBox.Place(pad, new(500, 500), new(400, 400));
        // The probe is on Pad, but the image that gets hit is its child Face, so the events have
        // to climb to the parent.
        var probe = pad.AddComponent<Probe>();
        var face = new SceneObject("Face", pad);
        RectBox.Stretch(face);
        face.AddComponent<UiImage>();

        host.Press(new(500, 500));
        host.MoveTo(new(505, 500)); // under the threshold
        // The drag begins here. Its first delta is 25, measured from the last position at x 505
        // and not from the press at 500.
        host.MoveTo(new(530, 500));
        host.MoveTo(new(560, 520));
        host.Release();
        Assert.Equal(
            ["down <500, 500>", "Began <500, 500>", "Moved <505, 500>", "begin <530, 500>", "drag <25, 0>", "Moved <530, 500>",
             "drag <30, 20>", "Moved <560, 520>", "up <560, 520>", "end <560, 520>", "Ended <560, 520>"],
            probe.Events);
    }

    [Fact]
    public void BackKeyAndPointerSource()
    {
        var probe = new SceneObject("P").AddComponent<Probe>();
        host.Key(Keys.Escape);
        Assert.Equal(["back"], probe.Events);

        // A source is asked for its state, not fed events: the first frame with Down true gives
        // Began, and the next at the same point gives Stationary.
        var bot = new ScriptedPointer();
        Input.PointerSource = bot;
        bot.Down = true;
        bot.At = new(7, 8);
        host.Step();
        Input.FeedDown(new(900, 900)); // the mouse is ignored while a source feeds the pointer
        host.Step();
        Assert.Equal(["back", "Began <7, 8>", "Stationary <7, 8>"], probe.Events);
    }

    private sealed class ScriptedPointer : IPointerSource
    {
        public bool Down;
        public Vector2 At;

        /// <summary>
        /// The result says whether the pointer is down; the position is filled in either way.
        /// </summary>
        public bool Read(out Vector2 position)
        {
            position = At;
            return Down;
        }
    }
}
