namespace Yearbook.Platform;

/// <summary>Remembers the request; the host's loop ends on it.</summary>
public sealed class FlagQuit : IQuit
{
    /// <summary>True once asked to quit.</summary>
    public bool Requested { get; private set; }

    /// <inheritdoc />
    public void Quit() => Requested = true;
}
