/*
 * Builds and runs the full-screen ad that interstitial and rewarded units show. Open creates the
 * scene objects, attaches this component and publishes it in Current. Update then adds up the time
 * on show to report the reward or reveal the close button, and ShowCount redraws the text and bar.
 * Close, reached from the button or the back key, tears the objects down and calls onClosed. A
 * rewardSeconds above zero selects the countdown mode; zero or less selects the timed-close mode,
 * in which onReward is not called.
 */
using System.Numerics;
using Color = Microsoft.Xna.Framework.Color;

namespace RunChase.Platform;

/// <summary>
/// A shown full-screen ad: the creative over a dark ground, an "Ad" badge and a close button.
/// With a reward time it counts down and reports the reward when the count reaches zero;
/// otherwise the close button appears after the network's wait.
/// </summary>
public sealed class AdOverlay : Component, IBackHandler
{
    public UiText? Countdown;
    public UiImage? Progress;
    public SceneObject? CloseButton;
    private float shownFor;
    private float rewardSeconds;
    /// <summary>
    /// Latches the reward: shownFor stays past the limit afterwards, and without this Update would
    /// report it on each later frame.
    /// </summary>
    private bool rewarded;
    private Action? onReward;
    private Action? onClosed;

    /// <summary>
    /// Set by Open, cleared by Close or Forget, and read through AdNetwork.Showing.
    /// </summary>
    internal static AdOverlay? Current { get; private set; }

    /// <summary>Whether the reward has been reported.</summary>
    public bool Rewarded => rewarded;

    /// <summary>Whether the close button can be pressed.</summary>
    public bool CanClose => CloseButton != null && CloseButton.ActiveSelf;

    /// <summary>Seconds since the ad appeared.</summary>
    public float ShownFor => shownFor;

    /// <summary>The close button's press.</summary>
    public void Close()
    {
        if (!CanClose || Obj.IsDestroyed)
        {
            return;
        }
        // Hiding the button makes CanClose false, so a second press or back key cannot run
        // onClosed twice.
        CloseButton!.SetActive(false);
        // If another overlay has taken over Current, its entry must stay.
        if (Current == this)
        {
            Current = null;
        }
        SceneObject.Destroy(Obj);
        // Called last, with Current already cleared, so an ad that the handler opens is not wiped
        // from Current by this method.
        onClosed?.Invoke();
    }

    /// <summary>The back key closes the ad once it may be closed; until then it is swallowed.</summary>
    public bool OnBack()
    {
        Close();
        return true;
    }

    internal static void Open(Sprite? creative, float rewardSeconds, Action? onReward, Action onClosed)
    {
        var root = new SceneObject("AdNetworkOverlay", null);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = AdNetwork.OverlaySortingOrder;
        canvas.BlocksPointer = true;
        SceneObject.KeepAcrossLoads(root);
        var ground = Fill("Ground", root).AddComponent<UiImage>();
        ground.Color = new Color(10, 12, 18);
        ground.RaycastTarget = true;
        var picture = Fill("Creative", root).AddComponent<UiImage>();
        picture.Sprite = creative;
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        // Without a creative the picture is a plain coloured panel; with one, white leaves the
        // sprite's own colours unchanged.
        picture.Color = creative == null ? new Color(40, 48, 66) : Color.White;
        Badge(root, new Vector2(70f, Canvas.Height - 50f));

        // Needed before the button is built, because CloseControl hooks this component's Close to
        // the click.
        var overlay = root.AddComponent<AdOverlay>();
        overlay.rewardSeconds = rewardSeconds;
        overlay.onReward = onReward;
        overlay.onClosed = onClosed;
        overlay.Countdown = Label(root, "Countdown", new Vector2(Canvas.Width / 2f, Canvas.Height - 60f), new Vector2(600f, 70f), "", 40f);
        if (rewardSeconds > 0f)
        {
            overlay.Progress = Bar(root, new Vector2(Canvas.Width / 2f, Canvas.Height - 110f), new Vector2(640f, 14f));
        }
        overlay.CloseButton = CloseControl(root, overlay);
        // A countdown ad can be closed from the start, and closing it early means onReward is not
        // called. In timed-close mode the button stays hidden until Update reveals it.
        overlay.CloseButton.SetActive(rewardSeconds > 0f);
        Current = overlay;
        // Fills in the text now instead of leaving it empty until the first Update.
        overlay.ShowCount();
    }

    /// <summary>The small "Ad" mark every served ad carries.</summary>
    internal static void Badge(SceneObject parent, Vector2 center)
    {
        var badge = new SceneObject("AdBadge", parent);
        RectBox.Place(badge, center, new Vector2(64f, 36f));
        var bg = badge.AddComponent<UiImage>();
        bg.Color = new Color(240, 190, 40);
        bg.RaycastTarget = false;
        // The centre (32, 18) is half of the 64 by 36 badge, which puts the text in its middle.
        var text = Label(badge, "Text", new Vector2(32f, 18f), new Vector2(64f, 36f), "Ad", 26f);
        text.Color = new Color(20, 20, 20);
    }

    /// <summary>
    /// Only drops the reference: the scene objects are not destroyed and onClosed is not called.
    /// AdNetwork.Reset uses it.
    /// </summary>
    internal static void Forget() => Current = null;

    protected override void Update()
    {
        // Unscaled time keeps the count running whatever the game's time scale is.
        shownFor += Time.UnscaledDeltaTime;
        if (rewardSeconds > 0f && !rewarded && shownFor >= rewardSeconds)
        {
            // Set before the callback, so Rewarded already reads true inside the handler.
            rewarded = true;
            onReward?.Invoke();
        }
        // CloseAfterSeconds is read each frame, so changing it also affects an ad already on show.
        if (rewardSeconds <= 0f && !CanClose && shownFor >= AdNetwork.CloseAfterSeconds)
        {
            CloseButton?.SetActive(true);
        }
        // Runs after the button is revealed, so the "Close in" text disappears in that same frame.
        ShowCount();
    }

    private void ShowCount()
    {
        if (Countdown == null)
        {
            return;
        }
        if (rewardSeconds > 0f)
        {
            // Rounds up, so 0 is not shown early: with 5 s to wait and 2.3 s gone, 2.7 s remain
            // and the text says 3.
            int left = (int)MathF.Ceiling(rewardSeconds - shownFor);
            Countdown.Text = rewarded ? "Reward earned" : $"Reward in {left} s";
            if (Progress != null)
            {
                // After 2 s of 5 the bar is 0.4 full. The cap holds it at 1 while the ad stays
                // open past the reward.
                Progress.FillAmount = MathF.Min(1f, shownFor / rewardSeconds);
            }
        }
        else
        {
            int left = (int)MathF.Ceiling(AdNetwork.CloseAfterSeconds - shownFor);
            Countdown.Text = CanClose ? "" : $"Close in {left}";
        }
    }

    // A thin track with a fill that grows as the countdown runs.
    private static UiImage Bar(SceneObject root, Vector2 center, Vector2 size)
    {
        var track = new SceneObject("ProgressTrack", root);
        RectBox.Place(track, center, size);
        var back = track.AddComponent<UiImage>();
        back.Color = new Color(255, 255, 255, 60);
        back.RaycastTarget = false;
        var fill = new SceneObject("Progress", track);
        RectBox.Stretch(fill);
        var image = fill.AddComponent<UiImage>();
        image.Color = new Color(240, 190, 40);
        image.FillAmount = 0f;
        image.RaycastTarget = false;
        return image;
    }

    private static SceneObject CloseControl(SceneObject root, AdOverlay overlay)
    {
        var obj = new SceneObject("CloseButton", root);
        RectBox.Place(obj, new Vector2(Canvas.Width - 80f, Canvas.Height - 80f), new Vector2(110f, 110f));
        var image = obj.AddComponent<UiImage>();
        image.Color = new Color(0, 0, 0, 170);
        image.RaycastTarget = true;
        var button = obj.AddComponent<UiButton>();
        button.TargetImage = image;
        button.OnClick += overlay.Close;
        Label(obj, "X", new Vector2(55f, 55f), new Vector2(110f, 110f), "×", 72f);
        return obj;
    }

    private static SceneObject Fill(string name, SceneObject parent)
    {
        var obj = new SceneObject(name, parent);
        RectBox.Stretch(obj);
        return obj;
    }

    private static UiText Label(SceneObject parent, string name, Vector2 center, Vector2 size, string text, float fontSize)
    {
        var obj = new SceneObject(name, parent);
        RectBox.Place(obj, center, size);
        var label = obj.AddComponent<UiText>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = Color.White;
        return label;
    }
}
