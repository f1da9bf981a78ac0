namespace Yearbook.Platform;

/// <summary>
/// Claims a data folder for one running copy of the game. Each copy rewrites the whole progress file from memory,
/// so two copies on one folder would erase each other's progress; the second one learns it is not the owner and
/// does not save. The claim is an exclusive lock on "yearbook.lock", which the system releases when the process
/// ends however it ends, so a crash never leaves the folder locked. The lock file itself stays (deleting it would
/// let a third copy lock a different file).
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>The file name inside the data folder.</summary>
    public const string FileName = "yearbook.lock";

    private readonly FileStream? _stream;

    private DataFolderLock(FileStream? stream, bool heldElsewhere, string? problem)
    {
        _stream = stream;
        HeldElsewhere = heldElsewhere;
        Problem = problem;
    }

    /// <summary>True when this copy owns the folder.</summary>
    public bool Owned => _stream != null;

    /// <summary>True when another running copy owns the folder.</summary>
    public bool HeldElsewhere { get; }

    /// <summary>Why the folder could not be claimed, or null.</summary>
    public string? Problem { get; }

    /// <summary>
    /// Tries to claim a folder. Besides owning it, there are two outcomes: another copy owns it, or the lock
    /// file cannot be made (a read-only folder, where nothing can be saved anyway).
    /// </summary>
    public static DataFolderLock Acquire(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            // FileShare.None takes an exclusive advisory lock (flock on Unix) that the kernel drops with the process.
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None), false, null);
        }
        catch (UnauthorizedAccessException e)
        {
            return new DataFolderLock(null, false, e.Message);
        }
        catch (IOException e) when (File.Exists(path) && !Directory.Exists(path))
        {
            // The file is there but cannot be opened exclusively: another copy has it (or the folder is read-only).
            return IsReadOnly(dataFolder) ? new DataFolderLock(null, false, e.Message) : new DataFolderLock(null, true, e.Message);
        }
        catch (IOException e)
        {
            return new DataFolderLock(null, false, e.Message);
        }
    }

    private static bool IsReadOnly(string folder)
    {
        var probe = Path.Combine(folder, ".yearbook-probe-" + Environment.ProcessId);
        try
        {
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    /// <inheritdoc />
    public void Dispose() => _stream?.Dispose();
}
