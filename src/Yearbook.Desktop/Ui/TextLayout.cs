namespace Yearbook.Desktop.Ui;

/// <summary>Breaks a text into lines that fit a width: at spaces, at line breaks, and inside a word only when it cannot fit alone.</summary>
public static class TextLayout
{
    /// <summary>The lines of a text at a size within a width (no wrapping when wrap is off).</summary>
    public static List<string> Lines(string text, float maxWidth, bool wrap, Func<string, float> measure)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (!wrap || measure(paragraph) <= maxWidth)
            {
                lines.Add(paragraph);
                continue;
            }
            var current = string.Empty;
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = current.Length == 0 ? word : current + " " + word;
                if (measure(candidate) <= maxWidth)
                {
                    current = candidate;
                    continue;
                }
                if (current.Length > 0) lines.Add(current);
                current = word;
                // A word wider than the whole line is cut where it must be.
                while (current.Length > 1 && measure(current) > maxWidth)
                {
                    var cut = current.Length - 1;
                    while (cut > 1 && measure(current[..cut]) > maxWidth) cut--;
                    lines.Add(current[..cut]);
                    current = current[cut..];
                }
            }
            lines.Add(current);
        }
        return lines;
    }
}
