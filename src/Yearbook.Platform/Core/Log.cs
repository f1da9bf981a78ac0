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

    /// <summary>Writes one diagnostic line.</summary>
    public static void Write(string line)
    {
        lock (Recent)
        {
            if (Recent.Count > 5000) Recent.RemoveRange(0, 1000);
            Recent.Add(line);
        }
        LineWritten?.Invoke(line);
    }

    /// <summary>True when a line containing the text was written since the host started.</summary>
    public static bool Contains(string text)
    {
        lock (Recent) return Recent.Exists(l => l.Contains(text, StringComparison.Ordinal));
    }
}
