/*
 * Draws the landing marker's arrow: SetIndicator hides both arrow sets, picks one arrow by
 * movement from the set for the bowler type, and colours it through PaceTint.
 */
using Microsoft.Xna.Framework;
using RunChase.Platform;
using static RunChase.Players.BowlerAttribute;

namespace RunChase.Play;

/// <summary>
/// The marker where the next ball lands. One of five arrows shows how far it will swing or turn,
/// its tint how fast it comes.
/// </summary>
public sealed class PitchPoint : Component
{
    /// <summary>
    /// Both arrays are indexed 0 to 4 by SetIndicator, so each needs five entries, ordered from the
    /// largest positive movement to the largest negative.
    /// </summary>
    public SpriteView[] SwingIndecators = Array.Empty<SpriteView>();
    public SpriteView[] SpinIndecators = Array.Empty<SpriteView>();

    internal void SetIndicator(float movement, float speed, BOWLER_TYPE type)
    {
        Reset();
        // Each limit belongs to the band below it: 0.75 gives 1, 0 gives 2 and -0.75 gives 4.
        int index = movement > 0.75f ? 0 : movement > 0.3f ? 1 : movement > -0.3f ? 2 : movement > -0.75f ? 3 : 4;
        var arrow = type == BOWLER_TYPE.FAST ? SwingIndecators[index] : SpinIndecators[index];
        arrow.Obj.SetActive(true);
        arrow.Color = PaceTint(speed, type);
    }

    internal void Reset()
    {
        foreach (var s in SwingIndecators)
        {
            s.Obj.SetActive(false);
        }
        foreach (var s in SpinIndecators)
        {
            s.Obj.SetActive(false);
        }
    }

    internal static Color PaceTint(float speed, BOWLER_TYPE type)
    {
        // Limits are strict here too, so a speed of exactly 0.8 takes the middle tint.
        var rgb = speed > 0.8f
            ? (type == BOWLER_TYPE.FAST ? new Vector3(0, 1, 1) : new Vector3(1, 1, 0))
            : speed > 0.5f
                ? (type == BOWLER_TYPE.FAST ? new Vector3(1, 0.5f, 0.5f) : new Vector3(1, 0.5f, 0))
                : new Vector3(1, 0, 0);
        return new Color(rgb.X, rgb.Y, rgb.Z, 0.5f);
    }
}
