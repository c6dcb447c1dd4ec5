/*
 * Gives the picture jobs their fonts, colour arithmetic, paints, centred text and drawing
 * surfaces. The paints, bitmaps and canvases it returns belong to the caller, who disposes them.
 * The two typefaces are loaded once and shared, so callers must not dispose those.
 */
using SkiaSharp;

namespace RunChase.AssetGen.Core;

/// <summary>Small drawing helpers shared by the picture jobs.</summary>
public static class Draw
{
    /// <summary>
    /// Lazy, so a job that draws no text runs without the font installed.
    /// </summary>
    private static readonly Lazy<SKTypeface> BoldFace = new(() => Face(SKFontStyle.Bold));
    private static readonly Lazy<SKTypeface> RegularFace = new(() => Face(SKFontStyle.Normal));

    public static SKTypeface Bold => BoldFace.Value;

    public static SKTypeface Regular => RegularFace.Value;

    private static SKTypeface Face(SKFontStyle style)
    {
        var face = SKFontManager.Default.MatchFamily("DejaVu Sans", style);
        // The font manager may return a substitute family, which would quietly change the
        // pictures; the name check turns that into an error.
        if (face == null || !face.FamilyName.Contains("DejaVu", StringComparison.OrdinalIgnoreCase))
        {
            throw new InvalidOperationException("DejaVu Sans not found (install fonts-dejavu-core)");
        }
        return face;
    }

    public static SKColor Hex(string hex) => SKColor.Parse(hex);

    /// <summary>
    /// Expects t from 0 to 1, as nothing is clamped. Fractions are cut off: halfway from 0 to 255
    /// is 127.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t),
        (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t),
        (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    /// <summary>
    /// Factors above 1 brighten and stop at 255: 200 × 1.5 gives 255. Alpha is kept.
    /// </summary>
    public static SKColor Shade(SKColor c, float f) => new(
        (byte)Math.Clamp(c.Red * f, 0, 255), (byte)Math.Clamp(c.Green * f, 0, 255), (byte)Math.Clamp(c.Blue * f, 0, 255), c.Alpha);

    public static SKPaint Fill(SKColor c) => new() { IsAntialias = true, Color = c, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor c, float width) => new() { IsAntialias = true, Color = c, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };

    /// <summary>Draws text centred on (x, y) (y is the middle of the capitals), shrinking it to fit maxWidth.</summary>
    public static void TextCentred(SKCanvas c, string text, float x, float y, float size, SKColor color, SKTypeface? face = null, float maxWidth = 0, SKColor? outline = null, float outlineWidth = 0, SKColor? shadow = null)
    {
        using var font = new SKFont(face ?? Bold, size) { Subpixel = true, Edging = SKFontEdging.Antialias };
        float w = font.MeasureText(text);
        // Text width grows about in step with font size, so 200 px of text at size 40 with a limit
        // of 100 drops to size 20. A maxWidth of 0 means no limit.
        if (maxWidth > 0 && w > maxWidth)
        {
            font.Size = size * maxWidth / w;
            w = font.MeasureText(text);
        }
        font.GetFontMetrics(out var m);
        float baseline = y - (m.CapHeight != 0 ? -m.CapHeight / 2 : (m.Ascent + m.Descent) / 2);
        // Y grows downwards, so the baseline lies half a capital's height below the middle: y 50
        // with capitals 20 high gives 60.
        baseline = y + m.CapHeight / 2;
        if (shadow is SKColor sc)
        {
            using var sp = Fill(sc);
            c.DrawText(text, x - w / 2, baseline + size * 0.06f, font, sp);
        }
        // Drawn before the fill, which then covers the inner half of the stroke and keeps the
        // letters at full weight.
        if (outline is SKColor oc && outlineWidth > 0)
        {
            using var op = Stroke(oc, outlineWidth);
            c.DrawText(text, x - w / 2, baseline, font, op);
        }
        using var p = Fill(color);
        c.DrawText(text, x - w / 2, baseline, font, p);
    }

    /// <summary>A bitmap with a canvas to draw into.</summary>
    public static (SKBitmap Bitmap, SKCanvas Canvas) Surface(int w, int h)
    {
        var bmp = Pixels.NewBitmap(w, h);
        return (bmp, new SKCanvas(bmp));
    }
}
