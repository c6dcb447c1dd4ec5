namespace RunChase.Platform;

/// <summary>Things a routine can yield besides null (one frame), an iterator or a <see cref="Routine"/>.</summary>
public static class Wait
{
    /// <summary>Resumes after the next fixed step.</summary>
    public static readonly WaitInstruction FixedStep = new(WaitInstruction.WaitKind.FixedStep);

    /// <summary>Resumes on the first frame at least that many game seconds later (scaled time).</summary>
    public static WaitInstruction Seconds(float seconds) => new(WaitInstruction.WaitKind.GameSeconds, seconds);

    /// <summary>Resumes after that many unscaled seconds (keeps going while the game is paused).</summary>
    public static WaitInstruction RealSeconds(float seconds) => new(WaitInstruction.WaitKind.RealSeconds, seconds);

    /// <summary>Resumes on the first frame the condition holds, checked once a frame.</summary>
    public static WaitInstruction Until(Func<bool> condition) => new(WaitInstruction.WaitKind.Until, 0, condition);

    public static WaitInstruction While(Func<bool> condition) => Until(() => !condition());
}
