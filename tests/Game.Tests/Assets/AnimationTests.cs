/*
 * Checks the generated figure pictures against what play expects of them. Clip looks a clip up in
 * the asset list for its frame count and marked frames, and GeneratedAssets.Frame gives a single
 * picture, whose named marks carry measured positions. Some tests compare those numbers with the
 * shot table or fixed ranges, while others count pixels of the bat's or ball's colour to see what
 * is really drawn. Tests call GeneratedAssets.Use before they read assets.
 */
using RunChase.Catalogue;

namespace RunChase.Tests.Assets;

/// <summary>Every figure clip has the frames and marked frames that play relies on.</summary>
public sealed class AnimationTests
{
    private const string Batsman = "Figures/Batsman";

    /// <summary>Each stroke of the shot table: clip, perfect frame, connect band (e = 0; a defensive stroke meets any ball the figure can reach) and direction.</summary>
    public static TheoryData<string, int, float, float, float> Shots
    {
        get
        {
            var rows = new TheoryData<string, int, float, float, float>();
            // Rows are read from the game's own shot table, so a new stroke is tested without a
            // change here. A stroke with no band limits gets -400 to 400.
            foreach (var r in ShotTable.Rows)
            {
                rows.Add(r.Clip, r.PerfectFrame, r.BandLow ?? -400, r.BandHigh ?? 400, r.Direction);
            }
            return rows;
        }
    }

    /// <summary>
    /// Keeps the first two columns of a shot row, the clip and its perfect frame, for the test that
    /// needs no band or direction.
    /// </summary>
    public static IEnumerable<object[]> ShotContacts => Shots.Select(row => new[] { row[0], row[1] });

    /// <summary>Atlas, clip, least frame count, and a marked frame (name, index) or none.</summary>
    public static readonly TheoryData<string, string, int, string, int> Required = new()
    {
        { Batsman, "stand", 1, "", 0 },
        { Batsman, "ready", 1, "", 0 },
        { Batsman, "stance", 1, "", 0 },
        { "Figures/Bowler", "stand", 1, "", 0 },
        { "Figures/Bowler", "fast_over", 16, "release", 15 },
        { "Figures/Bowler", "fast_round", 16, "release", 15 },
        { "Figures/Bowler", "spin_over", 12, "release", 11 },
        { "Figures/Bowler", "spin_round", 12, "release", 11 },
        { "Figures/Keeper", "idle", 1, "", 0 },
        { "Figures/Keeper", "sit", 1, "", 0 },
        { "Figures/Keeper", "keep_normal", 5, "gather", 3 },
        { "Figures/Keeper", "keep_jump", 6, "gather", 4 },
        { "Figures/Runner", "run_front", 2, "", 0 },
        { "Figures/Runner", "run_back", 2, "", 0 },
        { "Figures/Runner", "reach_front", 1, "", 0 },
        { "Figures/Runner", "reach_back", 1, "", 0 },
        { "Figures/Runner", "stand", 1, "", 0 },
        { "Figures/Umpire", "stand", 1, "", 0 },
        { "Figures/Umpire", "out", 2, "", 0 },
        { "Figures/Stumps", "striker_idle", 1, "", 0 },
        { "Figures/Stumps", "striker_break", 2, "", 0 },
        { "Figures/Stumps", "nonstriker_idle", 1, "", 0 },
    };

    /// <summary>
    /// The suffixes of the fielder's clip names, as in "run_left_up". A direction added to the
    /// game's fielders has to be added here to be checked.
    /// </summary>
    public static readonly string[] Directions =
    {
        "back", "front", "left", "left_down", "left_up", "slight_back", "slight_front", "slight_left_down", "slight_left_up",
    };

    private static (string Atlas, string Clip, int Frames, Dictionary<string, int> Marks) Clip(string atlas, string clip)
    {
        // Asks for exactly one entry, so a missing clip and one listed twice both fail with a
        // message that names the clip and the count.
        var found = GeneratedAssets.Clips().Where(c => c.Atlas == atlas && c.Clip == clip).ToList();
        Assert.True(found.Count == 1, $"{atlas} clip {clip} listed {found.Count} times");
        return found[0];
    }

    [Fact]
    public void EveryListedClipHasExactlyItsFramesInItsAtlas()
    {
        GeneratedAssets.Use();
        foreach (var group in GeneratedAssets.Clips().GroupBy(c => c.Atlas))
        {
            // The Platform prefix is needed because this namespace itself ends in Assets, which
            // the bare name would mean.
            var atlas = Platform.Assets.LoadAtlas(group.Key);
            Assert.True(atlas != null, group.Key + " does not load");
            // Builds the frame names the atlas must hold: a clip run_front of 2 frames gives
            // run_front_00 and run_front_01. Both sides are sorted the same way, so the order in
            // the atlas does not matter, but a missing or an extra frame fails.
            var expected = group.SelectMany(c => Enumerable.Range(0, c.Frames).Select(f => $"{c.Clip}_{f:00}")).ToHashSet();
            Assert.Equal(expected.OrderBy(n => n, StringComparer.Ordinal), atlas!.Names.OrderBy(n => n, StringComparer.Ordinal));
            foreach (var c in group)
            {
                foreach (var (key, frame) in c.Marks)
                {
                    // Frames count from 0, so the last one a mark may name is Frames - 1.
                    Assert.InRange(frame, 0, c.Frames - 1);
                }
            }
        }
    }

    [Theory]
    [MemberData(nameof(Required))]
    public void FigureClipsHaveTheFramesAndMarksPlayNeeds(string atlas, string clip, int minFrames, string mark, int markFrame)
    {
        GeneratedAssets.Use();
        var c = Clip(atlas, clip);
        // The count is a lower limit, so clips may grow, but a marked frame is compared exactly.
        // For fast_over the release on frame 15 needs at least 16 frames. An empty mark name means
        // there is none to check.
        Assert.True(c.Frames >= minFrames, $"{clip}: {c.Frames} frames, needs {minFrames}");
        if (mark != "")
        {
            Assert.Equal(markFrame, c.Marks[mark]);
        }
    }

    [Fact]
    public void FielderHasFiveActionsInNineDirectionsAndEveryThrowLetsGo()
    {
        GeneratedAssets.Use();
        foreach (var dir in Directions)
        {
            foreach (var action in new[] { "idle", "run", "pickup", "catch" })
            {
                Assert.True(Clip("Figures/Fielder", $"{action}_{dir}").Frames >= 2);
            }
            var throwClip = Clip("Figures/Fielder", "throw_" + dir);
            int release = throwClip.Marks["ReleaseBall"];
            // Leaves at least one frame on either side of the release: in a clip of 6 frames it
            // may fall on 1 to 4. The frame before is where the ball is still in the hand.
            Assert.InRange(release, 1, throwClip.Frames - 2);
        }
    }

    [Theory]
    [MemberData(nameof(Shots))]
    public void BatMeetsTheBallInTheShotsBandOnItsPerfectFrameAndFollowsThroughItsWay(string shot, int perfect, float bandMin, float bandMax, float angle)
    {
        GeneratedAssets.Use();
        var c = Clip(Batsman, shot);
        Assert.Equal(perfect, c.Marks["perfect"]);
        Assert.True(c.Frames >= perfect + 1);
        // Each mark holds its number in X, including the one read as the height on the next line.
        var contact = GeneratedAssets.Frame(Batsman, shot, perfect).Mark("bx")!.Value.X;
        var height = GeneratedAssets.Frame(Batsman, shot, perfect).Mark("by")!.Value.X;
        Assert.InRange(contact, bandMin, bandMax);
        Assert.InRange(height, 10, 130);
        // The cosine gives the sideways part of the shot: 1 at 0 degrees, -1 at 180 and 0 at 90.
        // Shots within about 17 degrees of straight up or down the screen fall below 0.3 and are
        // not tested for a sideways follow-through, nor are defensive strokes.
        float side = MathF.Cos(angle * MathF.PI / 180);
        if (MathF.Abs(side) > 0.3f && !shot.StartsWith("defence", StringComparison.Ordinal))
        {
            float after = GeneratedAssets.Frame(Batsman, shot, perfect + 2).Mark("bx")!.Value.X;
            // Multiplying by the sign makes movement towards the shot positive on both sides. With
            // a contact at 50 and a shot at 180 degrees, a bat at 39 two frames later gives (39 -
            // 50) * -1 = 11 and passes, while 41 gives 9 and fails.
            Assert.True((after - contact) * MathF.Sign(side) > 10, $"{shot}: the bat follows through to {after - contact:F0} px, not towards the shot");
        }
    }

    /// <summary>
    /// The blade must be seen where it meets the ball, and through the swing after it: a pose that
    /// puts it behind the body or the pads reads as a missed ball. Measured against the stance.
    /// </summary>
    [Theory]
    [MemberData(nameof(ShotContacts))]
    public void TheBladeIsSeenAtContactAndThroughTheSwing(string shot, int perfect)
    {
        GeneratedAssets.Use();
        int full = BladePixels(GeneratedAssets.Frame(Batsman, "stance", 0));
        // Guards the divisor: a stance with hardly any blade in it would make the shares below
        // meaningless, and none at all would divide by zero.
        Assert.True(full > 200, $"the stance shows only {full} blade pixels");
        // Division is done in double, as whole numbers would round a share below 1 down to 0. With
        // 400 pixels in the stance, at least 100 must show here.
        double atContact = BladePixels(GeneratedAssets.Frame(Batsman, shot, perfect)) / (double)full;
        Assert.True(atContact >= 0.25, $"{shot}: {atContact:P0} of the blade shows at contact");
        if (!shot.StartsWith("defence", StringComparison.Ordinal))
        {
            // Averages the two frames after contact, so one of them may hide the blade more if the
            // other makes up for it: shares of 0.1 and 0.4 average 0.25 and pass.
            double swing = Enumerable.Range(perfect + 1, 2).Average(f => BladePixels(GeneratedAssets.Frame(Batsman, shot, f))) / full;
            Assert.True(swing >= 0.25, $"{shot}: {swing:P0} of the blade shows after contact");
        }
    }

    /// <summary>Pixels of the bat's willow (its flat colour and its highlight).</summary>
    private static int BladePixels(Platform.Sprite s) => CountPixels(s, p => Math.Abs(p.R - 237) <= 14 && Math.Abs(p.G - 214) <= 14 && Math.Abs(p.B - 163) <= 18);

    /// <summary>
    /// Counts matching pixels within the sprite's own rectangle of its texture, so neighbouring
    /// pictures in the same atlas are left out. Pixels with an alpha of 200 or less do not count,
    /// which drops soft edges whose colour is blended.
    /// </summary>
    private static int CountPixels(Platform.Sprite s, Func<Microsoft.Xna.Framework.Color, bool> match)
    {
        int n = 0;
        for (int y = s.Y; y < s.Y + s.Height; y++)
        {
            for (int x = s.X; x < s.X + s.Width; x++)
            {
                var p = s.Texture.GetPixel(x, y);
                n += p.A > 200 && match(p) ? 1 : 0;
            }
        }
        return n;
    }

    /// <summary>The drawn ball is in the hand on the frame before the marked one and gone from it on, when the game's ball takes over.</summary>
    [Theory]
    [InlineData("Figures/Bowler", "fast_over", "release")]
    [InlineData("Figures/Bowler", "fast_round", "release")]
    [InlineData("Figures/Bowler", "spin_over", "release")]
    [InlineData("Figures/Bowler", "spin_round", "release")]
    [InlineData("Figures/Fielder", "throw_left", "ReleaseBall")]
    [InlineData("Figures/Fielder", "throw_left_up", "ReleaseBall")]
    [InlineData("Figures/Fielder", "throw_back", "ReleaseBall")]
    [InlineData("Figures/Fielder", "throw_front", "ReleaseBall")]
    [InlineData("Figures/Fielder", "throw_slight_left_down", "ReleaseBall")]
    public void TheBallLeavesTheHandOnTheMarkedFrame(string atlas, string clip, string mark)
    {
        GeneratedAssets.Use();
        var c = Clip(atlas, clip);
        int at = c.Marks[mark];
        // The frame before the mark needs at least 20 red pixels, and from the mark to the end of
        // the clip there must be none, or two balls would be seen once the game draws its own. For
        // a release on 15 in a clip of 16 frames, frame 14 must show the ball and frame 15 must
        // not.
        Assert.True(BallPixels(GeneratedAssets.Frame(atlas, clip, at - 1)) >= 20, $"{clip}: no ball in the hand before frame {at}");
        for (int f = at; f < c.Frames; f++)
        {
            Assert.True(BallPixels(GeneratedAssets.Frame(atlas, clip, f)) == 0, $"{clip}: the ball is still drawn on frame {f}");
        }
    }

    /// <summary>Pixels of the ball's red.</summary>
    private static int BallPixels(Platform.Sprite s) => CountPixels(s, p => Math.Abs(p.R - 196) <= 24 && p.G <= 60 && p.B <= 64);

    /// <summary>
    /// The jump has to reach further to the side than the normal take: 85 to 115 against 30 to 50.
    /// The ranges do not overlap, so swapped clips would fail.
    /// </summary>
    [Theory]
    [InlineData("keep_normal", 3, 30, 50)]
    [InlineData("keep_jump", 4, 85, 115)]
    public void KeeperGlovesReachTheirSideAtTheGatherFrame(string clip, int gather, float min, float max)
    {
        GeneratedAssets.Use();
        var hand = GeneratedAssets.Frame("Figures/Keeper", clip, gather).Mark("hx");
        Assert.NotNull(hand);
        Assert.InRange(hand!.Value.X, min, max);
    }

    [Theory]
    [InlineData("fast_over", 15)]
    [InlineData("spin_round", 11)]
    public void BowlerReleasesFromAboveHisHeadAtTheCrease(string clip, int release)
    {
        GeneratedAssets.Use();
        var frame = GeneratedAssets.Frame("Figures/Bowler", clip, release);
        Assert.InRange(frame.Mark("hz")!.Value.X, 160, 230);
        // Compared to one decimal place, so the release has to happen at the zero point of this
        // mark. The first frame must stand more than 150 away from it, which leaves a run-up
        // between the two.
        Assert.Equal(0, frame.Mark("oy")!.Value.X, 1);
        Assert.True(GeneratedAssets.Frame("Figures/Bowler", clip, 0).Mark("oy")!.Value.X > 150, "the run-up starts further up the pitch");
    }
}
