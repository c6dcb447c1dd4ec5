/*
 * Converts between float samples and WAV bytes held in memory, keeping no state between calls.
 * Encode writes one fixed header and then the samples, while Decode walks from chunk to chunk
 * until it meets the data, so extra chunks before it do no harm.
 */
using System.Text;

namespace RunChase.Catalogue;

/// <summary>16-bit PCM WAV files: mono ones written, mono or the first channel read.</summary>
public static class WavFile
{
    /// <summary>A mono 16-bit file of <paramref name="samples"/> (-1 to 1, clipped) at <paramref name="rate"/>.</summary>
    public static byte[] Encode(ReadOnlySpan<float> samples, int rate)
    {
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        int dataBytes = samples.Length * 2;
        w.Write(Encoding.ASCII.GetBytes("RIFF"));
        // Counts the bytes after this field: 4 for WAVE, 24 for the fmt chunk, 8 for the data
        // header, then the samples.
        w.Write(36 + dataBytes);
        w.Write(Encoding.ASCII.GetBytes("WAVE"));
        w.Write(Encoding.ASCII.GetBytes("fmt "));
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(rate);
        w.Write(rate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write(Encoding.ASCII.GetBytes("data"));
        w.Write(dataBytes);
        foreach (float s in samples)
        {
            // Clamping comes before the cast, so 1.5 becomes 32767 instead of wrapping round.
            w.Write((short)Math.Clamp(MathF.Round(s * 32767f), -32768, 32767));
        }
        w.Flush();
        return ms.ToArray();
    }

    /// <summary>The samples (first channel) and rate of a 16-bit PCM file.</summary>
    public static (float[] Samples, int Rate) Decode(byte[] bytes, int defaultRate)
    {
        int channels = 1, rate = defaultRate, bits = 16;
        int pos = 12;
        while (pos + 8 <= bytes.Length)
        {
            string id = Encoding.ASCII.GetString(bytes, pos, 4);
            int size = BitConverter.ToInt32(bytes, pos + 4);
            int body = pos + 8;
            if (id == "fmt ")
            {
                channels = BitConverter.ToInt16(bytes, body + 2);
                rate = BitConverter.ToInt32(bytes, body + 4);
                bits = BitConverter.ToInt16(bytes, body + 14);
            }
            else if (id == "data")
            {
                if (bits != 16)
                {
                    throw new InvalidDataException("only 16-bit WAV is read");
                }
                int avail = bytes.Length - body;
                // A negative size, or one past the end of the array, means taking whatever bytes
                // are left.
                int len = size < 0 || size > avail ? avail : size;
                // Whole frames only: 7 bytes of mono give 3 samples.
                int frames = len / (2 * channels);
                var s = new float[frames];
                for (int i = 0; i < frames; i++)
                {
                    s[i] = BitConverter.ToInt16(bytes, body + i * 2 * channels) / 32768f;
                }
                return (s, rate);
            }
            // Chunks are padded to even length, so a size of 5 moves on by 6.
            pos = body + Math.Max(0, size) + (size & 1);
        }
        throw new InvalidDataException("no data chunk");
    }
}
