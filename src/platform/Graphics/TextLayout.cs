/*
 * Refills the caller's list with lines, taking words greedily as long as the caller's measure says
 * they fit. An empty paragraph still gives a line, so blank lines keep their height.
 */
namespace RunChase.Platform;

/// <summary>Breaks text into lines: at newlines always, and at spaces to fit a width when wrapping.</summary>
internal static class TextLayout
{
    public static void Lines(string text, bool wrap, float maxWidth, Func<string, float> measure, List<string> into)
    {
        into.Clear();
        foreach (var paragraph in text.Split('\n'))
        {
            if (!wrap || measure(paragraph) <= maxWidth)
            {
                into.Add(paragraph);
                continue;
            }
            string line = "";
            foreach (var word in paragraph.Split(' '))
            {
                string tryLine = line.Length == 0 ? word : line + " " + word;
                // A word too wide by itself is kept whole on its own line, since an empty line
                // accepts any word.
                if (line.Length > 0 && measure(tryLine) > maxWidth)
                {
                    into.Add(line);
                    line = word;
                }
                else
                {
                    line = tryLine;
                }
            }
            // The loop adds a line only when the next word overflows it, so the last one is added
            // here.
            into.Add(line);
        }
    }
}
