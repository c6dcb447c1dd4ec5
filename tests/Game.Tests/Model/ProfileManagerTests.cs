/*
 * Feeds match results to ProfileManager and checks the win percentage over its ten-slot history,
 * in memory and in the stored keys data_4 to data_13. The tests reset the model state before they
 * ask for the instance, so it loads what they put in Prefs. SetMatchResult then shifts the history
 * and rewrites the keys.
 */
using RunChase.Model;
using RunChase.Platform;

namespace RunChase.Tests.Model;

public class ProfileManagerTests
{
    /// <summary>
    /// The divisor is ten even for a short history, so one win gives 10. Ten wins and a loss push
    /// out the oldest win, leaving 9 of 10.
    /// </summary>
    [Theory]
    [InlineData("", 0f)]
    [InlineData("W", 10f)]
    [InlineData("WWWWWWWWWWW", 100f)]
    [InlineData("WWWWWWWWWWL", 90f)]
    [InlineData("LWWWWWWWWWWL", 90f)]
    public void WinPercentOfTheLastTenResults(string results, float percent)
    {
        ModelState.Fresh();
        var pm = ProfileManager.GetInstance();
        foreach (char r in results)
        {
            pm.SetMatchResult(r == 'W');
        }

        Assert.Equal(percent, pm.GetWinPercentHistory());
        Assert.Equal(percent, ProfileManager.GetInstance().last10WinCount * 10f);
    }

    [Fact]
    public void TheTwelfthResultPushesOutTheFirstAndAllTenAreStoredOldestFirst()
    {
        var store = ModelState.Fresh();
        var pm = ProfileManager.GetInstance();
        foreach (char r in "WLWWLLWLWWLW")
        {
            pm.SetMatchResult(r == 'W');
        }

        // The first two results (W, L) have gone; data_4 holds the oldest kept, data_13 the newest.
        int[] expected = [1, 1, 0, 0, 1, 0, 1, 1, 0, 1];
        Assert.Equal(expected, Enumerable.Range(4, 10).Select(n => Prefs.GetInt("data_" + n, -1)));
        Assert.Equal(["data_10", "data_11", "data_12", "data_13", "data_4", "data_5", "data_6", "data_7", "data_8", "data_9"], store.Keys.Order(StringComparer.Ordinal));
        Assert.Equal(60f, pm.GetWinPercentHistory());
    }

    [Fact]
    public void HistoryIsLoadedFromKeysFourToThirteen()
    {
        ModelState.Fresh();
        // Keys 3 and 14 lie just outside the range and must not count.
        Prefs.SetInt("data_3", 1);
        Prefs.SetInt("data_14", 1);
        Prefs.SetInt("data_4", 1);
        Prefs.SetInt("data_9", 5);
        Prefs.SetInt("data_13", 1);
        Prefs.SetInt("data_12", 0);

        var pm = ProfileManager.GetInstance();

        Assert.Equal(30f, pm.GetWinPercentHistory());
        Assert.Equal([true, false, false, false, false, true, false, false, false, true], pm.lastMatchHistoryList);
        // The loss pushes out the win in data_4, so three wins become two. The win in data_9 moves
        // to data_8 and is stored as 1, not 5.
        pm.SetMatchResult(false);
        Assert.Equal(20f, pm.GetWinPercentHistory());
        Assert.Equal(1, Prefs.GetInt("data_8"));
        Assert.Equal(0, Prefs.GetInt("data_13", -1));
    }
}
