using RunChase.Model;
using RunChase.Platform;
using RunChase.Play;
using RunChase.Shell;

namespace RunChase.Menus;

/// <summary>Switches the game between the menu scene and the match scene, dressing both sides' kits on the way in.</summary>
public sealed class RootGameController
{
    public enum _GAME_STATE
    {
        MENU = 0,
        INGAME = 1,
    }

    /// <summary>Length of the black fade between scenes, in seconds.</summary>
    public const float FadeSeconds = 1f;

    private static RootGameController? _instance;

    public readonly string[] SceneIds = [GameMenuScene.Name, MatchScene.Name];
    public _GAME_STATE CurrentState = _GAME_STATE.MENU;

    /// <summary>The menu scene now loading was asked for by a match (decided or quit), not by another menu.</summary>
    public bool ReturningFromMatch;

    public static RootGameController GetController() => _instance ??= new RootGameController();

    /// <summary>The same controller as <see cref="GetController"/>.</summary>
    public static RootGameController GetInstance() => GetController();

    internal static void DropInstance() => _instance = null;

    public void ChangeState(_GAME_STATE next)
    {
        // A second request for the state already on its way (a quit just as the chase is decided) is dropped.
        if (next == CurrentState && SceneFader.IsFading)
        {
            Log.Write("Already switching to " + next);
            return;
        }
        switch (next)
        {
            case _GAME_STATE.MENU:
                ReturningFromMatch = CurrentState == _GAME_STATE.INGAME || Scenes.ActiveName == MatchScene.Name;
                SoundHelper.GetInstance().StopAllSound();
                SceneFader.PlayTransition(FadeSeconds, SceneIds[0], 0);
                break;
            case _GAME_STATE.INGAME:
                SoundHelper.GetInstance().StopAllSound();
                DressSides();
                SceneFader.PlayTransition(FadeSeconds, SceneIds[1], 0);
                break;
        }
        CurrentState = next;
    }

    /// <summary>Loads the two sides' kit materials and colours for the match figures.</summary>
    internal static void DressSides()
    {
        var challenges = ChallengeManager.GetInstance();
        var batting = challenges.GetBattingTeamID();
        var bowling = challenges.GetBowlingTeamID();
        TeamData.BattingTeamMaterial = Assets.LoadMaterial(TeamData.TeamMaterialPathList[(int)batting]);
        TeamData.BowlingTeamMaterial = Assets.LoadMaterial(TeamData.TeamMaterialPathList[(int)bowling]);
        TeamData.BattingTeamColor = TeamData.GetTeamColor(batting);
        TeamData.BowlingTeamColor = TeamData.GetTeamColor(bowling);
    }
}
