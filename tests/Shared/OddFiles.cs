using System.Diagnostics;

namespace Yearbook.Tests.Shared;

/// <summary>Makes what the game may meet where it expects a file: a named pipe, a device node, a folder, a link to a pipe.</summary>
public static class OddFiles
{
    /// <summary>The kinds, each with the words the game's refusal uses for it.</summary>
    public static readonly (string Kind, string Said)[] Kinds =
    [
        ("pipe", "a named pipe"),
        ("device", "a device"),
        ("folder", "a folder"),
        ("link to a pipe", "a named pipe"),
    ];

    /// <summary>
    /// Makes one at a path; false when this machine cannot (device nodes need root). The device is a null device of
    /// the test's own, so a write that got through would harm nothing.
    /// </summary>
    public static bool Make(string kind, string path)
    {
        switch (kind)
        {
            case "pipe": return Run("mkfifo", path);
            case "device": return Environment.UserName == "root" && Run("mknod", path, "c", "1", "3");
            case "folder": Directory.CreateDirectory(path); return true;
            default:
                var pipe = path + ".target";
                if (!Run("mkfifo", pipe)) return false;
                File.CreateSymbolicLink(path, pipe);
                return true;
        }
    }

    /// <summary>True when the path still is what <see cref="Make"/> made (not replaced by a file).</summary>
    public static bool StillThere(string kind, string path)
    {
        var info = new FileInfo(path);
        return kind switch
        {
            "folder" => Directory.Exists(path),
            "link to a pipe" => info.LinkTarget != null,
            _ => info.Exists && info.LinkTarget == null && info.Length == 0 && !IsRegular(path),
        };
    }

    private static bool IsRegular(string path)
    {
        using var p = Process.Start(new ProcessStartInfo("stat", ["-c", "%F", path]) { RedirectStandardOutput = true })!;
        var kind = p.StandardOutput.ReadToEnd().Trim();
        p.WaitForExit();
        return kind.StartsWith("regular", StringComparison.Ordinal);
    }

    private static bool Run(string program, params string[] args)
    {
        using var p = Process.Start(new ProcessStartInfo(program, args) { RedirectStandardError = true })!;
        p.WaitForExit();
        return p.ExitCode == 0;
    }
}
