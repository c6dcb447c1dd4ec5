using System.Text.Json;
using RunChase.Menus;
using RunChase.Platform;

namespace RunChase.Shell;

/// <summary>
/// The build settings (ad configuration address, privacy page, store page, push service id), read
/// from build-settings.json beside the program; RUNCHASE_API_URL, RUNCHASE_POLICY_URL,
/// RUNCHASE_APP_URL and RUNCHASE_PUSH_APP_ID override them, and --ad-config URL overrides the first.
/// </summary>
public static class BuildSettings
{
    public const string FileName = "build-settings.json";
    public const string AdConfigOption = "--ad-config";

    private static readonly (string Key, string Env, Action<string> Set)[] Settings =
    [
        ("apiURL", "RUNCHASE_API_URL", v => GlobalVariables.apiURL = v),
        ("policyUrl", "RUNCHASE_POLICY_URL", v => GlobalVariables.policyUrl = v),
        ("appURL", "RUNCHASE_APP_URL", v => GlobalVariables.appURL = v),
        ("pushServiceAppId", "RUNCHASE_PUSH_APP_ID", v => GlobalVariables.pushServiceAppId = v),
    ];

    /// <summary>Sets the settings from the file, the environment and the command line; false when --ad-config has no address.</summary>
    public static bool Apply(string[] args, string? file = null)
    {
        ReadFile(file ?? Path.Combine(AppContext.BaseDirectory, FileName));
        foreach (var (_, env, set) in Settings)
        {
            if (Environment.GetEnvironmentVariable(env) is { Length: > 0 } value)
            {
                set(value);
            }
        }
        int at = Array.IndexOf(args, AdConfigOption);
        if (at < 0)
        {
            return true;
        }
        if (at + 1 >= args.Length || args[at + 1].StartsWith("--", StringComparison.Ordinal))
        {
            return false;
        }
        GlobalVariables.apiURL = args[at + 1];
        return true;
    }

    private static void ReadFile(string path)
    {
        string? text = File.Exists(path) ? File.ReadAllText(path) : null;
        using var doc = Json.Parse(text);
        if (doc == null || doc.RootElement.ValueKind != JsonValueKind.Object)
        {
            Log.Write($"Build settings not read from {path}");
            return;
        }
        foreach (var (key, _, set) in Settings)
        {
            if (doc.RootElement.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.String)
            {
                set(v.GetString()!);
            }
        }
    }
}
