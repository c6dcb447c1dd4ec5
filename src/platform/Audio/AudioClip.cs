/*
 * Holds decoded sound samples together with the rate and channel count needed to play them.
 * FromWav walks the chunks of a WAVE file, takes the layout from the format chunk and returns a
 * clip at the first data chunk, with ToSamples bringing both bit depths to 16 bits.
 */
namespace RunChase.Platform;

/// <summary>A sound in memory: 16-bit PCM samples.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, short[] samples, int sampleRate, int channels)
    {
        // Also keeps the divisor in Length above zero. FromWav relies on this check to reject
        // other channel counts.
        if (channels is not (1 or 2) || sampleRate <= 0)
        {
            throw new ArgumentException("clips are mono or stereo with a positive rate");
        }
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public string Name { get; }

    /// <summary>Seconds.</summary>
    public float Length => Samples.Length / (float)(SampleRate * Channels);

    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>Interleaved samples.</summary>
    public short[] Samples { get; }

    /// <summary>The device's copy, made by the audio backend.</summary>
    internal IDisposable? Device { get; set; }

    /// <summary>Reads a RIFF WAVE file of 8- or 16-bit PCM.</summary>
    public static AudioClip FromWav(string name, byte[] wav)
    {
        using var reader = new BinaryReader(new MemoryStream(wav));
        if (new string(reader.ReadChars(4)) != "RIFF")
        {
            throw new FormatException("not a RIFF file");
        }
        reader.ReadInt32();
        if (new string(reader.ReadChars(4)) != "WAVE")
        {
            throw new FormatException("not a WAVE file");
        }
        int channels = 0, rate = 0, bits = 0;
        // A chunk header takes 8 bytes, so fewer leftover bytes end the search.
        while (reader.BaseStream.Position + 8 <= reader.BaseStream.Length)
        {
            string id = new(reader.ReadChars(4));
            int size = reader.ReadInt32();
            // Chunks are padded to an even length: a size of 5 moves on by 6 bytes.
            long next = reader.BaseStream.Position + size + (size & 1);
            if (id == "fmt ")
            {
                short format = reader.ReadInt16();
                channels = reader.ReadInt16();
                rate = reader.ReadInt32();
                // Skips the byte rate, and the next read skips the block alignment; neither is
                // needed for PCM.
                reader.ReadInt32();
                reader.ReadInt16();
                bits = reader.ReadInt16();
                if (format != 1 || (bits != 16 && bits != 8))
                {
                    throw new FormatException("only 8- or 16-bit PCM is read");
                }
            }
            else if (id == "data")
            {
                // Zero bits means no format chunk has been read, so the samples could not be
                // interpreted.
                if (bits == 0)
                {
                    throw new FormatException("data before format");
                }
                // A file cut short yields the samples it still has.
                int count = Math.Min(size, (int)(reader.BaseStream.Length - reader.BaseStream.Position));
                byte[] data = reader.ReadBytes(count);
                return new AudioClip(name, ToSamples(data, bits), rate, channels);
            }
            // Jumps over unknown chunks and any unread format extension; the clamp makes an
            // oversized chunk end the loop.
            reader.BaseStream.Position = Math.Min(next, reader.BaseStream.Length);
        }
        throw new FormatException("no data chunk");
    }

    private static short[] ToSamples(byte[] data, int bits)
    {
        if (bits == 8)
        {
            // 8-bit WAVE samples are unsigned around 128: 128 becomes 0, 0 becomes -32768 and 255
            // becomes 32512.
            return data.Select(b => (short)((b - 128) << 8)).ToArray();
        }
        // Integer division drops an odd last byte: 5 bytes give 2 samples.
        var samples = new short[data.Length / 2];
        Buffer.BlockCopy(data, 0, samples, 0, samples.Length * 2);
        return samples;
    }

    public override string ToString() => Name;
}
