using Microsoft.Xna.Framework;
using RunChase.Platform;

namespace RunChase.Players;

/// <summary>One frame of a flip-book animation: a sprite shown for its stay time, maybe with an event key.</summary>
public sealed class FrameManager : Component
{
    public float StayTime = 0.15f;
    private SpriteView? Frame;
    public string EventKey = "";

    protected override void Awake()
    {
        Frame ??= Obj.GetComponent<SpriteView>();
    }

    internal void LoadFrameData(Color color, Material? targetMaterial, Color[]? targetHue)
    {
        if (targetMaterial == null)
        {
            return;
        }
        Frame ??= Obj.GetComponent<SpriteView>();
        if (Frame != null)
        {
            Frame.Material = targetMaterial;
            Frame.Color = color;
        }
    }

    internal void SetEvent(string key)
    {
        EventKey = key;
    }
}
