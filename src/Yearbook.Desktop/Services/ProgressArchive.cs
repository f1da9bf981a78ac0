/*
 * Saves the store, then copies its file under an unused, timestamped name in the same folder,
 * leaving the original in place; the caller learns from the result whether the copy failed.
 */
using System.Globalization;
using Yearbook.Platform;

namespace Yearbook.Desktop.Services;

/// <summary>Keeps prefs.json beside itself as prefs-before-reset-TIME.json before a reset of progress.</summary>
public sealed class ProgressArchive : IProgressArchive
{
    private readonly FilePreferenceStore _store;

    /// <summary>An archive of the store's file.</summary>
    public ProgressArchive(FilePreferenceStore store) => _store = store;

    /// <inheritdoc />
    public bool SetAside(out string? keptAs, out string? problem)
    {
        keptAs = null;
        problem = null;
        // What the last frames changed belongs in the copy too.
        _store.Save();
        // With no file there is nothing to copy, which counts as success: true with keptAs still
        // null.
        if (!File.Exists(_store.Path)) return true;
        var folder = Path.GetDirectoryName(_store.Path) ?? ".";
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var name = $"prefs-before-reset-{stamp}.json";
        // Names carry whole seconds, so a second copy within one second gets "-2", a third "-3".
        for (var n = 2; File.Exists(Path.Combine(folder, name)); n++) name = $"prefs-before-reset-{stamp}-{n}.json";
        try
        {
            File.Copy(_store.Path, Path.Combine(folder, name));
            // Set only after the copy succeeded, and holds the bare file name without its folder.
            keptAs = name;
            Log.Write($"The progress before the reset is kept in {Path.Combine(folder, name)}.");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            Log.Write($"The progress could not be kept aside before the reset: {e.Message}");
            return false;
        }
    }
}
