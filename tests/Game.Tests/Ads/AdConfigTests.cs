/*
 * Runs the ad configuration path end to end: a document is put on a local web server, fetched over
 * HTTP, handed to SetAdData and then read back from the APIManager's properties. Doc builds the
 * JSON and Fetch points the game at it, starts the request and steps the host until an outcome
 * shows. Outcomes are gathered in the applied counter, the failures list and the captured log. The
 * address and the log capture are static, so the constructor and Dispose bracket them around a
 * test.
 */
using System.Text.Json;
using RunChase.Menus;
using RunChase.Platform;
using RunChase.Shell;
using RunChase.Testing;

namespace RunChase.Tests.Ads;

/// <summary>Fetching and applying the ad configuration from a real local server.</summary>
public sealed class AdConfigTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the fresh game exists before the APIManager
    /// instance is asked for, and apiUrl holds the address from before a test changes it.
    /// </summary>
    private readonly HeadlessHost host = FreshGame.Host();
    private readonly LocalWebServer server = new();
    private readonly APIManager api = APIManager.GetInstance();
    private readonly List<string> failures = [];
    private readonly string apiUrl = GlobalVariables.apiURL;
    /// <summary>
    /// Counts raises of OnAdDataSet. xUnit builds a new instance of the class for each case, so it
    /// starts at 0 and a test can assert the exact total.
    /// </summary>
    private int applied;

    public AdConfigTests()
    {
        api.OnAdDataSet += () => applied++;
        Log.StartCapture();
    }

    /// <summary>
    /// Puts the static address back before the server goes away, so a later test does not inherit
    /// the address of a closed server.
    /// </summary>
    public void Dispose()
    {
        Log.StopCapture();
        GlobalVariables.apiURL = apiUrl;
        server.Dispose();
    }

    /// <summary>A document with one ads entry and two in-house entries, with <paramref name="entry"/> merged in.</summary>
    internal static string Doc(object? entry = null, string? interstitialImage = null, string? bannerUrl = null)
    {
        var ads = new Dictionary<string, object>
        {
            ["app_id"] = "app",
            ["ads_show_flag"] = "on",
            ["am_app_id"] = "am",
            ["am_interstitial"] = "int-1",
            ["am_banner"] = "ban-1",
            ["am_reward_video"] = "rew-1",
            ["is_available_on_store"] = "yes",
            ["other_app_url"] = "https://other.test/app",
            ["title"] = "T",
            ["body_text"] = "B",
            ["button_text"] = "GO",
            ["show_ad_lable"] = "yes",
            ["in_house_ads_app_id"] = 0,
        };
        // Merging goes through JSON, so the names of an anonymous object become the keys and
        // replace the defaults: new { am_banner = "ban-2" } overwrites "ban-1" and leaves the
        // rest. The JsonElement values keep their JSON kind, so true stays a boolean and does not
        // turn into text.
        if (entry != null)
        {
            foreach (var p in JsonSerializer.SerializeToElement(entry).EnumerateObject())
            {
                ads[p.Name] = p.Value;
            }
        }
        // The position in this array is what in_house_ads_app_id selects: 0, the default above,
        // gives the i0 and b0 addresses and 1 gives i1 and b1. Only entry 0 takes the caller's
        // picture and banner address.
        var house = new[]
        {
            new Dictionary<string, string> { ["interstitial_ads_image"] = interstitialImage ?? "", ["interstitial_ads_url"] = "https://house.test/i0", ["banner_ads_image"] = "", ["banner_ads_url"] = bannerUrl ?? "https://house.test/b0" },
            new Dictionary<string, string> { ["interstitial_ads_image"] = "", ["interstitial_ads_url"] = "https://house.test/i1", ["banner_ads_image"] = "", ["banner_ads_url"] = "https://house.test/b1" },
        };
        return JsonSerializer.Serialize(new Dictionary<string, object> { ["adsData"] = new[] { ads }, ["inHouseAdsData"] = house });
    }

    /// <summary>
    /// Returns once the request has had an outcome. The count taken before the request lets a test
    /// fetch twice: with applied at 1, the second wait ends only when the sum reaches 2. A rejected
    /// document raises no event, so its log line serves as the third way out.
    /// </summary>
    private void Fetch(string path)
    {
        GlobalVariables.apiURL = server.Url(path);
        int before = applied + failures.Count;
        api.FetchAdData(api.SetAdData, failures.Add);
        Assert.True(RealTime.Until(host, () => applied + failures.Count > before || Log.Captured.Any(l => l.StartsWith("Ad configuration ignored"))));
    }

    /// <summary>
    /// The entries are JSON text because the kind of the value matters as well as its spelling: the
    /// text "on" switches ads on, while the boolean true does not.
    /// </summary>
    public static TheoryData<string, bool> ShowFlags => new()
    {
        { "{\"ads_show_flag\":\"on\"}", true },
        { "{\"ads_show_flag\":\"On\"}", false },
        { "{\"ads_show_flag\":\"ON\"}", false },
        { "{\"ads_show_flag\":\"yes\"}", false },
        { "{\"ads_show_flag\":true}", false },
    };

    [Theory]
    [MemberData(nameof(ShowFlags))]
    public void OnlyTheExactTextOnSwitchesNetworkAdsOn(string entry, bool on)
    {
        server.Text("ads.json", Doc(JsonDocument.Parse(entry).RootElement));
        Fetch("ads.json");
        Assert.True(api.isDataFatched);
        Assert.Equal(on, api.Ad_Show_Flag);
        // The event is raised once whichever way the flag reads, so listeners also hear of a
        // configuration that switches ads off.
        Assert.Equal(1, applied);
    }

    /// <summary>
    /// The id is accepted as a number or as text, and both read as 1. The capital in "Yes" is
    /// enough to make the label flag false, and "no" for the store flag does not stop the remaining
    /// values from being applied.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData("1")]
    public void TheInHouseIdPicksItsEntryAndANoticeDocumentStillAppliesEverything(object inHouse)
    {
        server.Text("ads.json", Doc(new { in_house_ads_app_id = inHouse, is_available_on_store = "no", show_ad_lable = "Yes" }));
        Fetch("ads.json");
        Assert.Equal(1, applied);
        Assert.False(api.Is_Available_On_Store);
        Assert.False(api.Show_Ad_Label);
        Assert.Equal(1, api.In_House_Ads_App_Id);
        Assert.Equal("https://house.test/i1", api.Interstitial_Ads_Url);
        Assert.Equal(("int-1", "ban-1", "rew-1", "T", "B", "GO"), (api.Am_Interstitial, api.Am_Banner, api.Am_Reward_Video, api.Title, api.Body_Text, api.Button_Text));
    }

    [Fact]
    public void MissingMembersAndAnIdPastTheEndReadAsEmpty()
    {
        // Almost every member is absent here: texts read as empty and flags as false. The id 7 is
        // kept as given although the in-house list has no entries, and the address it would select
        // becomes empty text and does not throw.
        server.Text("ads.json", "{\"adsData\":[{\"in_house_ads_app_id\":7}],\"inHouseAdsData\":[]}");
        Fetch("ads.json");
        Assert.True(api.isDataFatched);
        Assert.Equal(("", false, false, 7, ""), (api.Am_Banner, api.Ad_Show_Flag, api.Is_Available_On_Store, api.In_House_Ads_App_Id, api.Banner_Ads_Url));
    }

    [Fact]
    public void ASecondDocumentOverwritesEveryValueAndRaisesTheEventAgain()
    {
        // The second document differs in the flag, banner, title and in-house id, so a value left
        // over from the first would show. Changing the id from 0 to 1 also moves the banner
        // address from b0 to b1.
        server.Text("a.json", Doc()).Text("b.json", Doc(new { ads_show_flag = "off", am_banner = "ban-2", title = "T2", in_house_ads_app_id = 1 }));
        Fetch("a.json");
        Fetch("b.json");
        Assert.Equal(2, applied);
        Assert.False(api.Ad_Show_Flag);
        Assert.Equal(("ban-2", "T2", "https://house.test/b1"), (api.Am_Banner, api.Title, api.Banner_Ads_Url));
    }

    [Fact]
    public void A404CallsTheFailureCallbackAndAppliesNothing()
    {
        // No document was registered under this path, so the server answers 404. The status must
        // reach the callback's text, and the fetched flag must stay false.
        Fetch("missing.json");
        Assert.Single(failures);
        Assert.Contains("404", failures[0]);
        Assert.False(api.isDataFatched);
        Assert.Equal(0, applied);
    }

    [Fact]
    public void ASilentEndpointEndsInTheFailureCallback()
    {
        // Shortens the HTTP time limit so the unanswered request ends after about 0.3 seconds,
        // within the time the test waits.
        Http.TimeOut = TimeSpan.FromSeconds(0.3);
        server.Silent("ads.json");
        Fetch("ads.json");
        Assert.Equal(["timed out"], failures);
        Assert.False(api.isDataFatched);
    }

    /// <summary>
    /// The cases fail at different depths: text that is not JSON, a root that is an array, adsData
    /// as an object where an array is needed, an array element that is a number, and no adsData at
    /// all.
    /// </summary>
    [Theory]
    [InlineData("<html>busy</html>")]
    [InlineData("[]")]
    [InlineData("{\"adsData\":{},\"inHouseAdsData\":[]}")]
    [InlineData("{\"adsData\":[1],\"inHouseAdsData\":[]}")]
    [InlineData("{\"inHouseAdsData\":[]}")]
    public void TextThatIsNoConfigurationDocumentChangesNothing(string body)
    {
        server.Text("ads.json", body);
        Fetch("ads.json");
        Assert.Contains(Log.Captured, l => l.StartsWith("Ad configuration ignored"));
        Assert.False(api.isDataFatched);
        Assert.Equal(0, applied);
    }

    [Fact]
    public void PicturesThatFailOrPassTheCapKeepTheSpriteAndAGoodOneReplacesIt()
    {
        // A known sprite is set first, so that Assert.Same can tell a sprite left alone from one
        // replaced by a similar picture.
        var keep = Sprite.Whole(Texture.Solid("keep", 2, 2, Microsoft.Xna.Framework.Color.Red));
        api.interstitialSprite = keep;
        // The first picture is valid PNG data, but its width of 5000 pixels is past the size cap.
        // The second is 8 by 4, a size the last assertion can recognise. The buffers hold four
        // bytes a pixel.
        server.Bytes("big.png", PngWriter.Encode(5000, 2, new byte[5000 * 2 * 4]), type: "image/png")
            .Bytes("good.png", PngWriter.Encode(8, 4, new byte[8 * 4 * 4]), type: "image/png");
        foreach (var (doc, path) in new[] { ("a.json", "missing.png"), ("b.json", "big.png") })
        {
            server.Text(doc, Doc(interstitialImage: server.Url(path)));
            Fetch(doc);
            // Waiting for the failure lines comes before the sprite check, which would otherwise
            // pass while the download was still running. Each document here brings two such lines,
            // as Doc leaves the banner picture empty, and the capture accumulates: 2 after a.json
            // and 4 after b.json.
            Assert.True(RealTime.Until(host, () => Log.Captured.Count(l => l == "Can not load Image from URL") >= (doc == "a.json" ? 2 : 4)));
            Assert.Same(keep, api.interstitialSprite);
        }
        server.Text("c.json", Doc(interstitialImage: server.Url("good.png")));
        Fetch("c.json");
        Assert.True(RealTime.Until(host, () => api.interstitialSprite != keep));
        Assert.Equal((8, 4), (api.interstitialSprite!.Width, api.interstitialSprite.Height));
    }

    /// <summary>
    /// File, asset and script addresses are refused when they come from a fetched document. Both
    /// pictures end in the failure line, and the sprite stays null because none was set beforehand.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/hostname")]
    [InlineData("asset:Ads/InHouse/banner.png")]
    [InlineData("javascript:alert(1)")]
    public void AFetchedDocumentMayNameOnlyWebPictures(string picture)
    {
        server.Text("ads.json", Doc(interstitialImage: picture));
        Fetch("ads.json");
        Assert.True(RealTime.Until(host, () => Log.Captured.Count(l => l == "Can not load Image from URL") == 2));
        Assert.Null(api.interstitialSprite);
    }

    [Fact]
    public void TheBundledDocumentArrivesLikeAFetchWithAdsOnAndItsOwnPictures()
    {
        // Calls FetchAdData directly because Fetch would replace this address with one on the
        // local server.
        GlobalVariables.apiURL = "asset:Ads/AdConfig.json";
        api.FetchAdData(api.SetAdData, failures.Add);
        // Even the bundled document is not applied within the call itself, so callers can rely on
        // the same order of events as with a web fetch.
        Assert.False(api.isDataFatched);
        Assert.True(RealTime.Until(host, () => api.bannerSprite != null && api.interstitialSprite != null));
        Assert.True(api.Ad_Show_Flag);
        Assert.True(api.Is_Available_On_Store);
        Assert.Empty(failures);
    }
}
