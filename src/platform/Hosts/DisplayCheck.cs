using System.Runtime.InteropServices;

namespace RunChase.Platform;

/// <summary>
/// Whether a window can be shown at all. Without this the video layer falls back to drawing
/// off screen, and the game would run invisibly.
/// </summary>
internal static partial class DisplayCheck
{
    /// <summary>Null when a display is there (or cannot be ruled out), else the line to show.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Variable("WAYLAND_DISPLAY")) || !string.IsNullOrEmpty(Variable("SDL_VIDEODRIVER")))
        {
            return null;
        }
        string? display = Variable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return "No display: DISPLAY is not set, so no window can open (run the game on a desktop, or under xvfb-run)";
        }
        return CanOpen(display) ? null : $"Cannot open the display {display}, so no window can open (is the X server running?)";
    }

    // The C environment, which the video layer reads (a process may change it after .NET read its own copy).
    private static string? Variable(string name) => Marshal.PtrToStringUTF8(getenv(name));

    private static bool CanOpen(string display)
    {
        try
        {
            IntPtr connection = XOpenDisplay(display);
            if (connection == IntPtr.Zero)
            {
                return false;
            }
            _ = XCloseDisplay(connection);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return true; // no X library to ask: let the window try
        }
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr getenv(string name);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
