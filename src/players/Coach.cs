using System.Numerics;
using Color = Microsoft.Xna.Framework.Color;
using RunChase.Platform;
using RunChase.Play;
using RunChase.Shell;

namespace RunChase.Players;

/// <summary>
/// The first match's coach: short overlays that each teach one step and wait until the player
/// has done it, with play paused while one shows. Before the first ball: the shot type button,
/// then the drag handle. As the first ball leaves the hand: swipe and let go, then the direction
/// picks the shot. At the first contact: RUN. At the next panel: the power-ups. Stored as done
/// under its own key; run again when asked for from the how-to-play panel. The overlay catches
/// every touch and hands on the one it asks for, so nothing else acts meanwhile.
/// </summary>
public sealed class Coach : Component
{
    public const string DoneKey = "coach_done";

    public enum Step
    {
        ShotType,
        DragHandle,
        Swipe,
        Direction,
        Run,
        PowerUps,
        Done,
    }

    // A swipe counts once the finger has gone further than the batting swipe's own threshold.
    private const float SwipeDistance = SwipeControl.SwipeThreshold + 20f;

    // The shot a practice swipe would play stays this long before play goes on.
    private const float ShotNameStay = 1.2f;

    public SceneObject Overlay = null!;
    public UiText Text = null!;
    public UiText Hint = null!;
    public UiImage Marker = null!;
    public SceneObject Card = null!;
    private GamePlayController gpc = null!;
    private bool pausedByCoach;
    private bool pressed;
    private bool pressedOnTarget;
    private Vector2 pressStart;
    private float shotNameTimer;
    private float pulse;
    private bool hiddenByPause;

    /// <summary>Whether matches may be coached at all: the game in a window sets it, never a computer batsman or --simulate.</summary>
    public static bool Allowed { get; set; }

    /// <summary>Asked for from the how-to-play panel: the next match is coached even when done before.</summary>
    public static bool Requested { get; set; }

    /// <summary>An overlay is up: the keyboard leaves the game alone.</summary>
    public static bool Showing { get; private set; }

    // Steps still to teach, in order; RUN and the power-ups wait for their own moments.
    private readonly List<Step> remaining = [];

    /// <summary>The step showing, or the next to show; Done once every step is learnt.</summary>
    public Step Current { get; private set; } = Step.Done;

    /// <summary>Whether a match starting now is coached.</summary>
    public static bool Wanted => Allowed && (Requested || Prefs.GetInt(DoneKey, 0) == 0);

    internal static Coach Build(GamePlayController gpc, SceneObject canvas)
    {
        var holder = UiKit.Fill("Coach", canvas);
        var coach = holder.AddComponent<Coach>();
        coach.gpc = gpc;
        var root = UiKit.Fill("Overlay", holder);
        coach.Overlay = root;
        UiKit.Dimmer(root, 120);
        coach.Marker = UiKit.Image("Marker", root, Vector2.Zero, new Vector2(240f, 240f), "UI/Common#ring", UiKit.Gold);
        var card = UiKit.Image("Card", root, new Vector2(540f, 1240f), new Vector2(940f, 360f), "UI/Common#white", new Color(14, 22, 40, 245));
        UiKit.Image("Frame", card.Obj, new Vector2(470f, 180f), new Vector2(940f, 360f), "UI/Common#panel_dark");
        UiKit.Text("Heading", card.Obj, new Vector2(470f, 315f), new Vector2(880f, 50f), "COACH", 34f, UiKit.Gold);
        coach.Text = UiKit.Text("Text", card.Obj, new Vector2(470f, 180f), new Vector2(880f, 200f), "", 44f, Color.White);
        coach.Hint = UiKit.Text("Hint", card.Obj, new Vector2(470f, 45f), new Vector2(880f, 50f), "", 32f, UiKit.Soft);
        coach.Card = card.Obj;
        root.SetActive(false);
        return coach;
    }

    /// <summary>Starts coaching this match from the first step.</summary>
    internal void Begin()
    {
        remaining.Clear();
        for (var step = Step.ShotType; step < Step.Done; step++)
        {
            remaining.Add(step);
        }
        Current = Step.ShotType;
        Requested = false;
        TimingHelp.Forced = true;
    }

    protected override void OnDestroy()
    {
        Showing = false;
        if (Current != Step.Done)
        {
            TimingHelp.Forced = false;
        }
    }

    protected override void Start()
    {
        if (Wanted && !RunChase.Model.NetsSession.Active)
        {
            Begin();
        }
    }

    protected override void Update()
    {
        if (Current == Step.Done || KeepOutOfPause())
        {
            return;
        }
        if (!Overlay.ActiveSelf)
        {
            foreach (var step in remaining)
            {
                // The first four come in order; RUN and the power-ups, after them, whichever comes first.
                if ((step == remaining[0] || (step >= Step.Run && remaining[0] >= Step.Run)) && Due(step))
                {
                    Current = step;
                    Open();
                    break;
                }
            }
            return;
        }
        pulse += Time.UnscaledDeltaTime;
        float s = 1f + (0.08f * MathF.Sin(pulse * 6f));
        Marker.Obj.LocalScale = new Vector3(s, s, 1f);
        if (shotNameTimer > 0f)
        {
            shotNameTimer -= Time.UnscaledDeltaTime;
            if (shotNameTimer <= 0f)
            {
                Finish();
            }
            return;
        }
        ReadTouch();
    }

    // The pause screen (and its quit question) is not talked over: the card steps aside while it
    // shows and comes back, with play held again, when the match is resumed. True while aside.
    private bool KeepOutOfPause()
    {
        var pause = gpc.PauseMenu;
        bool pauseUp = pause != null && (pause.Obj.ActiveInHierarchy || pause.QuitPopup?.ActiveInHierarchy == true);
        if (hiddenByPause)
        {
            if (pauseUp)
            {
                return true;
            }
            hiddenByPause = false;
            Open();
            return true;
        }
        if (pauseUp && Overlay.ActiveSelf)
        {
            Overlay.SetActive(false);
            Showing = false;
            hiddenByPause = true;
            return true;
        }
        return false;
    }

    // Whether a step's moment has come.
    private bool Due(Step step)
    {
        var panel = gpc.NextBallPause;
        bool panelUp = panel != null && panel.Obj.ActiveInHierarchy && !gpc.PauseMenu.Obj.ActiveInHierarchy;
        return step switch
        {
            Step.ShotType or Step.DragHandle or Step.PowerUps => panelUp,
            Step.Swipe => !gpc.GamePaused && gpc.Ball.BallState == BallDynamics.BALL_STATE.BOWLER_BALL && !gpc.Batsman.isPlayingShot,
            Step.Run => gpc.CheckBallHit && gpc.BattingUI.Rbtw.RunStatusButton.Obj.ActiveInHierarchy && !gpc.BattingUI.Rbtw.isRunning,
            _ => false,
        };
    }

    private void Open()
    {
        if (!gpc.GamePaused)
        {
            gpc.SetPauseState(true);
            pausedByCoach = true;
        }
        Overlay.SetActive(true);
        Showing = true;
        pressed = false;
        Say();
    }

    private void Say()
    {
        var (text, hint) = Words(Current);
        Text.Text = text;
        Hint.Text = hint;
        var target = Target();
        Marker.Obj.SetActive(target != null);
        if (target is Rect r)
        {
            Marker.Obj.GetComponent<RectBox>()!.AnchoredPosition = r.Center;
            float size = MathF.Max(r.Width, r.Height) + 60f;
            Marker.Obj.GetComponent<RectBox>()!.SizeDelta = new Vector2(size, size);
        }
        Card.GetComponent<RectBox>()!.AnchoredPosition = new Vector2(540f, CardHeight(target));
    }

    // The card keeps clear of what it points at, and of the next-ball card when that is up
    // (it points below it, so the coach goes above it, under the pause button and the map).
    private float CardHeight(Rect? target)
    {
        if (target is Rect t && t.Center.Y > 1000f)
        {
            return 560f;
        }
        var panel = gpc.NextBallPause?.Obj;
        if (panel != null && panel.ActiveInHierarchy && CanvasRect(panel) is Rect p)
        {
            return MathF.Min(p.Max.Y + 200f, 1500f);
        }
        return 1240f;
    }

    /// <summary>What each step says, and the line under it.</summary>
    internal static (string Text, string Hint) Words(Step step) => step switch
    {
        Step.ShotType => ("This button picks the shot type. LOFTED flies (sixes, but catches), GROUNDED runs along the grass, DEFENSIVE blocks.",
            "Tap the button to change it"),
        Step.DragHandle => ("Before the ball you can step across the crease: drag this handle left or right to line up with the ball.",
            "Drag the handle"),
        Step.Swipe => ("Here comes the ball! Swipe anywhere and let go: the shot is played the moment you lift your finger.",
            "Swipe and let go to try it (play is paused)"),
        Step.Direction => ("The direction of the swipe picks the shot: up drives straight, right goes through cover, left flicks, down cuts.",
            "Swipe the way you want the ball to go"),
        Step.Run => ("You hit it! Runs are not automatic: tap RUN to set off, and again for every run more. Tap again to turn back.",
            "Tap RUN"),
        Step.PowerUps => ("Power-ups help: tick the super shot here to use it on the next ball. Hold any power-up to see what it does.",
            "Tap to carry on"),
        _ => ("", ""),
    };

    // The canvas rectangle the step points at, if any.
    private Rect? Target()
    {
        return Current switch
        {
            Step.ShotType => CanvasRect(gpc.BattingUI.ShotTypeButton.Obj),
            Step.DragHandle => CanvasRect(gpc.BattingUI.MoveBatsman.Obj),
            Step.Run => CanvasRect(gpc.BattingUI.Rbtw.RunStatusButton.Obj),
            Step.PowerUps => CanvasRect(SceneObject.Find("SuperShot") ?? gpc.NextBallPause.Obj),
            _ => null,
        };
    }

    private static Rect? CanvasRect(SceneObject obj) => obj.GetComponent<RectBox>()?.CanvasRect;

    // The overlay takes the finger: the step's own gesture is handed on, everything else waits.
    private void ReadTouch()
    {
        if (Input.TouchCount == 0)
        {
            return;
        }
        var touch = Input.GetTouch(0);
        var target = Target();
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                pressed = true;
                pressStart = touch.Position;
                pressedOnTarget = target is Rect r && Grow(r, 40f).Contains(touch.Position);
                if (Current == Step.DragHandle && pressedOnTarget)
                {
                    gpc.BattingUI.MoveBatsman.OnDragBatsman();
                }
                break;
            case TouchPhase.Moved:
            case TouchPhase.Stationary:
                if (pressed && pressedOnTarget && Current == Step.DragHandle)
                {
                    gpc.BattingUI.MoveBatsman.OnDragBatsman();
                }
                break;
            case TouchPhase.Ended:
                if (pressed)
                {
                    Release(touch.Position, target);
                }
                pressed = false;
                break;
        }
    }

    private void Release(Vector2 at, Rect? target)
    {
        bool swiped = Vector2.Distance(pressStart, at) > SwipeDistance;
        switch (Current)
        {
            case Step.ShotType when pressedOnTarget && target is Rect r && Grow(r, 40f).Contains(at):
                gpc.BattingUI.SetShotButtonStateSwitch();
                Finish();
                break;
            case Step.DragHandle when pressedOnTarget:
                gpc.BattingUI.MoveBatsman.OnDragEnd();
                if (swiped)
                {
                    Finish();
                }
                break;
            case Step.Swipe when swiped:
                Finish();
                break;
            case Step.Direction when swiped:
                var shot = BatsmanManager.SelectShot(gpc.BattingUI.ShotTypeSelection, SwipeControl.SwipeAngle(pressStart, at));
                Text.Text = "That way plays the " + ShotName(shot) + ".";
                Hint.Text = "Now swipe for real when the ball arrives";
                shotNameTimer = ShotNameStay;
                break;
            case Step.Run when pressedOnTarget:
                Finish();
                gpc.BattingUI.Rbtw.OnRunState();
                break;
            case Step.PowerUps:
                Finish();
                break;
        }
    }

    internal static string ShotName(BatsmanManager._BATSMAN_ANIM_ID? shot) =>
        shot is { } s ? s.ToString().Replace("NORMAL_", "GROUNDED ").Replace("DEFENCE_", "DEFENSIVE ").Replace('_', ' ') : "shot";

    private static Rect Grow(Rect r, float by) => new(r.X - by, r.Y - by, r.Width + (2 * by), r.Height + (2 * by));

    // The step is learnt: close the overlay, give play back and move on.
    private void Finish()
    {
        shotNameTimer = 0f;
        var learnt = Current;
        remaining.Remove(learnt);
        Current = remaining.Count > 0 ? remaining[0] : Step.Done;
        // The handle follows the shot button, and the direction the swipe, on the same overlay.
        if (learnt is Step.ShotType or Step.Swipe)
        {
            Current = learnt + 1;
            pressed = false;
            Say();
            return;
        }
        Overlay.SetActive(false);
        Showing = false;
        if (pausedByCoach)
        {
            pausedByCoach = false;
            gpc.SetPauseState(false);
        }
        if (Current == Step.Done)
        {
            TimingHelp.Forced = false;
            Prefs.SetInt(DoneKey, 1);
            Prefs.Save();
        }
    }
}
