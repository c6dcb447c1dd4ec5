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
    // The applied document; none before the first one.
    private AdConfigDocument? config;

    // Whether the document being applied came from the game's own files: only then may it name local pictures.
    private bool lastFetchWasLocal;

    // The pictures of the applied document may be bundled files only when the document itself was.
    private bool picturesMayBeLocal;

    public static APIManager? Instance { get; private set; }

    public event Action? OnAdDataSet;

    public string App_Id => config?.AppId ?? "";
    public bool Ad_Show_Flag => config?.AdsShowFlag ?? false;
    public string Am_App_Id => config?.AmAppId ?? "";
    public string Am_Interstitial => config?.AmInterstitial ?? "";
    public string Am_Banner => config?.AmBanner ?? "";
    public string Am_Reward_Video => config?.AmRewardVideo ?? "";
    public bool Is_Available_On_Store => config?.IsAvailableOnStore ?? false;
    public string Other_App_Url => config?.OtherAppUrl ?? "";
    public string Title => config?.Title ?? "";
    public string Body_Text => config?.BodyText ?? "";
    public string Button_Text => config?.ButtonText ?? "";
    public bool Show_Ad_Label => config?.ShowAdLabel ?? false;
    public int In_House_Ads_App_Id => config?.InHouseAdsAppId ?? 0;
    public string? Interstitial_Ads_Image => config?.InterstitialAdsImage;
    public string? Interstitial_Ads_Url => config?.InterstitialAdsUrl;
    public string? Banner_Ads_Image => config?.BannerAdsImage;
    public string? Banner_Ads_Url => config?.BannerAdsUrl;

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
        var parsed = AdConfigDocument.Parse(data, deviceType);
        if (parsed == null)
        {
            return;
        }
        config = parsed;
        picturesMayBeLocal = lastFetchWasLocal;
        isDataFatched = true;
        OnAdDataSet?.Invoke();
    }

    private void SetAdImages()
    {
        StartRoutine(LoadImagesForAds(Interstitial_Ads_Image, s => interstitialSprite = s));
        StartRoutine(LoadImagesForAds(Banner_Ads_Image, s => bannerSprite = s));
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
