/*
 * Tests the loading of pictures, atlases, kit materials, sounds and texts, and the recolouring of
 * figures in a team's kit. The constructor writes a small asset tree to a temporary folder and
 * then points Assets.Root at it, so the loading tests read real files. The recolouring tests
 * compare single pixels from KitComposer, for one sprite and for a whole atlas. The last theories
 * check the one-byte mask code and the pattern rule on plain numbers, without files. Assets.Root
 * is static, so Dispose resets it after each test.
 */
using Microsoft.Xna.Framework;
using RunChase.Catalogue;
using RunChase.Platform;
using Vector2 = System.Numerics.Vector2;
using Vector4 = System.Numerics.Vector4;

namespace RunChase.Platform.Tests;

public sealed class AssetTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each one gets a folder and
    /// files of its own.
    /// </summary>
    private readonly string root = Directory.CreateTempSubdirectory("assets-").FullName;

    public AssetTests()
    {
        new HeadlessHost();
        Write("UI/dot.png", Png(2, 2, Color.Red));
        // Atlas 4 × 2: left half white shirt, right half a pad.
        Write("Figures/Man.png", Png(4, 2, Color.White));
        // Pivots are fractions of the sprite, while marks are either a pair or a single number.
        // The sprites are listed out of alphabetical order on purpose of the Names check: "stand"
        // comes before "pad" here and after it there.
        File.WriteAllText(Path.Combine(root, "Figures/Man.atlas.json"), """
            { "w": 4, "h": 2, "sprites": [
              { "name": "stand", "x": 0, "y": 0, "w": 2, "h": 2, "px": 0.5, "py": 0, "marks": { "bat": [1, 2], "reach": 3 } },
              { "name": "pad", "x": 2, "y": 0, "w": 2, "h": 2, "border": [1, 1, 1, 1] } ] }
            """);
        // Kit mask: first column primary (red), second secondary (green), pad none.
        var kit = new byte[4 * 2 * 4];
        // Four bytes a pixel, red first. For y = 1 the writes go to byte 16, the red of pixel (0,
        // 1), and byte 21, the green of pixel (1, 1). Columns 2 and 3 stay zero, so the pad has no
        // kit.
        for (int y = 0; y < 2; y++)
        {
            kit[((y * 4) + 0) * 4] = 255;
            kit[(((y * 4) + 1) * 4) + 1] = 255;
        }
        Write("Figures/Man.kit.png", PngWriter.Encode(4, 2, kit));
        File.WriteAllText(Path.Combine(root, "Kits/Blue.mat.json"), """{ "name": "Blue", "primary": "#0000FF", "secondary": "#FFFF00", "pattern": "plain" }""");
        File.WriteAllText(Path.Combine(root, "Kits/Broken.mat.json"), "{ nope");
        File.WriteAllText(Path.Combine(root, "Text/hello.txt"), "hi");
        Write("Sounds/tick.wav", Wav(8000, 800));
        // Set last, when the whole tree is on disk, so nothing can be looked up in a half-written
        // folder.
        Assets.Root = root;
    }

    public void Dispose()
    {
        // The root is reset before the folder goes, so Assets does not keep pointing at a deleted
        // path.
        Assets.ResetRoot();
        Directory.Delete(root, true);
    }

    [Fact]
    public void LoadsPicturesAtlasRegionsMaterialsSoundsAndTexts()
    {
        var dot = Assets.LoadSprite("UI/dot")!;
        Assert.Equal((2, 2), (dot.Width, dot.Height));
        Assert.Equal(Color.Red, dot.Texture.GetPixel(1, 1));

        var stand = Assets.LoadSprite("Figures/Man#stand")!;
        Assert.Equal(new Vector2(0.5f, 0f), stand.Pivot);
        Assert.Equal(new Vector2(1, 2), stand.Mark("bat"));
        // A mark given as one number becomes the x of a vector with y 0.
        Assert.Equal(new Vector2(3, 0), stand.Mark("reach"));
        Assert.NotNull(stand.KitMask);
        Assert.Equal(new Vector4(1), Assets.LoadAtlas("Figures/Man")!.Get("pad")!.Border);
        Assert.Equal(["pad", "stand"], Assets.LoadAtlas("Figures/Man")!.Names);

        var blue = Assets.LoadMaterial("Kits/Blue")!;
        Assert.Equal(("Blue", Color.Blue, Color.Yellow), (blue.Name, blue.Primary, blue.Secondary));
        // 800 samples at 8000 a second last 0.1 s; the 3 is the number of decimals compared.
        Assert.Equal(0.1f, Assets.LoadClip("Sounds/tick")!.Length, 3);
        Assert.Equal("hi", Assets.LoadText("Text/hello"));
        // The picture, its kit mask and its JSON share one asset name, so three files give a
        // single entry.
        Assert.Equal(["Figures/Man"], Assets.LoadAll("Figures"));
        // Listing goes by file name and does not parse, so the broken material is listed although
        // loading it gives null.
        Assert.Equal(["Kits/Blue", "Kits/Broken"], Assets.LoadAll("Kits"));
    }

    [Theory]
    [InlineData("UI/missing")]
    [InlineData("Figures/Man#nosuch")]
    [InlineData("../outside")]
    [InlineData("/etc/passwd")]
    [InlineData("UI/../../outside")]
    public void MissingUnsafeOrBrokenAssetsGiveNullAndALogLine(string path)
    {
        Log.StartCapture();
        Assert.Null(Assets.LoadSprite(path));
        Log.StopCapture();
        // Exactly one line is expected for each path, whether the file is missing, the atlas lacks
        // the sprite or the path leads out of the root.
        Assert.Single(Log.Captured);
    }

    [Fact]
    public void BrokenFilesGiveNullNotAnError()
    {
        Write("UI/bad.png", [1, 2, 3]);
        Assert.Null(Assets.LoadSprite("UI/bad"));
        Assert.Null(Assets.LoadMaterial("Kits/Broken"));
        // The name exists only as a text file, which must not be taken for a sound.
        Assert.Null(Assets.LoadClip("Text/hello"));
    }

    [Fact]
    public void KitColoursOnlyTheMaskedPixelsAndKeepsShading()
    {
        var stand = Assets.LoadSprite("Figures/Man#stand")!;
        // The shirt is white, so multiplying by the kit colour gives that colour pure: blue under
        // the red mask column, yellow under the green one.
        var kit = KitComposer.Compose(stand, Assets.LoadMaterial("Kits/Blue")!);
        Assert.Equal(Color.Blue, kit.GetPixel(0, 0));   // primary area
        Assert.Equal(Color.Yellow, kit.GetPixel(1, 0)); // secondary area
        var pad = Assets.LoadSprite("Figures/Man#pad")!;
        var padKit = KitComposer.Compose(pad, new Material("Red", Color.Red, Color.Red));
        Assert.Equal(Color.White, padKit.GetPixel(0, 1)); // no mask: unchanged

        // Grey shading stays: half grey times blue is half blue.
        var grey = new Sprite("g", new Texture("g", 1, 1, [128, 128, 128, 255]), 0, 0, 1, 1, Vector2.Zero) { KitMask = new KitMask("m", 1, 1, [KitMask.Encode(1, 0)]) };
        Assert.Equal(new Color(0, 0, 128), KitComposer.Compose(grey, new Material("b", Color.Blue, Color.Blue)).GetPixel(0, 0));
    }

    [Fact]
    public void PicturesAreSizedWithoutDecodingAndDecodedAgainAfterADrop()
    {
        var atlas = Assets.LoadAtlas("Figures/Man")!;
        var dot = Assets.LoadTexture("UI/dot")!;
        Assert.Equal((4, 2, 2, 2), (atlas.Texture.Width, atlas.Texture.Height, dot.Width, dot.Height));
        // The sizes above are known although no pixels are held; the first GetPixel below is what
        // decodes the picture.
        Assert.False(atlas.Texture.HasPixels);
        Assert.False(dot.HasPixels);

        Assert.Equal(Color.Red, dot.GetPixel(0, 1));
        Assert.True(dot.HasPixels);
        dot.DropPixels();
        Assert.False(dot.HasPixels);
        // Reading after the drop decodes the file again, so callers may drop pixels at any time
        // without losing the picture.
        Assert.Equal(Color.Red, dot.GetPixel(1, 0));

        // Pixels made in memory cannot be read again, so they stay.
        var made = Texture.Solid("made", 1, 1, Color.Green);
        made.DropPixels();
        Assert.Equal(Color.Green, made.GetPixel(0, 0));
    }

    [Fact]
    public void AnAtlasRecolouredWholeMatchesEachSpriteRecolouredAlone()
    {
        var atlas = Assets.LoadAtlas("Figures/Man")!;
        var blue = Assets.LoadMaterial("Kits/Blue")!;
        var whole = atlas.Kit(blue);
        // The same material gives the same texture object, so the recolouring is done once and
        // shared.
        Assert.Same(whole, atlas.Kit(blue));
        Assert.Equal((4, 2), (whole.Width, whole.Height));
        Assert.Equal(Color.Blue, whole.GetPixel(0, 0));
        // Composing read the atlas and its mask for the moment only.
        Assert.False(atlas.Texture.HasPixels);
        foreach (var name in atlas.Names)
        {
            var sprite = atlas.Get(name)!;
            Assert.Same(atlas, sprite.Atlas);
            var alone = KitComposer.Compose(sprite, blue);
            for (int y = 0; y < sprite.Height; y++)
            {
                for (int x = 0; x < sprite.Width; x++)
                {
                    // Sprite pixels are local while the whole texture uses atlas coordinates:
                    // pixel (0, 0) of the pad, whose X is 2, is compared with (2, 0).
                    Assert.Equal(alone.GetPixel(x, y), whole.GetPixel(sprite.X + x, sprite.Y + y));
                }
            }
        }
    }

    // A 5 × 1 atlas: a kit sprite on pixels 0-1, a plain one on 3-4; pixel 2 is in both rings.
    [Theory]
    [InlineData("a", "b", 255)] // the plain sprite's name comes later: its ring (no kit) wins
    [InlineData("b", "a", 0)] // the kit sprite's does: the shared pixel takes the kit
    public void WhereTwoRingsMeetTheLaterNameWinsAndTheAtlasItselfIsLeftAlone(string kitName, string plainName, byte red)
    {
        var texture = Texture.Solid("atlas", 5, 1, Color.White);
        // Pixels 0 and 1 are full primary. Pixel 2 has no kit of its own, so it can only turn blue
        // through the ring around the kit sprite.
        var mask = new KitMask("m", 5, 1, [127, 127, 0, 0, 0]);
        var sprites = new[]
        {
            new Sprite(kitName, texture, 0, 0, 2, 1, Vector2.Zero) { KitMask = mask },
            new Sprite(plainName, texture, 3, 0, 2, 1, Vector2.Zero) { KitMask = mask },
        };
        var atlas = new SpriteAtlas("atlas", texture, sprites, mask);
        var px = KitComposer.ComposeAtlas(atlas, new Material("blue", Color.Blue, Color.Blue));

        Assert.Equal([0, 0, 255, 255], px[0..4]);
        // Pixel 2 is bytes 8 to 11. With red 0 it reads (0, 0, 255, 255), the blue kit; with red
        // 255 it is still white.
        Assert.Equal([red, red, 255, 255], px[8..12]);
        Assert.Equal([255, 255, 255, 255], px[12..16]);
        Assert.Equal(Color.White, texture.GetPixel(0, 0));
    }

    [Theory]
    [InlineData(0f, 0f, 0, 0f, 0f)]
    [InlineData(1f, 0f, 127, 1f, 0f)]
    [InlineData(0f, 1f, 255, 0f, 1f)]
    [InlineData(0.5f, 0f, 64, 0.504f, 0f)]
    [InlineData(0f, 0.25f, 160, 0f, 0.252f)]
    [InlineData(0.6f, 0.4f, 127, 1f, 0f)]     // shared edge pixel: the larger kit takes it whole
    [InlineData(0.002f, 0f, 1, 0.008f, 0f)]   // the faintest kit is kept, not lost
    public void AKitMaskPixelIsOneByte(float primary, float secondary, byte encoded, float backPrimary, float backSecondary)
    {
        // The rows fit 127 steps for each kit colour, primary from 0 and secondary from 128. So
        // 0.5 × 127 rounds to 64 and comes back as 64 / 127 = 0.504, and 0.25 gives 128 + 32 = 160
        // and comes back as 32 / 127 = 0.252. A weight of 0.002 would round to 0 but is held at 1.
        Assert.Equal(encoded, KitMask.Encode(primary, secondary));
        var (p, s) = KitMask.Weights(encoded);
        Assert.Equal(backPrimary, p, 0.002f);
        Assert.Equal(backSecondary, s, 0.002f);
    }

    [Theory]
    [InlineData(KitPattern.Plain, 60, 60, true)]
    [InlineData(KitPattern.Halves, 10, 30, true)]
    [InlineData(KitPattern.Halves, 40, 30, false)]
    [InlineData(KitPattern.Stripes, 3, 30, true)]   // bands of 64 / 8 = 8 px
    [InlineData(KitPattern.Stripes, 12, 30, false)]
    [InlineData(KitPattern.Hoops, 30, 2, true)]     // bands of 64 / 12 = 5 px
    [InlineData(KitPattern.Hoops, 30, 7, false)]
    [InlineData(KitPattern.Sash, 32, 32, false)]    // the diagonal band through the middle
    [InlineData(KitPattern.Sash, 60, 60, true)]
    public void PatternsPickPrimaryOrSecondaryAcrossTheKit(KitPattern pattern, int x, int y, bool primary)
    {
        // On a kit 64 wide, x 3 falls in stripe 0 and x 12 in stripe 1 (12 / 8). For hoops y
        // decides instead: 2 is in band 0 and 7 in band 1 (7 / 5). Even bands take the primary
        // colour.
        Assert.Equal(primary, KitComposer.UsesPrimary(pattern, x, y, 64, 64));
    }

    private void Write(string path, byte[] bytes)
    {
        string full = Path.Combine(root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        // The constructor writes to Kits and Text with File.WriteAllText, which creates no
        // folders, so they are made here on the first call. Creating a folder that exists does
        // nothing.
        Directory.CreateDirectory(Path.Combine(root, "Kits"));
        Directory.CreateDirectory(Path.Combine(root, "Text"));
        File.WriteAllBytes(full, bytes);
    }

    private static byte[] Png(int w, int h, Color c) => PngWriter.Encode(w, h, Texture.Solid("x", w, h, c).Pixels);

    /// <summary>
    /// The samples are all zero, so the sound is silent and only its length, samples / rate,
    /// matters.
    /// </summary>
    private static byte[] Wav(int rate, int samples) => WavFile.Encode(new float[samples], rate);
}
