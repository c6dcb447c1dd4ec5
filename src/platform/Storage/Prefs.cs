namespace RunChase.Platform;

/// <summary>
/// The game's key-value preferences. Absent keys, and keys holding another kind of value, read
/// as the given default. <see cref="Save"/> makes changes durable.
/// </summary>
public static class Prefs
{
    public static IPrefsStore Store { get; set; } = new MemoryPrefsStore();

    public static int GetInt(string key, int def = 0) =>
        Store.TryGet(key, out var v) && v.Kind == PrefKind.Int ? v.Int : def;

    public static float GetFloat(string key, float def = 0f) =>
        Store.TryGet(key, out var v) && v.Kind == PrefKind.Float ? v.Float : def;

    public static string GetString(string key, string def = "") =>
        Store.TryGet(key, out var v) && v.Kind == PrefKind.String ? v.String : def;

    public static void SetInt(string key, int value) => Store.Set(key, PrefValue.Of(value));

    public static void SetFloat(string key, float value) => Store.Set(key, PrefValue.Of(value));

    public static void SetString(string key, string value) => Store.Set(key, PrefValue.Of(value ?? ""));

    public static bool HasKey(string key) => Store.TryGet(key, out _);

    public static void DeleteKey(string key) => Store.Delete(key);

    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>Flushes the store; a failed write is logged and the game goes on.</summary>
    public static void Save()
    {
        try
        {
            Store.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write($"Saving preferences failed: {e.Message}");
        }
    }
}
