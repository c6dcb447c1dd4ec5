using RunChase.Platform;

namespace RunChase.Players;

/// <summary>
/// One action of one fielder (standing, running, catching ...), drawn in the nine directions (indexed
/// by <see cref="FieldingAttribute._DIRECTION_ID"/>). A direction's animation is built the first time
/// it is wanted: a fielder makes few of his forty-five moves in a match, and building them all made
/// most of the match scene.
/// </summary>
public sealed class FielderActionAnim : Component
{
    public AnimationManager?[] AnimationList = new AnimationManager?[9];

    /// <summary>Builds the animation of a direction (set by the scene builder).</summary>
    internal Func<int, AnimationManager>? Make;

    /// <summary>The animation of direction <paramref name="d"/>, built now if it is not yet.</summary>
    public AnimationManager this[int d] => AnimationList[d] ??= Make!(d);
}
