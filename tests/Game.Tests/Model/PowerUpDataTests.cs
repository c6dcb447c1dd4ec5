/*
 * Checks the power-up counts, the reward draw and the icons held by PowerUpData. Counts are kept
 * in Prefs under PW_Count_ plus the id and are loaded when GetInstance first creates the
 * singleton, so tests place the store and any saved values before that call. FlushLog records the
 * store at each flush, which shows what was really saved and how often. The reward tests feed the
 * two draws from a script, from every possible pair, and from a seeded source.
 */
using RunChase.Model;
using RunChase.Platform;
using static RunChase.Model.PowerUpData;

namespace RunChase.Tests.Model;

public class PowerUpDataTests
{
    private sealed class FlushLog : MemoryPrefsStore
    {
        public List<Dictionary<string, PrefValue>> Flushed { get; } = [];

        public override void Flush()
        {
            // Copied because Values goes on changing; without the copy every recorded flush would
            // show the latest state.
            Flushed.Add(new Dictionary<string, PrefValue>(Values));
            base.Flush();
        }
    }

    private static FlushLog FreshWithFlushLog()
    {
        ModelState.Fresh();
        var store = new FlushLog();
        // Fresh installs a store of its own, so the recording one has to be put in after it.
        Prefs.Store = store;
        return store;
    }

    [Fact]
    public void AFreshStoreGetsTheStartingCountsStoredAndFlushed()
    {
        var store = FreshWithFlushLog();
        Log.StartCapture();

        var pw = GetInstance();

        Log.StopCapture();
        // The position is the id: 0 to 2 gold, 3 to 5 silver, 6 to 8 iron, 9 super shot, 10
        // reverse ball.
        int[] start = [1, 1, 1, 2, 2, 2, 3, 3, 3, 6, 6];
        Assert.Equal(start, Enumerable.Range(0, 11).Select(i => pw.GetPowerUpCount((PW_ID)i)));
        // All eleven counts go out in a single flush, not one flush each.
        var saved = Assert.Single(store.Flushed);
        Assert.Equal(start, Enumerable.Range(0, 11).Select(i => saved["PW_Count_" + i].Int));
        Assert.Equal(11, saved.Count);
        Assert.Equal("PW Data initiated: PW_Count_0 = 1", Log.Captured[0]);
        Assert.Equal("PW Data initiated: PW_Count_10 = 6", Log.Captured[10]);
    }

    [Fact]
    public void HostileStoredCountsAreKeptWithinRangeAndAWrongKindReadsAsTheStartingCount()
    {
        FreshWithFlushLog();
        // Loading raises -5 to 0, cuts the huge count to MaxCount and replaces the text with the
        // starting 6.
        Prefs.SetInt("PW_Count_0", -5);
        Prefs.SetInt("PW_Count_1", int.MaxValue);
        Prefs.SetString("PW_Count_9", "lots");
        Prefs.SetInt("PW_Count_10", 4);
        Log.StartCapture();

        var pw = GetInstance();
        // The count is already at its top, so plain int addition would overflow to a negative
        // number; it has to stay at MaxCount. Below, 4 + 9998 = 10002 is cut in the same way.
        pw.IncreasedPowerUp(PW_ID.GOLD_ACCURACY, int.MaxValue);
        pw.IncreasedPowerUp(PW_ID.REVERSE_BALL, 9998);

        Log.StopCapture();
        Assert.Equal((0, MaxCount, 6, MaxCount), (pw.GetPowerUpCount(PW_ID.GOLD_STRENGTH), pw.GetPowerUpCount(PW_ID.GOLD_ACCURACY), pw.GetPowerUpCount(PW_ID.SUPER_SHOT), pw.GetPowerUpCount(PW_ID.REVERSE_BALL)));
        // The corrected figures are written back to the store and not just held in memory.
        Assert.Equal(MaxCount, Prefs.GetInt("PW_Count_1"));
        Assert.Equal(6, Prefs.GetInt("PW_Count_9"));
        Assert.Single(Log.Captured, l => l.StartsWith("PW_Count_0 held -5", StringComparison.Ordinal));
        Assert.Single(Log.Captured, l => l.Contains("\"PW_Count_9\""));
    }

    [Fact]
    public void StoredCountsWinOverTheStartingOnes()
    {
        FreshWithFlushLog();
        // A stored 0 is a real count. Were it taken for a missing one, the player would get the
        // starting 6 back.
        Prefs.SetInt("PW_Count_9", 0);
        Prefs.SetInt("PW_Count_2", 14);

        var pw = GetInstance();

        Assert.Equal(0, pw.GetPowerUpCount(PW_ID.SUPER_SHOT));
        Assert.Equal(14, pw.GetPowerUpCount(PW_ID.GOLD_TIMING));
        Assert.Equal(6, pw.GetPowerUpCount(PW_ID.REVERSE_BALL));
    }

    [Fact]
    public void UsingNeverGoesBelowZeroAndEveryChangeIsSaved()
    {
        var store = FreshWithFlushLog();
        var pw = GetInstance();

        // Seven uses of the six at the start, so the last one finds nothing left.
        for (int i = 0; i < 7; i++)
        {
            pw.UsedPowerUp(PW_ID.REVERSE_BALL);
        }
        Assert.Equal(0, pw.GetPowerUpCount(PW_ID.REVERSE_BALL));
        Assert.Equal(0, store.Flushed[^1]["PW_Count_10"].Int);

        pw.IncreasedPowerUp(PW_ID.REVERSE_BALL, 1);
        pw.IncreasedPowerUp(PW_ID.GOLD_STRENGTH, 250);

        Assert.Equal(1, pw.GetPowerUpCount(PW_ID.REVERSE_BALL));
        Assert.Equal(1, store.Flushed[^1]["PW_Count_10"].Int);
        Assert.Equal(251, store.Flushed[^1]["PW_Count_0"].Int);
        // One flush from creation, seven from the uses and two from the increases: even the use
        // that found nothing left saves.
        Assert.Equal(1 + 7 + 2, store.Flushed.Count);
    }

    /// <summary>
    /// The first draw picks the grade: below 8 gold, below 21 silver, below 72 iron, the rest
    /// special. The second splits a grade at 30 and 60 into strength, accuracy and timing, and the
    /// specials at 50.
    /// </summary>
    [Theory]
    [InlineData(7, 29, PW_ID.GOLD_STRENGTH)]
    [InlineData(0, 30, PW_ID.GOLD_ACCURACY)]
    [InlineData(7, 89, PW_ID.GOLD_TIMING)]
    [InlineData(8, 0, PW_ID.SILVER_STRENGTH)]
    [InlineData(20, 59, PW_ID.SILVER_ACCURACY)]
    [InlineData(20, 60, PW_ID.SILVER_TIMING)]
    [InlineData(21, 0, PW_ID.IRON_STRENGTH)]
    [InlineData(39, 30, PW_ID.IRON_ACCURACY)]
    [InlineData(71, 89, PW_ID.IRON_TIMING)]
    [InlineData(72, 49, PW_ID.SUPER_SHOT)]
    [InlineData(99, 50, PW_ID.REVERSE_BALL)]
    public void RewardDrawPicksTheGradeThenTheKind(int a, int second, PW_ID kind)
    {
        FreshWithFlushLog();
        var pw = GetInstance();
        var script = ModelState.Script(a, second);

        Assert.Equal(kind, pw.GetRewardPowerUp());
        Assert.Equal(new RangeAsk(0, 100, true), script.Log[0]);
        // The second draw runs to 90 for the three grades, giving equal thirds, and to 100 for the
        // specials, giving equal halves.
        Assert.Equal(new RangeAsk(0, kind >= PW_ID.SUPER_SHOT ? 100 : 90, true), script.Log[1]);
        Assert.Equal(0, script.Remaining);
    }

    [Fact]
    public void RewardSharesOverEveryPairOfDraws()
    {
        FreshWithFlushLog();
        var pw = GetInstance();
        var share = new Dictionary<PW_ID, double>();
        for (int a = 0; a < 100; a++)
        {
            int seconds = a < 72 ? 90 : 100;
            for (int b = 0; b < seconds; b++)
            {
                ModelState.Script(a, b);
                var kind = pw.GetRewardPowerUp();
                // Pairs are weighted by how likely they are, since the second draw has 90 outcomes
                // in some cases and 100 in others; a plain count would favour the specials.
                share[kind] = share.GetValueOrDefault(kind) + (1.0 / 100 / seconds);
            }
        }

        double Group(int first) => share[(PW_ID)first] + share[(PW_ID)(first + 1)] + share[(PW_ID)(first + 2)];
        // Shares follow the widths of the first draw: 8, 13 and 51 of 100, with the remaining 28
        // halved into 0.14 each.
        Assert.Equal(0.08, Group(0), 9);
        Assert.Equal(0.13, Group(3), 9);
        Assert.Equal(0.51, Group(6), 9);
        Assert.Equal(0.14, share[PW_ID.SUPER_SHOT], 9);
        Assert.Equal(0.14, share[PW_ID.REVERSE_BALL], 9);
        for (int g = 0; g < 9; g += 3)
        {
            Assert.Equal(share[(PW_ID)g], share[(PW_ID)(g + 1)], 9);
            Assert.Equal(share[(PW_ID)g], share[(PW_ID)(g + 2)], 9);
        }
        Assert.DoesNotContain(PW_ID.NONE, share.Keys);
    }

    [Fact]
    public void SeededRewardsComeOutNearTheirShares()
    {
        FreshWithFlushLog();
        var pw = GetInstance();
        // A fixed seed repeats the same sequence on every run. Over 60000 draws the 0.01 margin is
        // about five standard deviations for the largest share, so a miss points to changed odds.
        Rng.Source = new SeededRandom(2024);
        const int n = 60000;
        var counts = new int[11];
        for (int i = 0; i < n; i++)
        {
            counts[(int)pw.GetRewardPowerUp()]++;
        }

        Assert.InRange(counts[0..3].Sum() / (double)n, 0.07, 0.09);
        Assert.InRange(counts[3..6].Sum() / (double)n, 0.12, 0.14);
        Assert.InRange(counts[6..9].Sum() / (double)n, 0.50, 0.52);
        Assert.InRange(counts[9] / (double)n, 0.13, 0.15);
        Assert.InRange(counts[10] / (double)n, 0.13, 0.15);
    }

    [Fact]
    public void IconsAreEmptyUntilRegistered()
    {
        FreshWithFlushLog();
        var pw = GetInstance();
        var icon = ModelState.Sprite("icon");

        // An icon not yet registered reads as null, and registering one leaves the others empty.
        Assert.Null(pw.GetIconSprite(PW_ID.SUPER_SHOT));
        pw.ConnectPowerUpSprite(PW_ID.SUPER_SHOT, icon);
        Assert.Same(icon, pw.GetIconSprite(PW_ID.SUPER_SHOT));
        Assert.Null(pw.GetIconSprite(PW_ID.REVERSE_BALL));
    }
}
