using RunChase.Model;

namespace RunChase.Menus;

/// <summary>Starts a quick challenge between two teams at the quick-challenge difficulty.</summary>
public static class QuickStart
{
    public const float Difficulty = 0.5f;

    /// <summary>The team whose short code is <paramref name="code"/> (any case), or NONE.</summary>
    public static TeamData._TEAM_IDS TeamFromCode(string code)
    {
        int at = Array.FindIndex(TeamData.TeamShortNameList, n => string.Equals(n, code, StringComparison.OrdinalIgnoreCase));
        return at < 0 ? TeamData._TEAM_IDS.NONE : (TeamData._TEAM_IDS)at;
    }

    /// <summary>Makes a new quick challenge with <paramref name="bat"/> batting the active one.</summary>
    public static void SetChallenge(TeamData._TEAM_IDS bat, TeamData._TEAM_IDS bowl)
    {
        var challenges = ChallengeManager.GetInstance();
        var c = challenges.CreateNewChallenge(Difficulty, bat, bowl, ChallengeManager.MATCH_TYPE.QUICK_CHALLENGE, bat);
        challenges.quickChallenge = c;
        challenges.SetCurActiveChallenge(c);
    }

    /// <summary>Sets the challenge and goes into the match.</summary>
    public static void Play(TeamData._TEAM_IDS bat, TeamData._TEAM_IDS bowl)
    {
        SetChallenge(bat, bowl);
        RootGameController.GetController().ChangeState(RootGameController._GAME_STATE.INGAME);
    }
}
