/*
 * Checks the generated atlases against what drawing needs from them: regions that stay apart, kit
 * masks that mark cloth, padding that repeats edges, and truthful opaque flags. Three tests scan
 * the assets folder for "*.atlas.json", turn each file name into a loader path with AtlasPath and
 * walk the atlas's sprites; the kit mask test reads one batsman frame. GeneratedAssets.Use must
 * run first in a test, because it sets the static root that Platform.Assets loads from. Sprite
 * coordinates are pixels of the whole picture, so the loops start at s.X and s.Y, not at zero.
 */
using RunChase.Platform;

namespace RunChase.Tests.Assets;

/// <summary>Atlas regions lie inside their picture, never overlap, and kit masks match their atlas.</summary>
public sealed class AtlasTests
{
    [Fact]
    public void RegionsFitTheirPictureAndDoNotOverlap()
    {
        GeneratedAssets.Use();
        var atlases = Directory.GetFiles(GeneratedAssets.Folder, "*.atlas.json", SearchOption.AllDirectories);
        // Without this floor an empty assets folder would pass, as the loop below would have
        // nothing to check.
        Assert.True(atlases.Length >= 14, $"only {atlases.Length} atlases");
        foreach (var file in atlases)
        {
            string path = AtlasPath(file);
            var atlas = Platform.Assets.LoadAtlas(path);
            Assert.True(atlas != null, path + " does not load");
            // The order by left edge is what lets the inner loop below stop early.
            var rects = atlas!.Names.Select(n => atlas.Get(n)!).OrderBy(s => s.X).ToList();
            for (int i = 0; i < rects.Count; i++)
            {
                var a = rects[i];
                Assert.True(a.X >= 0 && a.Y >= 0 && a.X + a.Width <= atlas.Texture.Width && a.Y + a.Height <= atlas.Texture.Height, $"{path}#{a.Name} leaves the picture");
                // Sorted by X, a later region starts at or right of a's left edge, so the first
                // one at or past a's right edge ends the search. With a at X 10 and 20 wide,
                // starts 10 to 29 are compared and 30 stops the loop: touching is allowed.
                for (int j = i + 1; j < rects.Count && rects[j].X < a.X + a.Width; j++)
                {
                    var b = rects[j];
                    // The loop condition has already settled the horizontal half. Vertically, a
                    // region from row 0, 8 high, and one starting at row 8 only touch, since 8 < 8
                    // is false.
                    bool overlap = b.Y < a.Y + a.Height && a.Y < b.Y + b.Height;
                    Assert.False(overlap, $"{path}: {a.Name} and {b.Name} overlap");
                }
            }
            // A mask is demanded only where a .kit.png lies beside the atlas.
            if (File.Exists(file.Replace(".atlas.json", ".kit.png")))
            {
                Assert.True(atlas.KitMask != null, path + ": kit mask not loaded (size differs?)");
            }
        }
    }

    [Fact]
    public void KitMaskCoversShirtButNotSkinOrPads()
    {
        GeneratedAssets.Use();
        var sprite = GeneratedAssets.Frame("Figures/Batsman", "stance", 0);
        var mask = sprite.KitMask!;
        int kit = 0, opaque = 0, kitWhereTransparent = 0;
        for (int y = sprite.Y; y < sprite.Y + sprite.Height; y++)
        {
            for (int x = sprite.X; x < sprite.X + sprite.Width; x++)
            {
                var (r, g) = mask.WeightsAt(x, y);
                var p = sprite.Texture.GetPixel(x, y);
                bool isKit = r + g > 0.5f;
                // Soft edge pixels, with alpha 1 to 200, count neither as opaque nor as clear.
                if (p.A > 200)
                {
                    opaque++;
                    kit += isKit ? 1 : 0;
                }
                else if (p.A == 0 && isKit)
                {
                    kitWhereTransparent++;
                }
            }
        }
        // With 300 kit pixels among 1000 opaque ones the share is 0.3. With no opaque pixel it is
        // NaN, which InRange rejects as well.
        double share = kit / (double)opaque;
        Assert.InRange(share, 0.2, 0.8);
        Assert.Equal(0, kitWhereTransparent);
    }

    [Fact]
    public void EdgePixelsRepeatIntoThePaddingSoStretchedSpritesKeepTheirEdges()
    {
        GeneratedAssets.Use();
        foreach (var file in Directory.GetFiles(GeneratedAssets.Folder, "*.atlas.json", SearchOption.AllDirectories))
        {
            string path = AtlasPath(file);
            var atlas = Platform.Assets.LoadAtlas(path)!;
            foreach (var s in atlas.Names.Select(n => atlas.Get(n)!))
            {
                var t = s.Texture;
                int right = s.X + s.Width - 1, bottom = s.Y + s.Height - 1;
                for (int y = s.Y - 1; y <= bottom + 1; y++)
                {
                    // The rows just outside take the nearest inner row, so this loop covers the
                    // corners too. For Y 10 and height 8, y runs from 9 to 18; 9 is compared with
                    // row 10 and 18 with row 17.
                    int inY = Math.Clamp(y, s.Y, bottom);
                    Assert.True(t.GetPixel(s.X - 1, y) == t.GetPixel(s.X, inY) && t.GetPixel(right + 1, y) == t.GetPixel(right, inY), $"{path}#{s.Name}: side edge not repeated at row {y}");
                }
                for (int x = s.X; x <= right; x++)
                {
                    Assert.True(t.GetPixel(x, s.Y - 1) == t.GetPixel(x, s.Y) && t.GetPixel(x, bottom + 1) == t.GetPixel(x, bottom), $"{path}#{s.Name}: top or bottom edge not repeated at column {x}");
                }
            }
        }
        // The 8 px white square behind every dimmer: stretched to the screen, its border is still white.
        var white = Platform.Assets.LoadAtlas("UI/Common")!.Get("white")!;
        Assert.Equal(255, white.Texture.GetPixel(white.X - 1, white.Y - 1).A);
    }

    [Fact]
    public void SpritesMarkedOpaqueAreOpaqueToTheLastPixelAndNoOthers()
    {
        // A sprite marked opaque is drawn without blending: one clear pixel would show as a dark speck.
        GeneratedAssets.Use();
        var marked = new List<string>();
        foreach (var file in Directory.GetFiles(GeneratedAssets.Folder, "*.atlas.json", SearchOption.AllDirectories))
        {
            string path = AtlasPath(file);
            var atlas = Platform.Assets.LoadAtlas(path)!;
            foreach (var s in atlas.Names.Select(n => atlas.Get(n)!))
            {
                // The equality works both ways: a marked sprite with a clear pixel fails, and so
                // does a fully opaque one that lacks the mark.
                Assert.True(s.Opaque == AllOpaque(s), $"{path}#{s.Name}: marked opaque {s.Opaque}, but its pixels say otherwise");
                if (s.Opaque)
                {
                    marked.Add(s.Name);
                }
            }
        }
        // The ground is the one picture that fills the screen in a match.
        Assert.Contains("ground", marked);
    }

    /// <summary>
    /// Reads the region without its padding and stops at the first pixel below alpha 255.
    /// </summary>
    private static bool AllOpaque(Sprite s)
    {
        for (int y = s.Y; y < s.Y + s.Height; y++)
        {
            for (int x = s.X; x < s.X + s.Width; x++)
            {
                if (s.Texture.GetPixel(x, y).A != 255)
                {
                    return false;
                }
            }
        }
        return true;
    }

    /// <summary>
    /// Turns UI/Common.atlas.json under the assets folder into "UI/Common", with forward slashes on
    /// each platform. The suffix is cut by length without a check, so pass only files that end in
    /// it.
    /// </summary>
    private static string AtlasPath(string file) => Path.GetRelativePath(GeneratedAssets.Folder, file).Replace('\\', '/')[..^".atlas.json".Length];
}
