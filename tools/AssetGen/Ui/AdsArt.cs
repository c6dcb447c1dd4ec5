/*
 * Draws the advert pictures and writes the JSON configuration that names the in-house ones. Write
 * goes through two tables, Posters for the tall pictures and Strips for the banners, and hands
 * each row to WritePoster or WriteStrip, then makes the in-house pair the same way. A poster row
 * carries its emblem as a delegate, so WritePoster lays out the shared parts and calls the row's
 * drawing method at a fixed centre. The emblem methods draw around the point they are given and
 * leave the canvas transform as they found it.
 */
using RunChase.AssetGen.Core;
using SkiaSharp;

namespace RunChase.AssetGen.Ui;

/// <summary>
/// Ad creatives: full-screen posters and banner strips with playing tips and the game's own modes
/// and power-ups, for the stand-in network and the in-house ads; and the bundled configuration.
/// </summary>
public static class AdsArt
{
    /// <summary>
    /// The layout in WritePoster uses literal positions based on this size, such as 270 for the
    /// middle, so a change here means changing those as well.
    /// </summary>
    private const int PosterW = 540, PosterH = 960;

    /// <summary>
    /// Emblem receives the canvas and the centre point. Name only builds the output path in Write;
    /// WritePoster itself never reads it.
    /// </summary>
    private sealed record Poster(string Name, string Kicker, string Title, string[] Lines, SKColor Top, SKColor Bottom, Action<SKCanvas, float, float> Emblem);

    /// <summary>
    /// Order matters in one place: Write takes the entry at index 2, the tournament, as the base of
    /// the in-house poster.
    /// </summary>
    private static readonly Poster[] Posters =
    [
        new("tip_timing", "PLAYING TIP", "TIME YOUR SWIPE", ["Swipe as the ball reaches the bat:", "a perfect frame sends it furthest."], new(0x1C, 0x5A, 0x3A), new(0x0A, 0x22, 0x18), Ball),
        new("tip_running", "PLAYING TIP", "CALL YOUR RUNS", ["Tap RUN while the fielder chases,", "tap again to send the batsmen back."], new(0x2A, 0x3E, 0x7A), new(0x0E, 0x14, 0x2E), Stumps),
        new("mode_tournament", "PLAY NOW", "THE TOURNAMENT", ["Eight teams, fifty-six fixtures", "and a knockout to the final."], new(0x7A, 0x2A, 0x5A), new(0x24, 0x0A, 0x1E), Trophy),
        new("mode_quick", "PLAY NOW", "QUICK CHALLENGE", ["Pick two sides and chase", "the target in a single match."], new(0x8A, 0x4A, 0x12), new(0x2A, 0x12, 0x04), Bat),
        new("powerups", "POWER-UPS", "SUPER SHOT", ["Watch a short video to earn", "timing, accuracy and strength boosts."], new(0x5A, 0x1E, 0x8A), new(0x16, 0x08, 0x2A), Bolt),
    ];

    private static readonly (string Name, string Text, SKColor Colour)[] Strips =
    [
        ("strip_tournament", "THE TOURNAMENT: 8 TEAMS, 1 TROPHY", new(0x7A, 0x2A, 0x5A)),
        ("strip_tip", "TIP: SWIPE AS THE BALL REACHES THE BAT", new(0x1C, 0x5A, 0x3A)),
        ("strip_powerups", "EARN POWER-UPS: SUPER SHOT, REVERSE BALL", new(0x5A, 0x1E, 0x8A)),
    ];

    public static void Write(AssetOutput output)
    {
        foreach (var p in Posters)
        {
            WritePoster(output, "Ads/Network/" + p.Name, p);
        }
        foreach (var (name, text, colour) in Strips)
        {
            WriteStrip(output, "Ads/NetworkBanner/" + name, text, colour, 720, 100);
        }
        // The copy keeps the title, colours and trophy of the tournament poster and replaces only
        // the kicker and lines. Its path is passed separately, so the unchanged Name does no harm.
        WritePoster(output, "Ads/InHouse/interstitial", Posters[2] with { Kicker = "FROM THE MAKERS", Lines = ["Take your side all the way", "to the final. Tap to find out more."] });
        WriteStrip(output, "Ads/InHouse/banner", "FROM THE MAKERS: TAKE YOUR SIDE TO THE FINAL", new(0x14, 0x4A, 0x7A), 864, 80);
        output.WriteJson("Ads/AdConfig", DefaultConfig());
    }

    // The configuration shipped with the game: ads on through the stand-in network, the in-house pictures from the assets.
    private static object DefaultConfig() => new Dictionary<string, object>
    {
        ["adsData"] = new object[]
        {
            new Dictionary<string, object>
            {
                // Flags here are the strings "on" and "yes", not JSON booleans, while
                // in_house_ads_app_id is a number.
                ["app_id"] = "org.runchase.desktop",
                ["ads_show_flag"] = "on",
                ["am_app_id"] = "standin-app",
                ["am_interstitial"] = "standin-interstitial",
                ["am_banner"] = "standin-banner",
                ["am_reward_video"] = "standin-rewarded",
                ["is_available_on_store"] = "yes",
                ["other_app_url"] = "https://runchase.example.org/next",
                ["title"] = "A NEW SEASON",
                ["body_text"] = "This edition is no longer offered. The new one carries on your chase.",
                ["button_text"] = "GET IT",
                ["show_ad_lable"] = "yes",
                ["in_house_ads_app_id"] = 0,
            },
        },
        ["inHouseAdsData"] = new object[]
        {
            new Dictionary<string, object>
            {
                // The two picture names repeat the paths Write gives to WritePoster and
                // WriteStrip, with .png added, so renaming a picture means changing both places.
                ["interstitial_ads_image"] = "asset:Ads/InHouse/interstitial.png",
                ["interstitial_ads_url"] = "https://runchase.example.org/tournament",
                ["banner_ads_image"] = "asset:Ads/InHouse/banner.png",
                ["banner_ads_url"] = "https://runchase.example.org/tournament",
            },
        },
    };

    private static void WritePoster(AssetOutput output, string path, Poster p)
    {
        var (bmp, c) = Draw.Surface(PosterW, PosterH);
        using (bmp)
        using (c)
        {
            using var g = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, PosterH), [p.Top, p.Bottom], null, SKShaderTileMode.Clamp);
            using var gp = new SKPaint { Shader = g };
            c.DrawRect(0, 0, PosterW, PosterH, gp);
            // Light rays behind the emblem.
            using var ray = Draw.Fill(new SKColor(255, 255, 255, 18));
            // Twelve wedges start 30 degrees apart and are about 13 degrees wide, leaving gaps of
            // about 17. Their length of 700 passes the farthest corner, some 622 from the centre,
            // so no ray ends inside the picture.
            for (int i = 0; i < 12; i++)
            {
                using var path2 = new SKPath();
                double a0 = i * Math.PI / 6, a1 = a0 + Math.PI / 14;
                path2.MoveTo(270, 400);
                path2.LineTo(270 + (float)(Math.Cos(a0) * 700), 400 + (float)(Math.Sin(a0) * 700));
                path2.LineTo(270 + (float)(Math.Cos(a1) * 700), 400 + (float)(Math.Sin(a1) * 700));
                path2.Close();
                c.DrawPath(path2, ray);
            }
            // The glow reaches zero alpha at radius 200, the same radius as the circle, so no edge
            // shows. It goes over the rays but under the emblem.
            using var glow = SKShader.CreateRadialGradient(new SKPoint(270, 400), 200, [new SKColor(255, 255, 255, 90), new SKColor(255, 255, 255, 0)], null, SKShaderTileMode.Clamp);
            using var glp = new SKPaint { Shader = glow };
            c.DrawCircle(270, 400, 200, glp);
            p.Emblem(c, 270, 400);
            Draw.TextCentred(c, p.Kicker, 270, 110, 30, Palette.Gold);
            // A maximum width of 500 keeps 20 free on each side of the 540-wide poster.
            Draw.TextCentred(c, p.Title, 270, 170, 52, SKColors.White, maxWidth: 500, outline: new SKColor(0, 0, 0, 120), outlineWidth: 4);
            // Two lines land at 660 and 702. A third at 744 would still clear the button, whose
            // top is at 800, but a fourth at 786 would run up against it.
            float y = 660;
            foreach (var line in p.Lines)
            {
                Draw.TextCentred(c, line, 270, y, 26, new SKColor(0xE6, 0xEC, 0xF6), Draw.Regular, maxWidth: 500);
                y += 42;
            }
            var button = SKRect.Create(120, 800, 300, 80);
            UiShapes.Button(c, button, Palette.Green, 36);
            Draw.TextCentred(c, "PLAY", 270, 840, 36, SKColors.White);
            // Pending drawing is flushed while the canvas is still open, before the bitmap is
            // written.
            c.Flush();
            output.WritePng(path, bmp);
        }
    }

    // A strip w × h, its text sized to the height.
    private static void WriteStrip(AssetOutput output, string path, string text, SKColor colour, int w, int h)
    {
        var (bmp, c) = Draw.Surface(w, h);
        using (bmp)
        using (c)
        {
            using var g = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(w, 0), [colour, Draw.Shade(colour, 0.45f)], null, SKShaderTileMode.Clamp);
            using var gp = new SKPaint { Shader = g };
            c.DrawRect(0, 0, w, h, gp);
            // Sizes follow the height: at 100 high the ball sits at x 60 with a radius of about
            // 35, so it ends near x 95.
            Ball(c, h * 0.6f, h / 2f, h * 0.0032f);
            // The text area runs from 1.4 h to w - 0.2 h. For 720 by 100 that is 140 to 700,
            // centred on 420, which keeps long text off the ball.
            Draw.TextCentred(c, text, (w + h * 1.2f) / 2f, h / 2f, h * 0.3f, SKColors.White, maxWidth: w - h * 1.6f);
            c.Flush();
            output.WritePng(path, bmp);
        }
    }

    /// <summary>
    /// This overload has the signature the Emblem delegate needs and draws at full size.
    /// </summary>
    private static void Ball(SKCanvas c, float x, float y) => Ball(c, x, y, 1f);

    private static void Ball(SKCanvas c, float x, float y, float s)
    {
        // The light spot sits up and to the left of the centre, and the rim farthest from it lies
        // beyond the gradient's radius, where clamping holds the dark colour.
        using var leather = SKShader.CreateRadialGradient(new SKPoint(x - 30 * s, y - 30 * s), 130 * s, [new SKColor(0xE8, 0x3A, 0x3A), new SKColor(0x7A, 0x10, 0x14)], null, SKShaderTileMode.Clamp);
        using var lp = new SKPaint { Shader = leather, IsAntialias = true };
        c.DrawCircle(x, y, 110 * s, lp);
        using var seam = Draw.Stroke(new SKColor(0xF6, 0xE6, 0xC8), 6 * s);
        // Each seam is part of a circle as large as the ball but shifted 40 sideways. The arcs
        // bulge outwards to 70 on either side, inside the 110 radius.
        c.DrawArc(SKRect.Create(x - 150 * s, y - 110 * s, 220 * s, 220 * s), -50, 100, false, seam);
        c.DrawArc(SKRect.Create(x - 70 * s, y - 110 * s, 220 * s, 220 * s), 130, 100, false, seam);
    }

    private static void Stumps(SKCanvas c, float x, float y)
    {
        using var wood = Draw.Fill(new SKColor(0xF0, 0xD8, 0xA0));
        using var edge = Draw.Stroke(new SKColor(0x6A, 0x48, 0x20), 4);
        foreach (float dx in new[] { -60f, 0f, 60f })
        {
            var r = SKRect.Create(x + dx - 14, y - 120, 28, 250);
            c.DrawRoundRect(r, 10, 10, wood);
            c.DrawRoundRect(r, 10, 10, edge);
        }
        // Drawn last and 2 units lower than the stump tops, so the bail covers their upper edge;
        // it sticks out 6 past the outer stumps.
        var bail = SKRect.Create(x - 80, y - 136, 160, 18);
        c.DrawRoundRect(bail, 8, 8, wood);
        c.DrawRoundRect(bail, 8, 8, edge);
    }

    private static void Trophy(SKCanvas c, float x, float y)
    {
        using var gold = SKShader.CreateLinearGradient(new SKPoint(x - 100, 0), new SKPoint(x + 100, 0), [new SKColor(0xFF, 0xE2, 0x7A), new SKColor(0xC8, 0x8A, 0x10)], null, SKShaderTileMode.Clamp);
        using var gp = new SKPaint { Shader = gold, IsAntialias = true };
        using var cup = new SKPath();
        // The outline goes down the right side from rim to foot and back up the left with mirrored
        // points, so a change to one side needs its twin.
        cup.MoveTo(x - 100, y - 130);
        cup.LineTo(x + 100, y - 130);
        cup.CubicTo(x + 100, y + 10, x + 40, y + 40, x + 16, y + 50);
        cup.LineTo(x + 16, y + 100);
        cup.LineTo(x + 60, y + 130);
        cup.LineTo(x - 60, y + 130);
        cup.LineTo(x - 16, y + 100);
        cup.LineTo(x - 16, y + 50);
        cup.CubicTo(x - 40, y + 40, x - 100, y + 10, x - 100, y - 130);
        cup.Close();
        c.DrawPath(cup, gp);
        using var handle = Draw.Stroke(new SKColor(0xE0, 0xAA, 0x30), 14);
        // Only the outer half of each ellipse is drawn: this arc goes round the left side, the
        // next round the right.
        c.DrawArc(SKRect.Create(x - 150, y - 120, 90, 100), 90, 180, false, handle);
        c.DrawArc(SKRect.Create(x + 60, y - 120, 90, 100), -90, 180, false, handle);
        UiShapes.Star(c, x, y - 50, 36);
    }

    private static void Bat(SKCanvas c, float x, float y)
    {
        c.Save();
        // The turn of 30 degrees anticlockwise about the emblem's centre lets blade and grip be
        // given as upright rectangles.
        c.RotateDegrees(-30, x, y);
        using var blade = Draw.Fill(new SKColor(0xEC, 0xD3, 0x9C));
        using var edge = Draw.Stroke(new SKColor(0x7A, 0x56, 0x2A), 4);
        var r = SKRect.Create(x - 40, y - 110, 80, 220);
        c.DrawRoundRect(r, 24, 24, blade);
        c.DrawRoundRect(r, 24, 24, edge);
        using var grip = Draw.Fill(new SKColor(0x2C, 0x2E, 0x3C));
        // The grip reaches 10 into the blade, so no gap opens between them.
        c.DrawRoundRect(SKRect.Create(x - 14, y - 200, 28, 100), 10, 10, grip);
        c.Restore();
        // Placed after Restore, so the offset is in unrotated space: beside the blade's lower end,
        // which the turn has swung to the right.
        Ball(c, x + 110, y + 90, 0.35f);
    }

    private static void Bolt(SKCanvas c, float x, float y)
    {
        using var bolt = new SKPath();
        bolt.MoveTo(x + 30, y - 150);
        bolt.LineTo(x - 70, y + 15);
        bolt.LineTo(x - 8, y + 15);
        bolt.LineTo(x - 40, y + 150);
        bolt.LineTo(x + 80, y - 35);
        bolt.LineTo(x + 16, y - 35);
        bolt.Close();
        using var bf = Draw.Fill(new SKColor(0xFF, 0xD8, 0x3A));
        using var be = Draw.Stroke(new SKColor(0x8A, 0x50, 0x00), 6);
        c.DrawPath(bolt, bf);
        // The outline follows the fill because half of its width lies inside the shape and would
        // otherwise be covered.
        c.DrawPath(bolt, be);
    }
}
