using SkiaSharp;

namespace RunChase.AssetGen.Core;

/// <summary>Bitmap helpers that work on raw RGBA bytes.</summary>
public static class Pixels
{
    public static SKBitmap NewBitmap(int width, int height, SKAlphaType alpha = SKAlphaType.Premul)
    {
        var bmp = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, alpha));
        bmp.Erase(SKColors.Transparent);
        return bmp;
    }

    /// <summary>Whether every pixel has full alpha.</summary>
    public static bool AllOpaque(SKBitmap bmp)
    {
        var span = bmp.GetPixelSpan();
        for (int i = 3; i < span.Length; i += 4)
        {
            if (span[i] != 255)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>The smallest rectangle holding every pixel with alpha above 2 (at least 1 × 1).</summary>
    public static SKRectI OpaqueBounds(SKBitmap bmp)
    {
        var span = bmp.GetPixelSpan();
        int w = bmp.Width, h = bmp.Height;
        int minX = w, minY = h, maxX = -1, maxY = -1;
        for (int y = 0; y < h; y++)
        {
            int row = y * w * 4;
            for (int x = 0; x < w; x++)
            {
                if (span[row + x * 4 + 3] > 2)
                {
                    if (x < minX) minX = x;
                    if (x > maxX) maxX = x;
                    if (y < minY) minY = y;
                    if (y > maxY) maxY = y;
                }
            }
        }
        if (maxX < 0)
        {
            return new SKRectI(0, 0, 1, 1);
        }
        return new SKRectI(minX, minY, maxX + 1, maxY + 1);
    }

    /// <summary>A one-channel bitmap, all zero (no kit).</summary>
    public static SKBitmap NewMask(int width, int height)
    {
        var bmp = new SKBitmap(new SKImageInfo(width, height, SKColorType.Gray8, SKAlphaType.Opaque));
        bmp.Erase(SKColors.Black);
        return bmp;
    }

    /// <summary>
    /// One byte for a pixel's kit weights (red = primary, green = secondary, 0..255): 0 no kit,
    /// 1..127 the primary kit at weight v / 127, 129..255 the secondary at (v − 128) / 127. A pixel
    /// that holds both goes to the larger with their sum as its weight.
    /// </summary>
    public static byte KitByte(int red, int green)
    {
        int sum = Math.Min(255, red + green);
        if (sum == 0)
        {
            return 0;
        }
        int weight = Math.Max(1, (int)Math.Round(sum * 127 / 255.0));
        return (byte)(red >= green ? weight : 128 + weight);
    }

    /// <summary>The primary and secondary weights (0..1) of a kit byte.</summary>
    public static (float Primary, float Secondary) KitWeights(byte v) =>
        v == 0 ? (0f, 0f) : v < 128 ? (v / 127f, 0f) : (0f, (v - 128) / 127f);

    /// <summary>
    /// Writes the kit layer of one sprite into a one-channel mask: the weights from the sprite's
    /// mask (red and green, drawn opaque on black) where the picture is not clear.
    /// </summary>
    public static void CopyKit(SKBitmap image, SKBitmap? mask, SKRectI src, SKBitmap dst, int dx, int dy)
    {
        var img = image.GetPixelSpan();
        var outSpan = dst.GetPixelSpan();
        ReadOnlySpan<byte> m = mask != null ? mask.GetPixelSpan() : ReadOnlySpan<byte>.Empty;
        for (int y = 0; y < src.Height; y++)
        {
            for (int x = 0; x < src.Width; x++)
            {
                int si = ((src.Top + y) * image.Width + src.Left + x) * 4;
                int di = (dy + y) * dst.Width + dx + x;
                outSpan[di] = img[si + 3] > 0 && mask != null ? KitByte(m[si], m[si + 1]) : (byte)0;
            }
        }
    }

    public static SKBitmap Crop(SKBitmap src, SKRectI r)
    {
        var dst = NewBitmap(r.Width, r.Height, src.AlphaType);
        using var c = new SKCanvas(dst);
        using var paint = new SKPaint { BlendMode = SKBlendMode.Src };
        c.DrawBitmap(src, r, SKRect.Create(0, 0, r.Width, r.Height), paint);
        return dst;
    }

    /// <summary>Order-independent fingerprint of a bitmap's pixels (for tests of determinism).</summary>
    public static ulong Fingerprint(SKBitmap bmp)
    {
        ulong h = 1469598103934665603UL;
        foreach (byte b in bmp.GetPixelSpan())
        {
            h ^= b;
            h *= 1099511628211UL;
        }
        return h;
    }
}
