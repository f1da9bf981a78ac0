using System.Buffers.Binary;
using System.IO.Compression;

namespace Yearbook.Platform.Tests.Net;

/// <summary>A downloaded picture is refused by its header when too large, and when its bytes do not hold the whole image.</summary>
public sealed class PictureDownloadTests : IDisposable
{
    private readonly LoopbackServer _server = new();
    private readonly WebRequests _web = new() { Timeout = TimeSpan.FromSeconds(5) };

    public void Dispose() => _server.Dispose();

    /// <summary>A PNG of zero-valued pixels; "cut" leaves out the second half of its rows, "header" has no rows at all.</summary>
    private static byte[] Png(int w, int h, string shape = "whole", byte depth = 8, byte colour = 6, byte interlace = 0)
    {
        using var ms = new MemoryStream();
        ms.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var ihdr = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(ihdr, w);
        BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(4), h);
        ihdr[8] = depth;
        ihdr[9] = colour;
        ihdr[12] = interlace;
        Chunk(ms, "IHDR", ihdr);
        if (shape == "header") return ms.ToArray();
        var channels = colour == 6 ? 4 : colour == 2 ? 3 : 1;
        var rowBytes = 1 + (w * channels * depth + 7) / 8;
        var rows = shape == "cut" ? h / 2 : h;
        using var packed = new MemoryStream();
        // Interlaced rows come in seven passes, each row with its own filter byte: a few bytes more per row.
        var extra = interlace == 1 ? 4 * rows + 16 : 0;
        using (var z = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true)) z.Write(new byte[(long)rowBytes * rows + extra]);
        Chunk(ms, "IDAT", packed.ToArray());
        Chunk(ms, "IEND", []);
        return ms.ToArray();
    }

    private static void Chunk(Stream s, string type, byte[] data)
    {
        var length = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        s.Write(length);
        s.Write(System.Text.Encoding.ASCII.GetBytes(type));
        s.Write(data);
        s.Write(new byte[4]); // the checksum is left to the decoder
    }

    /// <summary>The 23 bytes of a JPEG's start and frame header, claiming a size, with no scan after.</summary>
    private static byte[] JpegHeader(int w, int h) =>
        [0xFF, 0xD8, 0xFF, 0xC0, 0x00, 0x11, 0x08, (byte)(h >> 8), (byte)h, (byte)(w >> 8), (byte)w, 0x03,
         0x01, 0x22, 0x00, 0x02, 0x11, 0x01, 0x03, 0x11, 0x01, 0xFF, 0xD9];

    public static TheoryData<string, byte[], string?> Pictures() => new()
    {
        { "a whole 2048 x 2048 PNG", Png(2048, 2048), null },
        { "an interlaced 16-bit PNG", Png(37, 23, depth: 16, interlace: 1), null },
        { "an 8192 x 8192 PNG", Png(8192, 8192, "header"), "larger than the 2048x2048 accepted" },
        { "a 16-bit 4096 x 16 PNG", Png(4096, 16, depth: 16), "larger than the 2048x2048 accepted" },
        { "a JPEG header claiming 8192 x 8192", JpegHeader(8192, 8192), "larger than the 2048x2048 accepted" },
        { "a JPEG header with no scan", JpegHeader(100, 100), "not a whole picture" },
        { "a PNG cut in half", Png(300, 200, "cut"), "not a whole picture" },
        { "an interlaced PNG cut in half", Png(300, 200, "cut", interlace: 1), "not a whole picture" },
        { "a PNG header alone", Png(300, 200, "header"), "not a whole picture" },
        { "a GIF without its trailer", [(byte)'G', (byte)'I', (byte)'F', (byte)'8', (byte)'9', (byte)'a', 10, 0, 10, 0, 0, 0, 0, 0x2C], "not a whole picture" },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public async Task A_picture_too_large_or_not_whole_is_a_failed_download(string what, byte[] bytes, string? refusal)
    {
        _server.Answer("p", 200, bytes);

        var result = await _web.DownloadPicture(_server.Url("p"), what);

        Assert.Equal(refusal == null, result.Success);
        if (refusal != null) Assert.Contains(refusal, result.Error);
    }
}
