namespace RunChase.Platform;

/// <summary>How a kit's two colours are laid over the primary kit area.</summary>
public enum KitPattern
{
    Plain,
    Stripes,
    Sash,
    Hoops,
    Halves,
}
