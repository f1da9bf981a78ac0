namespace Yearbook.Platform;

/// <summary>
/// Writes files so that neither a crash nor a power cut leaves half of one: temporary file, flush to disk, rename,
/// then the folder flushed so the rename itself is on disk. A write that fails removes its temporary file.
/// </summary>
public static class AtomicFile
{
    /// <summary>
    /// Flushes a folder's entries to disk. .NET cannot open a folder, so the desktop sets this to a system call;
    /// when unset (headless) the rename is atomic but may not survive a power cut.
    /// </summary>
    public static Action<string>? FlushFolder { get; set; }

    /// <summary>Replaces a file's contents atomically.</summary>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var temp = full + ".tmp-" + Environment.ProcessId;
        try
        {
            // Shared, not exclusive: the temporary name is this process's own, and an exclusive advisory lock would
            // fail on a device a link points at that another program holds (a full disk would read as "in use").
            using (var fs = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.Read))
            {
                fs.Write(bytes);
                fs.Flush(flushToDisk: true);
            }
            File.Move(temp, full, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
        if (!string.IsNullOrEmpty(dir)) FlushFolderQuietly(dir);
    }

    /// <summary>Replaces a text file's contents atomically (UTF-8).</summary>
    public static void WriteAllText(string path, string text) =>
        WriteAllBytes(path, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>Moves an unreadable file aside as "name.corrupt-time" and returns the new path.</summary>
    public static string KeepAside(string path)
    {
        var aside = $"{path}.corrupt-{DateTime.UtcNow:yyyyMMdd-HHmmss-fff}";
        File.Move(path, aside, overwrite: true);
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) FlushFolderQuietly(dir);
        return aside;
    }

    private static void FlushFolderQuietly(string dir)
    {
        try
        {
            FlushFolder?.Invoke(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The file is in place; only its survival across a power cut is uncertain.
            Log.Write($"The folder {dir} could not be flushed to disk: {e.Message}");
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            // Only a file of ours: a folder or anything else in the way is left alone.
            if (File.Exists(path) || new FileInfo(path).LinkTarget != null) File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write($"The temporary file {path} could not be removed: {e.Message}");
        }
    }
}
