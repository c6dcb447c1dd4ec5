/*
 * Draws the start-up backdrop and emblem with Skia and gathers both into one atlas. Write hands
 * each drawing method to UiShapes.Sprite, which runs it on a canvas of the stated size, and then
 * writes the atlas to the output. The drawing methods use fixed pixel coordinates that match those
 * sizes, so a size changed in Write needs matching changes in its method. Within a picture, later
 * calls paint over earlier ones.
 */
using RunChase.AssetGen.Core;
using SkiaSharp;

namespace RunChase.AssetGen.Ui;

/// <summary>Start-up pictures: the splash's backdrop and emblem (stumps struck by a flying ball).</summary>
public static class StartupArt
{
    public static void Write(AssetOutput output)
    {
        var a = new AtlasBuilder("UI/Startup");
        a.Add(UiShapes.Sprite("splash_bg", 270, 480, Backdrop));
        a.Add(UiShapes.Sprite("emblem", 520, 520, Emblem));
        a.Write(output);
    }

    // A deep evening gradient with a soft light behind the emblem; drawn small, it scales smoothly.
    private static void Backdrop(SKCanvas c)
    {
        using var sky = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 480),
            new[] { new SKColor(0x0C, 0x14, 0x28), Palette.Navy, new SKColor(0x0E, 0x3A, 0x3A) }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp);
        using var sp = new SKPaint { Shader = sky };
        c.DrawRect(0, 0, 270, 480, sp);
        // The glow fades from alpha 110 at (135, 200) to zero at radius 170. Clamp keeps it
        // transparent beyond that, so filling the whole rectangle leaves no visible edge.
        using var glow = SKShader.CreateRadialGradient(new SKPoint(135, 200), 170,
            new[] { new SKColor(0x4A, 0x7C, 0xC8, 110), new SKColor(0x4A, 0x7C, 0xC8, 0) }, null, SKShaderTileMode.Clamp);
        using var gp = new SKPaint { Shader = glow };
        c.DrawRect(0, 0, 270, 480, gp);
    }

    private static void Emblem(SKCanvas c)
    {
        const float cx = 260, cy = 260;
        using var disc = SKShader.CreateRadialGradient(new SKPoint(cx, cy - 40), 250,
            new[] { Palette.NavyLight, Palette.Navy }, null, SKShaderTileMode.Clamp);
        using var dp = new SKPaint { Shader = disc, IsAntialias = true };
        c.DrawCircle(cx, cy, 236, dp);
        // The 14 wide stroke straddles radius 236, reaching 243 and leaving 17 pixels to the
        // canvas edge.
        using var ring = Draw.Stroke(Palette.Gold, 14);
        c.DrawCircle(cx, cy, 236, ring);
        using var inner = Draw.Stroke(new SKColor(0xF4, 0xB9, 0x2E, 90), 4);
        c.DrawCircle(cx, cy, 214, inner);

        // Three stumps, the middle bail flying off.
        using var wood = Draw.Fill(new SKColor(0xF0, 0xDC, 0xB0));
        using var woodEdge = Draw.Stroke(new SKColor(0x8A, 0x62, 0x30), 4);
        foreach (float x in new[] { 200f, 250f, 300f })
        {
            var stump = SKRect.Create(x - 11, 190, 22, 190);
            c.DrawRoundRect(stump, 8, 8, wood);
            c.DrawRoundRect(stump, 8, 8, woodEdge);
        }
        // Save and Restore confine each rotation to its own bail; otherwise the second would add
        // to the first. Negative degrees turn anticlockwise, so this bail's right end lifts.
        c.Save();
        c.RotateDegrees(-24, 222, 170);
        c.DrawRoundRect(SKRect.Create(188, 162, 62, 14), 6, 6, wood);
        c.DrawRoundRect(SKRect.Create(188, 162, 62, 14), 6, 6, woodEdge);
        c.Restore();
        c.Save();
        c.RotateDegrees(18, 300, 150);
        c.DrawRoundRect(SKRect.Create(272, 146, 62, 14), 6, 6, wood);
        c.DrawRoundRect(SKRect.Create(272, 146, 62, 14), 6, 6, woodEdge);
        c.Restore();

        // The ball with its speed streaks.
        using var streak = Draw.Stroke(new SKColor(255, 255, 255, 150), 9);
        for (int i = 0; i < 3; i++)
        {
            // At i = 1 the streak runs from (78, 260) to (300, 242), where the ball, drawn later,
            // covers its end.
            float y = 236 + i * 24;
            c.DrawLine(60 + i * 18, y, 300, y - 26 + i * 8, streak);
        }
        using var ball = SKShader.CreateRadialGradient(new SKPoint(326, 222), 70,
            new[] { new SKColor(0xEE, 0x4A, 0x46), new SKColor(0x96, 0x10, 0x18) }, null, SKShaderTileMode.Clamp);
        using var bp = new SKPaint { Shader = ball, IsAntialias = true };
        c.DrawCircle(340, 236, 52, bp);
        using var seam = Draw.Stroke(new SKColor(0xF6, 0xE8, 0xD0), 4);
        seam.PathEffect = SKPathEffect.CreateDash(new[] { 8f, 5f }, 0);
        // The oval shares the ball's centre (340, 236), and a sweep of 140 from -70 traces just
        // its right side.
        c.DrawArc(SKRect.Create(304, 186, 72, 100), -70, 140, false, seam);
        Draw.TextCentred(c, "RUN CHASE", cx, 430, 46, SKColors.White, maxWidth: 340, outline: Palette.Ink, outlineWidth: 8);
    }
}
