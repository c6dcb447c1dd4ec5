using System.Numerics;
using RunChase.Platform;

namespace RunChase.Players;

/// <summary>Tracks the batting finger, draws the arrows that follow it and plays the shot on release.</summary>
public sealed class SwipeControl : Component
{
    public Vector2 swipeStart;
    public Vector2 swipeEnd;
    public Vector3 positionOffset;
    public float swipeLength;
    public bool isPressed;
    public bool shotSwipeEnable = true;
    public UiImage normalArrow = null!;
    public UiImage loftedArrowShadow = null!;
    public UiImage arrow_d0 = null!;
    public UiImage arrow_d45 = null!;
    public UiImage arrow_d90 = null!;

    public float SwipeDistance => swipeLength;

    public bool isSwipeEnable
    {
        get => shotSwipeEnable;
        set => shotSwipeEnable = value;
    }

    public void Reset()
    {
    }
}
