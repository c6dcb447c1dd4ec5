using Microsoft.Xna.Framework;

namespace RunChase.Platform;

/// <summary>
/// A picture filling its RectBox (a plain tinted rectangle without a sprite). A sprite with a
/// nine-slice border keeps its corners unscaled.
/// </summary>
public sealed class UiImage : Component
{
    public Sprite? Sprite;
    public Color Color = Color.White;

    /// <summary>Shown part from the left, 0..1.</summary>
    public float FillAmount = 1f;

    /// <summary>Fit the sprite inside the rectangle keeping its proportions.</summary>
    public bool PreserveAspect;

    public bool RaycastTarget = true;
    public Material? Material;

    /// <summary>Extra rotation about the pivot, degrees counter-clockwise.</summary>
    public float Rotation;

    /// <summary>Set by a button on the same object while it is pressed or not interactable.</summary>
    internal Color StateTint = Color.White;

    public float Alpha
    {
        get => Color.A / 255f;
        set => Color = Colors.WithAlpha(Color, value);
    }

    /// <summary>Sizes the RectBox to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        if (Sprite == null)
        {
            return;
        }
        var box = Obj.GetComponent<RectBox>() ?? Obj.AddComponent<RectBox>();
        box.AnchorMax = box.AnchorMin;
        box.SizeDelta = Sprite.Size;
    }
}
