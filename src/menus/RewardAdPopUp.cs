using RunChase.Platform;
using RunChase.Shell;

namespace RunChase.Menus;

/// <summary>The offer of a random power-up for watching a rewarded ad.</summary>
public sealed class RewardAdPopUp : Component
{
    public UiText? TextContent;
    public UiButton? BtnShowAd;
    public SceneObject? BtnShowPop;

    protected override void OnEnable() => BtnShowPop?.SetActive(false);

    public void OnShowAd() => AdManager.GetInstance().ShowRewardedVideo(true);

    public void OnClose() => BtnShowPop?.SetActive(true);

    /// <summary>The close button: hides the offer and brings back the button that opens it.</summary>
    internal void Close()
    {
        Obj.SetActive(false);
        OnClose();
    }

    public void SetContentString(string msg) => UiKit.SetText(TextContent, msg);
}
