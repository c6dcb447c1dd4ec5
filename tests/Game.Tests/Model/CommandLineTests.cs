/*
 * Runs whole command lines through CommandLineCheck.Run and checks its three outcomes: a null code
 * lets the program go on, 0 follows help and 2 follows a fault. Check splits the line, has
 * CommandLineModes.For choose the mode, and returns the code, the normalised arguments and the
 * text of both writers. xUnit builds a new instance for each case, so every row gets its own
 * temporary folder, removed by Dispose.
 */
using RunChase.Cli;

namespace RunChase.Tests.Model;

/// <summary>Command lines of every mode, good and bad, through the check that runs before any mode.</summary>
public sealed class CommandLineTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("runchase-cli-").FullName;

    public CommandLineTests()
    {
        // Gives some rows a path that is a file where a folder is wanted, and gives the folder a
        // known content to compare with later.
        File.WriteAllText(Path.Combine(dir, "file"), "x");
    }

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private (int? Code, string[] Plain, string Output, string[] Errors) Check(string line)
    {
        var args = line.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(a => a == "''" ? "" : a.Replace("@dir", dir, StringComparison.Ordinal)).ToArray();
        var output = new StringWriter();
        var errors = new StringWriter();
        int? code = CommandLineCheck.Run(CommandLineModes.For(args), args, output, errors, out var plain);
        // One entry for each error line, so a test can count the messages as well as read them.
        return (code, plain, output.ToString(), errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>
    /// The same option may be good in one mode and refused in another: --seed needs --simulate or
    /// --tournament, and --frames is refused by --simulate. An option name is not taken as a value,
    /// so --data-dir followed by --frames counts as missing its value. The /proc rows rely on Linux
    /// refusing new entries there.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "--bogus")]
    [InlineData("--quick KKR", "--quick")]
    [InlineData("--quick KKR XYZ", "XYZ")]
    [InlineData("--frames abc", "--frames")]
    [InlineData("--frames 0", "--frames")]
    [InlineData("--taps garbage", "--taps")]
    [InlineData("--taps 1:2", "--taps")]
    [InlineData("--screenshot", "--screenshot")]
    [InlineData("--screenshot @dir/missing/shot.png", "does not exist")]
    [InlineData("--screenshot @dir", "folder")]
    [InlineData("--screenshot /proc/shot.png", "cannot be written")]
    [InlineData("--data-dir", "--data-dir")]
    [InlineData("--data-dir ''", "--data-dir")]
    [InlineData("--data-dir @dir/file", "is a file")]
    [InlineData("--data-dir @dir/file/under", "is a file")]
    [InlineData("--data-dir /proc/runchase", "cannot be a folder")]
    [InlineData("--data-dir --frames 5", "needs a value")]
    [InlineData("--window 12", "--window")]
    [InlineData("--bot robot", "--bot")]
    [InlineData("--seed 4", "--seed")] // the window takes no seed
    [InlineData("--simulate --seed", "--seed")]
    [InlineData("--simulate --seed x", "--seed")]
    [InlineData("--simulate --matches 0", "--matches")]
    [InlineData("--simulate --team XYZ", "XYZ")]
    [InlineData("--simulate --flow sideways", "--flow")]
    [InlineData("--simulate --frames 5", "--frames")]
    [InlineData("--simulate extra", "extra")]
    [InlineData("--tournament", "--tournament")]
    [InlineData("--tournament NEPAL --results win", "--tournament")]
    [InlineData("--tournament KKR --results WLX", "--results")]
    [InlineData("--tournament KKR --results win --seed 1.5", "--seed")]
    [InlineData("--tournament KKR --results win --simulate", "--simulate")]
    [InlineData("--tournament KKR --results win --data-dir @dir/file", "is a file")]
    public void ABadCommandLineGivesOneLineNamingTheFaultAndExitTwo(string line, string named)
    {
        var (code, _, output, errors) = Check(line);

        Assert.Equal(2, code);
        Assert.Empty(output);
        // Assert.Single fails unless there is exactly one line, then hands that line over for the
        // search.
        Assert.Contains(named, Assert.Single(errors));
        Assert.DoesNotContain("Exception", errors[0]);
        // Testing the screenshot path must not create its missing parent folder.
        Assert.False(Directory.Exists(Path.Combine(dir, "missing")));
    }

    /// <summary>
    /// Team names pass in either case, and -7 is read as the seed's value despite its leading dash.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("--quick kkr MI --bot human:20 --data-dir @dir/new --window 800x600")]
    [InlineData("--flow tournament --team RCB --bot perfect --uncapped --test-ads --log --ad-config asset:Ads/AdConfig.json")]
    [InlineData("--taps 1:540,960;2:100,200>300,400@0.3 --screenshot @dir/shot.png --frames 10")]
    [InlineData("--simulate --bot idle --matches 3 --seed -7 --team csk --opp NEPAL --log")]
    [InlineData("--simulate --flow quick --data-dir @dir/sim")]
    [InlineData("--tournament aus --results WWLLW --seed 42 --data-dir @dir/t")]
    public void EveryDocumentedOptionPassesAndNothingIsMadeOnTheWay(string line)
    {
        var (code, plain, _, errors) = Check(line);

        Assert.Null(code);
        Assert.Empty(errors);
        // Arguments already in the plain form come back unchanged, case included, so kkr stays
        // kkr.
        Assert.Equal(line.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(a => a.Replace("@dir", dir, StringComparison.Ordinal)), plain);
        // The check only looks: new data folders and the screenshot named in these rows must not
        // exist afterwards.
        Assert.Equal([Path.Combine(dir, "file")], Directory.GetFileSystemEntries(dir));
    }

    [Fact]
    public void OptionsWrittenWithAnEqualsSignComeBackInThePlainForm()
    {
        // Each option=value pair becomes two arguments, so the code that reads the plain form has
        // just one spelling to handle.
        var (code, plain, _, _) = Check("--simulate --seed=5 --matches=2");
        var (tournament, plainTournament, _, _) = Check("--tournament=KKR --results=win");

        Assert.Equal((null, null), (code, tournament));
        Assert.Equal(["--simulate", "--seed", "5", "--matches", "2"], plain);
        Assert.Equal(["--tournament", "KKR", "--results", "win"], plainTournament);
    }

    /// <summary>
    /// Help also wins when it follows other valid options, and lists the options of the mode the
    /// rest of the line selects.
    /// </summary>
    [Theory]
    [InlineData("--help", "--quick <BAT BOWL>")]
    [InlineData("--quick KKR MI -h", "--screenshot <FILE>")]
    [InlineData("--simulate --help", "--matches <N>")]
    [InlineData("--tournament --help", "--results <win|lose|coin|[WL]+>")]
    public void EveryModeListsItsOptionsOnHelp(string line, string listed)
    {
        var (code, _, output, errors) = Check(line);

        Assert.Equal(0, code);
        Assert.Empty(errors);
        Assert.Contains(listed, output);
        Assert.Contains("--data-dir <DIR>", output);
    }
}
