namespace RunChase.Platform;

/// <summary>An object's map to canvas pixels and its rectangle in its own space.</summary>
internal readonly record struct LayoutNode(Xform Xform, Rect Local);
