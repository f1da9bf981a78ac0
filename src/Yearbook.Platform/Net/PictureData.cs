using System.Buffers.Binary;
using System.IO.Compression;

namespace Yearbook.Platform;

/// <summary>
/// Checks that a picture's bytes hold the whole image its header promises, before anything decodes it: a PNG's
/// compressed rows inflate to every row, a JPEG's scan ends with its end marker, a GIF ends with its trailer, a
/// BMP holds all its rows. A header alone (23 bytes claiming a huge size) or a download cut short is refused.
/// </summary>
public static class PictureData
{
    /// <summary>Null when the bytes hold a whole image of the given size; otherwise what is missing.</summary>
    public static string? Missing(byte[] b, int width, int height)
    {
        if (b.Length >= 8 && b[0] == 0x89 && b[1] == (byte)'P') return MissingPng(b, width, height);
        if (b.Length >= 2 && b[0] == 0xFF && b[1] == 0xD8) return MissingJpeg(b);
        if (b.Length >= 3 && b[0] == (byte)'G' && b[1] == (byte)'I' && b[2] == (byte)'F')
            return b[^1] == 0x3B && b.AsSpan(13).IndexOf((byte)0x2C) >= 0 ? null : "the GIF has no image or no trailer";
        if (b.Length >= 2 && b[0] == (byte)'B' && b[1] == (byte)'M') return MissingBmp(b, width, height);
        return "not a picture";
    }

    private static string? MissingPng(byte[] b, int width, int height)
    {
        if (b.Length < 33) return "the PNG is cut short";
        int depth = b[24], colour = b[25], interlace = b[28];
        var channels = colour switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, 6 => 4, _ => 0 };
        if (channels == 0 || depth is not (1 or 2 or 4 or 8 or 16)) return "the PNG has an unknown pixel format";
        long expected = 0;
        if (interlace == 0) expected = Rows(width, height, channels * depth);
        else
        {
            // Adam7: seven passes over every eighth pixel, each a small image of its own.
            ReadOnlySpan<int> x0 = [0, 4, 0, 2, 0, 1, 0], y0 = [0, 0, 4, 0, 2, 0, 1], dx = [8, 8, 4, 4, 2, 2, 1], dy = [8, 8, 8, 4, 4, 2, 2];
            for (var p = 0; p < 7; p++)
                expected += Rows((width - x0[p] + dx[p] - 1) / dx[p], (height - y0[p] + dy[p] - 1) / dy[p], channels * depth);
        }
        using var compressed = new MemoryStream();
        var at = 8;
        var ended = false;
        while (at + 12 <= b.Length)
        {
            var length = BinaryPrimitives.ReadUInt32BigEndian(b.AsSpan(at));
            if (length > b.Length - at - 12) return "the PNG is cut short";
            var type = b.AsSpan(at + 4, 4);
            if (type.SequenceEqual("IDAT"u8)) compressed.Write(b, at + 8, (int)length);
            at += 12 + (int)length;
            if (type.SequenceEqual("IEND"u8))
            {
                ended = true;
                break;
            }
        }
        if (!ended) return "the PNG has no end";
        compressed.Position = 0;
        try
        {
            using var rows = new ZLibStream(compressed, CompressionMode.Decompress);
            var buffer = new byte[64 * 1024];
            long total = 0;
            int read;
            while (total < expected && (read = rows.Read(buffer)) > 0) total += read;
            return total >= expected ? null : "the PNG holds fewer rows than its size";
        }
        catch (InvalidDataException)
        {
            return "the PNG's rows are damaged";
        }
    }

    // Bytes of a PNG image's rows: one filter byte and the packed pixels per row; an empty pass has none.
    private static long Rows(int width, int height, int bitsPerPixel) =>
        width <= 0 || height <= 0 ? 0 : height * (1 + ((long)width * bitsPerPixel + 7) / 8);

    private static string? MissingJpeg(byte[] b)
    {
        var at = 2;
        while (at + 4 <= b.Length)
        {
            if (b[at] != 0xFF) return "the JPEG is damaged";
            var marker = b[at + 1];
            if (marker == 0xFF)
            {
                at++;
                continue;
            }
            if (marker == 0xDA)
            {
                // The scan runs to the end-of-image marker; a download cut short has none.
                var end = b.AsSpan(at).LastIndexOf([(byte)0xFF, (byte)0xD9]);
                return end > 0 ? null : "the JPEG has no end";
            }
            at += 2 + BinaryPrimitives.ReadUInt16BigEndian(b.AsSpan(at + 2));
        }
        return "the JPEG has no image data";
    }

    private static string? MissingBmp(byte[] b, int width, int height)
    {
        if (b.Length < 34) return "the BMP is cut short";
        var offset = BinaryPrimitives.ReadUInt32LittleEndian(b.AsSpan(10));
        var bits = BinaryPrimitives.ReadUInt16LittleEndian(b.AsSpan(28));
        var compression = BinaryPrimitives.ReadUInt32LittleEndian(b.AsSpan(30));
        // Run-length rows have no fixed size; raw rows are padded to four bytes.
        var needed = compression is 1 or 2 ? offset + 1L : offset + ((long)width * bits + 31) / 32 * 4 * height;
        return bits != 0 && needed <= b.Length ? null : "the BMP holds fewer rows than its size";
    }
}
