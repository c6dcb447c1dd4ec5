using System.Globalization;
using System.Text.Json;

namespace RunChase.Platform;

/// <summary>
/// Preferences in a JSON file. A flush writes a temporary file of a name of its own, forces it to
/// disk, renames it over the old one and syncs the folder, so a crash mid-save leaves the last
/// flushed values intact. A file that cannot be read (not a regular file, larger than
/// <see cref="MaxFileBytes"/>, not JSON) is moved aside, never read, and the game starts from
/// defaults. A write that fails (disk full, read-only folder) turns saving off with one log
/// line; play goes on.
/// </summary>
public sealed class FilePrefsStore : MemoryPrefsStore
{
    /// <summary>Preferences are a few kilobytes; anything past this is not ours.</summary>
    public const long MaxFileBytes = 16L * 1024 * 1024;

    public FilePrefsStore(string path)
    {
        FilePath = System.IO.Path.GetFullPath(path);
        RemoveStaleTemporaries();
        ReadFile();
    }

    public string FilePath { get; }

    /// <summary>Where the last unreadable file was moved, if any.</summary>
    public string? BackupPath { get; private set; }

    /// <summary>True once a write has failed: later flushes do nothing.</summary>
    public bool SavingOff { get; private set; }

    /// <summary>Runs between writing the temporary file and the rename (lets tests cut a save short).</summary>
    internal Action? BeforeReplace { get; set; }

    private string Folder => System.IO.Path.GetDirectoryName(FilePath) ?? ".";

    public override void Flush()
    {
        if (!Dirty || SavingOff)
        {
            return;
        }
        string temp = $"{FilePath}.{Environment.ProcessId.ToString(CultureInfo.InvariantCulture)}-{Guid.NewGuid().ToString("N")[..8]}.tmp";
        try
        {
            Directory.CreateDirectory(Folder);
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                PrefsJson.Write(stream, Values);
                stream.Flush(flushToDisk: true);
            }
            BeforeReplace?.Invoke();
            File.Move(temp, FilePath, overwrite: true);
            NativeFiles.SyncFolder(Folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            SavingOff = true;
            Log.Write($"Cannot save progress to {FilePath} ({e.Message}); saving is off until the game restarts, play goes on");
            return;
        }
        base.Flush();
    }

    private void ReadFile()
    {
        if (!System.IO.Path.Exists(FilePath))
        {
            return;
        }
        using var handle = NativeFiles.OpenForReading(FilePath, out var kind, out long size, out string error);
        if (kind != NativeFiles.Kind.Regular)
        {
            KeepAside(kind == NativeFiles.Kind.Folder ? "it is a folder" : "it is not a regular file");
            return;
        }
        if (handle == null)
        {
            KeepAside(error);
            return;
        }
        if (size > MaxFileBytes)
        {
            KeepAside($"{size} bytes, more than {MaxFileBytes}");
            return;
        }
        try
        {
            using var stream = new FileStream(handle, FileAccess.Read);
            var bytes = new byte[size + 1];
            int read = stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
            if (read > size)
            {
                KeepAside("it grew while being read");
                return;
            }
            Load(PrefsJson.Read(bytes.AsMemory(0, read)));
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            KeepAside(e.Message);
        }
    }

    private void KeepAside(string reason)
    {
        string backup = FilePath + ".corrupt-" + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        try
        {
            if (Directory.Exists(FilePath))
            {
                Directory.Move(FilePath, backup);
            }
            else
            {
                File.Move(FilePath, backup, overwrite: true);
            }
            BackupPath = backup;
            Log.Write($"Preferences file {FilePath} is unreadable ({reason}); moved to {backup}, starting from defaults");
        }
        catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
        {
            Log.Write($"Preferences file {FilePath} is unreadable ({reason}) and could not be moved aside ({moveError.Message}); starting from defaults");
        }
    }

    // Temporaries of saves that were cut short (a killed process) are never renamed; drop them.
    private void RemoveStaleTemporaries()
    {
        try
        {
            if (!Directory.Exists(Folder))
            {
                return;
            }
            string name = System.IO.Path.GetFileName(FilePath);
            foreach (var stale in Directory.EnumerateFiles(Folder, name + ".*tmp"))
            {
                TryDelete(stale);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // An unreadable folder shows up when saving.
        }
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left behind; removed at the next start.
        }
    }
}
