/*
 * Builds the state HUD tests share and takes it down again. The constructor takes a fresh host,
 * points the static asset root at a folder of its own, seeds the power-up counts and the current
 * challenge, and then builds the HUD from them. Tests act through OpenPanel and Click and read the
 * outcome from Panel, Pause and Challenge. The asset root and the managers belong to the whole
 * process, so a test holds the fixture in a using and Dispose restores them.
 */
using System.Numerics;
using RunChase.Menus;
using RunChase.Model;
using RunChase.Play;
using RunChase.Platform;
using RunChase.Players;
using RunChase.Shell;

namespace RunChase.Tests.Hud;

/// <summary>
/// A headless match HUD: the real HUD, next-ball panel, pause screen and intro built on their
/// canvases around a ball-cycle controller that is never started, so only the HUD acts.
/// </summary>
internal sealed class HudFixture : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly GamePlayController Gpc;
    public readonly HUDManager Hud;
    public readonly SceneObject IntroCanvas;
    private readonly string assetDir;
    private readonly string previousAssets;

    public HudFixture(int superShots = 2, int reverseBalls = 2, ChallengeManager._ChallengeDataBundle? challenge = null)
    {
        Host = FreshGame.Host();
        assetDir = SoundFixture.MakeAssetFolder();
        // The root is kept before it is overwritten, so that Dispose can put it back for later
        // tests.
        previousAssets = RunChase.Platform.Assets.Root;
        RunChase.Platform.Assets.Root = assetDir;

        var powerUps = PowerUpData.GetInstance();
        powerUps.Pw_upCounts[(int)PowerUpData.PW_ID.SUPER_SHOT] = superShots;
        powerUps.Pw_upCounts[(int)PowerUpData.PW_ID.REVERSE_BALL] = reverseBalls;
        ChallengeManager.GetInstance().SetCurActiveChallenge(challenge ?? Chase(runsToMake: 30, ballToFace: 18));

        var gpcObj = new SceneObject("GamePlayController", null);
        // The object is switched off before the component is added, which keeps the controller
        // from starting and bowling balls by itself.
        gpcObj.SetActive(false);
        Gpc = gpcObj.AddComponent<GamePlayController>();
        // Sorting orders 5, 12 and 14 stack the HUD lowest, the pause canvas above it and the
        // intro on top.
        Hud = HUDManager.Build(Gpc, MakeCanvas("HudCanvas", 5), MakeCanvas("PauseCanvas", 12));
        IntroCanvas = MakeCanvas("IntroCanvas", 14);
        Host.Step();
    }

    public NextBallInfo Panel => Gpc.NextBallPause;

    public PauseScreen Pause => Gpc.PauseMenu;

    public ChallengeManager._ChallengeDataBundle Challenge => ChallengeManager.GetInstance().CurrentChallenge;

    /// <summary>
    /// The figures read as 88/3 after 60 balls, which is 10.0 overs. With firstInnings false the
    /// opponents get 150/6 from 120 balls; with it true they have nothing yet.
    /// </summary>
    public static ChallengeManager._ChallengeDataBundle Chase(int runsToMake, int ballToFace, bool firstInnings = true) => new()
    {
        ballToFace = ballToFace,
        runsToMake = runsToMake,
        currentBall = 60,
        currentRun = 88,
        currentWicket = 3,
        battingTeamId = TeamData._TEAM_IDS.INDIA,
        bowlingTeamId = TeamData._TEAM_IDS.ENGLAND,
        isFirstInnings = firstInnings,
        oppRun = firstInnings ? 0 : 150,
        oppBall = firstInnings ? 0 : 120,
        oppWicket = firstInnings ? 0 : 6,
        challengeID = ChallengeManager.MATCH_TYPE.QUICK_CHALLENGE,
    };

    /// <summary>Opens the next-ball panel as the ball cycle does, then lets its components start.</summary>
    public void OpenPanel(bool isFirstBall)
    {
        Panel.ShowNextBallInfo("Right Arm Fast", "Over the Wicket", isFirstBall);
        Host.Step();
    }

    public void Click(string path)
    {
        // The step after the click lets its effects reach the scene before the test asserts.
        Host.Click(path);
        Host.Step();
    }

    private static SceneObject MakeCanvas(string name, int order)
    {
        var obj = new SceneObject(name, null);
        obj.AddComponent<Canvas>().SortingOrder = order;
        return obj;
    }

    public void Dispose()
    {
        SessionReset.Run();
        RunChase.Platform.Assets.Root = previousAssets;
        try
        {
            // A folder that cannot be deleted, for example because a file is still open, does not
            // fail the test.
            Directory.Delete(assetDir, true);
        }
        catch (IOException)
        {
        }
    }
}
