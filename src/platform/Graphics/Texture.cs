using Microsoft.Xna.Framework;
using StbImageSharp;

namespace RunChase.Platform;

/// <summary>
/// An image: its size, and RGBA bytes (rows from the top) when something needs them. A picture
/// opened from a file is decoded only when its pixels are first asked for, so headless runs never
/// decode what they never draw; once the window has the GPU copy it lets the bytes go, and a later
/// read decodes the file again.
/// </summary>
public sealed class Texture
{
    private readonly Func<byte[]>? decode;
    private readonly string? file;
    private readonly object gate = new();
    private byte[]? pixels;

    public Texture(string name, int width, int height, byte[] rgba)
    {
        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException("pixel data does not match the size", nameof(rgba));
        }
        Name = name;
        Width = width;
        Height = height;
        pixels = rgba;
    }

    /// <summary>A texture whose pixels come from <paramref name="decode"/> when first read (and again after a drop).</summary>
    public Texture(string name, int width, int height, Func<byte[]> decode)
    {
        Name = name;
        Width = width;
        Height = height;
        this.decode = decode;
    }

    private Texture(string name, int width, int height, string file)
        : this(name, width, height, () => ReadFile(file)) => this.file = file;

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>RGBA, 4 bytes a pixel, rows from the top (decoded on first read when not held).</summary>
    public byte[] Pixels
    {
        get
        {
            lock (gate)
            {
                return pixels ??= Decoded();
            }
        }
    }

    /// <summary>The pixels in an array of the caller's own: a copy of those held, else decoded afresh (and not kept).</summary>
    public byte[] CopyPixels()
    {
        lock (gate)
        {
            if (pixels != null)
            {
                return (byte[])pixels.Clone();
            }
        }
        return Decoded();
    }

    /// <summary>Whether the pixels are in memory now.</summary>
    public bool HasPixels
    {
        get
        {
            lock (gate)
            {
                return pixels != null;
            }
        }
    }

    /// <summary>Whether the pixels can be let go and read again later.</summary>
    public bool CanDropPixels => decode != null;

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

    /// <summary>
    /// A picture file, sized from its header; its pixels are decoded when first read. Throws when
    /// the file is not an image.
    /// </summary>
    public static Texture Open(string name, string file)
    {
        var (w, h) = ImageSize(file);
        return new Texture(name, w, h, file);
    }

    /// <summary>
    /// The picture file's rows, one at a time, when it is a PNG that can be read so (the window
    /// prepares its GPU copy from them without holding the whole picture twice); else null.
    /// </summary>
    internal PngRows? OpenRows()
    {
        var rows = file == null ? null : PngRows.Open(file);
        if (rows != null && (rows.Width != Width || rows.Height != Height))
        {
            rows.Dispose();
            throw new InvalidDataException($"{Name}: the picture file changed size");
        }
        return rows;
    }

    private static byte[] ReadFile(string file)
    {
        using var rows = PngRows.Open(file);
        if (rows == null)
        {
            return ImageResult.FromMemory(File.ReadAllBytes(file), ColorComponents.RedGreenBlueAlpha).Data;
        }
        var px = new byte[rows.Width * rows.Height * 4];
        for (int y = 0; y < rows.Height; y++)
        {
            rows.NextRgba(px.AsSpan(y * rows.Width * 4, rows.Width * 4));
        }
        return px;
    }

    /// <summary>Width and height from a picture file's header, without decoding it.</summary>
    public static (int Width, int Height) ImageSize(string file)
    {
        using var stream = File.OpenRead(file);
        var info = ImageInfo.FromStream(stream) ?? throw new InvalidDataException($"{file} is not a picture");
        return (info.Width, info.Height);
    }

    private byte[] Decoded()
    {
        var rgba = decode!();
        if (rgba.Length != Width * Height * 4)
        {
            throw new InvalidDataException($"{Name}: decoded pixels do not match the size {Width} x {Height}");
        }
        return rgba;
    }

    /// <summary>Lets the pixels go when they can be read again (the window calls it once the GPU has them).</summary>
    public void DropPixels()
    {
        if (decode == null)
        {
            return;
        }
        lock (gate)
        {
            pixels = null;
        }
    }

    /// <summary>The pixel at x from the left and y from the top.</summary>
    public Color GetPixel(int x, int yFromTop)
    {
        var px = Pixels;
        int i = ((yFromTop * Width) + x) * 4;
        return new Color(px[i], px[i + 1], px[i + 2], px[i + 3]);
    }
}
