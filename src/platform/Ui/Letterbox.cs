using System.Numerics;

namespace RunChase.Platform;

/// <summary>
/// Where the 1080 × 1920 canvas sits in a window: as large as fits, centred, bars on the other
/// sides. Screen pixels have y down; canvas pixels have y up.
/// </summary>
public readonly record struct Letterbox(float Scale, float OffsetX, float OffsetY)
{
    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        float scale = Math.Min(windowWidth / Canvas.Width, windowHeight / Canvas.Height);
        return new Letterbox(scale, (windowWidth - (Canvas.Width * scale)) / 2f, (windowHeight - (Canvas.Height * scale)) / 2f);
    }

    public Vector2 ToScreen(Vector2 canvas) => new(OffsetX + (canvas.X * Scale), OffsetY + ((Canvas.Height - canvas.Y) * Scale));

    public Vector2 ToCanvas(Vector2 screen) => new((screen.X - OffsetX) / Scale, Canvas.Height - ((screen.Y - OffsetY) / Scale));
}
