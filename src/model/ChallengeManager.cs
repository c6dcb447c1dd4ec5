/*
 * Generates chase records and tracks the one in play as shared state behind GetInstance.
 * CreateNewChallenge only returns a record, so SetCurActiveChallenge has to store it before
 * UpdateScore counts balls into it. CheckChallengeComplete then reads the remaining balls, runs
 * and wickets through ChallengeOver and reports the outcome. SetChallengeData swaps the active
 * record without touching the backup, and NetsSession uses it to put a practice record in and the
 * saved one back. The bundles are structs, so a copy held by a caller does not follow later balls.
 */
using System.Globalization;
using RunChase.Platform;
using static RunChase.Model.TeamData;

namespace RunChase.Model;

/// <summary>
/// Makes run-chase challenges from a difficulty, holds the one being played, counts balls into
/// it and decides when it is over.
/// </summary>
public sealed class ChallengeManager
{
    public enum MATCH_TYPE
    {
        INVALID_CHALLENGE = 0,
        QUICK_CHALLENGE = 1,
        ZTK = 2,
    }

    /// <summary>A challenge record; a value, copied whole.</summary>
    public struct _ChallengeDataBundle
    {
        /// <summary>
        /// Balls left, not balls bowled: UpdateScore counts this down while currentBall goes up.
        /// </summary>
        public int ballToFace;
        public int runsToMake;
        public int currentBall;
        public int currentRun;
        public int currentWicket;
        public _TEAM_IDS battingTeamId;
        public _TEAM_IDS bowlingTeamId;
        public bool isTournament;
        public bool isFirstInnings;
        /// <summary>
        /// The opponent's figures are filled in by CreateNewChallenge only when isFirstInnings is
        /// false; otherwise they stay 0.
        /// </summary>
        public int oppRun;
        public int oppBall;
        public int oppWicket;
        public bool isComplete;
        public MATCH_TYPE challengeID;
    }

    /// <summary>The outcome of a completion check.</summary>
    public struct _ResultBundle
    {
        public bool isValid;
        public bool isUserWin;
        public bool isTournament;
        public _ChallengeDataBundle challengeData;
    }

    private static ChallengeManager? instance;

    public _ChallengeDataBundle curActiveChallenge;
    /// <summary>
    /// Written together with the active record by SetCurActiveChallenge and not changed by
    /// UpdateScore, so it still holds the starting position after balls have been played.
    /// </summary>
    public _ChallengeDataBundle curBackupeChallenge;
    public _ChallengeDataBundle quickChallenge;
    public _ChallengeDataBundle tournamentChallenge;
    public int targetBoundary;
    public int targetFourCount;
    public int targetSixCount;
    public int currentBoundary;
    public int currentFourCount;
    public int currentSixCount;
    public bool isChallengeWon;
    public int challengeLostCoin;
    public int lastBallRun = -1;
    public bool lastBallOut;

    private ChallengeManager()
    {
        ResetGoalCounters();
        ClearActiveCounters();
    }

    public static ChallengeManager GetInstance() => instance ??= new ChallengeManager();

    /// <summary>Forgets the instance so the next <see cref="GetInstance"/> starts afresh.</summary>
    internal static void DropInstance() => instance = null;

    public _ChallengeDataBundle CurrentChallenge => curActiveChallenge;

    public _ChallengeDataBundle CurrentChallengeBackUp => curBackupeChallenge;

    /// <summary>
    /// Builds a challenge for a difficulty <paramref name="completion"/> in 0..1; the player's team
    /// (one of <paramref name="t1"/>, <paramref name="t2"/>) bats. Stores nothing.
    /// </summary>
    public _ChallengeDataBundle CreateNewChallenge(float completion, _TEAM_IDS t1, _TEAM_IDS t2, MATCH_TYPE tag, _TEAM_IDS userTeam)
    {
        bool quick = tag == MATCH_TYPE.QUICK_CHALLENGE;
        float h = ProfileManager.GetInstance().GetWinPercentHistory() / 100f;
        float a = (h + completion) * 0.5f;
        float b = a * 4f;
        // The chase rate in runs per over, before the draw r1. With h and completion both 0.5, a
        // is 0.5 and b is 2, giving 1 + 6 + 2 + 1.5 = 10.5.
        float baseRate = completion + completion + 6f + b + (3f * h);

        float r1 = Rng.Range(0f, 2f);
        float r2 = Rng.Range(0f, 6f);
        // Extra balls: a quick challenge takes them from chance and the win history, a tournament
        // one mainly from completion. With both inputs at 0.5 the tournament figure is 5 + 20 =
        // 25.
        float d = quick ? Rng.Range(0, 20) + (40f * h) : (10f * h) + (40f * completion);

        var c = new _ChallengeDataBundle();
        // The cast covers the whole bracket, and the integer division then drops any part over.
        // With r2 = 3 the sum is 3 + 6 + 5 + 25 = 39, which becomes 36 balls.
        c.ballToFace = (int)(r2 + 6f + (10f * a) + d) / 6 * 6;
        // The upper limit shrinks as the chase grows, so balls bowled and balls left together stay
        // within 100. With 36 to face the draw runs from 10 to 64, and a 50 is cut to 48, or eight
        // overs.
        c.currentBall = Rng.Range(10, 100 - c.ballToFace) / 6 * 6;

        float rate = r1 + baseRate;
        // The rate is per over, hence the division by 6: a rate of 11.5 over 36 balls asks for 69
        // runs.
        c.runsToMake = (int)MathF.Abs(rate * c.ballToFace / 6f);

        c.currentRun = StartingRuns(rate, c.currentBall);

        // With h and completion within 0..1 this cannot reach ten, which would end the chase at
        // once: quick peaks at 2 + 4 = 6, the other branch at 2 + 4 + 1.5, cut to 7.
        c.currentWicket = quick
            ? (int)(h + h + b)
            : (int)(completion + completion + b + Rng.Range(0.5f, 1.5f));

        // A userTeam equal to neither side falls into the else branch, where t2 bats.
        if (t1 == userTeam)
        {
            c.battingTeamId = userTeam;
            c.bowlingTeamId = t2;
        }
        else
        {
            c.battingTeamId = t2;
            c.bowlingTeamId = t1;
        }

        if (Rng.Range(0, 100) < 50)
        {
            c.isFirstInnings = true;
        }
        else
        {
            c.isFirstInnings = false;
            // Twenty overs at the chase rate, matching the 120 balls below: 11.5 gives 230.
            c.oppRun = (int)(rate * 20f);
            c.oppBall = 120;
            c.oppWicket = 3 + Rng.Range(0, 6);
        }

        c.isTournament = tag == MATCH_TYPE.ZTK;
        c.isComplete = false;
        c.challengeID = tag;
        return c;
    }

    /// <summary>
    /// Runs already scored when the chase starts: the chase rate scaled by a share and a drawn
    /// factor; an implausible figure over 200 is replaced by a drawn one.
    /// </summary>
    internal static int StartingRuns(float rate, int currentBall)
    {
        var (f, k) = ScoringFactor(rate);
        // Balls become overs before scaling. A rate of 11.5 after 48 balls has k = 0.7, so with f
        // = 1 the result is 11.5 * 0.7 * 8 = 64.4, cut to 64.
        int runs = (int)(rate * k * (currentBall / 6f) * f);
        if (runs > 200)
        {
            // From nine overs (54 balls) on, the replacement comes from the higher range.
            runs = currentBall >= 54 ? Rng.Range(90, 130) : Rng.Range(40, 80);
        }
        return runs;
    }

    // The scoring factor f (drawn) and the share k of the chase rate already scored, by rate band.
    private static (float F, float K) ScoringFactor(float rate)
    {
        // The bounds are exclusive, so a rate of exactly 8 belongs to the next band. The share
        // drops as the rate climbs, which keeps a steep chase from also starting with a huge
        // score.
        if (rate < 8f)
        {
            return (Rng.Range(0.8f, 1.2f), 0.9f);
        }
        if (rate < 12f)
        {
            return (Rng.Range(0.8f, 1.1f), 0.7f);
        }
        if (rate < 16f)
        {
            return (Rng.Range(0.8f, 1.1f), 0.5f);
        }
        if (rate < 20f)
        {
            return (Rng.Range(0.8f, 1.2f), 0.3f);
        }
        return (Rng.Range(0.8f, 1.2f), 0.2f);
    }

    public void SetCurActiveChallenge(_ChallengeDataBundle bundle)
    {
        curActiveChallenge = bundle;
        curBackupeChallenge = bundle;
    }

    /// <summary>Copies every field but <c>isTournament</c> into the active challenge (retries).</summary>
    public void SetChallengeData(_ChallengeDataBundle data)
    {
        // Saved first because the struct assignment below overwrites the whole record, flag
        // included.
        bool keep = curActiveChallenge.isTournament;
        curActiveChallenge = data;
        curActiveChallenge.isTournament = keep;
    }

    public void ResetChallengeData()
    {
        // The team ids, innings and tournament flag of the active record stay as they were, and so
        // does the backup.
        curActiveChallenge.challengeID = MATCH_TYPE.INVALID_CHALLENGE;
        curActiveChallenge.isComplete = false;
        isChallengeWon = false;
        ResetGoalCounters();
        ClearActiveCounters();
    }

    /// <summary>Counts one ball.</summary>
    public void UpdateScore(int runs, bool isOut)
    {
        curActiveChallenge.ballToFace -= 1;
        // Stops at 0 when a hit passes the target, while currentRun still takes the full runs: a
        // six with 2 needed leaves 0 to make and adds 6 to the score.
        curActiveChallenge.runsToMake = Math.Max(0, curActiveChallenge.runsToMake - runs);
        curActiveChallenge.currentBall += 1;
        curActiveChallenge.currentRun += runs;
        if (isOut)
        {
            curActiveChallenge.currentWicket += 1;
        }
        // ReverseLastBall works from these two values, so it knows about one ball only.
        lastBallOut = isOut;
        lastBallRun = runs;
    }

    /// <summary>Takes the last counted ball back.</summary>
    public void ReverseLastBall()
    {
        curActiveChallenge.ballToFace += 1;
        curActiveChallenge.runsToMake += lastBallRun;
        curActiveChallenge.currentBall -= 1;
        curActiveChallenge.currentRun -= lastBallRun;
        if (lastBallOut)
        {
            curActiveChallenge.currentWicket -= 1;
        }
    }

    /// <summary>Whether the current challenge is decided: no balls left, the target reached or ten wickets down.</summary>
    public bool ChallengeOver => curActiveChallenge.ballToFace == 0 || curActiveChallenge.runsToMake <= 0 || curActiveChallenge.currentWicket == 10;

    public _ResultBundle CheckChallengeComplete()
    {
        var c = curActiveChallenge;
        bool over = ChallengeOver;
        if (over)
        {
            // The runs decide the result whichever limit ended the chase, so reaching the target
            // on the last ball is a win. While the chase is still open the earlier value is left
            // alone.
            isChallengeWon = c.runsToMake <= 0;
        }
        return new _ResultBundle
        {
            isValid = over,
            isUserWin = over && isChallengeWon,
            isTournament = c.isTournament,
            challengeData = c,
        };
    }

    /// <summary>
    /// Includes the balls bowled before the chase began, since currentBall starts at the drawn
    /// figure and not at 0.
    /// </summary>
    public int GetBallCount() => curActiveChallenge.currentBall;

    public int GetScore() => curActiveChallenge.currentRun;

    public int GetWicketCount() => curActiveChallenge.currentWicket;

    public _TEAM_IDS GetBattingTeamID() => curActiveChallenge.battingTeamId;

    public _TEAM_IDS GetBowlingTeamID() => curActiveChallenge.bowlingTeamId;

    public string GetChallengeString(_ChallengeDataBundle challenga) =>
        "Score " + challenga.runsToMake.ToString(CultureInfo.InvariantCulture) + " runs from "
        + challenga.ballToFace.ToString(CultureInfo.InvariantCulture) + " balls";

    public string GetChallengeString() => GetChallengeString(curActiveChallenge);

    /// <summary>
    /// The team id is used directly as an index, so the active record must hold a real team.
    /// </summary>
    public string GetBattingTeamName() => TeamShortNameList[(int)curActiveChallenge.battingTeamId];

    /// <summary>"BAT VS BOWL" of the active challenge; the argument is not used.</summary>
    public string GetTeamsString(int id) =>
        TeamShortNameList[(int)curActiveChallenge.battingTeamId] + " VS "
        + TeamShortNameList[(int)curActiveChallenge.bowlingTeamId];

    private void ResetGoalCounters()
    {
        targetBoundary = 5;
        targetFourCount = 3;
        targetSixCount = 3;
        currentBoundary = 0;
        currentFourCount = 0;
        currentSixCount = 0;
        challengeLostCoin = 0;
    }

    /// <summary>
    /// Touches the counters only; wickets go to 0 while the others go to -1.
    /// </summary>
    private void ClearActiveCounters()
    {
        curActiveChallenge.ballToFace = -1;
        curActiveChallenge.runsToMake = -1;
        curActiveChallenge.currentBall = -1;
        curActiveChallenge.currentRun = -1;
        curActiveChallenge.currentWicket = 0;
    }
}
