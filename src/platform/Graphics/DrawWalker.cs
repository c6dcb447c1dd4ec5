/*
 * Turns the scene tree into a flat list of draw commands for one frame. Build empties the buffer
 * and calls Walk for each canvas; Walk adds an object's own commands, then those of its children,
 * passing down the layout, the combined alpha and a depth key. The Add methods drop what would be
 * invisible and fill in one command each. List order is drawing order, so later commands paint
 * over earlier ones, and only an enabled DepthSort reorders its children.
 */
using System.Numerics;
using Microsoft.Xna.Framework;
using Vector2 = System.Numerics.Vector2;

namespace RunChase.Platform;

/// <summary>Walks the shown canvases bottom to top and lists what to draw, in order.</summary>
internal static class DrawWalker
{
    /// <summary>
    /// One list shared by all calls, so Build must not be entered again while it loops over it.
    /// </summary>
    private static readonly List<Canvas> Order = [];

    public static void Build(DrawBuffer output)
    {
        output.Clear();
        Canvas.Ordered(Order);
        foreach (var canvas in Order)
        {
            Walk(canvas.Obj, UiLayout.Root, 1f, output, key: 0f);
        }
    }

    private static void Walk(SceneObject o, in LayoutNode node, float alpha, DrawBuffer output, float key)
    {
        if (!o.ActiveInHierarchy)
        {
            return;
        }
        if (o.Group is { Enabled: true } group)
        {
            // Group alphas multiply on the way down: 0.5 inside 0.5 gives 0.25. At zero the whole
            // subtree is skipped.
            alpha *= group.Alpha;
        }
        if (alpha <= 0f)
        {
            return;
        }
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case UiImage { Enabled: true } image:
                    AddImage(image, node, alpha, output, key);
                    break;
                case UiText { Enabled: true } text when text.Text.Length > 0:
                    AddText(text, node, alpha, output, key);
                    break;
                case SpriteView { Enabled: true, Sprite: not null } sprite:
                    AddSprite(sprite, node, alpha, output, key);
                    break;
            }
        }
        bool sorts = o.Sorter is { Enabled: true };
        // Marks where the children's commands begin, so that sorting leaves the object's own
        // commands beneath them.
        int start = output.Count;
        var children = o.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.CanvasComp != null)
            {
                continue; // a nested canvas draws in its own turn
            }
            // A direct child's Y becomes the key for its whole subtree. As the sort is stable,
            // parts with equal keys stay together in their order; a child at Y 260 is drawn before
            // one at 120.
            float childKey = sorts ? child.LocalPosition.Y : key;
            Walk(child, UiLayout.Child(node, child), alpha, output, childKey);
        }
        if (sorts)
        {
            output.SortFarToNear(start);
        }
    }

    private static void AddImage(UiImage image, in LayoutNode node, float alpha, DrawBuffer output, float key)
    {
        var color = Colors.Fade(Colors.Multiply(image.Color, image.StateTint), alpha);
        if (color.A == 0)
        {
            return;
        }
        Rect local = node.Local;
        if (image.PreserveAspect && image.Sprite is { Width: > 0, Height: > 0 } s)
        {
            local = Fit(local, s.Size);
        }
        float fill = Math.Clamp(image.FillAmount, 0f, 1f);
        if (fill <= 0f)
        {
            return;
        }
        // Cut after fitting, so the picture keeps its scale and its left edge: a box 800 wide at
        // 0.25 becomes 200 wide.
        local = local with { Width = local.Width * fill };
        // Add already counts the command, so every early return must come before it. The reference
        // points into the buffer's array; another Add could replace that array, so fill the
        // command first.
        ref var cmd = ref output.Add();
        cmd.Kind = DrawKind.Image;
        cmd.Source = image;
        cmd.Xform = image.Rotation == 0f ? node.Xform : node.Xform.Then(Vector2.Zero, image.Rotation, Vector2.One);
        cmd.Local = local;
        cmd.Color = color;
        cmd.Sprite = image.Sprite;
        cmd.Material = image.Material;
        cmd.Fill = fill;
        cmd.Key = key;
    }

    private static void AddText(UiText text, in LayoutNode node, float alpha, DrawBuffer output, float key)
    {
        var color = Colors.Fade(text.Color, alpha);
        if (color.A == 0)
        {
            return;
        }
        ref var cmd = ref output.Add();
        cmd.Kind = DrawKind.Text;
        cmd.Source = text;
        cmd.Xform = node.Xform;
        cmd.Local = node.Local;
        cmd.Color = color;
        cmd.Key = key;
    }

    private static void AddSprite(SpriteView view, in LayoutNode node, float alpha, DrawBuffer output, float key)
    {
        var color = Colors.Fade(view.Color, alpha);
        if (color.A == 0)
        {
            return;
        }
        var s = view.Sprite!;
        // Mirroring moves the pivot too: 0.3 from the left becomes 0.7, which keeps the sprite
        // standing on the same point.
        float px = view.FlipX ? 1f - s.Pivot.X : s.Pivot.X;
        ref var cmd = ref output.Add();
        cmd.Kind = DrawKind.Sprite;
        cmd.Source = view;
        cmd.Xform = node.Xform;
        // Puts the pivot at the local origin: a sprite 100 wide with pivot 0.5 spans -50 to 50.
        cmd.Local = new Rect(-px * s.Width, -s.Pivot.Y * s.Height, s.Width, s.Height);
        cmd.Color = color;
        cmd.Sprite = s;
        cmd.Material = view.Material;
        cmd.Fill = 1f;
        cmd.FlipX = view.FlipX;
        // A positive offset lowers the key, so the sprite is drawn later, as if nearer.
        cmd.Key = key - view.SortOffset;
    }

    /// <summary>The largest rectangle of the sprite's proportions centred in the box.</summary>
    internal static Rect Fit(Rect box, Vector2 size)
    {
        // The smaller ratio makes both sides fit: a 50 by 50 sprite in a 200 by 100 box scales by
        // 2, not 4, and leaves 50 free on the left and right. Both sizes must be above zero, which
        // AddImage checks.
        float scale = Math.Min(box.Width / size.X, box.Height / size.Y);
        float w = size.X * scale;
        float h = size.Y * scale;
        return new Rect(box.X + ((box.Width - w) / 2f), box.Y + ((box.Height - h) / 2f), w, h);
    }
}
