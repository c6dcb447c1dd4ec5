/*
 * Draws the stumps as sprites for two idle clips and one breaking clip. Write asks Frame for each
 * picture, and Frame computes the pieces' positions directly from the frame number, so no state
 * passes from one picture to the next. Clips describes the same animations by name, count and
 * timing, and has to agree with the sprite names in Write and the time step in Frame.
 */
using System.Numerics;
using RunChase.AssetGen.Core;
using SkiaSharp;

namespace RunChase.AssetGen.Field;

/// <summary>The stumps: standing, and the striker's set breaking with bails and stumps flying.</summary>
public static class StumpsArt
{
    public const int BreakFrames = 8;

    /// <summary>The stumps' clips for the clip catalogue: name, frames, seconds per frame.</summary>
    public static readonly (string Name, int Frames, float Stay)[] Clips =
    {
        ("striker_idle", 1, 0.15f), ("striker_break", BreakFrames, 0.05f), ("nonstriker_idle", 1, 0.15f),
    };
    /// <summary>
    /// Sizes are in pixels of the sprite; Gap is the distance between the centres of neighbouring
    /// stumps.
    /// </summary>
    private const float Height = 70, Gap = 11.5f, StumpW = 5.5f;
    private static readonly SKColor Wood = new(0xF1, 0xE6, 0xC8);
    private static readonly SKColor Edge = new(0x8A, 0x70, 0x48);

    public static void Write(AssetOutput output)
    {
        var atlas = new AtlasBuilder("Figures/Stumps");
        atlas.Add(Frame("striker_idle_00", 0));
        atlas.Add(Frame("nonstriker_idle_00", 0));
        // Frame 0 of the break is the standing set, the same picture as the idle sprites, so the
        // break starts without a jump.
        for (int f = 0; f < BreakFrames; f++)
        {
            atlas.Add(Frame($"striker_break_{f:00}", f));
        }
        atlas.Write(output);
    }

    /// <summary>A stump or bail: position of its centre (x, height), angle, spin.</summary>
    private sealed record Piece(Vector2 Pos, float Angle, Vector2 Vel, float Spin, float Length, float Width, bool Bail);

    private static AtlasSprite Frame(string name, int frame)
    {
        var pieces = new List<Piece>
        {
            new(new(-Gap, Height / 2), 0, new(-70, 160), -420, Height, StumpW, false),
            new(new(0, Height / 2), 0, new(10, 120), 260, Height, StumpW, false),
            new(new(Gap, Height / 2), 0, new(90, 180), 520, Height, StumpW, false),
            new(new(-Gap / 2, Height + 2), 0, new(-140, 420), -1200, 12, 3.2f, true),
            new(new(Gap / 2, Height + 2), 0, new(160, 460), 1500, 12, 3.2f, true),
        };
        // The 0.05 seconds match the stay of striker_break in Clips. The last frame, 7, shows the
        // pieces at 0.35 seconds.
        float t = frame * 0.05f;
        var (bmp, c) = Draw.Surface(400, 420);
        var pivot = new SKPoint(200, 360);
        using (c)
        {
            // Soft shadow of the stumps on the grass, falling down-right like the figures'.
            using (var blur = SKImageFilter.CreateBlur(2f, 2f))
            using (var sp = new SKPaint { Color = new SKColor(0, 0, 0, 60), ImageFilter = blur, IsAntialias = true, StrokeWidth = StumpW, StrokeCap = SKStrokeCap.Round, Style = SKPaintStyle.Stroke })
            {
                // Standing stumps cast one slanted shadow each from their feet; once they break, a
                // single oval by the pivot replaces all three.
                if (frame == 0)
                {
                    for (int i = -1; i <= 1; i++)
                    {
                        c.DrawLine(pivot.X + i * Gap, pivot.Y, pivot.X + i * Gap + Height * 0.55f, pivot.Y + Height * 0.16f, sp);
                    }
                }
                else
                {
                    c.DrawOval(pivot.X + 10, pivot.Y + 4, 34, 6, sp);
                }
            }
            foreach (var p in pieces)
            {
                var pos = p.Pos;
                float angle = p.Angle;
                if (t > 0)
                {
                    // Stumps pivot about their foot while falling; bails fly free under gravity.
                    float g = 900;
                    float lift = p.Bail ? 1 : 0.35f;
                    // Velocity and gravity act on the piece's centre, and the floor of 2 or 3
                    // stops it sinking into the ground. The left bail at 0.35 seconds is at x =
                    // -5.75 - 49 = -54.75 and height 72 + 147 - 55.1 = 163.9.
                    pos = new Vector2(p.Pos.X + p.Vel.X * t, MathF.Max(p.Bail ? 2 : 3, p.Pos.Y + p.Vel.Y * lift * t - 0.5f * g * lift * t * t));
                    angle = p.Spin * t * (p.Bail ? 1 : 0.25f);
                    if (!p.Bail)
                    {
                        // The fastest stump has turned 520 * 0.35 * 0.25 = 45.5 degrees by the
                        // last frame, so the limit comes into play only with more spin or a longer
                        // clip.
                        angle = Math.Clamp(angle, -80, 80);
                    }
                }
                c.Save();
                // Heights grow upwards and canvas rows downwards, hence the minus. The rect below
                // is centred on this point, so the piece turns about its own middle.
                c.Translate(pivot.X + pos.X, pivot.Y - pos.Y);
                c.RotateDegrees(angle);
                var rect = p.Bail
                    ? SKRect.Create(-p.Length / 2, -p.Width / 2, p.Length, p.Width)
                    : SKRect.Create(-p.Width / 2, -p.Length / 2, p.Width, p.Length);
                using var edge = Draw.Fill(Edge);
                var outer = rect;
                // The larger dark shape goes under the wood and leaves an outline 1.2 pixels wide.
                outer.Inflate(1.2f, 1.2f);
                c.DrawRoundRect(outer, 2.5f, 2.5f, edge);
                using var wood = Draw.Fill(Wood);
                c.DrawRoundRect(rect, 2f, 2f, wood);
                using var hi = Draw.Fill(new SKColor(255, 255, 255, 150));
                c.DrawRect(SKRect.Create(rect.Left + 0.8f, rect.Top + 1, MathF.Max(1, rect.Width * 0.3f), rect.Height - 2), hi);
                c.Restore();
            }
        }
        return new AtlasSprite { Name = name, Image = bmp, PivotX = pivot.X, PivotY = pivot.Y };
    }
}
