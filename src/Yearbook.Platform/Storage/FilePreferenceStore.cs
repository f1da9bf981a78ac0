using System.Text.Json;

namespace Yearbook.Platform;

/// <summary>
/// The preference store on disk: one flat JSON object (key → integer or string) in prefs.json, written
/// atomically. The host saves at the end of every frame that changed something, and on quit; after a failed save
/// it waits for the next change before trying again. A file that cannot be read at all is kept aside and the
/// game starts from defaults, with a notice naming the kept file; one bad entry is dropped and the rest kept.
/// A file that cannot be moved aside is never overwritten: the store then works in memory only.
/// </summary>
public sealed class FilePreferenceStore : MemoryPreferenceStore
{
    /// <summary>The file name inside the data folder.</summary>
    public const string FileName = "prefs.json";

    /// <summary>What the player is told when the data folder refuses every write.</summary>
    public const string NotWritableNotice = "Your progress cannot be saved: the data folder is not writable.";

    private const string UnreadableLeftNotice =
        "Your saved progress could not be read and is left untouched; progress made now will not be saved.";

    private readonly PlayerNotices _notices;
    private long _failedAtChange = -1;
    private bool _toldCannotSave;

    /// <summary>
    /// Opens (or starts) the store in a data folder; a read-only store (a copy that does not own the folder) never
    /// writes the file.
    /// </summary>
    public FilePreferenceStore(string dataFolder, PlayerNotices? notices = null, bool readOnly = false)
    {
        Path = System.IO.Path.Combine(dataFolder, FileName);
        _notices = notices ?? new PlayerNotices();
        CanSave = !readOnly;
        Load();
    }

    /// <summary>Full path of the file.</summary>
    public string Path { get; }

    /// <summary>False when changes stay in memory only: this copy does not own the folder, or the file could not be moved aside.</summary>
    public bool CanSave { get; private set; }

    /// <summary>The last save error, or null when the last save worked.</summary>
    public string? LastSaveError { get; private set; }

    /// <summary>Saves that failed since the store opened.</summary>
    public int FailedSaves { get; private set; }

    /// <summary>Where an unreadable file was kept aside at start-up, or null.</summary>
    public string? KeptAside { get; private set; }

    private void Load()
    {
        if (CanSave) RemoveLeftovers();
        if (!File.Exists(Path)) return;
        var kind = FileKinds.Of(Path);
        if (kind is not (FileKind.Regular or FileKind.Unknown))
        {
            // A pipe or a device is no progress file: never read (a pipe would wait for ever), never replaced.
            CanSave = false;
            Log.Write($"Preferences {Path} is {FileKinds.Describe(kind)}, not a regular file; starting from defaults in memory, it is left alone.");
            _notices.Post($"Your progress cannot be saved: {FileName} in the data folder is {FileKinds.Describe(kind)}, not a file. The game starts from the beginning.");
            return;
        }
        try
        {
            var entries = PreferencesFile.Parse(JsonFile.Read(Path), out var dropped);
            foreach (var (key, value) in entries) Values[key] = value;
            foreach (var line in dropped) Log.Write($"Preferences {Path}: {line}");
        }
        catch (Exception e) when (e is JsonException or FormatException or IOException or UnauthorizedAccessException)
        {
            Values.Clear();
            if (!CanSave)
            {
                // This copy does not own the folder: the file is not its to move.
                Log.Write($"Preferences could not be read ({e.Message}); starting from defaults in memory, the file is left untouched.");
                _notices.Post(UnreadableLeftNotice);
                return;
            }
            try
            {
                KeptAside = AtomicFile.KeepAside(Path);
                Log.Write($"Preferences could not be read ({e.Message}); kept aside as {KeptAside}, starting from defaults.");
                _notices.Post($"Your saved progress could not be read, so the game starts afresh. The old file is kept as {System.IO.Path.GetFileName(KeptAside)}.");
            }
            catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
            {
                // Overwriting a file we could not read nor move would destroy the only copy of the progress.
                CanSave = false;
                Log.Write($"Preferences could not be read ({e.Message}) and could not move it ({moveError.Message}); " +
                          "starting from defaults in memory, the file is left untouched.");
                _notices.Post(UnreadableLeftNotice);
            }
        }
    }

    // A save cut off by a crash or kill leaves its temporary file; only the folder's owner saves, so any is stale.
    private void RemoveLeftovers()
    {
        var folder = System.IO.Path.GetDirectoryName(Path)!;
        try
        {
            if (!Directory.Exists(folder)) return;
            foreach (var temp in Directory.EnumerateFiles(folder, FileName + ".tmp-*"))
            {
                File.Delete(temp);
                Log.Write($"Removed {temp}, left by a save that was cut off.");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write($"Leftover temporary files in {folder} could not be removed: {e.Message}");
        }
    }

    /// <inheritdoc />
    public override void Save()
    {
        if (!IsDirty || !CanSave) return;
        try
        {
            AtomicFile.WriteAllBytes(Path, PreferencesFile.Write(Values));
            IsDirty = false;
            LastSaveError = null;
            _failedAtChange = -1;
            _toldCannotSave = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Keep the values in memory and dirty; say so once per error, and tell the player once.
            _failedAtChange = Changes;
            FailedSaves++;
            var message = $"Preferences could not be saved to {Path}: {e.Message}";
            if (message != LastSaveError) Log.Write(message);
            LastSaveError = message;
            if (!_toldCannotSave)
            {
                _toldCannotSave = true;
                _notices.Post(DataFolderLock.IsNotWritable(e)
                    ? NotWritableNotice
                    : "Your progress cannot be saved right now; it is kept while the game runs.");
            }
        }
    }

    /// <inheritdoc />
    public override void SaveIfDue()
    {
        // A save that failed is tried again on the next change, not every frame.
        if (_failedAtChange == Changes) return;
        Save();
    }
}
