/*
 * Wraps the picture's pixels in a temporary SDL surface, hands that to the window as its icon,
 * then frees it. A zero window handle is ignored silently; a refused surface or a missing SDL is
 * logged, and the window keeps the icon it had.
 */
using System.Runtime.InteropServices;

namespace RunChase.Platform;

/// <summary>Sets the window's icon from a picture through SDL, which MonoGame's window is made with.</summary>
internal static unsafe class WindowIcon
{
    // SDL_PIXELFORMAT_ABGR8888: bytes R, G, B, A in memory on a little-endian machine.
    private const uint Rgba32 = 0x16762004;

    public static void Set(IntPtr window, Texture picture)
    {
        if (window == IntPtr.Zero)
        {
            return;
        }
        try
        {
            // The surface points at these pixels without copying them, so they must stay pinned
            // until it is freed.
            fixed (byte* pixels = picture.Pixels)
            {
                // Rows are tightly packed at 4 bytes a pixel: a picture 64 wide has a pitch of 256
                // bytes.
                var surface = SDL_CreateRGBSurfaceWithFormatFrom(pixels, picture.Width, picture.Height, 32, picture.Width * 4, Rgba32);
                if (surface == IntPtr.Zero)
                {
                    Log.Write("Window icon not set: SDL could not take the picture");
                    return;
                }
                SDL_SetWindowIcon(window, surface);
                // SDL keeps its own copy of the icon, so the surface can go at once.
                SDL_FreeSurface(surface);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Write($"Window icon not set ({e.Message})");
        }
    }

    [DllImport("SDL2", CallingConvention = CallingConvention.Cdecl)]
    private static extern IntPtr SDL_CreateRGBSurfaceWithFormatFrom(void* pixels, int width, int height, int depth, int pitch, uint format);

    [DllImport("SDL2", CallingConvention = CallingConvention.Cdecl)]
    private static extern void SDL_SetWindowIcon(IntPtr window, IntPtr icon);

    [DllImport("SDL2", CallingConvention = CallingConvention.Cdecl)]
    private static extern void SDL_FreeSurface(IntPtr surface);
}
