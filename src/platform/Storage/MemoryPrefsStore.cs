namespace RunChase.Platform;

/// <summary>Preferences held in memory only (tests, and the base of the file store).</summary>
public class MemoryPrefsStore : IPrefsStore
{
    private readonly Dictionary<string, PrefValue> values = new(StringComparer.Ordinal);

    public IReadOnlyCollection<string> Keys => values.Keys;

    /// <summary>True when something changed since the last flush.</summary>
    protected bool Dirty { get; set; }

    protected IReadOnlyDictionary<string, PrefValue> Values => values;

    public bool TryGet(string key, out PrefValue value) => values.TryGetValue(key, out value);

    public void Set(string key, PrefValue value)
    {
        if (values.TryGetValue(key, out PrefValue old) && old == value)
        {
            return;
        }
        values[key] = value;
        Dirty = true;
    }

    public bool Delete(string key)
    {
        bool removed = values.Remove(key);
        Dirty |= removed;
        return removed;
    }

    public void DeleteAll()
    {
        Dirty |= values.Count > 0;
        values.Clear();
    }

    public virtual void Flush()
    {
        Dirty = false;
    }

    /// <summary>Fills the table without marking it changed (loading).</summary>
    protected void Load(IEnumerable<KeyValuePair<string, PrefValue>> entries)
    {
        values.Clear();
        foreach (var (key, value) in entries)
        {
            values[key] = value;
        }
        Dirty = false;
    }
}
