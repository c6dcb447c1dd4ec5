using System.Diagnostics;

namespace RunChase.Platform;

/// <summary>Finds the TrueType font for texts through fontconfig.</summary>
internal static class FontFinder
{
    public const string Family = "DejaVu Sans";

    /// <summary>The font file's bytes, or null (with one log line) when no font is found.</summary>
    public static byte[]? Load()
    {
        string? file = AskFontconfig();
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

    private static string? AskFontconfig()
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
            string output = p.StandardOutput.ReadToEnd().Trim();
            p.WaitForExit(3000);
            return output.Length > 0 ? output : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return null;
        }
    }
}
