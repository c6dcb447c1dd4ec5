using System.Runtime.InteropServices;

namespace RunChase.Platform;

/// <summary>Finds the SDL2 library that MonoGame ships, for the engine's few direct SDL calls.</summary>
internal static class SdlLibrary
{
    private static int registered;

    /// <summary>Points "SDL2" imports of this assembly at the library; safe to call more than once.</summary>
    public static void Register()
    {
        if (Interlocked.Exchange(ref registered, 1) == 1)
        {
            return;
        }
        NativeLibrary.SetDllImportResolver(typeof(SdlLibrary).Assembly, (name, assembly, path) =>
        {
            if (name != "SDL2")
            {
                return IntPtr.Zero;
            }
            string[] candidates =
            [
                "libSDL2-2.0.so.0",
                System.IO.Path.Combine(AppContext.BaseDirectory, "libSDL2-2.0.so.0"),
                System.IO.Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libSDL2-2.0.so.0"),
            ];
            foreach (var c in candidates)
            {
                if (NativeLibrary.TryLoad(c, out var handle))
                {
                    return handle;
                }
            }
            return IntPtr.Zero;
        });
    }
}
