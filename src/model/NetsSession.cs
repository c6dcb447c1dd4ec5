using System.Globalization;

namespace RunChase.Model;

/// <summary>
/// Practice in the nets: endless balls from both bowlers with no target and no wickets lost. While
/// it runs, the active challenge holds a practice record that no ball is booked into (it is not a
/// match), and the session keeps its own count of balls, runs and timing grades. The challenge
/// that was active before comes back when the session ends.
/// </summary>
public static class NetsSession
{
    // Grades by their value: too early 0 … too late 6.
    private static readonly int[] Grades = new int[7];
    private static ChallengeManager._ChallengeDataBundle saved;

    public static bool Active { get; private set; }

    public static int Balls { get; private set; }

    public static int Runs { get; private set; }

    /// <summary>Balls the bat did not meet.</summary>
    public static int Missed { get; private set; }

    /// <summary>Balls bowled so far in the match scene: the nets' own count while practising.</summary>
    public static int BallCount => Active ? Balls : ChallengeManager.GetInstance().GetBallCount();

    public static int GradeCount(int grade) => Grades[grade];

    /// <summary>Starts a session for a side against a bowling attack; the active challenge is kept aside.</summary>
    public static void Start(TeamData._TEAM_IDS batting, TeamData._TEAM_IDS bowling)
    {
        var challenges = ChallengeManager.GetInstance();
        if (!Active)
        {
            saved = challenges.CurrentChallenge;
        }
        challenges.SetChallengeData(new ChallengeManager._ChallengeDataBundle
        {
            battingTeamId = batting,
            bowlingTeamId = bowling,
            isFirstInnings = true,
            challengeID = ChallengeManager.MATCH_TYPE.INVALID_CHALLENGE,
        });
        Active = true;
        Balls = Runs = Missed = 0;
        Array.Clear(Grades);
    }

    /// <summary>Ends the session and puts the challenge that was active before back.</summary>
    public static void End()
    {
        if (!Active)
        {
            return;
        }
        Active = false;
        ChallengeManager.GetInstance().SetChallengeData(saved);
    }

    /// <summary>Forgets a session without touching the challenge (a fresh start of the game).</summary>
    internal static void Forget()
    {
        Active = false;
        Balls = Runs = Missed = 0;
        Array.Clear(Grades);
    }

    /// <summary>Counts one ball: its grade (null when the bat missed) and the runs it made.</summary>
    public static void Note(int? grade, int runs)
    {
        Balls++;
        Runs += Math.Max(0, runs);
        if (grade is int g && g >= 0 && g < Grades.Length)
        {
            Grades[g]++;
        }
        else
        {
            Missed++;
        }
    }

    /// <summary>"PERFECT 3 · NEAR 2 · OFF 1 · MISSED 4": perfect, just early or late, early or late, no contact.</summary>
    public static string TallyText()
    {
        int near = Grades[2] + Grades[4];
        int off = Grades[0] + Grades[1] + Grades[5] + Grades[6];
        return string.Create(CultureInfo.InvariantCulture, $"PERFECT {Grades[3]} \u00b7 NEAR {near} \u00b7 OFF {off} \u00b7 MISSED {Missed}");
    }
}
