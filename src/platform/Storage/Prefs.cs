namespace RunChase.Platform;

/// <summary>
/// The game's key-value preferences. Absent keys, and keys holding another kind of value, read
/// as the given default. <see cref="Save"/> makes changes durable; inside a <see cref="Batch"/>
/// every save asked for becomes one save at the batch's end.
/// </summary>
public static class Prefs
{
    // Keys already reported as holding another kind, so a key read every frame logs once.
    private static readonly HashSet<string> reportedKinds = new(StringComparer.Ordinal);
    private static IPrefsStore store = new MemoryPrefsStore();
    private static int batchDepth;
    private static bool savePending;

    public static IPrefsStore Store
    {
        get => store;
        set
        {
            store = value;
            reportedKinds.Clear();
            Version++;
        }
    }

    /// <summary>Counts the writes made through Prefs (and new stores): a value read every frame can be kept until it moves.</summary>
    public static long Version { get; private set; }

    public static int GetInt(string key, int def = 0) => TryRead(key, PrefKind.Int, out var v) ? v.Int : def;

    public static float GetFloat(string key, float def = 0f) => TryRead(key, PrefKind.Float, out var v) ? v.Float : def;

    public static string GetString(string key, string def = "") => TryRead(key, PrefKind.String, out var v) ? v.String : def;

    public static void SetInt(string key, int value) => Write(key, PrefValue.Of(value));

    public static void SetFloat(string key, float value) => Write(key, PrefValue.Of(value));

    public static void SetString(string key, string value) => Write(key, PrefValue.Of(value ?? ""));

    public static bool HasKey(string key) => Store.TryGet(key, out _);

    public static void DeleteKey(string key)
    {
        Version++;
        Store.Delete(key);
    }

    public static void DeleteAll()
    {
        Version++;
        Store.DeleteAll();
    }

    /// <summary>Flushes the store, or, inside a batch, asks for one flush at its end.</summary>
    public static void Save()
    {
        if (batchDepth > 0)
        {
            savePending = true;
            return;
        }
        Store.Flush();
    }

    /// <summary>
    /// Groups the writes of one step that must agree: saves asked for until the batch is disposed
    /// are one save (one file written, one rename) at its end. Batches nest; the outermost saves.
    /// </summary>
    public static PrefsBatch Batch()
    {
        batchDepth++;
        return new PrefsBatch();
    }

    private static void Write(string key, PrefValue value)
    {
        Version++;
        Store.Set(key, value);
    }

    private static bool TryRead(string key, PrefKind kind, out PrefValue value)
    {
        if (!store.TryGet(key, out value))
        {
            return false;
        }
        if (value.Kind == kind)
        {
            return true;
        }
        if (reportedKinds.Add(key))
        {
            Log.Write($"Preference \"{key}\" holds a {value.Kind.ToString().ToLowerInvariant()}, not a {kind.ToString().ToLowerInvariant()}; it reads as its default");
        }
        return false;
    }

    internal static void EndBatch()
    {
        if (--batchDepth > 0 || !savePending)
        {
            return;
        }
        savePending = false;
        Store.Flush();
    }
}
