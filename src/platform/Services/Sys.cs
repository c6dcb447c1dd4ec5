using System.Diagnostics;

namespace RunChase.Platform;

/// <summary>Browser, quitting and the package id.</summary>
public static class Sys
{
    public const string PackageId = "org.runchase.desktop";

    /// <summary>The toast shown when the browser cannot be started.</summary>
    public const string BrowserFailedText = "Could not open the browser";

    /// <summary>Starts the browser and says whether it started; tests replace it to record instead.</summary>
    public static Func<string, bool> Opener { get; set; } = DefaultOpener;

    private static bool? focusNews;

    public static bool QuitRequested { get; private set; }

    /// <summary>Whether the window has the focus (always true headless until a test says otherwise).</summary>
    public static bool HasFocus { get; private set; } = true;

    /// <summary>Raised at the start of a frame when the window gains (true) or loses (false) the focus, minimising included.</summary>
    public static event Action<bool>? FocusChanged;

    /// <summary>
    /// Opens an http or https address in the browser, or a page shipped with the game named
    /// "asset:PATH" (extension included); anything else is refused and logged.
    /// </summary>
    public static bool OpenUrl(string url)
    {
        if (Http.IsLocal(url))
        {
            return OpenShippedPage(url[Http.LocalScheme.Length..]);
        }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Write($"Refused to open \"{url}\": only http and https addresses are opened");
            return false;
        }
        return Open(uri.AbsoluteUri);
    }

    // A file inside the assets folder, handed to the browser as a file address.
    private static bool OpenShippedPage(string path)
    {
        string? file = Assets.Resolve(path, "");
        if (file == null || !File.Exists(file))
        {
            Log.Write($"Page \"{path}\" is not among the game's files");
            return false;
        }
        return Open(new Uri(file).AbsoluteUri);
    }

    // Every button that opens an address lands here, so a failed start is told on screen once.
    private static bool Open(string url)
    {
        if (Opener(url))
        {
            return true;
        }
        Toast.Show(BrowserFailedText);
        return false;
    }

    /// <summary>Asks the host to close after this frame.</summary>
    public static void Quit() => QuitRequested = true;

    /// <summary>The host reports the focus; it reaches the game at the start of the next frame.</summary>
    internal static void FeedFocus(bool focused) => focusNews = focused;

    internal static void DeliverFocus()
    {
        if (focusNews is not bool focused)
        {
            return;
        }
        focusNews = null;
        if (focused == HasFocus)
        {
            return;
        }
        HasFocus = focused;
        Log.Write(focused ? "Window has the focus again" : "Window lost the focus");
        FocusChanged?.Invoke(focused);
    }

    internal static void Reset()
    {
        QuitRequested = false;
        HasFocus = true;
        focusNews = null;
        FocusChanged = null;
        Opener = DefaultOpener;
    }

    private static bool DefaultOpener(string url)
    {
        try
        {
            var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(url);
            using var process = Process.Start(start);
            return process != null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Write($"Could not open {url}: {e.Message}");
            return false;
        }
    }
}
