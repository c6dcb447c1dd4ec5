/*
 * Puts KKR at a chosen point of the tournament through stored keys, reports one result and checks
 * the pairings, the champion and what was saved. State must be stored before GetInstance and
 * InitTournament, which read it. Random draws come from a script in a fixed order, and a script
 * with nothing left shows that the code drew as many values as expected. One test covers single
 * knockout steps; the other covers a league exit, where the remaining fixtures and the whole
 * knockout are played in one call.
 */
using RunChase.Model;
using RunChase.Platform;
using static RunChase.Model.TeamData;

namespace RunChase.Tests.Model;

/// <summary>KKR's knockout steps from a saved state, with scripted coin rolls at their thresholds.</summary>
public class TournamentKnockoutTests
{
    // A first-innings challenge late in the tournament (current-ball draw at its lower end).
    private static readonly double[] Challenge = [1.5, 4.0, 10, 1.0, 0.9, 10];

    /// <summary>
    /// Marks an empty pairing slot and, in the champion column, a tournament that isn't over.
    /// </summary>
    private const int N = -1;

    /// <summary>
    /// First row traced: 0 beats 3 in qualifier 1, so 0 takes the first final slot and 3 drops to
    /// qualifier 2. Roll 50 gives the eliminator to its second team, 6, making qualifier 2 3 v 6.
    /// Roll 51 gives that to its first team, 3, so the final is 0 v 3.
    /// </summary>
    public static TheoryData<int, int, int[], bool, int[], int[], int> Steps => new()
    {
        // updatedIndex, last stage, pairings Q1 E1 Q2 Final, win, rolls, pairings after, champion (N: goes on)
        { 55, 53, [0, 3, 5, 6, N, N, N, N], true, [50, 51], [0, 3, 5, 6, 3, 6, 0, 3], N },  // qualifier 1 won
        { 55, 53, [0, 3, 5, 6, N, N, N, N], true, [51, 50], [0, 3, 5, 6, 3, 5, 0, 5], N },  // qualifier 1 won
        { 55, 53, [0, 3, 5, 6, N, N, N, N], false, [50], [0, 3, 5, 6, 0, 6, 3, N], N },  // qualifier 1 lost
        { 55, 53, [0, 3, 5, 6, N, N, N, N], false, [51], [0, 3, 5, 6, 0, 5, 3, N], N },  // qualifier 1 lost
        { 56, 53, [1, 2, 7, 0, N, N, N, N], true, [49], [1, 2, 7, 0, 1, 0, 2, N], N },  // eliminator won
        { 56, 53, [1, 2, 7, 0, N, N, N, N], true, [50], [1, 2, 7, 0, 2, 0, 1, N], N },  // eliminator won
        { 56, 53, [1, 2, 7, 0, N, N, N, N], false, [49, 49, 49], [1, 2, 7, 0, 1, 7, 2, 1], 1 },  // eliminator lost
        { 56, 53, [1, 2, 7, 0, N, N, N, N], false, [50, 50, 50], [1, 2, 7, 0, 2, 7, 1, 7], 1 },  // eliminator lost
        { 57, 56, [0, 3, 5, 6, 0, 6, 3, N], true, [], [0, 3, 5, 6, 0, 6, 3, 0], N },  // qualifier 2 won
        { 57, 56, [0, 3, 5, 6, 0, 6, 3, N], false, [49], [0, 3, 5, 6, 0, 6, 3, 6], 6 },  // qualifier 2 lost
        { 57, 56, [0, 3, 5, 6, 0, 6, 3, N], false, [50], [0, 3, 5, 6, 0, 6, 3, 6], 3 },  // qualifier 2 lost
        { 58, 58, [0, 3, 5, 6, 0, 6, 3, 0], true, [], [0, 3, 5, 6, 0, 6, 3, 0], 0 },  // final won
        { 58, 56, [0, 3, 5, 6, 3, 5, 0, 3], false, [], [0, 3, 5, 6, 3, 5, 0, 3], 3 },  // final lost
    };

    /// <summary>
    /// The order must match the pairing arrays, two slots to a name.
    /// </summary>
    private static readonly string[] Names = ["Q1Teams", "E1Teams", "Q2Teams", "FinalTeams"];

    private static void StorePairings(int[] p)
    {
        for (int k = 0; k < 8; k++)
        {
            // The key is name, slot, then team id. For k = 5 that is Q2Teams, slot 1 and KKR's id
            // 0: "Q2Teams10".
            Prefs.SetInt(Names[k / 2] + (k % 2) + "0", p[k]);
        }
    }

    private static int[] Pairings(ZTKTournament t) => [.. new[] { t.Q1Teams, t.E1Teams, t.Q2Teams, t.FinalTeams }.SelectMany(p => p).Select(x => (int)x)];

    [Theory]
    [MemberData(nameof(Steps))]
    public void KnockoutStep(int updated, int last, int[] before, bool win, int[] rolls, int[] after, int champion)
    {
        ModelState.Fresh();
        Prefs.SetInt("updatedIndex0", updated);
        Prefs.SetInt("LastLeagueMatchIndex0", last);
        StorePairings(before);
        // Opening the tournament draws the current challenge, so it needs its own script before
        // the one for the result.
        ModelState.Script(Challenge);
        var t = ZTKTournament.GetInstance();
        t.InitTournament(_TEAM_IDS.KKR);
        bool goesOn = champion == N;
        // The 1.0 is drawn first for the player's own match, then the rolls for the others.
        // Another challenge is drawn only if the tournament goes on.
        var script = ModelState.Script([1.0, .. rolls.Select(r => (double)r), .. goesOn ? Challenge : []]);

        Assert.Equal(goesOn, t.UpdateResult(_TEAM_IDS.KKR, win));

        Assert.Equal(0, script.Remaining);
        Assert.Equal(after, Pairings(t));
        Assert.Equal(goesOn, !t.TournamentComplete);
        if (!goesOn)
        {
            Assert.Equal(champion, (int)t.GetWinnerTeam());
            Assert.Equal(1, Prefs.GetInt("plTournamentWon0"));
        }
    }

    /// <summary>
    /// Roll 49: 1 beats 2, 3 beats 4, 2 beats 3, then 2 takes the final as second team. Roll 50: 2
    /// beats 1, 4 beats 3, 4 beats 1, then 2 takes the final as first team. Both end with champion
    /// 2.
    /// </summary>
    [Theory]
    [InlineData(49, new[] { 1, 2, 3, 4, 2, 3, 1, 2 }, 2)]
    [InlineData(50, new[] { 1, 2, 3, 4, 1, 4, 2, 4 }, 2)]
    public void OutInTheLeagueThePlayerSeesTheWholeKnockoutPlayedAtOnce(int roll, int[] after, int champion)
    {
        ModelState.Fresh();
        Prefs.SetInt("updatedIndex0", 52);
        Prefs.SetInt("LastLeagueMatchIndex0", 48);
        // Slots 1 to 4 are out of reach: a team on 0 that wins once more has 2 points against at
        // least 14.
        int[] wins = [0, 10, 9, 8, 7, 0, 0, 0];
        for (int s = 0; s < 8; s++)
        {
            Prefs.SetInt(TeamShortNameList[s] + "MatchPlayed0", 13);
            Prefs.SetInt(TeamShortNameList[s] + "MatchWon0", wins[s]);
            Prefs.SetInt(TeamShortNameList[s] + "MatchLost0", 13 - wins[s]);
            Prefs.SetInt(TeamShortNameList[s] + "TotalPoint0", 2 * wins[s]);
        }
        StorePairings([N, N, N, N, N, N, N, N]);
        ModelState.Script(Challenge);
        var t = ZTKTournament.GetInstance();
        t.InitTournament(_TEAM_IDS.KKR);
        var offered = ChallengeManager.GetInstance().CurrentChallenge;
        Assert.Equal(_TEAM_IDS.SRH, offered.bowlingTeamId);

        // Lose fixture 53; fixtures 54 (DD-MI) and 55 (CSK-KXIP) go to the second team; then four rolls.
        var script = ModelState.Script(1.0, 99, 0.5, 99, 0.5, roll, roll, roll, roll);
        // The result is true although the tournament is now complete, unlike the finishing steps
        // above.
        Assert.True(t.UpdateResult(_TEAM_IDS.KKR, false));

        Assert.Equal(0, script.Remaining);
        Assert.Equal(after, Pairings(t));
        Assert.Equal(after, Enumerable.Range(0, 8).Select(k => Prefs.GetInt(Names[k / 2] + (k % 2) + "0")));
        Assert.Equal((_TEAM_IDS)champion, t.GetWinnerTeam());
        Assert.Equal(0, Prefs.GetInt("plTournamentFinishState0", -9));
        Assert.Equal(59, Prefs.GetInt("updatedIndex0"));
        // No new challenge is drawn, so the one offered before the loss stays in place.
        Assert.Equal(offered, ChallengeManager.GetInstance().CurrentChallenge);
        Assert.True(t.TournamentComplete);
    }
}
