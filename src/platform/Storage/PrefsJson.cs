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

    /// <summary>
    /// The entries of a preferences file. An entry that holds no int, float or string (or one
    /// that does not fit its kind) is left out with a log line; the others are kept.
    /// </summary>
    public static List<KeyValuePair<string, PrefValue>> Read(ReadOnlyMemory<byte> bytes)
    {
        using var doc = JsonDocument.Parse(bytes);
        var result = new List<KeyValuePair<string, PrefValue>>();
        foreach (var entry in doc.RootElement.EnumerateObject())
        {
            if (TryReadValue(entry.Value, out var value))
            {
                result.Add(new(entry.Name, value));
            }
            else
            {
                Log.Write($"Preference \"{entry.Name}\" holds {Shorten(entry.Value.GetRawText())}, not an int, float or string; left out, it reads as its default");
            }
        }
        return result;
    }

    private static bool TryReadValue(JsonElement e, out PrefValue value)
    {
        value = default;
        if (e.ValueKind != JsonValueKind.Object)
        {
            return false;
        }
        if (e.TryGetProperty("int", out var i))
        {
            int n = 0;
            bool ok = i.ValueKind == JsonValueKind.Number && i.TryGetInt32(out n);
            value = PrefValue.Of(n);
            return ok;
        }
        if (e.TryGetProperty("float", out var f))
        {
            // Written as round-trip text; a plain number is read too.
            string text = f.ValueKind == JsonValueKind.String ? f.GetString() ?? "" : f.ValueKind == JsonValueKind.Number ? f.GetRawText() : "";
            bool ok = float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float x);
            value = PrefValue.Of(x);
            return ok;
        }
        if (e.TryGetProperty("string", out var s) && s.ValueKind == JsonValueKind.String)
        {
            value = PrefValue.Of(s.GetString() ?? "");
            return true;
        }
        return false;
    }

    private static string Shorten(string raw) => raw.Length <= 60 ? raw : raw[..57] + "...";
}
