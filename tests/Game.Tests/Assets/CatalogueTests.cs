/*
 * Treats the catalogue document as test data: names in backticks are pulled out with Ticked and
 * loaded through Platform.Assets, by prefix in Loads or by section for interface sprites. Other
 * tests load the sound tables' files and compare the team kits as they look on a figure. The
 * public sound lists also feed SoundTests, so a change to them changes what is tested there.
 */
using System.Text.RegularExpressions;
using RunChase.Catalogue;
using RunChase.Platform;

namespace RunChase.Tests.Assets;

/// <summary>The catalogue in docs/ASSETS.md is what other code is written against: all of it must load.</summary>
public sealed class CatalogueTests
{
    /// <summary>
    /// Group 1 is the text between two backticks. It may span lines, so one unpaired backtick would
    /// shift the pairs after it.
    /// </summary>
    private static readonly Regex Ticked = new("`([^`]+)`", RegexOptions.Compiled);
    private static readonly string[] Roots = { "Figures/", "Field/", "UI/", "Sounds/", "ShaderAndMaterials/" };

    /// <summary>The game's sound table: every file name, spaces, apostrophes and capitals included.</summary>
    public static readonly string[] SoundFileNames = SoundTable.Files.Distinct().ToArray();

    /// <summary>The sounds beside the table.</summary>
    public static readonly string[] MoreSoundFileNames = RunChase.Shell.SoundHelper.ExtraFileTable;

    public static TheoryData<string> SoundFiles => new(SoundFileNames.Concat(MoreSoundFileNames));

    /// <summary>
    /// The order matters: the kit test tells team kits from league kits by index, with the teams at
    /// 0 to 16.
    /// </summary>
    public static readonly string[] MaterialNames = TeamTable.Rows.Select(r => r.Material).Concat(TeamTable.LeagueMaterials).ToArray();

    /// <summary>The catalogue without its fenced code blocks (their backticks would pair up wrongly).</summary>
    private static string Doc() =>
        Regex.Replace(File.ReadAllText(Path.Combine(GeneratedAssets.RepoRoot, "docs", "ASSETS.md")), "```.*?```", "", RegexOptions.Singleline);

    [Fact]
    public void EveryPathTheCatalogueNamesLoads()
    {
        GeneratedAssets.Use();
        // && binds before ||, so names under the other roots must have no space and no slash at
        // the end, while a name beginning "Sounds/" is taken as it stands, because sound file
        // names may contain spaces.
        var paths = Ticked.Matches(Doc()).Select(m => m.Groups[1].Value)
            .Where(t => Roots.Any(r => t.StartsWith(r, StringComparison.Ordinal)) && !t.EndsWith('/') && !t.Contains(' ') || t.StartsWith("Sounds/", StringComparison.Ordinal))
            .Distinct().ToList();
        // Guards against a pattern or document change that leaves too little to check.
        Assert.True(paths.Count > 30, $"only {paths.Count} paths found in the catalogue");
        var missing = paths.Where(p => !Loads(p)).ToList();
        Assert.True(missing.Count == 0, "not loadable: " + string.Join(", ", missing));
    }

    /// <summary>
    /// Picks the loader from the shape of the path. The '#' test must come first: "UI/Common#white"
    /// names a sprite within an atlas, not a file. A path with no known prefix is an atlas if its
    /// .atlas.json exists, otherwise a plain texture.
    /// </summary>
    private static bool Loads(string path)
    {
        if (path.Contains('#'))
        {
            return Platform.Assets.LoadSprite(path) != null;
        }
        if (path.StartsWith("Sounds/", StringComparison.Ordinal))
        {
            return Platform.Assets.LoadClip(path) != null;
        }
        if (path.StartsWith("ShaderAndMaterials/", StringComparison.Ordinal))
        {
            return Platform.Assets.LoadMaterial(path) != null;
        }
        if (File.Exists(Path.Combine(GeneratedAssets.Folder, path + ".atlas.json")))
        {
            return Platform.Assets.LoadAtlas(path) != null;
        }
        return Platform.Assets.LoadTexture(path) != null;
    }

    [Fact]
    public void EveryInterfaceSpriteTheCatalogueListsIsInItsAtlas()
    {
        GeneratedAssets.Use();
        // A section runs from one "### " heading to the next; headings of other levels do not end
        // it. The split removes the "### " itself, so an interface section begins with the
        // backtick of its path.
        var sections = Regex.Split(Doc(), @"^### ", RegexOptions.Multiline).Where(s => s.StartsWith("`UI/", StringComparison.Ordinal));
        int checkedNames = 0;
        foreach (var section in sections)
        {
            // The first ticked text is the atlas path from the heading, which is why the names
            // below skip one match.
            string atlasPath = Ticked.Match(section).Groups[1].Value;
            var atlas = Platform.Assets.LoadAtlas(atlasPath);
            // Without an atlas file there are no sprite names to look up.
            if (!File.Exists(Path.Combine(GeneratedAssets.Folder, atlasPath + ".atlas.json")))
            {
                continue;
            }
            Assert.True(atlas != null, atlasPath + " does not load");
            // Only texts shaped like an identifier count as sprite names: "white" does,
            // "UI/Common" does not because of its slash. The two words excluded by name have that
            // shape but are not looked up.
            var names = Ticked.Matches(section).Skip(1).Select(m => m.Groups[1].Value)
                .Where(t => Regex.IsMatch(t, "^[A-Za-z][A-Za-z0-9_]*$") && t is not "FillAmount" and not "PW_ID");
            foreach (var name in names)
            {
                Assert.True(atlas!.Get(name) != null, $"{atlasPath}#{name} is missing");
                checkedNames++;
            }
        }
        Assert.True(checkedNames > 100, $"only {checkedNames} interface sprites checked");
    }

    [Theory]
    [MemberData(nameof(SoundFiles))]
    public void EverySoundOfTheSoundTableLoads(string file)
    {
        GeneratedAssets.Use();
        Assert.NotNull(Platform.Assets.LoadClip("Sounds/" + file));
    }

    [Fact]
    public void EveryKitLoadsAndLooksDifferentFromEveryOtherOnAFigure()
    {
        GeneratedAssets.Use();
        foreach (var frame in new[] { "stance_00", "idle_front_00" })
        {
            // The last three characters, "_00", are cut off because Frame adds the number again:
            // "stance_00" becomes "stance" and frame 0.
            var sprite = GeneratedAssets.Frame(frame.StartsWith("stance", StringComparison.Ordinal) ? "Figures/Batsman" : "Figures/Fielder", frame[..^3], 0);
            Assert.NotNull(sprite.KitMask);
            var kits = MaterialNames.Select(n => (Name: n, Look: KitLook.Of(sprite, Platform.Assets.LoadMaterial("ShaderAndMaterials/TeamMaterials/" + n)!))).ToList();
            // A kit's first colour must cover at least 15% of the kit area once its pattern is
            // laid on.
            Assert.All(kits, k => Assert.InRange(k.Look.PrimaryShare, 0.15, 1));
            var alike = new List<string>();
            // The 17 sides meet each other; the two league kits only each other.
            for (int i = 0; i < kits.Count; i++)
            {
                for (int j = i + 1; j < kits.Count; j++)
                {
                    double d = kits[i].Look.Distance(kits[j].Look);
                    // As j is greater than i, i >= 17 means that both are league kits. The pair 3
                    // and 16 is compared, 16 and 17 is not, 17 and 18 is.
                    bool meet = i < 17 && j < 17 || i >= 17;
                    // The limit depends on the patterns: a distance of 50 is too close for two
                    // kits of the same pattern (60) but enough when the patterns differ (35).
                    if (meet && d < kits[i].Look.LeastDifference(kits[j].Look))
                    {
                        alike.Add($"{kits[i].Name}/{kits[j].Name} {d:F0}");
                    }
                }
            }
            Assert.True(alike.Count == 0, $"on {frame} these kits look alike: " + string.Join(", ", alike));
        }
    }
}
