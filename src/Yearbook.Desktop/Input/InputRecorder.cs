using System.Text;
using Yearbook.Desktop.Services;
using Yearbook.Platform;

namespace Yearbook.Desktop.Input;

/// <summary>Writes the input of every frame to a file; a write that fails (a full disk) ends the recording, said once.</summary>
public sealed class InputRecorder : IDisposable
{
    private BinaryWriter? _writer;
    private int _frames;

    /// <summary>Starts a recording with the game's seed; throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when the file cannot be made.</summary>
    public InputRecorder(string path, int seed)
    {
        Path = path;
        var dir = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        _writer = new BinaryWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read), Encoding.UTF8);
        try
        {
            _writer.Write(InputRecording.Magic);
            _writer.Write(seed);
            _writer.Flush();
        }
        catch
        {
            Close();
            throw;
        }
    }

    /// <summary>The recording's file.</summary>
    public string Path { get; }

    /// <summary>Adds a frame.</summary>
    public void Add(float seconds, in InputFrame f)
    {
        if (_writer == null) return;
        try
        {
            InputRecording.Write(_writer, seconds, f);
            // Flushed now and then so a crash keeps nearly everything.
            if (++_frames % 60 == 0) _writer.Flush();
        }
        catch (IOException e)
        {
            Log.Write($"The recording {Path} could not be written after {_frames} frames ({e.Message}); recording stopped.");
            Close();
        }
    }

    private void Close()
    {
        var writer = _writer;
        _writer = null;
        QuietClose.Dispose(writer);
    }

    /// <inheritdoc />
    public void Dispose() => Close();
}
