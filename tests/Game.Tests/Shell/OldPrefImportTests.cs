/*
 * Checks the one-time import of an old XML preferences file into the game's own store, which the
 * logo screen performs as it starts. ImportFolder supplies a data folder and a host: a test writes
 * the old file there, calls Start, then compares the store and the log text on the screen. Once an
 * attempt has been made, OldPrefChecked is stored and later starts skip the import, whether it
 * worked or not. A file must therefore be written before the first Start to have any effect.
 */
using Color = Microsoft.Xna.Framework.Color;
using RunChase.Platform;
using RunChase.Shell;

namespace RunChase.Tests.Shell;

/// <summary>A data folder of its own, with the logo screen's import run against it.</summary>
internal sealed class ImportFolder : IDisposable
{
    /// <summary>
    /// Field initialisers run in order, so the data folder is set up before the host is created.
    /// </summary>
    private readonly DataFolder folder = new();
    public readonly HeadlessHost Host = FreshGame.Host();

    public string Root => folder.Root;

    public string FilePath => Path.Combine(Root, "shared_prefs", "Cocos2dxPrefsFile.xml");

    public void Write(string text)
    {
        // Creating a folder that exists does nothing and the text is overwritten, so a test can
        // call Write again to replace the file.
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        File.WriteAllText(FilePath, text);
    }

    /// <summary>Starts a logo screen (its import runs as it starts) and returns it.</summary>
    public LogoSplashController Start()
    {
        var obj = new SceneObject("Logo", null);
        // The logo screen is kept inactive until its text field is assigned, because its import
        // runs at the start and reports into that field.
        obj.SetActive(false);
        var logo = obj.AddComponent<LogoSplashController>();
        logo.DebugPref = new SceneObject("DebugPref", obj).AddComponent<UiText>();
        obj.SetActive(true);
        Host.Step();
        return logo;
    }

    public void Dispose() => folder.Dispose();
}

public class OldPrefImportTests
{
    private const string Header = "<?xml version='1.0' encoding='utf-8' standalone='yes' ?>\n";

    /// <summary>
    /// The cut falls one character after the last "?&gt;": "a?&gt; &lt;?b?&gt;\nX" loses everything
    /// up to the line break and leaves "X". With "\r\n" only the "\r" is skipped, so the "\n"
    /// stays. Text without "?&gt;" just loses its first character, and text with nothing left gives
    /// an empty string.
    /// </summary>
    [Theory]
    [InlineData(Header + "<map />", "<map />")]
    [InlineData("<?xml version=\"1.0\"?>\r\n<map/>", "\n<map/>")]
    [InlineData("<map/>", "map/>")]
    [InlineData("a?> <?b?>\nX", "X")]
    [InlineData("<?xml <map/>", "?xml <map/>")]
    [InlineData("<?x?>", "")]
    [InlineData("", "")]
    public void RemoveXmlHeaderSkipsTheDeclarationAndTheCharacterAfterIt(string text, string expected)
    {
        Assert.Equal(expected, LogoSplashController.RemoveXmlHeader(text));
    }

    /// <summary>
    /// A null kind means nothing is stored. Booleans become the ints 0 and 1 and only the exact
    /// lower-case words count, while numbers that cannot be read are stored as 0, as is
    /// 99999999999, which is beyond an int's 2147483647. Element names are case-sensitive, and any
    /// name other than the three known ones stores the value as text.
    /// </summary>
    [Theory]
    [InlineData("boolean", "false", "int", "0")]
    [InlineData("boolean", "true", "int", "1")]
    [InlineData("boolean", "yes", null, null)]
    [InlineData("boolean", "TRUE", null, null)]
    [InlineData("int", "1", "int", "1")]
    [InlineData("int", "-42", "int", "-42")]
    [InlineData("int", "abc", "int", "0")]
    [InlineData("int", "99999999999", "int", "0")]
    [InlineData("float", "1.5", "float", "1.5")]
    [InlineData("float", "x", "float", "0")]
    [InlineData("long", "1700000000000", "string", "1700000000000")]
    [InlineData("Boolean", "true", "string", "true")]
    [InlineData("aVeryLongElementNameThatIsNoneOfTheThree", "v", "string", "v")]
    public void EachEntryIsWrittenWithTheTypeItsElementNames(string type, string value, string? kind, string? stored)
    {
        using var folder = new ImportFolder();
        var logo = folder.Start();

        logo.ProcessSaveData(type, "k", value);

        Assert.Equal(stored != null, Prefs.HasKey("k"));
        switch (kind)
        {
            case "int":
                // The -1 default keeps a missing key from passing as a stored 0.
                Assert.Equal(int.Parse(stored!), Prefs.GetInt("k", -1));
                break;
            case "float":
                Assert.Equal(float.Parse(stored!, System.Globalization.CultureInfo.InvariantCulture), Prefs.GetFloat("k", -1f));
                break;
            case "string":
                Assert.Equal(stored, Prefs.GetString("k", "-"));
                break;
        }
        // The entry is logged with its raw value even when nothing is stored, as for "yes". Only
        // the end is compared, because the start has already logged lines of its own.
        Assert.EndsWith("\nType: " + type + "   Key: k   value: " + value, logo.DebugText);
    }

    [Fact]
    public void AnOldPrefsFileIsImportedOnceWithTextEntriesFromTheirTextAndNamelessEntriesSkipped()
    {
        using var folder = new ImportFolder();
        folder.Write(Header + """
            <map>
                <boolean name="sound_state" value="false" />
                <int name="first_power_up_intro" value="1" />
                <float name="volume" value="1.5" />
                <string name="lastSelectedTeam">3</string>
                <string name="motto">Chase &amp; win</string>
                <int value="7" />
                <string name="">lost</string>
                <long name="data_0" value="12" />
            </map>
            """);

        var logo = folder.Start();

        Assert.Equal(0, Prefs.GetInt("sound_state", -1));
        Assert.Equal(1, Prefs.GetInt("first_power_up_intro"));
        Assert.Equal(1.5f, Prefs.GetFloat("volume"));
        Assert.Equal("3", Prefs.GetString("lastSelectedTeam"));
        Assert.Equal("Chase & win", Prefs.GetString("motto"));
        Assert.Equal("12", Prefs.GetString("data_0"));
        Assert.False(Prefs.HasKey(""));
        Assert.Equal(1, Prefs.GetInt("OldPrefChecked"));
        Assert.StartsWith("Checking Old pref ...\nText Fetched...Data:\n<map>", logo.DebugText);
        // The count covers all eight elements under the map, including the two that are then
        // skipped for a missing or empty name.
        Assert.Contains("\nXML Loaded ...Data Count:\n8\n", logo.DebugText);
        Assert.Contains("\nType: string   Key: lastSelectedTeam   value: 3", logo.DebugText);
        Assert.EndsWith("\nSucessfully Applied ...", logo.DebugText);
        Assert.Equal(logo.DebugText, logo.DebugPref!.Text);
        Assert.Equal(Color.White, logo.DebugPref.Color);

        // The next start leaves the store alone, even with a changed file.
        Prefs.SetInt("first_power_up_intro", 5);
        // The imported value was 1, the store now holds 5 and the file says 9, so a second import
        // would show up as 9.
        folder.Write(Header + "<map><int name=\"first_power_up_intro\" value=\"9\" /></map>");
        var again = folder.Start();
        Assert.Equal("Old data already applied", again.DebugPref!.Text);
        Assert.Equal(5, Prefs.GetInt("first_power_up_intro"));
    }

    /// <summary>
    /// A null text means no file is written. The "billion laughs" entities grow tenfold a level, so
    /// &amp;g; would expand to a million copies of "lol", three million characters. The last case
    /// is well-formed XML, but its padding alone is 1048576 characters and the markup takes it over
    /// the limit.
    /// </summary>
    public static TheoryData<string, string?> Failures => new()
    {
        { "missing", null },
        { "not XML", Header + "<map><int name=\"a\" value=\"1\"></map>" },
        {
            "external entity", Header + """
            <!DOCTYPE map [ <!ENTITY secret SYSTEM "file:///etc/hostname"> ]>
            <map><string name="stolen">&secret;</string></map>
            """
        },
        {
            "billion laughs", Header + """
            <!DOCTYPE map [
              <!ENTITY a "lol">
              <!ENTITY b "&a;&a;&a;&a;&a;&a;&a;&a;&a;&a;">
              <!ENTITY c "&b;&b;&b;&b;&b;&b;&b;&b;&b;&b;">
              <!ENTITY d "&c;&c;&c;&c;&c;&c;&c;&c;&c;&c;">
              <!ENTITY e "&d;&d;&d;&d;&d;&d;&d;&d;&d;&d;">
              <!ENTITY f "&e;&e;&e;&e;&e;&e;&e;&e;&e;&e;">
              <!ENTITY g "&f;&f;&f;&f;&f;&f;&f;&f;&f;&f;">
            ]>
            <map><string name="laughs">&g;</string><int name="a" value="1" /></map>
            """
        },
        { "over 1 MB", Header + "<map><int name=\"a\" value=\"1\" />" + new string(' ', 1024 * 1024) + "</map>" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void AFileThatCannotBeSafelyReadImportsNothingShowsTheRedErrorAndIsNotTriedAgain(string why, string? text)
    {
        using var folder = new ImportFolder();
        if (text != null)
        {
            folder.Write(text);
        }

        var logo = folder.Start();

        string path = Path.Combine(folder.Root, "shared_prefs") + Path.DirectorySeparatorChar + "Cocos2dxPrefsFile.xml";
        // Only the end is compared, since the lines logged before the error depend on how far the
        // import got.
        Assert.EndsWith("\nERROR: Native Exception for path = " + path, logo.DebugPref!.Text);
        Assert.Equal(Color.Red, logo.DebugPref.Color);
        Assert.Equal(1, Prefs.GetInt("OldPrefChecked"));
        // The match is exact, so a readable entry beside the bad part, such as a = 1 in the entity
        // case, must not be stored either.
        Assert.True(Prefs.Store.Keys.SequenceEqual(["OldPrefChecked"]), why + ": only the checked flag is stored");

        // The same file is still in place, so this message shows that the stored flag alone stops
        // a second try.
        Assert.Equal("Old data already applied", folder.Start().DebugPref!.Text);
    }
}
