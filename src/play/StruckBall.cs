using System.Numerics;

namespace RunChase.Play;

/// <summary>
/// A struck ball's flight as it stands after a step: per-step speed (z: elevation), forward growth,
/// pace factor, seconds since the hit and since the last bounce, height, ground point, and whether
/// it has touched the ground.
/// </summary>
public readonly record struct StruckBall(Vector3 Speed, float Accr, float Factor, float Traverse, float Drop, float Height, Vector3 Linear, bool Dropped);
