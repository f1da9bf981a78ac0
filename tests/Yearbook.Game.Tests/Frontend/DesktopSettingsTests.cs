/*
 * Checks that the display, text and key settings survive a restart, reject bad stored values and
 * take effect in play. Tests change a setting either by pressing the settings buttons or by
 * writing the preference store directly, then read it back through the static PlayerPrefsHandler
 * or InputBindings. Those static readers answer for the game that is running, so a test has to
 * keep its game alive while it reads. The restart test needs two games in turn on one DataFolder,
 * the first closed before the second opens.
 */
using Yearbook.Game.Frontend;
using Yearbook.Game.Progress;
using Yearbook.Game.Story;
using Yearbook.Game.Tests.Support;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Frontend;

public class DesktopSettingsTests : TempDataFolder
{
    /// <summary>
    /// Maps a plain name to the current value, so that the theory rows can hold simple data. Values
    /// come back boxed and the two window sides are joined, as in 1280x720; an unknown name throws,
    /// so a mistyped row fails.
    /// </summary>
    private static object Read(string setting) => setting switch
    {
        "window" => $"{PlayerPrefsHandler.WindowWidth}x{PlayerPrefsHandler.WindowHeight}",
        "fullscreen" => PlayerPrefsHandler.Fullscreen,
        "vsync" => PlayerPrefsHandler.VSync,
        "frame cap" => PlayerPrefsHandler.FrameCap,
        "ui scale" => PlayerPrefsHandler.UiScalePercent,
        "text speed" => PlayerPrefsHandler.TextSpeed,
        "large text" => PlayerPrefsHandler.LargeText,
        _ => throw new ArgumentException(setting),
    };

    /// <summary>
    /// The press counts cover steps and wrap-around: one press on the window button gives 1600x900,
    /// while five come back to 1280x720. For the frame cap, three presses from 60 reach 0, which
    /// the button shows as None.
    /// </summary>
    public static TheoryData<string, string, int, object, object, string> Choices => new()
    {
        // setting, button, presses, before, after, what the button says after
        { "window", "WindowSizeButton", 1, "1280x720", "1600x900", "Window: 1600 \u00d7 900" },
        { "window", "WindowSizeButton", 5, "1280x720", "1280x720", "Window: 1280 \u00d7 720" },
        { "fullscreen", "FullscreenButton", 1, false, true, "Full screen: On" },
        { "vsync", "VSyncButton", 1, false, true, "V-sync: On" },
        { "frame cap", "FrameCapButton", 1, 60, 120, "Frame cap: 120" },
        { "frame cap", "FrameCapButton", 3, 60, 0, "Frame cap: None" },
        { "ui scale", "UiScaleButton", 2, 100, 80, "UI scale: 80%" },
        { "text speed", "TextSpeedButton", 1, TextSpeed.Normal, TextSpeed.Fast, "Text: Fast" },
        { "text speed", "TextSpeedButton", 2, TextSpeed.Normal, TextSpeed.Instant, "Text: Instant" },
        { "large text", "LargeTextButton", 1, false, true, "Large text: On" },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void A_choice_on_the_settings_screen_is_kept_in_the_progress_file_for_the_next_run(
        string setting, string button, int presses, object before, object after, string shown)
    {
        // The block ends the first game before the second one opens the same folder. The explicit
        // Save puts the choice on disk, where the next run finds it.
        using (var m = new MenuGame(dataFolder: DataFolder))
        {
            m.Press("SettingsButton");
            Assert.Equal(before, Read(setting));
            for (var i = 0; i < presses; i++) m.Press(button);
            Assert.Equal(shown, m.Game.Find<Button>(button)!.Text);
            m.Game.Host.Services.Prefs.Save();
        }
        using var next = TestGame.WithDataFolder(DataFolder);
        Assert.Equal(after, Read(setting));
        // The settings that were here before are untouched by the new ones.
        Assert.Equal(1, next.Pref(PlayerPrefsHandler.SoundKey));
    }

    [Fact]
    public void The_window_sizes_offered_stop_at_the_screens_size()
    {
        using var m = new MenuGame();
        // The limit is set before the settings screen opens. With a 1600x900 screen the second
        // press finds no larger size to offer and wraps to 1280x720.
        DisplaySettings.ScreenSize = (1600, 900);
        m.Press("SettingsButton");
        m.Press("WindowSizeButton");
        Assert.Equal("1600x900", Read("window"));
        m.Press("WindowSizeButton");
        Assert.Equal("1280x720", Read("window"));
    }

    /// <summary>
    /// The rows cover numbers out of range, numbers that are not on offer such as a cap of 75, and
    /// text where a number belongs.
    /// </summary>
    [Theory]
    [InlineData("WindowWidth", 5, "window", "1280x720")]
    [InlineData("WindowHeight", 99999, "window", "1280x720")]
    [InlineData("Fullscreen", 2, "fullscreen", false)]
    [InlineData("VSync", -1, "vsync", false)]
    [InlineData("FrameCap", 75, "frame cap", 60)]
    [InlineData("UiScale", "big", "ui scale", 100)]
    [InlineData("TextSpeed", 9, "text speed", TextSpeed.Normal)]
    [InlineData("LargeText", "yes", "large text", false)]
    public void A_bad_stored_value_reads_as_the_default_with_one_log_line(string key, object stored, string setting, object expected)
    {
        using var game = new TestGame();
        // The runtime type of the row's value picks the store call, so a row may hold a string or
        // an int; the cast fails on anything else.
        if (stored is string text) game.Prefs.SetString(key, text);
        else game.Prefs.SetInt(key, (int)stored);
        Assert.Equal(expected, Read(setting));
        // The second read must give the default again without logging again, since Assert.Single
        // accepts exactly one matching line.
        Assert.Equal(expected, Read(setting));
        Assert.Single(Log.Lines, l => l.Contains($"The setting {key} holds", StringComparison.Ordinal));
    }

    [Fact]
    public void Stored_keys_bind_at_start_and_a_list_that_names_no_keys_keeps_the_defaults()
    {
        using (var game = new TestGame())
        {
            game.Prefs.SetString("Keys_Interact", "G,Q");
            game.Prefs.SetString("Keys_Run", "Banana");
            game.Prefs.SetString("Keys_Pause", "+12");
            game.Prefs.SetString("Keys_Shoot", "f");
            // The game was already configured when it was created, so Configure runs again to bind
            // the keys written just above.
            GameApp.Configure(game.Host);
            Assert.Equal([Key.G, Key.Q], InputBindings.KeysOf(InputAction.Interact));
            Assert.Equal([Key.LeftShift], InputBindings.KeysOf(InputAction.Run));
            // Enum parsing in .NET accepts signed numbers, so text like +12 could turn into a key
            // by its number. It has to be refused as naming no key.
            Assert.Equal([Key.Escape], InputBindings.KeysOf(InputAction.Pause));
            Assert.Contains(Log.Lines, l => l.Contains("Keys_Run holds 'Banana'", StringComparison.Ordinal));
            Assert.Contains(Log.Lines, l => l.Contains("Keys_Pause holds '+12'", StringComparison.Ordinal));
            // Shoot ends with its default pair, F and Space, although the stored text has a single
            // lower-case entry.
            Assert.Equal([Key.F, Key.Space], InputBindings.KeysOf(InputAction.Shoot));
        }
        // A new host starts from the defaults until its own store says otherwise.
        using var fresh = new TestGame();
        Assert.Equal([Key.E], InputBindings.KeysOf(InputAction.Interact));
    }

    /// <summary>
    /// The bounds are seconds for 100 letters, so Slow allows 55 to 84 ms a letter and Fast 15 to
    /// 21 ms.
    /// </summary>
    [Theory]
    [InlineData(TextSpeed.Slow, 5.5, 8.4)]
    [InlineData(TextSpeed.Fast, 1.5, 2.1)]
    [InlineData(TextSpeed.Instant, 0.0, 0.1)]
    public void The_text_speed_sets_how_long_the_goal_takes_to_type(TextSpeed speed, double atLeast, double below)
    {
        var statement = new string('a', 100);
        using var game = new TestGame();
        game.Prefs.SetInt(PlayerPrefsHandler.TextSpeedKey, (int)speed);
        game.PlayLevel(TestLevels.Hallway(ctx => ctx.Manager._LevelsData.mode0_LevelStatements = [statement]));
        // Game time is measured, not wall time, so the speed of the test machine does not matter.
        // The span also includes any wait before the first letter.
        var started = game.Host.Time.GameTime;
        game.Until(() => game.Text("Objective Text") == statement, "the statement to be typed");
        var typing = game.Host.Time.GameTime - started;
        Assert.InRange(typing, atLeast, below);
    }

    [Fact]
    public void Large_text_makes_the_task_line_larger_at_once_and_back()
    {
        using var game = new TestGame();
        game.PlayLevel(TestLevels.Hallway());
        game.UntilPlaying();
        game.Until(() => game.IsVisible("Current Task Text"), "the task line");
        var task = game.Find<Label>("Current Task Text")!;
        var normal = task.FontSize;
        PlayerPrefsHandler.LargeText = true;
        PlayerPrefsHandler.ReadingSettingsChanged.Raise();
        // No frame runs between the event and the check, so the label must resize while the event
        // is being raised.
        Assert.Equal(normal * LargerText.Factor, task.FontSize, 3);
        PlayerPrefsHandler.LargeText = false;
        PlayerPrefsHandler.ReadingSettingsChanged.Raise();
        // Coming back to the exact start size shows that the factor does not pile up over repeated
        // changes.
        Assert.Equal(normal, task.FontSize, 3);
    }
}
