using RunChase.AssetGen.Core;
using SkiaSharp;
using static RunChase.AssetGen.Ui.UiShapes;

namespace RunChase.AssetGen.Ui;

/// <summary>The menu screens' own pictures: cards, bands, table rows, mode buttons, trophy, gift and small icons.</summary>
public static class MenusUi
{
    private static readonly SKColor CardFill = new(0x10, 0x1C, 0x36, 215);
    private static readonly SKColor CardEdge = new(0x4E, 0x6C, 0xA8, 220);

    public static void Write(AssetOutput output)
    {
        var a = new AtlasBuilder("UI/Menus");
        a.Add(Sprite("card", 128, 128, c => Card(c, CardFill, CardEdge), new[] { 40, 40, 40, 40 }));
        a.Add(Sprite("popup_panel", 160, 160, PopupPanel, new[] { 56, 56, 56, 56 }));
        a.Add(Sprite("stat_box", 128, 128, c => Card(c, new SKColor(0x1C, 0x2C, 0x52, 230), new SKColor(0x7A, 0x94, 0xC8, 160)), new[] { 40, 40, 40, 40 }));
        a.Add(Sprite("row_light", 64, 64, c => Row(c, new SKColor(0x2A, 0x3E, 0x6C, 200)), new[] { 22, 22, 22, 22 }));
        a.Add(Sprite("row_dark", 64, 64, c => Row(c, new SKColor(0x18, 0x26, 0x48, 200)), new[] { 22, 22, 22, 22 }));
        a.Add(Sprite("row_mine", 64, 64, MyRow, new[] { 22, 22, 22, 22 }));
        a.Add(Sprite("row_final", 64, 64, c => Row(c, new SKColor(0x5A, 0x40, 0x12, 220), new SKColor(0xF4, 0xB9, 0x2E, 230)), new[] { 22, 22, 22, 22 }));
        a.Add(Sprite("title_band", 64, 170, TitleBand, new[] { 0, 20, 0, 20 }));
        a.Add(Sprite("shade", 16, 256, Shade));
        a.Add(Sprite("mode_quick", 900, 230, c => ModeCard(c, Palette.Green, QuickGlyph), new[] { 300, 60, 80, 60 }));
        a.Add(Sprite("mode_tournament", 900, 230, c => ModeCard(c, Palette.Blue, (k, x, y) => Trophy(k, x, y, 0.8f)), new[] { 300, 60, 80, 60 }));
        a.Add(Sprite("shine", 256, 256, Shine));
        a.Add(Sprite("trophy", 200, 260, c => Trophy(c, 100, 140, 1.35f)));
        a.Add(Sprite("gift", 240, 240, Gift));
        a.Add(Sprite("dot", 32, 32, c =>
        {
            using var f = Draw.Fill(SKColors.White);
            c.DrawCircle(16, 16, 14, f);
        }));
        a.Add(Sprite("bar_fill_bowl", 400, 36, c =>
        {
            using var g = SKShader.CreateLinearGradient(new SKPoint(0, 4), new SKPoint(0, 32), new[] { new SKColor(0x7A, 0xC4, 0xFF), new SKColor(0x2F, 0x6A, 0xDB) }, null, SKShaderTileMode.Clamp);
            using var f = new SKPaint { Shader = g, IsAntialias = true };
            c.DrawRoundRect(SKRect.Create(4, 4, 392, 28), 14, 14, f);
            using var hi = Draw.Fill(new SKColor(255, 255, 255, 70));
            c.DrawRoundRect(SKRect.Create(12, 7, 376, 8), 4, 4, hi);
        }, new[] { 18, 18, 18, 18 }));
        a.Add(Glyph("icon_video", Video));
        a.Add(Glyph("icon_bolt", Bolt));
        a.Add(RoundIcon("icon_add", Palette.Green, Plus));
        a.Add(Sprite("info_swipe", 600, 600, SwipePicture));
        a.Write(output);
    }

    private static void Card(SKCanvas c, SKColor fill, SKColor edge)
    {
        var r = SKRect.Create(3, 3, 122, 122);
        using var f = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 128), new[] { Draw.Mix(fill, SKColors.White, 0.08f), fill }, null, SKShaderTileMode.Clamp);
        using var fp = new SKPaint { Shader = f, IsAntialias = true };
        c.DrawRoundRect(r, 28, 28, fp);
        using var e = Draw.Stroke(edge, 3);
        c.DrawRoundRect(r, 28, 28, e);
    }

    private static void PopupPanel(SKCanvas c)
    {
        var r = SKRect.Create(6, 6, 148, 146);
        using var sh = Draw.Fill(new SKColor(0, 0, 0, 90));
        var s = r;
        s.Offset(0, 5);
        c.DrawRoundRect(s, 40, 40, sh);
        using var g = SKShader.CreateLinearGradient(new SKPoint(0, 6), new SKPoint(0, 152), new[] { new SKColor(0x22, 0x3A, 0x6E), new SKColor(0x12, 0x1E, 0x3C) }, null, SKShaderTileMode.Clamp);
        using var fp = new SKPaint { Shader = g, IsAntialias = true };
        c.DrawRoundRect(r, 40, 40, fp);
        using var gold = Draw.Stroke(Palette.Gold, 5);
        c.DrawRoundRect(r, 40, 40, gold);
        var inner = r;
        inner.Inflate(-9, -9);
        using var thin = Draw.Stroke(new SKColor(255, 255, 255, 50), 2);
        c.DrawRoundRect(inner, 32, 32, thin);
    }

    private static void Row(SKCanvas c, SKColor fill, SKColor? edge = null)
    {
        using var f = Draw.Fill(fill);
        c.DrawRoundRect(SKRect.Create(2, 2, 60, 60), 18, 18, f);
        if (edge is SKColor e)
        {
            using var ep = Draw.Stroke(e, 3);
            c.DrawRoundRect(SKRect.Create(3, 3, 58, 58), 17, 17, ep);
        }
    }

    private static void MyRow(SKCanvas c)
    {
        using var g = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(64, 0), new[] { new SKColor(0xF4, 0xB9, 0x2E, 150), new SKColor(0xF4, 0xB9, 0x2E, 60) }, null, SKShaderTileMode.Clamp);
        using var f = new SKPaint { Shader = g, IsAntialias = true };
        c.DrawRoundRect(SKRect.Create(2, 2, 60, 60), 18, 18, f);
        using var e = Draw.Stroke(Palette.Gold, 3);
        c.DrawRoundRect(SKRect.Create(3, 3, 58, 58), 17, 17, e);
    }

    private static void TitleBand(SKCanvas c)
    {
        using var g = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 170), new[] { new SKColor(0x0A, 0x12, 0x26, 240), new SKColor(0x16, 0x25, 0x44, 210) }, null, SKShaderTileMode.Clamp);
        using var f = new SKPaint { Shader = g };
        c.DrawRect(0, 0, 64, 164, f);
        using var line = Draw.Fill(Palette.Gold);
        c.DrawRect(0, 162, 64, 6, line);
    }

    // Darkens the stadium towards the bottom, where the buttons sit, and a little at the top.
    private static void Shade(SKCanvas c)
    {
        using var g = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 256),
            new[] { new SKColor(6, 10, 22, 120), new SKColor(6, 10, 22, 40), new SKColor(6, 10, 22, 150), new SKColor(6, 10, 22, 210) },
            new[] { 0f, 0.3f, 0.7f, 1f }, SKShaderTileMode.Clamp);
        using var f = new SKPaint { Shader = g };
        c.DrawRect(0, 0, 16, 256, f);
    }

    // A wide glossy button with a round badge on its left holding the mode's picture.
    private static void ModeCard(SKCanvas c, SKColor color, Action<SKCanvas, float, float> glyph)
    {
        Button(c, SKRect.Create(6, 10, 888, 210), color, 60);
        using var badgeShadow = Draw.Fill(new SKColor(0, 0, 0, 60));
        c.DrawCircle(150, 112, 84, badgeShadow);
        using var badge = SKShader.CreateRadialGradient(new SKPoint(130, 85), 110, new[] { new SKColor(0x2A, 0x44, 0x7C), new SKColor(0x10, 0x1A, 0x34) }, null, SKShaderTileMode.Clamp);
        using var bp = new SKPaint { Shader = badge, IsAntialias = true };
        c.DrawCircle(150, 106, 82, bp);
        using var ring = Draw.Stroke(Palette.Gold, 6);
        c.DrawCircle(150, 106, 82, ring);
        glyph(c, 150, 106);
    }

    private static void QuickGlyph(SKCanvas c, float cx, float cy)
    {
        // A bat across a ball.
        using var ball = Draw.Fill(new SKColor(0xD0, 0x28, 0x2E));
        c.DrawCircle(cx + 22, cy - 18, 26, ball);
        using var seam = Draw.Stroke(new SKColor(0xF6, 0xE8, 0xD0), 3);
        c.DrawArc(SKRect.Create(cx + 4, cy - 40, 36, 44), -60, 120, false, seam);
        c.Save();
        c.RotateDegrees(40, cx, cy);
        using var blade = Draw.Fill(new SKColor(0xEC, 0xD3, 0x9C));
        c.DrawRoundRect(SKRect.Create(cx - 14, cy - 40, 28, 80), 10, 10, blade);
        using var grip = Draw.Fill(new SKColor(0x2C, 0x2E, 0x3C));
        c.DrawRoundRect(SKRect.Create(cx - 6, cy + 36, 12, 30), 5, 5, grip);
        c.Restore();
    }

    private static void Trophy(SKCanvas c, float cx, float cy, float s)
    {
        using var g = SKShader.CreateLinearGradient(new SKPoint(cx - 40 * s, 0), new SKPoint(cx + 40 * s, 0),
            new[] { new SKColor(0xC8, 0x8A, 0x10), new SKColor(0xFF, 0xE2, 0x6A), new SKColor(0xD8, 0x9A, 0x18) }, null, SKShaderTileMode.Clamp);
        using var gold = new SKPaint { Shader = g, IsAntialias = true };
        using var cup = new SKPath();
        cup.MoveTo(cx - 40 * s, cy - 50 * s);
        cup.LineTo(cx + 40 * s, cy - 50 * s);
        cup.CubicTo(cx + 40 * s, cy + 10 * s, cx + 20 * s, cy + 22 * s, cx + 8 * s, cy + 26 * s);
        cup.LineTo(cx - 8 * s, cy + 26 * s);
        cup.CubicTo(cx - 20 * s, cy + 22 * s, cx - 40 * s, cy + 10 * s, cx - 40 * s, cy - 50 * s);
        cup.Close();
        using var handle = Draw.Stroke(new SKColor(0xE0, 0xA8, 0x20), 8 * s);
        c.DrawArc(SKRect.Create(cx - 62 * s, cy - 46 * s, 34 * s, 40 * s), 90, 180, false, handle);
        c.DrawArc(SKRect.Create(cx + 28 * s, cy - 46 * s, 34 * s, 40 * s), -90, 180, false, handle);
        c.DrawPath(cup, gold);
        c.DrawRect(SKRect.Create(cx - 7 * s, cy + 24 * s, 14 * s, 22 * s), gold);
        c.DrawRoundRect(SKRect.Create(cx - 30 * s, cy + 44 * s, 60 * s, 16 * s), 4 * s, 4 * s, gold);
        using var baseP = Draw.Fill(new SKColor(0x5A, 0x34, 0x1A));
        c.DrawRoundRect(SKRect.Create(cx - 38 * s, cy + 58 * s, 76 * s, 18 * s), 4 * s, 4 * s, baseP);
        using var hi = Draw.Fill(new SKColor(255, 255, 255, 90));
        c.DrawRoundRect(SKRect.Create(cx - 26 * s, cy - 44 * s, 10 * s, 44 * s), 5 * s, 5 * s, hi);
        Star(c, cx, cy - 16 * s, 14 * s, new SKColor(0xFF, 0xF6, 0xD0));
    }

    private static void Shine(SKCanvas c)
    {
        using var glow = SKShader.CreateRadialGradient(new SKPoint(128, 128), 128, new[] { new SKColor(0xFF, 0xE6, 0x8A, 150), new SKColor(0xFF, 0xE6, 0x8A, 0) }, null, SKShaderTileMode.Clamp);
        using var gp = new SKPaint { Shader = glow, IsAntialias = true };
        c.DrawCircle(128, 128, 128, gp);
        using var ray = Draw.Fill(new SKColor(0xFF, 0xF0, 0xB0, 46));
        for (int i = 0; i < 12; i++)
        {
            float a0 = i * 30f * MathF.PI / 180f, a1 = (i * 30f + 12f) * MathF.PI / 180f;
            using var p = new SKPath();
            p.MoveTo(128, 128);
            p.LineTo(128 + MathF.Cos(a0) * 128, 128 + MathF.Sin(a0) * 128);
            p.LineTo(128 + MathF.Cos(a1) * 128, 128 + MathF.Sin(a1) * 128);
            p.Close();
            c.DrawPath(p, ray);
        }
    }

    private static void Gift(SKCanvas c)
    {
        using var sh = Draw.Fill(new SKColor(0, 0, 0, 70));
        c.DrawRoundRect(SKRect.Create(34, 112, 172, 116), 14, 14, sh);
        using var box = Draw.Fill(new SKColor(0xD8, 0x3A, 0x5A));
        c.DrawRoundRect(SKRect.Create(34, 104, 172, 116), 14, 14, box);
        using var lid = Draw.Fill(new SKColor(0xF0, 0x56, 0x74));
        c.DrawRoundRect(SKRect.Create(22, 76, 196, 42), 12, 12, lid);
        using var ribbon = Draw.Fill(Palette.Gold);
        c.DrawRect(SKRect.Create(106, 76, 28, 144), ribbon);
        using var bow = Draw.Stroke(Palette.Gold, 14);
        c.DrawOval(SKRect.Create(64, 34, 54, 40), bow);
        c.DrawOval(SKRect.Create(122, 34, 54, 40), bow);
        Star(c, 196, 40, 16, SKColors.White);
        Star(c, 34, 60, 11, SKColors.White);
    }

    // A white glyph on nothing, to sit on a coloured button.
    private static AtlasSprite Glyph(string name, Action<SKCanvas, float, float, float> glyph) =>
        Sprite(name, 96, 96, c => glyph(c, 48, 48, 40));

    private static void Video(SKCanvas c, float cx, float cy, float s)
    {
        using var f = GlyphFill();
        c.DrawRoundRect(SKRect.Create(cx - s, cy - s * 0.62f, s * 1.35f, s * 1.24f), s * 0.22f, s * 0.22f, f);
        using var p = new SKPath();
        p.MoveTo(cx + s * 0.42f, cy - s * 0.1f);
        p.LineTo(cx + s, cy - s * 0.5f);
        p.LineTo(cx + s, cy + s * 0.5f);
        p.LineTo(cx + s * 0.42f, cy + s * 0.1f);
        p.Close();
        c.DrawPath(p, f);
        using var play = Draw.Fill(new SKColor(0x2E, 0x6A, 0x3A));
        using var t = new SKPath();
        t.MoveTo(cx - s * 0.52f, cy - s * 0.32f);
        t.LineTo(cx - s * 0.02f, cy);
        t.LineTo(cx - s * 0.52f, cy + s * 0.32f);
        t.Close();
        c.DrawPath(t, play);
    }

    private static void Bolt(SKCanvas c, float cx, float cy, float s)
    {
        using var f = GlyphFill();
        using var p = new SKPath();
        p.MoveTo(cx + s * 0.2f, cy - s);
        p.LineTo(cx - s * 0.55f, cy + s * 0.15f);
        p.LineTo(cx - s * 0.05f, cy + s * 0.15f);
        p.LineTo(cx - s * 0.3f, cy + s);
        p.LineTo(cx + s * 0.6f, cy - s * 0.25f);
        p.LineTo(cx + s * 0.1f, cy - s * 0.25f);
        p.Close();
        c.DrawPath(p, f);
    }

    private static void Plus(SKCanvas c, float cx, float cy, float s)
    {
        using var p = GlyphStroke(s * 0.42f);
        c.DrawLine(cx - s * 0.8f, cy, cx + s * 0.8f, cy, p);
        c.DrawLine(cx, cy - s * 0.8f, cx, cy + s * 0.8f, p);
    }

    // A finger swiping up and to the left across a strip of pitch, with the arrow it leaves.
    private static void SwipePicture(SKCanvas c)
    {
        using var grass = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 600), new[] { new SKColor(0x4E, 0x8A, 0x34), new SKColor(0x36, 0x6A, 0x28) }, null, SKShaderTileMode.Clamp);
        using var gp = new SKPaint { Shader = grass, IsAntialias = true };
        c.DrawRoundRect(SKRect.Create(10, 10, 580, 580), 50, 50, gp);
        using var pitch = Draw.Fill(new SKColor(0xD8, 0xC3, 0x8E));
        using var pp = new SKPath();
        pp.MoveTo(250, 40);
        pp.LineTo(350, 40);
        pp.LineTo(400, 560);
        pp.LineTo(200, 560);
        pp.Close();
        c.DrawPath(pp, pitch);
        using var crease = Draw.Stroke(SKColors.White, 5);
        c.DrawLine(190, 470, 410, 470, crease);
        using var stump = Draw.Fill(new SKColor(0xF2, 0xE6, 0xC8));
        for (int i = 0; i < 3; i++)
        {
            c.DrawRect(SKRect.Create(282 + i * 14, 486, 8, 60), stump);
        }
        // The swipe's trail and arrow head.
        using var trail = Draw.Stroke(new SKColor(0xFF, 0xD8, 0x3A, 230), 22);
        c.DrawLine(360, 420, 150, 170, trail);
        using var head = Draw.Fill(new SKColor(0xFF, 0xD8, 0x3A));
        using var hp = new SKPath();
        hp.MoveTo(120, 134);
        hp.LineTo(196, 168);
        hp.LineTo(150, 214);
        hp.Close();
        c.DrawPath(hp, head);
        // The fingertip at the swipe's start.
        using var finger = Draw.Fill(new SKColor(0xF2, 0xC8, 0xA0));
        using var edge = Draw.Stroke(new SKColor(0x8A, 0x5A, 0x3A), 5);
        c.Save();
        c.RotateDegrees(-30, 390, 470);
        var tip = SKRect.Create(360, 400, 64, 170);
        c.DrawRoundRect(tip, 32, 32, finger);
        c.DrawRoundRect(tip, 32, 32, edge);
        using var nail = Draw.Fill(new SKColor(0xFA, 0xE4, 0xD4));
        c.DrawRoundRect(SKRect.Create(374, 410, 36, 40), 14, 14, nail);
        c.Restore();
        using var ring = Draw.Stroke(new SKColor(255, 255, 255, 160), 6);
        c.DrawCircle(370, 430, 44, ring);
    }
}
