using RunChase.Model;
using RunChase.Platform;
using RunChase.Shell;
using static RunChase.Menus.MenuController;

namespace RunChase.Menus;

/// <summary>
/// The home screen: the way to the quick challenge and the tournament, the music switch, the
/// how-to-play panel, rating, and leaving (Escape asks first; the back button goes to the start menu).
/// </summary>
public sealed class ManagerScreenHome : Component
{
    public UiImage? ButtonSound;
    public Sprite? SoundOn;
    public Sprite? SoundOff;
    public SceneObject? InfoBox;
    public SceneObject? ExitBox;
    public UiText? Version;
    public UiButton? backButton;

    /// <summary>The game's own version, shown on the home screen.</summary>
    public const string VersionText = "v1.0";

    protected override void Start()
    {
        if (backButton != null)
        {
            backButton.OnClick += OnBackButtonClicked;
        }
        ExitBox?.SetActive(false);
    }

    /// <summary>Escape: closes the info panel, else closes the exit box, else opens it.</summary>
    public void OnBackKey()
    {
        if (InfoBox != null && InfoBox.ActiveSelf)
        {
            OnInfoClose();
        }
        else if (ExitBox != null && ExitBox.ActiveSelf)
        {
            OnExitBack();
        }
        else if (ExitBox != null)
        {
            ExitBox.SetActive(true);
            ReportPopup(ExitBox.Name);
        }
    }

    public void OnQuickChallenge() => MenuController.Instance?.ChangeScreen(_MENU_STATE.QC_SELECT);

    /// <summary>Practice in the nets with the last team picked (else the first), against the next one.</summary>
    public void OnNets()
    {
        var team = (TeamData._TEAM_IDS)Prefs.GetInt(ManagerScreenTSelect.LastSelectedTeamKey, 0);
        if (team < 0 || team >= TeamData._TEAM_IDS.TOTAL)
        {
            team = 0;
        }
        var attack = (TeamData._TEAM_IDS)(((int)team + 1) % (int)TeamData._TEAM_IDS.TOTAL);
        NetsSession.Start(team, attack);
        MenuController.Instance?.InitiateLoadingGame();
    }

    public void OnTournament() => MenuController.Instance?.ChangeScreen(_MENU_STATE.TOURNAMENT_SELECT);

    public void OnSound()
    {
        var sound = SoundHelper.GetInstance();
        sound.SetEnableBgMusic(!sound.MusicEnabled);
        if (ButtonSound != null)
        {
            ButtonSound.Sprite = sound.MusicEnabled ? SoundOn : SoundOff;
        }
    }

    public void OnInfo()
    {
        if (InfoBox == null)
        {
            return;
        }
        InfoBox.SetActive(true);
        ReportPopup(InfoBox.Name);
    }

    public void OnInfoClose() => InfoBox?.SetActive(false);

    /// <summary>Opens the game's store page in the browser (the desktop has no store app to hand it to).</summary>
    public void OnRateUs()
    {
        string url = GlobalVariables.appURL;
        if (string.IsNullOrEmpty(url))
        {
            Log.Write("Rate: no store page is configured");
            return;
        }
        Sys.OpenUrl(url);
    }

    public void OnExitBack() => ExitBox?.SetActive(false);

    public void OnExitConfirm() => Sys.Quit();

    public void OnBackButtonClicked()
    {
        GlobalVariables.isBackButtonClicked = true;
        AdManager.GetInstance().ShowInterstitial();
    }
}
