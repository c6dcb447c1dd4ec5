using System.Collections;
using System.Globalization;
using System.Numerics;
using RunChase.Platform;
using RunChase.Shell;

namespace RunChase.Play;

/// <summary>
/// The per-ball feedback panel: the timing grade at contact, then the ball's result, kept on screen
/// for its stay time before the ball cycle is told the ball is over.
/// </summary>
public sealed class BallResult : Component
{
    public enum _HIT_TIMING
    {
        TOO_EARLY = 0,
        EARLY = 1,
        JUST_EARLY = 2,
        PERFECT = 3,
        JUST_LATE = 4,
        LATE = 5,
        TOO_LATE = 6,
    }

    private const float Acc = 80f;
    private const float TimingPop = 0.25f;
    private const float TimingHold = 0.5f;
    private const float TimingShrink = 0.5f;

    // One wait object for every step of the animations (waits are immutable).
    private static readonly WaitInstruction OneStep = Wait.Seconds(Time.dt);

    public UiImage? BoundaryBg;
    public UiImage? NormalBg;
    public UiImage? ResIcon;
    public UiText? SixDist;
    public Sprite?[] TimingResultSprites = new Sprite?[7];
    public UiImage? TimingResult;
    public Sprite?[] AllResultSprite = new Sprite?[6];
    public Sprite?[] OutSprites = new Sprite?[3];
    public float StayTime = 2f;

    /// <summary>How long the boundary ribbons still in the air take to fade once the result has stayed.</summary>
    public const float EffectsFadeSeconds = 0.25f;
    private bool isResultShowing;
    private Routine? timingRoutine;

    internal bool IsResultShowing => isResultShowing;

    protected override void Start() => Reset();

    /// <summary>Shows the ball's result: -1 a dismissal of <paramref name="outType"/>, otherwise the runs.</summary>
    internal void ShowResult(int scoreIndecator, GamePlayController._OUT_TYPE outType, float dist)
    {
        if (isResultShowing)
        {
            return;
        }
        isResultShowing = true;

        Sprite? icon = null;
        bool known = true;
        switch (scoreIndecator)
        {
            case -1:
                Show(NormalBg);
                icon = OutSprites[(int)outType];
                Controller()?.Umpire?.ShowOut();
                break;
            case 0:
            case 1:
            case 2:
            case 3:
                Show(NormalBg);
                icon = AllResultSprite[scoreIndecator];
                break;
            case 4:
                Show(BoundaryBg);
                icon = AllResultSprite[4];
                break;
            case 6:
                Show(BoundaryBg);
                icon = AllResultSprite[5];
                if (SixDist != null)
                {
                    SixDist.Obj.Parent?.SetActive(true);
                    SixDist.Text = FormatDistance(dist);
                }
                break;
            default:
                known = false;
                break;
        }

        if (ResIcon != null)
        {
            if (known)
            {
                ResIcon.Sprite = icon;
                ResIcon.Obj.SetActive(true);
            }
            ResIcon.SetNativeSize();
            ResIcon.Obj.LocalScale = new Vector3(5f, 5f, 1f);
            ResIcon.Alpha = 0f;
        }
        if (BoundaryBg != null)
        {
            BoundaryBg.Obj.LocalScale = new Vector3(0f, 1f, 1f);
        }
        StopAllRoutines();
        StartRoutine(EmulateResult());
    }

    /// <summary>A six's distance as the panel writes it: two decimals and " m".</summary>
    internal static string FormatDistance(float dist) =>
        dist.ToString("0.00", CultureInfo.InvariantCulture) + " m";

    /// <summary>Pops the timing grade up at contact.</summary>
    internal void ShowTiming(_HIT_TIMING t)
    {
        if (TimingResult == null)
        {
            return;
        }
        TimingResult.Sprite = TimingResultSprites[(int)t];
        TimingResult.SetNativeSize();
        TimingResult.Obj.SetActive(true);
        StopTiming();
        timingRoutine = StartRoutine(TimingShow(TimingResult.Obj));
    }

    // The grade pops up, stays a moment and shrinks away.
    private IEnumerator TimingShow(SceneObject grade)
    {
        float z = grade.LocalScale.Z;
        grade.LocalScale = new Vector3(0f, 0f, z);
        var pop = Tween.Scale(grade, new Vector3(1f, 1f, z), TimingPop, Ease.OutBack);
        while (!pop.IsDone)
        {
            yield return null;
        }
        yield return Wait.Seconds(TimingHold);
        Tween.Scale(grade, new Vector3(0f, 0f, z), TimingShrink);
        timingRoutine = null;
    }

    private void StopTiming()
    {
        if (timingRoutine != null)
        {
            StopRoutine(timingRoutine);
            timingRoutine = null;
        }
        if (TimingResult != null)
        {
            Tween.Kill(TimingResult.Obj);
        }
    }

    internal void Reset()
    {
        isResultShowing = false;
        StopTiming();
        Hide(NormalBg);
        Hide(BoundaryBg);
        Hide(ResIcon);
        Hide(TimingResult);
        SixDist?.Obj.Parent?.SetActive(false);
    }

    private IEnumerator EmulateResult()
    {
        StopTiming();
        Hide(TimingResult);
        float t = 0f;
        if (BoundaryBg != null && BoundaryBg.Obj.ActiveSelf)
        {
            while (true)
            {
                yield return OneStep;
                t += Time.dt;
                float x = 0.5f * Acc * t * t;
                if (x >= 1f)
                {
                    BoundaryBg.Obj.LocalScale = Vector3.One;
                    break;
                }
                BoundaryBg.Obj.LocalScale = new Vector3(x, 1f, 1f);
            }
        }

        t = 0f;
        float c = 0f;
        while (c < 1f)
        {
            yield return OneStep;
            t += Time.dt;
            c = MathF.Min(Acc * t * t, 1f);
            if (ResIcon != null)
            {
                float s = 5f - 4f * c;
                ResIcon.Obj.LocalScale = new Vector3(s, s, 1f);
                ResIcon.Alpha = c;
            }
        }

        yield return Wait.Seconds(StayTime);
        // Paused mid-result: the next ball waits for the resume, or it would start behind the pause screen.
        var gpc = Controller();
        while (gpc != null && gpc.IsActiveAndEnabled && gpc.GamePaused)
        {
            yield return null;
        }
        // A commentary line plays to its end before the next ball (or the end of the chase) comes.
        var sound = SoundHelper.GetInstance();
        for (double waited = 0; sound.IsLinePlaying && waited < GamePlayController.MaxLineWait; waited += Time.DeltaTime)
        {
            yield return null;
        }
        // Everything the ball set off ends before the next ball's panel opens.
        if (gpc?.ParticlaEmmitingSystem is { } burst)
        {
            yield return burst.FadeOut(EffectsFadeSeconds);
        }
        gpc?.HudElements?.Scoreboard?.ShowScore();
        Reset();
        gpc?.EndBallCycle();
    }

    // The ball cycle of the running match scene, if there is one.
    private static GamePlayController? Controller() =>
        GamePlayController.Current is { IsActiveAndEnabled: true } gpc ? gpc : null;

    private static void Show(UiImage? image) => image?.Obj.SetActive(true);

    private static void Hide(UiImage? image) => image?.Obj.SetActive(false);
}
