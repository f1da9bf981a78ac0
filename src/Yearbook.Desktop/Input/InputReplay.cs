using System.Text;
using Yearbook.Platform;

namespace Yearbook.Desktop.Input;

/// <summary>Reads recorded input back, frame by frame.</summary>
public sealed class InputReplay : IDisposable
{
    private readonly BinaryReader _reader;

    private InputReplay(BinaryReader reader, int seed)
    {
        _reader = reader;
        Seed = seed;
    }

    /// <summary>The seed the recording was made with.</summary>
    public int Seed { get; }

    /// <summary>Frames played back so far.</summary>
    public int Frames { get; private set; }

    /// <summary>Opens a recording; null with the reason when it is not one.</summary>
    public static InputReplay? Open(string path, out string? error)
    {
        error = null;
        try
        {
            var reader = new BinaryReader(File.OpenRead(path), Encoding.UTF8);
            var magic = reader.ReadBytes(InputRecording.Magic.Length);
            if (!magic.AsSpan().SequenceEqual(InputRecording.Magic))
            {
                reader.Dispose();
                error = $"'{path}' is not an input recording";
                return null;
            }
            return new InputReplay(reader, reader.ReadInt32());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or EndOfStreamException)
        {
            error = $"the recording '{path}' cannot be read: {e.Message}";
            return null;
        }
    }

    /// <summary>The next frame; false when the recording is over.</summary>
    public bool Next(out float seconds, out InputFrame frame)
    {
        if (!InputRecording.Read(_reader, out seconds, out frame)) return false;
        Frames++;
        return true;
    }

    /// <inheritdoc />
    public void Dispose() => _reader.Dispose();
}
