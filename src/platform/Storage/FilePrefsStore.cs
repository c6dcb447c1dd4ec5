using System.Text.Json;

namespace RunChase.Platform;

/// <summary>
/// Preferences in a JSON file. A flush writes a temporary file, forces it to disk and renames it
/// over the old one, so a crash mid-save leaves the last flushed values intact. An unreadable
/// file is moved aside (kept for inspection) and the game starts from defaults.
/// </summary>
public sealed class FilePrefsStore : MemoryPrefsStore
{
    public FilePrefsStore(string path)
    {
        FilePath = path;
        ReadFile();
    }

    public string FilePath { get; }

    /// <summary>Where the last unreadable file was moved, if any.</summary>
    public string? BackupPath { get; private set; }

    /// <summary>Runs between writing the temporary file and the rename (lets tests cut a save short).</summary>
    internal Action? BeforeReplace { get; set; }

    public override void Flush()
    {
        if (!Dirty)
        {
            return;
        }
        string? dir = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(FilePath));
        if (dir != null)
        {
            Directory.CreateDirectory(dir);
        }
        string temp = FilePath + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            PrefsJson.Write(stream, Values);
            stream.Flush(flushToDisk: true);
        }
        BeforeReplace?.Invoke();
        File.Move(temp, FilePath, overwrite: true);
        base.Flush();
    }

    private void ReadFile()
    {
        if (!File.Exists(FilePath))
        {
            return;
        }
        try
        {
            Load(PrefsJson.Read(File.ReadAllBytes(FilePath)));
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or FormatException or InvalidOperationException)
        {
            KeepAside(e);
        }
    }

    private void KeepAside(Exception e)
    {
        string backup = FilePath + ".corrupt-" + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        try
        {
            File.Move(FilePath, backup, overwrite: true);
            BackupPath = backup;
            Log.Write($"Preferences file {FilePath} is unreadable ({e.Message}); moved to {backup}, starting from defaults");
        }
        catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
        {
            Log.Write($"Preferences file {FilePath} is unreadable ({e.Message}) and could not be moved aside ({moveError.Message}); starting from defaults");
        }
    }
}
