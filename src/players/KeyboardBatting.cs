using System.Numerics;
using Microsoft.Xna.Framework.Input;
using RunChase.Platform;
using RunChase.Play;

namespace RunChase.Players;

/// <summary>
/// Batting from the keyboard. The arrows or W A S D aim, Space plays the shot when it is let up;
/// the shot is fed to the swipe control as a swipe from a fixed point in the aimed direction, so
/// keys and fingers share one path. Tab cycles the shot type, R runs, Q and E move along the
/// crease, and Enter or Space starts play from the intro and faces the bowler while the
/// next-ball panel is open (that Space plays no shot).
/// </summary>
public sealed class KeyboardBatting : Component
{
    // A firm swipe: long enough that a perfect hit carries full power (0.4 of the canvas width).
    internal const float SwipeLength = 480f;

    // How fast Q and E move the batsman along the crease (canvas pixels a second).
    internal const float CreaseSpeed = 320f;

    // Where the key swipe starts; only its direction and length matter.
    private static readonly Vector2 Origin = new(540f, 760f);

    private Stage stage = Stage.Idle;
    private Vector2 aim = Vector2.UnitY;
    private GamePlayController? gpc;

    private enum Stage
    {
        Idle,
        Began,
        Swinging,
        Lifting,
    }

    internal static KeyboardBatting Build(GamePlayController gpc, SceneObject parent)
    {
        var keys = parent.AddComponent<KeyboardBatting>();
        keys.gpc = gpc;
        return keys;
    }

    /// <summary>
    /// The direction the keys held now aim at (screen axes, y up), or zero when none is held.
    /// Opposite keys cancel; a diagonal is two keys.
    /// </summary>
    internal static Vector2 HeldAim()
    {
        float x = (Held(Keys.Right, Keys.D) ? 1f : 0f) - (Held(Keys.Left, Keys.A) ? 1f : 0f);
        float y = (Held(Keys.Up, Keys.W) ? 1f : 0f) - (Held(Keys.Down, Keys.S) ? 1f : 0f);
        var v = new Vector2(x, y);
        return v == Vector2.Zero ? v : Vector2.Normalize(v);
    }

    /// <summary>
    /// This frame's key swipe as a touch, read by the swipe control once a frame when no finger
    /// is down: Space down begins at the origin, the next frames move to the aimed point, Space
    /// up ends there. A Space tap shorter than a frame still moves before it ends.
    /// </summary>
    internal bool ReadSwipe(out Touch touch)
    {
        if (Coach.Showing)
        {
            stage = Stage.Idle;
            touch = default;
            return false;
        }
        var held = HeldAim();
        if (held != Vector2.Zero)
        {
            aim = held;
        }
        var at = Origin + (aim * SwipeLength);
        switch (stage)
        {
            case Stage.Idle when Input.KeyDown(Keys.Space) && FaceBowler():
                touch = default;
                return false;
            case Stage.Idle when Input.KeyDown(Keys.Space):
                aim = held == Vector2.Zero ? Vector2.UnitY : held;
                stage = Stage.Began;
                touch = new Touch(0, TouchPhase.Began, Origin, Vector2.Zero);
                return true;
            case Stage.Began:
                stage = Input.KeyHeld(Keys.Space) ? Stage.Swinging : Stage.Lifting;
                touch = new Touch(0, TouchPhase.Moved, at, at - Origin);
                return true;
            case Stage.Swinging when Input.KeyHeld(Keys.Space):
                touch = new Touch(0, TouchPhase.Moved, at, Vector2.Zero);
                return true;
            case Stage.Swinging:
            case Stage.Lifting:
                stage = Stage.Idle;
                touch = new Touch(0, TouchPhase.Ended, at, Vector2.Zero);
                return true;
            default:
                touch = default;
                return false;
        }
    }

    protected override void Update()
    {
        var c = Controller;
        if (c == null || Coach.Showing || (c.PauseMenu != null && c.PauseMenu.Obj.ActiveInHierarchy))
        {
            return;
        }
        var batting = c.BattingUI;
        if (Input.KeyDown(Keys.Tab) && batting.ShotTypeButton.Obj.ActiveInHierarchy)
        {
            batting.SetShotButtonStateSwitch();
        }
        if (Input.KeyDown(Keys.R) && batting.Rbtw != null && batting.Rbtw.RunStatusButton.Obj.ActiveInHierarchy)
        {
            batting.Rbtw.OnRunState();
        }
        float along = (Input.KeyHeld(Keys.E) ? 1f : 0f) - (Input.KeyHeld(Keys.Q) ? 1f : 0f);
        if (along != 0f)
        {
            batting.MoveBatsman.Nudge(along * CreaseSpeed * Time.DeltaTime);
        }
        // Alt+Enter belongs to the window (full screen).
        if (Input.KeyDown(Keys.Enter) && !Input.KeyHeld(Keys.LeftAlt) && !Input.KeyHeld(Keys.RightAlt))
        {
            FaceBowler();
        }
    }

    // Starts play from the match intro, or faces the bowler when the next-ball panel is open;
    // false when neither is up.
    private bool FaceBowler()
    {
        var intro = SceneObject.FindComponent<RunChase.Shell.LoadingScreen>();
        if (intro is { LoadingDone: true } && intro.Obj.ActiveInHierarchy)
        {
            intro.OnScreenTap();
            return true;
        }
        var c = Controller;
        var panel = c?.NextBallPause;
        if (panel == null || !panel.Obj.ActiveInHierarchy || (c!.PauseMenu != null && c.PauseMenu.Obj.ActiveInHierarchy))
        {
            return false;
        }
        panel.OnFaceBowler();
        return true;
    }

    private static bool Held(Keys a, Keys b) => Input.KeyHeld(a) || Input.KeyHeld(b);

    private GamePlayController? Controller => gpc ?? GamePlayController.Current;
}
