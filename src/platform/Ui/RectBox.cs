using System.Numerics;

namespace RunChase.Platform;

/// <summary>
/// Rectangle layout inside the parent's rectangle. Anchors pick a reference area of the parent
/// (0..1 each way); SizeDelta is added to that area's size; the pivot (0..1 of this rectangle)
/// sits AnchoredPosition away from the anchor point. AnchoredPosition is the object's
/// LocalPosition x, y. LocalScale and LocalRotation act about the pivot.
/// </summary>
public sealed class RectBox : Component
{
    public Vector2 AnchorMin = new(0.5f, 0.5f);
    public Vector2 AnchorMax = new(0.5f, 0.5f);
    public Vector2 Pivot = new(0.5f, 0.5f);
    public Vector2 SizeDelta = new(100f, 100f);

    public Vector2 AnchoredPosition
    {
        get => new(Obj.LocalPosition.X, Obj.LocalPosition.Y);
        set => Obj.LocalPosition = new Vector3(value, Obj.LocalPosition.Z);
    }

    /// <summary>The size of the rectangle before scaling.</summary>
    public Vector2 Size => UiLayout.Resolve(Obj).Local.Size;

    /// <summary>The rectangle in canvas pixels (y up), after every scale on the way.</summary>
    public Rect CanvasRect
    {
        get
        {
            var node = UiLayout.Resolve(Obj);
            return node.Xform.Bounds(node.Local);
        }
    }

    /// <summary>Gives an object a fixed-size rectangle centred on a point of the parent's bottom-left.</summary>
    public static RectBox Place(SceneObject obj, Vector2 center, Vector2 size)
    {
        var box = obj.GetComponent<RectBox>() ?? obj.AddComponent<RectBox>();
        box.AnchorMin = Vector2.Zero;
        box.AnchorMax = Vector2.Zero;
        box.Pivot = new Vector2(0.5f, 0.5f);
        box.SizeDelta = size;
        box.AnchoredPosition = center;
        return box;
    }

    /// <summary>Makes the rectangle fill the parent's (with an inset on every side).</summary>
    public static RectBox Stretch(SceneObject obj, float inset = 0f)
    {
        var box = obj.GetComponent<RectBox>() ?? obj.AddComponent<RectBox>();
        box.AnchorMin = Vector2.Zero;
        box.AnchorMax = Vector2.One;
        box.Pivot = new Vector2(0.5f, 0.5f);
        box.SizeDelta = new Vector2(-2f * inset);
        box.AnchoredPosition = Vector2.Zero;
        return box;
    }

    /// <summary>The local rectangle and pivot offset of this box inside a parent rectangle.</summary>
    internal (Vector2 PivotInParent, Rect Local) Layout(Rect parent)
    {
        Vector2 amin = parent.Min + (parent.Size * AnchorMin);
        Vector2 amax = parent.Min + (parent.Size * AnchorMax);
        Vector2 size = amax - amin + SizeDelta;
        Vector2 pivotAt = amin + ((amax - amin) * Pivot) + AnchoredPosition;
        Vector2 min = -size * Pivot;
        return (pivotAt, new Rect(min.X, min.Y, size.X, size.Y));
    }
}
