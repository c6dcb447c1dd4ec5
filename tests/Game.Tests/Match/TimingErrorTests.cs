/*
 * Checks the batsman's random timing error in two ways: with scripted draws whose two results can
 * be worked out by hand, and by the statistics of a large seeded sample.
 */
using RunChase.Autoplay;
using RunChase.Platform;

namespace RunChase.Tests.Match;

public class TimingErrorTests
{
    [Fact]
    public void BoxMullerTurnsTwoUniformDrawsIntoTwoNormalDraws()
    {
        // u1 = 1 - 0.5, u2 = 0.25: radius sqrt(-2 ln 0.5), angle a quarter turn.
        var error = new ComputerBatsmanTimingError(new ScriptedRandom(0.5, 0.25), 0.06);
        double r = Math.Sqrt(-2 * Math.Log(0.5));

        // The cosine of a quarter turn is 0 and its sine 1, so the second value is 1.1774 * 0.06,
        // about 0.0706.
        Assert.Equal(0.0, error.Next(), 9);
        Assert.Equal(r * 0.06, error.Next(), 9); // the pair's second value needs no new draws
    }

    [Fact]
    public void ErrorsFollowANormalDistributionWithTheGivenSigma()
    {
        var error = new ComputerBatsmanTimingError(new SeededRandom(42), ComputerBatsman.HumanSigma);
        var draws = Enumerable.Range(0, 40000).Select(_ => error.Next()).ToArray();
        double mean = draws.Average();
        double sd = Math.Sqrt(draws.Select(d => (d - mean) * (d - mean)).Average());
        double withinOneSigma = draws.Count(d => Math.Abs(d) <= 0.06) / (double)draws.Length;

        // The mean of 40000 draws strays by about 0.06 / 200 = 0.0003, so this range is over six
        // times that.
        Assert.InRange(mean, -0.002, 0.002);
        Assert.InRange(sd, 0.058, 0.062);
        Assert.InRange(withinOneSigma, 0.67, 0.70); // 68.3 % of a normal distribution
    }
}
