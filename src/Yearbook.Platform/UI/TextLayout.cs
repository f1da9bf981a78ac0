namespace Yearbook.Platform;

/// <summary>
/// Breaks a text into lines that fit a width: at spaces, at line breaks, and inside a word only when it cannot fit
/// alone. The cost grows with the text's length, not with its square: each word is measured once, a word too wide
/// for a line is cut by the widths of its letters (each letter measured once), and a line's width is the sum of
/// its parts. That holds for the game's fonts, where a text's width is its letters' advances plus one spacing
/// between each two; the spacing is learnt from the measure itself.
/// </summary>
public static class TextLayout
{
    // Sums of parts may differ from one measure of the whole in the last bits.
    private const float Tolerance = 0.01f;

    /// <summary>The lines of a text at a size within a width (no wrapping when wrap is off).</summary>
    public static List<string> Lines(string text, float maxWidth, bool wrap, Func<string, float> measure)
    {
        var lines = new List<string>();
        Widths? widths = null;
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (!wrap || measure(paragraph) <= maxWidth)
            {
                lines.Add(paragraph);
                continue;
            }
            widths ??= new Widths(measure);
            Break(paragraph, maxWidth + Tolerance, widths, lines);
        }
        return lines;
    }

    /// <summary>
    /// Keeps the first lines of a layout and ends the last one kept with "…", cut back until it fits the width
    /// again (never inside a letter written with two chars).
    /// </summary>
    public static void Shorten(List<string> lines, int maxLines, float maxWidth, Func<string, float> measure)
    {
        if (maxLines < 1 || lines.Count <= maxLines) return;
        lines.RemoveRange(maxLines, lines.Count - maxLines);
        var last = lines[^1].TrimEnd();
        while (last.Length > 0 && measure(last + Ellipsis) > maxWidth)
            last = last[..(last.Length >= 2 && char.IsLowSurrogate(last[^1]) ? ^2 : ^1)].TrimEnd();
        lines[^1] = last + Ellipsis;
    }

    private const string Ellipsis = "…";

    private static void Break(string paragraph, float maxWidth, Widths widths, List<string> lines)
    {
        var current = string.Empty;
        var currentWidth = 0f;
        foreach (var word in paragraph.Split(' '))
        {
            var wordWidth = word.Length == 0 ? 0f : widths.Measure(word);
            var candidateWidth = current.Length == 0
                ? wordWidth
                : currentWidth + widths.Join + widths.Space + (word.Length > 0 ? widths.Join + wordWidth : 0f);
            if (candidateWidth <= maxWidth)
            {
                current = current.Length == 0 ? word : current + " " + word;
                currentWidth = candidateWidth;
                continue;
            }
            if (current.Length > 0) lines.Add(current);
            current = word;
            currentWidth = wordWidth;
            if (wordWidth > maxWidth) (current, currentWidth) = Cut(word, maxWidth, widths, lines);
        }
        lines.Add(current);
    }

    // A word wider than the whole line is cut where it must be, never inside a letter written with two chars;
    // every line keeps at least one letter. Returns the last piece, which fits, and its width.
    private static (string Piece, float Width) Cut(string word, float maxWidth, Widths widths, List<string> lines)
    {
        var start = 0;
        var width = 0f;
        var i = 0;
        while (i < word.Length)
        {
            var length = char.IsHighSurrogate(word[i]) && i + 1 < word.Length && char.IsLowSurrogate(word[i + 1]) ? 2 : 1;
            var letter = widths.Letter(word, i, length);
            var next = i == start ? letter : width + widths.Join + letter;
            if (next > maxWidth && i > start)
            {
                lines.Add(word[start..i]);
                start = i;
                width = letter;
            }
            else width = next;
            i += length;
        }
        return (word[start..], width);
    }

    /// <summary>Widths of words and letters, each letter measured once per layout.</summary>
    private sealed class Widths(Func<string, float> measure)
    {
        private readonly Dictionary<string, float> _letters = new(StringComparer.Ordinal);
        private Dictionary<string, float>.AlternateLookup<ReadOnlySpan<char>> Known => _letters.GetAlternateLookup<ReadOnlySpan<char>>();

        public float Space { get; } = measure(" ");

        // What putting two texts side by side adds to their widths (the font's letter spacing).
        public float Join { get; } = measure("  ") - 2 * measure(" ");

        public float Measure(string text) => measure(text);

        public float Letter(string word, int index, int length)
        {
            if (Known.TryGetValue(word.AsSpan(index, length), out var width)) return width;
            var letter = word.Substring(index, length);
            _letters[letter] = width = measure(letter);
            return width;
        }
    }
}
