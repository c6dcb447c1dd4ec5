namespace RunChase.Platform;

/// <summary>A recorded play or stop, for tests.</summary>
public readonly record struct AudioEvent(double Time, string Source, string Clip, float Volume, bool OneShot, bool Muted, bool Stop);
