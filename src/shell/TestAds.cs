/*
 * Forwards each button press to the ad manager, which is looked up again on every call, so nothing
 * here holds a reference to it. On start it also requests the ad configuration, unless that has
 * already been fetched.
 */
using RunChase.Platform;

namespace RunChase.Shell;

/// <summary>The ad check screen's buttons: each runs one ad operation.</summary>
public sealed class TestAds : Component
{
    private static AdManager Ads => AdManager.GetInstance();

    protected override void Start()
    {
        // Reading the property calls GetInstance before the configuration is requested, not first
        // on a button press.
        _ = Ads;
        var api = APIManager.GetInstance();
        if (!api.isDataFatched)
        {
            // A failed fetch is only logged; the screen stays up and its buttons still work the
            // calls.
            api.FetchAdData(api.SetAdData, error => Log.Write("OnFailded::" + error));
        }
    }

    public void LoadInterstitial() => Ads.RequestInterstitial();

    public void ShowInterstitial() => Ads.ShowInterstitial();

    public void ShowInterstitialCustom() => Ads.OpenPopUp(nameof(AdManager.PopUpType.InterstitialAdPopUp));

    public void ShowBanner() => Ads.ShowBanner();

    public void HideBanner() => Ads.HideBanner();

    public void ShowBannerCustom() => Ads.OpenPopUp(nameof(AdManager.PopUpType.BannerAdPopUp), nameof(AdManager.CustomAdPosition.Bottom), AdManager.BannerStripHeight);

    public void HideBannerCustom() => Ads.HideCustomBanner();

    public void ShowRewarded() => Ads.ShowRewardedVideo(true);

    public void OpenPopUp(string name) => Ads.OpenPopUp(name);
}
