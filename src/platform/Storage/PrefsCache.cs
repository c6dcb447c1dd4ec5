namespace RunChase.Platform;

/// <summary>
/// A value worked out from the preferences and kept until they are next written, for readers that
/// ask every frame or step.
/// </summary>
public sealed class PrefsCache<T>(Func<T> read)
{
    private long readAt = -1;
    private T value = default!;

    public T Value
    {
        get
        {
            if (readAt != Prefs.Version)
            {
                value = read();
                readAt = Prefs.Version;
            }
            return value;
        }
    }
}
