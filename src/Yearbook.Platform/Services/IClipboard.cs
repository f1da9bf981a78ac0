namespace Yearbook.Platform;

/// <summary>The system clipboard: text the player can paste elsewhere.</summary>
public interface IClipboard
{
    /// <summary>Puts text on the clipboard; false (with a log line) when that failed.</summary>
    bool SetText(string text);
}

/// <summary>Keeps the copied text in memory (tests, headless).</summary>
public sealed class MemoryClipboard : IClipboard
{
    /// <summary>The text copied last, or null.</summary>
    public string? Text { get; private set; }

    /// <inheritdoc />
    public bool SetText(string text)
    {
        Text = text;
        return true;
    }
}
