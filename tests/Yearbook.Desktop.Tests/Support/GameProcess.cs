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
        catch (IOException) { }
    };

    /// <summary>A fresh empty folder for one run's data (removed when the test run ends).</summary>
    public static string FreshFolder()
    {
        var dir = Path.Combine(Root, Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }

    /// <summary>Runs the program with arguments; the environment can be changed (null removes a variable).</summary>
    public static Result Run(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null, bool cleanEnvironment = false,
        int timeoutSeconds = 120)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Yearbook.dll");
        Assert.True(File.Exists(program), $"the built program is missing at {program}");
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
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
