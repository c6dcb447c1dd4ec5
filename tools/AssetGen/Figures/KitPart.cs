namespace RunChase.AssetGen.Figures;

/// <summary>Which kit layer a piece of a figure belongs to (red, green, or none in the kit mask).</summary>
public enum KitPart
{
    None,
    Primary,
    Secondary,
}
