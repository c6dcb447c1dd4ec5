/*
 * Holds the equipment and colours that decide how a posed figure is solved and drawn, with a
 * factory per role that overrides the defaults where the role differs. Each factory call builds a
 * fresh, mutable object.
 */
using SkiaSharp;

namespace RunChase.AssetGen.Figures;

/// <summary>What a figure wears and carries.</summary>
public sealed class Look
{
    public enum Headwear { None, Cap, Helmet, WideHat }

    public Headwear Head = Headwear.Cap;
    public bool Pads;
    public bool BattingGloves;
    public bool KeeperGloves;
    /// <summary>
    /// Makes Skeleton.Solve place a bat and honour a pose's TwoHands; without it the bat joints
    /// keep their zero values.
    /// </summary>
    public bool Bat;

    /// <summary>Shirt and trousers are team kit (recoloured through the kit mask).</summary>
    public bool Kit = true;

    public SKColor Skin = new(0xC2, 0x8A, 0x5C);
    public SKColor Hair = new(0x2A, 0x20, 0x1C);
    /// <summary>
    /// Recolouring multiplies the picture by the team colour, so near-white cloth takes that colour
    /// almost unchanged: 226 × 0.5 gives 113.
    /// </summary>
    public SKColor Shirt = new(0xE2, 0xE5, 0xE9);
    public SKColor Sleeve = new(0xE4, 0xE6, 0xE9);
    public SKColor Trousers = new(0xE2, 0xE4, 0xE6);
    public SKColor Shoes = new(0xF4, 0xF4, 0xF4);
    public SKColor HeadwearColor = new(0xE8, 0xEA, 0xEC);

    public static Look Batsman() => new() { Head = Headwear.Helmet, Pads = true, BattingGloves = true, Bat = true };

    public static Look Fielder() => new();

    public static Look Bowler() => new() { Head = Headwear.None };

    public static Look Keeper() => new() { Pads = true, KeeperGloves = true };

    public static Look Umpire() => new()
    {
        Head = Headwear.WideHat,
        Kit = false,
        Skin = new SKColor(0xB0, 0x7A, 0x52),
        Shirt = new SKColor(0xF3, 0xEE, 0xDC),
        Sleeve = new SKColor(0xF3, 0xEE, 0xDC),
        Trousers = new SKColor(0x2C, 0x30, 0x3A),
        Shoes = new SKColor(0x1E, 0x1E, 0x22),
        HeadwearColor = new SKColor(0xF6, 0xF1, 0xE0),
    };
}
