using System.Numerics;
using RunChase.Platform;

namespace RunChase.Shell;

/// <summary>Lifts its object above whatever banner covers the bottom edge, and lowers it again when the banner goes.</summary>
public sealed class BannerClearance : Component
{
    private Vector3 rest;
    private float lifted;

    /// <summary>Keeps <paramref name="obj"/> clear of banners.</summary>
    public static BannerClearance Attach(SceneObject obj) => obj.AddComponent<BannerClearance>();

    protected override void Awake() => rest = Obj.LocalPosition;

    protected override void LateUpdate()
    {
        float cover = AdManager.BottomCover();
        if (cover != lifted)
        {
            lifted = cover;
            Obj.LocalPosition = rest + new Vector3(0f, cover, 0f);
        }
    }
}
