namespace Yearbook.Platform;

/// <summary>A short message shown over everything for a while.</summary>
public sealed class Toast
{
    internal Toast(string text, double until)
    {
        Text = text;
        Until = until;
    }

    /// <summary>The message.</summary>
    public string Text { get; }

    /// <summary>Real time when it disappears.</summary>
    public double Until { get; }
}
