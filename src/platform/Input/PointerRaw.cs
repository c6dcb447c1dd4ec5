using System.Numerics;

namespace RunChase.Platform;

/// <summary>A pointer event from a host, queued until the next frame reads it.</summary>
internal readonly record struct PointerRaw(PointerRaw.RawKind Kind, Vector2 Position)
{
    internal enum RawKind
    {
        Down,
        Move,
        Up,
    }
}
