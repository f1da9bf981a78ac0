/*
 * Checks which clip the sound controller plays, when it stays silent, and that it outlives a scene
 * change. Start seeds the preferences, loads the startup scene and hands back the controller found
 * there through its static instance. The tests then call the controller directly and watch the
 * clip and the start count of its audio sources.
 */
using Yearbook.Game.Frontend;
using Yearbook.Game.Tests.Support;

namespace Yearbook.Game.Tests.Frontend;

public class SoundControllerTests
{
    /// <summary>
    /// Preferences must be set before the load, because the startup scene acts on them. With
    /// PrivacyPolicy at 1 no consent panel holds up the move to the menu.
    /// </summary>
    private static (TestGame Game, SoundController Sound) Start(int sound, int music)
    {
        var game = new TestGame();
        game.Prefs.SetInt("FirstPlay", 1);
        game.Prefs.SetInt("PrivacyPolicy", 1);
        game.Prefs.SetInt("Sound", sound);
        game.Prefs.SetInt("Music", music);
        game.Load(GameApp.StartupScene);
        return (game, SoundController.instance!);
    }

    [Fact]
    public void An_effect_asked_for_while_another_plays_restarts_the_playing_one_but_a_click_replaces_it()
    {
        var (game, sound) = Start(1, 1);
        // The tuple cannot be disposed itself, so the game in it is bound to a discard-like
        // variable that disposes it when the test ends.
        using var _ = game;
        var effects = sound._soundAudioSource!;

        sound.PlayPickUpSound();
        var plays = effects.PlayVersion;
        // The pick-up sound is still playing, so the buy request starts that clip once more
        // instead of its own.
        sound.PlayBuySound();
        Assert.Same(sound.pickUpSound, effects.Clip);
        Assert.Equal(plays + 1, effects.PlayVersion);

        sound.PlayBtnClickSound();
        Assert.Same(sound.btnClickSound, effects.Clip);

        // Half a second lets the click finish; with the source idle, the buy sound gets its own
        // clip.
        game.Seconds(0.5f);
        sound.PlayBuySound();
        Assert.Same(sound.buySound, effects.Clip);
    }

    [Fact]
    public void With_sound_and_music_off_nothing_plays()
    {
        var (game, sound) = Start(0, 0);
        using var _ = game;
        sound.PlayBtnClickSound();
        sound.PlayGameCompleteSound();
        sound.PlayMainMenuBackgroundMusic();
        sound.PlayGamePlayBackgroundMusic();
        Assert.False(sound._soundAudioSource!.IsPlaying);
        Assert.Equal(0, sound._soundAudioSource.PlayVersion);
        Assert.False(sound._bgAudioSource!.IsPlaying);
        Assert.False(sound._gamePlayBgAudioSource!.IsPlaying);
    }

    [Fact]
    public void The_controller_and_its_music_survive_the_load_of_the_menu_and_muting_clears_the_clip()
    {
        var (game, sound) = Start(1, 1);
        using var _ = game;
        Assert.True(sound._bgAudioSource!.IsPlaying);
        // The menu follows the startup scene after about a second, so 1.2 seconds is enough to
        // cross the load.
        game.Seconds(1.2f);
        Assert.Equal(GameApp.MenuScene, game.SceneIndex);
        Assert.Same(sound, SoundController.instance);
        Assert.True(sound._bgAudioSource.IsPlaying);

        sound.MuteMainMenuBackgroundMusic();
        Assert.False(sound._bgAudioSource.IsPlaying);
        Assert.Null(sound._bgAudioSource.Clip);
    }
}
