using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;

namespace RunChase.Cli;

/// <summary>
/// Reads a command line against its mode's options before anything runs: <c>--help</c> prints
/// the mode's options; an unknown option or a missing or bad value prints one line and gives exit
/// code 2. A good command line comes back in plain <c>--option value</c> form for the modes to read.
/// </summary>
internal static class CommandLineCheck
{
    public const int BadCommandLine = 2;

    private static readonly string[] HelpNames = ["--help", "-h", "-?"];

    /// <summary>Null when the mode may run with <paramref name="plain"/>; otherwise the exit code.</summary>
    public static int? Run(RootCommand mode, string[] args, TextWriter output, TextWriter errors, out string[] plain)
    {
        var result = Read(mode, args, output, errors, out int? exit);
        plain = result is null ? args : [.. result.Tokens.Select(t => t.Value)];
        return exit;
    }

    /// <summary>The parsed command line, or null with the exit code (help shown, or one line on a fault).</summary>
    public static ParseResult? Read(RootCommand mode, string[] args, TextWriter output, TextWriter errors, out int? exit)
    {
        exit = null;
        // Paths and scripts are taken as they are: no @file expansion.
        var config = new ParserConfiguration { ResponseFileTokenReplacer = null };
        if (args.Any(HelpNames.Contains))
        {
            exit = mode.Parse(["--help"], config).Invoke(new InvocationConfiguration { Output = output });
            return null;
        }
        var result = mode.Parse(args, config);
        string? problem = OptionAsValue(mode, result) ?? result.Errors.FirstOrDefault()?.Message;
        if (problem != null)
        {
            errors.WriteLine($"{problem} (--help lists the options)");
            exit = BadCommandLine;
            return null;
        }
        return result;
    }

    // "--data-dir --frames 5" would take "--frames" as the folder: an option name is no value.
    private static string? OptionAsValue(RootCommand mode, ParseResult result)
    {
        var names = mode.Options.SelectMany(o => o.Aliases.Append(o.Name)).ToHashSet(StringComparer.Ordinal);
        var tokens = result.Tokens;
        for (int i = 1; i < tokens.Count; i++)
        {
            if (tokens[i].Type == TokenType.Argument && names.Contains(tokens[i].Value))
            {
                return $"{tokens[i - 1].Value} needs a value, not the option {tokens[i].Value}";
            }
        }
        return null;
    }
}
