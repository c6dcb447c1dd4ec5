using System.Text.Json;
using RunChase.AssetGen.Core;
using SkiaSharp;

namespace RunChase.AssetGen;

/// <summary>Contact sheets of the generated atlases at game size, for looking at the art.</summary>
public static class Preview
{
    public static void WriteAll(AssetOutput output, string dir, string? inspect)
    {
        Directory.CreateDirectory(dir);
        if (inspect == null && File.Exists(Path.Combine(output.Root, "Field/Ground.png")) && File.Exists(Path.Combine(output.Root, "UI/Hud.png")))
        {
            MockScene.Write(output.Root, Path.Combine(dir, "match_mock.png"));
        }
        foreach (var atlas in Directory.GetFiles(output.Root, "*.atlas.json", SearchOption.AllDirectories).OrderBy(p => p, StringComparer.Ordinal))
        {
            string name = Path.GetFileName(atlas).Replace(".atlas.json", "");
            if (inspect != null)
            {
                var parts = inspect.Split(':');
                if (name.Equals(parts[0], StringComparison.OrdinalIgnoreCase))
                {
                    SheetFor(atlas, Path.Combine(dir, "inspect.png"), parts.Length > 2 ? float.Parse(parts[2]) : 1.2f, n => n.StartsWith(parts.Length > 1 ? parts[1] : "", StringComparison.Ordinal), 6);
                }
                continue;
            }
            if (atlas.Contains("Figures"))
            {
                SheetFor(atlas, Path.Combine(dir, name + ".png"), 0.5f);
            }
            else
            {
                Whole(atlas.Replace(".atlas.json", ".png"), Path.Combine(dir, name + ".png"), 0.5f);
            }
        }
    }

    public static void SheetFor(string atlasJson, string outFile, float scale, Func<string, bool>? filter = null, int maxCols = 16, (SKColor, SKColor)? kit = null, bool posterize = false)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(atlasJson));
        using var atlas = LoadColoured(atlasJson.Replace(".atlas.json", ".png"), kit);
        var sprites = doc.RootElement.GetProperty("sprites").EnumerateArray()
            .Select(e => (Name: e.GetProperty("name").GetString()!, X: e.GetProperty("x").GetInt32(), Y: e.GetProperty("y").GetInt32(),
                W: e.GetProperty("w").GetInt32(), H: e.GetProperty("h").GetInt32(), Px: e.GetProperty("px").GetSingle(), Py: e.GetProperty("py").GetSingle()))
            .Where(s => filter == null || filter(s.Name))
            .ToList();
        var groups = sprites.GroupBy(s => ClipOf(s.Name)).OrderBy(g => g.Key, StringComparer.Ordinal).ToList();
        int cell = (int)(sprites.Max(s => Math.Max(s.W, s.H)) * scale) + 6;
        int cols = Math.Min(maxCols, groups.Max(g => g.Count()));
        int rows = groups.Sum(g => (g.Count() + cols - 1) / cols);
        int labelW = 150;
        using var sheet = new SKBitmap(labelW + cols * cell, rows * cell);
        using var c = new SKCanvas(sheet);
        c.Clear(new SKColor(0x6E, 0x9C, 0x4A));
        using var font = new SKFont(SKTypeface.FromFamilyName("DejaVu Sans"), 12);
        using var text = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var paint = new SKPaint { IsAntialias = true };
        int row = 0;
        foreach (var g in groups)
        {
            c.DrawText(g.Key, 4, row * cell + 16, font, text);
            int i = 0;
            foreach (var s in g.OrderBy(s => s.Name, StringComparer.Ordinal))
            {
                int cx = labelW + (i % cols) * cell + cell / 2;
                int cy = (row + i / cols) * cell + (int)(cell * 0.8f);
                float dx = cx - s.Px * s.W * scale;
                float dy = cy - (1 - s.Py) * s.H * scale;
                c.DrawBitmap(atlas, SKRect.Create(s.X, s.Y, s.W, s.H), SKRect.Create(dx, dy, s.W * scale, s.H * scale), paint);
                i++;
            }
            row += (g.Count() + cols - 1) / cols;
        }
        Save(sheet, outFile, posterize);
    }

    private static SKBitmap LoadColoured(string png, (SKColor, SKColor)? kit)
    {
        var bmp = MockScene.Load(png);
        string kitFile = png.Replace(".png", ".kit.png");
        if (kit is { } k && File.Exists(kitFile))
        {
            using var mask = MockScene.Load(kitFile);
            var coloured = MockScene.Recolour(bmp, mask, k.Item1, k.Item2);
            bmp.Dispose();
            return coloured;
        }
        return bmp;
    }

    /// <summary>Writes a PNG; posterized to 5 bits a channel to keep documentation pictures small.</summary>
    public static void Save(SKBitmap bmp, string file, bool posterize)
    {
        if (posterize)
        {
            for (int y = 0; y < bmp.Height; y++)
            {
                for (int x = 0; x < bmp.Width; x++)
                {
                    var c = bmp.GetPixel(x, y);
                    bmp.SetPixel(x, y, new SKColor((byte)(c.Red & 0xF8), (byte)(c.Green & 0xF8), (byte)(c.Blue & 0xF8), c.Alpha));
                }
            }
        }
        using var img = SKImage.FromBitmap(bmp);
        using var data = img.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, data.ToArray());
    }

    /// <summary>The few small sheets kept under docs/art: one per figure group, the interface and a match still.</summary>
    public static void WriteDocs(string assetsRoot, string dir)
    {
        Directory.CreateDirectory(dir);
        var batting = (SKColor.Parse(Teams.All[1].KitPrimary), SKColor.Parse(Teams.All[1].KitSecondary));
        var bowling = (SKColor.Parse(Teams.All[6].KitPrimary), SKColor.Parse(Teams.All[6].KitSecondary));
        string A(string p) => Path.Combine(assetsRoot, p + ".atlas.json");
        SheetFor(A("Figures/Batsman"), Path.Combine(dir, "batsman.png"), 0.28f, kit: batting, posterize: true);
        SheetFor(A("Figures/Fielder"), Path.Combine(dir, "fielder.png"), 0.36f, n => n.Contains("_left_up_") || n.StartsWith("run_") && n.EndsWith("_00", StringComparison.Ordinal) || n.StartsWith("throw_") && n.EndsWith("_04", StringComparison.Ordinal), kit: bowling, posterize: true);
        SheetFor(A("Figures/Bowler"), Path.Combine(dir, "bowler.png"), 0.36f, kit: bowling, posterize: true);
        SheetFor(A("Figures/Keeper"), Path.Combine(dir, "keeper.png"), 0.36f, kit: bowling, posterize: true);
        SheetFor(A("Figures/Runner"), Path.Combine(dir, "runner.png"), 0.36f, kit: batting, posterize: true);
        SheetFor(A("Figures/Umpire"), Path.Combine(dir, "umpire.png"), 0.36f, posterize: true);
        SheetFor(A("Figures/Stumps"), Path.Combine(dir, "stumps.png"), 0.5f, posterize: true);
        Interface(assetsRoot, Path.Combine(dir, "interface.png"));
        MockScene.Write(assetsRoot, Path.Combine(dir, "match.png"));
    }

    private static void Interface(string assetsRoot, string file)
    {
        var parts = new[] { "UI/Common", "UI/Hud", "UI/Results", "UI/Logos", "UI/PowerUps", "Field/Objects" };
        var images = parts.Select(p => MockScene.Load(Path.Combine(assetsRoot, p + ".png"))).ToList();
        float scale = 0.4f;
        int w = (int)(images.Max(i => i.Width) * scale), h = images.Sum(i => (int)(i.Height * scale) + 8);
        using var sheet = new SKBitmap(w, h);
        using var c = new SKCanvas(sheet);
        c.Clear(new SKColor(0x5A, 0x6E, 0x86));
        using var paint = new SKPaint { IsAntialias = true };
        float y = 0;
        foreach (var img in images)
        {
            using var image = SKImage.FromBitmap(img);
            c.DrawImage(image, SKRect.Create(0, y, img.Width * scale, img.Height * scale), new SKSamplingOptions(SKCubicResampler.Mitchell), paint);
            y += (int)(img.Height * scale) + 8;
            img.Dispose();
        }
        Save(sheet, file, true);
    }

    public static void Whole(string png, string outFile, float scale)
    {
        using var src = SKBitmap.Decode(png);
        int w = (int)(src.Width * scale), h = (int)(src.Height * scale);
        using var sheet = new SKBitmap(w, h);
        using var c = new SKCanvas(sheet);
        c.Clear(new SKColor(0x5A, 0x6E, 0x86));
        using var paint = new SKPaint { IsAntialias = true };
        c.DrawBitmap(src, SKRect.Create(0, 0, w, h), paint);
        using var img = SKImage.FromBitmap(sheet);
        using var data = img.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(outFile, data.ToArray());
    }

    private static string ClipOf(string name)
    {
        int u = name.LastIndexOf('_');
        return u > 0 && int.TryParse(name[(u + 1)..], out _) ? name[..u] : name;
    }
}
