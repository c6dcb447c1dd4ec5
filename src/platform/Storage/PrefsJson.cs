using System.Globalization;
using System.Text.Json;

namespace RunChase.Platform;

/// <summary>The file format of the preferences: { "key": { "int": 5 } | { "float": 0.5 } | { "string": "x" } }.</summary>
internal static class PrefsJson
{
    public static void Write(Stream stream, IReadOnlyDictionary<string, PrefValue> values)
    {
        using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        writer.WriteStartObject();
        foreach (var key in values.Keys.Order(StringComparer.Ordinal))
        {
            PrefValue v = values[key];
            writer.WriteStartObject(key);
            switch (v.Kind)
            {
                case PrefKind.Int:
                    writer.WriteNumber("int", v.Int);
                    break;
                case PrefKind.Float:
                    // Round-trip text keeps every bit of the float.
                    writer.WriteString("float", v.Float.ToString("R", CultureInfo.InvariantCulture));
                    break;
                default:
                    writer.WriteString("string", v.String);
                    break;
            }
            writer.WriteEndObject();
        }
        writer.WriteEndObject();
    }

    public static List<KeyValuePair<string, PrefValue>> Read(byte[] bytes)
    {
        using var doc = JsonDocument.Parse(bytes);
        var result = new List<KeyValuePair<string, PrefValue>>();
        foreach (var entry in doc.RootElement.EnumerateObject())
        {
            result.Add(new(entry.Name, ReadValue(entry.Value)));
        }
        return result;
    }

    private static PrefValue ReadValue(JsonElement e)
    {
        if (e.TryGetProperty("int", out var i))
        {
            return PrefValue.Of(i.GetInt32());
        }
        if (e.TryGetProperty("float", out var f))
        {
            return PrefValue.Of(float.Parse(f.GetString() ?? "", NumberStyles.Float, CultureInfo.InvariantCulture));
        }
        if (e.TryGetProperty("string", out var s))
        {
            return PrefValue.Of(s.GetString() ?? "");
        }
        throw new FormatException("preference entry has no int, float or string");
    }
}
