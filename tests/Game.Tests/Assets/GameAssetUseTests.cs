/*
 * Runs the game's own tables, menus and match on the generated assets. The table test loads each
 * sound and kit path directly. The match test drives a host from the splash to the menus and on
 * into a match played by a computer batsman, then looks for figure frames without a sprite and for
 * log messages about missing assets. It changes static state (random source, log capture, pointer
 * input, session), which the finally block resets.
 */
using RunChase.Autoplay;
using RunChase.Menus;
using RunChase.Model;
using RunChase.Platform;
using RunChase.Play;
using RunChase.Players;
using RunChase.Shell;
using static RunChase.Model.ChallengeManager;

namespace RunChase.Tests.Assets;

/// <summary>
/// The game's own code against the generated assets: every path its tables name loads, and the
/// screens and the match, played for a while, ask for nothing that is missing.
/// </summary>
public sealed class GameAssetUseTests
{
    [Fact]
    public void EveryPathInTheGamesTablesLoads()
    {
        GeneratedAssets.Use();
        // The query is lazy and loads the clips only inside Assert.Empty, which then names the
        // paths that failed.
        var sounds = SoundHelper.FileTable.Where(f => Platform.Assets.LoadClip(SoundHelper.BASE_PATH + f) == null);
        Assert.Empty(sounds);
        var kits = TeamData.TeamMaterialPathList.Concat(TeamData.PremierLeaguePathList).Where(p => Platform.Assets.LoadMaterial(p) == null);
        Assert.Empty(kits);
        Assert.Equal(17, TeamData.TeamMaterialPathList.Length);
    }

    [Theory]
    [InlineData(TeamData._TEAM_IDS.KKR, TeamData._TEAM_IDS.MI)]
    [InlineData(TeamData._TEAM_IDS.NEPAL, TeamData._TEAM_IDS.SOUTHAFRICA)]
    public void MenusAndAPlayedMatchFindEveryPictureAndFrameTheyAskFor(TeamData._TEAM_IDS bat, TeamData._TEAM_IDS bowl)
    {
        var host = FreshGame.Host();
        Program.RegisterScenes();
        GeneratedAssets.Use();
        // Fixed seeds here and for the batsman keep their random choices the same from run to run.
        Rng.Source = new SeededRandom(5);
        // Capture starts before the first scene, so that misses in the splash and the menus are
        // recorded too.
        Log.StartCapture();
        try
        {
            // Through the splash (its fetch fails: no address) and the logo to the menus.
            GlobalVariables.apiURL = "";
            host.LoadScene(StartupScene.Name);
            Assert.True(host.RunUntil(() => Scenes.ActiveName == GameMenuScene.Name, 15), "the menus never opened");
            string menu = Scenes.ActiveName;
            host.RunSeconds(1.5);

            // The challenge is set before the state changes to INGAME. Six sixes make only 36, so
            // a target of 60 keeps the hits from ending the chase before the balls are used up.
            ChallengeManager.GetInstance().SetCurActiveChallenge(new _ChallengeDataBundle
            {
                ballToFace = 6,
                runsToMake = 60,
                battingTeamId = bat,
                bowlingTeamId = bowl,
                challengeID = MATCH_TYPE.QUICK_CHALLENGE,
            });
            new ComputerBatsman(ComputerBatsman.Style.Perfect, new SeededRandom(9)).Install();
            RootGameController.GetController().ChangeState(RootGameController._GAME_STATE.INGAME);
            Assert.True(host.RunUntil(() => Scenes.ActiveName == MatchScene.Name, 10), "the match never opened");
            host.RunSeconds(25);
            // Without balls played, the checks below would say little about the bowling and
            // batting pictures.
            Assert.True(ChallengeManager.GetInstance().CurrentChallenge.currentBall >= 2, "the bot played fewer than two balls");

            // Objects are reduced to their top ancestors, so each tree is searched once.
            var roots = SceneObject.FindAllWithTag("").Select(Root).Distinct();
            // Inactive objects are included, as a figure's frames that are not showing need a
            // picture too.
            var frames = roots.SelectMany(r => r.GetComponentsInChildren<FrameManager>(includeInactive: true)).ToList();
            Assert.True(frames.Count > 500, $"only {frames.Count} figure frames in the match");
            // A frame with no SpriteView counts as empty as well; ten paths are enough for the
            // message.
            var empty = frames.Where(f => f.Obj.GetComponent<SpriteView>()?.Sprite == null).Select(f => f.Obj.Path).Take(10).ToList();
            Assert.True(empty.Count == 0, "figure frames without a picture: " + string.Join(", ", empty));

            // Misses are recognised by the wording of the log, so these texts must change together
            // with the messages.
            var misses = Log.Captured.Where(l => l.Contains(" not loaded", StringComparison.Ordinal) || l.Contains("has no frames", StringComparison.Ordinal)
                || l.StartsWith("Asset path refused", StringComparison.Ordinal)).Distinct().ToList();
            Assert.True(misses.Count == 0, $"in {menu} and the match: " + string.Join("; ", misses));
        }
        finally
        {
            // Runs after a failed assertion too, so that the capture and the pointer source do not
            // reach the next test.
            Log.StopCapture();
            Input.PointerSource = null;
            SessionReset.Run();
        }
    }

    /// <summary>
    /// Climbs the parents until an object has none.
    /// </summary>
    private static SceneObject Root(SceneObject o) => o.Parent == null ? o : Root(o.Parent);
}
