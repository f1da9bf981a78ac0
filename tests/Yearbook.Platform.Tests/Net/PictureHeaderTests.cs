/*
 * Checks that PictureHeader reads a picture's width and height from its leading bytes and refuses
 * other input. Cases supplies hand-made headers to the table test, and the same byte arrays seed
 * the fuzz test, so a new row widens both. Bmp and Png build the smallest buffers that hold the
 * size fields.
 */
namespace Yearbook.Platform.Tests.Net;

public class PictureHeaderTests
{
    /// <summary>
    /// A row holds a name, the bytes, and the expected width and height. A width of 0 means that
    /// the header must be refused.
    /// </summary>
    public static TheoryData<string, byte[], int, int> Cases() => new()
    {
        { "png", Convert.FromBase64String("iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mNk+M9QDwADhgGAWjR9awAAAABJRU5ErkJggg=="), 1, 1 },
        { "gif", [(byte)'G', (byte)'I', (byte)'F', (byte)'8', (byte)'9', (byte)'a', 0x40, 0x01, 0xF0, 0x00], 320, 240 },
        { "jpeg", [0xFF, 0xD8, 0xFF, 0xE0, 0x00, 0x04, 0x00, 0x00, 0xFF, 0xC0, 0x00, 0x11, 0x08, 0x00, 0x48, 0x00, 0x64, 0x03], 100, 72 },
        { "html", "<html><body>404</body></html>"u8.ToArray(), 0, 0 },
        { "empty png", Png(0, 10), 0, 0 },
        { "huge png", Png(100_000, 10), 0, 0 },
        { "cut short", [0x89, (byte)'P', (byte)'N', (byte)'G'], 0, 0 },
        { "bmp", Bmp(64, -32), 64, 32 },
        { "bmp with the most negative height", Bmp(64, int.MinValue), 0, 0 },
        { "bmp with a negative width", Bmp(-64, 32), 0, 0 },
    };

    /// <summary>
    /// Width and height are little-endian at offsets 18 and 22, so 26 bytes just hold both. A
    /// height of -32 must read as 32, but int.MinValue has no positive counterpart in an int and is
    /// refused.
    /// </summary>
    private static byte[] Bmp(int w, int h)
    {
        var b = new byte[26];
        b[0] = (byte)'B'; b[1] = (byte)'M';
        System.Buffers.Binary.BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(18), w);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(22), h);
        return b;
    }

    /// <summary>
    /// Unlike in Bmp, the sizes are big-endian, at offsets 16 and 20, so the buffer ends right
    /// after the height.
    /// </summary>
    private static byte[] Png(int w, int h)
    {
        var b = new byte[24];
        b[0] = 0x89; b[1] = (byte)'P'; b[2] = (byte)'N'; b[3] = (byte)'G';
        "IHDR"u8.CopyTo(b.AsSpan(12));
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(b.AsSpan(16), w);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(b.AsSpan(20), h);
        return b;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Only_images_of_a_sane_size_are_accepted(string kind, byte[] bytes, int width, int height)
    {
        var ok = PictureHeader.TryReadSize(bytes, out var w, out var h);
        Assert.Equal(width > 0, ok);
        if (ok) Assert.Equal((width, height), (w, h));
        _ = kind; // names the case in the test list
    }

    [Fact]
    public void Any_bytes_give_a_sane_size_or_a_refusal_and_never_an_exception()
    {
        // Column 1 of a row is its byte array.
        byte[][] seeds = [.. Cases().Select(c => (byte[])c[1]), Bmp(10, 10)];
        string[] tokens = ["IHDR", "BM", "GIF89a"];

        // A refusal passes without an assertion. An exception from TryReadSize fails the sample,
        // which is how the "never an exception" half is checked.
        Fuzz.Bytes(seeds, tokens, maxRandom: 64).Sample(bytes =>
        {
            if (PictureHeader.TryReadSize(bytes, out var w, out var h))
                Assert.True(w is > 0 and <= PictureHeader.MaxSide && h is > 0 and <= PictureHeader.MaxSide, $"{w}x{h}");
        }, iter: Fuzz.Cases);
    }
}
