using System.Buffers.Binary;

namespace Yearbook.Platform;

/// <summary>Reads the size of PNG, JPEG, GIF and BMP images from their headers, so bad downloads are refused early.</summary>
public static class PictureHeader
{
    /// <summary>Largest side accepted, in pixels.</summary>
    public const int MaxSide = 8192;

    /// <summary>True when the bytes start like a supported image of a sane size; gives its size.</summary>
    public static bool TryReadSize(ReadOnlySpan<byte> b, out int width, out int height)
    {
        width = height = 0;
        if (b.Length >= 24 && b[0] == 0x89 && b[1] == (byte)'P' && b[2] == (byte)'N' && b[3] == (byte)'G'
            && b[12] == (byte)'I' && b[13] == (byte)'H' && b[14] == (byte)'D' && b[15] == (byte)'R')
        {
            width = (int)Math.Min(BinaryPrimitives.ReadUInt32BigEndian(b[16..]), int.MaxValue);
            height = (int)Math.Min(BinaryPrimitives.ReadUInt32BigEndian(b[20..]), int.MaxValue);
        }
        else if (b.Length >= 10 && b[0] == (byte)'G' && b[1] == (byte)'I' && b[2] == (byte)'F')
        {
            width = BinaryPrimitives.ReadUInt16LittleEndian(b[6..]);
            height = BinaryPrimitives.ReadUInt16LittleEndian(b[8..]);
        }
        else if (b.Length >= 26 && b[0] == (byte)'B' && b[1] == (byte)'M')
        {
            width = BinaryPrimitives.ReadInt32LittleEndian(b[18..]);
            // A negative height means rows stored top-down; the most negative one has no positive twin.
            var rows = BinaryPrimitives.ReadInt32LittleEndian(b[22..]);
            height = rows == int.MinValue ? 0 : Math.Abs(rows);
        }
        else if (b.Length >= 4 && b[0] == 0xFF && b[1] == 0xD8) ReadJpeg(b, out width, out height);
        return width is > 0 and <= MaxSide && height is > 0 and <= MaxSide;
    }

    private static void ReadJpeg(ReadOnlySpan<byte> b, out int width, out int height)
    {
        width = height = 0;
        var i = 2;
        while (i + 9 < b.Length)
        {
            if (b[i] != 0xFF) return;
            var marker = b[i + 1];
            if (marker == 0xFF) { i++; continue; }
            var length = BinaryPrimitives.ReadUInt16BigEndian(b[(i + 2)..]);
            // Start-of-frame markers carry the size; C4, C8 and CC are other tables.
            if (marker is >= 0xC0 and <= 0xCF and not 0xC4 and not 0xC8 and not 0xCC)
            {
                height = BinaryPrimitives.ReadUInt16BigEndian(b[(i + 5)..]);
                width = BinaryPrimitives.ReadUInt16BigEndian(b[(i + 7)..]);
                return;
            }
            if (length < 2) return;
            i += 2 + length;
        }
    }
}
