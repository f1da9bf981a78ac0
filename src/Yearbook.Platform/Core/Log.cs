namespace Yearbook.Platform;

/// <summary>Diagnostic log: one line per event, never shown to the player.</summary>
public static class Log
{
    /// <summary>Where lines go besides the in-memory record; the desktop adds stderr and a file.</summary>
    public static event Action<string>? LineWritten;

    private static readonly List<string> Recent = new();

    /// <summary>The lines written since the current host started (for tests and the ui dump).</summary>
    public static IReadOnlyList<string> Lines => Recent;

    static Log() => StaticReset.Register(() => { lock (Recent) Recent.Clear(); });

    /// <summary>Longest line kept: room for a stack trace, not for a downloaded file.</summary>
    public const int MaxLineChars = 8192;

    /// <summary>Writes one diagnostic line (cut at <see cref="MaxLineChars"/>).</summary>
    public static void Write(string line)
    {
        if (line.Length > MaxLineChars) line = line[..MaxLineChars] + "… (cut)";
        lock (Recent)
        {
            if (Recent.Count > 5000) Recent.RemoveRange(0, 1000);
            Recent.Add(line);
        }
        LineWritten?.Invoke(line);
    }

    /// <summary>Outside text fit for a log line: on one line and at most the given length.</summary>
    public static string Excerpt(string text, int maxChars = 60)
    {
        var oneLine = text.ReplaceLineEndings(" ");
        return oneLine.Length <= maxChars ? oneLine : oneLine[..maxChars] + "…";
    }

    /// <summary>True when a line containing the text was written since the host started.</summary>
    public static bool Contains(string text)
    {
        lock (Recent) return Recent.Exists(l => l.Contains(text, StringComparison.Ordinal));
    }
}
