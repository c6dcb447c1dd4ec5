namespace RunChase.Platform;

/// <summary>Plays and stops of audio sources, recorded while <see cref="Enabled"/> (headless hosts turn it on).</summary>
public static class AudioLog
{
    private static readonly List<AudioEvent> Events = [];

    public static bool Enabled { get; set; }

    public static IReadOnlyList<AudioEvent> Entries => Events;

    public static void Clear() => Events.Clear();

    internal static void Add(AudioEvent e)
    {
        if (Enabled)
        {
            Events.Add(e);
        }
    }
}
