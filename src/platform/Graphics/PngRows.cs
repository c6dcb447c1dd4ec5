using System.Buffers.Binary;
using System.IO.Compression;

namespace RunChase.Platform;

/// <summary>
/// Reads a PNG file a row at a time, so a picture is never held more than once while it is
/// decoded (nor its compressed and inflated bytes beside it). Takes 8-bit grey, grey and alpha,
/// RGB and RGBA pictures that are not interlaced and have no transparent colour (what the asset
/// generator writes); for any other <see cref="Open"/> gives null and the caller decodes the whole
/// file another way.
/// </summary>
internal sealed class PngRows : IDisposable
{
    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    private readonly Stream file;
    private readonly ZLibStream inflate;
    private byte[] row;
    private byte[] previous;
    private int rowsRead;

    private PngRows(Stream file, int width, int height, int channels, int firstData)
    {
        this.file = file;
        Width = width;
        Height = height;
        Channels = channels;
        row = new byte[1 + (width * channels)];
        previous = new byte[row.Length];
        inflate = new ZLibStream(new ImageData(file, firstData), CompressionMode.Decompress);
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Bytes a pixel in the file: 1 grey, 2 grey and alpha, 3 RGB, 4 RGBA.</summary>
    public int Channels { get; }

    /// <summary>The file's rows, or null when it is not a PNG of a kind read here. Throws when it is damaged.</summary>
    public static PngRows? Open(string path)
    {
        var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 64 << 10);
        try
        {
            Span<byte> head = stackalloc byte[8 + 8 + 13];
            if (file.ReadAtLeast(head, head.Length, throwOnEndOfStream: false) != head.Length || !head[..8].SequenceEqual(Signature)
                || BinaryPrimitives.ReadInt32BigEndian(head[8..]) != 13 || !head.Slice(12, 4).SequenceEqual("IHDR"u8))
            {
                file.Dispose();
                return null;
            }
            var ihdr = head[16..];
            int width = BinaryPrimitives.ReadInt32BigEndian(ihdr);
            int height = BinaryPrimitives.ReadInt32BigEndian(ihdr[4..]);
            int channels = ihdr[9] switch { 0 => 1, 4 => 2, 2 => 3, 6 => 4, _ => 0 };
            // Other depths, methods or interlacing, and sizes whose RGBA pixels do not fit an array.
            if (ihdr[8] != 8 || channels == 0 || ihdr[10] != 0 || ihdr[11] != 0 || ihdr[12] != 0
                || width <= 0 || height <= 0 || (long)width * height * 4 > Array.MaxLength)
            {
                file.Dispose();
                return null;
            }
            file.Seek(4, SeekOrigin.Current); // the header's check sum
            // A transparent colour (tRNS) comes before the image data and changes the pixels: such
            // a file is decoded whole.
            int firstData = ImageData.SkipTo(file, "IDAT"u8, "tRNS"u8);
            if (firstData < 0)
            {
                file.Dispose();
                return null;
            }
            return new PngRows(file, width, height, channels, firstData);
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    /// <summary>The next row as it is in the file (<see cref="Channels"/> bytes a pixel).</summary>
    public ReadOnlySpan<byte> Next()
    {
        if (rowsRead++ >= Height)
        {
            throw new InvalidOperationException("no rows left");
        }
        (row, previous) = (previous, row);
        inflate.ReadExactly(row);
        Unfilter(row[0], row.AsSpan(1), previous.AsSpan(1), Channels);
        return row.AsSpan(1);
    }

    /// <summary>The next row as RGBA (grey spread to the three colours, full alpha where the file has none).</summary>
    public void NextRgba(Span<byte> rgba)
    {
        var src = Next();
        switch (Channels)
        {
            case 4:
                src.CopyTo(rgba);
                break;
            case 3:
                for (int x = 0, i = 0, o = 0; x < Width; x++, i += 3, o += 4)
                {
                    (rgba[o], rgba[o + 1], rgba[o + 2], rgba[o + 3]) = (src[i], src[i + 1], src[i + 2], 255);
                }
                break;
            default:
                for (int x = 0, i = 0, o = 0; x < Width; x++, i += Channels, o += 4)
                {
                    byte g = src[i];
                    (rgba[o], rgba[o + 1], rgba[o + 2], rgba[o + 3]) = (g, g, g, Channels == 2 ? src[i + 1] : (byte)255);
                }
                break;
        }
    }

    public void Dispose()
    {
        inflate.Dispose();
        file.Dispose();
    }

    private static void Unfilter(byte filter, Span<byte> cur, ReadOnlySpan<byte> prev, int bpp)
    {
        switch (filter)
        {
            case 0:
                break;
            case 1: // the byte to the left
                for (int i = bpp; i < cur.Length; i++)
                {
                    cur[i] += cur[i - bpp];
                }
                break;
            case 2: // the byte above
                for (int i = 0; i < cur.Length; i++)
                {
                    cur[i] += prev[i];
                }
                break;
            case 3: // the mean of left and above
                for (int i = 0; i < cur.Length; i++)
                {
                    cur[i] += (byte)(((i >= bpp ? cur[i - bpp] : 0) + prev[i]) >> 1);
                }
                break;
            case 4:
                for (int i = 0; i < cur.Length; i++)
                {
                    cur[i] += i >= bpp ? Paeth(cur[i - bpp], prev[i], prev[i - bpp]) : prev[i];
                }
                break;
            default:
                throw new InvalidDataException($"unknown PNG row filter {filter}");
        }
    }

    // Whichever of left, above and upper left is nearest to left + above - upper left.
    private static byte Paeth(byte a, byte b, byte c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>The data of the file's IDAT chunks, one after another, as one stream.</summary>
    private sealed class ImageData(Stream file, int firstData) : Stream
    {
        private int left = firstData;
        private bool ended;
        private bool afterData = true;

        public override bool CanRead => true;

        public override bool CanSeek => false;

        public override bool CanWrite => false;

        public override long Length => throw new NotSupportedException();

        public override long Position
        {
            get => throw new NotSupportedException();
            set => throw new NotSupportedException();
        }

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

        public override int Read(Span<byte> buffer)
        {
            while (left == 0)
            {
                if (ended || !NextChunk())
                {
                    ended = true;
                    return 0;
                }
            }
            int n = file.Read(buffer[..Math.Min(buffer.Length, left)]);
            if (n == 0)
            {
                throw new EndOfStreamException("PNG image data cut short");
            }
            left -= n;
            return n;
        }

        public override void Flush()
        {
        }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        /// <summary>
        /// Reads chunk heads up to a <paramref name="wanted"/> chunk, skipping others, and gives its
        /// data's length; -1 at a <paramref name="refused"/> chunk, IEND or the file's end.
        /// </summary>
        public static int SkipTo(Stream file, ReadOnlySpan<byte> wanted, ReadOnlySpan<byte> refused)
        {
            Span<byte> head = stackalloc byte[8];
            while (file.ReadAtLeast(head, 8, throwOnEndOfStream: false) == 8)
            {
                int length = BinaryPrimitives.ReadInt32BigEndian(head);
                if (length < 0)
                {
                    throw new InvalidDataException("PNG chunk length out of range");
                }
                var type = head[4..];
                if (type.SequenceEqual(wanted))
                {
                    return length;
                }
                if (type.SequenceEqual(refused) || type.SequenceEqual("IEND"u8))
                {
                    return -1;
                }
                file.Seek(length + 4L, SeekOrigin.Current);
            }
            return -1;
        }

        // Moves to the next IDAT chunk's data, skipping others; false at IEND or the file's end.
        private bool NextChunk()
        {
            if (afterData)
            {
                file.Seek(4, SeekOrigin.Current); // the last chunk's check sum
                afterData = false;
            }
            int length = SkipTo(file, "IDAT"u8, "IEND"u8);
            if (length < 0)
            {
                return false;
            }
            (left, afterData) = (length, true);
            return true;
        }
    }
}
