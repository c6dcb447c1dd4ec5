/*
 * Turns ad configuration text into one immutable record that APIManager.SetAdData swaps in whole,
 * so a rejected text leaves the earlier values in force. Parse checks the overall shape first,
 * then makes two lookups: the device type picks an entry of "adsData", and a number inside that
 * entry picks the entry of "inHouseAdsData" that supplies pictures and links. Only a wrong overall
 * shape gives null; gaps inside a well-shaped document fall back to defaults.
 */
using System.Globalization;
using System.Text.Json;
using RunChase.Platform;

namespace RunChase.Shell;

/// <summary>
/// The values of one ad configuration document. Flags compare exact texts; missing members read
/// as empty, false or 0; a position past the end of an array reads as an entry with no members.
/// </summary>
internal sealed record AdConfigDocument
{
    public string AppId { get; init; } = "";
    public bool AdsShowFlag { get; init; }
    public string AmAppId { get; init; } = "";
    public string AmInterstitial { get; init; } = "";
    public string AmBanner { get; init; } = "";
    public string AmRewardVideo { get; init; } = "";
    public bool IsAvailableOnStore { get; init; }
    public string OtherAppUrl { get; init; } = "";
    public string Title { get; init; } = "";
    public string BodyText { get; init; } = "";
    public string ButtonText { get; init; } = "";
    public bool ShowAdLabel { get; init; }
    public int InHouseAdsAppId { get; init; }
    public string InterstitialAdsImage { get; init; } = "";
    public string InterstitialAdsUrl { get; init; } = "";
    public string BannerAdsImage { get; init; } = "";
    public string BannerAdsUrl { get; init; } = "";

    /// <summary>Reads the entry at <paramref name="deviceType"/>; null (and a log line) for text that is not a document of this shape.</summary>
    public static AdConfigDocument? Parse(string? text, int deviceType = 0)
    {
        // The JSON document is disposed when Parse returns; the record holds only strings, flags
        // and a number, so it can outlive it.
        using var doc = Json.Parse(text);
        if (doc == null)
        {
            Log.Write("Ad configuration ignored: not JSON");
            return null;
        }
        var top = doc.RootElement;
        // The order matters: TryGetProperty throws on a non-object and EnumerateArray on a
        // non-array, so each kind is tested first. Two empty arrays pass and give a record of
        // defaults, not null.
        if (top.ValueKind != JsonValueKind.Object
            || !top.TryGetProperty("adsData", out var ads) || ads.ValueKind != JsonValueKind.Array
            || !top.TryGetProperty("inHouseAdsData", out var inHouse) || inHouse.ValueKind != JsonValueKind.Array
            || !AllObjects(ads) || !AllObjects(inHouse))
        {
            Log.Write("Ad configuration ignored: not an object with the arrays \"adsData\" and \"inHouseAdsData\" of entries");
            return null;
        }
        var entry = At(ads, deviceType);
        // This is an index into "inHouseAdsData", not a key to search for. A missing id reads as 0
        // and so picks the first entry; with two entries, an id of 2 picks none and the picture
        // and link texts stay empty.
        int inHouseId = ReadInt(entry, "in_house_ads_app_id");
        var house = At(inHouse, inHouseId);
        return new AdConfigDocument
        {
            AppId = Json.GetString(entry, "app_id"),
            AdsShowFlag = Json.GetString(entry, "ads_show_flag") == "on",
            AmAppId = Json.GetString(entry, "am_app_id"),
            AmInterstitial = Json.GetString(entry, "am_interstitial"),
            AmBanner = Json.GetString(entry, "am_banner"),
            AmRewardVideo = Json.GetString(entry, "am_reward_video"),
            IsAvailableOnStore = Json.GetString(entry, "is_available_on_store") == "yes",
            OtherAppUrl = Json.GetString(entry, "other_app_url"),
            Title = Json.GetString(entry, "title"),
            BodyText = Json.GetString(entry, "body_text"),
            ButtonText = Json.GetString(entry, "button_text"),
            ShowAdLabel = Json.GetString(entry, "show_ad_lable") == "yes",
            InHouseAdsAppId = inHouseId,
            InterstitialAdsImage = Json.GetString(house, "interstitial_ads_image"),
            InterstitialAdsUrl = Json.GetString(house, "interstitial_ads_url"),
            BannerAdsImage = Json.GetString(house, "banner_ads_image"),
            BannerAdsUrl = Json.GetString(house, "banner_ads_url"),
        };
    }

    private static bool AllObjects(JsonElement array) => array.EnumerateArray().All(e => e.ValueKind == JsonValueKind.Object);

    // Past the end (or before the start) of the array: an entry with no members.
    private static JsonElement At(JsonElement array, int index) =>
        index >= 0 && index < array.GetArrayLength() ? array[index].Clone() : default;

    // A number, or a string holding one.
    private static int ReadInt(JsonElement e, string name)
    {
        // The kind test comes first because At may return a default element, on which
        // TryGetProperty would throw.
        if (e.ValueKind != JsonValueKind.Object || !e.TryGetProperty(name, out var v))
        {
            return 0;
        }
        // A fraction such as 2.5, or a number beyond the int range, fails here and ends as 0
        // below.
        if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int n))
        {
            return n;
        }
        // Invariant culture keeps the result independent of the device's language: "3" gives 3,
        // "-1" gives -1 (which At treats as no entry), and "abc" gives 0.
        return v.ValueKind == JsonValueKind.String && int.TryParse(v.GetString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int s) ? s : 0;
    }
}
