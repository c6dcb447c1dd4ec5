using RunChase.Model;
using RunChase.Platform;
using RunChase.Shell;
using PW_ID = RunChase.Model.PowerUpData.PW_ID;

namespace RunChase.Menus;

/// <summary>
/// The menu scene's conductor: shows one screen at a time, greets the player with the home
/// screen or the last match's result, starts the match scene's load and receives rewarded-ad grants.
/// </summary>
public sealed class MenuController : Component
{
    public enum _MENU_STATE
    {
        HOME = 0,
        QC_SELECT = 1,
        TOURNAMENT_SELECT = 2,
        TOURNAMENT_STATUS = 3,
        CHALLENGE_END = 4,
    }

    public const string FirstPowerUpIntroKey = "first_power_up_intro";

    /// <summary>How long a newly shown screen takes to fade in.</summary>
    public const float ScreenFadeSeconds = 0.18f;

    public _MENU_STATE CurrentMenu;
    public ManagerScreenHome HomeScreen = null!;
    public ManagerScreenQcSelect QuickChallenge = null!;
    public ManagerScreenTSelect TournamentSelect = null!;
    public ManagerScreenTDetails TournamentDetail = null!;
    public ManagerScreenChallengeEnd ChallengeResult = null!;
    public LoadingScreen? LoadingTimeInfo;
    public PopupTransform? PW_Inventory;
    public RewardAdPopUp? RewardAdPop;
    public UiImage? RewardResultIcon;
    public SceneObject? currentScreen;

    /// <summary>Name of the granted power-up under its icon on the grant panel.</summary>
    public UiText? RewardResultName;

    private static MenuController? instance;

    /// <summary>The menu controller of the loaded menu scene.</summary>
    public static MenuController? Instance => instance is { IsDestroyed: false } ? instance : null;

    /// <summary>Told of every screen shown, for the headless flow's log.</summary>
    public static event Action<_MENU_STATE>? ScreenShown;

    /// <summary>Told of every popup opened, by name.</summary>
    public static event Action<string>? PopupOpened;

    /// <summary>Told of every power-up granted (kind, new count).</summary>
    public static event Action<PW_ID, int>? PowerUpGranted;

    protected override void Awake()
    {
        instance = this;
        RootGameController.GetController();
        PowerUpData.GetInstance();
        // What the ads do once an interstitial closes or a rewarded ad is watched.
        AdManager.RewardPowerUpReceived = RewardPowerUpReceived;
        AdManager.ChangeScreenToHome = () => ChangeScreen(_MENU_STATE.HOME);
        AdManager.GameOverContinue = OnGameOverContinue;
    }

    // The active end screen, found by its object name as the ads look for it.
    private static void OnGameOverContinue() =>
        SceneObject.Find(ManagerScreenChallengeEnd.ObjectName)?.GetComponent<ManagerScreenChallengeEnd>()?.OnGameOverContinue();

    protected override void Start()
    {
        SoundHelper.GetInstance().PlayLoopSound(SoundHelper.SOUND_FILE_ID.BG_MUSIC_MENU, false);
        HomeScreen.Obj.SetActive(true);
        QuickChallenge.Obj.SetActive(false);
        TournamentSelect.Obj.SetActive(false);
        TournamentDetail.Obj.SetActive(false);

        if (Prefs.GetInt(FirstPowerUpIntroKey) == 0)
        {
            Prefs.SetInt(FirstPowerUpIntroKey, 1);
            Prefs.Save();
            OpenInventory();
        }
        else
        {
            PW_Inventory?.Obj.SetActive(false);
        }

        // Only a match shows its result: the start menu's way back here keeps the tournament's next
        // challenge set, and it has not been played.
        var root = RootGameController.GetController();
        bool fromMatch = root.ReturningFromMatch;
        root.ReturningFromMatch = false;
        if (fromMatch && ChallengeManager.GetInstance().CurrentChallenge.challengeID != ChallengeManager.MATCH_TYPE.INVALID_CHALLENGE)
        {
            CurrentMenu = _MENU_STATE.CHALLENGE_END;
            currentScreen = ChallengeResult.Obj;
            HomeScreen.Obj.SetActive(false);
            ChallengeResult.Obj.SetActive(true);
            AdManager.GetInstance().HideBanner();
        }
        else
        {
            CurrentMenu = _MENU_STATE.HOME;
            currentScreen = HomeScreen.Obj;
            HomeScreen.Obj.SetActive(true);
            ChallengeResult.Obj.SetActive(false);
        }
        ScreenShown?.Invoke(CurrentMenu);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
            AdManager.RewardPowerUpReceived = null;
            AdManager.ChangeScreenToHome = null;
            AdManager.GameOverContinue = null;
        }
    }

    protected override void Update()
    {
        if (Input.BackPressed)
        {
            OnBackKey();
        }
    }

    /// <summary>Escape: an open popup closes first, else the shown screen does what its back button does.</summary>
    internal void OnBackKey()
    {
        if (LoadingTimeInfo != null && LoadingTimeInfo.Obj.ActiveSelf)
        {
            return;
        }
        if (CloseTopPopup())
        {
            return;
        }
        switch (CurrentMenu)
        {
            case _MENU_STATE.HOME:
                HomeScreen.OnBackKey();
                break;
            case _MENU_STATE.QC_SELECT:
                QuickChallenge.OnBackKey();
                break;
            case _MENU_STATE.TOURNAMENT_SELECT:
                TournamentSelect.OnBackKey();
                break;
            case _MENU_STATE.TOURNAMENT_STATUS:
                TournamentDetail.OnBackKey();
                break;
            case _MENU_STATE.CHALLENGE_END:
                ChallengeResult.OnBackKey();
                break;
        }
    }

    // The menu-wide popups, topmost first; the screens close their own.
    private bool CloseTopPopup()
    {
        var grant = GrantPanel;
        if (grant != null && grant.ActiveSelf)
        {
            CloseGrant();
            return true;
        }
        if (RewardAdPop != null && RewardAdPop.Obj.ActiveSelf)
        {
            RewardAdPop.Close();
            return true;
        }
        if (PW_Inventory != null && PW_Inventory.Obj.ActiveSelf)
        {
            PW_Inventory.OnClosePopUp();
            return true;
        }
        return false;
    }

    public void ChangeScreen(_MENU_STATE next)
    {
        currentScreen?.SetActive(false);
        switch (next)
        {
            case _MENU_STATE.HOME:
                currentScreen = HomeScreen.Obj;
                break;
            case _MENU_STATE.QC_SELECT:
                currentScreen = QuickChallenge.Obj;
                break;
            case _MENU_STATE.TOURNAMENT_SELECT:
                currentScreen = TournamentSelect.Obj;
                break;
            case _MENU_STATE.TOURNAMENT_STATUS:
                currentScreen = TournamentDetail.Obj;
                TournamentDetail.PointTable.SetPointTable(ZTKTournament.GetInstance().teamId);
                TournamentDetail.SetNextChallenge();
                TournamentDetail.KnockOutTable.SetFinalsData();
                break;
        }
        currentScreen?.SetActive(true);
        FadeIn(currentScreen);
        CurrentMenu = next;
        ScreenShown?.Invoke(next);
    }

    // A screen coming up fades in quickly rather than snapping on.
    private static void FadeIn(SceneObject? screen)
    {
        if (screen == null)
        {
            return;
        }
        var group = screen.GetComponent<CanvasGroup>() ?? screen.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        Tween.Fade(group, 1f, ScreenFadeSeconds, Ease.OutQuad);
    }

    /// <summary>Shows the loading panel, then goes into the match with the active challenge.</summary>
    public void InitiateLoadingGame()
    {
        LoadingTimeInfo?.Obj.SetActive(true);
        RootGameController.GetController().ChangeState(RootGameController._GAME_STATE.INGAME);
    }

    public void OpenInventory()
    {
        if (PW_Inventory == null)
        {
            return;
        }
        PW_Inventory.Obj.SetActive(true);
        PopupOpened?.Invoke(PW_Inventory.Obj.Name);
    }

    public void OpenRewardAdPopUp()
    {
        if (RewardAdPop == null)
        {
            return;
        }
        RewardAdPop.Obj.SetActive(true);
        PopupOpened?.Invoke(RewardAdPop.Obj.Name);
    }

    /// <summary>A rewarded ad was watched to the end: a power-up (true) or the end screen's retry (false).</summary>
    public void RewardPowerUpReceived(bool pwUp)
    {
        if (!pwUp)
        {
            ChallengeResult.OnRetryRewardReceived();
            return;
        }
        if (RewardAdPop != null)
        {
            RewardAdPop.Obj.SetActive(false);
            RewardAdPop.BtnShowPop?.SetActive(true);
        }
        var powerUps = PowerUpData.GetInstance();
        var kind = powerUps.GetRewardPowerUp();
        if (kind == PW_ID.NONE)
        {
            return;
        }
        powerUps.IncreasedPowerUp(kind, 1);
        PowerUpGranted?.Invoke(kind, powerUps.GetPowerUpCount(kind));
        if (RewardResultIcon != null)
        {
            RewardResultIcon.Sprite = powerUps.GetIconSprite(kind);
            UiKit.SetText(RewardResultName, PowerUpRow.DisplayName(kind));
            var grant = GrantPanel;
            if (grant != null)
            {
                grant.SetActive(true);
                PopupOpened?.Invoke(grant.Name);
            }
        }
    }

    /// <summary>The grant panel's OK button.</summary>
    public void CloseGrant() => GrantPanel?.SetActive(false);

    // The panel holding the granted icon: the icon's grandparent.
    private SceneObject? GrantPanel => RewardResultIcon?.Obj.Parent?.Parent;

    /// <summary>Tells the flow's log that a screen's own popup opened.</summary>
    internal static void ReportPopup(string name) => PopupOpened?.Invoke(name);
}
