using RunChase.Platform;

namespace RunChase.Players;

/// <summary>One action of one fielder, drawn in the nine directions (indexed by <see cref="FieldingAttribute._DIRECTION_ID"/>).</summary>
public sealed class FielderActionAnim : Component
{
    public AnimationManager[] AnimationList = new AnimationManager[9];
}
