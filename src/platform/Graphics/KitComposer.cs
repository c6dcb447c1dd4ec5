using Microsoft.Xna.Framework;

namespace RunChase.Platform;

/// <summary>
/// Recolours the kit areas of a sprite on the CPU. The mask's red channel weighs the primary kit
/// area and green the secondary; the picture's own shading is kept by multiplying it with the kit
/// colour. The pattern swaps primary for secondary in parts of the primary area.
/// </summary>
public static class KitComposer
{
    /// <summary>The sprite's region recoloured, as a new texture (rows from the top).</summary>
    public static Texture Compose(Sprite sprite, Material material)
    {
        var mask = sprite.KitMask;
        var src = sprite.Texture;
        int w = sprite.Width;
        int h = sprite.Height;
        var px = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                int si = (((sprite.Y + y) * src.Width) + sprite.X + x) * 4;
                int di = ((y * w) + x) * 4;
                float r = mask == null ? 0f : mask.Pixels[si] / 255f;
                float g = mask == null ? 0f : mask.Pixels[si + 1] / 255f;
                float sum = r + g;
                if (sum > 1f)
                {
                    r /= sum;
                    g /= sum;
                }
                Color main = UsesPrimary(material.Pattern, x, h - 1 - y, w, h) ? material.Primary : material.Secondary;
                for (int ch = 0; ch < 3; ch++)
                {
                    float baseValue = src.Pixels[si + ch];
                    float kit1 = Channel(main, ch) / 255f;
                    float kit2 = Channel(material.Secondary, ch) / 255f;
                    float value = baseValue * ((1f - r - g) + (r * kit1) + (g * kit2));
                    px[di + ch] = (byte)Math.Clamp(MathF.Round(value), 0f, 255f);
                }
                px[di + 3] = src.Pixels[si + 3];
            }
        }
        return new Texture(sprite.Name + "+" + material.Name, w, h, px);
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

    private static byte Channel(Color c, int ch) => ch switch
    {
        0 => c.R,
        1 => c.G,
        _ => c.B,
    };
}
