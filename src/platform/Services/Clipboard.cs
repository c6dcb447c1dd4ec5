namespace RunChase.Platform;

/// <summary>
/// The system clipboard (the desktop's stand-in for a share sheet). The window writes through
/// SDL; headless, the text is only kept in <see cref="Text"/>.
/// </summary>
public static class Clipboard
{
    /// <summary>Puts text on the clipboard; true when it got there.</summary>
    internal static Func<string, bool> Writer { get; set; } = _ => true;

    /// <summary>The last text given to <see cref="SetText"/>.</summary>
    public static string? Text { get; private set; }

    public static bool SetText(string text)
    {
        Text = text;
        bool done = Writer(text);
        if (!done)
        {
            Log.Write("Clipboard: the text could not be copied");
        }
        return done;
    }

    internal static void Reset()
    {
        Text = null;
        Writer = _ => true;
    }
}
