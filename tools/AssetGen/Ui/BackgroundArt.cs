/*
 * Paints the menu backdrop in one pass from far to near and writes it as a PNG. Sky, floodlights,
 * stands, crowd, field and pitch are drawn in that order, and later opaque shapes hide the rough
 * lower ends of earlier ones, so moving a step changes what is visible. A last gradient darkens
 * the whole picture towards the bottom.
 */
using RunChase.AssetGen.Core;
using SkiaSharp;

namespace RunChase.AssetGen.Ui;

/// <summary>The menu background: an evening sky over a stadium, drawn at half size.</summary>
public static class BackgroundArt
{
    public static void Write(AssetOutput output)
    {
        const int w = 540, h = 960;
        using var bmp = Pixels.NewBitmap(w, h);
        using (var c = new SKCanvas(bmp))
        {
            // The colours sit at y 0, about 317 and 528; below that, clamping repeats the orange.
            using var sky = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h * 0.55f),
                new[] { new SKColor(0x16, 0x25, 0x44), new SKColor(0x2E, 0x4E, 0x86), new SKColor(0xF0, 0xA0, 0x5A) }, new[] { 0f, 0.6f, 1f }, SKShaderTileMode.Clamp);
            using var sp = new SKPaint { Shader = sky };
            c.DrawRect(0, 0, w, h, sp);
            // Floodlight beams.
            foreach (float x in new[] { 60f, 480f })
            {
                // The beam fades to nothing at the middle of the picture, at y 600, so it has no
                // hard end.
                using var beam = SKShader.CreateLinearGradient(new SKPoint(x, 90), new SKPoint(270, 600), new[] { new SKColor(255, 250, 220, 70), new SKColor(255, 250, 220, 0) }, null, SKShaderTileMode.Clamp);
                using var bp = new SKPaint { Shader = beam, IsAntialias = true };
                using var path = new SKPath();
                path.MoveTo(x - 8, 90);
                path.LineTo(x + 8, 90);
                // Each beam leans across the centre: the left one lands between x 200 and 420, the
                // right one between 120 and 340. The stands and field drawn later cover those
                // ends.
                path.LineTo(x < 270 ? 420 : 120, 640);
                path.LineTo(x < 270 ? 200 : 340, 640);
                path.Close();
                c.DrawPath(path, bp);
                using var tower = Draw.Fill(new SKColor(0x1A, 0x22, 0x33));
                c.DrawRect(SKRect.Create(x - 3, 90, 6, 300), tower);
                using var lamp = Draw.Fill(new SKColor(0xFF, 0xF6, 0xD8));
                c.DrawRoundRect(SKRect.Create(x - 22, 76, 44, 18), 4, 4, lamp);
            }
            // Stands silhouette with crowd lights, then the field.
            using var stand = Draw.Fill(new SKColor(0x22, 0x2C, 0x40));
            using var standPath = new SKPath();
            standPath.MoveTo(0, 470);
            // The curve rises only halfway to its control point, so the roof peaks at y 425 in the
            // middle.
            standPath.QuadTo(270, 380, 540, 470);
            standPath.LineTo(540, 600);
            standPath.LineTo(0, 600);
            standPath.Close();
            c.DrawPath(standPath, stand);
            // One generator with a fixed seed supplies x, y and colour for each dot in turn, so
            // changing the order or number of draws changes the whole crowd.
            var rng = new SplitMix(404);
            using var dot = new SKPaint { IsAntialias = true };
            for (int i = 0; i < 1400; i++)
            {
                float x = rng.Range(0, w);
                float top = 470 - 90 * (1 - MathF.Pow((x - 270) / 270, 2));
                // The lowest dots reach 590, past the field's crest at 580; the field is painted
                // afterwards and covers them there.
                float y = rng.Range(top + 6, 590);
                dot.Color = Draw.Mix(new SKColor(0x5A, 0x66, 0x80), new SKColor(0xF4, 0xD0, 0x90), (float)rng.Next() * 0.6f);
                c.DrawCircle(x, y, 1.3f, dot);
            }
            // Starts at 580 because that is the field's highest point, halfway between its edges
            // at 600 and the control point at 560.
            using var grass = SKShader.CreateLinearGradient(new SKPoint(0, 580), new SKPoint(0, h), new[] { new SKColor(0x5C, 0x96, 0x3A), new SKColor(0x3C, 0x72, 0x2A) }, null, SKShaderTileMode.Clamp);
            using var gp = new SKPaint { Shader = grass };
            using var field = new SKPath();
            field.MoveTo(0, 600);
            field.QuadTo(270, 560, 540, 600);
            field.LineTo(540, h);
            field.LineTo(0, h);
            field.Close();
            c.DrawPath(field, gp);
            using var stripe = Draw.Fill(new SKColor(255, 255, 255, 16));
            for (int i = 0; i < 6; i++)
            {
                // Bands of 30 with gaps of 30, from 620 down to 950, all below the field's curved
                // edge, so plain rectangles need no clipping.
                c.DrawRect(SKRect.Create(0, 620 + i * 60, w, 30), stripe);
            }
            using var pitch = Draw.Fill(new SKColor(0xD8, 0xC3, 0x8E, 220));
            using var pp = new SKPath();
            pp.MoveTo(250, 590);
            // The strip widens from 40 at the far end to 160 at the bottom edge for perspective.
            // Its alpha of 220 lets the mowing bands show through faintly.
            pp.LineTo(290, 590);
            pp.LineTo(350, h);
            pp.LineTo(190, h);
            pp.Close();
            c.DrawPath(pp, pitch);
            using var shade = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h), new[] { new SKColor(0, 0, 0, 0), new SKColor(0, 0, 0, 90) }, null, SKShaderTileMode.Clamp);
            using var shp = new SKPaint { Shader = shade };
            // Must stay last to tint all the layers: from clear at the top to about 35 percent
            // black at the bottom.
            c.DrawRect(0, 0, w, h, shp);
        }
        output.WritePng("UI/Background", bmp);
    }
}
