/*
 * Draws the shared interface shapes with Skia: button faces, glyphs and the wrapper that turns a
 * drawing callback into an atlas sprite. RoundIcon goes through Sprite, paints a layered disc and
 * then calls the glyph with the disc's centre and half its radius. Glyphs build their outlines
 * from a centre and a size s, with y growing downwards, and those taking just canvas, cx, cy and s
 * can be passed to RoundIcon directly. Speaker, Star and Tick have a further parameter, so they
 * need a lambda. No state is kept between calls.
 */
using RunChase.AssetGen.Core;
using SkiaSharp;

namespace RunChase.AssetGen.Ui;

/// <summary>Shared interface shapes: glossy rounded buttons, round icon buttons, glyphs.</summary>
public static class UiShapes
{
    /// <summary>
    /// Runs draw at once and disposes the canvas when it returns, so the callback must not keep it;
    /// the bitmap lives on in the sprite. Pivots arrive as fractions and are stored in pixels: 0.5
    /// of a 520 width gives 260.
    /// </summary>
    public static AtlasSprite Sprite(string name, int w, int h, Action<SKCanvas> draw, int[]? border = null, float pivotX = 0.5f, float pivotY = 0.5f)
    {
        var (bmp, c) = Draw.Surface(w, h);
        using (c)
        {
            draw(c);
        }
        return new AtlasSprite { Name = name, Image = bmp, PivotX = w * pivotX, PivotY = h * pivotY, Border = border, Trim = false };
    }

    /// <summary>A raised rounded button face with a darker lip, a top gloss and an outline.</summary>
    public static void Button(SKCanvas c, SKRect r, SKColor color, float radius)
    {
        var lip = r;
        using var shadow = Draw.Fill(new SKColor(0, 0, 0, 60));
        var sh = r;
        // SKRect is a struct, so moving this copy leaves r alone. The shadow falls 4 below r, and
        // the caller must leave that room on the canvas.
        sh.Offset(0, 4);
        c.DrawRoundRect(sh, radius, radius, shadow);
        using var dark = Draw.Fill(Draw.Shade(color, 0.68f));
        c.DrawRoundRect(lip, radius, radius, dark);
        // The face stops 9% short of the bottom so the dark layer shows as the lip: a height of
        // 100 gives a face of 91 and a lip of 9.
        var face = new SKRect(r.Left, r.Top, r.Right, r.Bottom - r.Height * 0.09f);
        using var grad = SKShader.CreateLinearGradient(new SKPoint(0, face.Top), new SKPoint(0, face.Bottom),
            new[] { Draw.Mix(color, SKColors.White, 0.22f), color, Draw.Shade(color, 0.9f) }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp);
        using var fp = new SKPaint { Shader = grad, IsAntialias = true };
        c.DrawRoundRect(face, radius, radius, fp);
        var gloss = new SKRect(face.Left + radius * 0.5f, face.Top + 4, face.Right - radius * 0.5f, face.Top + face.Height * 0.42f);
        using var gp = Draw.Fill(new SKColor(255, 255, 255, 46));
        c.DrawRoundRect(gloss, radius * 0.6f, radius * 0.6f, gp);
        using var edge = Draw.Stroke(Draw.Shade(color, 0.5f), 3);
        var er = r;
        // Insetting by half the stroke width of 3 keeps the outline within r.
        er.Inflate(-1.5f, -1.5f);
        c.DrawRoundRect(er, radius, radius, edge);
    }

    /// <summary>A round button with a glyph drawn in white in its middle.</summary>
    public static AtlasSprite RoundIcon(string name, SKColor color, Action<SKCanvas, float, float, float> glyph, int size = 128)
    {
        return Sprite(name, size, size, c =>
        {
            // At size 128 this gives cx 64, cy 62 and r 58. The shadow then ends at 62 + 5 + 58 =
            // 125, inside the canvas, and the rim shows 4 pixels below the face but none above it.
            float cx = size / 2f, cy = size / 2f - 2, r = size / 2f - 6;
            using var shadow = Draw.Fill(new SKColor(0, 0, 0, 70));
            c.DrawCircle(cx, cy + 5, r, shadow);
            using var rim = Draw.Fill(Draw.Shade(color, 0.62f));
            c.DrawCircle(cx, cy + 2, r, rim);
            using var grad = SKShader.CreateLinearGradient(new SKPoint(0, cy - r), new SKPoint(0, cy + r),
                new[] { Draw.Mix(color, SKColors.White, 0.25f), color, Draw.Shade(color, 0.85f) }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
            using var face = new SKPaint { Shader = grad, IsAntialias = true };
            c.DrawCircle(cx, cy, r - 2, face);
            using var ring = Draw.Stroke(new SKColor(255, 255, 255, 150), 3);
            c.DrawCircle(cx, cy, r - 6, ring);
            // Drawn last so that no layer covers it; at size 128 the glyph's s is 29.
            glyph(c, cx, cy, r * 0.5f);
        });
    }

    public static SKPaint GlyphFill() => Draw.Fill(SKColors.White);

    /// <summary>
    /// Returns a new paint that the caller must dispose. Some glyphs change the width or cap on
    /// theirs, which a shared paint would carry into the next drawing.
    /// </summary>
    public static SKPaint GlyphStroke(float w) => Draw.Stroke(SKColors.White, w);

    public static void Triangle(SKCanvas c, float cx, float cy, float s)
    {
        using var p = GlyphFill();
        using var path = new SKPath();
        // The tip reaches 0.95s right but the base only 0.55s left, which puts the centroid at cx
        // - 0.05s, so the triangle looks centred although its bounds are not.
        path.MoveTo(cx - s * 0.55f, cy - s * 0.85f);
        path.LineTo(cx + s * 0.95f, cy);
        path.LineTo(cx - s * 0.55f, cy + s * 0.85f);
        path.Close();
        c.DrawPath(path, p);
    }

    public static void Pause(SKCanvas c, float cx, float cy, float s)
    {
        using var p = GlyphFill();
        // The bars span 0.22s to 0.7s on either side of cx. Their corner radius is a fixed 4
        // pixels and does not scale with s.
        c.DrawRoundRect(SKRect.Create(cx - s * 0.7f, cy - s * 0.8f, s * 0.48f, s * 1.6f), 4, 4, p);
        c.DrawRoundRect(SKRect.Create(cx + s * 0.22f, cy - s * 0.8f, s * 0.48f, s * 1.6f), 4, 4, p);
    }

    public static void Home(SKCanvas c, float cx, float cy, float s)
    {
        using var p = GlyphFill();
        using var path = new SKPath();
        path.MoveTo(cx, cy - s * 0.95f);
        path.LineTo(cx + s * 0.95f, cy - s * 0.05f);
        path.LineTo(cx + s * 0.65f, cy - s * 0.05f);
        path.LineTo(cx + s * 0.65f, cy + s * 0.8f);
        path.LineTo(cx + s * 0.2f, cy + s * 0.8f);
        // Stepping up to 0.3s between the legs leaves the doorway out of the outline, so the
        // background shows through without any erasing.
        path.LineTo(cx + s * 0.2f, cy + s * 0.3f);
        path.LineTo(cx - s * 0.2f, cy + s * 0.3f);
        path.LineTo(cx - s * 0.2f, cy + s * 0.8f);
        path.LineTo(cx - s * 0.65f, cy + s * 0.8f);
        path.LineTo(cx - s * 0.65f, cy - s * 0.05f);
        path.LineTo(cx - s * 0.95f, cy - s * 0.05f);
        path.Close();
        c.DrawPath(path, p);
    }

    public static void Back(SKCanvas c, float cx, float cy, float s)
    {
        using var p = GlyphStroke(s * 0.34f);
        // The shaft ends 0.1s short of the point at -0.7s, which keeps its thick end from blunting
        // the arrowhead.
        c.DrawLine(cx + s * 0.8f, cy, cx - s * 0.6f, cy, p);
        c.DrawLine(cx - s * 0.7f, cy, cx - s * 0.05f, cy - s * 0.65f, p);
        c.DrawLine(cx - s * 0.7f, cy, cx - s * 0.05f, cy + s * 0.65f, p);
    }

    public static void Speaker(SKCanvas c, float cx, float cy, float s, bool on)
    {
        using var p = GlyphFill();
        using var path = new SKPath();
        path.MoveTo(cx - s * 0.95f, cy - s * 0.32f);
        path.LineTo(cx - s * 0.5f, cy - s * 0.32f);
        path.LineTo(cx + s * 0.05f, cy - s * 0.8f);
        path.LineTo(cx + s * 0.05f, cy + s * 0.8f);
        path.LineTo(cx - s * 0.5f, cy + s * 0.32f);
        path.LineTo(cx - s * 0.95f, cy + s * 0.32f);
        path.Close();
        c.DrawPath(path, p);
        using var w = GlyphStroke(s * 0.16f);
        w.Style = SKPaintStyle.Stroke;
        if (on)
        {
            // Skia measures angles clockwise from the right, so a sweep of 100 from -50 is centred
            // on the speaker's axis.
            c.DrawArc(SKRect.Create(cx - s * 0.3f, cy - s * 0.45f, s * 0.9f, s * 0.9f), -50, 100, false, w);
            c.DrawArc(SKRect.Create(cx - s * 0.55f, cy - s * 0.8f, s * 1.6f, s * 1.6f), -50, 100, false, w);
        }
        else
        {
            // The cross spans 0.22s to 0.98s right of cx, clear of the cone, which ends at 0.05s.
            Cross(c, cx + s * 0.6f, cy, s * 0.38f);
        }
    }

    public static void Cross(SKCanvas c, float cx, float cy, float s)
    {
        // The stroke scales with s but never drops below 4 pixels, so a small cross stays
        // readable: s = 5 would give 2.1 and gets 4.
        using var p = Draw.Stroke(SKColors.White, MathF.Max(4, s * 0.42f));
        c.DrawLine(cx - s, cy - s, cx + s, cy + s, p);
        c.DrawLine(cx - s, cy + s, cx + s, cy - s, p);
    }

    public static void Slash(SKCanvas c, float cx, float cy, float s)
    {
        // The red line goes down first and wider, so it shows as a border of (0.3s - 0.14s) / 2 =
        // 0.08s along each side of the white one.
        using var outline = Draw.Stroke(new SKColor(0xC0, 0x30, 0x38), s * 0.3f);
        c.DrawLine(cx - s * 0.9f, cy - s * 0.9f, cx + s * 0.9f, cy + s * 0.9f, outline);
        using var p = Draw.Stroke(SKColors.White, s * 0.14f);
        c.DrawLine(cx - s * 0.9f, cy - s * 0.9f, cx + s * 0.9f, cy + s * 0.9f, p);
    }

    public static void Note(SKCanvas c, float cx, float cy, float s)
    {
        using var p = GlyphFill();
        c.DrawOval(cx - s * 0.45f, cy + s * 0.55f, s * 0.34f, s * 0.26f, p);
        c.DrawOval(cx + s * 0.45f, cy + s * 0.4f, s * 0.34f, s * 0.26f, p);
        using var st = GlyphStroke(s * 0.16f);
        // Each stem stands 0.03s inside the right edge of its note head, so the two overlap
        // without a gap.
        c.DrawLine(cx - s * 0.14f, cy + s * 0.55f, cx - s * 0.14f, cy - s * 0.7f, st);
        c.DrawLine(cx + s * 0.76f, cy + s * 0.4f, cx + s * 0.76f, cy - s * 0.85f, st);
        // The stems are already drawn, so widening the same paint now thickens only the beam that
        // joins them.
        st.StrokeWidth = s * 0.28f;
        c.DrawLine(cx - s * 0.14f, cy - s * 0.65f, cx + s * 0.76f, cy - s * 0.8f, st);
    }

    public static void Microphone(SKCanvas c, float cx, float cy, float s)
    {
        using var p = GlyphFill();
        // A corner radius of 0.3s is half the width of 0.6s, which rounds the body into a full
        // capsule.
        c.DrawRoundRect(SKRect.Create(cx - s * 0.3f, cy - s * 0.95f, s * 0.6f, s * 1.1f), s * 0.3f, s * 0.3f, p);
        using var st = GlyphStroke(s * 0.14f);
        // Sweeping 180 clockwise from the right draws the lower half of the oval, a cradle open at
        // the top.
        c.DrawArc(SKRect.Create(cx - s * 0.55f, cy - s * 0.55f, s * 1.1f, s * 0.95f), 0, 180, false, st);
        c.DrawLine(cx, cy + s * 0.42f, cx, cy + s * 0.8f, st);
        c.DrawLine(cx - s * 0.35f, cy + s * 0.82f, cx + s * 0.35f, cy + s * 0.82f, st);
    }

    public static void Star(SKCanvas c, float cx, float cy, float s, SKColor? color = null)
    {
        using var p = Draw.Fill(color ?? SKColors.White);
        using var path = StarPath(cx, cy, s, s * 0.45f, 5);
        c.DrawPath(path, p);
    }

    /// <summary>
    /// Builds a closed star by alternating outer and inner radii over twice as many vertices as
    /// points. The caller owns the returned path and must dispose it. Zero points skips the loop
    /// and gives an empty path.
    /// </summary>
    public static SKPath StarPath(float cx, float cy, float outer, float inner, int points)
    {
        var path = new SKPath();
        for (int i = 0; i < points * 2; i++)
        {
            // Starting at -90 degrees puts the first tip straight up. With 5 points the step is 36
            // degrees, so i = 1 is an inner corner at -54 and i = 2 the next tip at -18.
            float a = -MathF.PI / 2 + i * MathF.PI / points;
            float r = i % 2 == 0 ? outer : inner;
            var pt = new SKPoint(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
            if (i == 0)
            {
                path.MoveTo(pt);
            }
            else
            {
                path.LineTo(pt);
            }
        }
        path.Close();
        return path;
    }

    public static void Info(SKCanvas c, float cx, float cy, float s)
    {
        using var p = GlyphFill();
        c.DrawCircle(cx, cy - s * 0.62f, s * 0.17f, p);
        c.DrawRoundRect(SKRect.Create(cx - s * 0.15f, cy - s * 0.3f, s * 0.3f, s * 1.1f), 4, 4, p);
    }

    public static void Share(SKCanvas c, float cx, float cy, float s)
    {
        using var st = GlyphStroke(s * 0.14f);
        var a = new SKPoint(cx + s * 0.55f, cy - s * 0.6f);
        var b = new SKPoint(cx - s * 0.55f, cy);
        var d = new SKPoint(cx + s * 0.55f, cy + s * 0.6f);
        c.DrawLine(a, b, st);
        c.DrawLine(b, d, st);
        // The dots come after the links so that they cover the line ends.
        using var p = GlyphFill();
        foreach (var pt in new[] { a, b, d })
        {
            c.DrawCircle(pt, s * 0.26f, p);
        }
    }

    public static void Shield(SKCanvas c, float cx, float cy, float s)
    {
        using var p = GlyphFill();
        using var path = new SKPath();
        path.MoveTo(cx, cy - s * 0.9f);
        path.LineTo(cx + s * 0.75f, cy - s * 0.6f);
        path.QuadTo(cx + s * 0.75f, cy + s * 0.5f, cx, cy + s * 0.95f);
        // Mirrors the right side, running from the bottom point back up to the left shoulder;
        // Close then adds the left half of the top edge.
        path.QuadTo(cx - s * 0.75f, cy + s * 0.5f, cx - s * 0.75f, cy - s * 0.6f);
        path.Close();
        c.DrawPath(path, p);
    }

    public static void Gear(SKCanvas c, float cx, float cy, float s)
    {
        using var p = GlyphFill();
        using var path = new SKPath();
        int teeth = 8;
        for (int i = 0; i < teeth * 4; i++)
        {
            float a = i * MathF.PI * 2 / (teeth * 4);
            // Each tooth takes four vertices 11.25 degrees apart, two outer and then two inner.
            // The first has its top at 0 and 11.25 degrees and its valley at 22.5 and 33.75, with
            // sloping flanks between.
            float r = (i % 4 < 2) ? s * 0.92f : s * 0.68f;
            var pt = new SKPoint(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
            if (i == 0) path.MoveTo(pt); else path.LineTo(pt);
        }
        path.Close();
        c.DrawPath(path, p);
        using var hole = Draw.Fill(new SKColor(0, 0, 0, 0));
        // Clear ignores the paint's colour and erases to transparent whatever the canvas holds
        // there, including layers beneath the gear. Anything meant to show in the hole has to be
        // drawn afterwards.
        hole.BlendMode = SKBlendMode.Clear;
        c.DrawCircle(cx, cy, s * 0.3f, hole);
    }

    public static void Retry(SKCanvas c, float cx, float cy, float s)
    {
        using var st = GlyphStroke(s * 0.22f);
        st.StrokeCap = SKStrokeCap.Butt;
        // From -60 the sweep of 290 ends at 230, leaving a gap of 70 degrees. The butt cap keeps
        // the ends from running into it.
        c.DrawArc(SKRect.Create(cx - s * 0.7f, cy - s * 0.7f, s * 1.4f, s * 1.4f), -60, 290, false, st);
        using var p = GlyphFill();
        using var head = new SKPath();
        // This is the arc's start angle in radians, as MathF needs, so change both together. At s
        // = 100 the head is built around a point 35 right of the centre and 60.6 above it.
        float a = -60 * MathF.PI / 180;
        var tip = new SKPoint(cx + MathF.Cos(a) * s * 0.7f, cy + MathF.Sin(a) * s * 0.7f);
        head.MoveTo(tip.X + s * 0.42f, tip.Y + s * 0.1f);
        head.LineTo(tip.X - s * 0.12f, tip.Y - s * 0.42f);
        head.LineTo(tip.X - s * 0.12f, tip.Y + s * 0.42f);
        head.Close();
        c.DrawPath(head, p);
    }

    public static void Exit(SKCanvas c, float cx, float cy, float s)
    {
        using var st = GlyphStroke(s * 0.16f);
        c.DrawRoundRect(SKRect.Create(cx - s * 0.85f, cy - s * 0.8f, s * 0.9f, s * 1.6f), 4, 4, st);
        // The frame is already drawn, so the wider stroke affects only the arrow, which starts
        // inside the frame and crosses its right side.
        st.StrokeWidth = s * 0.22f;
        c.DrawLine(cx - s * 0.2f, cy, cx + s * 0.9f, cy, st);
        c.DrawLine(cx + s * 0.9f, cy, cx + s * 0.5f, cy - s * 0.4f, st);
        c.DrawLine(cx + s * 0.9f, cy, cx + s * 0.5f, cy + s * 0.4f, st);
    }

    public static void Tick(SKCanvas c, float cx, float cy, float s, SKColor color)
    {
        using var p = Draw.Stroke(color, s * 0.34f);
        // A single path makes the corner a proper line join. It stays open, since closing it would
        // stroke a third side.
        using var path = new SKPath();
        path.MoveTo(cx - s * 0.75f, cy);
        path.LineTo(cx - s * 0.2f, cy + s * 0.55f);
        path.LineTo(cx + s * 0.8f, cy - s * 0.6f);
        c.DrawPath(path, p);
    }
}
