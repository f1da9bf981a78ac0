using Yearbook.Platform;

namespace Yearbook.Desktop.Cli;

/// <summary>
/// Checks the files the program will write before the window opens: each may be missing or a regular file, never
/// a folder, a pipe, a device, a socket or a link. The writes replace their file (or write through it), so as
/// root a dump to /dev/null would otherwise replace the machine's /dev/null, and a pipe would stop the game.
/// </summary>
public static class OutputPaths
{
    /// <summary>Null when every output path can be written; otherwise one line saying which one cannot and why.</summary>
    public static string? Problem(ProgramOptions o) =>
        Check(o.UiDump, "write the ui dump") ?? Check(o.Record, "write the recording") ?? Check(o.Screenshot, "save the screenshot")
        ?? Check(o.WriteIcon, "write the icon");

    private static string? Check(string? path, string what)
    {
        if (path == null) return null;
        var why = FileKinds.NotRegular(path, followLinks: false);
        return why == null ? null : $"cannot {what}: '{path}' {why}";
    }
}
