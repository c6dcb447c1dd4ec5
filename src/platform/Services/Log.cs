namespace RunChase.Platform;

/// <summary>The debug log: plain lines to standard error and, once a file is set, to that file.</summary>
public static class Log
{
    private static readonly List<string> captured = [];
    private static StreamWriter? file;
    private static bool capturing;

    /// <summary>Whether lines also go to standard error.</summary>
    public static bool Echo { get; set; } = true;

    /// <summary>Lines written since <see cref="StartCapture"/>.</summary>
    public static IReadOnlyList<string> Captured => captured;

    public static string? FilePath { get; private set; }

    public static void Write(string line)
    {
        if (capturing)
        {
            captured.Add(line);
        }
        if (Echo)
        {
            Console.Error.WriteLine(line);
        }
        if (file == null)
        {
            return;
        }
        try
        {
            file.WriteLine(line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            // A full disk must not take the game down: the file is given up with one line.
            string path = FilePath ?? "";
            CloseFile();
            Console.Error.WriteLine($"Cannot write the debug log {path} ({e.Message}); it is off until the game restarts");
        }
    }

    public static void StartCapture()
    {
        captured.Clear();
        capturing = true;
    }

    public static void StopCapture()
    {
        capturing = false;
    }

    /// <summary>Appends every later line to a file (the window host uses debug.log in the data folder).</summary>
    public static void OpenFile(string path)
    {
        CloseFile();
        try
        {
            string? dir = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path));
            if (dir != null)
            {
                Directory.CreateDirectory(dir);
            }
            file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
            FilePath = path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Write($"Cannot open log file {path}: {e.Message}");
        }
    }

    public static void CloseFile()
    {
        try
        {
            file?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Closing flushes; on a full disk that fails as the write did.
        }
        file = null;
        FilePath = null;
    }
}
