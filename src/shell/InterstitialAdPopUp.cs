/*
 * Fills the picture and wires both buttons in Start, then sends the close button and the back key
 * through one close path that ends in AdManager's close events.
 */
using RunChase.Platform;

namespace RunChase.Shell;

/// <summary>The in-house interstitial: the configured picture and its link; closing runs the pending action.</summary>
public sealed class InterstitialAdPopUp : PopUp
{
    public UiButton? openButton;
    public UiButton? closeButton;
    public UiImage? interstitialAdImage;

    protected override void Start()
    {
        var api = APIManager.GetInstance();
        if (interstitialAdImage != null)
        {
            // With no configured sprite, the picture already on the image stays.
            interstitialAdImage.Sprite = api.interstitialSprite ?? interstitialAdImage.Sprite;
            interstitialAdImage.PreserveAspect = true;
        }
        OnClick(openButton, () => Sys.OpenUrl(api.Interstitial_Ads_Url ?? ""));
        OnClick(closeButton, OnClose);
    }

    public override bool OnBack()
    {
        OnClose();
        return true;
    }

    private void OnClose()
    {
        // A repeated press while the popup is closing must not run the close events again.
        if (IsClosing)
        {
            return;
        }
        OnCloseButtonClicked();
        AdManager.GetInstance().OnAdCloseEvents();
    }
}
