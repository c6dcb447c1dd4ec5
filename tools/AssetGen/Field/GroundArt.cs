/*
 * Paints the whole cricket ground into one bitmap and hands it to an atlas as a single sprite.
 * Write runs the passes in a fixed order: Grass sets the pixels from their field positions, then
 * Lines and Surroundings draw over them through one canvas, so later shapes cover earlier ones.
 * Positions start in field units with y growing up the field, and PX and PY turn them into picture
 * pixels with y growing downwards. Stroke widths, shadow offsets and spectator sizes are already
 * in pixels.
 */
using RunChase.AssetGen.Core;
using SkiaSharp;
using static RunChase.AssetGen.Field.GroundGeometry;

namespace RunChase.AssetGen.Field;

/// <summary>
/// The whole ground at 2 field units per pixel: mown grass in late-afternoon light, the square,
/// the inner circle, the rope, boundary boards, sight screens and stands with a crowd.
/// </summary>
public static class GroundArt
{
    /// <summary>
    /// The extent of 5400 by 4500 field units gives a picture of 2700 by 2250 pixels.
    /// </summary>
    public const int Width = (int)((GroundRight - GroundLeft) / GroundUnitsPerPixel);
    public const int Height = (int)((GroundTop - GroundBottom) / GroundUnitsPerPixel);

    private static readonly SKColor GrassLight = new(0x6F, 0xA8, 0x45);
    private static readonly SKColor GrassDark = new(0x5E, 0x96, 0x3A);
    private static readonly SKColor Straw = new(0xA9, 0xB0, 0x62);
    private static readonly SKColor Stand = new(0x4A, 0x55, 0x66);
    private static readonly SKColor StandDark = new(0x2B, 0x34, 0x40);

    public static float PX(float x) => (x - GroundLeft) / GroundUnitsPerPixel;

    /// <summary>
    /// Subtracting from the top edge flips the axis: field y = 0 lands on row 1450, and larger y on
    /// smaller rows.
    /// </summary>
    public static float PY(float y) => (GroundTop - y) / GroundUnitsPerPixel;

    public static void Write(AssetOutput output)
    {
        using var bmp = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        Grass(bmp);
        using (var c = new SKCanvas(bmp))
        {
            Lines(c);
            Surroundings(c);
        }
        var atlas = new AtlasBuilder("Field/Ground");
        // The pivot is the field origin at pixel (1350, 1450), not the middle of the picture.
        atlas.Add(new AtlasSprite
        {
            Name = "ground",
            Image = Pixels.Crop(bmp, new SKRectI(0, 0, Width, Height)),
            PivotX = PX(0),
            PivotY = PY(0),
            Trim = false,
            Marks = new Dictionary<string, float> { ["unitsPerPixel"] = GroundUnitsPerPixel },
        });
        atlas.Write(output);
    }

    /// <summary>
    /// Colours by the boundary parameter r: lit grass up to 1.035, darkened a little past the rope
    /// at 1, and beyond that a slate gradient on which Surroundings later puts the stands.
    /// </summary>
    private static void Grass(SKBitmap bmp)
    {
        var noise = new Noise(101);
        var span = bmp.GetPixelSpan();
        int w = bmp.Width;
        Parallel.For(0, bmp.Height, j =>
        {
            // The span is fetched again for each row because a lambda cannot capture one. Rows run
            // in parallel and write separate slices, counted at four bytes per pixel with no
            // padding.
            var row = bmp.GetPixelSpan().Slice(j * w * 4, w * 4);
            float y = GroundTop - (j + 0.5f) * GroundUnitsPerPixel;
            for (int i = 0; i < w; i++)
            {
                float x = GroundLeft + (i + 0.5f) * GroundUnitsPerPixel;
                float r = Ellipse(x, y);
                SKColor col;
                if (r <= 1.035f)
                {
                    // Mowing bands across the pitch, softened at their edges.
                    float band = (y + 4000) / 150f;
                    // Bands are 150 field units deep, and the 4000 keeps the band number positive
                    // over the whole picture. At y = 0 band is 26.67, so frac is 0.67 and the even
                    // number 26 makes a light stripe.
                    float frac = band - MathF.Floor(band);
                    float stripe = MathF.Floor(band) % 2 == 0 ? 1 : 0;
                    // Climbs from 0 to 1 over the first twelfth of a band, 12.5 units, and drops
                    // again over the last. Light bands fade to the dark colour inside their own
                    // width, while odd bands stay flat.
                    float edge = Math.Clamp(MathF.Min(frac, 1 - frac) * 12, 0, 1);
                    float t = stripe * edge + (1 - stripe) * (1 - edge) * 0;
                    col = Draw.Mix(GrassDark, GrassLight, stripe > 0 ? edge : 0);
                    // The square: worn, straw-tinted grass around the pitch.
                    float sq = Smooth(360, 300, MathF.Abs(x)) * Smooth(-460, -380, y) * Smooth(1760, 1680, y);
                    col = Draw.Mix(col, Straw, sq * 0.22f);
                    // Late-afternoon light from the left and behind the far end.
                    float light = 1.02f - 0.07f * (x / GroundRight) + 0.04f * (y / GroundTop) + noise.Fractal(x / 260f, y / 260f) * 0.035f;
                    // Shadow of the stands on the left side of the field.
                    float shade = Smooth(0.78f, 0.93f, r) * Smooth(200, -900, x) * 0.28f;
                    // Shade grows towards the rope and towards the left, up to 0.28, which leaves
                    // 72 percent of the light.
                    light *= 1 - shade;
                    col = Draw.Shade(col, light);
                    col = Draw.Mix(col, new SKColor(0xFF, 0xD6, 0x8A), 0.06f * (1 - shade * 3));
                    if (r > 1)
                    {
                        col = Draw.Shade(col, 0.9f);
                    }
                }
                else
                {
                    // Reaches the full dark colour at r of about 1.49.
                    float k = Math.Clamp((r - 1.035f) * 2.2f, 0, 1);
                    col = Draw.Mix(Stand, StandDark, k);
                }
                row[i * 4] = col.Red;
                row[i * 4 + 1] = col.Green;
                row[i * 4 + 2] = col.Blue;
                row[i * 4 + 3] = 255;
            }
        });
    }

    /// <summary>
    /// Eased step from 0 at e0 to 1 at e1. The edges may be given in falling order, which turns the
    /// step round: Smooth(360, 300, 330) has t = 0.5 and returns 0.5. They must differ, since their
    /// difference is the divisor.
    /// </summary>
    private static float Smooth(float e0, float e1, float v)
    {
        float t = Math.Clamp((v - e0) / (e1 - e0), 0, 1);
        return t * t * (3 - 2 * t);
    }

    /// <summary>
    /// Takes half-axes in field units. The larger field y goes in as the top because PY makes it
    /// the smaller pixel row.
    /// </summary>
    private static SKRect EllipseRect(float a, float b) =>
        new(PX(-a), PY(BoundaryCentreY + b), PX(a), PY(BoundaryCentreY - b));

    private static void Lines(SKCanvas c)
    {
        using var circle = Draw.Stroke(new SKColor(255, 255, 255, 150), 3.5f);
        circle.PathEffect = SKPathEffect.CreateDash(new[] { 22f, 16f }, 0);
        c.DrawOval(EllipseRect(CircleA, CircleB), circle);
        using var ropeShadow = Draw.Stroke(new SKColor(0, 0, 0, 60), 9);
        var rope = EllipseRect(BoundaryA, BoundaryB);
        var shadowRect = rope;
        shadowRect.Offset(2, 3);
        c.DrawOval(shadowRect, ropeShadow);
        using var ropePaint = Draw.Stroke(new SKColor(0xF4, 0xF1, 0xE6), 6);
        c.DrawOval(rope, ropePaint);
        using var ropeDash = Draw.Stroke(new SKColor(0xE2, 0x4A, 0x3C), 6);
        ropeDash.PathEffect = SKPathEffect.CreateDash(new[] { 6f, 30f }, 0);
        c.DrawOval(rope, ropeDash);
    }

    private static void Surroundings(SKCanvas c)
    {
        // Boundary boards: a ring of plain coloured panels.
        var boardColors = new[] { new SKColor(0x1E, 0x5A, 0x9C), new SKColor(0x1F, 0x8A, 0x7A), new SKColor(0xE0, 0x8A, 0x2A), new SKColor(0xC2, 0x3B, 0x4E) };
        // One generator serves the whole crowd, and an empty seat draws fewer numbers than a
        // filled one. Adding, dropping or reordering a draw changes the crowd from that point on.
        var rng = new SplitMix(202);
        int panels = 120;
        using var panel = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 22, StrokeCap = SKStrokeCap.Butt };
        var board = EllipseRect(BoundaryA * 1.06f, BoundaryB * 1.075f);
        for (int i = 0; i < panels; i++)
        {
            // Three neighbouring panels share a colour, so the four colours repeat after 12
            // panels. That fits ten times into 120, and the ring closes without a break in the
            // pattern.
            panel.Color = boardColors[(i / 3) % boardColors.Length];
            using var path = new SKPath();
            path.AddArc(board, i * 360f / panels, 360f / panels - 0.6f);
            c.DrawPath(path, panel);
        }
        using var boardEdge = Draw.Stroke(new SKColor(0xF2, 0xF2, 0xF2), 2.5f);
        var inner = board;
        // 11 is half the boards' stroke width of 22, which puts the pale line on their inner edge;
        // the two numbers go together.
        inner.Inflate(-11, -11);
        c.DrawOval(inner, boardEdge);

        // Stands: tiers of seats with spectators, darker towards the back.
        var shirtColors = new[]
        {
            new SKColor(0xF2, 0xF2, 0xF2), new SKColor(0xF2, 0xC1, 0x3A), new SKColor(0x3A, 0x7B, 0xD5), new SKColor(0xE2, 0x5A, 0x4E),
            new SKColor(0x2E, 0xA0, 0x6A), new SKColor(0x8E, 0x5C, 0xC8), new SKColor(0xF0, 0x8A, 0x3C), new SKColor(0x24, 0x2A, 0x36),
        };
        var skins = new[] { new SKColor(0xC8, 0x90, 0x62), new SKColor(0x9A, 0x64, 0x3E), new SKColor(0xE0, 0xB0, 0x88), new SKColor(0x6E, 0x46, 0x2C) };
        using var tier = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2 };
        using var body = new SKPaint { IsAntialias = true };
        for (float s = 1.12f; s < 2.1f; s += 0.022f)
        {
            float dark = Math.Clamp((s - 1.12f) / 0.9f, 0, 1);
            var rect = new SKRect(PX(-BoundaryA * s), PY(BoundaryCentreY + BoundaryB * s), PX(BoundaryA * s), PY(BoundaryCentreY - BoundaryB * s));
            tier.Color = Draw.Mix(new SKColor(0x6A, 0x74, 0x84), new SKColor(0x34, 0x3C, 0x48), dark);
            c.DrawOval(rect, tier);
            // Estimate of the ellipse's length from its mean diameter, exact only for a circle.
            // The first tier comes to about 6685 pixels, hence 891 seats some 7.5 pixels apart.
            float perimeter = MathF.PI * (rect.Width + rect.Height) / 2;
            int count = (int)(perimeter / 7.5f);
            float phase = (float)rng.Next();
            for (int k = 0; k < count; k++)
            {
                if (rng.Next() < 0.12)
                {
                    continue;
                }
                float a = (k + phase + rng.Range(-0.2f, 0.2f)) / count * MathF.PI * 2;
                float px = rect.MidX + MathF.Cos(a) * rect.Width / 2;
                float py = rect.MidY + MathF.Sin(a) * rect.Height / 2;
                // The margin of 8 pixels is wider than a figure's reach, so spectators cut by the
                // picture's edge are still drawn.
                if (px < -8 || py < -8 || px > Width + 8 || py > Height + 8)
                {
                    continue;
                }
                if (InSightScreen(px, py))
                {
                    continue;
                }
                float shade = 1 - dark * 0.45f;
                body.Color = Draw.Shade(shirtColors[rng.Range(0, shirtColors.Length)], shade);
                c.DrawOval(px, py + 1.6f, 3.1f, 2.4f, body);
                body.Color = Draw.Shade(skins[rng.Range(0, skins.Length)], shade);
                c.DrawCircle(px, py - 1.6f, 1.7f, body);
            }
        }
        // Both boards come after the tiers because the tier lines, unlike the spectators, run
        // straight through their areas and have to be covered.
        ScoreboardFrame(c, ScoreboardY);
        SightScreen(c, BoundaryCentreY - BoundaryB * 1.11f);

        // Deepen the far edges so the picture fades into the clear colour around it.
        using var vignette = SKShader.CreateRadialGradient(new SKPoint(PX(0), PY(BoundaryCentreY)), Width * 0.72f,
            new[] { SKColors.Transparent, SKColors.Transparent, new SKColor(0x2B, 0x34, 0x40, 255) }, new[] { 0f, 0.72f, 1f }, SKShaderTileMode.Clamp);
        // The gradient stays clear out to 72 percent of its 1944 pixel radius, about 1400, then
        // fades to opaque slate. The corners lie about 1757 pixels out and are covered by roughly
        // two thirds.
        using var vp = new SKPaint { Shader = vignette };
        c.DrawRect(0, 0, Width, Height, vp);
    }

    // The scoreboard stands in the far stands, behind the bowler; the game writes on it.
    public const float ScoreboardY = BoundaryCentreY + BoundaryB * 1.11f;
    /// <summary>
    /// These are picture pixels, while ScoreboardY is in field units.
    /// </summary>
    public const int ScoreboardWidthPx = 440, ScoreboardHeightPx = 160;

    /// <summary>
    /// Covers the scoreboard as well as the sight screen, each with a margin that keeps figures off
    /// its frame. The 170 and 46 are the half-size of 160 by 40 set in SightScreen plus 10 and 6,
    /// so a new size there needs new limits here.
    /// </summary>
    private static bool InSightScreen(float px, float py) =>
        (MathF.Abs(px - PX(0)) < ScoreboardWidthPx / 2 + 10 && MathF.Abs(py - PY(ScoreboardY)) < ScoreboardHeightPx / 2 + 24)
        || (MathF.Abs(px - PX(0)) < 170 && MathF.Abs(py - PY(BoundaryCentreY - BoundaryB * 1.11f)) < 46);

    private static void ScoreboardFrame(SKCanvas c, float y)
    {
        var rect = SKRect.Create(PX(0) - ScoreboardWidthPx / 2, PY(y) - ScoreboardHeightPx / 2, ScoreboardWidthPx, ScoreboardHeightPx);
        using var post = Draw.Fill(new SKColor(0x22, 0x28, 0x33));
        // The posts begin 4 pixels above the board's lower edge, so the rim drawn later hides
        // their tops.
        c.DrawRect(SKRect.Create(rect.Left + 60, rect.Bottom - 4, 16, 30), post);
        c.DrawRect(SKRect.Create(rect.Right - 76, rect.Bottom - 4, 16, 30), post);
        using var shadow = Draw.Fill(new SKColor(0, 0, 0, 90));
        var s = rect;
        s.Offset(6, 8);
        c.DrawRoundRect(s, 8, 8, shadow);
        using var rim = Draw.Fill(new SKColor(0x3C, 0x46, 0x5A));
        c.DrawRoundRect(rect, 8, 8, rim);
        var face = rect;
        face.Inflate(-7, -7);
        using var body = Draw.Fill(new SKColor(0x0C, 0x10, 0x18));
        c.DrawRoundRect(face, 4, 4, body);
        // Unlit bulbs under the glass.
        using var bulb = Draw.Fill(new SKColor(0x1C, 0x22, 0x2E));
        // Steps of 7 pixels give 60 by 20 bulbs on the face of 426 by 146.
        for (float by = face.Top + 5; by < face.Bottom - 3; by += 7)
        {
            for (float bx = face.Left + 5; bx < face.Right - 3; bx += 7)
            {
                c.DrawCircle(bx, by, 1.6f, bulb);
            }
        }
        using var trim = Draw.Fill(new SKColor(0xF4, 0xB9, 0x2E));
        c.DrawRect(SKRect.Create(rect.Left + 10, rect.Top - 6, rect.Width - 20, 6), trim);
    }

    private static void SightScreen(SKCanvas c, float y)
    {
        var rect = SKRect.Create(PX(0) - 160, PY(y) - 40, 320, 80);
        using var shadow = Draw.Fill(new SKColor(0, 0, 0, 70));
        var s = rect;
        s.Offset(6, 8);
        c.DrawRect(s, shadow);
        using var fill = Draw.Fill(new SKColor(0xF4, 0xF4, 0xEE));
        c.DrawRect(rect, fill);
        using var edge = Draw.Stroke(new SKColor(0x9A, 0xA0, 0xA8), 3);
        c.DrawRect(rect, edge);
    }
}
