using System.Text;
using Yearbook.Platform;

namespace Yearbook.Desktop.Services;

/// <summary>
/// Sends every log line to stderr and appends it, with the time, to yearbook.log in the data folder. The file is
/// kept under <see cref="MaxBytes"/>: past it, it becomes yearbook.log.1 (replacing the older copy) and a new one
/// starts. A file that cannot be written (a full disk) leaves stderr only, said once; closing never throws.
/// </summary>
public sealed class LogFile : IDisposable
{
    /// <summary>The file name inside the data folder.</summary>
    public const string FileName = "yearbook.log";

    /// <summary>Size at which the log is turned over: 1 MiB.</summary>
    public const long MaxBytes = 1 << 20;

    private readonly object _gate = new();
    private readonly bool _rotates;
    private StreamWriter? _writer;
    private long _bytes;

    /// <summary>
    /// Starts writing; a log that cannot be opened leaves stderr only, said once. Only the copy that owns the data
    /// folder turns the file over (another copy would rename it under the owner's feet); without a file (a folder
    /// where nothing can be written) the log is stderr alone.
    /// </summary>
    public LogFile(string dataFolder, bool rotates = true, bool toFile = true)
    {
        Path = System.IO.Path.Combine(dataFolder, FileName);
        _rotates = rotates;
        try
        {
            if (toFile)
            {
                Directory.CreateDirectory(dataFolder);
                Open();
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The log file {Path} could not be opened ({e.Message}); logging to stderr only.");
        }
        Log.LineWritten += Write;
    }

    /// <summary>Full path of the log file.</summary>
    public string Path { get; }

    /// <summary>Where the previous log goes when this one grows too large.</summary>
    public string OldPath => Path + ".1";

    private void Open()
    {
        // A pipe would stop the game until someone reads it, and a folder or socket is no log.
        if (FileKinds.Of(Path) is FileKind.Pipe or FileKind.Socket or FileKind.Folder)
            throw new IOException($"it is {FileKinds.Describe(FileKinds.Of(Path))}, not a file");
        if (_rotates && new FileInfo(Path) is { Exists: true, Length: >= MaxBytes }) File.Move(Path, OldPath, overwrite: true);
        var fs = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        _bytes = fs.Length;
        _writer = new StreamWriter(fs, new UTF8Encoding(false)) { AutoFlush = true };
    }

    private void Write(string line)
    {
        lock (_gate)
        {
            Console.Error.WriteLine(line);
            if (_writer == null) return;
            var stamped = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {line}";
            try
            {
                if (_rotates && _bytes >= MaxBytes)
                {
                    _writer.Dispose();
                    _writer = null;
                    Open();
                }
                _writer!.WriteLine(stamped);
                _bytes += Encoding.UTF8.GetByteCount(stamped) + 1;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"The log file {Path} could not be written ({e.Message}); logging to stderr only.");
                Close();
            }
        }
    }

    private void Close()
    {
        var writer = _writer;
        _writer = null;
        QuietClose.Dispose(writer);
    }

    /// <inheritdoc />
    public void Dispose()
    {
        Log.LineWritten -= Write;
        lock (_gate) Close();
    }
}
