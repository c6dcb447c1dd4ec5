using RunChase.Platform;
using RunChase.Players;

namespace RunChase.Play;

/// <summary>The umpire: stands, and raises his finger for a dismissal.</summary>
public sealed class UmpireManager : Component
{
    public AnimationManager UmPireStand = null!;
    public AnimationManager UmPireSignalOut = null!;
    private bool showingOut;

    internal void ShowOut()
    {
    }

    internal void Reset()
    {
    }
}
