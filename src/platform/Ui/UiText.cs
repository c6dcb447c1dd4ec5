using Microsoft.Xna.Framework;

namespace RunChase.Platform;

/// <summary>A text label inside its RectBox. FontSize is in canvas pixels.</summary>
public sealed class UiText : Component
{
    public string Text = "";
    public float FontSize = 40f;
    public Color Color = Color.White;
    public TextAlign Align = TextAlign.Center;

    /// <summary>Break lines at spaces to fit the rectangle's width.</summary>
    public bool Wrap = true;

    public Color OutlineColor = Color.Black;

    /// <summary>Outline thickness in canvas pixels; 0 = none.</summary>
    public float OutlineWidth;

    /// <summary>Labels let the pointer through unless asked.</summary>
    public bool RaycastTarget;

    // The window's last line breaking of this label, kept while text, width and size stay the same.
    internal readonly List<string> LaidLines = [];
    internal string? LaidText;
    internal float LaidWidth;
    internal float LaidSize;

    public float Alpha
    {
        get => Color.A / 255f;
        set => Color = Colors.WithAlpha(Color, value);
    }
}
