/*
 * Parses the command line into the settings that Generator.Run follows: where to write, which jobs
 * to run and which extra outputs to make.
 */
namespace RunChase.AssetGen;

/// <summary>Command line: OUTDIR [--preview DIR] [--only NAME[,NAME]].</summary>
public sealed class GenOptions
{
    public required string OutDir { get; init; }
    public string? PreviewDir { get; init; }
    public string[]? Only { get; init; }
    /// <summary>
    /// Passed on to the preview writer, so it has an effect just when PreviewDir is set.
    /// </summary>
    public string? Inspect { get; init; }
    public string? DocsDir { get; init; }

    public static GenOptions Parse(string[] args)
    {
        string? preview = null;
        string[]? only = null;
        string? inspect = null;
        string? docs = null;
        // Starts at 1 because args[0] must be OUTDIR. Unknown words and an option lacking its
        // value are skipped, and a repeated option keeps its last value.
        for (int i = 1; i < args.Length; i++)
        {
            if (args[i] == "--preview" && i + 1 < args.Length)
            {
                preview = args[++i];
            }
            else if (args[i] == "--docs" && i + 1 < args.Length)
            {
                docs = args[++i];
            }
            else if (args[i] == "--inspect" && i + 1 < args.Length)
            {
                inspect = args[++i];
            }
            else if (args[i] == "--only" && i + 1 < args.Length)
            {
                only = args[++i].Split(',', StringSplitOptions.RemoveEmptyEntries);
            }
        }
        return new GenOptions { OutDir = args[0], PreviewDir = preview, Only = only, Inspect = inspect, DocsDir = docs };
    }

    /// <summary>
    /// Matches by prefix: "field:" picks every field job, "FIELD:G" just the ground. An empty list,
    /// as from "--only ,", matches nothing.
    /// </summary>
    public bool Wants(string job) => Only == null || Only.Any(o => job.StartsWith(o, StringComparison.OrdinalIgnoreCase));
}
