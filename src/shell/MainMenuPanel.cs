using System.Collections;
using RunChase.Menus;
using RunChase.Platform;

namespace RunChase.Shell;

/// <summary>
/// The front menu: play, share (the invitation goes to the clipboard), rate, privacy policy,
/// settings and exit. Settings and exit go through the interstitial; the back key asks to exit.
/// </summary>
public sealed class MainMenuPanel : Component, IBackHandler
{
    public const string ShareText = "Enjoy one of the best Cricket Game ... \n \n ";
    public const string CopiedText = "Copied";
    public const float CopiedSeconds = 1.4f;
    private const float CopiedFade = 0.35f;

    public UiButton? playButton;
    public UiButton? shareButton;
    public UiButton? rateButton;
    public UiButton? policyButton;
    public UiButton? settingsButton;
    public UiButton? exitButton;

    /// <summary>The short confirmation after a share.</summary>
    public CanvasGroup? copiedNotice;
    public UiText? copiedLabel;
    private Routine? notice;

    /// <summary>The invitation with the store page, as it is shared.</summary>
    public static string ShareMessage => ShareText + GlobalVariables.appURL;

    public void OnPlay() => SceneFader.PlayTransition(1, GameMenuScene.Name, 0);

    public void OnShare()
    {
        bool copied = Clipboard.SetText(ShareMessage);
        ShowNotice(copied ? CopiedText : "Could not copy");
    }

    public void OnRate() => Sys.OpenUrl(GlobalVariables.appURL);

    public void OnPolicy() => Sys.OpenUrl(GlobalVariables.policyUrl);

    public void OnSettings()
    {
        GlobalVariables.isSettingButtonClicked = true;
        AdManager.GetInstance().ShowInterstitial();
    }

    public void OnExit()
    {
        GlobalVariables.isExitButtonClicked = true;
        AdManager.GetInstance().ShowInterstitial();
    }

    /// <summary>The back key closes an open popup first; with none open it asks to exit.</summary>
    public bool OnBack()
    {
        var open = SceneObject.FindComponent<PopUp>();
        if (open != null)
        {
            open.OnCloseButtonClicked();
        }
        else
        {
            OnExit();
        }
        return true;
    }

    private void ShowNotice(string text)
    {
        if (copiedNotice == null)
        {
            return;
        }
        UiKit.SetText(copiedLabel, text);
        if (notice != null)
        {
            StopRoutine(notice);
        }
        notice = StartRoutine(Notice(copiedNotice));
    }

    private static IEnumerator Notice(CanvasGroup group)
    {
        Tween.Kill(group);
        group.Obj.SetActive(true);
        group.Alpha = 1f;
        yield return Wait.RealSeconds(CopiedSeconds);
        Tween.Fade(group, 0f, CopiedFade, Ease.Linear, unscaled: true);
        yield return Wait.RealSeconds(CopiedFade);
        group.Obj.SetActive(false);
    }
}
