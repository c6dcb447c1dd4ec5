using System.Numerics;

namespace RunChase.Platform;

/// <summary>What pointer handlers are told; positions in canvas pixels.</summary>
public sealed class PointerEvent
{
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous event of this press.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The object the pointer went down on (the hit, before any parent took the event).</summary>
    public SceneObject? PressedObject { get; internal set; }
}
