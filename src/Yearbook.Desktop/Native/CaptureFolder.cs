namespace Yearbook.Desktop.Native;

/// <summary>
/// The window's working folder while the game runs: a private, emptied-on-exit folder. The native library saves
/// its own "screenshot000.png" into the working folder when F12 is pressed, which would drop (and overwrite)
/// files wherever the player started the game; the game's own F12 picture goes to the pictures folder instead.
/// </summary>
public sealed class CaptureFolder : IDisposable
{
    private readonly string? _previous;
    private readonly string? _folder;

    private CaptureFolder(string? previous, string? folder)
    {
        _previous = previous;
        _folder = folder;
    }

    /// <summary>Makes a private folder and works in it; when that fails the game stays where it started.</summary>
    public static CaptureFolder Enter()
    {
        try
        {
            var previous = Directory.GetCurrentDirectory();
            var folder = Directory.CreateTempSubdirectory("yearbook-window-").FullName;
            Directory.SetCurrentDirectory(folder);
            return new CaptureFolder(previous, folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new CaptureFolder(null, null);
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (_folder == null) return;
        try
        {
            if (_previous != null && Directory.Exists(_previous)) Directory.SetCurrentDirectory(_previous);
            Directory.Delete(_folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder in the temporary area that could not be removed now is left to the system's clean-up.
        }
    }
}
