/*
 * Checks that the settings screen writes its choices to the stored preferences and that the
 * running game obeys them: sounds, music, engine quality, master volume and camera look. The tests
 * press named buttons or move sliders on a menu game, then read both the preference and the engine
 * state behind it. Most begin from OpenSettings, which seeds the preferences first; the last one
 * carries the preferences of one game into a second to stand for a new launch.
 */
using Yearbook.Game.Tests.Support;
using Yearbook.Game.Progress;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Frontend;

public class SettingsTests
{
    /// <summary>
    /// The preferences are filled in the callback given to MenuGame, and the settings screen is
    /// opened only afterwards, so its labels show the seeded values. FirstPlay is 1 so that the
    /// launch does not count as a first one, which would write 1 over Sound and Music. The caller
    /// owns the returned game and must dispose it.
    /// </summary>
    private static MenuGame OpenSettings(int sound, int music)
    {
        var m = new MenuGame(p =>
        {
            p.SetInt("FirstPlay", 1);
            p.SetInt("Sound", sound);
            p.SetInt("Music", music);
        });
        m.Press("SettingsButton");
        return m;
    }

    [Fact]
    public void With_sound_off_turning_it_on_makes_no_click_and_turning_it_off_again_does()
    {
        using var m = OpenSettings(sound: 0, music: 1);
        var effects = m.Sound._soundAudioSource!;
        Assert.Equal("Sound: Off", m.Game.Find<Button>("SoundButton")!.Text);

        m.Press("SoundButton");
        Assert.Equal(1, m.Game.Pref("Sound"));
        // PlayVersion counts the starts of a source. The click obeys the setting as it stood
        // before the press: going from off to on stays at 0, and going from on to off gives 1.
        Assert.Equal(0, effects.PlayVersion);
        Assert.Equal("Sound: On", m.Game.Find<Button>("SoundButton")!.Text);

        m.Press("SoundButton");
        Assert.Equal(0, m.Game.Pref("Sound"));
        Assert.Equal(1, effects.PlayVersion);
        Assert.Same(m.Sound.btnClickSound, effects.Clip);
    }

    [Fact]
    public void Music_off_stops_the_menu_music_at_once_and_on_starts_it_again()
    {
        using var m = OpenSettings(sound: 1, music: 1);
        var music = m.Sound._bgAudioSource!;
        Assert.True(music.IsPlaying);

        m.Press("MusicButton");
        Assert.Equal(0, m.Game.Pref("Music"));
        Assert.False(music.IsPlaying);
        Assert.Null(music.Clip);

        // The count is taken while the music is stopped, so the later check for one more proves a
        // single start rather than a doubled one.
        var before = music.PlayVersion;
        m.Press("MusicButton");
        Assert.Equal(1, m.Game.Pref("Music"));
        Assert.True(music.IsPlaying);
        Assert.Same(m.Sound.mainMenuBackgroundMusic, music.Clip);
        Assert.Equal(before + 1, music.PlayVersion);
    }

    [Theory]
    [InlineData("Low", 1, GameQuality.Low)]
    [InlineData("Medium", 2, GameQuality.Medium)]
    [InlineData("High", 3, GameQuality.High)]
    public void A_quality_button_sets_the_engine_level_and_the_quality_and_moves_the_highlight(string name, int level, GameQuality quality)
    {
        using var m = OpenSettings(sound: 1, music: 1);
        m.Press(name + "QualityButton");
        Assert.Equal(level, m.Game.Host.Quality.Level);
        Assert.Equal(quality, PlayerPrefsHandler.QualityState);
        foreach (var other in new[] { "Low", "Medium", "High" })
            Assert.Equal(other == name, m.Game.IsVisible(other + "Highlight"));

        // Closing and reopening proves that the highlight follows the chosen quality and is not
        // reset when the screen is shown again.
        m.Press("SettingsCloseButton");
        m.Press("SettingsButton");
        foreach (var other in new[] { "Low", "Medium", "High" })
            Assert.Equal(other == name, m.Game.IsVisible(other + "Highlight"));
    }

    [Fact]
    public void The_volume_slider_shows_and_sets_the_master_volume()
    {
        using var m = OpenSettings(sound: 1, music: 1);
        var slider = m.Game.Find<Slider>("VolumeSlider")!;
        Assert.Equal(1f, slider.Value);
        var r = slider.ScreenRect;
        // A tap a quarter of the way along the slider must give a volume of 0.25; the vertical
        // middle keeps the tap inside its rectangle.
        m.Game.Host.Ui.Tap(new System.Numerics.Vector2(r.X + r.Width * 0.25f, r.Y + r.Height / 2));
        Assert.Equal(0.25f, m.Game.Host.Audio.Volume, 2);
    }

    /// <summary>
    /// The levels differ from those the menu buttons set: High is 3 in the menu but 5 once the
    /// gameplay scene is loaded, and Medium goes from 2 to 4. Only Low is 3 here against 1 there,
    /// so no case can pass on the level left by the menu.
    /// </summary>
    [Theory]
    [InlineData(GameQuality.High, 5, true)]
    [InlineData(GameQuality.Medium, 4, false)]
    [InlineData(GameQuality.Low, 3, false)]
    public void The_gameplay_camera_applies_the_quality_to_the_engine(GameQuality quality, int level, bool ambientOcclusion)
    {
        using var m = OpenSettings(sound: 1, music: 1);
        m.Press(quality + "QualityButton");
        m.Game.Load(GameApp.GameplayScene);
        Assert.Equal(level, m.Game.Host.Quality.Level);
        Assert.Equal(ambientOcclusion, m.Game.Host.Quality.AmbientOcclusion);
        Assert.True(m.Game.Host.Quality.ColorGrading);
    }

    [Fact]
    public void Volume_quality_look_speed_and_invert_y_last_across_launches_and_reach_the_player_camera()
    {
        // Preferences are copied as integers, so a fraction such as the 0.4 volume has to survive
        // being stored as one; the checks after the relaunch allow for rounding to two decimals.
        var saved = new Dictionary<string, int>();
        using (var m = new MenuGame())
        {
            m.Press("SettingsButton");
            m.Game.Find<Slider>("VolumeSlider")!.Value = 0.4f;
            m.Game.Find<Slider>("LookSpeedSlider")!.Value = 1f;
            m.Press("InvertYButton");
            m.Press("LowQualityButton");
            Assert.Equal("Invert Y: On", m.Game.Find<Button>("InvertYButton")!.Text);
            // A frame runs before the copy so that anything stored during an update is included.
            m.Game.Frame();
            foreach (var key in m.Game.Prefs.Keys) saved[key] = m.Game.Prefs.GetInt(key);
        }

        // The next launch, on a machine whose memory alone would pick High.
        using var next = new MenuGame(stored: p =>
        {
            foreach (var (key, value) in saved) p.SetInt(key, value);
        });
        Assert.Equal(GameQuality.Low, PlayerPrefsHandler.QualityState);
        Assert.Equal(0.4f, next.Game.Host.Audio.Volume, 2);
        next.Press("SettingsButton");
        Assert.Equal(1f, next.Game.Find<Slider>("LookSpeedSlider")!.Value, 2);
        Assert.Equal("Invert Y: On", next.Game.Find<Button>("InvertYButton")!.Text);

        // The look settings matter only once a level has a player camera, so a level is played to
        // show that the slider's top value, 1, arrives as MaxLookSensitivity.
        var manager = next.Game.PlayLevel(TestLevels.Hallway());
        next.Game.Frame();
        Assert.Equal(PlayerPrefsHandler.MaxLookSensitivity, manager._PlayerCamera!.SensitivityScale, 2);
        Assert.True(manager._PlayerCamera.InvertY);
    }
}
