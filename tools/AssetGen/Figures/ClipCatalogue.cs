/*
 * Lists each figure's look and clip source in one table, which Render turns into an atlas and
 * Describe into clip data for the game. Both call Clips() for themselves, so a clip method must
 * give the same plans each time, or the atlas and its description drift apart.
 */
using RunChase.AssetGen.Core;

namespace RunChase.AssetGen.Figures;

/// <summary>Every figure atlas and its clips; also written as animations.json for the game.</summary>
public static class ClipCatalogue
{
    public static readonly FigureSet[] Figures =
    {
        new("Figures/Batsman", Look.Batsman, BatsmanClips.All, true),
        new("Figures/Bowler", Look.Bowler, BowlerClips.All, true),
        new("Figures/Keeper", Look.Keeper, KeeperClips.All, true),
        new("Figures/Fielder", Look.Fielder, FielderClips.All, true),
        new("Figures/Runner", Look.Batsman, RunnerClips.All, true),
        new("Figures/Umpire", Look.Umpire, UmpireClips.All, false),
    };

    public static void Render(FigureSet fig, AssetOutput output)
    {
        var atlas = new AtlasBuilder(fig.Atlas);
        FigureSheet.Build(atlas, fig.Look(), fig.Clips(), fig.Kit);
        atlas.Write(output);
    }

    /// <summary>
    /// Concat needs both anonymous types to match in member names, types and order, which is why
    /// the stumps also carry a false loop and an empty marks dictionary.
    /// </summary>
    public static object Describe() => new
    {
        clips = Figures.SelectMany(f => f.Clips().Select(c => new
        {
            atlas = f.Atlas,
            clip = c.Name,
            frames = c.Frames,
            stay = c.Stay,
            loop = c.Loop,
            marks = c.Marks,
        })).Concat(Field.StumpsArt.Clips.Select(c => new
        {
            atlas = "Figures/Stumps",
            clip = c.Name,
            frames = c.Frames,
            stay = c.Stay,
            loop = false,
            marks = new Dictionary<string, int>(),
        })).ToArray(),
    };
}
