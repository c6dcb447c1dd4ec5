/*
 * Draws a set of round icons and packs them into one atlas. Write asks Icon for each sprite,
 * passing a metal colour and a glyph method; Icon paints the medal and then calls the glyph with
 * the canvas and the medal's centre. Glyphs share that signature and position everything relative
 * to the centre, so the medal can move without touching them. Canvas y grows downwards, so
 * negative offsets go up.
 */
using RunChase.AssetGen.Core;
using SkiaSharp;

namespace RunChase.AssetGen.Ui;

/// <summary>Power-up icons: a grade-coloured medal with the boost's symbol.</summary>
public static class PowerUpsUi
{
    private static readonly SKColor GoldC = new(0xF2, 0xB8, 0x2A), SilverC = new(0xB8, 0xC2, 0xCE), IronC = new(0x9A, 0x7A, 0x62);

    public static void Write(AssetOutput output)
    {
        var a = new AtlasBuilder("UI/PowerUps");
        // Three grades times three boosts give nine sprites, and the two ungraded ones below make
        // eleven. The grade text is the start of the sprite name, as in "GOLD_TIMING", so changing
        // it renames sprites.
        foreach (var (grade, color) in new[] { ("GOLD", GoldC), ("SILVER", SilverC), ("IRON", IronC) })
        {
            a.Add(Icon(grade + "_STRENGTH", color, Strength));
            a.Add(Icon(grade + "_ACCURACY", color, Accuracy));
            a.Add(Icon(grade + "_TIMING", color, Timing));
        }
        a.Add(Icon("SUPER_SHOT", new SKColor(0xE0, 0x4A, 0x8A), SuperShot));
        a.Add(Icon("REVERSE_BALL", new SKColor(0x3A, 0x9A, 0xD8), Reverse));
        a.Write(output);
    }

    private static AtlasSprite Icon(string name, SKColor metal, Action<SKCanvas, float, float> glyph) =>
        UiShapes.Sprite(name, 180, 180, c =>
        {
            // The centre is 2 above the middle of the 180 square to leave room for the shadow,
            // whose lowest point is 88 + 6 + 82 = 176.
            float cx = 90, cy = 88;
            using var shadow = Draw.Fill(new SKColor(0, 0, 0, 80));
            c.DrawCircle(cx, cy + 6, 82, shadow);
            // The five colours are spread evenly round the circle because no positions are given.
            // The first and last must stay equal, or a hard seam would show where the sweep
            // closes.
            using var g = SKShader.CreateSweepGradient(new SKPoint(cx, cy), new[] { Draw.Mix(metal, SKColors.White, 0.5f), Draw.Shade(metal, 0.7f), Draw.Mix(metal, SKColors.White, 0.3f), Draw.Shade(metal, 0.65f), Draw.Mix(metal, SKColors.White, 0.5f) }, null);
            using var rim = new SKPaint { Shader = g, IsAntialias = true };
            c.DrawCircle(cx, cy, 82, rim);
            // Centred up and to the left so the face looks lit from there. The farthest point of
            // the face is about 36 + 66 = 102 away, inside the radius of 110.
            using var face = SKShader.CreateRadialGradient(new SKPoint(cx - 20, cy - 30), 110, new[] { new SKColor(0x2E, 0x48, 0x7A), new SKColor(0x12, 0x1E, 0x3A) }, null, SKShaderTileMode.Clamp);
            using var fp = new SKPaint { Shader = face, IsAntialias = true };
            c.DrawCircle(cx, cy, 66, fp);
            using var edge = Draw.Stroke(Draw.Shade(metal, 0.5f), 3);
            c.DrawCircle(cx, cy, 82, edge);
            // Comes last so the symbol lies on top of the face. A glyph should keep within the
            // face radius of 66; the arrow in Accuracy gets closest, its end being about 62 from
            // the centre before stroke width.
            glyph(c, cx, cy);
        });

    private static void Strength(SKCanvas c, float cx, float cy)
    {
        // A lightning bolt across a bat blade.
        using var bat = Draw.Fill(new SKColor(0xEC, 0xD3, 0x9C));
        c.Save();
        // Turns blade and grip together about the medal's centre. The Restore below must come
        // before the bolt, which would otherwise be tilted by 35 degrees as well.
        c.RotateDegrees(35, cx, cy);
        c.DrawRoundRect(SKRect.Create(cx - 12, cy - 44, 24, 70), 8, 8, bat);
        using var grip = Draw.Fill(new SKColor(0x2C, 0x2E, 0x3C));
        c.DrawRoundRect(SKRect.Create(cx - 5, cy + 24, 10, 26), 4, 4, grip);
        c.Restore();
        using var bolt = new SKPath();
        bolt.MoveTo(cx + 8, cy - 50);
        bolt.LineTo(cx - 20, cy + 4);
        bolt.LineTo(cx - 2, cy + 4);
        bolt.LineTo(cx - 12, cy + 50);
        bolt.LineTo(cx + 24, cy - 10);
        bolt.LineTo(cx + 5, cy - 10);
        bolt.Close();
        using var bf = Draw.Fill(new SKColor(0xFF, 0xD8, 0x3A));
        using var be = Draw.Stroke(new SKColor(0x8A, 0x50, 0x00), 3);
        // Fill first, then stroke, so that the full width of the outline stays visible.
        c.DrawPath(bolt, bf);
        c.DrawPath(bolt, be);
    }

    private static void Accuracy(SKCanvas c, float cx, float cy)
    {
        using var red = Draw.Stroke(new SKColor(0xE8, 0x4A, 0x4A), 9);
        using var white = Draw.Stroke(SKColors.White, 9);
        // Strokes of 9 on radii 14 apart leave 5 pixels of the dark face showing between the
        // rings.
        c.DrawCircle(cx, cy, 42, red);
        c.DrawCircle(cx, cy, 28, white);
        c.DrawCircle(cx, cy, 14, red);
        using var dot = Draw.Fill(SKColors.White);
        c.DrawCircle(cx, cy, 5, dot);
        using var arrow = Draw.Stroke(new SKColor(0xFF, 0xD8, 0x3A), 6);
        c.DrawLine(cx + 44, cy - 44, cx + 4, cy - 4, arrow);
        c.DrawLine(cx + 44, cy - 44, cx + 44, cy - 28, arrow);
        c.DrawLine(cx + 44, cy - 44, cx + 28, cy - 44, arrow);
    }

    private static void Timing(SKCanvas c, float cx, float cy)
    {
        // The dial is centred at cy + 6 to make room for the knob above; the hands and ticks
        // repeat that offset and must move with it.
        using var face = Draw.Fill(SKColors.White);
        c.DrawCircle(cx, cy + 6, 40, face);
        using var edge = Draw.Stroke(new SKColor(0xFF, 0xD8, 0x3A), 7);
        c.DrawCircle(cx, cy + 6, 40, edge);
        using var knob = Draw.Fill(new SKColor(0xFF, 0xD8, 0x3A));
        c.DrawRoundRect(SKRect.Create(cx - 9, cy - 48, 18, 12), 4, 4, knob);
        using var hand = Draw.Stroke(new SKColor(0x1A, 0x22, 0x33), 6);
        c.DrawLine(cx, cy + 6, cx, cy - 20, hand);
        c.DrawLine(cx, cy + 6, cx + 18, cy + 14, hand);
        using var tick = Draw.Stroke(new SKColor(0xE8, 0x4A, 0x4A), 4);
        // Twelve ticks, 30 degrees apart, starting at the right and going clockwise because y
        // grows downwards: i = 3 gives 90 degrees, the bottom. They run from radius 32 to 36, just
        // short of the edge stroke, which begins at 36.5.
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6;
            c.DrawLine(cx + MathF.Cos(a) * 32, cy + 6 + MathF.Sin(a) * 32, cx + MathF.Cos(a) * 36, cy + 6 + MathF.Sin(a) * 36, tick);
        }
    }

    private static void SuperShot(SKCanvas c, float cx, float cy)
    {
        using var burst = UiShapes.StarPath(cx, cy, 52, 26, 8);
        using var bf = Draw.Fill(new SKColor(0xFF, 0xD8, 0x3A));
        c.DrawPath(burst, bf);
        using var ball = Draw.Fill(new SKColor(0xC4, 0x1E, 0x24));
        c.DrawCircle(cx, cy, 22, ball);
        using var seam = Draw.Stroke(new SKColor(0xF4, 0xE6, 0xD0), 3);
        // Angles run clockwise from the right, so starting at -60 and sweeping 120 draws just the
        // right-hand side of the oval as a curved seam.
        c.DrawArc(SKRect.Create(cx - 14, cy - 20, 28, 40), -60, 120, false, seam);
    }

    private static void Reverse(SKCanvas c, float cx, float cy)
    {
        using var st = Draw.Stroke(SKColors.White, 11);
        // Butt caps end the stroke exactly at its two angles, with nothing sticking out past the
        // arrowhead.
        st.StrokeCap = SKStrokeCap.Butt;
        // Starts at 200 degrees and sweeps 290 to end at 490, which is 130, leaving a gap of 70
        // degrees.
        c.DrawArc(SKRect.Create(cx - 40, cy - 40, 80, 80), 200, 290, false, st);
        using var head = new SKPath();
        // The same 200 degrees as the start of the arc, in radians; change both together or the
        // arrowhead leaves the line. The point found is about 38 left of the centre and 14 above
        // it, and the three corners are set around it.
        float a = 200 * MathF.PI / 180;
        var tip = new SKPoint(cx + MathF.Cos(a) * 40, cy + MathF.Sin(a) * 40);
        head.MoveTo(tip.X - 18, tip.Y - 4);
        head.LineTo(tip.X + 14, tip.Y - 18);
        head.LineTo(tip.X + 6, tip.Y + 16);
        head.Close();
        using var hp = Draw.Fill(SKColors.White);
        c.DrawPath(head, hp);
        using var ball = Draw.Fill(new SKColor(0xC4, 0x1E, 0x24));
        c.DrawCircle(cx, cy, 17, ball);
    }
}
