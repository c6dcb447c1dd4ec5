using RunChase.Platform;

namespace RunChase.Shell;

/// <summary>The in-house banner strip: the configured picture, a tap opens its link. Only HideCustomBanner removes it.</summary>
public sealed class BannerAdPopUp : PopUp
{
    public UiButton? openButton;
    public UiImage? bannerAdImage;

    protected override void Start()
    {
        var api = APIManager.GetInstance();
        if (bannerAdImage != null)
        {
            bannerAdImage.Sprite = api.bannerSprite ?? bannerAdImage.Sprite;
            bannerAdImage.PreserveAspect = true;
        }
        OnClick(openButton, () => Sys.OpenUrl(api.Banner_Ads_Url ?? ""));
    }

    // A banner is no dialog: the back key goes past it.
    public override bool OnBack() => false;
}
