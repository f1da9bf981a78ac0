namespace Yearbook.Platform;

/// <summary>Quits the application.</summary>
public interface IQuit
{
    /// <summary>Asks the application to end after this frame.</summary>
    void Quit();
}
