/*
 * Covers the manager's switching between walking and vehicle controls, hiding the player, the
 * names of reported events and the drop in quality at a low frame rate. Each test builds its own
 * TestGame and plays the small hallway level. Those that need a running level call UntilPlaying
 * first; the others act as soon as PlayLevel returns. Results are read from the manager, from
 * interface objects by name, from the recorded events and from the stored preferences.
 */
using System.Numerics;
using Yearbook.Game.Level;
using Yearbook.Game.Progress;
using Yearbook.Game.Tests.Support;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Level;

public class ControlsAndAnalyticsTests
{
    // value → controls afterwards, walking screen shown, student shown, bicycle shown
    [Theory]
    [InlineData(1, ControlsType.VehicleControls, false, false, false)]
    [InlineData(2, ControlsType.VehicleControls, false, false, true)]
    [InlineData(0, ControlsType.HumanControls, true, true, false)]
    [InlineData(3, ControlsType.HumanControls, true, true, false)]
    [InlineData(-7, ControlsType.HumanControls, true, true, false)]
    public void SwitchControls_switches_behind_a_fade_for_every_value(int value, ControlsType controls, bool walking,
        bool student, bool bicycle)
    {
        using var game = new TestGame();
        SceneObject? bike = null;
        // The callback runs while the level is built, so the bicycle exists only once PlayLevel
        // has returned. It also supplies the stand's place, which value 2 needs to put the bicycle
        // somewhere.
        var manager = game.PlayLevel(TestLevels.Hallway(ctx =>
        {
            bike = new SceneObject("Bicycle", ctx.Root);
            bike.SetActive(false);
            ctx.Manager._Bicycle = bike;
            ctx.Record.vehiclePos = new SceneObject("Bike Stand", ctx.Root, new Vector3(3, 0, 4)).Transform;
        }));
        game.UntilPlaying();
        // Value 0 starts from 1, while 3 and -7 start from 2, so that the student was last on the
        // bicycle at (3, 0, 4). The two seconds let that first switch finish before the one under
        // test begins.
        if (value is 0 or 3 or -7)
        {
            // Getting off needs something to get off first.
            manager.SwitchControls(value == 0 ? 1 : 2);
            game.Seconds(2);
        }

        manager.SwitchControls(value);
        // The timing follows the fade: fully opaque at 1.4 seconds, switched by 1.6 and almost
        // clear by 2.7. Changing the fade's length means changing all three waits.
        game.Seconds(1.4f);
        var fade = game.Find<Image>("Fade")!;
        Assert.Equal(255, fade.Color.A);
        game.Seconds(0.2f);

        Assert.Equal(controls, manager.currentControlsType);
        Assert.Equal(walking, game.IsVisible("Human Controls"));
        Assert.Equal(!walking, game.IsVisible("Vehicle Controls"));
        Assert.Equal(student, manager._CurrentPlayer!.Object.ActiveSelf);
        Assert.Equal(bicycle, bike!.ActiveSelf);
        if (value == 2) Assert.Equal(new Vector3(3, 0, 4), bike.Transform.Position);
        // Getting off with 3 leaves the student where the bicycle stood, not where she got on.
        if (value == 3) Assert.Equal(new Vector3(3, 0, 4), manager._CurrentPlayer.Transform.Position);
        game.Seconds(1.1f);
        Assert.True(fade.Color.A < 8);
    }

    [Fact]
    public void DisableHumanPlayer_hides_the_student_and_controls_after_its_wait_and_shortens_the_camera()
    {
        using var game = new TestGame();
        var manager = game.PlayLevel(TestLevels.Hallway());
        game.UntilPlaying();
        manager.DisableHumanPlayer(1);
        // Readings at 0.9 and 1.1 seconds bracket the one-second wait passed to the call.
        game.Seconds(0.9f);
        Assert.True(manager._CurrentPlayer!.Object.ActiveSelf);
        game.Seconds(0.2f);
        Assert.False(manager._CurrentPlayer.Object.ActiveSelf);
        Assert.False(game.IsVisible("Human Controls"));
        Assert.Equal(GamePlayManager.HiddenPlayerCameraFarClip, manager._PlayerCamera!.GetComponent<Camera>()!.FarClip);
        // No frame runs between this call and the checks, so the student and the far clip distance
        // must come back within the call itself.
        manager.EnablePlayer();
        Assert.True(manager._CurrentPlayer.Object.ActiveSelf);
        Assert.Equal(GamePlayManager.PlayerCameraFarClip, manager._PlayerCamera.GetComponent<Camera>()!.FarClip);
    }

    /// <summary>
    /// Levels are stored from 0 and named from 1, so mode 1 with level 4 gives "Mode Sophomore
    /// Level 5". SeniorYear is reached here through mode 4.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "Mode Freshman Level 1")]
    [InlineData(1, 4, "Mode Sophomore Level 5")]
    [InlineData(2, 3, "Mode JuniorYear Level 4")]
    [InlineData(4, 0, "Mode SeniorYear Level 1")]
    public void The_start_event_names_the_stored_mode_and_level(int mode, int level, string name)
    {
        using var game = new TestGame();
        game.PlayLevel(TestLevels.Hallway(), mode, level);
        // Comparing the whole list also proves that the event is sent just once.
        Assert.Equal([name], game.Progressions("Start"));
    }

    [Fact]
    public void Skipping_a_cut_scene_hides_the_skip_button_and_reports_it()
    {
        using var game = new TestGame();
        var manager = game.PlayLevel(TestLevels.Hallway(), 1, 0);
        // The button is switched on by hand, so the skip can be tested without a cut-scene
        // running.
        manager._UIManager._CutSceneSkipBtn!.SetActive(true);
        game.Frame();
        game.Press("Skip Button");
        Assert.False(game.IsVisible("Skip Button"));
        Assert.Contains(game.DesignEvents(), e => e.Name == "Mode Sophomore Level 1 CutSceneType CutSceneManager CutScenePlacement Custom");
    }

    /// <summary>
    /// Frames of 0.04 seconds make 25 a second, below 30, so quality falls to Low; 0.02 makes 50
    /// and High stays.
    /// </summary>
    [Theory]
    [InlineData(0.04f, GameQuality.Low)]
    [InlineData(0.02f, GameQuality.High)]
    public void A_frame_rate_below_30_lowers_the_quality(float frameTime, GameQuality expected)
    {
        using var game = new TestGame();
        var manager = game.PlayLevel(TestLevels.Hallway());
        // Starting from High makes the Low row prove a change and the High row prove that nothing
        // was lowered.
        PlayerPrefsHandler.QualityState = GameQuality.High;
        game.Host.FrameTime = frameTime;
        // The counter needs some frames to measure before the settings are judged by it. Its
        // reading may be off by 2, so 23 to 27 passes for the slow row.
        game.Seconds(2);
        manager.SetSettingsAccordingToFps();
        Assert.Equal(expected, PlayerPrefsHandler.QualityState);
        Assert.InRange(manager._FPSCounter!.m_CurrentFps, (int)(1 / frameTime) - 2, (int)(1 / frameTime) + 2);
    }
}
