using RunChase.Menus;
using RunChase.Model;
using RunChase.Platform;
using RunChase.Players;

namespace RunChase.Play;

/// <summary>
/// Lives with a match scene opened for the nets: the timing help is on for it, and when the scene
/// goes the session ends, the challenge that was active comes back, and the menu is told that no
/// match was played (so it shows no result).
/// </summary>
public sealed class NetsEnd : Component
{
    protected override void Awake() => TimingHelp.Forced = true;

    protected override void OnDestroy()
    {
        TimingHelp.Forced = false;
        NetsSession.End();
        RootGameController.GetController().ReturningFromMatch = false;
    }
}
