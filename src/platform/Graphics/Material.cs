/*
 * Describes a kit as a read-only value and builds it from JSON text. Parse passes both colour
 * strings through ParseColor and hands the results to the constructor; KitComposer then multiplies
 * masked pixels by these colours. Malformed colours and unknown patterns end in a FormatException,
 * so no partly read kit is returned.
 */
using System.Globalization;
using System.Text.Json;
using Microsoft.Xna.Framework;

namespace RunChase.Platform;

/// <summary>A kit: two colours and a pattern, applied to the kit mask of figure sprites.</summary>
public sealed class Material
{
    public Material(string name, Color primary, Color secondary, KitPattern pattern = KitPattern.Plain)
    {
        Name = name;
        Primary = primary;
        Secondary = secondary;
        Pattern = pattern;
    }

    public string Name { get; }

    public Color Primary { get; }

    public Color Secondary { get; }

    public KitPattern Pattern { get; }

    /// <summary>Reads { "name", "primary": "#RRGGBB", "secondary", "pattern" }.</summary>
    public static Material Parse(string json, string fallbackName)
    {
        using var doc = JsonDocument.Parse(json);
        var root = doc.RootElement;
        string name = root.TryGetProperty("name", out var n) ? n.GetString() ?? fallbackName : fallbackName;
        // Required: GetProperty throws when the key is missing, while the other keys have
        // fallbacks.
        var primary = ParseColor(root.GetProperty("primary").GetString());
        // Without a secondary colour both are equal, so a pattern makes no visible difference.
        var secondary = root.TryGetProperty("secondary", out var s) ? ParseColor(s.GetString()) : primary;
        var pattern = KitPattern.Plain;
        if (root.TryGetProperty("pattern", out var p) && !Enum.TryParse(p.GetString(), ignoreCase: true, out pattern))
        {
            throw new FormatException($"unknown kit pattern {p.GetString()}");
        }
        return new Material(name, primary, secondary, pattern);
    }

    /// <summary>"#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color ParseColor(string? text)
    {
        string hex = (text ?? "").TrimStart('#');
        // The length is checked too because TryParse alone would accept shorter hex such as "FFF".
        if ((hex.Length != 6 && hex.Length != 8) || !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint v))
        {
            throw new FormatException($"not a colour: {text}");
        }
        if (hex.Length == 6)
        {
            // Six digits get full alpha: 112233 becomes 0x112233FF, matching the eight-digit
            // layout unpacked below.
            v = (v << 8) | 0xFF;
        }
        return new Color((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
    }

    public override string ToString() => Name;
}
