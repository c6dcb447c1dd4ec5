/*
 * Builds the System.CommandLine options that the modes put together, with a new object from each
 * call. Most pass through Checked, which hangs a validator on the option; the validator calls a
 * function that answers null for a good value or the reason it is bad. Those reasons become parse
 * errors, and CommandLineCheck prints the first problem and ends with exit code 2 before a mode
 * runs. The values are only tested here and stay as text or numbers, so the modes interpret them
 * again. The folder and screenshot checks touch the disk while the command line is being parsed.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using RunChase.Autoplay;
using RunChase.Menus;
using RunChase.Platform;
using RunChase.Shell;
using static RunChase.Model.TeamData;

namespace RunChase.Cli;

/// <summary>
/// The game's command-line options, each with its help text and the check of its value. A mode
/// (see <see cref="CommandLineModes"/>) picks the ones it takes; an option used by several modes
/// is defined here once.
/// </summary>
internal static class CommandLineOptions
{
    /// <summary>
    /// Only the help text varies by mode; the name and the folder check stay the same.
    /// </summary>
    public static Option<string> DataDir(string what = "keep settings, progress, the log and screenshots in DIR") =>
        Checked(new Option<string>("--data-dir") { Description = what, HelpName = "DIR" }, FolderProblem);

    public static Option<string> AdConfig() =>
        Checked(new Option<string>(BuildSettings.AdConfigOption) { Description = "fetch the ad configuration from URL (http, https or asset:PATH)", HelpName = "URL" },
            v => v.Length == 0 ? "needs an address" : null);

    /// <summary>
    /// The parsed style is discarded, as only the yes or no matters here.
    /// </summary>
    public static Option<string> Bot(string what) =>
        Checked(new Option<string>("--bot") { Description = what, HelpName = "idle|perfect|human[:SIGMA]" },
            v => ComputerBatsman.TryParseStyle(v, out _, out _) ? null : "takes idle, perfect, human or human:SIGMA (milliseconds)");

    public static Option<string> Team(string name, string what) =>
        Checked(new Option<string>(name) { Description = what, HelpName = "CODE" }, TeamProblem);

    public static Option<string> Flow() =>
        Checked(new Option<string>("--flow") { Description = "play through the menus: quick challenges or a tournament", HelpName = "quick|tournament" },
            v => MenuFlowOptions.TryParseGoal(v, out _) ? null : "takes quick or tournament");

    /// <summary>
    /// Has no check of its own: zero and negative seeds pass, and the parser turns away text that
    /// is not an int.
    /// </summary>
    public static Option<int> Seed(string what) => new("--seed") { Description = what, HelpName = "S" };

    /// <summary>
    /// Zero arity means the flag takes no value, so it does not swallow the word after it.
    /// </summary>
    public static Option<bool> Flag(string name, string what) => new(name) { Description = what, Arity = ArgumentArity.Zero };

    /// <summary>
    /// Both codes follow a single --quick, which is why several arguments per token are allowed.
    /// TeamProblem takes one string, so this binds to the array overload of Checked and tests each
    /// code by itself.
    /// </summary>
    public static Option<string[]> Quick() =>
        Checked(new Option<string[]>("--quick")
        {
            Description = "a quick challenge, BAT batting against BOWL, straight into the match",
            HelpName = "BAT BOWL",
            Arity = new ArgumentArity(2, 2),
            AllowMultipleArgumentsPerToken = true,
        }, TeamProblem);

    public static Option<string> Taps() =>
        Checked(new Option<string>("--taps") { Description = "play taps and swipes at T seconds (canvas pixels, y up): \"T:X,Y;T:X,Y>X2,Y2\"", HelpName = "SCRIPT" },
            TapsProblem);

    public static Option<string> Screenshot() =>
        Checked(new Option<string>("--screenshot") { Description = "save the window to FILE (PNG) after the frames of --frames, then exit", HelpName = "FILE" },
            ScreenshotProblem);

    public static Option<int> Frames() =>
        Checked(new Option<int>("--frames") { Description = "with --screenshot: how many frames to draw first (default 30)", HelpName = "N" },
            n => n > 0 ? null : "takes a whole number of at least 1");

    public static Option<string> WindowSize() =>
        Checked(new Option<string>("--window") { Description = "open the window at this size, e.g. 1200x900", HelpName = "WIDTHxHEIGHT" },
            v => WindowOptions.TryParseSize(v, out _, out _) ? null : "takes a size such as 1200x900");

    public static Option<int> Matches() =>
        Checked(new Option<int>("--matches") { Description = "how many quick challenges (default 1)", HelpName = "N" },
            n => n > 0 ? null : "takes a whole number of at least 1");

    public static Option<int> History() =>
        Checked(new Option<int>("--history") { Description = "every match starts as for a player who won W of the last ten (0 to 10)", HelpName = "W" },
            w => w is >= 0 and <= 10 ? null : "takes the wins of the last ten matches, 0 to 10");

    public static Option<int> Jobs() =>
        Checked(new Option<int>("--jobs") { Description = "play the matches in N worker processes (the same lines as one)", HelpName = "N" },
            n => n is >= 1 and <= 256 ? null : "takes a whole number from 1 to 256");

    /// <summary>Given by --jobs to its workers; not shown in the help.</summary>
    public static Option<string> Worker() =>
        new("--worker") { Description = "play matches K+1, K+1+N, ... of the run, or (dealt) the match numbers read from standard input", HelpName = "K/N|dealt", Hidden = true };

    /// <summary>
    /// NEPAL is the exclusive upper bound both in the listed codes and in the check, so the two
    /// agree only while it stays the last team id and the name list keeps id order. NONE is tested
    /// separately, whatever its number.
    /// </summary>
    public static Option<string> TournamentTeam() =>
        Checked(new Option<string>("--tournament") { Required = true, Description = "the team whose tournament is played: " + string.Join(" ", TeamShortNameList[..(int)_TEAM_IDS.NEPAL]), HelpName = "TEAM" },
            v => QuickStart.TeamFromCode(v) is var id && id != _TEAM_IDS.NONE && id < _TEAM_IDS.NEPAL ? null : "takes a tournament team: " + string.Join(" ", TeamShortNameList[..(int)_TEAM_IDS.NEPAL]));

    public static Option<string> Results() =>
        Checked(new Option<string>("--results") { Required = true, Description = "the player's results: win, lose, coin, or W and L in order", HelpName = "win|lose|coin|[WL]+" },
            v => TournamentResultPolicy.Parse(v) is null ? "takes win, lose, coin or a string of W and L" : null);

    /// <summary>Why a path cannot be the data folder, or null. Nothing is created.</summary>
    internal static string? FolderProblem(string path)
    {
        // Answered first because GetFullPath throws on an empty path, which would give a less
        // plain message.
        if (path.Length == 0)
        {
            return "needs a folder";
        }
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or PathTooLongException)
        {
            return $"{path} is no path ({e.Message})";
        }
        // An existing folder is accepted at once; the probe below is only for one that has yet to
        // be made.
        if (Directory.Exists(full))
        {
            return null;
        }
        // The nearest part that exists must be a folder in which a folder can be made.
        var parent = Path.GetDirectoryName(full);
        // Path.Exists is true for files too, so the climb stops at the nearest thing of either
        // kind. For /a/b/c where only /a exists, it tries /a/b and then stops at /a. Above the
        // root the parent is null, which also ends the loop.
        while (parent != null && !Path.Exists(parent))
        {
            parent = Path.GetDirectoryName(parent);
        }
        // Either the path itself or its nearest existing ancestor may be a file, and the message
        // names whichever it is.
        if (File.Exists(full) || (parent != null && File.Exists(parent)))
        {
            return $"{path} cannot be a folder: {(File.Exists(full) ? full : parent)} is a file";
        }
        // Making and removing a folder shows whether the system allows it. The random part of the
        // name keeps the probe from clashing with something already there.
        string probe = Path.Combine(parent ?? "/", ".runchase-probe-" + Guid.NewGuid().ToString("N")[..8]);
        try
        {
            Directory.CreateDirectory(probe);
            Directory.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"{path} cannot be a folder: nothing can be made in {parent} ({e.Message})";
        }
    }

    // A screenshot goes into a folder that exists and takes the file.
    private static string? ScreenshotProblem(string path)
    {
        // Must stay ahead of GetFullPath, which throws on an empty path and is called outside the
        // try.
        if (path.Length == 0)
        {
            return "needs a file";
        }
        string full = Path.GetFullPath(path);
        string? folder = Path.GetDirectoryName(full);
        if (Directory.Exists(full))
        {
            return $"{path} is a folder; give a file name";
        }
        if (folder == null || !Directory.Exists(folder))
        {
            return $"{path}: the folder {folder} does not exist";
        }
        // Noted before the file is opened, since OpenOrCreate makes a missing one. Only a file
        // made by this check is deleted again, and an existing one keeps its contents because this
        // mode does not truncate.
        bool existed = File.Exists(full);
        try
        {
            using (new FileStream(full, FileMode.OpenOrCreate, FileAccess.Write))
            {
            }
            if (!existed)
            {
                File.Delete(full);
            }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"{path} cannot be written ({e.Message})";
        }
    }

    /// <summary>
    /// TeamFromCode answers NONE for a code it does not know, and the message then lists the codes
    /// to choose from.
    /// </summary>
    private static string? TeamProblem(string code) =>
        QuickStart.TeamFromCode(code) == _TEAM_IDS.NONE ? $"takes a team's short code ({code} is none): " + string.Join(" ", TeamShortNameList) : null;

    private static string? TapsProblem(string script)
    {
        try
        {
            ScriptedPointer.Parse(script);
            // The parser skips empty entries, so a blank script gives no strokes and throws
            // nothing; it has to be caught by its length.
            return script.Trim().Length == 0 ? "needs at least one tap" : null;
        }
        catch (Exception e) when (e is FormatException or IndexOutOfRangeException or ArgumentException or OverflowException)
        {
            return $"cannot read \"{script}\" as taps T:X,Y or swipes T:X,Y>X2,Y2 separated by ;";
        }
    }

    // Adds a check of each value; its answer (null: fine) becomes the option's error.
    private static Option<T> Checked<T>(Option<T> option, Func<T, string?> problem)
    {
        option.Validators.Add(result =>
        {
            // Without tokens there is no value to judge, and an option that already has an error
            // keeps that one alone.
            if (result.Tokens.Count == 0 || result.Errors.Any())
            {
                return;
            }
            T value;
            try
            {
                value = result.GetValueOrDefault<T>()!;
            }
            catch (InvalidOperationException)
            {
                return; // not of its type: the parser has said so already
            }
            string? why = problem(value);
            if (why != null)
            {
                // The reason is worded to follow the option's name: --frames 0 converts to an int,
                // fails n > 0 and reads "--frames takes a whole number of at least 1".
                result.AddError($"{option.Name} {why}");
            }
        });
        // Returns the same object, so a definition can be wrapped in Checked as a single
        // expression.
        return option;
    }

    /// <summary>
    /// Tests the raw tokens one at a time instead of the converted array, so the message can name
    /// the faulty code.
    /// </summary>
    private static Option<string[]> Checked(Option<string[]> option, Func<string, string?> problem)
    {
        option.Validators.Add(result =>
        {
            foreach (var token in result.Tokens)
            {
                if (problem(token.Value) is string why)
                {
                    result.AddError($"{option.Name} {why}");
                    // Stops at the first bad token: two unknown codes after --quick add one error,
                    // not two.
                    return;
                }
            }
        });
        return option;
    }
}
