using System.Numerics;

namespace RunChase.Platform;

/// <summary>
/// What of a frame's commands must be drawn, and how: whatever lies under an opaque command that
/// covers the whole canvas never shows, and opaque commands need no blending. Software GL pays
/// for every pixel of every layer, so both save most of a frame.
/// </summary>
internal static class DrawPlan
{
    /// <summary>Paints every pixel it covers fully: a solid colour or an opaque sprite at full alpha, without a kit.</summary>
    public static bool IsOpaque(in DrawCommand c) =>
        c.Kind != DrawKind.Text && c.Color.A == 255 && c.Material == null && (c.Sprite == null || c.Sprite.Opaque);

    /// <summary>The last opaque command that covers the whole canvas (nothing before it shows), or -1.</summary>
    public static int LastCover(DrawBuffer commands)
    {
        for (int i = commands.Count - 1; i >= 0; i--)
        {
            ref var c = ref commands[i];
            if (IsOpaque(c) && Covers(c.Xform, c.Local, Canvas.FullRect))
            {
                return i;
            }
        }
        return -1;
    }

    // Rounding slack, in local units, for a rectangle laid exactly over the canvas.
    private const float Slack = 0.01f;

    /// <summary>Whether the mapped local rectangle contains the area (any rotation or mirror).</summary>
    public static bool Covers(Xform xf, Rect local, Rect area)
    {
        return Inside(area.Min) && Inside(area.Max) && Inside(new Vector2(area.X, area.Y + area.Height)) && Inside(new Vector2(area.X + area.Width, area.Y));

        // A map is affine, so the rectangle's image is convex: holding the four corners holds the area.
        bool Inside(Vector2 corner)
        {
            var p = xf.Inverse(corner);
            return p.X >= local.X - Slack && p.X <= local.X + local.Width + Slack && p.Y >= local.Y - Slack && p.Y <= local.Y + local.Height + Slack;
        }
    }
}
