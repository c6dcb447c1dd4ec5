/*
 * Shows one of two umpire animations at a time: each switch resets the one on screen, which hides
 * its frames, before playing the other, and showingOut records which is up.
 */
using RunChase.Platform;
using RunChase.Players;

namespace RunChase.Play;

/// <summary>The umpire: stands, and raises his finger for a dismissal.</summary>
public sealed class UmpireManager : Component
{
    public AnimationManager UmPireStand = null!;
    public AnimationManager UmPireSignalOut = null!;
    private bool showingOut;

    internal bool ShowingOut => showingOut;

    protected override void Start()
    {
        UmPireStand.PlayAnim(false);
        showingOut = false;
    }

    internal void ShowOut()
    {
        showingOut = true;
        UmPireStand.Reset();
        UmPireSignalOut.PlayAnim(false);
    }

    internal void Reset()
    {
        // When he is already standing, the stand animation is left alone, not restarted.
        if (showingOut)
        {
            UmPireSignalOut.Reset();
            UmPireStand.PlayAnim(false);
        }
        showingOut = false;
    }
}
