using System.Runtime.InteropServices;

namespace RunChase.Platform;

/// <summary>
/// The C library's allocator, which the graphics driver uses. A software driver's many threads
/// would each get a heap of their own that keeps what they freed, and big blocks (textures) freed
/// in the middle of a heap stay with the process. Two shared heaps, big blocks mapped on their own
/// (so freeing one gives it back at once) and a trim after loads keep the window's memory near
/// what it really holds. Does nothing where there is no glibc.
/// </summary>
public static class NativeHeap
{
    private const int MmapThreshold = -3; // M_MMAP_THRESHOLD
    private const int ArenaMax = -8; // M_ARENA_MAX

    // Blocks from this size up get a mapping of their own; a fixed threshold also stops the
    // allocator raising it (up to 32 MiB) after a big block is freed.
    private const int OwnMappingBytes = 256 << 10;

    /// <summary>
    /// Sets the allocator up; call first thing in Main. The heap limit only holds for heaps not
    /// yet made, so the earlier the better: every thread started later shares the two.
    /// </summary>
    public static void Configure()
    {
        Try(() => mallopt(ArenaMax, 2));
        Try(() => mallopt(MmapThreshold, OwnMappingBytes));
    }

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
