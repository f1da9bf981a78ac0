using System.Diagnostics;

namespace Yearbook.Desktop.Tests.Support;

/// <summary>Starts the real built program (dotnet exec Yearbook.dll) and waits for it to end.</summary>
public static class GameProcess
{
    /// <summary>What a run left behind.</summary>
    public sealed record Result(int ExitCode, string Stdout, string Stderr);

    private static readonly string Root = Path.Combine(Path.GetTempPath(), "yearbook-desktop-tests", "runs-" + Environment.ProcessId);

    static GameProcess() => AppDomain.CurrentDomain.ProcessExit += (_, _) =>
    {
        try { Directory.Delete(Root, recursive: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    };

    private const UnixFileMode Readable = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;

    private const UnixFileMode ReadOnlyFolderMode = UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead |
                                                    UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute;

    // The built program, copied where "nobody" can read it (the checkout may sit in a folder only root can enter).
    private static readonly Lazy<string> NobodysCopy = new(() =>
    {
        var to = Path.Combine(Root, "program");
        var from = AppContext.BaseDirectory;
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(from, file);
            var name = Path.GetFileName(relative);
            if (relative == name && !name.StartsWith("Yearbook.", StringComparison.Ordinal) && name != "Raylib-cs.dll") continue;
            if (name.StartsWith("Yearbook.Desktop.Tests", StringComparison.Ordinal)) continue;
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(to, relative))!);
            File.Copy(file, Path.Combine(to, relative), overwrite: true);
        }
        var home = Path.Combine(Root, "nobody-home");
        Directory.CreateDirectory(home);
        File.SetUnixFileMode(home, (UnixFileMode)0b111_111_111);
        return Path.Combine(to, "Yearbook.dll");
    });

    /// <summary>
    /// Makes a folder read-only for an unprivileged run of the program, runs the action, and makes it writable
    /// again (so it can be removed).
    /// </summary>
    public static void WhileReadOnly(string folder, Action action)
    {
        var mode = File.GetUnixFileMode(folder);
        File.SetUnixFileMode(folder, ReadOnlyFolderMode);
        try
        {
            action();
        }
        finally
        {
            File.SetUnixFileMode(folder, mode);
        }
    }

    /// <summary>A fresh empty folder for one run's data (removed when the test run ends).</summary>
    public static string FreshFolder()
    {
        var dir = Path.Combine(Root, Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }

    /// <summary>True when the tests run as root, whom no file permission stops.</summary>
    public static bool IsRoot => Environment.UserName == "root";

    /// <summary>
    /// Runs the program with arguments; the environment can be changed (null removes a variable). Unprivileged,
    /// it runs as a user whom permissions stop: as "nobody" when the tests run as root (from a copy of the
    /// program that user can read), as the tests' own user otherwise.
    /// </summary>
    public static Result Run(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null, bool cleanEnvironment = false,
        int timeoutSeconds = 120, bool unprivileged = false, string? workingDirectory = null)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Yearbook.dll");
        Assert.True(File.Exists(program), $"the built program is missing at {program}");
        var asNobody = unprivileged && IsRoot;
        if (asNobody) program = NobodysCopy.Value;
        var start = new ProcessStartInfo(asNobody ? "setpriv" : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = workingDirectory ?? string.Empty,
        };
        if (asNobody)
        {
            foreach (var a in new[] { "--reuid=65534", "--regid=65534", "--clear-groups", "--", "dotnet" }) start.ArgumentList.Add(a);
            var home = Path.Combine(Root, "nobody-home");
            start.Environment["HOME"] = home;
            start.Environment["DOTNET_CLI_HOME"] = home;
            // The X server's cookie sits in a folder only root can read.
            var cookie = Environment.GetEnvironmentVariable("XAUTHORITY");
            if (!string.IsNullOrEmpty(cookie) && File.Exists(cookie))
            {
                var copy = Path.Combine(home, "Xauthority");
                File.Copy(cookie, copy, overwrite: true);
                File.SetUnixFileMode(copy, Readable);
                start.Environment["XAUTHORITY"] = copy;
            }
        }
        if (cleanEnvironment)
        {
            // Only what the runtime needs: no display, no desktop session.
            var keep = new[] { "PATH", "HOME", "DOTNET_ROOT", "DOTNET_CLI_HOME", "TMPDIR", "LANG" };
            foreach (var key in start.Environment.Keys.ToList())
                if (!keep.Contains(key)) start.Environment.Remove(key);
        }
        if (environment != null)
            foreach (var (k, v) in environment)
            {
                if (v == null) start.Environment.Remove(k);
                else start.Environment[k] = v;
            }
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(program);
        foreach (var a in args) start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeoutSeconds * 1000))
        {
            p.Kill(entireProcessTree: true);
            Assert.Fail($"the program did not end within {timeoutSeconds} s");
        }
        p.WaitForExit();
        return new Result(p.ExitCode, stdout.Result, stderr.Result);
    }
}
