using RunChase.AssetGen.Core;
using SkiaSharp;

namespace RunChase.AssetGen.Ui;

/// <summary>Team badges: an original shape in the team's colour with its short code.</summary>
public static class LogosUi
{
    public static void Write(AssetOutput output)
    {
        var a = new AtlasBuilder("UI/Logos");
        foreach (var t in Teams.All)
        {
            a.Add(UiShapes.Sprite(t.Member, 240, 240, c => Badge(c, t)));
        }
        a.Write(output);
    }

    private static SKPath Shape(int shape, float cx, float cy, float r)
    {
        var path = new SKPath();
        switch (shape)
        {
            case 0:
                path.AddCircle(cx, cy, r);
                break;
            case 1:
                path.MoveTo(cx - r * 0.86f, cy - r * 0.9f);
                path.LineTo(cx + r * 0.86f, cy - r * 0.9f);
                path.LineTo(cx + r * 0.86f, cy + r * 0.1f);
                path.QuadTo(cx + r * 0.8f, cy + r * 0.7f, cx, cy + r);
                path.QuadTo(cx - r * 0.8f, cy + r * 0.7f, cx - r * 0.86f, cy + r * 0.1f);
                path.Close();
                break;
            case 2:
                for (int i = 0; i < 6; i++)
                {
                    float a = MathF.PI / 6 + i * MathF.PI / 3;
                    var p = new SKPoint(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
                    if (i == 0) path.MoveTo(p); else path.LineTo(p);
                }
                path.Close();
                break;
            case 3:
                path.AddRoundRect(SKRect.Create(cx - r * 0.88f, cy - r * 0.88f, r * 1.76f, r * 1.76f), r * 0.34f, r * 0.34f);
                break;
            default:
                path.MoveTo(cx, cy - r);
                path.LineTo(cx + r, cy);
                path.LineTo(cx, cy + r);
                path.LineTo(cx - r, cy);
                path.Close();
                break;
        }
        return path;
    }

    private static void Badge(SKCanvas c, Teams.Team t)
    {
        var main = Teams.Badge(t);
        var kit = SKColor.Parse(t.KitPrimary);
        var accent = SKColor.Parse(t.KitSecondary);
        float cx = 120, cy = 116, r = 104;
        using var shadowPath = Shape(t.Shape, cx, cy + 6, r);
        using var shadow = Draw.Fill(new SKColor(0, 0, 0, 80));
        c.DrawPath(shadowPath, shadow);
        using var outer = Shape(t.Shape, cx, cy, r);
        using var rim = Draw.Fill(accent);
        c.DrawPath(outer, rim);
        using var inner = Shape(t.Shape, cx, cy, r - 12);
        using var g = SKShader.CreateLinearGradient(new SKPoint(0, cy - r), new SKPoint(0, cy + r), new[] { Draw.Mix(main, kit, 0.35f), Draw.Mix(kit, SKColors.Black, 0.25f) }, null, SKShaderTileMode.Clamp);
        using var fill = new SKPaint { Shader = g, IsAntialias = true };
        c.DrawPath(inner, fill);
        c.Save();
        c.ClipPath(inner, antialias: true);
        // Emblem: a diagonal band and a row of small stars, arranged by the badge shape.
        using var band = Draw.Fill(new SKColor(accent.Red, accent.Green, accent.Blue, 90));
        c.Save();
        c.RotateDegrees(-30 + t.Shape * 15, cx, cy);
        c.DrawRect(SKRect.Create(cx - 160, cy + 30, 320, 26), band);
        c.Restore();
        using var hi = Draw.Fill(new SKColor(255, 255, 255, 34));
        c.DrawOval(cx, cy - r * 0.55f, r * 0.9f, r * 0.42f, hi);
        c.Restore();
        for (int i = -1; i <= 1; i++)
        {
            UiShapes.Star(c, cx + i * 26, cy - 58 + MathF.Abs(i) * 6, 10, accent);
        }
        using var edge = Draw.Stroke(Draw.Shade(accent, 0.6f), 3);
        c.DrawPath(outer, edge);
        float size = t.Code.Length <= 2 ? 82 : t.Code.Length == 3 ? 66 : t.Code.Length == 4 ? 52 : 44;
        Draw.TextCentred(c, t.Code, cx, cy + 8, size, SKColors.White, maxWidth: 170, outline: Draw.Shade(kit, 0.35f), outlineWidth: 8, shadow: new SKColor(0, 0, 0, 90));
    }
}
