/*
 * Opaque colours held once as read-only fields for SkiaSharp drawing code; the three-byte
 * constructor sets alpha to 255, and a change here recolours just the drawings that take the
 * field, not those that spell out the same bytes themselves.
 */
using SkiaSharp;

namespace RunChase.AssetGen.Ui;

/// <summary>The interface colours.</summary>
public static class Palette
{
    public static readonly SKColor Navy = new(0x16, 0x25, 0x44);
    public static readonly SKColor NavyLight = new(0x24, 0x3A, 0x66);
    public static readonly SKColor Gold = new(0xF4, 0xB9, 0x2E);
    public static readonly SKColor Green = new(0x2E, 0xB5, 0x6A);
    public static readonly SKColor Blue = new(0x2F, 0x80, 0xDB);
    public static readonly SKColor Orange = new(0xF2, 0x8A, 0x2C);
    public static readonly SKColor Red = new(0xE0, 0x47, 0x4C);
    public static readonly SKColor Grey = new(0x8A, 0x94, 0xA6);
    public static readonly SKColor Paper = new(0xF5, 0xF7, 0xFB);
    public static readonly SKColor Ink = new(0x1A, 0x22, 0x33);
    public static readonly SKColor White = SKColors.White;
}
