namespace RunChase.Platform;

/// <summary>One range asked of a random source; Integer ranges exclude Max.</summary>
public readonly record struct RangeAsk(double Min, double Max, bool Integer);
