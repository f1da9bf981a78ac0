namespace Yearbook.Platform;

/// <summary>Opens web and store addresses outside the game.</summary>
public interface IUrlOpener
{
    /// <summary>Opens an address; false (with a log line) when refused or it failed.</summary>
    bool Open(string url);
}
