using System.Text.Json;
using Yearbook.Desktop.Input;
using Yearbook.Desktop.Tests.Support;
using Yearbook.Game.Tests.Support;

namespace Yearbook.Desktop.Tests;

/// <summary>
/// The first session of a new player, played in the real window: the walkthrough is played headless once while its
/// input is recorded, then the program replays that input frame by frame and must end in the same place.
/// </summary>
[Collection("window")]
public sealed class WholeLoopInWindowTests
{
    [Fact]
    public void The_recorded_first_session_replays_in_the_window_to_the_same_progress()
    {
        var dir = GameProcess.FreshFolder();
        var recording = Path.Combine(dir, "first-session.ybinput");
        var marks = new Dictionary<string, int>();
        int frames;
        using (var game = new TestGame(seed: 7))
        {
            using var recorder = new InputRecorder(recording, seed: 7);
            game.Host.FrameEnded += () => recorder.Add(game.Host.Time.UnscaledDeltaTime, game.Host.Input.Current);
            game.PlayFromSplashToMenu(moment => marks[moment] = game.Host.Time.FrameCount);
            frames = game.Host.Time.FrameCount;
        }

        var data = Path.Combine(dir, "data");
        var shot = Path.Combine(dir, "end.png");
        var run = GameProcess.Run(["--replay", recording, "--data-dir", data, "--fps", "0", "--frames", (frames + 5).ToString(),
            "--screenshot", shot], timeoutSeconds: 600);
        Assert.True(run.ExitCode == 0, run.Stderr);
        var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "prefs.json"))).RootElement;
        Assert.Equal(2, prefs.GetProperty("currentLevel").GetInt32());
        Assert.Equal(3, prefs.GetProperty("mode0_UnlockLevel").GetInt32());
        Assert.Equal(1, prefs.GetProperty("StartingCutScene").GetInt32());
        Assert.True(Screen.Load(shot).DistinctColours() > 20, "the last frame shows the menu, not one flat colour");

        // With YEARBOOK_SCREENSHOTS set, the same replay also photographs the README's pictures.
        var into = Environment.GetEnvironmentVariable("YEARBOOK_SCREENSHOTS");
        if (string.IsNullOrEmpty(into)) return;
        Directory.CreateDirectory(into);
        foreach (var (name, frame) in marks)
        {
            var r = GameProcess.Run(["--replay", recording, "--data-dir", Path.Combine(dir, name), "--fps", "0",
                "--frames", frame.ToString(), "--screenshot", Path.Combine(into, name + ".png")], timeoutSeconds: 600);
            Assert.True(r.ExitCode == 0, r.Stderr);
        }
    }
}
