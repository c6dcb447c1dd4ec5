/*
 * Holds one wait's kind and arguments, unchangeable once built, so Wait.FixedStep can be a single
 * shared instance.
 */
namespace RunChase.Platform;

/// <summary>What a routine waits for; made by <see cref="Wait"/>.</summary>
public sealed class WaitInstruction
{
    internal WaitInstruction(WaitKind kind, double seconds = 0, Func<bool>? condition = null)
    {
        Kind = kind;
        Seconds = seconds;
        Condition = condition;
    }

    internal enum WaitKind
    {
        GameSeconds,
        RealSeconds,
        FixedStep,
        Until,
    }

    internal WaitKind Kind { get; }

    internal double Seconds { get; }

    /// <summary>
    /// Set for Until only; Wait.While arrives as Until with its condition negated.
    /// </summary>
    internal Func<bool>? Condition { get; }
}
