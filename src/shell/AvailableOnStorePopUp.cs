using RunChase.Platform;

namespace RunChase.Shell;

/// <summary>The notice that this game has moved on: it sends the player to the other app, or lets them go on.</summary>
public sealed class AvailableOnStorePopUp : PopUp
{
    public UiText? titleText;
    public UiText? messageText;
    public UiButton? openButton;
    public UiButton? cancelButton;
    private APIManager? apiManager;

    protected override void Start()
    {
        apiManager = APIManager.GetInstance();
        UiKit.SetText(titleText, apiManager.Title);
        UiKit.SetText(messageText, apiManager.Body_Text);
        UiKit.SetText(openButton?.Obj.GetComponentInChildren<UiText>(), apiManager.Button_Text);
        OnClick(openButton, () => Sys.OpenUrl(apiManager.Other_App_Url));
        OnClick(cancelButton, OnCancel);
    }

    public override bool OnBack()
    {
        OnCancel();
        return true;
    }

    private void OnCancel()
    {
        if (IsClosing)
        {
            return;
        }
        OnCloseButtonClicked();
        SceneFader.PlayTransition(1, null, Scenes.ActiveBuildIndex + 1);
    }
}
