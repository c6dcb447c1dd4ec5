using System.Text;
using RunChase.Shell;

namespace RunChase.Tests.Hud;

/// <summary>A throw-away assets folder holding every sound of the sound table as a short tone.</summary>
internal static class SoundFixture
{
    public const float ClipSeconds = 1f;

    public static string MakeAssetFolder()
    {
        string root = Path.Combine(Path.GetTempPath(), "runchase-hud-" + Guid.NewGuid().ToString("N"));
        var names = SoundHelper.FileTable.Concat(SoundHelper.ExtraFileTable);
        foreach (var name in names.Distinct())
        {
            string file = Path.Combine(root, SoundHelper.BASE_PATH + name + ".wav");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, Tone(ClipSeconds));
        }
        return root;
    }

    private static byte[] Tone(float seconds)
    {
        const int rate = 8000;
        int samples = (int)(rate * seconds);
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms, Encoding.ASCII);
        w.Write("RIFF"u8.ToArray());
        w.Write(36 + samples * 2);
        w.Write("WAVEfmt "u8.ToArray());
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(rate);
        w.Write(rate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8.ToArray());
        w.Write(samples * 2);
        for (int i = 0; i < samples; i++)
        {
            w.Write((short)(Math.Sin(i * 0.3) * 8000));
        }
        w.Flush();
        return ms.ToArray();
    }
}
