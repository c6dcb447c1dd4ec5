using RunChase.Platform;

namespace RunChase.Model;

/// <summary>
/// The player's batting aids, kept in the preference store: the timing help by the batsman and
/// the first run called for him once the ball is past the inner ring. Both start off.
/// </summary>
public static class PlayAids
{
    public const string TimingHelpKey = "timing_help";
    public const string AutoRunSinglesKey = "auto_run_singles";

    /// <summary>The timing ring and the milliseconds early or late after each contact, in matches.</summary>
    public static bool TimingHelp
    {
        get => Flags.Value.TimingHelp;
        set => Store(TimingHelpKey, value);
    }

    /// <summary>The first run is called when the struck ball passes the inner ring.</summary>
    public static bool AutoRunSingles
    {
        get => Flags.Value.AutoRunSingles;
        set => Store(AutoRunSinglesKey, value);
    }

    // The match reads both every step: they are read from the store again only after a write.
    private static readonly PrefsCache<(bool TimingHelp, bool AutoRunSingles)> Flags =
        new(() => (Prefs.GetInt(TimingHelpKey, 0) == 1, Prefs.GetInt(AutoRunSinglesKey, 0) == 1));

    private static void Store(string key, bool on)
    {
        Prefs.SetInt(key, on ? 1 : 0);
        Prefs.Save();
    }
}
