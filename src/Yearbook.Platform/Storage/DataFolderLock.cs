namespace Yearbook.Platform;

/// <summary>
/// Claims a data folder for one running copy of the game. Each copy rewrites the whole progress file from memory,
/// so two copies on one folder would erase each other's progress: only the copy that holds the claim saves. The
/// claim is an exclusive lock on "yearbook.lock", which the system releases when the process ends however it
/// ends, so a crash never leaves the folder locked. The lock file itself stays (deleting it would let a third
/// copy lock a different file). A copy without the claim learns why, in words fit for the player.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>The file name inside the data folder.</summary>
    public const string FileName = "yearbook.lock";

    /// <summary>What the player is told when another copy holds the folder.</summary>
    public const string HeldElsewhereNotice =
        "Another copy of Yearbook is using this data folder, so progress made in this window will not be saved.";

    /// <summary>What the player is told when the disk holding the folder has no room (or no free inodes) left.</summary>
    public const string FullNotice = "Your progress cannot be saved: the disk of the data folder is full.";

    private const int NoSpace = 28, ReadOnlyFileSystem = 30, QuotaExceeded = 122;

    private readonly FileStream? _stream;

    private DataFolderLock(FileStream? stream, bool heldElsewhere = false, bool readOnly = false, bool full = false, string? problem = null)
    {
        _stream = stream;
        HeldElsewhere = heldElsewhere;
        ReadOnly = readOnly;
        Full = full;
        Problem = problem;
    }

    /// <summary>True when this copy owns the folder; only then may it write progress.</summary>
    public bool Owned => _stream != null;

    /// <summary>True when another running copy owns the folder.</summary>
    public bool HeldElsewhere { get; }

    /// <summary>True when nothing can be made in the folder (permissions, a read-only mount).</summary>
    public bool ReadOnly { get; }

    /// <summary>True when the folder's disk has no room or no free inodes for the lock file.</summary>
    public bool Full { get; }

    /// <summary>Why the folder could not be claimed, or null.</summary>
    public string? Problem { get; }

    /// <summary>The player's notice for a copy that does not own the folder (null when it does).</summary>
    public string? Notice => Owned ? null
        : HeldElsewhere ? HeldElsewhereNotice
        : ReadOnly ? FilePreferenceStore.NotWritableNotice
        : Full ? FullNotice
        : $"Your progress cannot be saved: {FileName} in the data folder cannot be used ({Problem}).";

    /// <summary>
    /// Tries to claim a folder. Besides owning it: another copy owns it, the folder is read-only, its disk is
    /// full, or the lock file is something else than a file (a folder named like it, say).
    /// </summary>
    public static DataFolderLock Acquire(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        // A link could make the lock create or open a file anywhere; a folder or a pipe can hold no lock.
        var kind = FileKinds.Of(path, followLinks: false);
        if (kind is not (FileKind.Missing or FileKind.Regular or FileKind.Unknown))
            return new DataFolderLock(null, problem: $"it is {FileKinds.Describe(kind)}, not a file");
        try
        {
            // FileShare.None takes an exclusive advisory lock (flock on Unix) that the kernel drops with the process.
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (UnauthorizedAccessException e)
        {
            return new DataFolderLock(null, readOnly: true, problem: e.Message);
        }
        catch (IOException e) when (e.HResult is ReadOnlyFileSystem)
        {
            return new DataFolderLock(null, readOnly: true, problem: e.Message);
        }
        catch (IOException e) when (e.HResult is NoSpace or QuotaExceeded)
        {
            return new DataFolderLock(null, full: true, problem: e.Message);
        }
        catch (IOException e) when (kind == FileKind.Regular || File.Exists(path))
        {
            // The file is there but cannot be opened exclusively: another copy has it, unless the folder is read-only.
            return IsReadOnly(dataFolder)
                ? new DataFolderLock(null, readOnly: true, problem: e.Message)
                : new DataFolderLock(null, heldElsewhere: true, problem: e.Message);
        }
        catch (IOException e)
        {
            return new DataFolderLock(null, problem: e.Message);
        }
    }

    /// <summary>True when an error of a write says the folder or its disk refuses writes for good (not for lack of room).</summary>
    public static bool IsNotWritable(Exception e) => e is UnauthorizedAccessException || e.HResult == ReadOnlyFileSystem;

    private static bool IsReadOnly(string folder)
    {
        var probe = Path.Combine(folder, ".yearbook-probe-" + Environment.ProcessId);
        try
        {
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return false;
        }
        catch (Exception e) when (e is UnauthorizedAccessException || e.HResult == ReadOnlyFileSystem)
        {
            return true;
        }
        catch (IOException)
        {
            return false;
        }
    }

    /// <inheritdoc />
    public void Dispose() => _stream?.Dispose();
}
