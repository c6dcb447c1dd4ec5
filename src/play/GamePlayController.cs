using System.Numerics;
using RunChase.Platform;
using RunChase.Players;
using RunChase.Shell;

namespace RunChase.Play;

/// <summary>
/// Conducts the match one ball at a time: field geometry and camera, the ball loop, and the
/// bat-contact decision with its timing grade.
/// </summary>
public sealed class GamePlayController : Component
{
    public enum _OUT_TYPE
    {
        BOWLED = 0,
        CAUGHT = 1,
        RUNOUT = 2,
        NOT_OUT = 3,
    }

    public float ScaleFactor100p = 0.0227f;
    public float StrikerWicketPos;
    public float StrikerBatPos;
    public float WicketKeeperPos;
    public Vector3 InitialGroundPos;
    public Vector3 InitialGroundScale = Vector3.One;
    public Vector2 GroundOrigin;
    public Vector2 GroundSize;
    private static GamePlayController? _instance;
    private bool paused;
    public WicketManager Wickets = null!;
    public BattingControl BattingUI = null!;
    public BatsmanManager Batsman = null!;
    public BowlerManager Bowler = null!;
    public KeeperManager Keeper = null!;
    public FielderManager Fielders = null!;
    public UmpireManager Umpire = null!;
    public BallDynamics Ball = null!;
    public HUDManager HudElements = null!;
    public NextBallInfo NextBallPause = null!;
    public PauseScreen PauseMenu = null!;
    public SceneObject FieldGround = null!;
    public SceneObject? PauseButton;
    public ParticleEffect? ParticlaEmmitingSystem;
    private float batHitRegionRange;
    private bool ballCollideBat;

    public static GamePlayController GetInstance() => _instance!;

    public bool GamePaused => paused;

    public bool CheckBallHit => ballCollideBat;

    public void InitiateNextBall()
    {
    }

    internal void EndBallCycle()
    {
    }

    internal void LoadMenu()
    {
    }

    internal void SetPauseState(bool state)
    {
        paused = state;
    }

    public void OnGamePause()
    {
    }

    internal bool CheckPositionOutOfBoundary(Vector2 pos)
    {
        float dx = (pos.X - GroundOrigin.X) / GroundSize.X;
        float dy = (pos.Y - 2 * GroundOrigin.Y) / GroundSize.Y;
        return dx * dx + dy * dy > 1;
    }
}
