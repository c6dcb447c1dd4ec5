/*
 * Keeps the stroke data in one fixed array whose index is the shot id, so inserting or moving a
 * row changes which stroke an id stands for.
 */
namespace RunChase.Catalogue;

/// <summary>The 19 strokes in shot id order: eight grounded, the same eight lofted, three defensive.</summary>
public static class ShotTable
{
    /// <summary>
    /// ShotRow.Lofted looks for this prefix by ordinal comparison, so a lofted row's clip name must
    /// begin with it exactly.
    /// </summary>
    public const string LoftedPrefix = "lofted_";
    /// <summary>
    /// Lofted rows follow the grounded ones in the same order, so adding this to a grounded index
    /// gives its lofted twin: pull is 4, lofted_pull is 12.
    /// </summary>
    public const int Grounded = 8;

    public static readonly ShotRow[] Rows =
    [
        new("cover_drive", 6, 15, 32, 6, 30, 190, 60),
        new("off_drive", 7, 47.5f, 34, 4, 0, 140, 40),
        new("straight_drive", 6, 82.5f, 34, 4, -100, 100, 1),
        new("on_drive", 7, 115, 36, 5, -130, 10, -65),
        new("pull", 9, 145, 34, 8, -150, 60, -30),
        new("flick", 9, 180, 34, 7, -190, 30, -95),
        new("sweep", 6, 235, 32, 4, -200, 20, -125),
        new("square_cut", 8, 325, 32, 7, 40, 200, 125),
        new("lofted_cover_drive", 6, 15, 26, 22, 40, 190, 105),
        new("lofted_off_drive", 7, 47.5f, 26, 20, 0, 150, 70),
        new("lofted_straight_drive", 6, 82.5f, 28, 20, -100, 120, 30),
        new("lofted_on_drive", 7, 115, 28, 20, -120, 100, -35),
        new("lofted_pull", 9, 145, 28, 22, -130, 80, -30),
        new("lofted_flick", 9, 180, 28, 20, -170, 40, -70),
        new("lofted_sweep", 6, 235, 26, 20, -200, 20, -120),
        new("lofted_square_cut", 8, 325, 26, 20, 40, 200, 115),
        new("defence_off", 6, 30, 10, 5, null, null, 60),
        new("defence_straight", 7, 85, 10, 5, null, null, 1),
        new("defence_on", 6, 135.5f, 10, 5, null, null, -60),
    ];
}
