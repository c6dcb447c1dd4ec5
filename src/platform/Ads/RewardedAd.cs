/*
 * Turns one successful load into one countdown ad and relays the overlay's callbacks as events.
 * OnAdClosed also follows an early close, so only OnUserEarnedReward means the reward is due.
 */
namespace RunChase.Platform;

/// <summary>A full-screen ad with a countdown; the reward is earned only when the countdown runs out.</summary>
public sealed class RewardedAd(string unitId) : AdUnit(unitId, AdFormat.Rewarded)
{
    public event Action? OnAdLoaded;

    public event Action<string>? OnAdFailedToLoad;

    public event Action? OnAdOpening;

    public event Action<string>? OnAdFailedToShow;

    public event Action? OnUserEarnedReward;

    public event Action? OnAdClosed;

    public void LoadAd() => BeginLoad();

    public void Show()
    {
        if (!Loaded)
        {
            OnAdFailedToShow?.Invoke("the ad has not loaded");
            return;
        }
        // Cleared before OnAdOpening, so a handler that calls Show again gets OnAdFailedToShow
        // instead of a second overlay.
        Loaded = false;
        OnAdOpening?.Invoke();
        // The countdown length is fixed here; changing RewardSeconds later affects only later ads.
        AdOverlay.Open(AdNetwork.NextCreative(AdFormat.Rewarded), AdNetwork.RewardSeconds,
            onReward: () => OnUserEarnedReward?.Invoke(), onClosed: () => OnAdClosed?.Invoke());
    }

    protected override void OnLoaded() => OnAdLoaded?.Invoke();

    protected override void OnLoadFailed(string error) => OnAdFailedToLoad?.Invoke(error);
}
