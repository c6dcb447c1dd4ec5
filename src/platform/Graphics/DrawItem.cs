using Microsoft.Xna.Framework;

namespace RunChase.Platform;

/// <summary>One thing drawn this frame, as a headless host reports it.</summary>
public sealed record DrawItem(DrawKind Kind, SceneObject Obj, string? Sprite, string? Text, Rect Rect, Color Color, string? Material)
{
    /// <summary>The object's path from its root.</summary>
    public string Path => Obj.Path;

    public override string ToString() => $"{Kind} {Path} {Sprite ?? Text} {Rect}";
}
