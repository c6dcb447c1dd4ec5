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

    /// <summary>
    /// Writes the kit layer of one sprite: red and green from the mask (drawn opaque on black),
    /// alpha from the picture.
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
                int di = ((dy + y) * dst.Width + dx + x) * 4;
                byte a = img[si + 3];
                byte r = 0, g = 0;
                if (a > 0 && mask != null)
                {
                    r = m[si];
                    g = m[si + 1];
                    if (r + g > 255)
                    {
                        int sum = r + g;
                        r = (byte)(r * 255 / sum);
                        g = (byte)(255 - r);
                    }
                }
                outSpan[di] = r;
                outSpan[di + 1] = g;
                outSpan[di + 2] = 0;
                outSpan[di + 3] = a;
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
