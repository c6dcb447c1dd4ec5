namespace RunChase.Platform;

/// <summary>
/// Runs the game in a desktop window: data folder from the arguments, debug log and preferences
/// in it, sound through MonoGame, component errors logged instead of thrown.
/// </summary>
public static class WindowHost
{
    public const string PrefsFile = "prefs.json";
    public const string LogFile = "debug.log";

    /// <summary>Opens the window on the start scene and returns when it closes.</summary>
    public static void Run(WindowOptions options, string startScene)
    {
        DataDir.UseArgs(options.Args);
        DataDir.Ensure();
        Log.OpenFile(DataDir.File(LogFile));
        Prefs.Store = new FilePrefsStore(DataDir.File(PrefsFile));
        EngineLoop.ResetAll();
        World.RethrowErrors = false;
        AudioLog.Enabled = false;
        Audio.Backend = new MonoGameAudioBackend();
        try
        {
            using var game = new EngineGame(options, startScene);
            game.Run();
        }
        finally
        {
            Prefs.Save();
            Log.CloseFile();
        }
    }
}
