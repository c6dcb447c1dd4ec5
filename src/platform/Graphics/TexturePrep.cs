namespace RunChase.Platform;

/// <summary>
/// Turns a texture's pixels into what the GPU takes: alpha premultiplied, at full size (level 0)
/// or at half size (level 1, each texel the mean of four). Runs off the main thread; a texture
/// that can read its pixels again lets them go afterwards.
/// </summary>
internal static class TexturePrep
{
    /// <summary>Width and height of a texture at a level.</summary>
    public static (int Width, int Height) Size(Texture texture, int level) =>
        level == 0 ? (texture.Width, texture.Height) : ((texture.Width + 1) / 2, (texture.Height + 1) / 2);

    public static byte[] Prepare(Texture texture, int level)
    {
        var src = texture.Pixels;
        var result = level == 0 ? Premultiplied(src) : Halved(src, texture.Width, texture.Height);
        texture.DropPixels();
        return result;
    }

    private static byte[] Premultiplied(byte[] src)
    {
        var px = new byte[src.Length];
        for (int i = 0; i < px.Length; i += 4)
        {
            int a = src[i + 3];
            px[i] = (byte)((src[i] * a) / 255);
            px[i + 1] = (byte)((src[i + 1] * a) / 255);
            px[i + 2] = (byte)((src[i + 2] * a) / 255);
            px[i + 3] = (byte)a;
        }
        return px;
    }

    // Premultiplied means of 2 × 2 blocks (the last row or column alone when the size is odd).
    private static byte[] Halved(byte[] src, int w, int h)
    {
        int hw = (w + 1) / 2, hh = (h + 1) / 2;
        var px = new byte[hw * hh * 4];
        for (int y = 0; y < hh; y++)
        {
            int y0 = y * 2, y1 = Math.Min(y0 + 1, h - 1);
            for (int x = 0; x < hw; x++)
            {
                int x0 = x * 2, x1 = Math.Min(x0 + 1, w - 1);
                int a = (y0 * w) + x0, b = (y0 * w) + x1, c = (y1 * w) + x0, d = (y1 * w) + x1;
                int aa = src[(a * 4) + 3], ab = src[(b * 4) + 3], ac = src[(c * 4) + 3], ad = src[(d * 4) + 3];
                int o = ((y * hw) + x) * 4;
                for (int ch = 0; ch < 3; ch++)
                {
                    int sum = (src[(a * 4) + ch] * aa) + (src[(b * 4) + ch] * ab) + (src[(c * 4) + ch] * ac) + (src[(d * 4) + ch] * ad);
                    px[o + ch] = (byte)((sum + 510) / 1020);
                }
                px[o + 3] = (byte)((aa + ab + ac + ad + 2) / 4);
            }
        }
        return px;
    }
}
