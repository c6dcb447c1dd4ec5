/*
 * Computes pictures and a sound in loops, without reading a file. Disc and Panel fill a row-by-row
 * array of four bytes per pixel (red, green, blue, alpha) and wrap it in a Texture and a Sprite;
 * Beep fills 16-bit mono samples. Each call builds new objects and keeps nothing, so callers hold
 * on to the result.
 */
using Microsoft.Xna.Framework;
using Vector2 = System.Numerics.Vector2;
using Vector4 = System.Numerics.Vector4;

namespace RunChase.Platform;

/// <summary>Pictures and a sound made in code for the start-up demo.</summary>
internal static class DemoArt
{
    /// <summary>A filled disc with a soft edge.</summary>
    public static Sprite Disc(int size, Color color)
    {
        var px = new byte[size * size * 4];
        float r = size / 2f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                // Measured from the pixel's middle, hence the halves. Alpha falls from 1 to 0 over
                // the last pixel of the radius: at size 128, r is 64 and a distance of 63.5 gives
                // 0.5.
                float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(r, r));
                float a = Math.Clamp(r - d, 0f, 1f);
                int i = ((y * size) + x) * 4;
                // Darkens downwards, from full colour in row 0 towards 65 % in the last row.
                float shade = 1f - (0.35f * y / size);
                px[i] = (byte)(color.R * shade);
                px[i + 1] = (byte)(color.G * shade);
                px[i + 2] = (byte)(color.B * shade);
                px[i + 3] = (byte)(a * 255);
            }
        }
        return Sprite.Whole(new Texture("disc", size, size, px));
    }

    /// <summary>A rounded panel with a 24 px nine-slice border.</summary>
    public static Sprite Panel(Color fill, Color edge)
    {
        const int size = 64;
        const int border = 24;
        var px = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                // Distance outside the inner square, columns 24 to 39: 24 at x = 0, 0 at x = 30,
                // 24 at x = 63. Taking both axes together rounds the corners.
                float dx = Math.Max(0, Math.Max(border - x, x - (size - 1 - border)));
                float dy = Math.Max(0, Math.Max(border - y, y - (size - 1 - border)));
                float d = MathF.Sqrt((dx * dx) + (dy * dy));
                float a = Math.Clamp(border - d, 0f, 1f);
                // Along a straight side, columns 1 to 4 (d from 23 to 20) get the edge colour,
                // while column 0 has d = 24 and so alpha 0.
                var c = d > border - 5 ? edge : fill;
                int i = ((y * size) + x) * 4;
                (px[i], px[i + 1], px[i + 2], px[i + 3]) = (c.R, c.G, c.B, (byte)(a * 255));
            }
        }
        return new Sprite("panel", new Texture("panel", size, size, px), 0, 0, size, size, new Vector2(0.5f, 0.5f))
        {
            Border = new Vector4(border),
        };
    }

    /// <summary>A short falling beep.</summary>
    public static AudioClip Beep()
    {
        const int rate = 22050;
        var samples = new short[rate / 5];
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)rate;
            float fade = 1f - (i / (float)samples.Length);
            // The phase holds t squared, so the pitch falls by 2400 Hz a second: from 880 Hz to
            // about 400 Hz after 0.2 s. The fade reaches nearly zero at the end, which avoids a
            // click.
            samples[i] = (short)(MathF.Sin(2f * MathF.PI * (880f - (1200f * t)) * t) * fade * 9000f);
        }
        return new AudioClip("beep", samples, rate, 1);
    }
}
