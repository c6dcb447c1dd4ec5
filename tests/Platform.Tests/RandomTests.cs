/*
 * Pins the two random sources: SeededRandom, which repeats its draws for a given seed, and
 * ScriptedRandom, which hands out listed values and logs each range asked for. Float ranges may
 * reach both ends, while int ranges leave out the maximum. Rng is a static front that passes its
 * calls to Source.
 */
using RunChase.Platform;

namespace RunChase.Platform.Tests;

public class RandomTests
{
    [Fact]
    public void SeededFloatRangeStaysInsideBothEndsAndIntRangeNeverReachesMax()
    {
        var r = new SeededRandom(7);
        var ints = new HashSet<int>();
        for (int i = 0; i < 20000; i++)
        {
            float f = r.Range(-2f, 3f);
            Assert.InRange(f, -2f, 3f);
            // The seed is fixed, so whether 20000 draws bring up all four values is the same on
            // every run.
            ints.Add(r.Range(0, 4));
        }
        Assert.Equal([0, 1, 2, 3], ints.Order());
        // An empty int range returns its minimum instead of throwing.
        Assert.Equal(5, r.Range(5, 5));
    }

    [Fact]
    public void SameSeedGivesSameDraws()
    {
        var a = new SeededRandom(42);
        var b = new SeededRandom(42);
        for (int i = 0; i < 100; i++)
        {
            Assert.Equal(a.Range(0f, 10f), b.Range(0f, 10f));
            Assert.Equal(a.Range(0, 1000), b.Range(0, 1000));
        }
    }

    [Fact]
    public void ScriptedReturnsValuesInOrderAndLogsEachRange()
    {
        var s = new ScriptedRandom(0.25, 3, 1.0);
        Rng.Source = s;
        Assert.Equal(0.25f, Rng.Range(0f, 1f));
        Assert.Equal(3, Rng.Range(0, 4));
        // Value is asked for as a float range from 0 to 1, which is why the log ends with that
        // entry.
        Assert.Equal(1f, Rng.Value);
        Assert.Equal(
            [new RangeAsk(0, 1, false), new RangeAsk(0, 4, true), new RangeAsk(0, 1, false)],
            s.Log);
    }

    [Theory]
    [InlineData(4.0, 0, 4)]   // max is excluded for ints
    [InlineData(-1.0, 0, 4)]
    [InlineData(1.5, 0, 4)]   // not a whole number
    public void ScriptedRejectsValuesOutsideIntRange(double draw, int min, int max)
    {
        var s = new ScriptedRandom(draw);
        Assert.Throws<InvalidOperationException>(() => s.Range(min, max));
    }

    [Fact]
    public void ScriptedRejectsOutOfRangeFloatAndRunningOut()
    {
        Assert.Throws<InvalidOperationException>(() => new ScriptedRandom(1.01).Range(0f, 1f));
        var s = new ScriptedRandom(0.5);
        s.Range(0f, 1f);
        // The script's only value went to the call above, so it throws instead of starting over.
        Assert.Throws<InvalidOperationException>(() => s.Range(0f, 1f));
    }
}
