/*
 * Renders generated atlases into PNG sheets that can be checked by eye. WriteAll finds the atlas
 * descriptions under the output root and sends each either to SheetFor, which lays the sprites out
 * clip by clip, or to Whole, which only shrinks the atlas picture onto a plain backdrop. It reads
 * what is already on disk, so the atlases must be written before it runs.
 */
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
        // Directory.GetFiles promises no order, so the paths are sorted to keep runs alike.
        foreach (var atlas in Directory.GetFiles(output.Root, "*.atlas.json", SearchOption.AllDirectories).OrderBy(p => p, StringComparer.Ordinal))
        {
            string name = Path.GetFileName(atlas).Replace(".atlas.json", "");
            if (inspect != null)
            {
                // The value splits as atlas, clip prefix and scale: "Batter:run:2" draws the
                // sprites of atlas "Batter" whose names start with "run" at double size. Without
                // the later parts the prefix is empty, which matches every sprite, and the scale
                // is 1.2.
                var parts = inspect.Split(':');
                if (name.Equals(parts[0], StringComparison.OrdinalIgnoreCase))
                {
                    SheetFor(atlas, Path.Combine(dir, "inspect.png"), parts.Length > 2 ? float.Parse(parts[2]) : 1.2f, n => n.StartsWith(parts.Length > 1 ? parts[1] : "", StringComparison.Ordinal), 6);
                }
                // Inspecting replaces the normal sheets: atlases with another name are skipped,
                // and the matching one yields only inspect.png.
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

    /// <summary>
    /// Draws one band of cells per clip, with the clip's name at the left. At least one sprite must
    /// pass the filter, since Max throws on an empty sequence.
    /// </summary>
    public static void SheetFor(string atlasJson, string outFile, float scale, Func<string, bool>? filter = null, int maxCols = 16)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(atlasJson));
        using var atlas = SKBitmap.Decode(atlasJson.Replace(".atlas.json", ".png"));
        var sprites = doc.RootElement.GetProperty("sprites").EnumerateArray()
            .Select(e => (Name: e.GetProperty("name").GetString()!, X: e.GetProperty("x").GetInt32(), Y: e.GetProperty("y").GetInt32(),
                W: e.GetProperty("w").GetInt32(), H: e.GetProperty("h").GetInt32(), Px: e.GetProperty("px").GetSingle(), Py: e.GetProperty("py").GetSingle()))
            .Where(s => filter == null || filter(s.Name))
            .ToList();
        var groups = sprites.GroupBy(s => ClipOf(s.Name)).OrderBy(g => g.Key, StringComparer.Ordinal).ToList();
        // Square cells sized for the longest side of any chosen sprite, plus 6 pixels: 200 at
        // scale 0.5 gives 106.
        int cell = (int)(sprites.Max(s => Math.Max(s.W, s.H)) * scale) + 6;
        int cols = Math.Min(maxCols, groups.Max(g => g.Count()));
        // Rounds up per clip: with 16 columns, 20 frames take (20 + 15) / 16 = 2 rows. The step at
        // the end of the loop below must use the same sum, or bands would overlap or run off the
        // sheet.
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
                // Places the sprite's pivot, not its corner, on the cell's anchor, so frames of
                // different sizes in a clip stay aligned. The pivot is a fraction of the size and
                // Py counts up from the bottom edge, hence 1 - Py: height 100, Py 0.25 and scale
                // 0.5 put the top 37.5 pixels above the anchor.
                float dx = cx - s.Px * s.W * scale;
                float dy = cy - (1 - s.Py) * s.H * scale;
                c.DrawBitmap(atlas, SKRect.Create(s.X, s.Y, s.W, s.H), SKRect.Create(dx, dy, s.W * scale, s.H * scale), paint);
                i++;
            }
            row += (g.Count() + cols - 1) / cols;
        }
        using var img = SKImage.FromBitmap(sheet);
        using var data = img.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(outFile, data.ToArray());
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

    /// <summary>
    /// Cuts a numeric suffix, so "run_07" falls in clip "run", while "run_left" keeps its full
    /// name. Requiring u &gt; 0 keeps "_3" whole instead of giving an empty clip name.
    /// </summary>
    private static string ClipOf(string name)
    {
        int u = name.LastIndexOf('_');
        return u > 0 && int.TryParse(name[(u + 1)..], out _) ? name[..u] : name;
    }
}
