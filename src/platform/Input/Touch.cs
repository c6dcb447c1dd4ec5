using System.Numerics;

namespace RunChase.Platform;

/// <summary>One touch this frame; the position is in canvas pixels (y up).</summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 DeltaPosition);
