using System.Numerics;
using RunChase.Menus;
using RunChase.Model;
using RunChase.Platform;
using RunChase.Play;
using RunChase.Players;
using RunChase.Shell;
using PW_ID = RunChase.Model.PowerUpData.PW_ID;

namespace RunChase.Tests.Play;

/// <summary>
/// The match scene in a headless host with a long chase set up, the first ball not yet started.
/// Deliveries are planned with scripted draws; everything after that draws from a seeded source.
/// </summary>
internal sealed class MatchRig
{
    public readonly HeadlessHost Host;
    public readonly GamePlayController Gpc;

    private MatchRig(HeadlessHost host, GamePlayController gpc)
    {
        Host = host;
        Gpc = gpc;
    }

    public BallDynamics Ball => Gpc.Ball;

    public Vector3 BallPos => Gpc.Ball.Obj.LocalPosition;

    public static MatchRig Start(int ballCount = 0, params PW_ID[] powerUps)
    {
        var host = FreshGame.Host();
        ChallengeManager.GetInstance().SetCurActiveChallenge(new ChallengeManager._ChallengeDataBundle
        {
            ballToFace = 60,
            runsToMake = 300,
            currentBall = ballCount,
            currentRun = 0,
            battingTeamId = TeamData._TEAM_IDS.KKR,
            bowlingTeamId = TeamData._TEAM_IDS.MI,
        });
        MatchScene.Build();
        host.Step();
        var gpc = GamePlayController.GetInstance();
        foreach (var id in powerUps)
        {
            gpc.PowerUps.Add(id);
        }
        return new MatchRig(host, gpc);
    }

    /// <summary>Prepares the next ball with these draws (pitch length, line, speed, swing, spin, flight) and faces the bowler.</summary>
    public ScriptedRandom Deliver(float length, float line, float speed, float swing, float spin, float flight, bool face = true)
    {
        var script = new ScriptedRandom(length, line, speed, swing, spin, flight);
        Rng.Source = script;
        Gpc.InitiateNextBall();
        Rng.Source = new SeededRandom(7);
        if (face)
        {
            Gpc.SetPauseState(false);
        }
        return script;
    }

    /// <summary>One fixed step of a delivery or a struck ball.</summary>
    public readonly record struct Step(Vector3 Pos, float Height, BallDynamics.BALL_STATE State, bool Pitched);

    /// <summary>
    /// Bowls one delivery of the given bowler straight from the hand, without the run-up and with the
    /// result display holding (so no next ball starts), and records every fixed step until the ball is dead.
    /// <paramref name="each"/> runs after every step.
    /// </summary>
    public List<Step> Bowl(BowlerAttribute.BOWLER_TYPE type, float length, float line, float speed, float movement, float flight, int maxSteps = 1000, Action? each = null)
    {
        Gpc.HudElements.BallCycleFeedBack.StayTime = 1e6f;
        Gpc.Bowler.SetBowler(type, false);
        bool fast = type == BowlerAttribute.BOWLER_TYPE.FAST;
        Deliver(length, line, speed, fast ? movement : 0, fast ? 0 : movement, flight, face: false);
        Gpc.StopAllRoutines();
        Gpc.SetPauseState(false);
        Ball.StartBowlerBowl();
        return Record(maxSteps, each);
    }

    /// <summary>Runs one fixed step per frame, recording the ball, until it is out of play.</summary>
    public List<Step> Record(int maxSteps = 1000, Action? each = null)
    {
        var steps = new List<Step>();
        while (Ball.BallState != BallDynamics.BALL_STATE.INVISIBLE && steps.Count < maxSteps)
        {
            Host.Step(1, Time.dt);
            steps.Add(new Step(BallPos, Ball.GetBallHeight(), Ball.BallState, Ball.PitchReached));
            each?.Invoke();
        }
        return steps;
    }

    /// <summary>
    /// Bowls a delivery as <see cref="Bowl"/> does and plays a swipe from <paramref name="from"/> to
    /// <paramref name="to"/> whose finger lifts <paramref name="liftAt"/> seconds after the release.
    /// </summary>
    public List<Step> BowlAndSwipe(BowlerAttribute.BOWLER_TYPE type, float length, float line, float speed, float movement, float flight, double liftAt, Vector2 from, Vector2 to, int maxSteps = 600, IRandomSource? draws = null)
    {
        Gpc.HudElements.BallCycleFeedBack.StayTime = 1e6f;
        Gpc.Bowler.SetBowler(type, false);
        bool fast = type == BowlerAttribute.BOWLER_TYPE.FAST;
        Deliver(length, line, speed, fast ? movement : 0, fast ? 0 : movement, flight, face: false);
        Gpc.StopAllRoutines();
        Gpc.SetPauseState(false);
        if (draws != null)
        {
            Rng.Source = draws;
        }
        Host.FrameSeconds = Time.dt;
        Ball.StartBowlerBowl();
        var steps = new List<Step>();
        void Note() => steps.Add(new Step(BallPos, Ball.GetBallHeight(), Ball.BallState, Ball.PitchReached));
        int liftStep = (int)Math.Round(liftAt / Time.dt);
        while (steps.Count < liftStep - 2)
        {
            Host.Step(1, Time.dt);
            Note();
        }
        Host.Press(from);
        Note();
        Host.MoveTo(to);
        Note();
        Host.Release();
        Note();
        while (Ball.BallState != BallDynamics.BALL_STATE.INVISIBLE && steps.Count < maxSteps)
        {
            Host.Step(1, Time.dt);
            Note();
        }
        return steps;
    }

    public bool RunUntil(Func<bool> condition, double seconds = 10) => Host.RunUntil(condition, seconds);

    /// <summary>Steps single frames until the ball has been released.</summary>
    public void RunToRelease() => Assert.True(RunUntil(() => Ball.BallState == BallDynamics.BALL_STATE.BOWLER_BALL), "ball never released");
}
