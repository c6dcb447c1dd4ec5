using System.Numerics;
using RunChase.Menus;
using RunChase.Model;
using RunChase.Platform;
using RunChase.Shell;
using static RunChase.Menus.MenuController;
using static RunChase.Model.TeamData;

namespace RunChase.Autoplay;

/// <summary>
/// A computer player for the menus: it taps through them as a person would, through the game's
/// own pointer, to play quick challenges between two teams or one team's whole tournament. It
/// closes what pops up (power-ups, grants, ads) and, after a lost tournament match, takes the
/// retry offer once for that match.
/// </summary>
public sealed class MenuPlayer
{
    public enum Goal
    {
        Quick,
        Tournament,
    }

    // Seconds between two taps, and before leaving an end screen, so a watcher can follow.
    private const double TapPause = 0.6;
    private const double ResultPause = 2.5;

    // How long to wait for a retry ad to be granted before giving up on it.
    private const double RetryWait = 12;

    private readonly int matchLimit;
    private double lastTap = double.NegativeInfinity;
    private double endShownAt = double.NaN;
    private MenuController? seenMenu;
    private bool retryAsked;
    private double retryAskedAt;
    private int retriedMatch = -1;
    private int fresh;
    private bool visitedMainMenu;

    /// <param name="matches">quick challenges to play; 0 plays on for ever (the window's demo).</param>
    public MenuPlayer(Goal goal, _TEAM_IDS team, _TEAM_IDS opponent, int matches)
    {
        Plan = goal;
        Team = team;
        Opponent = opponent;
        matchLimit = matches;
    }

    public Goal Plan { get; }

    public _TEAM_IDS Team { get; }

    public _TEAM_IDS Opponent { get; }

    /// <summary>Matches started from the menus, retries included.</summary>
    public int MatchesStarted { get; private set; }

    /// <summary>Retry offers taken and granted.</summary>
    public int Retries { get; private set; }

    /// <summary>The goal is reached: the quick challenges are played, or the tournament is over.</summary>
    public bool Finished { get; private set; }

    /// <summary>Game time of the last tap, or of the last change of screen.</summary>
    public double LastProgress { get; private set; }

    /// <summary>Whether both teams sit on one tab of the quick challenge screen.</summary>
    public static bool SameTab(_TEAM_IDS a, _TEAM_IDS b) => IsLeague(a) == IsLeague(b);

    private static bool IsLeague(_TEAM_IDS t) => t < _TEAM_IDS.INDIA;

    /// <summary>Looks at the menu scene and, when it is time, queues one tap.</summary>
    public void Think(ComputerBatsmanTouchScript touches)
    {
        if (SceneObject.FindComponent<AvailableOnStorePopUp>() is { } notice && !Finished)
        {
            // The notice that this edition left the store: carry on with this one.
            TapWhenCalm(touches, () => Center(notice.cancelButton?.Obj));
            return;
        }
        if (Scenes.ActiveName == MainMenuScene.Name && !Finished)
        {
            // The main menu's play button leads back to the menus.
            TapWhenCalm(touches, () => Path("Play"));
            return;
        }
        var menu = MenuController.Instance;
        if (menu == null || Scenes.ActiveName != GameMenuScene.Name || Finished)
        {
            return;
        }
        if (menu != seenMenu)
        {
            seenMenu = menu;
            endShownAt = double.NaN;
            LastProgress = Time.NowDouble;
        }
        bool loading = menu.LoadingTimeInfo?.Obj.ActiveSelf ?? false;
        if (loading && retryAsked && menu.CurrentMenu == _MENU_STATE.CHALLENGE_END)
        {
            // The retry ad was watched: the same match again.
            retryAsked = false;
            Retries++;
            MatchesStarted++;
        }
        if (!loading)
        {
            TapWhenCalm(touches, () => Next(menu));
        }
    }

    // One tap at what `next` names, once no fade is under way and the last tap is a moment old.
    private void TapWhenCalm(ComputerBatsmanTouchScript touches, Func<Vector2?> next)
    {
        if (SceneFader.IsFading || Time.NowDouble - lastTap < TapPause)
        {
            return;
        }
        if (next() is Vector2 at)
        {
            touches.Tap(at);
            lastTap = LastProgress = Time.NowDouble;
        }
    }

    // The one thing to press now, or null to wait.
    private Vector2? Next(MenuController menu)
    {
        if (AdNetwork.Showing != null)
        {
            return AdToClose();
        }
        if (SceneObject.FindComponent<InterstitialAdPopUp>() is { } house)
        {
            return Center(house.closeButton?.Obj);
        }
        if (OpenPopup(menu) is { } close)
        {
            return close;
        }
        return menu.CurrentMenu switch
        {
            _MENU_STATE.HOME => Home(),
            _MENU_STATE.QC_SELECT => QuickPick(menu.QuickChallenge),
            _MENU_STATE.TOURNAMENT_SELECT => TournamentPick(menu.TournamentSelect),
            _MENU_STATE.TOURNAMENT_STATUS => Details(menu.TournamentDetail),
            _MENU_STATE.CHALLENGE_END => End(menu.ChallengeResult),
            _ => null,
        };
    }

    // The menu's own popups: each is closed, the power-up inventory once it has flown in.
    private static Vector2? OpenPopup(MenuController menu)
    {
        if (menu.RewardResultIcon?.Obj.Parent?.Parent is { ActiveSelf: true } grant)
        {
            return Button(grant, "BtnOk");
        }
        if (menu.RewardAdPop is { } offer && offer.Obj.ActiveSelf)
        {
            return Button(offer.Obj, "BtnClose");
        }
        if (menu.PW_Inventory is { } inventory && inventory.Obj.ActiveSelf)
        {
            return inventory.isTransformDone && !inventory.isPopupHidden ? Button(inventory.Obj, "BtnClose") : null;
        }
        var home = menu.HomeScreen;
        if (home.InfoBox is { ActiveSelf: true } info)
        {
            return Button(info, "BtnClose");
        }
        if (home.ExitBox is { ActiveSelf: true } exit)
        {
            return Button(exit, "BtnExitBack");
        }
        return null;
    }

    private Vector2? Home()
    {
        // First of all, once: back to the main menu and in again by its play button.
        if (!visitedMainMenu)
        {
            visitedMainMenu = true;
            return Path("HomeScreen/BtnBack") ?? Button(MenuController.Instance!.HomeScreen.Obj, "BtnBack");
        }
        if (Plan == Goal.Quick && matchLimit > 0 && MatchesStarted >= matchLimit)
        {
            Finished = true;
            return null;
        }
        return Path(Plan == Goal.Quick ? "HomeScreen/BtnQuickChallenge" : "HomeScreen/BtnTournament");
    }

    // Picks the player's team and the opponent on the tab that holds them, then plays.
    private Vector2? QuickPick(ManagerScreenQcSelect qc)
    {
        bool league = IsLeague(Team);
        if (league != (qc.ActivePanel == qc.ZTKPanel))
        {
            return Path(league ? "QCSelect/TabRightBtn" : "QCSelect/TabLeftBtn");
        }
        var panel = qc.ActivePanel;
        var opponent = SameTab(Team, Opponent) ? Opponent : OtherThan(panel, Team);
        string list = "QCSelect/" + panel.Obj.Name + "/";
        if (panel.SelectedUser != Team)
        {
            // The opponent list may hold the team: move it off first.
            if (panel.SelectedOpp == Team)
            {
                var away = opponent != panel.SelectedUser ? opponent : OtherThan(panel, Team, panel.SelectedUser);
                return Path(list + "OppList/" + away + "/Logo");
            }
            return Path(list + "UserList/" + Team + "/Logo");
        }
        if (panel.SelectedOpp != opponent)
        {
            return Path(list + "OppList/" + opponent + "/Logo");
        }
        StartFresh();
        return Path("QCSelect/BtnPlay");
    }

    private static _TEAM_IDS OtherThan(QC_SelectionTeams panel, params _TEAM_IDS[] not) =>
        panel.OppTeamList.Select(b => b.ThisTeam).First(t => !not.Contains(t));

    private Vector2? TournamentPick(ManagerScreenTSelect ts)
    {
        bool league = IsLeague(Team);
        if (league != (ts.ActivePanel == ts.ZTKPanel))
        {
            return Path(league ? "TournamentSelect/TabRightBtn" : "TournamentSelect/TabLeftBtn");
        }
        if (ts.ActivePanel.SelectedUser != Team)
        {
            return Path("TournamentSelect/" + ts.ActivePanel.Obj.Name + "/UserList/" + Team + "/Logo");
        }
        return Path("TournamentSelect/BtnPlay");
    }

    private Vector2? Details(ManagerScreenTDetails td)
    {
        if (ZTKTournament.GetInstance().isCompletePlaying)
        {
            Finished = true;
            return null;
        }
        StartFresh();
        return Center(td.BtnEnter);
    }

    // Looks at the result a moment; after a lost tournament match asks once for the retry.
    private Vector2? End(ManagerScreenChallengeEnd end)
    {
        if (double.IsNaN(endShownAt))
        {
            endShownAt = Time.NowDouble;
            retryAsked = false;
        }
        if (Time.NowDouble - endShownAt < ResultPause)
        {
            return null;
        }
        if (end.RetryConfirmAdPopup is { ActiveSelf: true } offer)
        {
            retryAsked = true;
            retryAskedAt = Time.NowDouble;
            return Button(offer, "BtnConfirmAd");
        }
        if (end.RetrySet is { ActiveSelf: true } retry)
        {
            if (!retryAsked && retriedMatch != fresh)
            {
                retriedMatch = fresh;
                return Button(retry, "BtnRetry");
            }
            // The ad was not granted (none to show, or still on): give up on it after a while.
            return retryAsked && Time.NowDouble - retryAskedAt < RetryWait ? null : Button(retry, "BtnSkip");
        }
        return Center(end.ContinueButton);
    }

    private void StartFresh()
    {
        fresh++;
        MatchesStarted++;
    }

    /// <summary>Where to tap to close the ad on show, once it has been watched to the end; null while it plays or when none is up.</summary>
    public static Vector2? AdToClose()
    {
        if (AdNetwork.Showing is not { } ad)
        {
            return null;
        }
        // Watched to the end, as a person after a reward would.
        bool watched = ad.Rewarded || ad.ShownFor >= AdNetwork.RewardSeconds;
        return ad.CanClose && watched ? Center(ad.CloseButton) : null;
    }

    private static Vector2? Path(string path) => Center(SceneObject.Find(AdManager.CanvasName + "/" + path));

    private static Vector2? Button(SceneObject parent, string name) => Center(Find(parent, name));

    private static SceneObject? Find(SceneObject parent, string name)
    {
        foreach (var child in parent.Children)
        {
            if (child.Name == name)
            {
                return child;
            }
            if (Find(child, name) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    private static Vector2? Center(SceneObject? obj)
    {
        if (obj == null || !obj.ActiveInHierarchy)
        {
            return null;
        }
        return obj.GetComponent<RectBox>()?.CanvasRect.Center;
    }
}
