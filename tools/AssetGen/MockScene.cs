/*
 * Composes a sample match picture from atlas files already written under the assets root. Write
 * picks two teams' kit colours, then places sprites through local helpers: Get loads and caches an
 * atlas, Put positions a sprite in field units, and Ui positions one in canvas pixels. Everything
 * is painted on a 1080 × 1920 canvas in call order, halved in size and saved as a PNG. Recolour
 * and Load need nothing from Write and can be used alone.
 */
using System.Text.Json;
using RunChase.AssetGen.Core;
using SkiaSharp;

namespace RunChase.AssetGen;

/// <summary>
/// A still of the match as the game would lay it out, at window size (540 × 960), built from
/// the generated atlases: for judging how the art reads together. Written only with --preview.
/// </summary>
public static class MockScene
{
    /// <summary>
    /// A sprite's rectangle in its atlas, with the pivot as fractions of its size, Py counted from
    /// the bottom. It borrows the atlas bitmap, which Write disposes at the end.
    /// </summary>
    private sealed record Region(SKBitmap Atlas, SKRectI Rect, float Px, float Py);

    /// <summary>
    /// The kit recolour the engine applies (plain pattern): picture × (1 − r − g + r·primary + g·secondary),
    /// r and g the weights of the one-channel mask (loaded as grey, so its red byte is the mask's).
    /// </summary>
    public static SKBitmap Recolour(SKBitmap picture, SKBitmap kit, SKColor primary, SKColor secondary)
    {
        // Works on a copy, so the caller still owns picture and must dispose both bitmaps.
        var outBmp = picture.Copy();
        var p = outBmp.GetPixelSpan();
        var m = kit.GetPixelSpan();
        float[] c1 = { primary.Red / 255f, primary.Green / 255f, primary.Blue / 255f };
        float[] c2 = { secondary.Red / 255f, secondary.Green / 255f, secondary.Blue / 255f };
        // Steps through four-byte pixels and reads the mask at the same index, so both bitmaps
        // need equal size and the layout Load gives them.
        for (int i = 0; i < p.Length; i += 4)
        {
            var (r, g) = Pixels.KitWeights(m[i]);
            for (int ch = 0; ch < 3; ch++)
            {
                // With r = 1 and g = 0, a channel of 226 and a primary of 0.5 gives 113; with both
                // weights 0 the pixel stays as it was. Alpha is not touched.
                p[i + ch] = (byte)Math.Clamp(p[i + ch] * ((1 - r - g) + r * c1[ch] + g * c2[ch]), 0, 255);
            }
        }
        return outBmp;
    }

    public static SKBitmap Load(string file)
    {
        using var codec = SKCodec.Create(file);
        // Fixes the byte order to red first, whatever the platform's default, because Recolour
        // addresses channels by position.
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var bmp = new SKBitmap(info);
        codec.GetPixels(info, bmp.GetPixels());
        return bmp;
    }

    /// <summary>
    /// Team colours by atlas path. Get consults this when it first loads an atlas, so an entry
    /// added later does not recolour one already cached.
    /// </summary>
    public static readonly Dictionary<string, (SKColor, SKColor)> Kits = new();

    public static void Write(string assetsRoot, string outFile)
    {
        var atlases = new Dictionary<string, (SKBitmap Bitmap, Dictionary<string, Region> Regions)>();
        Region Get(string path, string name)
        {
            // Each atlas is read once per call of Write; later sprites from it reuse the bitmap
            // and regions.
            if (!atlases.TryGetValue(path, out var a))
            {
                var bmp = Load(Path.Combine(assetsRoot, path + ".png"));
                string kitFile = Path.Combine(assetsRoot, path + ".kit.png");
                if (File.Exists(kitFile) && Kits.TryGetValue(path, out var kitColours))
                {
                    using var kit = Load(kitFile);
                    var coloured = Recolour(bmp, kit, kitColours.Item1, kitColours.Item2);
                    bmp.Dispose();
                    // The swap has to come before the regions are built, since each of them stores
                    // the bitmap that bmp refers to.
                    bmp = coloured;
                }
                using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(assetsRoot, path + ".atlas.json")));
                // A sprite name listed twice makes this throw, as does asking below for a name the
                // atlas lacks.
                var regions = doc.RootElement.GetProperty("sprites").EnumerateArray().ToDictionary(
                    e => e.GetProperty("name").GetString()!,
                    e => new Region(bmp, SKRectI.Create(e.GetProperty("x").GetInt32(), e.GetProperty("y").GetInt32(), e.GetProperty("w").GetInt32(), e.GetProperty("h").GetInt32()), e.GetProperty("px").GetSingle(), e.GetProperty("py").GetSingle()));
                a = (bmp, regions);
                atlases[path] = a;
            }
            return a.Regions[name];
        }

        // The team list must have at least seven entries. The footer's logo and score text further
        // down are fixed and do not follow this choice.
        var bat = Teams.All[1];
        var bowl = Teams.All[6];
        // The colours must be in place before the first Put loads these atlases.
        foreach (var fig in new[] { "Figures/Batsman", "Figures/Runner" })
        {
            Kits[fig] = (SKColor.Parse(bat.KitPrimary), SKColor.Parse(bat.KitSecondary));
        }
        foreach (var fig in new[] { "Figures/Bowler", "Figures/Keeper", "Figures/Fielder" })
        {
            Kits[fig] = (SKColor.Parse(bowl.KitPrimary), SKColor.Parse(bowl.KitSecondary));
        }
        using var canvasBmp = new SKBitmap(1080, 1920);
        using var c = new SKCanvas(canvasBmp);
        c.Clear(SKColor.Parse("#2B3440"));
        using var paint = new SKPaint { IsAntialias = true };
        // Camera: field (x, y) → canvas (540 + x·s, 1920 − (300 + (y − camY)·s)), y up.
        float s = 1.0f, camY = 0;
        // Flips y, as the canvas counts downwards: field (0, 100) lands at (540, 1490).
        SKPoint ToCanvas(float x, float y) => new(540 + x * s, 1920 - (330 + (y - camY) * s));
        void Put(string atlas, string name, float x, float y, float scale = 1, bool flip = false)
        {
            var r = Get(atlas, name);
            var p = ToCanvas(x, y);
            float depth = scale * s;
            float w = r.Rect.Width * depth, h = r.Rect.Height * depth;
            c.Save();
            // With the origin moved to the sprite's ground point, a flip mirrors about that point
            // and not about the canvas edge.
            c.Translate(p.X, p.Y);
            if (flip)
            {
                c.Scale(-1, 1);
            }
            // Places the pivot on the origin: a sprite 400 high with Py = 0.25 starts 300 above
            // it.
            c.DrawBitmap(r.Atlas, r.Rect, SKRect.Create(-r.Px * w, -(1 - r.Py) * h, w, h), paint);
            c.Restore();
        }
        // The same shrink as FigureSheet.DepthScale: D(1420) is about 0.678, while D(−170) is
        // about 1.039, larger than life in front of the striker's stumps.
        float D(float y) => 1 - y / 100 * 0.0227f;
        // Later calls cover earlier ones, so ground and pitch come first and the keeper, nearest
        // to the viewer, comes last.
        Put("Field/Ground", "ground", 0, 0, 2);
        Put("Field/Pitch", "pitch", 0, 0);
        Put("Field/Objects", "marker", 10, 700, D(700));
        Put("Field/Objects", "swing_1", 10, 700, D(700));
        Put("Figures/Umpire", "stand_00", -90, 1420, D(1420));
        Put("Figures/Stumps", "nonstriker_idle_00", 0, 1300, D(1300));
        Put("Figures/Bowler", "fast_over_06", -30 + 45, 1230 + 260, D(1490));
        Put("Figures/Runner", "stand_03", 70, 1220, D(1220));
        Put("Figures/Fielder", "idle_front_03", -420, 1100, D(1100));
        Put("Figures/Fielder", "idle_front_03", 460, 900, D(900));
        Put("Figures/Fielder", "run_left_up_02", 380, 300, D(300));
        Put("Figures/Fielder", "idle_back_03", -330, 40, D(40));
        Put("Figures/Stumps", "striker_idle_00", 0, 0, 1);
        Put("Figures/Batsman", "stance_00", 0, 100, D(100));
        Put("Field/Objects", "ball_shadow", 12, 420, D(420));
        // Drawn 50 above its shadow but scaled for y = 420 like the shadow, because the difference
        // is height and not distance.
        Put("Field/Objects", "ball", 12, 470, D(420));
        Put("Figures/Keeper", "sit_03", 75, -170, D(-170));

        // HUD pieces where the game is likely to put them.
        void Ui(string atlas, string name, float cx, float cyFromTop, float scale = 1)
        {
            var r = Get(atlas, name);
            float w = r.Rect.Width * scale, h = r.Rect.Height * scale;
            c.DrawBitmap(r.Atlas, r.Rect, SKRect.Create(cx - w / 2, cyFromTop - h / 2, w, h), paint);
        }
        Ui("UI/Hud", "footer_bg", 540, 1860, 1);
        var footer = Get("UI/Hud", "footer_bg");
        // Stretches the footer sprite over the full width, rows 1800 to 1920; the logo and text
        // must follow it to stay visible.
        c.DrawBitmap(footer.Atlas, footer.Rect, SKRect.Create(0, 1800, 1080, 120), paint);
        Ui("UI/Logos", "MI", 90, 1860, 0.42f);
        using var font = new SKFont(Core.Draw.Bold, 46);
        using var white = new SKPaint { Color = SKColors.White, IsAntialias = true };
        c.DrawText("42/3", 160, 1876, font, white);
        c.DrawText("4.2", 420, 1876, font, white);
        using var small = new SKFont(Core.Draw.Regular, 28);
        c.DrawText("Need 31 from 26 balls", 560, 1872, small, white);
        Ui("UI/Hud", "minimap", 900, 170, 0.9f);
        Ui("UI/Common", "icon_pause", 80, 90, 0.9f);
        Ui("UI/Hud", "shot_lofted", 960, 1640);
        Ui("UI/Results", "timing_perfect", 540, 820);
        Ui("UI/Hud", "arrow_d45", 640, 1300);
        // Halving the finished canvas smooths edges and small text, which show at window size as
        // they would in play.
        using var small2 = new SKBitmap(540, 960);
        using (var sc = new SKCanvas(small2))
        {
            using var hq = new SKPaint { IsAntialias = true };
            using var img = SKImage.FromBitmap(canvasBmp);
            sc.DrawImage(img, SKRect.Create(0, 0, 540, 960), new SKSamplingOptions(SKCubicResampler.Mitchell), hq);
        }
        using var outImg = SKImage.FromBitmap(small2);
        using var data = outImg.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(outFile, data.ToArray());
        // The cached bitmaps back every Region, so they are released after the last draw, once per
        // atlas.
        foreach (var a in atlases.Values)
        {
            a.Bitmap.Dispose();
        }
    }
}
