using Microsoft.Xna.Framework;

namespace RunChase.Platform;

/// <summary>
/// Recolours the kit areas of a sprite on the CPU. The mask weighs the primary or the secondary
/// kit area; the picture's own shading is kept by multiplying it with the kit colour. The pattern
/// swaps primary for secondary in parts of the primary area, in each sprite's own coordinates.
/// </summary>
public static class KitComposer
{
    /// <summary>The sprite's region recoloured, as a new texture (rows from the top).</summary>
    public static Texture Compose(Sprite sprite, Material material)
    {
        int w = sprite.Width;
        int h = sprite.Height;
        var px = new byte[w * h * 4];
        var factors = Factors(material);
        ComposeRegion(sprite, sprite.Texture.Pixels, sprite.KitMask?.Values, factors, material.Pattern, px, w, 0, 0, 0, null);
        return new Texture(sprite.Name + "+" + material.Name, w, h, px);
    }

    /// <summary>
    /// The whole atlas recoloured, every sprite in its place: one picture the window draws all the
    /// atlas's kit sprites from. It is made in a copy of the atlas's pixels of its own (decoded
    /// afresh when the atlas does not hold them), recoloured in place; the mask is let go again if
    /// it was not held before.
    /// </summary>
    public static byte[] ComposeAtlas(SpriteAtlas atlas, Material material)
    {
        var texture = atlas.Texture;
        bool maskHeld = atlas.KitMask?.HasValues ?? true;
        var px = texture.CopyPixels();
        var mask = atlas.KitMask?.Values;
        var factors = Factors(material);
        // Each pixel is recoloured once, from its own colour: first the regions, then the pixel
        // round each (the atlas repeats every edge there for filtering); a region's own pixels
        // win over a neighbour's ring, and where two meet the later name wins.
        var done = new bool[texture.Width * texture.Height];
        foreach (int margin in (int[])[0, 1])
        {
            for (int i = atlas.Names.Count - 1; i >= 0; i--)
            {
                var sprite = atlas.Get(atlas.Names[i])!;
                ComposeRegion(sprite, px, mask, factors, material.Pattern, px, texture.Width, sprite.X, sprite.Y, margin, done);
            }
        }
        if (!maskHeld)
        {
            atlas.KitMask?.DropValues();
        }
        return px;
    }

    /// <summary>Whether a point of the primary area (x from the left, y from the bottom) takes the primary colour.</summary>
    public static bool UsesPrimary(KitPattern pattern, int x, int y, int w, int h)
    {
        int band = Math.Max(4, w / 8);
        return pattern switch
        {
            KitPattern.Stripes => (x / band) % 2 == 0,
            KitPattern.Hoops => (y / Math.Max(4, h / 12)) % 2 == 0,
            KitPattern.Halves => x < w / 2,
            KitPattern.Sash => Math.Abs((x * h / (float)Math.Max(1, w)) - (h - y)) > h / 8f,
            _ => true,
        };
    }

    // factors[main][v * 3 + ch]: what a channel is multiplied by for mask byte v, with the primary
    // area in the primary colour (main 0) or in the secondary where the pattern says (main 1).
    private static float[][] Factors(Material material)
    {
        var result = new float[2][];
        for (int main = 0; main < 2; main++)
        {
            var kit1 = main == 0 ? material.Primary : material.Secondary;
            var f = new float[256 * 3];
            for (int v = 0; v < 256; v++)
            {
                var (r, g) = KitMask.Weights((byte)v);
                for (int ch = 0; ch < 3; ch++)
                {
                    f[(v * 3) + ch] = (1f - r - g) + (r * Channel(kit1, ch) / 255f) + (g * Channel(material.Secondary, ch) / 255f);
                }
            }
            result[main] = f;
        }
        return result;
    }

    // Recolours the sprite's region of src (the sprite's texture's pixels) into dst (dstWidth wide)
    // with the region's top-left at (dx, dy); with a margin, only the ring that many pixels round
    // it (where the texture allows), each pixel taking the mask and pattern of the nearest pixel
    // inside. With a done map (one flag a dst pixel), a pixel already done is left and the rest marked.
    private static void ComposeRegion(Sprite sprite, byte[] src, byte[]? mask, float[][] factors, KitPattern pattern, byte[] dst, int dstWidth, int dx, int dy, int margin, bool[]? done)
    {
        int tw = sprite.Texture.Width, th = sprite.Texture.Height;
        int w = sprite.Width, h = sprite.Height;
        int x0 = Math.Max(-margin, -sprite.X), x1 = Math.Min(w + margin, tw - sprite.X);
        int y0 = Math.Max(-margin, -sprite.Y), y1 = Math.Min(h + margin, th - sprite.Y);
        for (int y = y0; y < y1; y++)
        {
            int cy = Math.Clamp(y, 0, h - 1);
            bool insideRow = y >= 0 && y < h;
            for (int x = x0; x < x1; x++)
            {
                if (margin > 0 && insideRow && x >= 0 && x < w)
                {
                    x = w - 1;
                    continue;
                }
                int si = (((sprite.Y + y) * tw) + sprite.X + x) * 4;
                int dp = ((dy + y) * dstWidth) + dx + x;
                if (done != null)
                {
                    if (done[dp])
                    {
                        continue;
                    }
                    done[dp] = true;
                }
                int di = dp * 4;
                int cx = Math.Clamp(x, 0, w - 1);
                byte v = mask == null ? (byte)0 : mask[((sprite.Y + cy) * tw) + sprite.X + cx];
                if (v == 0)
                {
                    dst[di] = src[si];
                    dst[di + 1] = src[si + 1];
                    dst[di + 2] = src[si + 2];
                }
                else
                {
                    var f = factors[UsesPrimary(pattern, cx, h - 1 - cy, w, h) ? 0 : 1];
                    int fi = v * 3;
                    dst[di] = Scale(src[si], f[fi]);
                    dst[di + 1] = Scale(src[si + 1], f[fi + 1]);
                    dst[di + 2] = Scale(src[si + 2], f[fi + 2]);
                }
                dst[di + 3] = src[si + 3];
            }
        }
    }

    private static byte Scale(byte value, float factor) => (byte)Math.Clamp(MathF.Round(value * factor), 0f, 255f);

    private static byte Channel(Color c, int ch) => ch switch
    {
        0 => c.R,
        1 => c.G,
        _ => c.B,
    };
}
