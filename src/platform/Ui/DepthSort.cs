namespace RunChase.Platform;

/// <summary>
/// Draws its subtree from far to near: the direct child with the greater local y is drawn first
/// (behind). A child's subtree keeps its own order; a SpriteView's SortOffset moves it nearer.
/// </summary>
public sealed class DepthSort : Component
{
}
