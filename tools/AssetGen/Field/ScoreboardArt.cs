using RunChase.AssetGen.Core;
using SkiaSharp;

namespace RunChase.AssetGen.Field;

/// <summary>
/// The lit letters of the stadium scoreboard: one white glyph per character, all in cells of one
/// width so lines set like a real board; the game tints them.
/// </summary>
public static class ScoreboardArt
{
    public const string Characters = "0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZ/!.-:";
    public const int CellWidth = 36, CellHeight = 52;

    /// <summary>The atlas name of a character's glyph.</summary>
    public static string GlyphName(char ch) => "g" + (int)ch;

    public static void Write(AssetOutput output)
    {
        var atlas = new AtlasBuilder("Field/Scoreboard");
        foreach (char ch in Characters)
        {
            var (bmp, c) = Draw.Surface(CellWidth, CellHeight);
            using (c)
            {
                string s = ch.ToString();
                // A soft halo, then the bright letter, as bulbs behind frosted glass.
                using var blur = SKImageFilter.CreateBlur(2.5f, 2.5f);
                using var halo = new SKFont(Draw.Bold, 46) { Edging = SKFontEdging.Antialias };
                using var hp = new SKPaint { Color = new SKColor(255, 255, 255, 120), ImageFilter = blur, IsAntialias = true };
                float w = halo.MeasureText(s);
                float scale = Math.Min(1f, (CellWidth - 4) / Math.Max(1f, w));
                halo.Size = 46 * scale;
                w = halo.MeasureText(s);
                c.DrawText(s, (CellWidth - w) / 2, 43, halo, hp);
                using var lp = Draw.Fill(SKColors.White);
                c.DrawText(s, (CellWidth - w) / 2, 43, halo, lp);
            }
            atlas.Add(new AtlasSprite { Name = GlyphName(ch), Image = bmp, PivotX = CellWidth / 2f, PivotY = CellHeight / 2f, Trim = false });
        }
        atlas.Write(output);
    }
}
