/*
 * Offers one full-screen showing per successful load. No event announces success, so callers check
 * IsLoaded before Show.
 */
namespace RunChase.Platform;

/// <summary>A full-screen ad that can be closed after a short wait.</summary>
public sealed class InterstitialAd(string unitId) : AdUnit(unitId, AdFormat.Interstitial)
{
    public event Action<string>? OnAdFailedToLoad;

    public event Action? OnAdClosed;

    public void LoadAd() => BeginLoad();

    public void Show()
    {
        if (!Loaded)
        {
            Log.Write("Interstitial shown before it loaded; nothing shown");
            return;
        }
        // Spends the load, so another Show needs a new LoadAd. The lambda reads OnAdClosed when
        // the ad closes, so handlers added after Show are called too.
        Loaded = false;
        AdOverlay.Open(AdNetwork.NextCreative(AdFormat.Interstitial), rewardSeconds: 0f, onReward: null, onClosed: () => OnAdClosed?.Invoke());
    }

    protected override void OnLoadFailed(string error) => OnAdFailedToLoad?.Invoke(error);
}
