namespace RunChase.Platform;

/// <summary>
/// The folder for preferences, the debug log and screenshots: <c>--data-dir DIR</c>, else
/// RUNCHASE_DATA_DIR, else $XDG_DATA_HOME/RunChase, else ~/.local/share/RunChase.
/// </summary>
public static class DataDir
{
    public const string FolderName = "RunChase";
    private static string? chosen;

    /// <summary>The folder (not created until <see cref="Ensure"/>).</summary>
    public static string Path => chosen ??= FromEnvironment();

    /// <summary>Takes <c>--data-dir DIR</c> (or <c>--data-dir=DIR</c>) from the command line when present.</summary>
    public static void UseArgs(IReadOnlyList<string> args)
    {
        for (int i = 0; i < args.Count; i++)
        {
            if (args[i] == "--data-dir" && i + 1 < args.Count)
            {
                Set(args[i + 1]);
            }
            else if (args[i].StartsWith("--data-dir=", StringComparison.Ordinal))
            {
                Set(args[i]["--data-dir=".Length..]);
            }
        }
    }

    public static void Set(string folder) => chosen = System.IO.Path.GetFullPath(folder);

    /// <summary>Forgets any choice, so the next read looks at the environment again.</summary>
    public static void Reset() => chosen = null;

    /// <summary>Creates the folder when missing and returns it.</summary>
    public static string Ensure()
    {
        Directory.CreateDirectory(Path);
        return Path;
    }

    /// <summary>A file inside the data folder.</summary>
    public static string File(string name) => System.IO.Path.Combine(Path, name);

    private static string FromEnvironment()
    {
        string? own = Environment.GetEnvironmentVariable("RUNCHASE_DATA_DIR");
        if (!string.IsNullOrEmpty(own))
        {
            return System.IO.Path.GetFullPath(own);
        }
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && System.IO.Path.IsPathRooted(xdg))
        {
            return System.IO.Path.Combine(xdg, FolderName);
        }
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return System.IO.Path.Combine(home, ".local", "share", FolderName);
    }
}
