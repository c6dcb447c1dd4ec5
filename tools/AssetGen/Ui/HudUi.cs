using RunChase.AssetGen.Core;
using RunChase.AssetGen.Field;
using SkiaSharp;
using static RunChase.AssetGen.Ui.UiShapes;

namespace RunChase.AssetGen.Ui;

/// <summary>The match HUD: footer, panels, shot and run buttons, swipe arrows, drag handle, mini map.</summary>
public static class HudUi
{
    public const int MapW = 300, MapH = 236;

    public static void Write(AssetOutput output)
    {
        var a = new AtlasBuilder("UI/Hud");
        a.Add(Sprite("footer_bg", 128, 96, c =>
        {
            using var g = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 96), new[] { new SKColor(0x1C, 0x2E, 0x52, 235), new SKColor(0x0E, 0x18, 0x2E, 245) }, null, SKShaderTileMode.Clamp);
            using var f = new SKPaint { Shader = g, IsAntialias = true };
            c.DrawRoundRect(SKRect.Create(0, 0, 128, 96), 24, 24, f);
            using var e = Draw.Fill(Palette.Gold);
            c.DrawRect(SKRect.Create(20, 0, 88, 4), e);
        }, new[] { 30, 30, 30, 30 }));
        a.Add(Sprite("score_box", 128, 96, c =>
        {
            using var f = Draw.Fill(new SKColor(0xF7, 0xF8, 0xFB));
            c.DrawRoundRect(SKRect.Create(2, 2, 124, 92), 20, 20, f);
            using var e = Draw.Stroke(Palette.Gold, 4);
            c.DrawRoundRect(SKRect.Create(2, 2, 124, 92), 20, 20, e);
        }, new[] { 30, 30, 30, 30 }));
        a.Add(Sprite("next_ball_panel", 128, 128, c =>
        {
            using var f = Draw.Fill(new SKColor(0x10, 0x1C, 0x34, 215));
            c.DrawRoundRect(SKRect.Create(2, 2, 124, 124), 30, 30, f);
            using var e = Draw.Stroke(new SKColor(0xF4, 0xB9, 0x2E, 220), 4);
            c.DrawRoundRect(SKRect.Create(2, 2, 124, 124), 30, 30, e);
        }, new[] { 44, 44, 44, 44 }));
        a.Add(ShotButton("shot_lofted", "LOFTED", Palette.Orange, LoftedGlyph));
        a.Add(ShotButton("shot_grounded", "GROUNDED", Palette.Green, GroundedGlyph));
        a.Add(ShotButton("shot_defensive", "DEFENSIVE", Palette.Blue, DefensiveGlyph));
        a.Add(RunButton("run_take", "RUN", Palette.Green));
        a.Add(RunButton("run_cancel", "BACK", Palette.Red));
        a.Add(Sprite("rbtw_panel", 420, 120, RbtwPanel));
        a.Add(Sprite("rbtw_striker", 36, 36, c => Token(c, Palette.Blue)));
        a.Add(Sprite("rbtw_runner", 36, 36, c => Token(c, Palette.Orange)));
        a.Add(Sprite("arrow_straight", 256, 48, c => StraightArrow(c, new SKColor(255, 255, 255, 230), new SKColor(0x20, 0x30, 0x50, 170)), pivotX: 0));
        a.Add(Sprite("arrow_lofted_shadow", 256, 48, c => StraightArrow(c, new SKColor(0x10, 0x18, 0x10, 110), new SKColor(0, 0, 0, 0)), pivotX: 0));
        a.Add(Sprite("arrow_d0", 256, 128, c => ArchArrow(c, 92), pivotX: 0, pivotY: 108f / 128));
        a.Add(Sprite("arrow_d45", 256, 128, c => ArchArrow(c, 62), pivotX: 0, pivotY: 108f / 128));
        a.Add(Sprite("arrow_d90", 256, 128, c => ArchArrow(c, 30), pivotX: 0, pivotY: 108f / 128));
        a.Add(Sprite("move_handle", 220, 80, MoveHandle));
        a.Add(MiniMap());
        a.Add(Sprite("minimap_dot", 14, 14, c =>
        {
            using var f = Draw.Fill(new SKColor(0xF4, 0xB9, 0x2E));
            c.DrawCircle(7, 7, 6, f);
            using var e = Draw.Stroke(new SKColor(0x30, 0x20, 0x00), 1.5f);
            c.DrawCircle(7, 7, 5.5f, e);
        }));
        a.Add(Sprite("pw_slot", 96, 96, c =>
        {
            using var f = Draw.Fill(new SKColor(0x0E, 0x18, 0x2E, 150));
            c.DrawCircle(48, 48, 44, f);
            using var e = Draw.Stroke(new SKColor(255, 255, 255, 120), 3);
            e.PathEffect = SKPathEffect.CreateDash(new[] { 10f, 7f }, 0);
            c.DrawCircle(48, 48, 42, e);
        }));
        a.Write(output);
    }

    private static AtlasSprite ShotButton(string name, string label, SKColor color, Action<SKCanvas, float, float> glyph) =>
        Sprite(name, 170, 170, c =>
        {
            using var shadow = Draw.Fill(new SKColor(0, 0, 0, 80));
            c.DrawCircle(85, 90, 78, shadow);
            using var rim = Draw.Fill(Draw.Shade(color, 0.6f));
            c.DrawCircle(85, 86, 78, rim);
            using var g = SKShader.CreateLinearGradient(new SKPoint(0, 8), new SKPoint(0, 160), new[] { Draw.Mix(color, SKColors.White, 0.25f), Draw.Shade(color, 0.9f) }, null, SKShaderTileMode.Clamp);
            using var f = new SKPaint { Shader = g, IsAntialias = true };
            c.DrawCircle(85, 82, 76, f);
            using var ring = Draw.Stroke(new SKColor(255, 255, 255, 170), 4);
            c.DrawCircle(85, 82, 68, ring);
            glyph(c, 85, 66);
            Draw.TextCentred(c, label, 85, 122, 22, SKColors.White, maxWidth: 124, outline: Draw.Shade(color, 0.45f), outlineWidth: 4);
        });

    private static void LoftedGlyph(SKCanvas c, float cx, float cy)
    {
        using var p = Draw.Stroke(SKColors.White, 7);
        p.PathEffect = SKPathEffect.CreateDash(new[] { 9f, 6f }, 0);
        using var path = new SKPath();
        path.MoveTo(cx - 40, cy + 20);
        path.QuadTo(cx, cy - 48, cx + 38, cy + 12);
        c.DrawPath(path, p);
        using var ball = Draw.Fill(SKColors.White);
        c.DrawCircle(cx + 38, cy + 14, 9, ball);
    }

    private static void GroundedGlyph(SKCanvas c, float cx, float cy)
    {
        using var p = Draw.Stroke(SKColors.White, 7);
        p.PathEffect = SKPathEffect.CreateDash(new[] { 9f, 6f }, 0);
        c.DrawLine(cx - 42, cy + 12, cx + 28, cy + 12, p);
        using var ground = Draw.Stroke(new SKColor(255, 255, 255, 150), 4);
        c.DrawLine(cx - 46, cy + 26, cx + 46, cy + 26, ground);
        using var ball = Draw.Fill(SKColors.White);
        c.DrawCircle(cx + 36, cy + 12, 9, ball);
    }

    private static void DefensiveGlyph(SKCanvas c, float cx, float cy)
    {
        Shield(c, cx, cy, 34);
        using var bat = Draw.Fill(Draw.Shade(Palette.Blue, 0.8f));
        c.DrawRoundRect(SKRect.Create(cx - 6, cy - 22, 12, 46), 5, 5, bat);
    }

    private static AtlasSprite RunButton(string name, string label, SKColor color) =>
        Sprite(name, 200, 200, c =>
        {
            using var shadow = Draw.Fill(new SKColor(0, 0, 0, 80));
            c.DrawCircle(100, 106, 90, shadow);
            using var rim = Draw.Fill(Draw.Shade(color, 0.6f));
            c.DrawCircle(100, 102, 90, rim);
            using var g = SKShader.CreateLinearGradient(new SKPoint(0, 8), new SKPoint(0, 190), new[] { Draw.Mix(color, SKColors.White, 0.28f), Draw.Shade(color, 0.88f) }, null, SKShaderTileMode.Clamp);
            using var f = new SKPaint { Shader = g, IsAntialias = true };
            c.DrawCircle(100, 96, 88, f);
            using var ring = Draw.Stroke(new SKColor(255, 255, 255, 190), 5);
            c.DrawCircle(100, 96, 78, ring);
            Draw.TextCentred(c, label, 100, 96, 52, SKColors.White, maxWidth: 140, outline: Draw.Shade(color, 0.45f), outlineWidth: 6);
        });

    private static void RbtwPanel(SKCanvas c)
    {
        using var bg = Draw.Fill(new SKColor(0x10, 0x1C, 0x34, 200));
        c.DrawRoundRect(SKRect.Create(2, 2, 416, 116), 28, 28, bg);
        using var pitch = Draw.Fill(new SKColor(0xD8, 0xC3, 0x8E));
        c.DrawRoundRect(SKRect.Create(24, 40, 372, 40), 10, 10, pitch);
        using var crease = Draw.Stroke(SKColors.White, 4);
        foreach (float x in new[] { 210 - 160f, 210 + 160f })
        {
            c.DrawLine(x, 30, x, 90, crease);
        }
        using var stumps = Draw.Stroke(new SKColor(0x6A, 0x50, 0x30), 4);
        foreach (float x in new[] { 34f, 386f })
        {
            c.DrawLine(x, 46, x, 74, stumps);
        }
    }

    private static void Token(SKCanvas c, SKColor color)
    {
        using var f = Draw.Fill(color);
        c.DrawCircle(18, 18, 16, f);
        using var e = Draw.Stroke(SKColors.White, 3);
        c.DrawCircle(18, 18, 14.5f, e);
        using var head = Draw.Fill(SKColors.White);
        c.DrawCircle(18, 14, 5, head);
        c.DrawRoundRect(SKRect.Create(11, 20, 14, 8), 4, 4, head);
    }

    private static void StraightArrow(SKCanvas c, SKColor fill, SKColor edge)
    {
        using var path = new SKPath();
        path.MoveTo(4, 20);
        path.LineTo(206, 16);
        path.LineTo(206, 4);
        path.LineTo(252, 24);
        path.LineTo(206, 44);
        path.LineTo(206, 32);
        path.LineTo(4, 28);
        path.Close();
        if (edge.Alpha > 0)
        {
            using var e = Draw.Stroke(edge, 5);
            c.DrawPath(path, e);
        }
        using var f = Draw.Fill(fill);
        c.DrawPath(path, f);
    }

    /// <summary>An arch from the left-middle end to the right end, bulging upwards, head at the right.</summary>
    private static void ArchArrow(SKCanvas c, float height)
    {
        float baseY = 108;
        using var path = new SKPath();
        path.MoveTo(4, baseY);
        path.QuadTo(118, baseY - height * 2, 214, baseY - 10);
        using var e = Draw.Stroke(new SKColor(0x20, 0x30, 0x50, 170), 15);
        c.DrawPath(path, e);
        using var f = Draw.Stroke(new SKColor(255, 255, 255, 235), 9);
        c.DrawPath(path, f);
        float dx = 214 - 118, dy = (baseY - 10) - (baseY - height * 2);
        float len = MathF.Sqrt(dx * dx + dy * dy);
        dx /= len;
        dy /= len;
        var tip = new SKPoint(214 + dx * 34, baseY - 10 + dy * 34);
        using var head = new SKPath();
        head.MoveTo(tip);
        head.LineTo(214 - dy * 18, baseY - 10 + dx * 18);
        head.LineTo(214 + dy * 18, baseY - 10 - dx * 18);
        head.Close();
        using var he = Draw.Stroke(new SKColor(0x20, 0x30, 0x50, 170), 4);
        c.DrawPath(head, he);
        using var hf = Draw.Fill(new SKColor(255, 255, 255, 235));
        c.DrawPath(head, hf);
    }

    private static void MoveHandle(SKCanvas c)
    {
        Button(c, SKRect.Create(4, 4, 212, 70), Palette.NavyLight, 34);
        using var p = Draw.Fill(SKColors.White);
        foreach (float dir in new[] { -1f, 1f })
        {
            using var path = new SKPath();
            float x = 110 + dir * 62;
            path.MoveTo(x + dir * 20, 36);
            path.LineTo(x - dir * 4, 20);
            path.LineTo(x - dir * 4, 52);
            path.Close();
            c.DrawPath(path, p);
        }
        using var grip = Draw.Stroke(new SKColor(255, 255, 255, 200), 4);
        foreach (float x in new[] { 98f, 110f, 122f })
        {
            c.DrawLine(x, 24, x, 48, grip);
        }
    }

    /// <summary>The mini map; its pivot is field (0, 0) so the dot formula lands on it.</summary>
    private static AtlasSprite MiniMap()
    {
        float sx = MapW / 4586.4f, sy = MapH / 3376.8f;
        float px = MapW / 2f;
        return Sprite("minimap", MapW, MapH, c =>
        {
            float cy = MapH / 2f;
            var field = new SKRect(px - GroundGeometry.BoundaryA * sx, cy - GroundGeometry.BoundaryB * sy, px + GroundGeometry.BoundaryA * sx, cy + GroundGeometry.BoundaryB * sy);
            var outer = field;
            outer.Inflate(5, 5);
            using var ring = Draw.Fill(new SKColor(0x10, 0x1C, 0x34, 200));
            c.DrawOval(outer, ring);
            using var g = Draw.Fill(new SKColor(0x5E, 0x9E, 0x3E, 230));
            c.DrawOval(field, g);
            using var rope = Draw.Stroke(SKColors.White, 2);
            c.DrawOval(field, rope);
            using var inner = Draw.Stroke(new SKColor(255, 255, 255, 120), 1.5f);
            inner.PathEffect = SKPathEffect.CreateDash(new[] { 4f, 3f }, 0);
            c.DrawOval(new SKRect(px - GroundGeometry.CircleA * sx, cy - GroundGeometry.CircleB * sy, px + GroundGeometry.CircleA * sx, cy + GroundGeometry.CircleB * sy), inner);
            using var pitch = Draw.Fill(new SKColor(0xE0, 0xCC, 0x98));
            float pitchBottom = cy + GroundGeometry.BoundaryCentreY * sy;
            c.DrawRect(SKRect.Create(px - 4, pitchBottom - GroundGeometry.FarStumps * sy, 8, GroundGeometry.FarStumps * sy), pitch);
        }, pivotX: 0.5f, pivotY: (MapH / 2f + GroundGeometry.BoundaryCentreY * sy) / MapH);
    }
}
