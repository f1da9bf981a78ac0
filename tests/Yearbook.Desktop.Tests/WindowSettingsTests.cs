/*
 * Runs the real program several times on one data folder and checks how the window's size and
 * place travel between prefs.json, the command line and the next run. Each run draws three frames
 * and leaves a screenshot, whose pixel size stands for the window's size, while Prefs reads back
 * what the program stored. The runs depend on each other: the second relies on the file the first
 * one left, and the third starts from a file the test overwrites.
 */
using System.Text.Json;
using Yearbook.Desktop.Tests.Support;

namespace Yearbook.Desktop.Tests;

public sealed class WindowSettingsTests
{
    /// <summary>
    /// Reads the file afresh on each call, so call it after the run whose result is wanted.
    /// </summary>
    private static JsonElement Prefs(string data) => JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "prefs.json"))).RootElement;

    [Fact]
    public void The_window_opens_at_its_kept_size_and_place_and_keeps_them_for_the_next_run_unless_the_size_was_given()
    {
        var dir = GameProcess.FreshFolder();
        var data = Path.Combine(dir, "data");
        Directory.CreateDirectory(data);
        // The file must exist before the program starts, since these are the values it is to open
        // with.
        File.WriteAllText(Path.Combine(data, "prefs.json"),
            """{ "FirstPlay": 1, "Sound": 1, "Music": 1, "WindowWidth": 800, "WindowHeight": 450, "WindowX": 60, "WindowY": 40, "FrameCap": 9 }""");
        var shot = Path.Combine(dir, "kept.png");
        var run = GameProcess.Run(["--data-dir", data, "--frames", "3", "--screenshot", shot]);
        Assert.True(run.ExitCode == 0, run.Stderr);
        var screen = Screen.Load(shot);
        Assert.Equal((800, 450), (screen.Width, screen.Height));
        var prefs = Prefs(data);
        Assert.Equal(800, prefs.GetProperty("WindowWidth").GetInt32());
        Assert.Equal(60, prefs.GetProperty("WindowX").GetInt32());
        Assert.Equal(40, prefs.GetProperty("WindowY").GetInt32());
        // A bad stored value is left alone in the file, read as its default and said once in the log.
        Assert.Equal(9, prefs.GetProperty("FrameCap").GetInt32());
        Assert.Contains("The setting FrameCap holds 9", File.ReadAllText(Path.Combine(data, "yearbook.log")));

        run = GameProcess.Run(["--data-dir", data, "--frames", "3", "--size", "640x360", "--screenshot", shot]);
        Assert.True(run.ExitCode == 0, run.Stderr);
        Assert.Equal(640, Screen.Load(shot).Width);
        // The size given on the command line applied to that run alone: the shot is 640 wide, yet
        // the stored width is still 800.
        Assert.Equal(800, Prefs(data).GetProperty("WindowWidth").GetInt32());

        // A kept size bigger than the screen (another monitor, once) opens no bigger than this one.
        File.WriteAllText(Path.Combine(data, "prefs.json"), """{ "FirstPlay": 1, "WindowWidth": 16000, "WindowHeight": 9000 }""");
        run = GameProcess.Run(["--data-dir", data, "--frames", "3", "--screenshot", shot]);
        Assert.True(run.ExitCode == 0, run.Stderr);
        Assert.True(Screen.Load(shot).Width < 16000);
        // The stored width shrinks too, so the oversized value does not survive the run.
        Assert.True(Prefs(data).GetProperty("WindowWidth").GetInt32() < 16000);
    }
}
