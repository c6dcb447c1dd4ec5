using RunChase.Menus;
using RunChase.Platform;
using RunChase.Tests.Assets;

namespace RunChase.Tests.Shell;

/// <summary>A fresh game with every scene registered and the generated pictures and popups.</summary>
internal static class StartupScenes
{
    public const string StorePage = "https://runchase.example.org/store";
    public const string PrivacyPage = "asset:Pages/privacy-policy.html";

    public static HeadlessHost Host(string apiUrl = "")
    {
        var host = FreshGame.Host();
        Program.RegisterScenes();
        GeneratedAssets.Use();
        GlobalVariables.apiURL = apiUrl;
        GlobalVariables.appURL = StorePage;
        GlobalVariables.policyUrl = PrivacyPage;
        return host;
    }

    /// <summary>The scenes that become active, in order, while frames run until the condition holds.</summary>
    public static List<string> Visit(HeadlessHost host, Func<bool> until, double seconds)
    {
        var seen = new List<string>();
        host.RunUntil(() =>
        {
            if (seen.Count == 0 || seen[^1] != Scenes.ActiveName)
            {
                seen.Add(Scenes.ActiveName);
            }
            return until();
        }, seconds);
        return seen;
    }
}

/// <summary>An empty data folder of its own for a test that reaches the logo screen's import.</summary>
internal sealed class DataFolder : IDisposable
{
    public readonly string Root = Directory.CreateTempSubdirectory("runchase-data-").FullName;

    public DataFolder() => DataDir.Set(Root);

    public void Dispose()
    {
        DataDir.Reset();
        Directory.Delete(Root, recursive: true);
    }
}
