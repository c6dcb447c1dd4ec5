namespace RunChase.Catalogue;

/// <summary>
/// The sound files, relative to <see cref="Folder"/> and without ".wav": <see cref="Files"/> in
/// the order of the game's sound ids, <see cref="ExtraFiles"/> in the order of its extra sounds.
/// A new sound is a new row here (and its id in the game, its maker in the generator).
/// </summary>
public static class SoundTable
{
    public const string Folder = "Sounds/";
    public const string Commentary = "sfx/commentry/";

    public static readonly string[] Files =
    [
        "BG_Final",
        "sfx/ball_hit",
        "sfx/bowled",
        "sfx/crowd_cheer",
        "sfx/crowd_cheer_bg",
        Commentary + "That's a magnificent",
        Commentary + "O what a shot",
        Commentary + "And it is gone",
        Commentary + "A brilliant catch",
        Commentary + "A difficult catch",
        Commentary + "Caught",
        Commentary + "That was a huge",
        Commentary + "And that's a SIX",
        Commentary + "That one's over",
        Commentary + "That is hit in the air",
        Commentary + "And that's a SIX",
        Commentary + "A massive one",
        "button_click",
        "tab_click",
    ];

    /// <summary>Sounds beside the main table: the crowd's wicket roar and groan, and more commentary lines.</summary>
    public static readonly string[] ExtraFiles =
    [
        "sfx/more/crowd_wicket",
        "sfx/more/crowd_groan",
        Commentary + "more/Cracking shot",
        Commentary + "more/Right through the gap",
        Commentary + "more/Bowled him",
        Commentary + "more/Clean bowled",
        Commentary + "more/Through the gate",
        Commentary + "more/Run out",
        Commentary + "more/A direct hit",
        Commentary + "more/That's the winning hit",
        Commentary + "more/They've done it",
        Commentary + "more/That's the end of the chase",
        Commentary + "more/So close",
    ];

    /// <summary>Every file of both tables once, in table order (two ids may share a file).</summary>
    public static IEnumerable<string> DistinctFiles => Files.Concat(ExtraFiles).Distinct();
}
