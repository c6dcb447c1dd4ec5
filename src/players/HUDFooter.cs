using RunChase.Platform;

namespace RunChase.Players;

/// <summary>The footer: batting side's logo, score, overs and the challenge line.</summary>
public sealed class HUDFooter : Component
{
    public UiImage? Logo;
    public UiText? Score;
    public UiText? Over;
    public UiText? InfoString;

    internal void UpdateResult()
    {
    }

    internal void Reset()
    {
    }
}
