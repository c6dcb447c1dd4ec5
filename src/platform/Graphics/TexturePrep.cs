namespace RunChase.Platform;

/// <summary>
/// Turns a texture's pixels into what the GPU takes: alpha premultiplied, at full size (level 0)
/// or at half size (level 1, each texel the mean of four). Runs off the main thread. A picture
/// file is read a row at a time straight into the result; other textures are read whole, and one
/// that can read its pixels again lets them go afterwards.
/// </summary>
internal static class TexturePrep
{
    /// <summary>Width and height of a texture at a level.</summary>
    public static (int Width, int Height) Size(Texture texture, int level) =>
        level == 0 ? (texture.Width, texture.Height) : ((texture.Width + 1) / 2, (texture.Height + 1) / 2);

    public static byte[] Prepare(Texture texture, int level)
    {
        if (!texture.HasPixels)
        {
            using var rows = texture.OpenRows();
            if (rows != null)
            {
                return level == 0 ? Premultiplied(rows) : Halved(rows);
            }
        }
        var src = texture.Pixels;
        var result = level == 0 ? Premultiplied(src) : Halved(src, texture.Width, texture.Height);
        texture.DropPixels();
        return result;
    }

    private static byte[] Premultiplied(byte[] src)
    {
        var px = new byte[src.Length];
        Premultiply(src, px);
        return px;
    }

    private static byte[] Premultiplied(PngRows rows)
    {
        int stride = rows.Width * 4;
        var px = new byte[stride * rows.Height];
        for (int y = 0; y < rows.Height; y++)
        {
            var row = px.AsSpan(y * stride, stride);
            rows.NextRgba(row);
            Premultiply(row, row);
        }
        return px;
    }

    private static void Premultiply(ReadOnlySpan<byte> src, Span<byte> dst)
    {
        for (int i = 0; i < src.Length; i += 4)
        {
            int a = src[i + 3];
            dst[i] = (byte)((src[i] * a) / 255);
            dst[i + 1] = (byte)((src[i + 1] * a) / 255);
            dst[i + 2] = (byte)((src[i + 2] * a) / 255);
            dst[i + 3] = (byte)a;
        }
    }

    private static byte[] Halved(byte[] src, int w, int h)
    {
        int hw = (w + 1) / 2, hh = (h + 1) / 2, stride = w * 4;
        var px = new byte[hw * hh * 4];
        for (int y = 0; y < hh; y++)
        {
            int y0 = y * 2, y1 = Math.Min(y0 + 1, h - 1);
            HalveRows(src.AsSpan(y0 * stride, stride), src.AsSpan(y1 * stride, stride), w, px.AsSpan(y * hw * 4, hw * 4));
        }
        return px;
    }

    // Only two rows of the full-size picture are held at a time.
    private static byte[] Halved(PngRows rows)
    {
        int w = rows.Width, h = rows.Height, hw = (w + 1) / 2, hh = (h + 1) / 2;
        var px = new byte[hw * hh * 4];
        var top = new byte[w * 4];
        var bottom = new byte[w * 4];
        for (int y = 0; y < hh; y++)
        {
            rows.NextRgba(top);
            bool pair = (y * 2) + 1 < h;
            if (pair)
            {
                rows.NextRgba(bottom);
            }
            HalveRows(top, pair ? bottom : top, w, px.AsSpan(y * hw * 4, hw * 4));
        }
        return px;
    }

    // Premultiplied means of 2 × 2 blocks of two rows (the last column alone when the width is odd).
    private static void HalveRows(ReadOnlySpan<byte> r0, ReadOnlySpan<byte> r1, int w, Span<byte> dst)
    {
        int hw = (w + 1) / 2;
        for (int x = 0; x < hw; x++)
        {
            int a = x * 2 * 4, b = Math.Min((x * 2) + 1, w - 1) * 4;
            int aa = r0[a + 3], ab = r0[b + 3], ac = r1[a + 3], ad = r1[b + 3];
            int o = x * 4;
            for (int ch = 0; ch < 3; ch++)
            {
                int sum = (r0[a + ch] * aa) + (r0[b + ch] * ab) + (r1[a + ch] * ac) + (r1[b + ch] * ad);
                dst[o + ch] = (byte)((sum + 510) / 1020);
            }
            dst[o + 3] = (byte)((aa + ab + ac + ad + 2) / 4);
        }
    }
}
