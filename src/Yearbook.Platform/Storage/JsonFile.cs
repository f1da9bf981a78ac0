using System.Text.Json;

namespace Yearbook.Platform;

/// <summary>Reads a small JSON file that anyone could have edited: with a size cap, and past a UTF-8 byte-order mark.</summary>
public static class JsonFile
{
    /// <summary>Largest preference or settings file read: 1 MiB, far beyond any real one.</summary>
    public const int Limit = 1 << 20;

    /// <summary>
    /// The file's bytes after any byte-order mark; an <see cref="IOException"/> when it is larger than the cap or
    /// not a regular file (a named pipe would never end).
    /// </summary>
    public static ReadOnlyMemory<byte> Read(string path, int maxBytes = Limit)
    {
        using var fs = FileKinds.OpenRead(path);
        if (fs.CanSeek && fs.Length > maxBytes) throw TooLarge(fs.Length, maxBytes);
        // Read one byte past the cap, so a file that grows or a device without a length is still refused.
        var buffer = new byte[Math.Min(maxBytes, fs.CanSeek ? (int)fs.Length : maxBytes) + 1];
        var total = 0;
        int read;
        while (total < buffer.Length && (read = fs.Read(buffer, total, buffer.Length - total)) > 0) total += read;
        if (total > maxBytes) throw TooLarge(total, maxBytes);
        return WithoutByteOrderMark(buffer.AsMemory(0, total));
    }

    /// <summary>The bytes without a leading UTF-8 byte-order mark.</summary>
    public static ReadOnlyMemory<byte> WithoutByteOrderMark(ReadOnlyMemory<byte> bytes) =>
        bytes.Span.StartsWith("\uFEFF"u8) ? bytes[3..] : bytes;

    /// <summary>A JSON value's text fit for a log line; its raw text can itself be undecodable.</summary>
    public static string Excerpt(JsonElement e)
    {
        try
        {
            return Log.Excerpt(e.GetRawText());
        }
        catch (InvalidOperationException)
        {
            return "(bytes that are not UTF-8)";
        }
    }

    /// <summary>A JSON entry's text fit for a log line, name and value.</summary>
    public static string Excerpt(JsonProperty p)
    {
        try
        {
            return Log.Excerpt(p.ToString());
        }
        catch (InvalidOperationException)
        {
            return "(bytes that are not UTF-8)";
        }
    }

    private static IOException TooLarge(long size, int maxBytes) =>
        new($"the file is {size:N0} bytes or more, larger than the {maxBytes:N0} bytes accepted");
}
