/*
 * Collects sprites, lays them out on one sheet and writes the picture, the optional kit mask and a
 * JSON index. Add trims and measures each sprite under a lock; Write then checks names, lets Pack
 * assign X and Y, draws, saves and disposes the bitmaps. Because of that disposal a builder is
 * written once, after the last Add.
 */
using SkiaSharp;

namespace RunChase.AssetGen.Core;

/// <summary>
/// Packs pictures into one atlas (shelf packing, tallest first) and writes
/// Path.png, Path.atlas.json and, when any sprite has a kit mask, Path.kit.png (one channel).
/// </summary>
public sealed class AtlasBuilder
{
    /// <summary>
    /// Two clear pixels between neighbours leave room for the one-pixel rim that Extrude draws
    /// round each of them.
    /// </summary>
    private const int Padding = 2;
    private readonly List<AtlasSprite> sprites = new();

    public AtlasBuilder(string path) => Path = path;

    public string Path { get; }

    public IReadOnlyList<AtlasSprite> Sprites => sprites;

    /// <summary>
    /// Takes ownership of the sprite's bitmaps: trimming disposes the originals here, and Write
    /// disposes what was kept.
    /// </summary>
    public void Add(AtlasSprite sprite)
    {
        if (sprite.Trim)
        {
            // Image and kit are cut with the same rectangle because CopyKit reads both with one
            // index. The pivot moves with the cut: pivot (50, 80) with 10 px cut at the left and
            // 20 at the top becomes (40, 60).
            var r = Pixels.OpaqueBounds(sprite.Image);
            var trimmed = new AtlasSprite
            {
                Name = sprite.Name,
                Image = Pixels.Crop(sprite.Image, r),
                Kit = sprite.Kit != null ? Pixels.Crop(sprite.Kit, r) : null,
                PivotX = sprite.PivotX - r.Left,
                PivotY = sprite.PivotY - r.Top,
                Marks = sprite.Marks,
                Border = sprite.Border,
                Trim = false,
            };
            sprite.Image.Dispose();
            sprite.Kit?.Dispose();
            sprite = trimmed;
        }
        sprite.Used = new SKRectI(0, 0, sprite.Image.Width, sprite.Image.Height);
        sprite.Opaque = Pixels.AllOpaque(sprite.Image);
        lock (sprites)
        {
            sprites.Add(sprite);
        }
    }

    public void Write(AssetOutput output)
    {
        // Checked before any drawing, so a clash leaves no files behind.
        var dup = sprites.GroupBy(s => s.Name).FirstOrDefault(g => g.Count() > 1);
        if (dup != null)
        {
            throw new InvalidOperationException($"{Path}: duplicate sprite {dup.Key}");
        }
        // Ordinal order makes the index independent of the order in which sprites were added.
        sprites.Sort((a, b) => string.CompareOrdinal(a.Name, b.Name));
        var (width, height) = Pack();
        bool hasKit = sprites.Any(s => s.Kit != null);
        using var atlas = Pixels.NewBitmap(width, height);
        using var kit = hasKit ? Pixels.NewMask(width, height) : null;
        using (var canvas = new SKCanvas(atlas))
        {
            canvas.Clear(SKColors.Transparent);
            foreach (var s in sprites)
            {
                canvas.DrawBitmap(s.Image, s.Used, SKRect.Create(s.X, s.Y, s.Used.Width, s.Used.Height));
                Extrude(canvas, s);
            }
        }
        if (kit != null)
        {
            foreach (var s in sprites)
            {
                // Runs for sprites without a kit too; those get zeros, meaning no kit.
                Pixels.CopyKit(s.Image, s.Kit, s.Used, kit, s.X, s.Y);
            }
        }
        output.WritePng(Path, atlas);
        if (kit != null)
        {
            output.WritePng(Path, kit, ".kit.png");
        }
        foreach (var s in sprites)
        {
            s.Image.Dispose();
            s.Kit?.Dispose();
        }
        // The index needs only numbers and names, so it can be built after the bitmaps are gone.
        output.WriteJson(Path, new
        {
            w = width,
            h = height,
            sprites = sprites.Select(Describe).ToArray(),
        }, ".atlas.json");
    }

    // Repeats the sprite's edge pixels one pixel out into the padding: a sprite stretched far past
    // its size (a dimmer from an 8 px white square) then samples its own edge, not the clear padding.
    private static void Extrude(SKCanvas canvas, AtlasSprite s)
    {
        var u = s.Used;
        int w = u.Width, h = u.Height;
        if (w == 0 || h == 0)
        {
            return;
        }
        // Src replaces the target pixel, alpha included, instead of blending with it.
        using var paint = new SKPaint { BlendMode = SKBlendMode.Src };
        void Copy(int sx, int sy, int sw, int sh, int dx, int dy, int dw, int dh) =>
            canvas.DrawBitmap(s.Image, SKRect.Create(u.Left + sx, u.Top + sy, sw, sh), SKRect.Create(s.X + dx, s.Y + dy, dw, dh), paint);
        // Four edges first, then the four corners, each copied one pixel outwards.
        Copy(0, 0, 1, h, -1, 0, 1, h);
        Copy(w - 1, 0, 1, h, w, 0, 1, h);
        Copy(0, 0, w, 1, 0, -1, w, 1);
        Copy(0, h - 1, w, 1, 0, h, w, 1);
        Copy(0, 0, 1, 1, -1, -1, 1, 1);
        Copy(w - 1, 0, 1, 1, w, -1, 1, 1);
        Copy(0, h - 1, 1, 1, -1, h, 1, 1);
        Copy(w - 1, h - 1, 1, 1, w, h, 1, 1);
    }

    private static Dictionary<string, object> Describe(AtlasSprite s)
    {
        int w = s.Used.Width;
        int h = s.Used.Height;
        // The pivot is stored as a fraction of the size, px from the left and py from the bottom.
        // A pivot at (35, 0) in a 70 × 150 picture gives px 0.5 and py 1.
        var d = new Dictionary<string, object>
        {
            ["name"] = s.Name,
            ["x"] = s.X,
            ["y"] = s.Y,
            ["w"] = w,
            ["h"] = h,
            ["px"] = Round((s.PivotX - s.Used.Left) / w),
            ["py"] = Round((s.Used.Bottom - s.PivotY) / h),
        };
        if (s.Opaque)
        {
            d["opaque"] = true; // the game draws it without blending
        }
        if (s.Border != null)
        {
            d["border"] = s.Border;
        }
        if (s.Marks != null && s.Marks.Count > 0)
        {
            d["marks"] = s.Marks.ToDictionary(kv => kv.Key, kv => Round(kv.Value));
        }
        return d;
    }

    private static double Round(float v) => Math.Round(v, 4);

    /// <summary>
    /// Sets X and Y on each sprite and returns the sheet size. For one 160 × 160, ten 70 × 150, one
    /// 90 × 46 and three small sprites the padded area calls for width 512; shelves start at y 2,
    /// 164 and 316, and the result is trimmed to 452 × 364.
    /// </summary>
    private (int Width, int Height) Pack()
    {
        // Tallest first keeps the space wasted above shorter neighbours low; the name settles ties
        // so that runs give the same layout.
        var order = sprites.OrderByDescending(s => s.Used.Height).ThenByDescending(s => s.Used.Width).ThenBy(s => s.Name, StringComparer.Ordinal).ToList();
        long area = order.Sum(s => (long)(s.Used.Width + Padding) * (s.Used.Height + Padding));
        int maxW = order.Count == 0 ? 4 : order.Max(s => s.Used.Width) + Padding * 2;
        int width = 256;
        // Doubles until the widest sprite fits and a square of this width holds the padded area
        // plus 15 % for shelf waste.
        while (width < maxW || (long)width * width < area * 1.15)
        {
            width *= 2;
        }
        width = Math.Min(width, 4096);
        int x = Padding, y = Padding, shelf = 0;
        foreach (var s in order)
        {
            // Starts a new shelf below the tallest sprite of the current one.
            if (x + s.Used.Width + Padding > width)
            {
                x = Padding;
                y += shelf + Padding;
                shelf = 0;
            }
            s.X = x;
            s.Y = y;
            x += s.Used.Width + Padding;
            shelf = Math.Max(shelf, s.Used.Height);
        }
        // Adding 3 before the division rounds up to a multiple of 4: 364 stays 364, 365 becomes
        // 368. With no sprites the sheet is 256 × 4.
        int height = (y + shelf + Padding + 3) / 4 * 4;
        // Trim unused width (textures need not be powers of two).
        width = order.Count == 0 ? width : Math.Min(width, (order.Max(s => s.X + s.Used.Width) + Padding + 3) / 4 * 4);
        // Width is capped at 4096, so a surplus shows up as height; throwing here comes before any
        // file is written.
        if (height > 4096)
        {
            throw new InvalidOperationException($"{Path}: atlas too tall ({height} px)");
        }
        return (width, height);
    }
}
