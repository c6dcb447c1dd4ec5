/*
 * Writes small PNG files into a temporary folder and takes StbImageSharp's decode of the same
 * bytes as the expected answer for Texture, KitMask and TexturePrep. Picture does the encoding by
 * hand, so that a test can force a given filter, colour type, bit depth or chunk split, and Chunk
 * wraps each piece in its length, type and checksum. Each test gets its own folder, which Dispose
 * deletes afterwards.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using RunChase.Platform;
using StbImageSharp;

namespace RunChase.Platform.Tests;

/// <summary>Pictures read a row at a time match a whole-file decoder, and so do the GPU copies made from them.</summary>
public sealed class PngRowsTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("png-").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    // Colour types by bytes a pixel: grey, grey and alpha, RGB, RGBA; grey and RGB also with a
    // transparent colour (the first pixel's), which the whole-file decoder turns into alpha.
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(4, false)]
    [InlineData(1, true)]
    [InlineData(3, true)]
    public void EveryRowFilterAndColourTypeReadsAsTheWholeFileDecoderReadsIt(int channels, bool transparentKey)
    {
        // Eleven rows bring up each of the five filters at least twice.
        var (file, bytes) = Picture(channels, 7, 11, bitDepth: 8, transparentKey);

        var texture = Texture.Open("t", file);
        Assert.Equal(ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha).Data, texture.Pixels);
        if (channels == 1)
        {
            // A grey picture can also be opened as a mask, which keeps one value a pixel and is
            // compared with the decoder's grey output, not with RGBA.
            Assert.Equal(ImageResult.FromMemory(bytes, ColorComponents.Grey).Data, KitMask.Open("m", file).Values);
        }
    }

    [Theory]
    [InlineData(7, 5)]
    [InlineData(8, 6)]
    public void GpuCopiesMadeRowByRowMatchThoseMadeFromTheWholePicture(int w, int h)
    {
        var (file, bytes) = Picture(4, w, h, bitDepth: 8);
        var whole = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha).Data;
        for (int level = 0; level < 2; level++)
        {
            // Opened anew for each level and never asked for Pixels, so Prepare has to work from
            // the file. HasPixels still being false afterwards shows that the whole picture was
            // not kept in memory.
            var fromRows = Texture.Open("rows", file);
            Assert.Equal(TexturePrep.Prepare(new Texture("whole", w, h, whole), level), TexturePrep.Prepare(fromRows, level));
            Assert.False(fromRows.HasPixels);
        }
    }

    [Fact]
    public void OtherKindsAreDecodedWholeAndACutFileIsAnError()
    {
        var (deep, bytes) = Picture(4, 3, 3, bitDepth: 16);
        Assert.Equal(ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha).Data, Texture.Open("deep", deep).Pixels);

        var (file, whole) = Picture(4, 7, 5, bitDepth: 8);
        // The IEND chunk takes 12 bytes and the last IDAT chunk at most 25, so losing 40 bytes
        // always cuts into an earlier IDAT chunk too.
        File.WriteAllBytes(file, whole[..^40]);
        // Opening succeeds because the header is intact; the missing data is only noticed when
        // Prepare reads the rows.
        var cut = Texture.Open("cut", file);
        Assert.ThrowsAny<IOException>(() => TexturePrep.Prepare(cut, 0));
    }

    // A picture of seeded random values, every row filter used in turn (the first row's differs
    // with the colour type), its data split over several IDAT chunks with another chunk before them.
    private (string File, byte[] Bytes) Picture(int channels, int w, int h, int bitDepth, bool transparentKey = false)
    {
        // The seed depends only on the arguments, so a failing case gives the same picture on
        // every run.
        var random = new Random(channels * 100 + w);
        // Bytes a pixel is also the distance back to the left neighbour in the filters below. Four
        // channels of 8 bits at width 7 give 4 and a stride of 28; 16 bits double both.
        int bpp = channels * bitDepth / 8, stride = w * bpp;
        // Few distinct values, so that the predictors' ties come up.
        var raw = new byte[stride * h];
        for (int i = 0; i < raw.Length; i++)
        {
            raw[i] = (byte)(random.Next(4) * 85);
        }
        using var z = new MemoryStream();
        using (var deflate = new ZLibStream(z, CompressionLevel.Optimal, leaveOpen: true))
        {
            for (int y = 0; y < h; y++)
            {
                // With four channels the rows use filters 4, 0, 1, 2, 3 and then 4 again. Pictures
                // of 16 bits leave every row unfiltered.
                byte filter = (byte)(bitDepth == 8 ? (y + channels) % 5 : 0);
                deflate.WriteByte(filter);
                for (int i = 0; i < stride; i++)
                {
                    // Neighbours to the left, above and above left, counted as 0 outside the
                    // picture. They come from the unfiltered bytes, because a decoder has restored
                    // those by the time it undoes this one.
                    int a = i >= bpp ? raw[(y * stride) + i - bpp] : 0;
                    int b = y > 0 ? raw[((y - 1) * stride) + i] : 0;
                    int c = i >= bpp && y > 0 ? raw[((y - 1) * stride) + i - bpp] : 0;
                    int p = a + b - c;
                    // Ties must go to left, then above, then above left, or the decoder would undo
                    // a different prediction. With a = 255, b = 0 and c = 85, p is 170 and the
                    // distances are 85, 170 and 85, so a wins over c.
                    int paeth = Math.Abs(p - a) <= Math.Abs(p - b) && Math.Abs(p - a) <= Math.Abs(p - c) ? a : Math.Abs(p - b) <= Math.Abs(p - c) ? b : c;
                    int predicted = filter switch { 1 => a, 2 => b, 3 => (a + b) / 2, 4 => paeth, _ => 0 };
                    // The difference wraps to a byte: 0 with a prediction of 85 is stored as 171,
                    // and adding 85 back modulo 256 gives 0 again.
                    deflate.WriteByte((byte)(raw[(y * stride) + i] - predicted));
                }
            }
        }
        // Must come after the block above, since the compressor writes its last bytes only when it
        // is disposed.
        var data = z.ToArray();
        using var png = new MemoryStream();
        png.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        // Bytes 10 to 12 stay zero, which in PNG means the standard compression and filter methods
        // and no interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, w);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), h);
        (header[8], header[9]) = ((byte)bitDepth, channels switch { 1 => 0, 2 => 4, 3 => 2, _ => 6 });
        Chunk(png, "IHDR", header);
        Chunk(png, "tEXt", "Comment\0fixture"u8.ToArray());
        if (transparentKey)
        {
            var key = new byte[channels * 2]; // 16 bits a sample
            for (int c = 0; c < channels; c++)
            {
                // Samples are big-endian, so an 8-bit value goes into the second byte of its pair.
                // Taking the key from the first pixel makes sure that at least one pixel matches
                // it.
                key[(c * 2) + 1] = raw[c];
            }
            Chunk(png, "tRNS", key);
        }
        // Pieces of 13 bytes ignore the row boundaries, so a reader has to carry its decompression
        // across chunks. The last piece may be shorter.
        for (int at = 0; at < data.Length; at += 13)
        {
            Chunk(png, "IDAT", data[at..Math.Min(data.Length, at + 13)]);
        }
        Chunk(png, "IEND", []);
        string file = Path.Combine(dir, $"p{channels}-{w}x{h}-{bitDepth}{(transparentKey ? "-trns" : "")}.png");
        File.WriteAllBytes(file, png.ToArray());
        return (file, png.ToArray());
    }

    private static void Chunk(Stream s, string type, byte[] data)
    {
        // The length counts the data alone, not the type or the checksum.
        var head = new byte[8];
        BinaryPrimitives.WriteInt32BigEndian(head, data.Length);
        System.Text.Encoding.ASCII.GetBytes(type, head.AsSpan(4));
        s.Write(head);
        s.Write(data);
        // PNG's CRC-32 covers the type and the data but not the length, hence the Skip(4). It
        // starts with all bits set and is inverted at the end.
        uint crc = 0xFFFFFFFFu;
        foreach (byte v in head.Skip(4).Concat(data))
        {
            crc ^= v;
            for (int k = 0; k < 8; k++)
            {
                crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
            }
        }
        var sum = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(sum, crc ^ 0xFFFFFFFFu);
        s.Write(sum);
    }
}
