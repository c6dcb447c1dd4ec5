using System.Numerics;
using RunChase.Model;
using RunChase.Platform;
using RunChase.Play;
using RunChase.Players;
using static RunChase.Players.FieldingAttribute;

namespace RunChase.Tests.Fielding;

/// <summary>The whole match scene, built headless and started, with a chase under way and the game unpaused.</summary>
internal sealed class FieldingScene
{
    public readonly HeadlessHost Host = FreshGame.Host();

    public FieldingScene(int ballsBowled = 12)
    {
        Rng.Source = new SeededRandom(5);
        var challenges = ChallengeManager.GetInstance();
        challenges.curActiveChallenge = new ChallengeManager._ChallengeDataBundle
        {
            ballToFace = 30,
            runsToMake = 60,
            currentBall = ballsBowled,
            currentRun = 80,
            currentWicket = 2,
            battingTeamId = TeamData._TEAM_IDS.KKR,
            bowlingTeamId = TeamData._TEAM_IDS.MI,
            challengeID = ChallengeManager.MATCH_TYPE.QUICK_CHALLENGE,
        };
        MatchScene.Build();
        Host.Step();
        // Past the match intro and the next-ball panel, with the game running.
        SceneObject.Find("IntroCanvas")!.SetActive(false);
        Gpc.NextBallPause.Obj.SetActive(false);
        Gpc.SetPauseState(false);
    }

    public static GamePlayController Gpc => GamePlayController.GetInstance();

    public FielderManager Fielders => Gpc.Fielders;

    public RBTWControl Rbtw => Gpc.BattingUI.Rbtw;

    public BallDynamics Ball => Gpc.Ball;

    public ChallengeManager._ChallengeDataBundle Challenge => ChallengeManager.GetInstance().CurrentChallenge;

    public Fielder Fielder(int i) => Fielders.AllFielders[i];

    public static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>How far the rope lies straight down the ground from the striker's stumps.</summary>
    public static float RopeAhead
    {
        get
        {
            var g = Gpc;
            var centre = new Vector2(g.GroundOrigin.X, 2 * g.GroundOrigin.Y);
            return FieldLayout.RopeDistance(new Vector2(0, g.StrikerWicketPos), Vector2.UnitY, centre, g.GroundSize);
        }
    }

    /// <summary>Stands fielder i at a point, and everyone else far away in a corner of the field.</summary>
    public void StandOnly(params (int index, Vector2 at)[] placed)
    {
        for (int i = 0; i < Fielders.AllFielders.Length; i++)
        {
            Fielder(i).Reset(new Vector3(-1100 + 30 * i, 400, 0));
        }
        foreach (var (index, at) in placed)
        {
            Fielder(index).Reset(new Vector3(at, 0));
        }
    }

    /// <summary>The ball leaves the bat from the crease, as the contact step does it.</summary>
    public List<BallDynamics._BallPositionData> Hit(float elevation, float speed, float direction)
    {
        Ball.ResetBall();
        Ball.Obj.LocalPosition = new Vector3(0, 100, 0);
        Ball.Ball.LocalPosition = new Vector3(0, 40, 0);
        Ball.SetBallHitParameter(elevation, speed, direction);
        Rbtw.Obj.SetActive(true);
        return Ball.SimulatedFieldPositions;
    }

    /// <summary>A path written by hand, as the ball flight would leave it.</summary>
    public void SetPath(params (float x, float y, float eta)[] points)
    {
        Ball.SimulatedFieldPositions.Clear();
        foreach (var (x, y, eta) in points)
        {
            Ball.SimulatedFieldPositions.Add(new BallDynamics._BallPositionData(new Vector3(x, y, 0), eta));
        }
    }

    public bool Running(int i) => Fielder(i).State == _FIELDER_ANIM_TYPE.RUNNING;

    /// <summary>Steps whole fixed steps (one a frame) until the condition holds; false after the time ran out.</summary>
    public bool StepUntil(Func<bool> condition, double seconds = 10) => Host.RunUntil(condition, seconds);

    public int BallsBooked(int before) => Challenge.currentBall - before;
}
