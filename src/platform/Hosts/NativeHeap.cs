using System.Runtime.InteropServices;

namespace RunChase.Platform;

/// <summary>
/// The C library's allocator, which the graphics driver uses. A software driver's many threads
/// would each get a heap of their own that keeps what they freed; two shared heaps, trimmed after
/// a load, keep the window's memory near what it really holds. Does nothing where there is no glibc.
/// </summary>
internal static class NativeHeap
{
    private const int ArenaMax = -8; // M_ARENA_MAX

    /// <summary>Caps the allocator's heaps at two; call before the graphics device starts its threads.</summary>
    public static void LimitArenas() => Try(() => mallopt(ArenaMax, 2));

    /// <summary>Gives freed allocator memory back to the system.</summary>
    public static void Trim() => Try(() => malloc_trim(0));

    private static void Try(Func<int> call)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        try
        {
            call();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: its own allocator policy stands.
        }
    }

    [DllImport("libc", CallingConvention = CallingConvention.Cdecl)]
    private static extern int mallopt(int param, int value);

    [DllImport("libc", CallingConvention = CallingConvention.Cdecl)]
    private static extern int malloc_trim(nuint pad);
}
