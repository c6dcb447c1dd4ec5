/*
 * Searches the shown canvases from top to bottom and returns the first hit. Walk goes down a
 * canvas's tree depth first, passing along the layout node computed for each child, and tries
 * children from last to first before the object itself. A later sibling thus wins over an earlier
 * one, and a child over its parent.
 */
using System.Numerics;

namespace RunChase.Platform;

/// <summary>Finds the topmost pointer target under a canvas point.</summary>
internal static class HitTester
{
    private static readonly List<Canvas> Order = [];

    /// <summary>The object of the topmost raycast target there, or null (nothing, or blocked).</summary>
    public static SceneObject? Hit(Vector2 p)
    {
        Canvas.Ordered(Order);
        for (int i = Order.Count - 1; i >= 0; i--)
        {
            var canvas = Order[i];
            var hit = Walk(canvas.Obj, UiLayout.Root, p);
            if (hit != null)
            {
                return hit;
            }
            if (canvas.BlocksPointer)
            {
                return null;
            }
        }
        return null;
    }

    private static SceneObject? Walk(SceneObject o, in LayoutNode node, Vector2 p)
    {
        if (!o.ActiveInHierarchy || o.Group is { Enabled: true, BlocksPointer: false })
        {
            return null;
        }
        var children = o.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i];
            // A nested canvas is searched through Order at its own sorting position, not as part
            // of this tree.
            if (child.CanvasComp != null)
            {
                continue;
            }
            var hit = Walk(child, UiLayout.Child(node, child), p);
            if (hit != null)
            {
                return hit;
            }
        }
        // The object's own rectangle does not limit its children, which were tried first.
        return IsTarget(o) && node.Local.Contains(node.Xform.Inverse(p)) ? o : null;
    }

    private static bool IsTarget(SceneObject o)
    {
        foreach (var c in o.Components)
        {
            if (c is UiImage { Enabled: true, RaycastTarget: true } or UiText { Enabled: true, RaycastTarget: true })
            {
                return true;
            }
        }
        return false;
    }
}
