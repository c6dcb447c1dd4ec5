/*
 * Checks that preferences survive reloads, interrupted or failed writes and damaged files. Prefs
 * is a static front for a replaceable Store, so a test either gives it a FilePrefsStore or drives
 * such a store directly; a second store on the same path plays the part of the next start. The
 * BeforeReplace hook runs as a save is about to replace the file, and tests use it to count saves
 * or to make one fail. Log.StartCapture has to come before the step whose messages are counted.
 */
using System.Diagnostics;
using RunChase.Platform;

namespace RunChase.Platform.Tests;

public sealed class PrefsTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("prefs-").FullName;

    private string FilePath => System.IO.Path.Combine(dir, "prefs.json");

    public void Dispose()
    {
        // The store and the log capture are static and outlive the test. Left as they are, a later
        // test could write into the folder deleted below.
        Prefs.Store = new MemoryPrefsStore();
        Log.StopCapture();
        Directory.Delete(dir, true);
    }

    /// <summary>Stands in for the process being killed: not an I/O error, so nothing catches it.</summary>
    private sealed class Killed : Exception;

    [Fact]
    public void ValuesSurviveAReloadWithTheirKinds()
    {
        Prefs.Store = new FilePrefsStore(FilePath);
        Prefs.SetInt("a", -7);
        // 0.1 has no exact binary form, so the exact comparison after the reload shows that the
        // stored text loses no bits.
        Prefs.SetFloat("b", 0.1f);
        Prefs.SetString("c", "x \"quoted\" ü");
        Prefs.Save();

        // A new store has only the file to read from, so the values below cannot come from the
        // first store's memory.
        Prefs.Store = new FilePrefsStore(FilePath);
        Assert.Equal(-7, Prefs.GetInt("a"));
        Assert.Equal(0.1f, Prefs.GetFloat("b"));
        Assert.Equal("x \"quoted\" ü", Prefs.GetString("c"));
        Assert.Equal(9, Prefs.GetInt("missing", 9));
        Prefs.DeleteKey("a");
        Assert.False(Prefs.HasKey("a"));
    }

    [Fact]
    public void AValueOfAnotherKindReadsAsTheDefaultWithOneLogLine()
    {
        Prefs.SetString("count", "seven");
        Prefs.SetInt("other", 3);
        Log.StartCapture();

        Assert.Equal(5, Prefs.GetInt("count", 5));
        Assert.Equal(2f, Prefs.GetFloat("count", 2f));
        Assert.Equal(5, Prefs.GetInt("count", 5));

        // Three reads of the same key, as two different kinds, give one line between them. The
        // stored string is left as it was, as the last assertion shows.
        Assert.Single(Log.Captured);
        Assert.Contains("\"count\"", Log.Captured[0]);
        Assert.Equal(3, Prefs.GetInt("other"));
        Assert.Equal("seven", Prefs.GetString("count"));
    }

    [Fact]
    public void SavesInsideABatchAreOneRenameAndAKillThereKeepsEveryOldValue()
    {
        var store = new FilePrefsStore(FilePath);
        Prefs.Store = store;
        int renames = 0;
        store.BeforeReplace = () => renames++;
        Prefs.SetInt("standings", 1);
        Prefs.SetInt("pairings", 1);
        Prefs.Save();
        Assert.Equal(1, renames);

        // Save inside a batch does not touch the file; the write waits until the outermost batch
        // is disposed.
        using (Prefs.Batch())
        {
            Prefs.SetInt("standings", 2);
            Prefs.Save();
            using (Prefs.Batch())
            {
                Prefs.SetInt("pairings", 2);
                Prefs.Save();
            }
            // The inner batch has ended by now, and that alone must not write.
            Assert.Equal(1, renames);
        }
        Assert.Equal(2, renames);

        store.BeforeReplace = () => throw new Killed();
        // Neither Save writes inside the batch, so the exception comes from disposing it at the
        // end of the lambda, when both values are already 3 in memory.
        Assert.Throws<Killed>(() =>
        {
            using var batch = Prefs.Batch();
            Prefs.SetInt("standings", 3);
            Prefs.Save();
            Prefs.SetInt("pairings", 3);
            Prefs.Save();
        });

        // The next start sees the last complete save, and the cut-short temporary is gone.
        var reloaded = new FilePrefsStore(FilePath);
        reloaded.TryGet("standings", out var s);
        reloaded.TryGet("pairings", out var p);
        // Both values are from the same save. A 3 beside a 2 would mean standings and pairings had
        // come apart.
        Assert.Equal((2, 2), (s.Int, p.Int));
        Assert.Equal(["prefs.json"], Directory.GetFiles(dir).Select(System.IO.Path.GetFileName));
    }

    [Fact]
    public void AFailedWriteTurnsSavingOffWithOneLineAndKeepsTheFile()
    {
        var store = new FilePrefsStore(FilePath);
        store.Set("score", PrefValue.Of(10));
        store.Flush();
        // Unlike Killed, an I/O error is caught by the store, so Flush returns normally.
        store.BeforeReplace = () => throw new IOException("No space left on device");
        Log.StartCapture();

        store.Set("score", PrefValue.Of(99));
        store.Flush();
        // The second round shows that a store with saving off stays quiet but still takes new
        // values: 100 in memory, 10 in the file.
        store.Set("score", PrefValue.Of(100));
        store.Flush();

        Assert.True(store.SavingOff);
        Assert.Single(Log.Captured);
        Assert.Contains("saving is off", Log.Captured[0]);
        Assert.True(store.TryGet("score", out var now) && now.Int == 100);
        Assert.True(new FilePrefsStore(FilePath).TryGet("score", out var kept) && kept.Int == 10);
        Assert.Single(Directory.GetFiles(dir));
    }

    [Theory]
    [InlineData("/proc/runchase-no-such/prefs.json")] // a folder no one may create, not even root
    [InlineData("@file/prefs.json")] // a folder path that runs through a file
    public void AnUnwritableFolderGivesOneLineAndPlayGoesOn(string path)
    {
        File.WriteAllText(System.IO.Path.Combine(dir, "file"), "x");
        // Attribute arguments must be constants, so "@" marks where the temporary folder goes. The
        // path then needs a directory where the plain file written above already is.
        path = path.Replace("@", dir + "/", StringComparison.Ordinal);
        Log.StartCapture();

        var store = new FilePrefsStore(path);
        store.Set("k", PrefValue.Of(1));
        store.Flush();
        store.Set("k", PrefValue.Of(2));
        store.Flush();

        Assert.True(store.SavingOff);
        Assert.Single(Log.Captured);
        Assert.True(store.TryGet("k", out var v) && v.Int == 2);
    }

    /// <summary>
    /// Each case gives the file's content, the keys that load and the keys left out; no kept keys
    /// means that the file as a whole is unusable. An int entry is dropped when it is quoted, has a
    /// fraction (1.5) or is too large (99999999999). For floats the string "NaN" is accepted but
    /// "abc" is not.
    /// </summary>
    [Theory]
    [InlineData("{ not json", "", "")]
    [InlineData("[1,2,3]", "", "")]
    [InlineData("", "", "")]
    [InlineData("{\"a\":{\"int\":1},\"b\":{\"unknown\":1}}", "a", "b")]
    [InlineData("{\"a\":{\"int\":\"5\"},\"b\":{\"int\":1.5},\"c\":{\"int\":99999999999},\"d\":{\"int\":2}}", "d", "a b c")]
    [InlineData("{\"a\":{\"float\":\"abc\"},\"b\":5,\"c\":{\"string\":7},\"d\":{\"float\":0.25},\"e\":{\"float\":\"NaN\"}}", "d e", "a b c")]
    public void HostileContentKeepsEveryGoodEntryOrStartsFromDefaults(string content, string kept, string dropped)
    {
        File.WriteAllText(FilePath, content);
        Log.StartCapture();

        var store = new FilePrefsStore(FilePath);

        string[] keys = kept.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // Sorted so that the store's own key order does not matter; the cases list their keys in
        // the same order.
        Assert.Equal(keys, store.Keys.Order(StringComparer.Ordinal));
        if (keys.Length == 0)
        {
            // Nothing usable: the file is kept aside, byte for byte, and saving works again.
            Assert.Single(Log.Captured);
            Assert.Equal(content, File.ReadAllText(store.BackupPath!));
            Assert.False(File.Exists(FilePath));
            store.Set("k", PrefValue.Of("v"));
            store.Flush();
            Assert.True(new FilePrefsStore(FilePath).TryGet("k", out _));
        }
        else
        {
            // One line for each entry left out, naming it; the file itself stays.
            Assert.Null(store.BackupPath);
            // Relies on the wording of the message: the second word of each line must be the
            // quoted key, and the lines must come in the order of the entries.
            Assert.Equal(dropped.Split(' ').Select(k => $"\"{k}\""), Log.Captured.Select(l => l.Split(' ')[1]));
        }
    }

    [Fact]
    public void DeeplyNestedJsonIsKeptAside()
    {
        // The brackets balance, so this is valid JSON that is merely 5000 levels deep. The whole
        // file is set aside, not just the entry "a".
        File.WriteAllText(FilePath, "{\"a\":" + new string('[', 5000) + new string(']', 5000) + "}");
        var store = new FilePrefsStore(FilePath);
        Assert.Empty(store.Keys);
        Assert.NotNull(store.BackupPath);
    }

    [Theory]
    [InlineData("fifo")]
    [InlineData("folder")]
    [InlineData("device")]
    [InlineData("huge")]
    public async Task AFileThatIsNoPlainSmallFileIsMovedAsideUnread(string kind)
    {
        switch (kind)
        {
            case "fifo":
                // Waits for mkfifo to end, so that the pipe exists before the store looks at the
                // path.
                Process.Start("mkfifo", FilePath)!.WaitForExit();
                break;
            case "folder":
                Directory.CreateDirectory(FilePath);
                break;
            case "device":
                // Reading this device never reaches an end, so the store has to judge the link's
                // target before it reads.
                File.CreateSymbolicLink(FilePath, "/dev/zero");
                break;
            default:
                using (var f = File.Create(FilePath))
                {
                    // One byte over the limit, the smallest size that must be refused.
                    f.SetLength(FilePrefsStore.MaxFileBytes + 1); // sparse: costs no disk
                }
                break;
        }
        Log.StartCapture();

        // A FIFO with no writer would block a plain open for ever.
        var store = await Task.Run(() => new FilePrefsStore(FilePath)).WaitAsync(TimeSpan.FromSeconds(10));

        Assert.Empty(store.Keys);
        Assert.NotNull(store.BackupPath);
        // Path.Exists also answers for folders, where File.Exists would say false.
        Assert.True(System.IO.Path.Exists(store.BackupPath));
        Assert.False(System.IO.Path.Exists(FilePath));
        Assert.Single(Log.Captured);
        store.Set("k", PrefValue.Of(1));
        store.Flush();
        Assert.True(new FilePrefsStore(FilePath).TryGet("k", out _));
    }
}
