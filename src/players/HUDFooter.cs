/*
 * Fills the footer from the nets session while practice is active, otherwise from the current
 * challenge. Start sets the logo and draws the first totals; after that HUDManager calls
 * UpdateResult once a ball has been booked or taken back, because the texts are read from the
 * totals as they stand at that moment.
 */
using RunChase.Model;
using RunChase.Platform;
using RunChase.Shell;

namespace RunChase.Players;

/// <summary>The footer: batting side's logo, score, overs and the challenge line.</summary>
public sealed class HUDFooter : Component
{
    public UiImage? Logo;
    public UiText? Score;
    public UiText? Over;
    public UiText? InfoString;

    protected override void Start()
    {
        if (Logo != null)
        {
            Logo.Sprite = TeamLogo.For(ChallengeManager.GetInstance().GetBattingTeamID());
        }
        UpdateResult();
    }

    internal void UpdateResult()
    {
        var challenges = ChallengeManager.GetInstance();
        // Practice balls are not booked into the challenge, so the return keeps its figures from
        // overwriting the nets' own.
        if (NetsSession.Active)
        {
            UiKit.SetText(Score, NetsSession.Runs.ToString(System.Globalization.CultureInfo.InvariantCulture));
            UiKit.SetText(Over, OversText(NetsSession.Balls));
            UiKit.SetText(InfoString, NetsSession.TallyText());
            return;
        }
        if (Score != null)
        {
            Score.Text = challenges.GetScore() + "/" + challenges.GetWicketCount();
        }
        if (Over != null)
        {
            Over.Text = OversText(challenges.GetBallCount());
        }
        if (InfoString != null)
        {
            // Runs left are tested before balls and wickets, so with runsToMake 0 and ballToFace 0
            // the line reads "Target reached", not "Chase lost".
            InfoString.Text = ChallengeLine(challenges.CurrentChallenge);
        }
    }

    /// <summary>The challenge line, or once the chase is decided, how it ended.</summary>
    internal static string ChallengeLine(ChallengeManager._ChallengeDataBundle c) =>
        c.runsToMake <= 0 ? "Target reached"
        : c.ballToFace <= 0 || c.currentWicket >= 10 ? "Chase lost"
        : ChallengeManager.GetInstance().GetChallengeString(c);

    /// <summary>Balls bowled as overs: 17 balls read "2.5".</summary>
    internal static string OversText(int balls) => balls / 6 + "." + balls % 6;

    internal void Reset()
    {
    }
}
