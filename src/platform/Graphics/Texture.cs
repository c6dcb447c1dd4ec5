using Microsoft.Xna.Framework;
using StbImageSharp;

namespace RunChase.Platform;

/// <summary>
/// An image in memory: RGBA bytes, rows from the top. The window makes the GPU copy when it first
/// draws it, so headless code never needs a graphics device.
/// </summary>
public sealed class Texture
{
    public Texture(string name, int width, int height, byte[] rgba)
    {
        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException("pixel data does not match the size", nameof(rgba));
        }
        Name = name;
        Width = width;
        Height = height;
        Pixels = rgba;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>RGBA, 4 bytes a pixel, rows from the top.</summary>
    public byte[] Pixels { get; }

    /// <summary>The GPU copy, made by the window renderer.</summary>
    internal IDisposable? Gpu { get; set; }

    /// <summary>A texture of one colour.</summary>
    public static Texture Solid(string name, int width, int height, Color color)
    {
        var px = new byte[width * height * 4];
        for (int i = 0; i < px.Length; i += 4)
        {
            px[i] = color.R;
            px[i + 1] = color.G;
            px[i + 2] = color.B;
            px[i + 3] = color.A;
        }
        return new Texture(name, width, height, px);
    }

    /// <summary>Decodes PNG (or JPEG) bytes; throws when they are not an image.</summary>
    public static Texture Decode(string name, byte[] encoded)
    {
        var image = ImageResult.FromMemory(encoded, ColorComponents.RedGreenBlueAlpha);
        return new Texture(name, image.Width, image.Height, image.Data);
    }

    /// <summary>The pixel at x from the left and y from the top.</summary>
    public Color GetPixel(int x, int yFromTop)
    {
        int i = ((yFromTop * Width) + x) * 4;
        return new Color(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }
}
