/*
 * Catalogues the menu pictures by name, each as a state to store and a list of presses to replay.
 * Prepare runs before the menu scene is requested, so it can touch stored preferences and the
 * tournament but not the menus. The steps run later, one at a time with a pause between, once
 * MenuController.Instance exists and no fade is running. Helpers below build the stored states: a
 * fresh start, a returning player, a tournament some wins in, and a match just ended.
 */
using RunChase.Menus;
using RunChase.Model;
using RunChase.Platform;
using RunChase.Shell;
using static RunChase.Menus.MenuController;
using static RunChase.Model.ChallengeManager;
using static RunChase.Model.TeamData;

namespace RunChase.Bench;

/// <summary>
/// One menu picture: what is stored before the menu scene opens, then the presses (the menus'
/// own handlers, as the buttons call them) that bring the screen or popup up.
/// </summary>
internal sealed record MenuShot(Action Prepare, params Action[] Steps)
{
    /// <summary>
    /// Looked up again on each use, because the instance is null until the menu scene is up; only
    /// steps may read it, not Prepare.
    /// </summary>
    private static MenuController Menu => MenuController.Instance!;

    /// <summary>
    /// Keys are the names accepted after --shot. Building the table only creates delegates, so no
    /// menu or tournament call happens until a chosen shot is run.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, MenuShot> All = new Dictionary<string, MenuShot>
    {
        ["menu-home-first-start"] = new(FirstStart),
        ["menu-home"] = new(Returning),
        ["menu-info"] = new(Returning, () => Menu.HomeScreen.OnInfo()),
        ["menu-info-powerups"] = new(Returning, () => Menu.HomeScreen.OnInfo(), () => Info().ShowPage(4)),
        ["menu-exit"] = new(Returning, () => Menu.HomeScreen.OnBackKey()),
        ["menu-reward-offer"] = new(Returning, () => Menu.OpenRewardAdPopUp()),
        ["menu-reward-grant"] = new(Returning, () => Menu.OpenRewardAdPopUp(), () => Menu.RewardPowerUpReceived(true)),
        ["menu-quick-national"] = new(Returning, () => Menu.HomeScreen.OnQuickChallenge(), () => Menu.QuickChallenge.InternationalPanel.OnUserTeamSelect(4)),
        ["menu-quick-league"] = new(Returning, () => Menu.HomeScreen.OnQuickChallenge(), () => Menu.QuickChallenge.OnZTKHead(),
            () => Menu.QuickChallenge.ZTKPanel.OnOppTeamSelect(7)),
        ["menu-tournament-select"] = new(() => { Returning(); Prefs.SetInt(ManagerScreenTSelect.LastSelectedTeamKey, (int)_TEAM_IDS.SRH); },
            () => Menu.HomeScreen.OnTournament()),
        ["menu-tournament-table"] = new(() => { Returning(); League(_TEAM_IDS.RR, 6); }, () => Menu.ChangeScreen(_MENU_STATE.TOURNAMENT_STATUS)),
        ["menu-tournament-knockout"] = new(() => { Returning(); League(_TEAM_IDS.CSK, 14); }, () => Menu.ChangeScreen(_MENU_STATE.TOURNAMENT_STATUS)),
        ["menu-tournament-finished"] = new(() => { Returning(); League(_TEAM_IDS.MI, 20); }, () => Menu.ChangeScreen(_MENU_STATE.TOURNAMENT_STATUS)),
        ["menu-tournament-reset"] = new(() => { Returning(); League(_TEAM_IDS.MI, 20); }, () => Menu.ChangeScreen(_MENU_STATE.TOURNAMENT_STATUS),
            () => Menu.TournamentDetail.OnReset()),
        ["menu-end-won"] = new(Returning, () => FromMatch(Chase(MATCH_TYPE.QUICK_CHALLENGE), won: true)),
        ["menu-end-lost"] = new(Returning, () => FromMatch(Chase(MATCH_TYPE.QUICK_CHALLENGE), won: false)),
        ["menu-end-tournament-lost"] = new(() => { Returning(); League(_TEAM_IDS.KXIP, 3); }, () => FromMatch(ChallengeManager.GetInstance().CurrentChallenge, won: false)),
        ["menu-end-retry-offer"] = new(() => { Returning(); League(_TEAM_IDS.KXIP, 3); }, () => FromMatch(ChallengeManager.GetInstance().CurrentChallenge, won: false),
            () => Menu.ChallengeResult.OnRetry()),
    };

    /// <summary>
    /// Meant for a step that follows OnInfo; a missing box or panel would throw here.
    /// </summary>
    private static InfoPanel Info() => Menu.HomeScreen.InfoBox!.GetComponent<InfoPanel>()!;

    /// <summary>
    /// Nothing to store: the preferences are wiped just before Prepare, so the intro key is absent.
    /// </summary>
    private static void FirstStart()
    {
    }

    /// <summary>
    /// Setting the key marks the power-up intro as seen, which keeps it from opening over the
    /// pictured screen.
    /// </summary>
    private static void Returning() => Prefs.SetInt(FirstPowerUpIntroKey, 1);

    // The team's tournament after it won its first matches.
    private static void League(_TEAM_IDS team, int wins)
    {
        var t = ZTKTournament.GetInstance();
        t.InitTournament(team);
        // The win count is a ceiling, since the loop also stops once the tournament reports its
        // play complete. Asking for 20 therefore plays through to the end, while 3 or 6 leave it
        // under way.
        for (int i = 0; i < wins && !t.isCompletePlaying; i++)
        {
            t.UpdateResult(team, true);
        }
        t.InitTournament(team);
    }

    /// <summary>
    /// The figures agree with each other: 104 runs made plus 38 to get is 142, one more than the
    /// opponents' 141.
    /// </summary>
    private static _ChallengeDataBundle Chase(MATCH_TYPE kind) => new()
    {
        ballToFace = 24,
        runsToMake = 38,
        currentBall = 72,
        currentRun = 104,
        currentWicket = 3,
        battingTeamId = _TEAM_IDS.SRH,
        bowlingTeamId = _TEAM_IDS.KXIP,
        isFirstInnings = false,
        oppRun = 141,
        oppBall = 120,
        oppWicket = 6,
        isTournament = kind == MATCH_TYPE.ZTK,
        challengeID = kind,
    };

    // The menu scene entered from a match that was won or lost.
    private static void FromMatch(_ChallengeDataBundle before, bool won)
    {
        var challenges = ChallengeManager.GetInstance();
        challenges.SetCurActiveChallenge(before);
        var after = before;
        // For the quick chase of 38 from 24 balls, a win uses 19 balls and scores 41, giving 145
        // runs with 5 balls left. A loss uses all 24 and scores 27, leaving 11 to get.
        int balls = won ? before.ballToFace - 5 : before.ballToFace;
        int runs = won ? before.runsToMake + 3 : before.runsToMake - 11;
        after.currentBall += balls;
        after.ballToFace -= balls;
        after.currentRun += runs;
        // A win overshoots the target by 3, so the remainder is held at 0 instead of going
        // negative.
        after.runsToMake = Math.Max(0, before.runsToMake - runs);
        after.currentWicket += won ? 1 : 4;
        challenges.SetChallengeData(after);
        // The state is set directly first, so that the change to MENU starts from INGAME, as it
        // does after a real match.
        RootGameController.GetController().CurrentState = RootGameController._GAME_STATE.INGAME;
        RootGameController.GetController().ChangeState(RootGameController._GAME_STATE.MENU);
    }
}
