using System.Diagnostics;

namespace RunChase.Platform;

/// <summary>Browser, quitting and the package id.</summary>
public static class Sys
{
    public const string PackageId = "org.runchase.desktop";

    /// <summary>Starts the browser; tests replace it to record instead.</summary>
    public static Action<string> Opener { get; set; } = DefaultOpener;

    public static bool QuitRequested { get; private set; }

    /// <summary>Opens an http or https address in the browser; anything else is refused and logged.</summary>
    public static bool OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Write($"Refused to open \"{url}\": only http and https addresses are opened");
            return false;
        }
        Opener(uri.AbsoluteUri);
        return true;
    }

    /// <summary>Asks the host to close after this frame.</summary>
    public static void Quit() => QuitRequested = true;

    internal static void Reset()
    {
        QuitRequested = false;
        Opener = DefaultOpener;
    }

    private static void DefaultOpener(string url)
    {
        try
        {
            var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(url);
            using var process = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Write($"Could not open {url}: {e.Message}");
        }
    }
}
