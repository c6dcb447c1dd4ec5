/*
 * Asks SDL which display holds the window and reads that display's current mode; a missing library
 * or function gives 0, the same as a failed call.
 */
using System.Runtime.InteropServices;

namespace RunChase.Platform;

/// <summary>The refresh rate of the display a window is on, through SDL.</summary>
internal static class DisplayRate
{
    /// <summary>Refreshes per second, or 0 when SDL cannot tell.</summary>
    public static double Of(IntPtr sdlWindow)
    {
        SdlLibrary.Register();
        try
        {
            // Display 0 stands in both for a null handle and for the negative index SDL returns on
            // error.
            int display = sdlWindow == IntPtr.Zero ? 0 : SDL_GetWindowDisplayIndex(sdlWindow);
            return SDL_GetCurrentDisplayMode(Math.Max(0, display), out var mode) == 0 ? mode.RefreshRate : 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return 0;
        }
    }

    /// <summary>
    /// Field order and sizes must mirror SDL's own struct, or RefreshRate would be read from the
    /// wrong offset.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct SdlDisplayMode
    {
        public uint Format;
        public int W;
        public int H;
        public int RefreshRate;
        public IntPtr DriverData;
    }

    [DllImport("SDL2", CallingConvention = CallingConvention.Cdecl)]
    private static extern int SDL_GetWindowDisplayIndex(IntPtr window);

    [DllImport("SDL2", CallingConvention = CallingConvention.Cdecl)]
    private static extern int SDL_GetCurrentDisplayMode(int displayIndex, out SdlDisplayMode mode);
}
