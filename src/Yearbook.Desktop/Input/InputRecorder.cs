using System.Text;
using Yearbook.Platform;

namespace Yearbook.Desktop.Input;

/// <summary>Writes the input of every frame to a file.</summary>
public sealed class InputRecorder : IDisposable
{
    private readonly BinaryWriter _writer;
    private int _frames;

    /// <summary>Starts a recording with the game's seed.</summary>
    public InputRecorder(string path, int seed)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        _writer = new BinaryWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read), Encoding.UTF8);
        _writer.Write(InputRecording.Magic);
        _writer.Write(seed);
    }

    /// <summary>Adds a frame.</summary>
    public void Add(float seconds, in InputFrame f)
    {
        InputRecording.Write(_writer, seconds, f);
        // Flushed now and then so a crash keeps nearly everything.
        if (++_frames % 60 == 0) _writer.Flush();
    }

    /// <inheritdoc />
    public void Dispose() => _writer.Dispose();
}
