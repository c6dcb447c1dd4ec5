using System.Numerics;

namespace RunChase.Platform;

/// <summary>
/// Works out where objects sit on the canvas. A Canvas object covers the whole canvas with its
/// origin at the bottom-left. A RectBox object is laid out in its parent's rectangle with its
/// origin at its pivot. Any other object sits at LocalPosition from its parent's origin and
/// shares its parent's rectangle.
/// </summary>
internal static class UiLayout
{
    public static readonly LayoutNode Root = new(Xform.Identity, Canvas.FullRect);

    public static LayoutNode Resolve(SceneObject o)
    {
        if (o.CanvasComp != null)
        {
            return Root;
        }
        var parent = o.Parent == null ? Root : Resolve(o.Parent);
        return Child(parent, o);
    }

    public static LayoutNode Child(in LayoutNode parent, SceneObject o)
    {
        if (o.CanvasComp != null)
        {
            return Root;
        }
        Vector2 scale = new(o.LocalScale.X, o.LocalScale.Y);
        if (o.Box != null)
        {
            var (pivotAt, local) = o.Box.Layout(parent.Local);
            return new LayoutNode(parent.Xform.Then(pivotAt, o.LocalRotation, scale), local);
        }
        Vector2 offset = new(o.LocalPosition.X, o.LocalPosition.Y);
        var shared = new Rect(parent.Local.X - offset.X, parent.Local.Y - offset.Y, parent.Local.Width, parent.Local.Height);
        return new LayoutNode(parent.Xform.Then(offset, o.LocalRotation, scale), shared);
    }
}
