namespace RunChase.Platform;

/// <summary>Key-value storage behind <see cref="Prefs"/>.</summary>
public interface IPrefsStore
{
    IReadOnlyCollection<string> Keys { get; }

    bool TryGet(string key, out PrefValue value);

    void Set(string key, PrefValue value);

    bool Delete(string key);

    void DeleteAll();

    /// <summary>Makes every change so far durable.</summary>
    void Flush();
}
