namespace RunChase.Catalogue;

/// <summary>
/// One stroke: its clip, the frame on which the bat meets the ball best, the direction the ball
/// leaves in (degrees, 0 = screen right, 90 = straight back), its speed and elevation off the
/// bat, the sideways band (field units) inside which it connects (null: anywhere) and the pivot
/// its deviation turns on.
/// </summary>
public sealed record ShotRow(string Clip, int PerfectFrame, float Direction, float Speed, float Elevation, float? BandLow, float? BandHigh, float Pivot)
{
    public bool Lofted => Clip.StartsWith(ShotTable.LoftedPrefix, StringComparison.Ordinal);
}
