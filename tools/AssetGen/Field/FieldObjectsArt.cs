/*
 * Draws the small field pictures in code and packs them into the Field/Objects atlas. Write hands
 * each finished sprite to an AtlasBuilder, whose Write saves the files and disposes the bitmaps.
 * Centred wraps a drawing callback for pictures that pivot on their middle, while Arrow builds its
 * own with the pivot at the top. Trimming is off throughout, so sizes and pivots stay as given
 * here.
 */
using RunChase.AssetGen.Core;
using SkiaSharp;

namespace RunChase.AssetGen.Field;

/// <summary>Ball, shadow, contact flash, trail dot, pitch marker and the swing and spin arrows.</summary>
public static class FieldObjectsArt
{
    public static void Write(AssetOutput output)
    {
        var atlas = new AtlasBuilder("Field/Objects");
        atlas.Add(Ball());
        atlas.Add(Centred("ball_shadow", 30, 14, c =>
        {
            using var blur = SKImageFilter.CreateBlur(2.2f, 1.4f);
            using var p = new SKPaint { Color = new SKColor(10, 25, 5, 120), ImageFilter = blur, IsAntialias = true };
            // The oval leaves 5 px at the sides and 3.4 px above and below for the blur to spread
            // into.
            c.DrawOval(15, 7, 10, 3.6f, p);
        }));
        atlas.Add(Centred("flash", 160, 160, Flash));
        atlas.Add(Centred("trail_dot", 18, 18, c =>
        {
            using var shader = SKShader.CreateRadialGradient(new SKPoint(9, 9), 9, new[] { SKColors.White, new SKColor(255, 255, 255, 200), SKColors.Transparent }, new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp);
            using var p = new SKPaint { Shader = shader, IsAntialias = true };
            c.DrawCircle(9, 9, 9, p);
        }));
        atlas.Add(Centred("marker", 90, 46, c =>
        {
            using var glow = new SKPaint { Color = new SKColor(255, 255, 255, 70), IsAntialias = true };
            // Glow, ring and inner oval share the centre (45, 23). The ring's outer edge, 36 + 2.5
            // px, stays inside the 42 px glow.
            c.DrawOval(45, 23, 42, 20, glow);
            using var ring = Draw.Stroke(SKColors.White, 5);
            c.DrawOval(45, 23, 36, 17, ring);
            using var inner = Draw.Fill(SKColors.White);
            c.DrawOval(45, 23, 10, 5, inner);
        }));
        for (int i = 0; i < 5; i++)
        {
            // Index 0 bends by +26 px, 2 is straight and 4 bends by -26, the same for both kinds.
            atlas.Add(Arrow($"swing_{i}", Bend(i), spin: false));
            atlas.Add(Arrow($"spin_{i}", Bend(i), spin: true));
        }
        atlas.Write(output);
    }

    /// <summary>Sideways bend of arrow i: 0 hard to +x … 4 hard to −x.</summary>
    private static float Bend(int i) => new[] { 26f, 12f, 0f, -12f, -26f }[i];

    private static AtlasSprite Centred(string name, int w, int h, Action<SKCanvas> draw)
    {
        var (bmp, c) = Draw.Surface(w, h);
        // The canvas is disposed before the bitmap is handed on; the bitmap lives until the atlas
        // has been written.
        using (c)
        {
            draw(c);
        }
        return new AtlasSprite { Name = name, Image = bmp, PivotX = w / 2f, PivotY = h / 2f, Trim = false };
    }

    // A light rim round the dark edge keeps the ball readable on the tan pitch and on the grass.
    private static AtlasSprite Ball() => Centred("ball", 24, 24, c =>
    {
        using var rim = Draw.Fill(new SKColor(0xFF, 0xF8, 0xEC));
        // Discs are stacked from large to small, so each shows as a ring round the next: 1.6 px of
        // light rim, then 1 px of dark edge.
        c.DrawCircle(12, 12, 11.8f, rim);
        using var edge = Draw.Fill(new SKColor(0x4A, 0x08, 0x0C));
        c.DrawCircle(12, 12, 10.2f, edge);
        // The gradient starts up and to the left of the ball's middle at (12, 12), which together
        // with the highlight there suggests light from that side.
        using var shader = SKShader.CreateRadialGradient(new SKPoint(9, 9), 12, new[] { new SKColor(0xF0, 0x40, 0x3C), new SKColor(0xB8, 0x18, 0x1E) }, null, SKShaderTileMode.Clamp);
        using var body = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawCircle(12, 12, 9.2f, body);
        using var seam = Draw.Stroke(new SKColor(0xF4, 0xE6, 0xD0), 1.3f);
        // Angles run clockwise from the right, so -60 with a sweep of 120 draws the right-hand
        // side of the oval.
        c.DrawArc(SKRect.Create(5, 4, 14, 16), -60, 120, false, seam);
        using var hi = Draw.Fill(new SKColor(255, 255, 255, 120));
        c.DrawOval(9, 8, 2.8f, 1.7f, hi);
    });

    private static void Flash(SKCanvas c)
    {
        var centre = new SKPoint(80, 80);
        using var glow = SKShader.CreateRadialGradient(centre, 80, new[] { new SKColor(255, 255, 230, 255), new SKColor(255, 236, 150, 160), SKColors.Transparent }, new[] { 0f, 0.3f, 1f }, SKShaderTileMode.Clamp);
        using var gp = new SKPaint { Shader = glow, IsAntialias = true };
        c.DrawCircle(centre, 80, gp);
        using var ray = Draw.Fill(new SKColor(255, 255, 255, 230));
        // A fixed seed keeps the ragged rays identical in every run.
        var rng = new SplitMix(17);
        for (int i = 0; i < 12; i++)
        {
            // Rays stand 30 degrees apart, shifted by up to 0.1 radian (about 6 degrees) either
            // way. Lengths below 76 keep the tips inside the 80 px half-width.
            float a = i * MathF.PI * 2 / 12 + rng.Range(-0.1f, 0.1f);
            float len = rng.Range(50, 76);
            using var path = new SKPath();
            path.MoveTo(centre.X + MathF.Cos(a - 0.09f) * 12, centre.Y + MathF.Sin(a - 0.09f) * 12);
            path.LineTo(centre.X + MathF.Cos(a) * len, centre.Y + MathF.Sin(a) * len);
            path.LineTo(centre.X + MathF.Cos(a + 0.09f) * 12, centre.Y + MathF.Sin(a + 0.09f) * 12);
            path.Close();
            c.DrawPath(path, ray);
        }
        // Drawn last with radius 14, it hides the ray bases, which sit at radius 12.
        using var core = Draw.Fill(SKColors.White);
        c.DrawCircle(centre, 14, core);
    }

    /// <summary>
    /// An arrow pointing down the screen from its top-centre pivot. Swing arrows curve along
    /// their whole length; spin arrows run straight to the bounce, then turn.
    /// </summary>
    private static AtlasSprite Arrow(string name, float bend, bool spin)
    {
        const int w = 70, h = 150;
        var (bmp, c) = Draw.Surface(w, h);
        using (c)
        {
            float cx = w / 2f;
            var pts = new List<SKPoint>();
            // 25 points run from y 8 down to y 120; the rest of the 150 px height is for the head.
            for (int i = 0; i <= 24; i++)
            {
                float t = i / 24f;
                float y = 8 + t * 112;
                // A swing arrow shifts by bend × t²: with bend 26 it is 6.5 px off at half way and
                // 26 at the end. A spin arrow stays at the centre up to t 0.55, then eases out to
                // the same 26. The condition also keeps a negative base out of Pow, which would
                // give NaN.
                float x = spin ? cx + (t < 0.55f ? 0 : MathF.Pow((t - 0.55f) / 0.45f, 1.3f) * bend) : cx + bend * t * t;
                pts.Add(new SKPoint(x, y));
            }
            using var path = new SKPath();
            path.AddPoly(pts.ToArray(), false);
            var end = pts[^1];
            // Direction is taken over the last two segments. Y always grows between them, so len
            // is never zero.
            var prev = pts[^3];
            float dx = end.X - prev.X, dy = end.Y - prev.Y;
            float len = MathF.Sqrt(dx * dx + dy * dy);
            dx /= len;
            dy /= len;
            var tip = new SKPoint(end.X + dx * 22, end.Y + dy * 22);
            using var head = new SKPath();
            head.MoveTo(tip);
            // (-dy, dx) is at right angles to the direction, giving the head a base 30 px wide. A
            // straight arrow has corners (20, 120) and (50, 120) and its tip at (35, 142).
            head.LineTo(end.X - dy * 15, end.Y + dx * 15);
            head.LineTo(end.X + dy * 15, end.Y - dx * 15);
            head.Close();
            // The dark strokes go down first and are 4 px wider than the white ones, which leaves
            // a 2 px border on each side.
            using var outline = Draw.Stroke(new SKColor(40, 40, 40, 200), spin ? 13 : 15);
            c.DrawPath(path, outline);
            using var headOutline = Draw.Stroke(new SKColor(40, 40, 40, 200), 4);
            c.DrawPath(head, headOutline);
            using var fill = Draw.Stroke(SKColors.White, spin ? 9 : 11);
            if (spin)
            {
                // Only the white stroke is dashed; the dark one beneath stays continuous.
                fill.PathEffect = SKPathEffect.CreateDash(new[] { 14f, 6f }, 0);
            }
            c.DrawPath(path, fill);
            using var headFill = Draw.Fill(SKColors.White);
            c.DrawPath(head, headFill);
            if (spin)
            {
                // Point 13 has t = 13 / 24, about 0.54, and is the last one before the turn at
                // 0.55, so the dot marks the bounce.
                var b = pts[13];
                using var dot = Draw.Fill(SKColors.White);
                using var ring = Draw.Stroke(new SKColor(40, 40, 40, 200), 2.5f);
                c.DrawCircle(b, 8, dot);
                c.DrawCircle(b, 8, ring);
            }
        }
        // Pivot y 0 puts the arrow's top at its anchor; the atlas index stores it as py 1.
        return new AtlasSprite { Name = name, Image = bmp, PivotX = w / 2f, PivotY = 0, Trim = false };
    }
}
