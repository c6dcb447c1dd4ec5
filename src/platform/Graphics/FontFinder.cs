using System.Diagnostics;

namespace RunChase.Platform;

/// <summary>Finds the TrueType font for texts through fontconfig.</summary>
internal static class FontFinder
{
    public const string Family = "DejaVu Sans";

    /// <summary>The font file's bytes, or null (with one log line) when no font is found.</summary>
    public static byte[]? Load()
    {
        string? file = AskFontconfig(AskLimit);
        if (file == null || !File.Exists(file))
        {
            const string known = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
            file = File.Exists(known) ? known : null;
        }
        if (file == null)
        {
            Log.Write($"No font found for texts (install fonts-dejavu-core for {Family}); texts are not drawn");
            return null;
        }
        try
        {
            return File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write($"Font {file} not read ({e.Message}); texts are not drawn");
            return null;
        }
    }

    /// <summary>How long fontconfig may take to answer, output included.</summary>
    internal static readonly TimeSpan AskLimit = TimeSpan.FromSeconds(3);

    /// <summary>The file fontconfig names for the family, or null (no answer within the limit included).</summary>
    internal static string? AskFontconfig(TimeSpan limit)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, UseShellExecute = false };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add(Family);
            using var p = Process.Start(start);
            if (p == null)
            {
                return null;
            }
            // The limit covers the reading too: a helper that never closes its output must not hang the start.
            var clock = Stopwatch.StartNew();
            var read = p.StandardOutput.ReadToEndAsync();
            if (!read.Wait(limit) || !p.WaitForExit(Math.Max(0, (int)(limit - clock.Elapsed).TotalMilliseconds)))
            {
                p.Kill(entireProcessTree: true);
                Log.Write($"fc-match gave no answer within {limit.TotalSeconds:0.#} s; looking for the font in its usual place");
                return null;
            }
            string output = read.Result.Trim();
            return output.Length > 0 ? output : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return null;
        }
    }
}
