using System.Collections;
using System.Globalization;
using System.Text;
using System.Xml;
using Color = Microsoft.Xna.Framework.Color;
using RunChase.Menus;
using RunChase.Platform;

namespace RunChase.Shell;

/// <summary>
/// The logo screen: shows the logo for a while, brings over the earlier edition's saved data the
/// first time the game starts, then switches the game to the menus.
/// </summary>
public sealed class LogoSplashController : Component
{
    public const string OldPrefCheckedKey = "OldPrefChecked";

    /// <summary>Where a player copies the earlier edition's preferences from a phone, inside the data folder.</summary>
    public const string OldPrefFolder = "shared_prefs";
    public const string OldPrefFileName = "Cocos2dxPrefsFile.xml";

    /// <summary>The earlier edition's file is a few kilobytes; anything past this is not its file.</summary>
    public const long MaxOldPrefBytes = 1024 * 1024;

    public float SplashTime = 2f;
    public SceneObject? LogoScreen;
    public UiText? DebugPref;

    // The import log; the label takes it once the import is over.
    private readonly StringBuilder debugText = new();

    /// <summary>The import log, also kept when no label shows it.</summary>
    public string DebugText => debugText.ToString();

    /// <summary>The folder searched for the earlier edition's file, with its trailing separator.</summary>
    public static string OldPrefDirectory => Path.Combine(DataDir.Path, OldPrefFolder) + Path.DirectorySeparatorChar;

    protected override void Start()
    {
        RootGameController.GetController();
        StartRoutine(SimulateSplash());
        if (Prefs.GetInt(OldPrefCheckedKey) != 0)
        {
            SetDebug("Old data already applied");
        }
        else
        {
            CheckOldData();
        }
    }

    private IEnumerator SimulateSplash()
    {
        yield return Wait.Seconds(SplashTime * 1.5f);
        LogoScreen?.SetActive(false);
        yield return Wait.Seconds(SplashTime * 0.5f);
        RootGameController.GetController().ChangeState(RootGameController._GAME_STATE.MENU);
    }

    /// <summary>Imports the earlier edition's file once per installation, whatever the outcome.</summary>
    public void CheckOldData()
    {
        Prefs.SetInt(OldPrefCheckedKey, 1);
        string folder = OldPrefDirectory;
        if (!TryImport(folder + OldPrefFileName))
        {
            AddDebug("\nERROR: Native Exception for path = " + folder + OldPrefFileName);
            if (DebugPref != null)
            {
                DebugPref.Color = Color.Red;
            }
        }
        UiKit.SetText(DebugPref, DebugText);
    }

    // False on any failure: file missing, unreadable or too big, text that is not (safe) XML.
    // Entries written before a failure stay written.
    private bool TryImport(string path)
    {
        SetDebug("Checking Old pref ...");
        string? raw = Xml.ReadFile(path, MaxOldPrefBytes);
        if (raw == null)
        {
            return false;
        }
        string text = RemoveXmlHeader(raw);
        AddDebug("\nText Fetched...Data:\n" + text);
        var root = Xml.Load(text)?.DocumentElement;
        if (root == null)
        {
            return false;
        }
        AddDebug("\nXML Loaded ...Data Count:\n" + root.ChildNodes.Count.ToString(CultureInfo.InvariantCulture));
        foreach (XmlNode node in root.ChildNodes)
        {
            if (node is XmlElement entry)
            {
                Import(entry);
            }
        }
        AddDebug("\nSucessfully Applied ...");
        return true;
    }

    // Text values are written as element text (<string name="k">v</string>), the others in a value attribute.
    private void Import(XmlElement entry)
    {
        string key = entry.GetAttribute("name");
        if (key.Length == 0)
        {
            AddDebug("\nType: " + entry.Name + "   skipped: no name");
            return;
        }
        string val = entry.HasAttribute("value") ? entry.GetAttribute("value") : entry.InnerText;
        ProcessSaveData(entry.Name, key, val);
    }

    /// <summary>
    /// Drops the XML declaration: returns the text from the third character after the "?" of the first
    /// "?>" that follows a "<?"; without both, the text less its first character.
    /// </summary>
    public static string RemoveXmlHeader(string t)
    {
        int open = t.IndexOf("<?", StringComparison.Ordinal);
        int close = open < 0 ? -1 : t.IndexOf("?>", open + 2, StringComparison.Ordinal);
        if (close < 0)
        {
            return t.Length > 0 ? t[1..] : t;
        }
        int from = close + 3;
        return from < t.Length ? t[from..] : "";
    }

    /// <summary>Writes one entry under its own key, with the type its element names.</summary>
    public void ProcessSaveData(string dataType, string key, string val)
    {
        AddDebug("\nType: " + dataType + "   Key: " + key + "   value: " + val);
        switch (dataType)
        {
            case "boolean":
                if (val.Contains("true", StringComparison.Ordinal))
                {
                    Prefs.SetInt(key, 1);
                }
                else if (val.Contains("false", StringComparison.Ordinal))
                {
                    Prefs.SetInt(key, 0);
                }
                break;
            case "int":
                Prefs.SetInt(key, int.TryParse(val, NumberStyles.Integer, CultureInfo.InvariantCulture, out int i) ? i : 0);
                break;
            case "float":
                Prefs.SetFloat(key, float.TryParse(val, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) ? f : 0f);
                break;
            default:
                Prefs.SetString(key, val);
                break;
        }
    }

    private void SetDebug(string text)
    {
        debugText.Clear().Append(text);
        UiKit.SetText(DebugPref, text);
    }

    private void AddDebug(string text) => debugText.Append(text);
}
