/*
 * Writes a new folder under the temp path with one WAV file for each distinct name in
 * SoundHelper's two file tables, and returns its root. The caller owns the folder.
 */
using RunChase.Catalogue;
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
        // Two sound ids can name the same file, so repeats are dropped.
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
        // One second gives 8000 samples; 0.3 radians a sample is about 382 Hz.
        var samples = new float[(int)(rate * seconds)];
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = (float)(Math.Sin(i * 0.3) * 0.25);
        }
        return WavFile.Encode(samples, rate);
    }
}
