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

    /// <summary>Reads a whole file as text; null (and a log line) when it cannot be read.</summary>
    public static string? ReadFile(string path)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write($"File {path} not read: {e.Message}");
            return null;
        }
    }
}
