using System.Collections;
using System.Text.Json;
using RunChase.Menus;
using RunChase.Platform;

namespace RunChase.Shell;

/// <summary>
/// Fetches the ad configuration document, keeps its values for the run, downloads the two
/// in-house pictures and raises <see cref="OnAdDataSet"/> after each applied document.
/// </summary>
public sealed class APIManager : Component
{
    public bool isDataFatched;
    public int deviceType;
    public Sprite? interstitialSprite;
    public Sprite? bannerSprite;
    private string app_id = "";
    private bool ads_show_flag;
    private string am_app_id = "";
    private string am_interstitial = "";
    private string am_banner = "";
    private string am_reward_video = "";
    private bool is_available_on_store;
    private string other_app_url = "";
    private string title = "";
    private string body_text = "";
    private string button_text = "";
    private bool show_ad_label;
    private int in_house_ads_app_id;
    private string? interstitial_ads_image;
    private string? interstitial_ads_url;
    private string? banner_ads_image;
    private string? banner_ads_url;

    // Whether the document being applied came from the game's own files: only then may it name local pictures.
    private bool lastFetchWasLocal;

    // The pictures of the applied document may be bundled files only when the document itself was.
    private bool picturesMayBeLocal;

    public static APIManager? Instance { get; private set; }

    public event Action? OnAdDataSet;

    public string App_Id => app_id;
    public bool Ad_Show_Flag => ads_show_flag;
    public string Am_App_Id => am_app_id;
    public string Am_Interstitial => am_interstitial;
    public string Am_Banner => am_banner;
    public string Am_Reward_Video => am_reward_video;
    public bool Is_Available_On_Store => is_available_on_store;
    public string Other_App_Url => other_app_url;
    public string Title => title;
    public string Body_Text => body_text;
    public string Button_Text => button_text;
    public bool Show_Ad_Label => show_ad_label;
    public int In_House_Ads_App_Id => in_house_ads_app_id;
    public string? Interstitial_Ads_Image => interstitial_ads_image;
    public string? Interstitial_Ads_Url => interstitial_ads_url;
    public string? Banner_Ads_Image => banner_ads_image;
    public string? Banner_Ads_Url => banner_ads_url;

    /// <summary>The registered instance, made on its own kept object when none is registered yet.</summary>
    public static APIManager GetInstance()
    {
        if (Instance == null || Instance.IsDestroyed)
        {
            new SceneObject("APIManager", null).AddComponent<APIManager>();
        }
        return Instance!;
    }

    internal static void DropInstance() => Instance = null;

    protected override void Awake()
    {
        if (Instance != null && !Instance.IsDestroyed && Instance != this)
        {
            SceneObject.Destroy(Obj);
            return;
        }
        Instance = this;
        SceneObject.KeepAcrossLoads(Obj);
    }

    protected override void OnEnable() => OnAdDataSet += SetAdImages;

    protected override void OnDisable() => OnAdDataSet -= SetAdImages;

    protected override void Start() => deviceType = 0;

    /// <summary>Starts the GET of the configuration; exactly one callback runs later, on the main thread.</summary>
    public void FetchAdData(Action<string>? OnSuccessCallBack, Action<string>? OnFailCallBack)
    {
        string url = GlobalVariables.apiURL;
        StartRoutine(Fetch(url, OnSuccessCallBack, OnFailCallBack));
    }

    private IEnumerator Fetch(string url, Action<string>? onSuccess, Action<string>? onFail)
    {
        // The address comes from the game's own settings, so it may name a bundled file.
        var request = Http.GetText(url, allowLocal: true);
        yield return Wait.Until(() => request.IsDone);
        if (request.State != RequestState.Done)
        {
            onFail?.Invoke(request.Error ?? "request failed");
            yield break;
        }
        lastFetchWasLocal = Http.IsLocal(url);
        onSuccess?.Invoke(request.Text ?? "");
        lastFetchWasLocal = false;
    }

    /// <summary>Parses and applies a configuration document; one that is not a document of the expected shape changes nothing.</summary>
    public void SetAdData(string data)
    {
        var config = AdConfigDocument.Parse(data, deviceType);
        if (config == null)
        {
            return;
        }
        app_id = config.AppId;
        ads_show_flag = config.AdsShowFlag;
        am_app_id = config.AmAppId;
        am_interstitial = config.AmInterstitial;
        am_banner = config.AmBanner;
        am_reward_video = config.AmRewardVideo;
        is_available_on_store = config.IsAvailableOnStore;
        other_app_url = config.OtherAppUrl;
        title = config.Title;
        body_text = config.BodyText;
        button_text = config.ButtonText;
        show_ad_label = config.ShowAdLabel;
        in_house_ads_app_id = config.InHouseAdsAppId;
        interstitial_ads_image = config.InterstitialAdsImage;
        interstitial_ads_url = config.InterstitialAdsUrl;
        banner_ads_image = config.BannerAdsImage;
        banner_ads_url = config.BannerAdsUrl;
        picturesMayBeLocal = lastFetchWasLocal;
        isDataFatched = true;
        OnAdDataSet?.Invoke();
    }

    private void SetAdImages()
    {
        StartRoutine(LoadImagesForAds(interstitial_ads_image, s => interstitialSprite = s));
        StartRoutine(LoadImagesForAds(banner_ads_image, s => bannerSprite = s));
    }

    private IEnumerator LoadImagesForAds(string? url, Action<Sprite> target)
    {
        var request = string.IsNullOrEmpty(url) ? null : Http.GetTexture(url, allowLocal: picturesMayBeLocal);
        if (request != null)
        {
            yield return Wait.Until(() => request.IsDone);
        }
        if (request?.Sprite is { } sprite)
        {
            target(sprite);
        }
        else
        {
            Log.Write("Can not load Image from URL");
        }
    }
}
