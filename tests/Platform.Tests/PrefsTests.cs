using RunChase.Platform;

namespace RunChase.Platform.Tests;

public sealed class PrefsTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("prefs-").FullName;

    private string FilePath => System.IO.Path.Combine(dir, "prefs.json");

    public void Dispose()
    {
        Prefs.Store = new MemoryPrefsStore();
        Directory.Delete(dir, true);
    }

    [Fact]
    public void ValuesSurviveAReloadWithTheirKinds()
    {
        Prefs.Store = new FilePrefsStore(FilePath);
        Prefs.SetInt("a", -7);
        Prefs.SetFloat("b", 0.1f);
        Prefs.SetString("c", "x \"quoted\" ü");
        Prefs.Save();

        Prefs.Store = new FilePrefsStore(FilePath);
        Assert.Equal(-7, Prefs.GetInt("a"));
        Assert.Equal(0.1f, Prefs.GetFloat("b"));
        Assert.Equal("x \"quoted\" ü", Prefs.GetString("c"));
        // Absent keys and keys of another kind read as the default.
        Assert.Equal(9, Prefs.GetInt("missing", 9));
        Assert.Equal(2f, Prefs.GetFloat("a", 2f));
        Assert.Equal("d", Prefs.GetString("a", "d"));
        Prefs.DeleteKey("a");
        Assert.False(Prefs.HasKey("a"));
    }

    [Fact]
    public void SaveInterruptedBeforeRenameKeepsTheOldValues()
    {
        var store = new FilePrefsStore(FilePath);
        store.Set("score", PrefValue.Of(10));
        store.Flush();

        store.Set("score", PrefValue.Of(99));
        store.BeforeReplace = () => throw new IOException("killed");
        Assert.Throws<IOException>(store.Flush);

        var reloaded = new FilePrefsStore(FilePath);
        Assert.True(reloaded.TryGet("score", out var v));
        Assert.Equal(10, v.Int);
        Assert.Null(reloaded.BackupPath);
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"a\": {\"unknown\": 1}}")]
    [InlineData("")]
    public void GarbageFileStartsFromDefaultsAndIsKeptAside(string garbage)
    {
        File.WriteAllText(FilePath, garbage);
        Log.StartCapture();
        var store = new FilePrefsStore(FilePath);
        Log.StopCapture();

        Assert.Empty(store.Keys);
        Assert.NotNull(store.BackupPath);
        Assert.Equal(garbage, File.ReadAllText(store.BackupPath!));
        Assert.False(File.Exists(FilePath));
        Assert.Contains(Log.Captured, l => l.Contains("unreadable"));

        // The game can save again over the fresh store.
        store.Set("k", PrefValue.Of("v"));
        store.Flush();
        Assert.True(new FilePrefsStore(FilePath).TryGet("k", out _));
    }
}
