using Microsoft.Xna.Framework.Graphics;

namespace RunChase.Platform;

/// <summary>
/// Runs the game in a desktop window: data folder from the arguments (locked against a second
/// game process), debug log and preferences in it, sound through MonoGame, component errors
/// logged instead of thrown.
/// </summary>
public static class WindowHost
{
    public const string PrefsFile = "prefs.json";
    public const string LogFile = "debug.log";

    // Building a scene may take this much of a frame: with a menu frame of a few milliseconds a
    // load frame stays well inside one display refresh.
    private const double SceneStepSeconds = 0.006;

    // And compiling the code of a built scene's components, before it comes in.
    private const double SceneCompileSeconds = 0.004;

    /// <summary>
    /// Opens the window on the start scene and returns when it closes: 0, or 1 (after one line on
    /// standard error) when there is no display or the data folder is in use by another game.
    /// </summary>
    public static int Run(WindowOptions options, string startScene)
    {
        string? noDisplay = DisplayCheck.Problem();
        if (noDisplay != null)
        {
            Console.Error.WriteLine(noDisplay);
            return 1;
        }
        DataDir.UseArgs(options.Args);
        if (!OpenDataFolder(out DataLock? folderLock))
        {
            return 1;
        }
        try
        {
            EngineLoop.ResetAll();
            World.RethrowErrors = false;
            // Scenes are built aside a few pieces a frame, so a load never stops the picture.
            Scenes.StepSeconds = SceneStepSeconds;
            Scenes.CompileSeconds = SceneCompileSeconds;
            AudioLog.Enabled = false;
            Audio.Backend = new MonoGameAudioBackend();
            NativeHeap.Configure();
            CodeWarmer.Start("RunChase", "FontStashSharp", "StbTrueTypeSharp");
            Clipboard.Writer = SdlClipboard.Write;
            using var game = new EngineGame(options, startScene);
            game.Run();
            return 0;
        }
        catch (NoSuitableGraphicsDeviceException e)
        {
            Console.Error.WriteLine($"No graphics device for the window: {e.Message}");
            return 1;
        }
        finally
        {
            Prefs.Save();
            Log.CloseFile();
            folderLock?.Dispose();
        }
    }

    // The data folder, its lock, the debug log and the preferences. A folder that cannot be made
    // leaves the game playing without saving; one that another game holds ends the start.
    private static bool OpenDataFolder(out DataLock? folderLock)
    {
        folderLock = null;
        try
        {
            DataDir.Ensure();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write($"Cannot use the data folder {DataDir.Path} ({e.Message}); settings and progress are not saved this time");
            Prefs.Store = new MemoryPrefsStore();
            return true;
        }
        if (!DataLock.TryTake(DataDir.Path, out folderLock, out string refusal))
        {
            Console.Error.WriteLine(refusal);
            return false;
        }
        Log.OpenFile(DataDir.File(LogFile));
        Prefs.Store = new FilePrefsStore(DataDir.File(PrefsFile));
        return true;
    }
}
