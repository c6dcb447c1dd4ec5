using System.Numerics;
using RunChase.Menus;
using RunChase.Model;
using RunChase.Platform;
using RunChase.Play;
using RunChase.Players;
using RunChase.Shell;
using PW_ID = RunChase.Model.PowerUpData.PW_ID;

namespace RunChase.Game.Tests.Play;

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
        var host = new HeadlessHost();
        Prefs.Store = new MemoryPrefsStore();
        GamePlayController.DropInstance();
        ChallengeManager.DropInstance();
        PowerUpData.DropInstance();
        SoundHelper.DropInstance();
        Commentry.DropInstance();
        RootGameController.DropInstance();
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
            gpc.HudElements.PowerUpUI.SelectedList.Add(id);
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

    public bool RunUntil(Func<bool> condition, double seconds = 10) => Host.RunUntil(condition, seconds);

    /// <summary>Steps single frames until the ball has been released.</summary>
    public void RunToRelease() => Assert.True(RunUntil(() => Ball.BallState == BallDynamics.BALL_STATE.BOWLER_BALL), "ball never released");
}
