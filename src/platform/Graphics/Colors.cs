/*
 * Computes new colours by channel: WithAlpha replaces the alpha, whereas Fade scales the one
 * already there, so 128 faded by 0.5 gives 64.
 */
using Microsoft.Xna.Framework;

namespace RunChase.Platform;

/// <summary>Small colour helpers.</summary>
public static class Colors
{
    public static Color WithAlpha(Color c, float alpha) =>
        new(c.R, c.G, c.B, (byte)Math.Round(Math.Clamp(alpha, 0f, 1f) * 255f));

    /// <summary>Channel-wise product, as tints combine.</summary>
    public static Color Multiply(Color a, Color b) =>
        new((byte)((a.R * b.R) / 255), (byte)((a.G * b.G) / 255), (byte)((a.B * b.B) / 255), (byte)((a.A * b.A) / 255));

    public static Color Fade(Color c, float alpha) =>
        new(c.R, c.G, c.B, (byte)Math.Round(c.A * Math.Clamp(alpha, 0f, 1f)));
}
