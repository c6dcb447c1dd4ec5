using System.Collections;
using System.Numerics;
using RunChase.Menus;
using RunChase.Platform;
using RunChase.Players;

namespace RunChase.Shell;

/// <summary>
/// The one place where ads are asked for: a banner during a match, an interstitial at navigation
/// points (the pending action runs when it closes, or at once when none is shown) and rewarded
/// videos. In-house popups stand in when a network interstitial or banner is unavailable.
/// </summary>
public sealed class AdManager : Component
{
    public const string PopUpFolder = "PopUps";
    public const string CanvasName = "Canvas";
    public const string NetworkCreatives = "Ads/Network";
    public const string NetworkBannerCreatives = "Ads/NetworkBanner";
    public const float BannerStripHeight = 100f;
    private const float OpenSeconds = 0.4f;
    private const float OpenBackgroundAlpha = 0.75f;

    public enum PopUpType
    {
        BannerAdPopUp = 0,
        InterstitialAdPopUp = 1,
        AvailableOnStorePopUp = 2,
        ExitPopUp = 3,
        SettingPopUp = 4,
    }

    public enum CustomAdPosition
    {
        Top = 0,
        Bottom = 1,
    }

    public APIManager? apiManager;
    public InterstitialAd? amInterstitial;
    public BannerView? amBannerView;
    public RewardedAd? amRewardedAd;
    public int retryAmInterstitialCount;
    public int retryAmRewardCount;
    public int adShowCounter = 2;
    public bool isRewardedPowerUp;
    public List<SceneObject> popUpList = [];

    public static AdManager? Instance { get; private set; }

    /// <summary>Where a rewarded grant goes: true for a power-up, false for the challenge retry.</summary>
    public static Action<bool>? RewardPowerUpReceived { get; set; }

    /// <summary>Back to the home screen of the menu scene.</summary>
    public static Action? ChangeScreenToHome { get; set; }

    /// <summary>The challenge end screen's continue.</summary>
    public static Action? GameOverContinue { get; set; }

    /// <summary>
    /// Told of every ad asked for: "interstitial", "rewarded" or "banner"; how it was shown
    /// ("network", "in-house", "none"); for a rewarded ad whether it was granted (once it is known).
    /// </summary>
    public static event Action<string, string, bool?>? AdAsked;

    // A shown rewarded ad whose grant is not reported yet.
    private bool rewardOnShow;

    private APIManager Api => apiManager != null && !apiManager.IsDestroyed ? apiManager : apiManager = APIManager.GetInstance();

    /// <summary>The registered instance, made (with the configuration service) on its own kept object when none is registered.</summary>
    public static AdManager GetInstance()
    {
        if (Instance == null || Instance.IsDestroyed)
        {
            APIManager.GetInstance();
            new SceneObject("AdManager", null).AddComponent<AdManager>();
        }
        return Instance!;
    }

    internal static void DropInstance() => Instance = null;

    /// <summary>How much of the bottom edge a banner covers now (network or in-house), for the HUD to keep clear of.</summary>
    public static float BottomCover()
    {
        float cover = AdNetwork.CoveredBottom;
        if (SceneObject.AnyActiveWithTag(nameof(PopUpType.BannerAdPopUp)))
        {
            cover = MathF.Max(cover, BannerStripHeight);
        }
        return cover;
    }

    protected override void Awake()
    {
        if (Instance != null && !Instance.IsDestroyed && Instance != this)
        {
            SceneObject.Destroy(Obj);
            return;
        }
        Instance = this;
        SceneObject.KeepAcrossLoads(Obj);
        popUpList = PopUpTemplates.LoadAll(PopUpFolder, Obj);
        var posters = Assets.LoadAll(NetworkCreatives);
        AdNetwork.Creatives[AdFormat.Interstitial] = posters;
        // A rewarded ad earns a power-up, so its turn starts with the power-ups poster.
        AdNetwork.Creatives[AdFormat.Rewarded] = posters.OrderBy(p => !p.EndsWith("/powerups", StringComparison.Ordinal)).ToList();
        AdNetwork.Creatives[AdFormat.Banner] = Assets.LoadAll(NetworkBannerCreatives);
    }

    protected override void OnEnable() => Api.OnAdDataSet += RequestAds;

    protected override void OnDisable()
    {
        if (apiManager != null)
        {
            apiManager.OnAdDataSet -= RequestAds;
        }
    }

    protected override void Start()
    {
        apiManager = Api;
        isRewardedPowerUp = false;
        // Made after a document was applied: ask for the ads that document switched on.
        if (Api.isDataFatched)
        {
            RequestAds();
        }
    }

    public void RequestAds()
    {
        if (Api.Ad_Show_Flag)
        {
            RequestInterstitialNetworkAd();
            RequestRewardedVideoNetworkAd();
        }
    }

    public void RequestInterstitial()
    {
        if (NotConfigured())
        {
            return;
        }
        if (Api.Ad_Show_Flag)
        {
            RequestInterstitialNetworkAd();
        }
    }

    public void ShowBanner()
    {
        if (NotConfigured() || !Api.Ad_Show_Flag)
        {
            AdAsked?.Invoke("banner", "none", null);
            return;
        }
        HideBanner();
        AdAsked?.Invoke("banner", "network", null);
        var banner = new BannerView(Api.Am_Banner);
        banner.OnAdFailedToLoad += AmBannerView_OnAdFailedToLoad;
        banner.LoadAd();
        amBannerView = banner;
    }

    public void HideBanner()
    {
        if (NotConfigured())
        {
            return;
        }
        if (Api.Ad_Show_Flag)
        {
            amBannerView?.Hide();
        }
        HideCustomBanner();
    }

    public void ShowInterstitial()
    {
        if (!Api.isDataFatched)
        {
            AdAsked?.Invoke("interstitial", "none", null);
            OnAdCloseEvents();
            StartFetch();
            return;
        }
        if (!Api.Ad_Show_Flag)
        {
            AdAsked?.Invoke("interstitial", "none", null);
            OnAdCloseEvents();
            return;
        }
        if (amInterstitial != null && amInterstitial.IsLoaded())
        {
            AdAsked?.Invoke("interstitial", "network", null);
            amInterstitial.Show();
            return;
        }
        AdAsked?.Invoke("interstitial", "in-house", null);
        RequestInterstitialNetworkAd();
        OpenPopUp(nameof(PopUpType.InterstitialAdPopUp));
    }

    public void ShowRewardedVideo(bool isPowerUp)
    {
        if (NotConfigured() || !Api.Ad_Show_Flag)
        {
            AdAsked?.Invoke("rewarded", "none", false);
            return;
        }
        isRewardedPowerUp = isPowerUp;
        if (amRewardedAd != null && amRewardedAd.IsLoaded())
        {
            rewardOnShow = true;
            amRewardedAd.Show();
        }
        else
        {
            AdAsked?.Invoke("rewarded", "none", false);
        }
        RequestRewardedVideoNetworkAd();
    }

    /// <summary>Runs the first pending action that is set and clears only its flag.</summary>
    public void OnAdCloseEvents()
    {
        if (GlobalVariables.isExitButtonClicked)
        {
            GlobalVariables.isExitButtonClicked = false;
            OpenPopUp(nameof(PopUpType.ExitPopUp));
        }
        else if (GlobalVariables.isSettingButtonClicked)
        {
            GlobalVariables.isSettingButtonClicked = false;
            OpenPopUp(nameof(PopUpType.SettingPopUp));
        }
        else if (GlobalVariables.isBackButtonClicked)
        {
            GlobalVariables.isBackButtonClicked = false;
            SceneFader.PlayTransition(1, MainMenuScene.Name, 0);
        }
        else if (GlobalVariables.isBackButtonTeamSelectionClicked)
        {
            GlobalVariables.isBackButtonTeamSelectionClicked = false;
            ChangeScreenToHome?.Invoke();
        }
        else if (GlobalVariables.isResumeClicked)
        {
            GlobalVariables.isResumeClicked = false;
            SceneObject.Find("PauseMenu")?.GetComponent<PauseScreen>()?.OnResumeClicked();
        }
        else if (GlobalVariables.isGameOverContinueClicked)
        {
            GlobalVariables.isGameOverContinueClicked = false;
            GameOverContinue?.Invoke();
        }
    }

    /// <summary>Opens a template full screen, fading in its background and bouncing in its panel.</summary>
    public void OpenPopUp(string popUpName) => StartRoutine(OpenFullScreen(popUpName));

    /// <summary>Opens a template as a strip <paramref name="adHeight"/> high along the top or bottom edge.</summary>
    public SceneObject? OpenPopUp(string popUpName, string adPos, float adHeight)
    {
        var popup = Place(popUpName);
        if (popup == null)
        {
            return null;
        }
        var box = popup.GetComponent<RectBox>() ?? popup.AddComponent<RectBox>();
        if (adPos == nameof(CustomAdPosition.Top))
        {
            SetAnchors(box, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, -adHeight), Vector2.Zero);
        }
        else if (adPos == nameof(CustomAdPosition.Bottom))
        {
            SetAnchors(box, Vector2.Zero, new Vector2(1f, 0f), Vector2.Zero, new Vector2(0f, adHeight));
        }
        box.Pivot = new Vector2(0.5f, 0.5f);
        popup.LocalScale = Vector3.One;
        return popup;
    }

    /// <summary>Destroys every in-house banner.</summary>
    public void HideCustomBanner()
    {
        foreach (var banner in SceneObject.FindAllWithTag(nameof(PopUpType.BannerAdPopUp)))
        {
            if (banner.ActiveInHierarchy)
            {
                // Hidden at once, so that nothing keeps clear of it for the rest of the frame.
                banner.SetActive(false);
                SceneObject.Destroy(banner);
            }
        }
    }

    private IEnumerator OpenFullScreen(string popUpName)
    {
        var popup = Place(popUpName);
        if (popup == null)
        {
            yield return null;
            yield break;
        }
        var box = popup.GetComponent<RectBox>() ?? popup.AddComponent<RectBox>();
        SetAnchors(box, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        box.Pivot = new Vector2(0.5f, 0.5f);
        popup.LocalScale = Vector3.One;
        if (popup.GetComponent<UiImage>() is { } background)
        {
            Tween.Fade(background, OpenBackgroundAlpha, OpenSeconds, Ease.Linear);
        }
        if (popup.Children.Count > 0)
        {
            Tween.Scale(popup.Children[0], 1f, OpenSeconds, Ease.OutBounce);
        }
    }

    // A copy of the named template as the last child of the scene's "Canvas".
    private SceneObject? Place(string popUpName)
    {
        var template = popUpList.FirstOrDefault(t => !t.IsDestroyed && t.Name == popUpName);
        if (template == null)
        {
            Log.Write("No popup template named " + popUpName);
            return null;
        }
        var popup = SceneObject.Instantiate(template, PopUpCanvas());
        popup.SetActive(true);
        popup.SetAsLastSibling();
        return popup;
    }

    // The active scene's root canvas named "Canvas"; a scene without one gets one above its own.
    private static SceneObject PopUpCanvas()
    {
        var canvas = SceneObject.Find(CanvasName);
        if (canvas != null && canvas.GetComponent<Canvas>() != null)
        {
            return canvas;
        }
        canvas = new SceneObject(CanvasName, null);
        canvas.AddComponent<Canvas>().SortingOrder = PopUpSortingOrder;
        return canvas;
    }

    /// <summary>Sorting order of the popup canvas a scene gets when it has none: above its screens, below the fader.</summary>
    public const int PopUpSortingOrder = 16;

    private static void SetAnchors(RectBox box, Vector2 min, Vector2 max, Vector2 offsetMin, Vector2 offsetMax)
    {
        box.AnchorMin = min;
        box.AnchorMax = max;
        box.SizeDelta = offsetMax - offsetMin;
        box.AnchoredPosition = (offsetMin + offsetMax) / 2f;
    }

    private bool NotConfigured()
    {
        if (Api.isDataFatched)
        {
            return false;
        }
        StartFetch();
        return true;
    }

    private void StartFetch() => Api.FetchAdData(Api.SetAdData, error => Log.Write("OnFailded::" + error));

    private void RequestInterstitialNetworkAd()
    {
        var ad = new InterstitialAd(Api.Am_Interstitial);
        ad.OnAdFailedToLoad += HandleOnAdFailedToLoad;
        ad.OnAdClosed += HandleOnAdClosed;
        ad.LoadAd();
        amInterstitial = ad;
    }

    private void RequestRewardedVideoNetworkAd()
    {
        var ad = new RewardedAd(Api.Am_Reward_Video);
        ad.OnAdLoaded += HandleRewardedAdLoaded;
        ad.OnAdFailedToLoad += HandleRewardedAdFailedToLoad;
        ad.OnAdOpening += HandleRewardedAdOpening;
        ad.OnAdFailedToShow += HandleRewardedAdFailedToShow;
        ad.OnUserEarnedReward += HandleUserEarnedReward;
        ad.OnAdClosed += HandleRewardedAdClosed;
        ad.LoadAd();
        amRewardedAd = ad;
    }

    private void HandleOnAdClosed()
    {
        retryAmInterstitialCount = 0;
        RequestInterstitialNetworkAd();
        OnAdCloseEvents();
    }

    private void HandleOnAdFailedToLoad(string error)
    {
        if (retryAmInterstitialCount < adShowCounter)
        {
            RequestInterstitialNetworkAd();
        }
        retryAmInterstitialCount++;
    }

    private void HandleRewardedAdLoaded()
    {
    }

    private void HandleRewardedAdOpening()
    {
    }

    private void HandleRewardedAdFailedToShow(string error)
    {
    }

    private void HandleRewardedAdFailedToLoad(string error)
    {
        if (retryAmRewardCount < adShowCounter)
        {
            RequestRewardedVideoNetworkAd();
        }
        retryAmRewardCount++;
    }

    private void HandleUserEarnedReward()
    {
        ReportReward(true);
        RewardPowerUpReceived?.Invoke(isRewardedPowerUp);
    }

    private void ReportReward(bool granted)
    {
        if (rewardOnShow)
        {
            rewardOnShow = false;
            AdAsked?.Invoke("rewarded", "network", granted);
        }
    }

    private void HandleRewardedAdClosed()
    {
        ReportReward(false);
        retryAmRewardCount = 0;
        RequestRewardedVideoNetworkAd();
    }

    private void AmBannerView_OnAdFailedToLoad(string error)
    {
        AdAsked?.Invoke("banner", "in-house", null);
        OpenPopUp(nameof(PopUpType.BannerAdPopUp), nameof(CustomAdPosition.Bottom), BannerStripHeight);
    }
}
