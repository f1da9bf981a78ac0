using System.Numerics;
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

    /// <summary>Reads one frame; false at the end of the file.</summary>
    public static bool Read(BinaryReader r, out float seconds, out InputFrame f)
    {
        f = default;
        seconds = 0;
        if (r.BaseStream.Position >= r.BaseStream.Length) return false;
        try
        {
            seconds = r.ReadSingle();
            f.Pointer = new Vector2(r.ReadSingle(), r.ReadSingle());
            f.PointerDown = r.ReadBoolean();
            f.KeysDown = r.ReadUInt64();
            f.Stick = new Vector2(r.ReadSingle(), r.ReadSingle());
            f.Look = new Vector2(r.ReadSingle(), r.ReadSingle());
            var typed = r.ReadString();
            f.Typed = typed.Length > 0 ? typed : null;
        }
        catch (EndOfStreamException)
        {
            // A recording cut short by a crash keeps the frames it has.
            return false;
        }
        if (!float.IsFinite(seconds) || seconds <= 0 || seconds > 1) seconds = 1f / 60f;
        return true;
    }
}
