/*
 * Paints a square icon onto a bitmap from back to front and writes it as a PNG. The sky tile comes
 * first, then grass clipped to the tile, then the rotated bat and last the ball with its shadow,
 * so each layer covers part of the one before. The canvas is disposed before the bitmap is
 * written.
 */
using RunChase.AssetGen.Core;
using SkiaSharp;

namespace RunChase.AssetGen.Ui;

/// <summary>The window and launcher icon: a ball and a bat on a rounded night-blue tile with a strip of grass.</summary>
public static class AppIconArt
{
    /// <summary>
    /// Many positions below are literals that assume 256, such as the pivot at 128, so changing
    /// this alone would not rescale the picture.
    /// </summary>
    public const int Size = 256;

    public static void Write(AssetOutput output)
    {
        using var bmp = Pixels.NewBitmap(Size, Size);
        using (var c = new SKCanvas(bmp))
        {
            var tile = SKRect.Create(8, 8, Size - 16, Size - 16);
            using var sky = SKShader.CreateLinearGradient(new SKPoint(0, 8), new SKPoint(0, Size - 8),
                new[] { new SKColor(0x1C, 0x2E, 0x58), new SKColor(0x2E, 0x4E, 0x86) }, null, SKShaderTileMode.Clamp);
            using var tp = new SKPaint { Shader = sky, IsAntialias = true };
            c.DrawRoundRect(tile, 48, 48, tp);
            c.Save();
            using (var clip = new SKPath())
            {
                clip.AddRoundRect(tile, 48, 48);
                // The hill is drawn out to the bitmap's edges, and this clip trims it to the
                // tile's rounded corners. The Restore after it lifts the clip for the bat and
                // ball.
                c.ClipPath(clip, antialias: true);
            }
            using var grass = Draw.Fill(new SKColor(0x4C, 0x8C, 0x34));
            using var hill = new SKPath();
            hill.MoveTo(0, 190);
            // A quadratic curve goes only halfway to its control point, so the crest is at 175,
            // not 160.
            hill.QuadTo(Size / 2f, 160, Size, 190);
            hill.LineTo(Size, Size);
            hill.LineTo(0, Size);
            hill.Close();
            c.DrawPath(hill, grass);
            c.Restore();

            c.Save();
            // The bat is laid out level around y 128 and turned so that its grip points to the
            // upper right.
            c.RotateDegrees(-40, 128, 128);
            using var bat = Draw.Fill(new SKColor(0xEC, 0xD3, 0x9C));
            using var batEdge = Draw.Stroke(new SKColor(0x8A, 0x62, 0x30), 5);
            var blade = SKRect.Create(40, 108, 150, 40);
            c.DrawRoundRect(blade, 14, 14, bat);
            c.DrawRoundRect(blade, 14, 14, batEdge);
            using var grip = Draw.Fill(new SKColor(0x2C, 0x2E, 0x3C));
            c.DrawRoundRect(SKRect.Create(186, 118, 48, 20), 8, 8, grip);
            c.Restore();

            using var shadow = Draw.Fill(new SKColor(0, 0, 0, 80));
            // Offset by 4 and 6 and slightly larger than the ball, so a dark rim shows at the
            // lower right.
            c.DrawCircle(170, 96, 46, shadow);
            using var ball = SKShader.CreateRadialGradient(new SKPoint(152, 76), 64,
                new[] { new SKColor(0xF0, 0x50, 0x48), new SKColor(0x9A, 0x12, 0x18) }, null, SKShaderTileMode.Clamp);
            using var bp = new SKPaint { Shader = ball, IsAntialias = true };
            // The ball hides the joint between blade and grip.
            c.DrawCircle(166, 90, 44, bp);
            using var seam = Draw.Stroke(new SKColor(0xF6, 0xE8, 0xD0), 4);
            seam.PathEffect = SKPathEffect.CreateDash(new[] { 7f, 5f }, 0);
            c.DrawArc(SKRect.Create(134, 48, 64, 84), -70, 140, false, seam);
        }
        output.WritePng("UI/AppIcon", bmp);
    }
}
