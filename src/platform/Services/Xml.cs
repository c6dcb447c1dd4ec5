using System.Xml;

namespace RunChase.Platform;

/// <summary>XML parsing with DTDs refused and no outside resolving.</summary>
public static class Xml
{
    /// <summary>The document, or null (and a log line) when the text is not safe, well-formed XML.</summary>
    public static XmlDocument? Load(string text)
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
        try
        {
            using var reader = XmlReader.Create(new StringReader(text), settings);
            var doc = new XmlDocument { XmlResolver = null };
            doc.Load(reader);
            return doc;
        }
        catch (XmlException e)
        {
            Log.Write($"XML not read: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// Reads a whole file as text; null (and a log line) when it cannot be read or holds more
    /// than <paramref name="maxBytes"/> bytes.
    /// </summary>
    public static string? ReadFile(string path, long maxBytes = long.MaxValue)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (stream.Length > maxBytes)
            {
                Log.Write($"File {path} not read: {stream.Length} bytes, more than {maxBytes}");
                return null;
            }
            using var reader = new StreamReader(stream);
            return reader.ReadToEnd();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write($"File {path} not read: {e.Message}");
            return null;
        }
    }
}
