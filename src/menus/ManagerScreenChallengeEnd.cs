/*
 * Shows the outcome of a finished match, then either applies it or sets up a replay. The first
 * enabling fills the screen from ChallengeManager, comparing the challenge now with the backup
 * from before its first ball. OnContinue asks for an interstitial ad, and OnGameOverContinue does
 * the actual leaving; a retry goes from OnRetry through the confirm popup to a rewarded ad and
 * ends in OnRetryRewardReceived. The flag leaving is shared by both exits, so whichever runs first
 * shuts out the other.
 */
using System.Globalization;
using Microsoft.Xna.Framework;
using RunChase.Model;
using RunChase.Platform;
using RunChase.Shell;
using static RunChase.Menus.MenuController;

namespace RunChase.Menus;

/// <summary>
/// The result of the match just played: the heading, the chase's runs, balls and wickets, winner
/// and loser, the margin; continue, or after a lost tournament match a retry paid with a rewarded ad.
/// </summary>
public sealed class ManagerScreenChallengeEnd : Component
{
    /// <summary>
    /// ChallengeEndLayout gives the screen object this name.
    /// </summary>
    public const string ObjectName = "ChallengeResult";

    public static readonly Color Won = new(72, 214, 110);
    public static readonly Color Lost = new(240, 84, 74);

    public Sprite? WinSprite;
    public Sprite? LoseSprite;
    public UiImage? ResultHead;
    public UiText? RunsMade;
    public UiText? BallsFaced;
    public UiText? Wickets;
    public UiImage? WinnerLogo;
    public UiText? WinnerName;
    public UiImage? LoserLogo;
    public UiText? LoserName;
    public UiText? MatchResult;
    public SceneObject? ContinueButton;
    public SceneObject? RetrySet;
    public SceneObject? RetryConfirmAdPopup;
    public UiButton? BtnConfirmAd;

    /// <summary>What the chase asked for, under the figures' heading.</summary>
    public UiText? ChaseLine;

    /// <summary>
    /// Set at the first enabling and not cleared here, so one component presents one result.
    /// </summary>
    private bool shown;
    private bool leaving;

    /// <summary>
    /// Starts hidden, popup included, until something activates the screen.
    /// </summary>
    protected override void Awake()
    {
        RetryConfirmAdPopup?.SetActive(false);
        Obj.SetActive(false);
    }

    protected override void OnEnable()
    {
        // Enabling again must not run Show twice: it would report the match to the profile a
        // second time and might draw a different margin.
        if (shown)
        {
            return;
        }
        shown = true;
        Show(ChallengeManager.GetInstance());
    }

    private void Show(ChallengeManager challenges)
    {
        var result = challenges.CheckChallengeComplete();
        var c = result.challengeData;
        // The challenge counts on from where it started, so the player's own share is the
        // difference. With 3 wickets down in the backup and 5 now, the screen shows 2.
        var b = challenges.CurrentChallengeBackUp;
        ProfileManager.GetInstance().SetMatchResult(result.isUserWin);
        bool won = result.isUserWin;
        // These two conditions are exact opposites, so one of the pair is shown and the other
        // hidden. A lost tournament match gets the retry set, whose skip button stands in for
        // continue.
        RetrySet?.SetActive(!won && result.isTournament);
        ContinueButton?.SetActive(won || !result.isTournament);
        if (RunsMade != null)
        {
            RunsMade.Color = won ? Won : Lost;
        }
        if (ResultHead != null)
        {
            ResultHead.Sprite = won ? WinSprite : LoseSprite;
            ResultHead.SetNativeSize();
        }
        int wickets = c.currentWicket - b.currentWicket;
        if (Wickets != null)
        {
            Wickets.Color = wickets >= 1 ? Lost : Won;
        }
        UiKit.SetText(RunsMade, Num(c.currentRun - b.currentRun));
        UiKit.SetText(BallsFaced, Num(c.currentBall - b.currentBall));
        UiKit.SetText(Wickets, Num(wickets));
        // The player's side is the batting team, so a win makes it the winner and a loss puts the
        // bowling team there.
        var winner = won ? c.battingTeamId : c.bowlingTeamId;
        var loser = won ? c.bowlingTeamId : c.battingTeamId;
        SetTeam(WinnerLogo, WinnerName, winner);
        SetTeam(LoserLogo, LoserName, loser);
        UiKit.SetText(MatchResult, MarginText(c));
        UiKit.SetText(ChaseLine, "NEEDED " + Num(b.runsToMake) + " FROM " + Num(b.ballToFace) + " BALLS");
    }

    /// <summary>The margin line: a drawn share of the runs when the player's side batted first, else the wickets in hand.</summary>
    internal static string MarginText(ChallengeManager._ChallengeDataBundle c)
    {
        // Read from the manager's current challenge, not from the bundle passed in.
        if (ChallengeManager.GetInstance().CurrentChallenge.isFirstInnings)
        {
            // Between a tenth and three tenths of the runs, cut to a whole number: 150 runs give
            // roughly 15 to 45. Very low scores can come out as 0, which becomes 2 below. Each
            // call draws anew.
            int m = (int)(Rng.Range(0.1f, 0.3f) * c.currentRun);
            if (m <= 0)
            {
                m = 2;
            }
            return "By " + Num(m) + (m == 1 ? " Run" : " Runs");
        }
        // With 7 wickets down this reads "By 3 Wickets", with 9 down "By 1 Wicket".
        int w = 10 - c.currentWicket;
        return "By " + Num(w) + (w < 2 ? " Wicket" : " Wickets");
    }

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static void SetTeam(UiImage? logo, UiText? name, TeamData._TEAM_IDS team)
    {
        if (logo != null)
        {
            logo.Sprite = TeamLogo.For(team);
        }
        // The range check keeps an id outside the name list from being used as an index; the name
        // is then left empty.
        UiKit.SetText(name, team >= 0 && team < TeamData._TEAM_IDS.TOTAL ? TeamData.TeamFullNameList[(int)team] : "");
    }

    /// <summary>
    /// Raises the flag and asks for the ad, but neither applies the result nor changes the screen;
    /// OnGameOverContinue does both.
    /// </summary>
    public void OnContinue()
    {
        if (leaving)
        {
            return;
        }
        GlobalVariables.isGameOverContinueClicked = true;
        AdManager.GetInstance().ShowInterstitial();
    }

    /// <summary>
    /// Back closes an open confirm popup first; with none open it acts as the continue button, even
    /// when the retry set is showing.
    /// </summary>
    internal void OnBackKey()
    {
        if (RetryConfirmAdPopup != null && RetryConfirmAdPopup.ActiveSelf)
        {
            OnRetryCancel();
            return;
        }
        OnContinue();
    }

    /// <summary>Applies the result (a tournament's to the tournament) and leaves the screen.</summary>
    public void OnGameOverContinue()
    {
        if (leaving)
        {
            return;
        }
        // Set before anything is applied, so a second call cannot enter the same result in the
        // tournament twice.
        leaving = true;
        var challenges = ChallengeManager.GetInstance();
        var result = challenges.CheckChallengeComplete();
        // The tournament takes the result, while a single challenge has its data cleared. This
        // comes before the screen change, so the next screen opens on updated data.
        if (result.isTournament)
        {
            ZTKTournament.GetInstance().UpdateResult(result.challengeData.battingTeamId, result.isUserWin);
        }
        else
        {
            challenges.ResetChallengeData();
        }
        MenuController.Instance?.ChangeScreen(result.isTournament ? _MENU_STATE.TOURNAMENT_STATUS : _MENU_STATE.HOME);
    }

    public void OnRetry()
    {
        if (RetryConfirmAdPopup == null)
        {
            return;
        }
        RetryConfirmAdPopup.SetActive(true);
        ReportPopup(RetryConfirmAdPopup.Name);
    }

    public void OnRetryCancel() => RetryConfirmAdPopup?.SetActive(false);

    public void OnRetryAdConfirm()
    {
        // Closed before the ad is requested, so the question is gone when the player returns.
        RetryConfirmAdPopup?.SetActive(false);
        AdManager.GetInstance().ShowRewardedVideo(false);
    }

    /// <summary>The retry ad was watched: the same challenge, as it stood before its first ball, is played again.</summary>
    public void OnRetryRewardReceived()
    {
        if (leaving)
        {
            return;
        }
        leaving = true;
        var challenges = ChallengeManager.GetInstance();
        // The backup has to be put back before loading starts, or the match would resume from its
        // finished state. The lost result is not passed to the tournament on this path.
        challenges.SetChallengeData(challenges.CurrentChallengeBackUp);
        MenuController.Instance?.InitiateLoadingGame();
        Obj.SetActive(false);
    }
}
