namespace RunChase.Platform;

/// <summary>
/// The stand-in ad network: loads answer some frames later (or fail when a failure is scripted or
/// the ad-unit id is empty); shown ads cover the window until closed. Creatives are sprites the
/// game names by asset path.
/// </summary>
public static class AdNetwork
{
    public const int OverlaySortingOrder = 60;
    public const int BannerSortingOrder = 55;

    /// <summary>Height of the full-width banner in canvas units (a phone's 50-point banner on this canvas).</summary>
    public const float BannerHeight = 150f;

    private static readonly List<(AdUnit Unit, long Due)> Loads = [];
    private static readonly Dictionary<AdFormat, int> ScriptedFailures = [];
    private static readonly List<BannerView> Banners = [];
    private static readonly Dictionary<AdFormat, int> Shown = [];
    private static readonly Dictionary<AdFormat, int> Asked = [];

    /// <summary>Frames between a load request and its answer.</summary>
    public static int LoadFrames { get; set; } = DefaultLoadFrames;

    public const int DefaultLoadFrames = 20;

    /// <summary>Seconds before an interstitial's close button appears.</summary>
    public static float CloseAfterSeconds { get; set; } = 2f;

    /// <summary>Length of a rewarded ad's countdown.</summary>
    public static float RewardSeconds { get; set; } = 5f;

    /// <summary>Creative sprite paths by format, shown in turn.</summary>
    public static Dictionary<AdFormat, IReadOnlyList<string>> Creatives { get; } = [];

    /// <summary>Full-screen ad on show, or null.</summary>
    public static AdOverlay? Showing => AdOverlay.Current;

    /// <summary>How much of the bottom edge a visible network banner covers.</summary>
    public static float CoveredBottom => Banners.Exists(static b => b.IsVisible) ? BannerHeight : 0f;

    /// <summary>Makes the next <paramref name="count"/> loads of that format fail.</summary>
    public static void FailNextLoads(AdFormat format, int count) => ScriptedFailures[format] = count;

    /// <summary>Loads asked for and not answered yet.</summary>
    public static int PendingLoads => Loads.Count;

    /// <summary>Loads asked for of one format since the start.</summary>
    public static int LoadsAsked(AdFormat format) => Asked.GetValueOrDefault(format);

    internal static void QueueLoad(AdUnit unit)
    {
        Asked[unit.Format] = LoadsAsked(unit.Format) + 1;
        Loads.Add((unit, Time.FrameCount + Math.Max(1, LoadFrames)));
    }

    internal static void TrackBanner(BannerView banner) => Banners.Add(banner);

    internal static void ForgetBanner(BannerView banner) => Banners.Remove(banner);

    internal static Sprite? NextCreative(AdFormat format)
    {
        if (!Creatives.TryGetValue(format, out var paths) || paths.Count == 0)
        {
            return null;
        }
        int n = Shown.GetValueOrDefault(format);
        Shown[format] = n + 1;
        return Assets.LoadSprite(paths[n % paths.Count]);
    }

    /// <summary>Answers the loads that are due.</summary>
    internal static void Tick()
    {
        // Most frames have no load due: look before building a list, so an idle frame allocates nothing.
        if (Loads.Exists(static l => l.Due <= Time.FrameCount))
        {
            var due = Loads.Where(l => l.Due <= Time.FrameCount).ToList();
            Loads.RemoveAll(l => l.Due <= Time.FrameCount);
            foreach (var (unit, _) in due)
            {
                unit.CompleteLoad(LoadError(unit));
            }
        }
        if (Banners.Exists(static b => !b.IsVisible))
        {
            Banners.RemoveAll(static b => !b.IsVisible);
        }
    }

    internal static void Reset()
    {
        Loads.Clear();
        ScriptedFailures.Clear();
        Banners.Clear();
        Shown.Clear();
        Asked.Clear();
        Creatives.Clear();
        LoadFrames = DefaultLoadFrames;
        CloseAfterSeconds = 2f;
        RewardSeconds = 5f;
        AdOverlay.Forget();
    }

    private static string? LoadError(AdUnit unit)
    {
        if (string.IsNullOrEmpty(unit.UnitId))
        {
            return "no ad-unit id";
        }
        int left = ScriptedFailures.GetValueOrDefault(unit.Format);
        if (left > 0)
        {
            ScriptedFailures[unit.Format] = left - 1;
            return "no fill";
        }
        return null;
    }
}
