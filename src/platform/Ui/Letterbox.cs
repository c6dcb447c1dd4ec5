using System.Numerics;

namespace RunChase.Platform;

/// <summary>
/// Where the 1080 × 1920 canvas sits in a window: as large as fits, centred, bars on the other
/// sides. Screen pixels have y down; canvas pixels have y up. Nothing is drawn outside
/// <see cref="Area"/>: the bars stay black.
/// </summary>
public readonly record struct Letterbox(float Scale, float OffsetX, float OffsetY)
{
    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        float scale = Math.Min(windowWidth / Canvas.Width, windowHeight / Canvas.Height);
        return new Letterbox(scale, (windowWidth - (Canvas.Width * scale)) / 2f, (windowHeight - (Canvas.Height * scale)) / 2f);
    }

    /// <summary>The canvas on screen, in whole window pixels (X, Y is the top-left corner, y down).</summary>
    public Rect Area
    {
        get
        {
            float x = MathF.Round(OffsetX);
            float y = MathF.Round(OffsetY);
            return new Rect(x, y, MathF.Round(OffsetX + (Canvas.Width * Scale)) - x, MathF.Round(OffsetY + (Canvas.Height * Scale)) - y);
        }
    }

    public Vector2 ToScreen(Vector2 canvas) => new(OffsetX + (canvas.X * Scale), OffsetY + ((Canvas.Height - canvas.Y) * Scale));

    public Vector2 ToCanvas(Vector2 screen) => new((screen.X - OffsetX) / Scale, Canvas.Height - ((screen.Y - OffsetY) / Scale));

    /// <summary>
    /// The part of canvas-space bounds that shows on screen, in window pixels (top-left corner,
    /// y down), or null when all of it would fall in the bars.
    /// </summary>
    public Rect? Clip(Rect canvasBounds)
    {
        var full = Canvas.FullRect;
        float minX = Math.Max(canvasBounds.X, full.X);
        float minY = Math.Max(canvasBounds.Y, full.Y);
        float maxX = Math.Min(canvasBounds.X + canvasBounds.Width, full.X + full.Width);
        float maxY = Math.Min(canvasBounds.Y + canvasBounds.Height, full.Y + full.Height);
        if (maxX <= minX || maxY <= minY)
        {
            return null;
        }
        var topLeft = ToScreen(new Vector2(minX, maxY));
        return new Rect(topLeft.X, topLeft.Y, (maxX - minX) * Scale, (maxY - minY) * Scale);
    }
}
