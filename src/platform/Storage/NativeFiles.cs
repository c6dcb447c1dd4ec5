using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace RunChase.Platform;

/// <summary>
/// The few POSIX file calls .NET does not offer: opening without blocking (a FIFO must not hang
/// the start-up), the file type of an open file, and syncing a folder after a rename. Elsewhere
/// than on Linux the callers fall back to plain .NET calls.
/// </summary>
internal static partial class NativeFiles
{
    private const int ReadOnlyNoBlock = 0x800 | 0x80000; // O_RDONLY | O_NONBLOCK | O_CLOEXEC
    private const int ReadOnly = 0x80000; // O_RDONLY | O_CLOEXEC
    private const int EmptyPath = 0x1000; // AT_EMPTY_PATH
    private const uint TypeAndSize = 0x1 | 0x200; // STATX_TYPE | STATX_SIZE
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;

    /// <summary>What kind of thing a path names, as far as reading it is concerned.</summary>
    internal enum Kind
    {
        Regular,
        Folder,
        Other,
    }

    /// <summary>
    /// Opens a file for reading without blocking and tells its kind and size. Null when it cannot
    /// be opened (the error is in <paramref name="error"/>).
    /// </summary>
    internal static SafeFileHandle? OpenForReading(string path, out Kind kind, out long size, out string error)
    {
        kind = Kind.Regular;
        size = 0;
        error = "";
        if (!OperatingSystem.IsLinux())
        {
            return OpenPortably(path, out kind, out size, out error);
        }
        int fd = open(path, ReadOnlyNoBlock);
        if (fd < 0)
        {
            error = Marshal.GetLastPInvokeErrorMessage();
            return null;
        }
        var handle = new SafeFileHandle(fd, ownsHandle: true);
        var stat = new byte[256];
        if (statx(fd, "", EmptyPath, TypeAndSize, stat) != 0)
        {
            error = Marshal.GetLastPInvokeErrorMessage();
            handle.Dispose();
            return null;
        }
        // struct statx: stx_mode (u16) at byte 28, stx_size (u64) at byte 40, the same on every Linux.
        int type = BitConverter.ToUInt16(stat, 28) & TypeMask;
        kind = type == RegularType ? Kind.Regular : type == 0x4000 ? Kind.Folder : Kind.Other;
        size = BitConverter.ToInt64(stat, 40);
        return handle;
    }

    /// <summary>Forces a folder's entries (a rename into it) to disk; silently skipped where unsupported.</summary>
    internal static void SyncFolder(string folder)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        int fd = open(folder, ReadOnly);
        if (fd < 0)
        {
            return;
        }
        _ = fsync(fd);
        _ = close(fd);
    }

    private static SafeFileHandle? OpenPortably(string path, out Kind kind, out long size, out string error)
    {
        kind = Directory.Exists(path) ? Kind.Folder : Kind.Regular;
        size = 0;
        error = "";
        if (kind == Kind.Folder)
        {
            return null;
        }
        try
        {
            var handle = File.OpenHandle(path);
            size = RandomAccess.GetLength(handle);
            return handle;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            return null;
        }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int statx(int dirfd, string path, int flags, uint mask, byte[] buffer);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int fsync(int fd);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    private static partial int close(int fd);
}
