using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace RunChase.Platform;

/// <summary>
/// Sees every mouse event as SDL queues it, so a press and release between two frames both reach
/// the input queue. When SDL cannot be reached the window falls back to polling the mouse.
/// </summary>
internal static unsafe class MouseWatch
{
    private const uint MouseMotion = 0x400;
    private const uint MouseButtonDown = 0x401;
    private const uint MouseButtonUp = 0x402;
    private const byte LeftButton = 1;

    private static Func<float, float, System.Numerics.Vector2>? toCanvas;

    static MouseWatch() => SdlLibrary.Register();

    public static bool Active { get; private set; }

    /// <summary>Starts watching; the mapping turns window pixels into canvas pixels.</summary>
    public static bool Start(Func<float, float, System.Numerics.Vector2> mapping)
    {
        toCanvas = mapping;
        if (Active)
        {
            return true;
        }
        try
        {
            SDL_AddEventWatch(&Watch, IntPtr.Zero);
            Active = true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Write($"Mouse events not watched ({e.Message}); polling the mouse instead");
        }
        return Active;
    }

    public static void Stop()
    {
        if (Active)
        {
            SDL_DelEventWatch(&Watch, IntPtr.Zero);
            Active = false;
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Watch(IntPtr userData, IntPtr sdlEvent)
    {
        try
        {
            // SDL_MouseButtonEvent / SDL_MouseMotionEvent: type at 0, button at 16, x at 20, y at 24.
            uint type = *(uint*)sdlEvent;
            if (type is not (MouseMotion or MouseButtonDown or MouseButtonUp) || toCanvas == null)
            {
                return 1;
            }
            int x = *(int*)(sdlEvent + 20);
            int y = *(int*)(sdlEvent + 24);
            var at = toCanvas(x, y);
            byte button = *(byte*)(sdlEvent + 16);
            if (type == MouseMotion)
            {
                Input.FeedMove(at);
            }
            else if (button == LeftButton)
            {
                if (type == MouseButtonDown)
                {
                    Input.FeedDown(at);
                }
                else
                {
                    Input.FeedUp(at);
                }
            }
        }
        catch (Exception)
        {
            // Never let an exception cross into SDL.
        }
        return 1;
    }

    [DllImport("SDL2", CallingConvention = CallingConvention.Cdecl)]
    private static extern void SDL_AddEventWatch(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int> filter, IntPtr userData);

    [DllImport("SDL2", CallingConvention = CallingConvention.Cdecl)]
    private static extern void SDL_DelEventWatch(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int> filter, IntPtr userData);
}
