/*
 * Finds the checkout by walking up from the test binaries, and gives the tests its assets folder,
 * its JSON files and single figure frames. Use must come before Frame or any other load, because
 * it sets the loader's shared root.
 */
using System.Text.Json;
using RunChase.Platform;

namespace RunChase.Tests.Assets;

/// <summary>Points the engine's asset loader at the generated assets/ folder of this checkout.</summary>
public static class GeneratedAssets
{
    /// <summary>
    /// Searched once, when the class is first used; a failed search then breaks each use of the
    /// class.
    /// </summary>
    public static string RepoRoot { get; } = FindRepo();

    public static string Folder => Path.Combine(RepoRoot, "assets");

    public static void Use()
    {
        Assert.True(Directory.Exists(Folder), "assets/ is missing: run tools/make-assets.sh (test.sh does)");
        Platform.Assets.Root = Folder;
    }

    public static JsonDocument Json(string relative) => JsonDocument.Parse(File.ReadAllText(Path.Combine(Folder, relative)));

    /// <summary>Every clip of animations.json: atlas, clip, frames, marks.</summary>
    public static IReadOnlyList<(string Atlas, string Clip, int Frames, Dictionary<string, int> Marks)> Clips()
    {
        // The document is disposed on return, so ToList and ToDictionary must copy the values out
        // first.
        using var doc = Json("animations.json");
        return doc.RootElement.GetProperty("clips").EnumerateArray().Select(c => (
            c.GetProperty("atlas").GetString()!,
            c.GetProperty("clip").GetString()!,
            c.GetProperty("frames").GetInt32(),
            c.GetProperty("marks").EnumerateObject().ToDictionary(m => m.Name, m => m.Value.GetInt32()))).ToList();
    }

    public static Sprite Frame(string atlas, string clip, int frame)
    {
        // Frame numbers have at least two digits: clip "stance" and frame 3 give "stance_03".
        var sprite = Platform.Assets.LoadSprite($"{atlas}#{clip}_{frame:00}");
        Assert.True(sprite != null, $"{atlas}#{clip}_{frame:00} is missing");
        return sprite!;
    }

    /// <summary>
    /// Parent is null above the drive's root, which ends the walk and leads to the exception.
    /// </summary>
    private static string FindRepo()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "RunChase.slnx")))
        {
            dir = dir.Parent;
        }
        return dir?.FullName ?? throw new InvalidOperationException("RunChase.slnx not found above the test folder");
    }
}
