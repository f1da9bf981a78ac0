using System.Text;
using Yearbook.Platform;

namespace Yearbook.Desktop.Services;

/// <summary>Sends every log line to stderr and appends it, with the time, to yearbook.log in the data folder.</summary>
public sealed class LogFile : IDisposable
{
    /// <summary>The file name inside the data folder.</summary>
    public const string FileName = "yearbook.log";

    private readonly StreamWriter? _writer;
    private readonly object _gate = new();

    /// <summary>Starts writing; a log that cannot be opened leaves stderr only, said once.</summary>
    public LogFile(string dataFolder)
    {
        Path = System.IO.Path.Combine(dataFolder, FileName);
        try
        {
            Directory.CreateDirectory(dataFolder);
            var fs = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            _writer = new StreamWriter(fs, new UTF8Encoding(false)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The log file {Path} could not be opened ({e.Message}); logging to stderr only.");
        }
        Log.LineWritten += Write;
    }

    /// <summary>Full path of the log file.</summary>
    public string Path { get; }

    private void Write(string line)
    {
        lock (_gate)
        {
            Console.Error.WriteLine(line);
            try
            {
                _writer?.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {line}");
            }
            catch (IOException) { }
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        Log.LineWritten -= Write;
        lock (_gate) _writer?.Dispose();
    }
}
