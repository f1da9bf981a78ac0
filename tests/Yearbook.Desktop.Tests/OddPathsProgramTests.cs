/*
 * Each test puts something odd where the game expects a file or folder, mostly with OddFiles.Make,
 * runs the game, and checks both what it said and that the odd thing is still there. An odd path
 * in an option ends with code 2 and the usage, and an odd data folder with code 1. A file of the
 * game that is a pipe, or a lock that cannot be used, lets the game play on with a notice or a log
 * line. Opening a named pipe can block until its other end is opened, so the runs that meet pipes
 * have a time limit.
 */
using Yearbook.Desktop.Input;
using Yearbook.Desktop.Tests.Support;
using Yearbook.Platform;

namespace Yearbook.Desktop.Tests;

/// <summary>The real program where its paths meet pipes, devices, folders and links: it refuses them, never waits on or replaces them.</summary>
public sealed class OddPathsProgramTests
{
    private const string Progress = BadInputProgramTests.Progress;

    public static TheoryData<string, string, string> OptionsAndKinds()
    {
        var data = new TheoryData<string, string, string>();
        // Four options by four kinds give 16 cases. Only the link differs by option: --replay
        // follows it and names the target, "a named pipe", while the three options that write
        // refuse the link itself as "a symbolic link".
        foreach (var option in new[] { "--ui-dump", "--record", "--screenshot", "--replay" })
            foreach (var (kind, said) in OddFiles.Kinds)
                data.Add(option, kind, option == "--replay" ? said : kind == "link to a pipe" ? "a symbolic link" : said);
        return data;
    }

    [Theory]
    [MemberData(nameof(OptionsAndKinds))]
    public void A_path_option_on_anything_but_a_regular_file_exits_2_and_leaves_it_alone(string option, string kind, string said)
    {
        var dir = GameProcess.FreshFolder();
        // The name ends in .png for every option, because --screenshot refuses other endings and
        // that refusal would hide the one under test.
        var path = Path.Combine(dir, "out.png");
        if (!OddFiles.Make(kind, path)) return; // no device nodes without root

        var run = GameProcess.Run(["--data-dir", Path.Combine(dir, "data"), "--frames", "5", option, path], timeoutSeconds: 60);

        Assert.Equal(2, run.ExitCode);
        var lines = run.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Contains(said, lines[0]);
        Assert.StartsWith("Yearbook: ", lines[0]);
        Assert.StartsWith("usage: Yearbook", lines[1]);
        Assert.True(OddFiles.StillThere(kind, path), $"{option} replaced the {kind}");
    }

    [Theory]
    [InlineData("pipe")]
    [InlineData("device")]
    [InlineData("link to a pipe")]
    public void A_data_folder_that_is_no_folder_exits_1_and_is_left_alone(string kind)
    {
        // The fresh folder has no "data" entry yet, so the odd thing can take that name.
        var path = Path.Combine(GameProcess.FreshFolder(), "data");
        if (!OddFiles.Make(kind, path)) return;

        var run = GameProcess.Run(["--data-dir", path, "--frames", "5"], timeoutSeconds: 60);

        // Code 1, not the 2 of a bad command line: the options are well formed and only the place
        // they name is unusable.
        Assert.Equal(1, run.ExitCode);
        Assert.StartsWith("Yearbook: the data folder cannot be used: ", run.Stderr);
        Assert.True(OddFiles.StillThere(kind, path));
    }

    [Fact]
    public void A_screenshot_name_without_png_and_an_oversized_replay_exit_2_with_the_reason()
    {
        var dir = GameProcess.FreshFolder();
        var huge = Path.Combine(dir, "huge.rec");
        // A real one-frame recording comes first, so the file starts as a valid one and its size
        // is the reason left to refuse it.
        using (var rec = new InputRecorder(huge, seed: 1)) rec.Add(1f / 60, new InputFrame());
        using (var f = new FileStream(huge, FileMode.Open)) f.SetLength(InputReplay.MaxBytes + 1); // sparse: no disk used

        var shot = GameProcess.Run(["--data-dir", Path.Combine(dir, "data"), "--screenshot", Path.Combine(dir, "shot.jpg")]);
        var replay = GameProcess.Run(["--data-dir", Path.Combine(dir, "data"), "--frames", "5", "--replay", huge], timeoutSeconds: 60);

        Assert.Equal((2, 2), (shot.ExitCode, replay.ExitCode));
        Assert.Contains("must end in .png", shot.Stderr);
        // This pins InputReplay.MaxBytes as the player reads it: 64 × 1024 × 1024 = 67,108,864,
        // with commas.
        Assert.Contains("more than the 67,108,864", replay.Stderr);
        Assert.False(File.Exists(Path.Combine(dir, "shot.jpg")));
    }

    [Theory]
    [InlineData("prefs.json")]
    [InlineData("yearbook.log")]
    [InlineData("analytics.jsonl")]
    [InlineData("settings")]
    public void A_named_pipe_as_a_file_of_the_game_is_refused_and_the_game_plays(string file)
    {
        var data = GameProcess.FreshFolder();
        // The settings file is named by an option, so its pipe lies outside the data folder; the
        // other three take the game's own file names inside it.
        var pipe = Path.Combine(file == "settings" ? GameProcess.FreshFolder() : data, file == "settings" ? "settings.json" : file);
        // The accepted privacy policy in this progress matters for the analytics case, since
        // without it no analytics file is written. For prefs.json the pipe itself takes the name.
        if (file != "prefs.json") File.WriteAllText(Path.Combine(data, "prefs.json"), Progress);
        Assert.True(OddFiles.Make("pipe", pipe));
        string[] more = file == "settings" ? ["--settings", pipe] : [];

        // 240 frames at 60 a second are four seconds, enough to reach the first analytics event
        // three seconds into the menu.
        var run = GameProcess.Run(["--data-dir", data, "--frames", "240", "--fps", "60", .. more], timeoutSeconds: 60);

        Assert.True(run.ExitCode == 0, run.Stderr);
        Assert.True(OddFiles.StillThere("pipe", pipe), "the pipe was replaced");
        Assert.Contains("a named pipe", run.Stderr);
        if (file == "prefs.json")
        {
            Assert.Contains("Notice: Your progress cannot be saved: prefs.json in the data folder is a named pipe", run.Stderr);
            // Neither a copy set aside nor a leftover temporary file may appear beside the pipe.
            Assert.DoesNotContain(Directory.GetFiles(data), f => Path.GetFileName(f).StartsWith("prefs.json.", StringComparison.Ordinal));
        }
        else Assert.Contains("4321", File.ReadAllText(Path.Combine(data, "prefs.json")));
    }

    [Fact]
    public void A_folder_named_like_the_lock_keeps_every_copy_from_saving_and_says_so_truly()
    {
        var data = GameProcess.FreshFolder();
        Directory.CreateDirectory(Path.Combine(data, "yearbook.lock"));
        File.WriteAllText(Path.Combine(data, "prefs.json"), Progress);

        // Each run plays past the first saves (the menu stores its selections).
        var first = GameProcess.Run(["--data-dir", data, "--frames", "120", "--fps", "0"]);
        // The first run has ended by now, so the second is not blocked by another copy and has to
        // give the same reason.
        var second = GameProcess.Run(["--data-dir", data, "--frames", "120", "--fps", "0"]);

        foreach (var run in new[] { first, second })
        {
            Assert.True(run.ExitCode == 0, run.Stderr);
            Assert.Contains("Notice: Your progress cannot be saved: yearbook.lock in the data folder cannot be used (it is a folder, not a file).", run.Stderr);
            Assert.DoesNotContain("not writable", run.Stderr);
            // One problem gives one notice, however many saves are skipped during the run.
            Assert.Equal(1, run.Stderr.Split('\n').Count(l => l.StartsWith("Notice: ", StringComparison.Ordinal)));
        }
        Assert.Equal(Progress, File.ReadAllText(Path.Combine(data, "prefs.json")));
    }
}
