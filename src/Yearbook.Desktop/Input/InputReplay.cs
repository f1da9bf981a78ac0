using System.Text;
using Yearbook.Platform;

namespace Yearbook.Desktop.Input;

/// <summary>Reads recorded input back, frame by frame.</summary>
public sealed class InputReplay : IDisposable
{
    private readonly BinaryReader _reader;
    private bool _over;

    private InputReplay(BinaryReader reader, int seed)
    {
        _reader = reader;
        Seed = seed;
    }

    /// <summary>The seed the recording was made with.</summary>
    public int Seed { get; }

    /// <summary>Frames played back so far.</summary>
    public int Frames { get; private set; }

    /// <summary>Largest recording played: 64 MiB, some eight hours of play at 60 frames a second.</summary>
    public const long MaxBytes = 64L << 20;

    /// <summary>
    /// Opens a recording and reads it through once, so a damaged one is refused before the game starts; null
    /// with the reason when it is not a whole recording. A last frame cut short by a crash is left out.
    /// </summary>
    public static InputReplay? Open(string path, out string? error)
    {
        error = null;
        BinaryReader? reader = null;
        try
        {
            var stream = FileKinds.OpenRead(path);
            if (stream.Length is var length && length > MaxBytes)
            {
                stream.Dispose();
                error = $"the recording '{path}' is {length:N0} bytes, more than the {MaxBytes:N0} of an eight-hour recording";
                return null;
            }
            reader = new BinaryReader(stream, Encoding.UTF8);
            var magic = reader.ReadBytes(InputRecording.Magic.Length);
            if (!magic.AsSpan().SequenceEqual(InputRecording.Magic))
            {
                reader.Dispose();
                error = $"'{path}' is not an input recording";
                return null;
            }
            var seed = reader.ReadInt32();
            var start = reader.BaseStream.Position;
            for (var frame = 1; ; frame++)
            {
                var outcome = InputRecording.Read(reader, out _, out _);
                if (outcome == InputRecording.Outcome.End) break;
                if (outcome == InputRecording.Outcome.Damaged)
                {
                    reader.Dispose();
                    error = $"the recording '{path}' is damaged at frame {frame}";
                    return null;
                }
            }
            reader.BaseStream.Position = start;
            return new InputReplay(reader, seed);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            reader?.Dispose();
            error = $"the recording '{path}' cannot be read: {e.Message}";
            return null;
        }
    }

    /// <summary>The next frame; false when the recording is over (or turned out damaged, said in the log).</summary>
    public bool Next(out float seconds, out InputFrame frame)
    {
        frame = default;
        seconds = 0;
        if (_over) return false;
        InputRecording.Outcome outcome;
        try
        {
            outcome = InputRecording.Read(_reader, out seconds, out frame);
        }
        catch (IOException e)
        {
            Log.Write($"The recording could not be read after frame {Frames}: {e.Message}");
            outcome = InputRecording.Outcome.End;
        }
        if (outcome == InputRecording.Outcome.Frame)
        {
            Frames++;
            return true;
        }
        // The file changed since it was checked: play what was sound and stop there.
        if (outcome == InputRecording.Outcome.Damaged) Log.Write($"The recording is damaged at frame {Frames + 1}; the replay ends there.");
        _over = true;
        return false;
    }

    /// <inheritdoc />
    public void Dispose() => _reader.Dispose();
}
