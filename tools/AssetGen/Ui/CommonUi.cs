using RunChase.AssetGen.Core;
using SkiaSharp;
using static RunChase.AssetGen.Ui.UiShapes;

namespace RunChase.AssetGen.Ui;

/// <summary>Panels, buttons, icons, tabs, bars and small decorations shared by every screen.</summary>
public static class CommonUi
{
    public static void Write(AssetOutput output)
    {
        var a = new AtlasBuilder("UI/Common");
        a.Add(Sprite("panel", 128, 128, c =>
        {
            var r = SKRect.Create(4, 4, 120, 118);
            using var sh = Draw.Fill(new SKColor(0, 0, 0, 50));
            var s = r;
            s.Offset(0, 3);
            c.DrawRoundRect(s, 30, 30, sh);
            using var f = Draw.Fill(Palette.Paper);
            c.DrawRoundRect(r, 30, 30, f);
            using var e = Draw.Stroke(new SKColor(0xC9, 0xD2, 0xE2), 3);
            c.DrawRoundRect(r, 30, 30, e);
        }, new[] { 44, 44, 44, 44 }));
        a.Add(Sprite("panel_dark", 128, 128, c =>
        {
            var r = SKRect.Create(3, 3, 122, 122);
            using var f = Draw.Fill(new SKColor(0x12, 0x1E, 0x38, 225));
            c.DrawRoundRect(r, 30, 30, f);
            using var e = Draw.Stroke(new SKColor(0x5A, 0x78, 0xB0, 200), 3);
            c.DrawRoundRect(r, 30, 30, e);
        }, new[] { 44, 44, 44, 44 }));
        a.Add(Sprite("panel_header", 256, 96, c =>
        {
            Button(c, SKRect.Create(4, 4, 248, 86), Palette.Gold, 28);
        }, new[] { 48, 40, 48, 40 }));
        a.Add(Sprite("popup_bg", 8, 8, c => c.Clear(new SKColor(0, 0, 0, 153))));
        a.Add(Sprite("white", 8, 8, c => c.Clear(SKColors.White)));
        foreach (var (name, color) in new[] { ("green", Palette.Green), ("blue", Palette.Blue), ("orange", Palette.Orange), ("red", Palette.Red), ("grey", Palette.Grey) })
        {
            a.Add(Sprite("button_" + name, 256, 112, c => Button(c, SKRect.Create(4, 4, 248, 100), color, 34), new[] { 50, 50, 50, 50 }));
        }
        var icons = new (string Name, SKColor Color, Action<SKCanvas, float, float, float> Glyph)[]
        {
            ("icon_play", Palette.Green, Triangle),
            ("icon_pause", Palette.Blue, Pause),
            ("icon_resume", Palette.Green, Triangle),
            ("icon_home", Palette.Blue, Home),
            ("icon_back", Palette.Orange, Back),
            ("icon_sound_on", Palette.Blue, (c, x, y, s) => Speaker(c, x, y, s, true)),
            ("icon_sound_off", Palette.Grey, (c, x, y, s) => Speaker(c, x, y, s, false)),
            ("icon_music_on", Palette.Blue, Note),
            ("icon_music_off", Palette.Grey, (c, x, y, s) => { Note(c, x, y, s); Slash(c, x, y, s); }),
            ("icon_commentary_on", Palette.Blue, Microphone),
            ("icon_commentary_off", Palette.Grey, (c, x, y, s) => { Microphone(c, x, y, s); Slash(c, x, y, s); }),
            ("icon_info", Palette.Blue, Info),
            ("icon_rate", Palette.Gold, (c, x, y, s) => Star(c, x, y, s)),
            ("icon_share", Palette.Green, Share),
            ("icon_privacy", Palette.Grey, Shield),
            ("icon_settings", Palette.Grey, Gear),
            ("icon_close", Palette.Red, (c, x, y, s) => Cross(c, x, y, s * 0.6f)),
            ("icon_retry", Palette.Orange, Retry),
            ("icon_exit", Palette.Red, Exit),
        };
        foreach (var (name, color, glyph) in icons)
        {
            a.Add(RoundIcon(name, color, glyph));
        }
        a.Add(Sprite("tab_active", 320, 96, c => Button(c, SKRect.Create(4, 4, 312, 88), Palette.Gold, 26), new[] { 46, 40, 46, 40 }));
        a.Add(Sprite("tab_inactive", 320, 96, c => Button(c, SKRect.Create(4, 4, 312, 88), Palette.NavyLight, 26), new[] { 46, 40, 46, 40 }));
        a.Add(Sprite("bar_bg", 400, 36, c =>
        {
            using var f = Draw.Fill(new SKColor(0x0E, 0x18, 0x2C, 200));
            c.DrawRoundRect(SKRect.Create(1, 1, 398, 34), 17, 17, f);
            using var e = Draw.Stroke(new SKColor(0x6A, 0x80, 0xA8), 2);
            c.DrawRoundRect(SKRect.Create(1, 1, 398, 34), 17, 17, e);
        }, new[] { 18, 18, 18, 18 }));
        a.Add(Sprite("bar_fill", 400, 36, c =>
        {
            using var g = SKShader.CreateLinearGradient(new SKPoint(0, 4), new SKPoint(0, 32), new[] { new SKColor(0x8C, 0xF0, 0x7A), new SKColor(0x2E, 0xB5, 0x6A) }, null, SKShaderTileMode.Clamp);
            using var f = new SKPaint { Shader = g, IsAntialias = true };
            c.DrawRoundRect(SKRect.Create(4, 4, 392, 28), 14, 14, f);
            using var hi = Draw.Fill(new SKColor(255, 255, 255, 70));
            c.DrawRoundRect(SKRect.Create(12, 7, 376, 8), 4, 4, hi);
        }, new[] { 18, 18, 18, 18 }));
        // The handle of a volume slider: a white disc with a gold rim and a soft shadow.
        a.Add(Sprite("slider_knob", 64, 64, c =>
        {
            using var shadow = Draw.Fill(new SKColor(0, 0, 0, 90));
            c.DrawCircle(32, 35, 27, shadow);
            using var rim = Draw.Fill(Palette.Gold);
            c.DrawCircle(32, 32, 27, rim);
            using var face = Draw.Fill(new SKColor(0xFA, 0xFA, 0xF6));
            c.DrawCircle(32, 32, 21, face);
        }));
        a.Add(Sprite("tick", 64, 64, c =>
        {
            using var f = Draw.Fill(Palette.Green);
            c.DrawCircle(32, 32, 29, f);
            using var e = Draw.Stroke(SKColors.White, 4);
            c.DrawCircle(32, 32, 27, e);
            Tick(c, 32, 33, 20, SKColors.White);
        }));
        a.Add(Sprite("glow", 260, 260, c =>
        {
            using var g = SKShader.CreateRadialGradient(new SKPoint(130, 130), 130,
                new[] { new SKColor(0xFF, 0xE0, 0x70, 0), new SKColor(0xFF, 0xE0, 0x70, 0), new SKColor(0xFF, 0xD0, 0x40, 230), new SKColor(0xFF, 0xC0, 0x30, 0) },
                new[] { 0f, 0.74f, 0.86f, 1f }, SKShaderTileMode.Clamp);
            using var p = new SKPaint { Shader = g, IsAntialias = true };
            c.DrawCircle(130, 130, 130, p);
        }));
        a.Add(Sprite("vs", 140, 140, c =>
        {
            using var f = Draw.Fill(Palette.Red);
            c.DrawCircle(70, 70, 62, f);
            using var e = Draw.Stroke(SKColors.White, 6);
            c.DrawCircle(70, 70, 58, e);
            Draw.TextCentred(c, "VS", 70, 70, 58, SKColors.White, outline: Draw.Shade(Palette.Red, 0.5f), outlineWidth: 5);
        }));
        a.Add(Sprite("star", 64, 64, c =>
        {
            using var path = StarPath(32, 34, 30, 13, 5);
            using var f = Draw.Fill(Palette.Gold);
            c.DrawPath(path, f);
            using var e = Draw.Stroke(Draw.Shade(Palette.Gold, 0.6f), 3);
            c.DrawPath(path, e);
        }));
        a.Add(Sprite("loading_circle", 200, 200, c =>
        {
            using var track = Draw.Stroke(new SKColor(255, 255, 255, 50), 18);
            c.DrawCircle(100, 100, 80, track);
            for (int i = 0; i < 12; i++)
            {
                using var seg = Draw.Stroke(new SKColor(0xF4, 0xB9, 0x2E, (byte)(40 + i * 18)), 18);
                c.DrawArc(SKRect.Create(20, 20, 160, 160), i * 25 - 90, 20, false, seg);
            }
            using var ball = Draw.Fill(new SKColor(0xC4, 0x1E, 0x24));
            float a0 = (11 * 25 + 10 - 90) * MathF.PI / 180;
            c.DrawCircle(100 + MathF.Cos(a0) * 80, 100 + MathF.Sin(a0) * 80, 14, ball);
        }));
        a.Add(Sprite("ring", 256, 256, c =>
        {
            using var e = Draw.Stroke(SKColors.White, 10);
            c.DrawCircle(128, 128, 118, e);
            using var soft = Draw.Stroke(new SKColor(255, 255, 255, 90), 22);
            c.DrawCircle(128, 128, 112, soft);
        }));
        var ribbonColors = new[] { Palette.Gold, Palette.Red, Palette.Blue, Palette.Green, new SKColor(0xB0, 0x5C, 0xE0), new SKColor(0xFF, 0xFF, 0xFF) };
        for (int i = 0; i < ribbonColors.Length; i++)
        {
            var col = ribbonColors[i];
            int k = i;
            a.Add(Sprite($"ribbon_{i}", 24, 64, c =>
            {
                using var path = new SKPath();
                float wave = k % 2 == 0 ? 5 : -5;
                path.MoveTo(4, 2);
                path.CubicTo(4 + wave, 22, 4 - wave, 42, 4, 62);
                path.LineTo(20, 62);
                path.CubicTo(20 - wave, 42, 20 + wave, 22, 20, 2);
                path.Close();
                using var f = Draw.Fill(col);
                c.DrawPath(path, f);
                using var sh = Draw.Fill(new SKColor(0, 0, 0, 40));
                c.DrawRect(SKRect.Create(12, 2, 8, 60), sh);
            }));
        }
        a.Add(Sprite("title_logo", 760, 300, TitleLogo));
        a.Write(output);
    }

    private static void TitleLogo(SKCanvas c)
    {
        // A bat crossing a ball behind the game's name.
        using var ballShadow = Draw.Fill(new SKColor(0, 0, 0, 70));
        c.DrawCircle(384, 130, 112, ballShadow);
        using var ball = SKShader.CreateRadialGradient(new SKPoint(340, 90), 150, new[] { new SKColor(0xE8, 0x40, 0x40), new SKColor(0x9A, 0x12, 0x18) }, null, SKShaderTileMode.Clamp);
        using var bp = new SKPaint { Shader = ball, IsAntialias = true };
        c.DrawCircle(380, 124, 108, bp);
        using var seam = Draw.Stroke(new SKColor(0xF6, 0xE8, 0xD0), 5);
        seam.PathEffect = SKPathEffect.CreateDash(new[] { 10f, 6f }, 0);
        c.DrawArc(SKRect.Create(300, 20, 160, 210), -70, 140, false, seam);
        c.Save();
        c.RotateDegrees(-28, 380, 150);
        using var bat = Draw.Fill(new SKColor(0xEC, 0xD3, 0x9C));
        using var batEdge = Draw.Stroke(new SKColor(0x8A, 0x62, 0x30), 5);
        var blade = SKRect.Create(150, 128, 420, 50);
        c.DrawRoundRect(blade, 20, 20, bat);
        c.DrawRoundRect(blade, 20, 20, batEdge);
        using var grip = Draw.Fill(new SKColor(0x2C, 0x2E, 0x3C));
        c.DrawRoundRect(SKRect.Create(566, 140, 120, 26), 12, 12, grip);
        c.Restore();
        Draw.TextCentred(c, "RUN CHASE", 380, 200, 118, SKColors.White, maxWidth: 720, outline: Palette.Navy, outlineWidth: 16, shadow: new SKColor(0, 0, 0, 110));
        Draw.TextCentred(c, "RUN CHASE", 380, 200, 118, Palette.Gold, maxWidth: 720);
        Draw.TextCentred(c, "CRICKET", 380, 272, 40, SKColors.White, outline: Palette.Navy, outlineWidth: 8);
    }
}
