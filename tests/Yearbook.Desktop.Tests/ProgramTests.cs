/*
 * The game is started as a player would start it, and its exit code, output, log, screenshot,
 * widget dump and recordings are checked. The runs that succeed are kept to a few frames, with
 * --fps 0 where the pace does not matter. Bad command lines and files that are no recording end
 * with code 2, a missing display with code 1. Where one test makes several runs they share a data
 * folder and follow in order, as a replay needs the recording made before it.
 */
using System.Text.Json;
using Yearbook.Desktop.Tests.Support;

namespace Yearbook.Desktop.Tests;

public sealed class ProgramTests
{
    // A display number no X server holds on this machine (other jobs may run servers of their own).
    private static string UnusedDisplay()
    {
        // Both the socket and the lock file must be absent, since either one is a sign of a
        // server. With 197 free the result is ":197".
        for (var n = 197; n < 1000; n++)
            if (!File.Exists($"/tmp/.X11-unix/X{n}") && !File.Exists($"/tmp/.X{n}-lock")) return ":" + n;
        throw new InvalidOperationException("Every display number from 197 to 999 is taken.");
    }

    [Fact]
    public void Relative_paths_are_taken_from_the_start_folder_and_the_windows_own_working_folder_is_removed_on_exit()
    {
        var start = GameProcess.FreshFolder();
        var temp = GameProcess.FreshFolder();
        // The temporary folder is moved to one of the test's own, so a window folder left behind
        // by another run cannot be mistaken for this one's.
        var run = GameProcess.Run(["--data-dir", "data", "--frames", "5", "--screenshot", "last.png", "--fps", "0"],
            new Dictionary<string, string?> { ["TMPDIR"] = temp }, workingDirectory: start);
        Assert.Equal(0, run.ExitCode);
        Assert.True(File.Exists(Path.Combine(start, "last.png")), run.Stderr);
        Assert.True(File.Exists(Path.Combine(start, "data", "prefs.json")));
        // The native library's own F12 capture lands in the private folder, never where the player started.
        Assert.Empty(Directory.GetDirectories(temp, "yearbook-window-*"));
        // The exact list also catches stray files in the start folder, which looking for the two
        // expected ones would miss.
        Assert.Equal(["data", "last.png"], Directory.EnumerateFileSystemEntries(start).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void The_game_runs_its_frames_and_saves_a_screenshot_of_the_scene()
    {
        var dir = GameProcess.FreshFolder();
        // The shots folder does not exist yet, so the game has to create it.
        var shot = Path.Combine(dir, "shots", "last.png");
        var run = GameProcess.Run(["--data-dir", Path.Combine(dir, "data"), "--frames", "20", "--screenshot", shot, "--fps", "0"]);

        Assert.True(run.ExitCode == 0, run.Stderr);
        Assert.True(File.Exists(shot), "screenshot written");
        var screen = Screen.Load(shot);
        // No --size is given, so this pins the default window of 1280 by 720.
        Assert.Equal(1280, screen.Width);
        Assert.Equal(720, screen.Height);
        var colours = screen.DistinctColours();
        // A cleared or black frame has a single colour; asking for more than 20 rules out a
        // picture taken before the scene was drawn.
        Assert.True(colours > 20, $"the screenshot shows a scene, not one flat colour ({colours} colours)");
        Assert.Contains("Screenshot saved", File.ReadAllText(Path.Combine(dir, "data", "yearbook.log")));
    }

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames", "ten")]
    [InlineData("--frames", "0")]
    [InlineData("--frames")]
    [InlineData("--fps", "-1")]
    [InlineData("--size", "1280")]
    [InlineData("--size", "10x10")]
    [InlineData("--seed", "1.5")]
    [InlineData("--fullscreen=yes")]
    [InlineData("--stats=on")]
    [InlineData("--autoplay=yes")]
    [InlineData("stray")]
    public void A_bad_command_line_is_refused_with_the_usage_and_code_2(params string[] args)
    {
        var run = GameProcess.Run(args);

        Assert.Equal(2, run.ExitCode);
        var lines = run.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The part before "=" is what the message must name: "--fullscreen=yes" is looked for as
        // "--fullscreen", and "stray" as it stands.
        Assert.Contains(args[0].Split('=')[0], lines[0]);
        Assert.StartsWith("usage: Yearbook", lines[1]);
    }

    [Fact]
    public void Help_lists_every_option()
    {
        var run = GameProcess.Run(["--help"]);

        Assert.Equal(0, run.ExitCode);
        foreach (var option in new[] { "--data-dir", "--settings", "--seed", "--frames", "--fps", "--screenshot", "--size",
                     "--fullscreen", "--record", "--replay", "--ui-dump", "--stats" })
            Assert.Contains(option, run.Stdout);
    }

    [Fact]
    public void Stats_are_written_to_the_log_on_exit()
    {
        var dir = GameProcess.FreshFolder();
        var run = GameProcess.Run(["--data-dir", dir, "--frames", "30", "--stats", "--fps", "0"]);

        Assert.True(run.ExitCode == 0, run.Stderr);
        var log = File.ReadAllText(Path.Combine(dir, "yearbook.log"));
        // Only the shape of the line is checked, as the figures depend on the machine. The pattern
        // allows a point in numbers but no comma, so the game must not format them by a local
        // culture.
        Assert.Matches(@"Frame stats over the last second: \d+ frames, [\d.]+ ms a frame on average \(slowest [\d.]+ ms\), " +
                       @"[\d.]+ 3D draw calls a frame, [\d.]+ bytes allocated a frame on all threads", log);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_a_display_the_game_says_so_in_one_line_and_exits_1(bool displayThatDoesNotAnswer)
    {
        // Two ways to be without a display: no DISPLAY value at all, or one that names a server
        // that is not running.
        var env = new Dictionary<string, string?> { ["DISPLAY"] = displayThatDoesNotAnswer ? UnusedDisplay() : null };
        var run = GameProcess.Run(["--data-dir", GameProcess.FreshFolder(), "--frames", "1"], env, cleanEnvironment: true);

        Assert.Equal(1, run.ExitCode);
        var lines = run.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Nothing may follow the reason, neither the usage nor a stack trace.
        Assert.Single(lines);
        Assert.StartsWith("no display: ", lines[0]);
    }

    [Fact]
    public void The_ui_dump_lists_the_visible_widgets_in_window_pixels()
    {
        var dir = GameProcess.FreshFolder();
        var dump = Path.Combine(dir, "ui.json");
        var run = GameProcess.Run(["--data-dir", dir, "--frames", "5", "--ui-dump", dump, "--size", "640x360", "--fps", "0"]);

        Assert.True(run.ExitCode == 0, run.Stderr);
        using var doc = JsonDocument.Parse(File.ReadAllBytes(dump));
        Assert.Equal(JsonValueKind.Array, doc.RootElement.ValueKind);
        // An empty array would pass the loop below without checking a single widget.
        Assert.NotEqual(0, doc.RootElement.GetArrayLength());
        foreach (var w in doc.RootElement.EnumerateArray())
        {
            Assert.Equal(JsonValueKind.String, w.GetProperty("name").ValueKind);
            Assert.Equal(JsonValueKind.String, w.GetProperty("kind").ValueKind);
            // Text and picture need only be present; unlike the name and the kind, their values
            // may be null.
            Assert.True(w.TryGetProperty("text", out _));
            Assert.True(w.TryGetProperty("picture", out _));
            Assert.True(w.GetProperty("interactable").ValueKind is JsonValueKind.True or JsonValueKind.False);
            // The four numbers are left, top, width and height, so the sums below are the right
            // and bottom edges. One pixel of slack allows for rounding: 600 + 40.5 passes in a
            // 640-pixel window, while an edge left at 1200 by an unscaled layout fails.
            var rect = w.GetProperty("rect").EnumerateArray().Select(e => e.GetDouble()).ToArray();
            Assert.Equal(4, rect.Length);
            // Half the reference size: the layout is scaled to the window.
            Assert.InRange(rect[0] + rect[2], -1, 641);
            Assert.InRange(rect[1] + rect[3], -1, 361);
        }
    }

    [Fact]
    public void Recorded_input_replays_and_a_file_that_is_not_a_recording_is_refused()
    {
        var dir = GameProcess.FreshFolder();
        var recording = Path.Combine(dir, "input.rec");
        var record = GameProcess.Run(["--data-dir", dir, "--frames", "12", "--record", recording, "--seed", "7", "--fps", "0"]);
        Assert.True(record.ExitCode == 0, record.Stderr);
        // A loose lower bound of 360 bytes. With the 12-byte header and 38-byte frames that
        // DamagedRecording counts on, 12 frames come to 468.
        Assert.True(new FileInfo(recording).Length > 12 * 30, "every frame recorded");

        // It asks for 20 frames while the recording holds 12, so the replay has to end by itself
        // and the run must still finish cleanly.
        var replay = GameProcess.Run(["--data-dir", dir, "--frames", "20", "--replay", recording, "--fps", "0"]);
        Assert.True(replay.ExitCode == 0, replay.Stderr);
        Assert.Contains("Replay finished after 12 frames", File.ReadAllText(Path.Combine(dir, "yearbook.log")));

        var bogus = Path.Combine(dir, "not-a-recording.rec");
        // Five bytes are fewer than the header alone, so the check of the header must cope with a
        // file that ends early.
        File.WriteAllText(bogus, "hello");
        var refused = GameProcess.Run(["--data-dir", dir, "--replay", bogus]);
        Assert.Equal(2, refused.ExitCode);
        Assert.Contains("not an input recording", refused.Stderr);
    }
}
