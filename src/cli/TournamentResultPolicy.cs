using RunChase.Platform;

namespace RunChase.Cli;

/// <summary>
/// The player's results for a headless tournament: always win, always lose, a coin toss each
/// time, or a string of W and L read in order, then coin tosses once it runs out.
/// </summary>
public sealed class TournamentResultPolicy
{
    private readonly bool? fixedResult;
    private readonly string script;
    private int next;

    private TournamentResultPolicy(bool? fixedResult, string script)
    {
        this.fixedResult = fixedResult;
        this.script = script;
    }

    /// <summary>Reads "win", "lose", "coin" or a W/L string; null when the text is none of these.</summary>
    public static TournamentResultPolicy? Parse(string text)
    {
        switch (text.ToLowerInvariant())
        {
            case "win":
                return new TournamentResultPolicy(true, "");
            case "lose":
                return new TournamentResultPolicy(false, "");
            case "coin":
                return new TournamentResultPolicy(null, "");
        }
        string upper = text.ToUpperInvariant();
        if (upper.Length == 0 || upper.Any(c => c is not ('W' or 'L')))
        {
            return null;
        }
        return new TournamentResultPolicy(null, upper);
    }

    /// <summary>The result of the next match (true = won).</summary>
    public bool Next()
    {
        if (fixedResult is bool result)
        {
            return result;
        }
        if (next < script.Length)
        {
            return script[next++] == 'W';
        }
        return Rng.Range(0, 100) < 50;
    }
}
