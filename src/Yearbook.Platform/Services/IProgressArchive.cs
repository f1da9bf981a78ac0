namespace Yearbook.Platform;

/// <summary>Keeps a copy of the saved progress before the player wipes it, so a reset by mistake can be undone by hand.</summary>
public interface IProgressArchive
{
    /// <summary>
    /// Copies the saved progress aside. True with the copy's file name (null when nothing was saved yet), or false
    /// with the reason when no copy could be made.
    /// </summary>
    bool SetAside(out string? keptAs, out string? problem);
}
