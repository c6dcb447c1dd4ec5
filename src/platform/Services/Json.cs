/*
 * Reads and writes JSON, accepting comments and trailing commas on input. Parse yields a document
 * whose elements the Get helpers query, falling back to a default when a property is missing or of
 * another kind. Deserialize and Serialize map whole values through the shared Options.
 */
using System.Text.Json;

namespace RunChase.Platform;

/// <summary>JSON helpers over System.Text.Json; a parse failure gives null and a log line.</summary>
public static class Json
{
    /// <summary>
    /// Case is ignored only when mapping to types; the Get helpers need the exact property name.
    /// The serializer locks these options at first use.
    /// </summary>
    public static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>
    /// Null text gives null without a log line. The caller disposes the document, and its elements
    /// are unusable afterwards.
    /// </summary>
    public static JsonDocument? Parse(string? text)
    {
        try
        {
            return text == null ? null : JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            Log.Write($"JSON not read: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// For a value type, failure gives its default, so a failed int looks like a real 0.
    /// </summary>
    public static T? Deserialize<T>(string? text)
    {
        try
        {
            return text == null ? default : JsonSerializer.Deserialize<T>(text, Options);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException)
        {
            Log.Write($"JSON not read as {typeof(T).Name}: {e.Message}");
            return default;
        }
    }

    public static string Serialize<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>A string property of an object, or the default.</summary>
    public static string GetString(JsonElement e, string name, string def = "") =>
        e.ValueKind == JsonValueKind.Object && e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() ?? def : def;

    public static bool GetBool(JsonElement e, string name, bool def = false) =>
        e.ValueKind == JsonValueKind.Object && e.TryGetProperty(name, out var v) && v.ValueKind is JsonValueKind.True or JsonValueKind.False ? v.GetBoolean() : def;

    /// <summary>
    /// A number that is not a whole int, such as 1.5 or 3000000000, also gives the default.
    /// </summary>
    public static int GetInt(JsonElement e, string name, int def = 0) =>
        e.ValueKind == JsonValueKind.Object && e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int i) ? i : def;
}
