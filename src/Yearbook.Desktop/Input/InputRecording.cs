using System.Numerics;
using System.Text;
using Yearbook.Platform;

namespace Yearbook.Desktop.Input;

/// <summary>
/// The file of recorded input: a header with the seed, then one record a frame: its length in seconds and
/// the raw input frame. Replaying feeds the same frames with the same lengths, so the game plays the same.
/// </summary>
public static class InputRecording
{
    /// <summary>First bytes of a recording.</summary>
    public static readonly byte[] Magic = "YBINPUT1"u8.ToArray();

    /// <summary>Longest text typed in one frame, in UTF-8 bytes; a longer one means the file is damaged.</summary>
    public const int MaxTypedBytes = 1024;

    /// <summary>Shortest frame a live run steps; a recorded frame outside 0.1 ms–1 s plays as 1/60 s.</summary>
    public const float MinFrameSeconds = 1e-4f;

    private static readonly UTF8Encoding StrictUtf8 = new(false, throwOnInvalidBytes: true);

    /// <summary>What reading one frame found.</summary>
    public enum Outcome
    {
        /// <summary>A whole frame.</summary>
        Frame,

        /// <summary>The end of the file, or a last frame cut short by a crash.</summary>
        End,

        /// <summary>Bytes that no recording writes (a pointer or stick no device gives, a broken text): the file is damaged here.</summary>
        Damaged,
    }

    /// <summary>Writes one frame.</summary>
    public static void Write(BinaryWriter w, float seconds, in InputFrame f)
    {
        w.Write(seconds);
        w.Write(f.Pointer.X);
        w.Write(f.Pointer.Y);
        w.Write(f.PointerDown);
        w.Write(f.KeysDown);
        w.Write(f.Stick.X);
        w.Write(f.Stick.Y);
        w.Write(f.Look.X);
        w.Write(f.Look.Y);
        w.Write(f.Typed ?? string.Empty);
    }

    /// <summary>Reads one frame.</summary>
    public static Outcome Read(BinaryReader r, out float seconds, out InputFrame f)
    {
        f = default;
        seconds = 0;
        if (r.BaseStream.Position >= r.BaseStream.Length) return Outcome.End;
        try
        {
            seconds = r.ReadSingle();
            f.Pointer = new Vector2(r.ReadSingle(), r.ReadSingle());
            var down = r.ReadByte();
            f.KeysDown = r.ReadUInt64();
            f.Stick = new Vector2(r.ReadSingle(), r.ReadSingle());
            f.Look = new Vector2(r.ReadSingle(), r.ReadSingle());
            var length = r.Read7BitEncodedInt();
            if (down > 1 || length is < 0 or > MaxTypedBytes || !Within(f.Pointer, MaxPointer) || !Within(f.Look, MaxPointer)
                || !Within(f.Stick, MaxStick))
                return Outcome.Damaged;
            f.PointerDown = down == 1;
            var typed = r.ReadBytes(length);
            if (typed.Length < length) return Outcome.End;
            f.Typed = length > 0 ? StrictUtf8.GetString(typed) : null;
        }
        catch (EndOfStreamException)
        {
            // A recording cut short by a crash keeps the frames it has.
            return Outcome.End;
        }
        catch (Exception e) when (e is FormatException or DecoderFallbackException)
        {
            return Outcome.Damaged;
        }
        // The same bounds as live frames, so a replay steps the game as a real run could.
        if (!float.IsFinite(seconds) || seconds < MinFrameSeconds || seconds > 1) seconds = 1f / 60f;
        return Outcome.Frame;
    }

    // Far past any window and any turn of the camera in one frame, and not a number is never within it.
    private const float MaxPointer = 1e6f;

    // A stick reads -1 to 1 on each axis.
    private const float MaxStick = 1.001f;

    private static bool Within(Vector2 v, float limit) => MathF.Abs(v.X) <= limit && MathF.Abs(v.Y) <= limit;
}
