using System.Collections;
using RunChase.Platform;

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

    public UiImage? BoundaryBg;
    public UiImage? NormalBg;
    public UiImage? ResIcon;
    public UiText? SixDist;
    public Sprite?[] TimingResultSprites = new Sprite?[7];
    public UiImage? TimingResult;
    public Sprite?[] AllResultSprite = new Sprite?[6];
    public Sprite?[] OutSprites = new Sprite?[3];
    public float StayTime = 2f;
    private bool isResultShowing;
    private bool isTimingShowing;
    private float updateTimer;
    private float accr = 0.5f;

    internal bool IsResultShowing => isResultShowing;

    internal void ShowResult(int scoreIndecator, GamePlayController._OUT_TYPE outType, float dist)
    {
    }

    internal void ShowTiming(_HIT_TIMING t)
    {
    }

    internal void Reset()
    {
        updateTimer = 0f;
        accr = 0.5f;
        isResultShowing = false;
        isTimingShowing = false;
    }

    private IEnumerator EmulateResult()
    {
        yield return null;
    }

    private IEnumerator TimingStay()
    {
        yield return null;
    }
}
