/*
 * Checks how SimulateCommand reads its command line and when it declines to run. Parse comes
 * first: on a bad option it returns false and writes a message to the error writer. Execute then
 * returns 1 with a single error line if the assets are missing or another holder has the data
 * folder. Both writers are passed in, so the tests can read or discard what is printed.
 */
using RunChase.Autoplay;
using RunChase.Cli;
using static RunChase.Model.TeamData;

namespace RunChase.Tests.Match;

public class SimulateOptionsTests
{
    [Fact]
    public void ReadsEveryOption()
    {
        var command = new SimulateCommand(TextWriter.Null, TextWriter.Null);

        // "-7" has to be taken as the seed's value although it starts with a dash, and "csk" shows
        // that team names ignore case.
        bool ok = command.Parse(["--simulate", "--bot", "human", "--matches", "60", "--seed", "-7", "--team", "csk", "--opp", "NEPAL"]);

        Assert.True(ok);
        Assert.Equal(ComputerBatsman.Style.Human, command.Bot);
        Assert.Equal(60, command.MatchCount);
        Assert.Equal(-7, command.Seed);
        Assert.Equal(_TEAM_IDS.CSK, command.Team);
        Assert.Equal(_TEAM_IDS.NEPAL, command.Opponent);
        // Plain "human" carries no number, so the default timing error applies.
        Assert.Equal(ComputerBatsman.HumanSigma, command.HumanSigma);
    }

    [Theory]
    [InlineData("human:20", 0.020)]
    [InlineData("HUMAN:120", 0.120)]
    [InlineData("human:7.5", 0.0075)]
    public void HumanTakesATimingErrorInMilliseconds(string bot, double seconds)
    {
        var command = new SimulateCommand(TextWriter.Null, TextWriter.Null);

        Assert.True(command.Parse(["--simulate", "--bot", bot]));
        Assert.Equal(ComputerBatsman.Style.Human, command.Bot);
        // Milliseconds become seconds with the fraction kept: 7.5 gives 0.0075.
        Assert.Equal(seconds, command.HumanSigma, 9);
    }

    /// <summary>
    /// The rows cover missing values, text where a number belongs, numbers out of range (0 matches,
    /// 5000 ms), and a timing error on a style that takes none. In the last row MI and mi count as
    /// one team, and the message asks for different ones.
    /// </summary>
    [Theory]
    [InlineData("--bot robot", "--bot")]
    [InlineData("--bot", "--bot")]
    [InlineData("--bot human:", "--bot")]
    [InlineData("--bot human:-5", "--bot")]
    [InlineData("--bot perfect:20", "--bot")]
    [InlineData("--bot human:5000", "--bot")]
    [InlineData("--matches 0", "--matches")]
    [InlineData("--matches many", "--matches")]
    [InlineData("--seed x", "--seed")]
    [InlineData("--team XYZ", "--team")]
    [InlineData("--opp", "--opp")]
    [InlineData("--team MI --opp mi", "different")]
    public void RefusesABadOptionAndSaysWhich(string line, string named)
    {
        var errors = new StringWriter();
        var command = new SimulateCommand(TextWriter.Null, errors);

        // Splitting at spaces makes "--bot" alone an option with no value after it.
        bool ok = command.Parse(("--simulate " + line).Split(' '));

        Assert.False(ok);
        Assert.Contains(named, errors.ToString());
    }

    [Fact]
    public void WithoutAnAssetsFolderTheRunStopsWithOneLine()
    {
        var errors = new StringWriter();
        var output = new StringWriter();
        string empty = Directory.CreateTempSubdirectory("no-assets-").FullName;
        try
        {
            // Points at a subfolder that does not exist. The options are valid, so the run gets
            // past Parse and stops in Execute.
            RunChase.Platform.Assets.Root = Path.Combine(empty, "assets");
            var command = new SimulateCommand(output, errors);

            Assert.True(command.Parse(["--simulate", "--matches", "2"]));
            Assert.Equal(1, command.Execute());

            Assert.Empty(output.ToString());
            Assert.Contains("no game assets", Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        }
        finally
        {
            // The root is static, so it is put back even when an assertion fails, or later tests
            // would look in this folder.
            RunChase.Platform.Assets.ResetRoot();
            // Not recursive, so this throws if the stopped run left anything behind.
            Directory.Delete(empty);
        }
    }

    [Fact]
    public void AFolderAnotherGameHoldsIsRefused()
    {
        var errors = new StringWriter();
        string dir = Directory.CreateTempSubdirectory("sim-held-").FullName;
        try
        {
            // The test holds the lock itself while the command runs, playing the part of the other
            // game.
            Assert.True(RunChase.Platform.DataLock.TryTake(dir, out var window, out _));
            using (window)
            {
                var command = new SimulateCommand(TextWriter.Null, errors);
                Assert.True(command.Parse(["--simulate", "--data-dir", dir]));

                Assert.Equal(1, command.Execute());
            }
            Assert.Contains("already using the data folder", Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)));
            // A refused run must not have written preferences into the other holder's folder.
            Assert.False(File.Exists(Path.Combine(dir, "prefs.json")));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
