/*
 * Shows a banner whose strip of scene objects exists only between a successful load and Hide.
 * LoadAd queues the request with AdNetwork, whose Tick later leads to OnLoaded or OnLoadFailed.
 * OnLoaded builds the strip and registers the banner, which lets AdNetwork.CoveredBottom count it.
 */
using System.Numerics;
using Color = Microsoft.Xna.Framework.Color;

namespace RunChase.Platform;

/// <summary>A full-width banner strip along the bottom edge; it shows itself once loaded.</summary>
public sealed class BannerView(string unitId) : AdUnit(unitId, AdFormat.Banner)
{
    private SceneObject? strip;

    public event Action<string>? OnAdFailedToLoad;

    /// <summary>
    /// AdNetwork.Tick drops a tracked banner once this is false, so a strip destroyed or
    /// deactivated elsewhere also stops counting as covered space.
    /// </summary>
    public bool IsVisible => strip != null && !strip.IsDestroyed && strip.ActiveSelf;

    public void LoadAd() => BeginLoad();

    public void Hide()
    {
        if (strip != null && !strip.IsDestroyed)
        {
            SceneObject.Destroy(strip);
        }
        strip = null;
        AdNetwork.ForgetBanner(this);
    }

    protected override void OnLoaded()
    {
        strip = new SceneObject("AdNetworkBanner", null);
        var canvas = strip.AddComponent<Canvas>();
        canvas.SortingOrder = AdNetwork.BannerSortingOrder;
        SceneObject.KeepAcrossLoads(strip);
        var band = new SceneObject("Strip", strip);
        var box = band.AddComponent<RectBox>();
        // The anchors span the parent's full width at its bottom edge, so a width delta of 0 means
        // full width, and the bottom pivot makes the band grow upwards.
        box.AnchorMin = Vector2.Zero;
        box.AnchorMax = new Vector2(1f, 0f);
        box.Pivot = new Vector2(0.5f, 0f);
        box.SizeDelta = new Vector2(0f, AdNetwork.BannerHeight);
        var bg = band.AddComponent<UiImage>();
        bg.Color = new Color(16, 20, 30);
        bg.RaycastTarget = true;
        var picture = new SceneObject("Creative", band);
        RectBox.Stretch(picture);
        var image = picture.AddComponent<UiImage>();
        image.Sprite = AdNetwork.NextCreative(AdFormat.Banner);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        // With a height of 150 the centre is at y 128, so the 36-unit badge spans 110 to 146, just
        // inside the top edge.
        AdOverlay.Badge(band, new Vector2(40f, AdNetwork.BannerHeight - 22f));
        AdNetwork.TrackBanner(this);
    }

    protected override void OnLoadFailed(string error) => OnAdFailedToLoad?.Invoke(error);
}
