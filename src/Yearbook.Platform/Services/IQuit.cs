namespace Yearbook.Platform;

/// <summary>Quits the application.</summary>
public interface IQuit
{
    /// <summary>Asks the application to end after this frame.</summary>
    void Quit();
}

/// <summary>Remembers the request; the host's loop ends on it.</summary>
public sealed class FlagQuit : IQuit
{
    /// <summary>True once asked to quit.</summary>
    public bool Requested { get; private set; }

    /// <inheritdoc />
    public void Quit() => Requested = true;
}
