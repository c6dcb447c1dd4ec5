using System.Numerics;
using Microsoft.Xna.Framework.Input;

namespace RunChase.Platform;

/// <summary>
/// Runs the engine with no window, GPU or sound card, for tests and benchmarks. Creating one
/// resets every engine service (objects, clocks, input, loads, tweens; preferences in memory;
/// random draws seeded with 1). Scene registrations stay. Errors in components are thrown.
/// </summary>
public sealed class HeadlessHost
{
    public const double DefaultFrame = 1 / 60.0;
    private readonly DrawBuffer draws = new();

    public HeadlessHost()
    {
        EngineLoop.ResetAll();
        World.RethrowErrors = true;
        Audio.Backend = new NullAudioBackend();
        AudioLog.Enabled = true;
        Prefs.Store = new MemoryPrefsStore();
        Rng.Source = new SeededRandom(1);
        Sys.Opener = url =>
        {
            OpenedUrls.Add(url);
            return true;
        };
    }

    /// <summary>Addresses the game asked to open in the browser.</summary>
    public List<string> OpenedUrls { get; } = [];

    /// <summary>Length of the frames that input helpers step.</summary>
    public double FrameSeconds { get; set; } = DefaultFrame;

    public void Step(int frames = 1, double frameSeconds = DefaultFrame)
    {
        for (int i = 0; i < frames; i++)
        {
            EngineLoop.RunFrame(frameSeconds);
        }
    }

    /// <summary>Runs frames of <see cref="FrameSeconds"/> for that much unscaled time.</summary>
    public void RunSeconds(double seconds)
    {
        double end = Time.UnscaledNow + seconds - 1e-9;
        while (Time.UnscaledNow < end)
        {
            EngineLoop.RunFrame(FrameSeconds);
        }
    }

    /// <summary>Runs frames until the condition holds; false when maxSeconds ran out first.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds)
    {
        double end = Time.UnscaledNow + maxSeconds;
        while (!condition())
        {
            if (Time.UnscaledNow >= end)
            {
                return false;
            }
            EngineLoop.RunFrame(FrameSeconds);
        }
        return true;
    }

    /// <summary>Loads a scene and steps until it is built.</summary>
    public void LoadScene(string name)
    {
        var load = Scenes.LoadAsync(name);
        if (load.Failed)
        {
            throw new InvalidOperationException($"scene {name} is not registered");
        }
        RunUntil(() => load.IsDone, 5);
    }

    /// <summary>Presses and releases at a point (two frames).</summary>
    public void Tap(Vector2 at)
    {
        Press(at);
        Release();
    }

    public void Press(Vector2 at)
    {
        Input.FeedDown(at);
        Step(1, FrameSeconds);
    }

    public void MoveTo(Vector2 at)
    {
        Input.FeedMove(at);
        Step(1, FrameSeconds);
    }

    public void Release()
    {
        Input.FeedUp(Input.PointerPosition);
        Step(1, FrameSeconds);
    }

    /// <summary>Presses at from, moves in a straight line over the time (one point a frame) and releases at to.</summary>
    public void Swipe(Vector2 from, Vector2 to, double seconds)
    {
        Press(from);
        int frames = Math.Max(1, (int)Math.Round(seconds / FrameSeconds));
        for (int i = 1; i <= frames; i++)
        {
            MoveTo(Vector2.Lerp(from, to, i / (float)frames));
        }
        Release();
    }

    /// <summary>The window gains or loses the focus; the game hears of it in the frame this steps.</summary>
    public void SetFocus(bool focused)
    {
        Sys.FeedFocus(focused);
        Step(1, FrameSeconds);
    }

    /// <summary>Presses and releases a key (two frames).</summary>
    public void Key(Keys key)
    {
        Input.FeedKey(key, true);
        Step(1, FrameSeconds);
        Input.FeedKey(key, false);
        Step(1, FrameSeconds);
    }

    /// <summary>Puts a key down and runs one frame; it stays held until <see cref="LiftKey"/>.</summary>
    public void HoldKey(Keys key)
    {
        Input.FeedKey(key, true);
        Step(1, FrameSeconds);
    }

    /// <summary>Lets a held key up and runs one frame.</summary>
    public void LiftKey(Keys key)
    {
        Input.FeedKey(key, false);
        Step(1, FrameSeconds);
    }


    /// <summary>What would be drawn now, bottom to top, with rectangles in canvas pixels.</summary>
    public List<DrawItem> DrawList() => DrawList(null);

    /// <summary>Where in <see cref="DrawList()"/> the window starts drawing: the last opaque item covering the canvas hides all before it (0 when none covers).</summary>
    public int FirstDrawn()
    {
        DrawWalker.Build(draws);
        int first = DrawPlan.LastCover(draws);
        draws.Clear();
        return Math.Max(first, 0);
    }

    /// <summary>
    /// What a window of that size would show, bottom to top: rectangles in window pixels (top-left
    /// corner, y down) cut to the letterboxed canvas as the window clips them; what would fall
    /// wholly in the bars is left out.
    /// </summary>
    public List<DrawItem> DrawList(int windowWidth, int windowHeight) => DrawList(Letterbox.Fit(windowWidth, windowHeight));

    private List<DrawItem> DrawList(Letterbox? view)
    {
        DrawWalker.Build(draws);
        var list = new List<DrawItem>(draws.Count);
        for (int i = 0; i < draws.Count; i++)
        {
            ref var c = ref draws[i];
            string? text = c.Source is UiText t ? t.Text : null;
            var bounds = c.Xform.Bounds(c.Local);
            if (view is Letterbox v)
            {
                if (v.Clip(bounds) is not Rect shown)
                {
                    continue;
                }
                bounds = shown;
            }
            list.Add(new DrawItem(c.Kind, c.Source.Obj, c.Sprite?.Name, text, bounds, c.Color, c.Material?.Name));
        }
        draws.Clear();
        return list;
    }

    /// <summary>The object of the topmost pointer target at the point (null: nothing or blocked).</summary>
    public SceneObject? HitTest(Vector2 at) => HitTester.Hit(at);

    /// <summary>
    /// Taps the middle of the object at the path; throws when it is missing, or when something
    /// else would take the tap (covered or blocked), so tests see why a click did nothing.
    /// </summary>
    public void Click(string path)
    {
        var obj = SceneObject.Find(path) ?? throw new InvalidOperationException($"no active object {path}");
        var box = obj.GetComponent<RectBox>() ?? throw new InvalidOperationException($"{path} has no RectBox");
        var at = box.CanvasRect.Center;
        var hit = HitTester.Hit(at);
        bool reaches = false;
        for (var o = hit; o != null; o = o.Parent)
        {
            reaches |= o == obj;
        }
        if (!reaches)
        {
            throw new InvalidOperationException($"{path} is not under the pointer at {at}: {(hit == null ? "nothing (blocked)" : hit.Path)} takes it");
        }
        Tap(at);
    }
}
