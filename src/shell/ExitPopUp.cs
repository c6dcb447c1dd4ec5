using RunChase.Platform;

namespace RunChase.Shell;

/// <summary>Asks before quitting; it quits only from the main menu scene.</summary>
public sealed class ExitPopUp : PopUp
{
    public UiButton? okButton;
    public UiButton? cancelButton;

    protected override void Start()
    {
        OnClick(okButton, OnOk);
        OnClick(cancelButton, OnCloseButtonClicked);
    }

    private void OnOk()
    {
        if (Scenes.ActiveBuildIndex == MainMenuScene.BuildIndex)
        {
            Sys.Quit();
        }
        OnCloseButtonClicked();
    }
}
