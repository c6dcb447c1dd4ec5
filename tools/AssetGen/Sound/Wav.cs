/*
 * Converts between float samples and 16-bit PCM WAV bytes in memory. Encode writes a fixed 44-byte
 * header and then the samples, while Decode walks the chunks of a file and returns at the first
 * data chunk, using the format read on the way there.
 */
using System.Text;

namespace RunChase.AssetGen.Sound;

/// <summary>Reads and writes 16-bit mono PCM WAV files.</summary>
public static class Wav
{
    public const int Rate = 22050;

    public static byte[] Encode(float[] samples)
    {
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        int dataBytes = samples.Length * 2;
        w.Write(Encoding.ASCII.GetBytes("RIFF"));
        // The RIFF size leaves out its own first 8 bytes, so it is the 44-byte header less 8, plus
        // the data.
        w.Write(36 + dataBytes);
        w.Write(Encoding.ASCII.GetBytes("WAVE"));
        w.Write(Encoding.ASCII.GetBytes("fmt "));
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(Rate);
        w.Write(Rate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write(Encoding.ASCII.GetBytes("data"));
        w.Write(dataBytes);
        foreach (float s in samples)
        {
            // Clamping comes before the cast so that loud samples stay at the limit: 1.5 would
            // scale to about 49150 and is written as 32767.
            w.Write((short)Math.Clamp(MathF.Round(s * 32767f), -32768, 32767));
        }
        w.Flush();
        return ms.ToArray();
    }

    /// <summary>Decodes a 16-bit PCM WAV (mono or the first channel), returning samples and rate.</summary>
    public static (float[] Samples, int Rate) Decode(byte[] bytes)
    {
        // These defaults apply when no fmt chunk comes before the data.
        int channels = 1, rate = Rate, bits = 16;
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
                // A negative or too large size means "to the end of the array", which also covers
                // a length field left at all ones.
                int len = size < 0 || size > avail ? avail : size;
                // Whole frames only: 10 bytes of stereo give 2 frames and drop the last 2 bytes.
                int frames = len / (2 * channels);
                var s = new float[frames];
                for (int i = 0; i < frames; i++)
                {
                    s[i] = BitConverter.ToInt16(bytes, body + i * 2 * channels) / 32768f;
                }
                return (s, rate);
            }
            // Chunks are padded to an even length, so a 5-byte body moves on by 6.
            pos = body + Math.Max(0, size) + (size & 1);
        }
        throw new InvalidDataException("no data chunk");
    }
}
