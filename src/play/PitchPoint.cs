using RunChase.Platform;
using static RunChase.Players.BowlerAttribute;

namespace RunChase.Play;

/// <summary>The marker where the next ball lands, with an arrow and tint for its movement and pace.</summary>
public sealed class PitchPoint : Component
{
    public SpriteView[] SwingIndecators = Array.Empty<SpriteView>();
    public SpriteView[] SpinIndecators = Array.Empty<SpriteView>();

    internal void SetIndicator(float movement, float speed, BOWLER_TYPE type)
    {
    }

    internal void Reset()
    {
    }
}
