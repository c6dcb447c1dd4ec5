using RunChase.Platform;

namespace RunChase.Players;

/// <summary>The panel before every ball: the bowler and his side, the drag handle, the in-match power-ups.</summary>
public sealed class NextBallInfo : Component
{
    public UiText? BowlInfo;
    public UiText? BowlSide;

    internal bool IsShowing => Obj.ActiveSelf;

    internal void ShowNextBallInfo(string info, string side, bool isFirstBall)
    {
    }

    public void OnFaceBowler()
    {
    }
}
