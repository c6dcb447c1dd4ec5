namespace RunChase.Platform;

/// <summary>The window's size, position and full-screen state, kept in the preference store under keys of their own.</summary>
public readonly record struct WindowPrefs(int Width, int Height, int X, int Y, bool FullScreen)
{
    public const string KeyWidth = "window_width";
    public const string KeyHeight = "window_height";
    public const string KeyX = "window_x";
    public const string KeyY = "window_y";
    public const string KeyFullScreen = "window_fullscreen";

    /// <summary>Where the window's place is not known.</summary>
    public const int NoPosition = int.MinValue;

    /// <summary>The stored state, or null when none was stored.</summary>
    public static WindowPrefs? Load()
    {
        if (!Prefs.HasKey(KeyWidth) || !Prefs.HasKey(KeyHeight))
        {
            return null;
        }
        int w = Prefs.GetInt(KeyWidth), h = Prefs.GetInt(KeyHeight);
        if (w < 100 || h < 100)
        {
            return null;
        }
        return new WindowPrefs(w, h, Prefs.GetInt(KeyX, NoPosition), Prefs.GetInt(KeyY, NoPosition), Prefs.GetInt(KeyFullScreen) == 1);
    }

    public void Save()
    {
        Prefs.SetInt(KeyWidth, Width);
        Prefs.SetInt(KeyHeight, Height);
        Prefs.SetInt(KeyX, X);
        Prefs.SetInt(KeyY, Y);
        Prefs.SetInt(KeyFullScreen, FullScreen ? 1 : 0);
        Prefs.Save();
    }
}
