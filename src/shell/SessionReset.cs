using Microsoft.Xna.Framework;
using RunChase.Menus;
using RunChase.Model;
using RunChase.Play;

namespace RunChase.Shell;

/// <summary>
/// Forgets every process-wide object of the game, as at start-up: the model singletons, the
/// sound holders, the controllers, the kits of the last match and the pending screen flags.
/// The engine's own services are reset by its host.
/// </summary>
internal static class SessionReset
{
    internal static void Run()
    {
        ChallengeManager.DropInstance();
        ZTKTournament.DropInstance();
        ProfileManager.DropInstance();
        PowerUpData.DropInstance();
        RootGameController.DropInstance();
        GamePlayController.DropInstance();
        Commentry.DropInstance();
        SoundHelper.DropInstance();
        SoundManager.DropInstance();
        AdManager.DropInstance();
        APIManager.DropInstance();

        TeamData.BattingTeamMaterial = null;
        TeamData.BowlingTeamMaterial = null;
        TeamData.BattingTeamColor = Color.White;
        TeamData.BowlingTeamColor = Color.White;
        TeamData.FrameRefTeamBatting = TeamData._TEAM_IDS.NONE;
        TeamData.FrameRefTeamBowling = TeamData._TEAM_IDS.NONE;

        GlobalVariables.isGoingBack = false;
        GlobalVariables.isBackButtonClicked = false;
        GlobalVariables.isBackButtonTeamSelectionClicked = false;
        GlobalVariables.isSettingButtonClicked = false;
        GlobalVariables.isExitButtonClicked = false;
        GlobalVariables.isResumeClicked = false;
        GlobalVariables.isGameOverContinueClicked = false;

        Players.Coach.Allowed = false;
        Players.Coach.Requested = false;
        Players.TimingHelp.Forced = false;
        NetsSession.Forget();
    }
}
