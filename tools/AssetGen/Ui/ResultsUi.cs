/*
 * Renders words, pills and backgrounds into a single atlas. Write goes through two tables of name,
 * text and colour, then adds the backgrounds and headings one by one before writing the atlas out.
 * Each sprite gets a fixed canvas size and a callback that paints it. The painting methods mostly
 * hold coordinates worked out for that size, so a sprite's dimensions and its painter have to
 * change together.
 */
using RunChase.AssetGen.Core;
using SkiaSharp;

namespace RunChase.AssetGen.Ui;

/// <summary>Ball results, timing grades, their backgrounds and the end-of-chase headings.</summary>
public static class ResultsUi
{
    public static void Write(AssetOutput output)
    {
        var a = new AtlasBuilder("UI/Results");
        var results = new (string Name, string Text, SKColor Color)[]
        {
            ("result_dot", "DOT BALL", new SKColor(0xDD, 0xE3, 0xEC)),
            ("result_1", "1 RUN", SKColors.White),
            ("result_2", "2 RUNS", SKColors.White),
            ("result_3", "3 RUNS", SKColors.White),
            ("result_four", "FOUR!", Palette.Gold),
            ("result_six", "SIX!", new SKColor(0xFF, 0xD2, 0x3A)),
            ("result_bowled", "BOWLED!", new SKColor(0xFF, 0x6A, 0x5A)),
            ("result_caught", "CAUGHT!", new SKColor(0xFF, 0x6A, 0x5A)),
            ("result_runout", "RUN OUT!", new SKColor(0xFF, 0x6A, 0x5A)),
        };
        foreach (var (name, text, color) in results)
        {
            // Chosen by sprite name, so renaming either of these two would quietly drop its text
            // from 130 to 96.
            bool big = name is "result_four" or "result_six";
            a.Add(UiShapes.Sprite(name, 520, 200, c => BigWord(c, text, color, big ? 130 : 96, 520, 200)));
        }
        // Colours mirror around "PERFECT!": the same distance early or late has the same colour,
        // so edit them in pairs.
        var timing = new (string Name, string Text, SKColor Color)[]
        {
            ("timing_too_early", "TOO EARLY", new SKColor(0xE0, 0x47, 0x4C)),
            ("timing_early", "EARLY", new SKColor(0xF2, 0x8A, 0x2C)),
            ("timing_just_early", "JUST EARLY", new SKColor(0xE8, 0xC0, 0x2E)),
            ("timing_perfect", "PERFECT!", new SKColor(0x2E, 0xB5, 0x6A)),
            ("timing_just_late", "JUST LATE", new SKColor(0xE8, 0xC0, 0x2E)),
            ("timing_late", "LATE", new SKColor(0xF2, 0x8A, 0x2C)),
            ("timing_too_late", "TOO LATE", new SKColor(0xE0, 0x47, 0x4C)),
        };
        foreach (var (name, text, color) in timing)
        {
            a.Add(UiShapes.Sprite(name, 480, 120, c => Pill(c, text, color)));
        }
        a.Add(UiShapes.Sprite("result_bg_boundary", 1080, 260, BoundaryBand, pivotX: 0));
        // The corner curves end 2 + 36 = 38 pixels in, within the 44 given for each of the four
        // sides; a larger radius needs larger numbers there.
        a.Add(UiShapes.Sprite("result_bg_normal", 128, 128, c =>
        {
            using var f = Draw.Fill(new SKColor(0x10, 0x1C, 0x34, 200));
            c.DrawRoundRect(SKRect.Create(2, 2, 124, 124), 36, 36, f);
        }, new[] { 44, 44, 44, 44 }));
        a.Add(UiShapes.Sprite("heading_win", 760, 200, c => Heading(c, "YOU WIN!", Palette.Gold, true)));
        a.Add(UiShapes.Sprite("heading_lose", 760, 200, c => Heading(c, "YOU LOSE", new SKColor(0xB8, 0xC2, 0xCE), false)));
        a.Write(output);
    }

    /// <summary>
    /// Draws the word twice at the same place: first with outline and shadow, then plain, so the
    /// outline cannot eat into the letters. Position, size and maxWidth must match in both calls.
    /// The outline grows with the text, about 18 at size 130 and 13 at 96.
    /// </summary>
    private static void BigWord(SKCanvas c, string text, SKColor color, float size, int w, int h)
    {
        Draw.TextCentred(c, text, w / 2f, h / 2f + 4, size, color, maxWidth: w - 40, outline: new SKColor(0x12, 0x1A, 0x2C), outlineWidth: size * 0.14f, shadow: new SKColor(0, 0, 0, 120));
        Draw.TextCentred(c, text, w / 2f, h / 2f + 4, size, color, maxWidth: w - 40);
    }

    private static void Pill(SKCanvas c, string text, SKColor color)
    {
        // A radius of 46 is half the height of 92, which makes the ends full half-circles. The
        // text limit of 410 leaves 25 on each side of the 460 width.
        var r = SKRect.Create(10, 14, 460, 92);
        UiShapes.Button(c, r, color, 46);
        Draw.TextCentred(c, text, 240, 56, 54, SKColors.White, maxWidth: 410, outline: Draw.Shade(color, 0.45f), outlineWidth: 7);
    }

    private static void BoundaryBand(SKCanvas c)
    {
        // Fades in over the first 18 percent, about 194 pixels, and out over the last. Each
        // transparent end repeats the red, green and blue of its neighbour, so only the opacity
        // changes along the fade.
        using var g = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(1080, 0),
            new[] { new SKColor(0xC2, 0x2E, 0x48, 0), new SKColor(0xC2, 0x2E, 0x48, 230), new SKColor(0xF2, 0x8A, 0x2C, 230), new SKColor(0xF2, 0x8A, 0x2C, 0) },
            new[] { 0f, 0.18f, 0.82f, 1f }, SKShaderTileMode.Clamp);
        using var p = new SKPaint { Shader = g, IsAntialias = true };
        using var path = new SKPath();
        path.MoveTo(0, 40);
        path.LineTo(1080, 10);
        path.LineTo(1080, 220);
        path.LineTo(0, 250);
        path.Close();
        c.DrawPath(path, p);
        using var stripe = Draw.Fill(new SKColor(255, 255, 255, 60));
        using var s1 = new SKPath();
        // Follows the slope of the band, 30 pixels up from left to right, and stays 12 below its
        // top edge at both ends.
        s1.MoveTo(0, 52);
        s1.LineTo(1080, 22);
        s1.LineTo(1080, 32);
        s1.LineTo(0, 62);
        s1.Close();
        c.DrawPath(s1, stripe);
    }

    private static void Heading(SKCanvas c, string text, SKColor color, bool win)
    {
        if (win)
        {
            for (int i = 0; i < 5; i++)
            {
                // Stars are 70 apart around x = 380, the middle of the 760 canvas: 240, 310, 380,
                // 450 and 520. The row arches, with y at 36 in the middle and 52 at the ends.
                float x = 380 + (i - 2) * 70;
                float y = 36 + MathF.Abs(i - 2) * 8;
                UiShapes.Star(c, x, y, i == 2 ? 28 : 20, Palette.Gold);
            }
        }
        // Drawn after the stars, so the letters cover them where they meet, and in two passes like
        // BigWord.
        Draw.TextCentred(c, text, 380, 124, 110, color, maxWidth: 700, outline: new SKColor(0x12, 0x1A, 0x2C), outlineWidth: 16, shadow: new SKColor(0, 0, 0, 120));
        Draw.TextCentred(c, text, 380, 124, 110, color, maxWidth: 700);
    }
}
