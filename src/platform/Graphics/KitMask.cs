using StbImageSharp;

namespace RunChase.Platform;

/// <summary>
/// The kit areas of an atlas: one byte a pixel (rows from the top). 0 is no kit; 1..127 the
/// primary kit at weight v / 127; 129..255 the secondary kit at weight (v − 128) / 127. Read from
/// a one-channel picture when first needed; a colour picture is read the older way (red = primary
/// weight, green = secondary weight).
/// </summary>
public sealed class KitMask
{
    private readonly Func<byte[]>? decode;
    private readonly object gate = new();
    private byte[]? values;

    public KitMask(string name, int width, int height, byte[] values)
    {
        if (values.Length != width * height)
        {
            throw new ArgumentException("mask data does not match the size", nameof(values));
        }
        Name = name;
        Width = width;
        Height = height;
        this.values = values;
    }

    private KitMask(string name, int width, int height, Func<byte[]> decode)
    {
        Name = name;
        Width = width;
        Height = height;
        this.decode = decode;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>One byte a pixel (decoded on first read when not held).</summary>
    public byte[] Values
    {
        get
        {
            lock (gate)
            {
                return values ??= decode!();
            }
        }
    }

    /// <summary>Whether the bytes are in memory now.</summary>
    public bool HasValues
    {
        get
        {
            lock (gate)
            {
                return values != null;
            }
        }
    }

    /// <summary>A mask picture file, sized from its header and decoded when first read.</summary>
    public static KitMask Open(string name, string file)
    {
        var (w, h) = Texture.ImageSize(file);
        return new KitMask(name, w, h, () => ReadFile(file, w * h));
    }

    /// <summary>The byte for a pixel's primary and secondary weights (0..1); the larger one wins a shared pixel.</summary>
    public static byte Encode(float primary, float secondary)
    {
        float sum = Math.Min(1f, primary + secondary);
        if (sum <= 0f)
        {
            return 0;
        }
        int weight = Math.Max(1, (int)MathF.Round(sum * 127f));
        return (byte)(primary >= secondary ? weight : 128 + weight);
    }

    /// <summary>The primary and secondary weights (0..1) of a mask byte.</summary>
    public static (float Primary, float Secondary) Weights(byte v) =>
        v == 0 ? (0f, 0f) : v < 128 ? (v / 127f, 0f) : (0f, (v - 128) / 127f);

    /// <summary>The weights at x from the left and y from the top.</summary>
    public (float Primary, float Secondary) WeightsAt(int x, int yFromTop) => Weights(Values[(yFromTop * Width) + x]);

    /// <summary>Lets the bytes go (they are read from the file again when needed).</summary>
    public void DropValues()
    {
        if (decode == null)
        {
            return;
        }
        lock (gate)
        {
            values = null;
        }
    }

    // A one-channel PNG is read a row at a time straight into the mask.
    private static byte[] ReadFile(string file, int count)
    {
        using var rows = PngRows.Open(file);
        if (rows is not { Channels: 1 } || rows.Width * rows.Height != count)
        {
            return Read(File.ReadAllBytes(file), count);
        }
        var values = new byte[count];
        for (int y = 0; y < rows.Height; y++)
        {
            rows.Next().CopyTo(values.AsSpan(y * rows.Width));
        }
        return values;
    }

    private static byte[] Read(byte[] encoded, int count)
    {
        var info = ImageInfo.FromStream(new MemoryStream(encoded));
        if (info is { ColorComponents: ColorComponents.Grey or ColorComponents.GreyAlpha })
        {
            return ImageResult.FromMemory(encoded, ColorComponents.Grey).Data;
        }
        var rgba = ImageResult.FromMemory(encoded, ColorComponents.RedGreenBlueAlpha).Data;
        var one = new byte[count];
        for (int i = 0; i < count; i++)
        {
            one[i] = Encode(rgba[i * 4] / 255f, rgba[(i * 4) + 1] / 255f);
        }
        return one;
    }
}
