using System.Numerics;
using RunChase.Platform;
using RunChase.Players;

namespace RunChase.Play;

/// <summary>Running between the wickets: the run button, the two icons on the panel and the two runners on the field.</summary>
public sealed class RBTWControl : Component
{
    public UiImage Batsman = null!;
    public UiImage Runner = null!;
    public UiImage RunStatusButton = null!;
    public Sprite? TakeRun;
    public Sprite? CancelRun;
    private bool isTakingRun;
    private bool isGoingBack;
    private float runningTime = 0.7f;
    public float pitchLength = 300f;
    private float speed;
    private int runCount;
    private Vector3 hudStrikerPos;
    private Vector3 hudRunnerPos;
    private AnimationManager? StrikerAnim;
    private AnimationManager? RunnerAnim;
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

    /// <summary>Creates the running panel on the controls canvas and the two runners on the field.</summary>
    public static RBTWControl Build(GamePlayController gpc, SceneObject controlsCanvas)
    {
        var obj = new SceneObject("RBTW", controlsCanvas);
        return obj.AddComponent<RBTWControl>();
    }

    public void OnRunState()
    {
    }

    internal void StopRBTW()
    {
        isTakingRun = false;
        isGoingBack = false;
    }

    internal void Reset()
    {
        runCount = 0;
        isTakingRun = false;
        isGoingBack = false;
    }
}
