namespace RunChase.Platform;

/// <summary>
/// Keeps a second game process off a data folder while one uses it: an exclusive lock on a file in
/// the folder, held until disposed. The system drops it when the process ends, however it ends.
/// </summary>
public sealed class DataLock : IDisposable
{
    public const string FileName = "runchase.lock";

    // The error a lock that another process holds reports (EWOULDBLOCK).
    private const int HeldElsewhere = 11;

    private readonly FileStream file;

    private DataLock(FileStream file)
    {
        this.file = file;
    }

    /// <summary>
    /// Takes the folder's lock. False (with a line to show in <paramref name="refusal"/>) only when
    /// another process holds it; a folder where no lock file can be made gives true and no lock
    /// (saving fails there too, and says so).
    /// </summary>
    public static bool TryTake(string folder, out DataLock? held, out string refusal)
    {
        held = null;
        refusal = "";
        string path = System.IO.Path.Combine(folder, FileName);
        try
        {
            held = new DataLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
            return true;
        }
        catch (IOException e) when (e.HResult == HeldElsewhere)
        {
            refusal = $"Another Run Chase is already using the data folder {folder}; close it first, or give this one a folder of its own with --data-dir";
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    public void Dispose() => file.Dispose();
}
