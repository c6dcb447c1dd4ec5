/*
 * Greets the player or shows how the last chase ended, then offers another match. Start decides
 * which by looking at the current challenge, fills the result panel through ShowResult, records a
 * valid result in the profile and clears the challenge data. OnPlayAnother reuses the two sides or
 * draws new ones, sets the challenge through QuickStart and changes to the match after a short
 * delay.
 */
using RunChase.Model;
using RunChase.Platform;
using RunChase.Shell;

namespace RunChase.Menus;

/// <summary>The simple menu: shows the result of the match just played and starts another quick challenge.</summary>
public sealed class StandInMenu : Component
{
    public SceneObject? ResultPanel;
    public UiImage? Heading;
    public UiText? HeadingText;
    public UiText? Teams;
    public UiText? Score;
    public UiText? Detail;
    public UiText? Welcome;
    public LoadingScreen? Loading;
    /// <summary>
    /// Set by the first press and not cleared here, so one menu instance starts at most one match.
    /// </summary>
    private bool starting;

    protected override void Start()
    {
        SoundHelper.GetInstance().PlayLoopSound(SoundHelper.SOUND_FILE_ID.BG_MUSIC_MENU, false);
        var challenges = ChallengeManager.GetInstance();
        // An invalid challenge ID means there is no match to report, so the welcome text is shown
        // in place of the result panel.
        bool played = challenges.CurrentChallenge.challengeID != ChallengeManager.MATCH_TYPE.INVALID_CHALLENGE;
        ResultPanel?.SetActive(played);
        Welcome?.Obj.SetActive(!played);
        if (played)
        {
            AdManager.GetInstance().HideBanner();
            // The result has to be worked out and shown before the reset below clears the
            // challenge it comes from.
            var result = challenges.CheckChallengeComplete();
            ShowResult(challenges, result);
            // An abandoned chase is shown but not recorded as a win or a loss.
            if (result.isValid)
            {
                ProfileManager.GetInstance().SetMatchResult(result.isUserWin);
            }
            // Shown once: a later visit greets the player instead. The two sides are kept.
            challenges.ResetChallengeData();
        }
    }

    private void ShowResult(ChallengeManager challenges, ChallengeManager._ResultBundle result)
    {
        var c = result.challengeData;
        if (Heading != null)
        {
            // An abandoned chase has no heading picture. The sprite becomes null, the image is
            // hidden, and the text line below supplies the headline.
            Heading.Sprite = result.isValid ? Assets.LoadSprite(result.isUserWin ? "UI/Results#heading_win" : "UI/Results#heading_lose") : null;
            Heading.SetNativeSize();
            Heading.Obj.SetActive(Heading.Sprite != null);
        }
        // The word is written when there is no picture, whether the chase was abandoned, the
        // sprite failed to load or there is no heading image. Otherwise it is blanked, so the
        // headline does not appear twice.
        UiKit.SetText(HeadingText, Heading?.Sprite != null ? "" : ResultWord(result));
        UiKit.SetText(Teams, challenges.GetTeamsString(0));
        UiKit.SetText(Score, LoadingScreen.ScoreLine(c.currentRun, c.currentWicket, c.currentBall));
        UiKit.SetText(Detail, DetailLine(result));
    }

    /// <summary>The headline of a finished, lost or abandoned chase.</summary>
    internal static string ResultWord(ChallengeManager._ResultBundle r) =>
        !r.isValid ? "CHASE ABANDONED" : r.isUserWin ? "YOU WON" : "YOU LOST";

    /// <summary>
    /// A win with 5 balls left reads "Target reached with 5 balls to spare." A loss and an
    /// abandoned chase share the other sentence, such as "12 more runs were needed from 3 balls."
    /// </summary>
    internal static string DetailLine(ChallengeManager._ResultBundle r)
    {
        var c = r.challengeData;
        if (r.isValid && r.isUserWin)
        {
            return "Target reached with " + c.ballToFace + " balls to spare.";
        }
        return c.runsToMake + " more runs were needed from " + c.ballToFace + " balls.";
    }

    /// <summary>Another quick challenge: the same two sides, or two drawn at random the first time.</summary>
    public void OnPlayAnother()
    {
        if (starting)
        {
            return;
        }
        starting = true;
        var c = ChallengeManager.GetInstance().CurrentChallenge;
        var bat = c.battingTeamId;
        var bowl = c.bowlingTeamId;
        // Two equal or negative ids cannot make a match, so both sides are drawn afresh.
        if (bat == bowl || bat < 0 || bowl < 0)
        {
            int total = (int)TeamData._TEAM_IDS.TOTAL;
            bat = (TeamData._TEAM_IDS)Rng.Range(0, total);
            // Steps 1 to total - 1 places on from the batting side and wraps round, so the sides
            // differ as long as Range leaves out its upper bound. With 10 teams, batting 7 and a
            // draw of 4, this gives 12 % 10 = 2.
            bowl = (TeamData._TEAM_IDS)((int)(bat + 1 + Rng.Range(0, total - 1)) % total);
        }
        // Must come before the state change, which reads the two sides from the active challenge
        // to load their kits.
        QuickStart.SetChallenge(bat, bowl);
        Loading?.Obj.SetActive(true);
        // The delay gives the loading screen 0.3 seconds on display before the change begins.
        // Further presses in that time are stopped by the flag.
        Invoke(() => RootGameController.GetController().ChangeState(RootGameController._GAME_STATE.INGAME), 0.3f);
    }
}
