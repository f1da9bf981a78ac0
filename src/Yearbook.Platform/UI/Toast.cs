namespace Yearbook.Platform;

/// <summary>A short message shown over the game's screens for a while (under a full-screen ad, which holds it).</summary>
public sealed class Toast
{
    internal Toast(string text, double until)
    {
        Text = text;
        Until = until;
    }

    /// <summary>The message.</summary>
    public string Text { get; }

    /// <summary>Real time when it disappears (pushed back while toasts are held).</summary>
    public double Until { get; internal set; }
}
