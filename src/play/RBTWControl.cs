/*
 * Keeps a run as two flags, a signed step per fixed tick and a count of completed runs. OnRunState
 * starts one of two routines: RunForRun carries icons and figures to the opposite creases,
 * RunForLife carries them back. The icons decide when a crease is reached; the figures take
 * proportional steps and are then placed at their standing positions. Setup must run before
 * anything else, since it fills the crease positions, running time and current figures that the
 * other methods read.
 */
using System.Collections;
using System.Numerics;
using Color = Microsoft.Xna.Framework.Color;
using RunChase.Platform;
using RunChase.Players;

namespace RunChase.Play;

/// <summary>
/// Running between the wickets: one button calls a run or sends the batsmen back, two icons cross a
/// miniature pitch on the panel and two running figures cross the real pitch in step with them.
/// </summary>
public sealed class RBTWControl : Component
{
    public UiImage Batsman = null!;
    public UiImage Runner = null!;
    public UiImage RunStatusButton = null!;
    public Sprite? TakeRun;
    public Sprite? CancelRun;
    /// <summary>
    /// isTakingRun and isGoingBack are never both true, and each keeps its own routine looping;
    /// clearing a flag ends that loop at its next check.
    /// </summary>
    private bool isTakingRun;
    private bool isGoingBack;
    private float runningTime;
    public float pitchLength = 360f;
    /// <summary>
    /// Icon movement per fixed step, signed by the striker's direction: positive towards
    /// hudRunnerPos, negative towards hudStrikerPos. The runner's icon takes the opposite sign.
    /// </summary>
    private float speed;
    /// <summary>
    /// Completed runs only. Its parity tells which end the striker stands at: even means his own
    /// end, odd the far end.
    /// </summary>
    private int runCount;
    /// <summary>
    /// Starting places of the icons, also used as the X of the two creases, so Setup has to run
    /// while the icons are still there.
    /// </summary>
    private Vector3 hudStrikerPos;
    private Vector3 hudRunnerPos;
    /// <summary>
    /// These two point at whichever of the five figures below currently stands for each batsman;
    /// they are reassigned as direction or pose changes.
    /// </summary>
    private AnimationManager StrikerAnim = null!;
    private AnimationManager RunnerAnim = null!;
    public AnimationManager RBTW_RunFront = null!;
    public AnimationManager RBTW_RunBack = null!;
    public AnimationManager RBTW_ReachFront = null!;
    public AnimationManager RBTW_ReachBack = null!;
    public AnimationManager RunnerStand = null!;
    public Vector3 groundStrikerPosStart;
    public Vector3 groundStrikerPosL;
    public Vector3 groundStrikerPosR;
    public Vector3 groundRunnerPosL;
    public Vector3 groundRunnerPosR;
    public float ReachAnimOffset = 100f;
    private Vector2 groundSpeedStriker;
    private Vector2 groundSpeedRunner;

    public int Runs => runCount;

    public bool isRunning => isTakingRun || isGoingBack;

    internal AnimationManager StrikerFigure => StrikerAnim;

    internal AnimationManager RunnerFigure => RunnerAnim;

    /// <summary>Creates the running panel on the controls canvas and the two runners on the field.</summary>
    public static RBTWControl Build(GamePlayController gpc, SceneObject controlsCanvas)
    {
        return RunningSceneBuilder.Build(gpc, controlsCanvas);
    }

    /// <summary>Takes the scene's start state: creases, speeds, kit and the non-striker at his crease.</summary>
    internal void Setup(Color kitColor, Material? kitMaterial)
    {
        // Set first because both the icon step and the ground steps divide by it. With a pitch of
        // 360 and 0.02 s per step, speed is 360 / 0.7 * 0.02, about 10.29.
        runningTime = 0.7f;
        speed = pitchLength / runningTime * Time.dt;
        isTakingRun = false;
        isGoingBack = false;
        runCount = 0;
        ShowButtonSprite(TakeRun);
        hudStrikerPos = IconPos(Batsman);
        hudRunnerPos = IconPos(Runner);
        SetGroundSpeeds(groundStrikerPosStart);
        foreach (var anim in Figures())
        {
            anim.Init(kitColor, kitMaterial, null, null, null);
        }
        StrikerAnim = RBTW_ReachFront;
        RunnerAnim = RunnerStand;
        RunnerStand.PlayAnim(false);
    }

    /// <summary>The run button: calls a run, or sends the batsmen back while a run is under way.</summary>
    public void OnRunState()
    {
        Gpc?.Batsman?.DisableShotAnim();
        // Ends the routine of the previous call, so two loops can't move the same icons.
        StopAllRoutines();
        if (isTakingRun)
        {
            ShowButtonSprite(TakeRun);
            RunStatusButton.Obj.SetActive(false);
            isTakingRun = false;
            isGoingBack = true;
            // Positions are read before the swap: each batsman now faces the other way, so he
            // takes over the other's figure but must stay where he was on the pitch.
            var strikerAt = StrikerAnim.Obj.LocalPosition;
            var runnerAt = RunnerAnim.Obj.LocalPosition;
            StrikerAnim.Reset();
            RunnerAnim.Reset();
            (StrikerAnim, RunnerAnim) = (RunnerAnim, StrikerAnim);
            Place(StrikerAnim, strikerAt);
            Place(RunnerAnim, runnerAt);
            StrikerAnim.PlayAnim(true);
            RunnerAnim.PlayAnim(true);
            // The first run is measured from groundStrikerPosStart, but the retreat ends at
            // groundStrikerPosL, so the step is recalculated for that line.
            if (runCount == 0)
            {
                groundSpeedStriker = Step(groundRunnerPosL - groundStrikerPosL);
            }
            StartRoutine(RunForLife());
            return;
        }

        ShowButtonSprite(CancelRun);
        isTakingRun = true;
        isGoingBack = false;
        // Points all three speeds away from the striker's present end. At X 180 with speed 10.29
        // they are all negated; at X -180 nothing changes. They must flip together or the figures
        // would run against the icons.
        float x = IconPos(Batsman).X;
        if ((x > 0 && speed > 0) || (x <= 0 && speed < 0))
        {
            speed = -speed;
            groundSpeedStriker = -groundSpeedStriker;
            groundSpeedRunner = -groundSpeedRunner;
        }
        StrikerAnim.Reset();
        RunnerAnim.Reset();
        // On an even count the striker runs from his own end with the back figure and the runner
        // comes the other way with the front figure; on an odd count the roles are exchanged.
        if (runCount % 2 == 0)
        {
            StrikerAnim = RBTW_RunBack;
            Place(StrikerAnim, runCount == 0 ? groundStrikerPosStart : groundStrikerPosL);
            RunnerAnim = RBTW_RunFront;
            Place(RunnerAnim, groundRunnerPosR);
        }
        else
        {
            StrikerAnim = RBTW_RunFront;
            Place(StrikerAnim, groundRunnerPosL);
            RunnerAnim = RBTW_RunBack;
            Place(RunnerAnim, groundStrikerPosR);
        }
        StrikerAnim.PlayAnim(true);
        RunnerAnim.PlayAnim(true);
        StartRoutine(RunForRun());
    }

    /// <summary>The ball is dead: running stops where it is and the button goes.</summary>
    internal void StopRBTW()
    {
        // Clearing the flags lets the running loop finish without completing the run, so a run cut
        // short here isn't counted.
        if (isTakingRun || isGoingBack)
        {
            isTakingRun = false;
            isGoingBack = false;
            StrikerAnim.PauseAnim();
            RunnerAnim.PauseAnim();
        }
        RunStatusButton.Obj.SetActive(false);
    }

    /// <summary>Back to the start of a ball: no runs, icons at their creases, the panel hidden until the next hit.</summary>
    internal void Reset()
    {
        runCount = 0;
        isTakingRun = false;
        isGoingBack = false;
        ShowButtonSprite(TakeRun);
        SetIconX(Batsman, hudStrikerPos.X);
        SetIconX(Runner, hudRunnerPos.X);
        // Restores the positive sign, which an earlier run may have flipped, to match the striker
        // being back at his own crease.
        speed = pitchLength / runningTime * Time.dt;
        SetGroundSpeeds(groundStrikerPosStart);
        StrikerAnim.Reset();
        RunnerAnim.Reset();
        RunnerAnim = RunnerStand;
        RunnerStand.PlayAnim(false);
        RunStatusButton.Obj.SetActive(true);
        Obj.SetActive(false);
    }

    // One pass per fixed step, so a run lasts the same game time at any frame rate.
    private IEnumerator RunForRun()
    {
        while (isTakingRun)
        {
            float a = IconPos(Batsman).X + speed;
            float b = IconPos(Runner).X - speed;
            // True on the step that crosses the middle, X 0, and hides the button so the run can't
            // be called back after halfway. From -180 at 10.29 a step, that is step 18, where X
            // goes from about -5.1 to 5.1.
            if ((speed > 0 && a >= 0 && a < speed) || (speed < 0 && a > speed && a <= 0))
            {
                RunStatusButton.Obj.SetActive(false);
            }
            // Reached takes the greater coordinate first, so the arguments trade places when the
            // striker runs in the negative direction.
            if (speed > 0 && Reached(a, hudRunnerPos.X))
            {
                a = hudRunnerPos.X;
                CompleteAtFarEnd();
            }
            else if (speed < 0 && Reached(hudStrikerPos.X, a))
            {
                a = hudStrikerPos.X;
                CompleteAtStrikersEnd();
            }
            else
            {
                Move(StrikerAnim, groundSpeedStriker);
                Move(RunnerAnim, groundSpeedRunner);
            }
            // The first icon home completes the run and clears the flag; this check stops the
            // other icon from counting the same run twice.
            if (isTakingRun)
            {
                if (speed > 0 && Reached(hudStrikerPos.X, b))
                {
                    b = hudStrikerPos.X;
                    CompleteAtFarEnd();
                }
                else if (speed < 0 && Reached(b, hudRunnerPos.X))
                {
                    b = hudRunnerPos.X;
                    CompleteAtStrikersEnd();
                }
            }
            SetIconX(Batsman, a);
            SetIconX(Runner, b);
            yield return Wait.FixedStep;
        }
    }

    private IEnumerator RunForLife()
    {
        // Speeds keep the sign of the abandoned run, so each step is subtracted here. A positive
        // speed therefore means the striker is returning to his own end.
        while (isGoingBack)
        {
            float a = IconPos(Batsman).X - speed;
            float b = IconPos(Runner).X + speed;
            if (speed > 0 && Reached(hudStrikerPos.X, a))
            {
                a = hudStrikerPos.X;
                BackAtStrikersEnd();
            }
            else if (speed < 0 && Reached(a, hudRunnerPos.X))
            {
                a = hudRunnerPos.X;
                BackAtFarEnd();
            }
            else
            {
                Move(StrikerAnim, -groundSpeedStriker);
                Move(RunnerAnim, -groundSpeedRunner);
            }
            if (isGoingBack)
            {
                if (speed > 0 && Reached(b, hudRunnerPos.X))
                {
                    b = hudRunnerPos.X;
                    BackAtStrikersEnd();
                }
                else if (speed < 0 && Reached(hudStrikerPos.X, b))
                {
                    b = hudStrikerPos.X;
                    BackAtFarEnd();
                }
            }
            SetIconX(Batsman, a);
            SetIconX(Runner, b);
            yield return Wait.FixedStep;
        }
    }

    private void CompleteAtFarEnd()
    {
        isTakingRun = false;
        ShowButton();
        runCount += 1;
        // The next run starts from groundStrikerPosL's line rather than groundStrikerPosStart. The
        // step still points to the far end; OnRunState negates it when the return run is called.
        groundSpeedStriker = Step(groundRunnerPosL - groundStrikerPosL);
        StandAtFarEnd();
    }

    private void CompleteAtStrikersEnd()
    {
        isTakingRun = false;
        ShowButton();
        runCount += 1;
        StandAtStrikersEnd();
    }

    private void BackAtStrikersEnd()
    {
        // runCount is left alone, so its parity still matches the end the batsmen have gone back
        // to.
        isGoingBack = false;
        ShowButton();
        StandAtStrikersEnd();
    }

    private void BackAtFarEnd()
    {
        isGoingBack = false;
        ShowButton();
        StandAtFarEnd();
    }

    private void StandAtFarEnd()
    {
        // The old pair is reset while the fields still point to it, before the standing figures
        // replace them.
        StrikerAnim.Reset();
        RunnerAnim.Reset();
        StrikerAnim = RBTW_ReachBack;
        Place(StrikerAnim, groundRunnerPosL);
        RunnerAnim = RBTW_ReachFront;
        // The front reaching figure is placed ReachAnimOffset lower in Y than the crease, at
        // either batsman's turn; the back one stands exactly on its point.
        Place(RunnerAnim, groundStrikerPosR - new Vector3(0, ReachAnimOffset, 0));
        StrikerAnim.PlayAnim(false);
        RunnerAnim.PlayAnim(false);
    }

    private void StandAtStrikersEnd()
    {
        StrikerAnim.Reset();
        RunnerAnim.Reset();
        StrikerAnim = RBTW_ReachFront;
        Place(StrikerAnim, groundStrikerPosL - new Vector3(0, ReachAnimOffset, 0));
        RunnerAnim = RBTW_ReachBack;
        Place(RunnerAnim, groundRunnerPosR);
        StrikerAnim.PlayAnim(false);
        RunnerAnim.PlayAnim(false);
    }

    private void ShowButton()
    {
        ShowButtonSprite(TakeRun);
        RunStatusButton.Obj.SetActive(true);
    }

    private void ShowButtonSprite(Sprite? sprite)
    {
        // A null sprite leaves the button's present picture in place.
        if (sprite != null)
        {
            RunStatusButton.Sprite = sprite;
        }
    }

    private void SetGroundSpeeds(Vector3 strikerFrom)
    {
        // The striker's path uses the L points and the runner's the R points, so only the
        // striker's start can vary.
        groundSpeedStriker = Step(groundRunnerPosL - strikerFrom);
        groundSpeedRunner = Step(groundStrikerPosR - groundRunnerPosR);
    }

    /// <summary>
    /// Share of the whole path covered in one fixed step: a Y distance of 350 over 0.7 s at 0.02 s
    /// gives 10. Z is dropped.
    /// </summary>
    private Vector2 Step(Vector3 whole) => new Vector2(whole.X, whole.Y) / runningTime * Time.dt;

    // A run is 35 steps of a float length: allow for the sum falling a hair short of the crease.
    private bool Reached(float ahead, float behind) => ahead >= behind - Math.Abs(speed) * 1e-3f;

    private IEnumerable<AnimationManager> Figures()
    {
        // Setup initialises the kit through this list, so a figure missing from it would not get
        // the kit colour.
        yield return RBTW_RunFront;
        yield return RBTW_RunBack;
        yield return RBTW_ReachFront;
        yield return RBTW_ReachBack;
        yield return RunnerStand;
    }

    private void Place(AnimationManager anim, Vector3 pos)
    {
        // Position comes first because Rescale reads the new Y.
        anim.Obj.LocalPosition = pos;
        Rescale(anim);
    }

    private void Move(AnimationManager anim, Vector2 step)
    {
        var p = anim.Obj.LocalPosition;
        anim.Obj.LocalPosition = new Vector3(p.X + step.X, p.Y + step.Y, p.Z);
        Rescale(anim);
    }

    // Figures further up the pitch are drawn smaller, like everything else on the field.
    private void Rescale(AnimationManager anim)
    {
        float y = anim.Obj.LocalPosition.Y;
        // Without a current controller, or on a null result, the scale comes from MatchScene
        // instead.
        float s = Gpc?.DepthScale(y) ?? MatchScene.DepthScale(y);
        anim.Obj.LocalScale = new Vector3(s, s, 1);
    }

    private static GamePlayController? Gpc => GamePlayController.Current;

    // An icon's RectBox AnchoredPosition is its LocalPosition, so no box lookup is needed.
    private static Vector3 IconPos(UiImage icon) => icon.Obj.LocalPosition;

    private static void SetIconX(UiImage icon, float x)
    {
        var p = icon.Obj.LocalPosition;
        icon.Obj.LocalPosition = new Vector3(x, p.Y, p.Z);
    }
}
