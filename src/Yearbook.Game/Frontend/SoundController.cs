using Yearbook.Platform;

namespace Yearbook.Game.Frontend;

/// <summary>
/// The one sound controller of the process: the menu and gameplay music and the game's few effects, each gated by
/// the stored "Music" and "Sound" switches. The first one created becomes <see cref="instance"/> and survives
/// scene loads; later ones never replace it.
/// </summary>
public sealed class SoundController : Component
{
    /// <summary>The shared controller; callers check that it exists.</summary>
    public static SoundController? instance;

    static SoundController() => StaticReset.Register(() => instance = null);

    /// <summary>Button click.</summary>
    public AudioClip? btnClickSound;
    /// <summary>Pick-up and score.</summary>
    public AudioClip? pickUpSound;
    /// <summary>Level complete.</summary>
    public AudioClip? gameCompleteSound;
    /// <summary>Level failed.</summary>
    public AudioClip? gameOverSound;
    /// <summary>Purchase.</summary>
    public AudioClip? buySound;
    /// <summary>Coins paid (rewards).</summary>
    public AudioClip? coinSound;
    /// <summary>Message chime (daily rewards, notices).</summary>
    public AudioClip? notificationSound;
    /// <summary>Menu music.</summary>
    public AudioClip? mainMenuBackgroundMusic;
    /// <summary>Gameplay music.</summary>
    public AudioClip? gamePlayBackgroundMusic;

    /// <summary>Plays every effect, one at a time.</summary>
    public AudioSource? _soundAudioSource;
    /// <summary>Plays the menu music.</summary>
    public AudioSource? _bgAudioSource;
    /// <summary>Plays the gameplay music.</summary>
    public AudioSource? _gamePlayBgAudioSource;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        if (instance != null) return;
        instance = this;
        if (Object.Parent == null) Object.DontDestroyOnLoad();
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    private static bool SoundOn => Engine.Services.Prefs.GetInt("Sound") != 0;
    private static bool MusicOn => Engine.Services.Prefs.GetInt("Music") != 0;

    /// <summary>Clicks: always restarts the effect source with the click.</summary>
    public void PlayBtnClickSound()
    {
        if (!SoundOn || _soundAudioSource == null) return;
        _soundAudioSource.Clip = btnClickSound;
        _soundAudioSource.Play();
    }

    /// <summary>Pick-up effect.</summary>
    public void PlayPickUpSound() => PlayEffect(pickUpSound);

    /// <summary>Level-complete effect.</summary>
    public void PlayGameCompleteSound() => PlayEffect(gameCompleteSound);

    /// <summary>Game-over effect.</summary>
    public void PlayGameOverSound() => PlayEffect(gameOverSound);

    /// <summary>Purchase effect.</summary>
    public void PlayBuySound() => PlayEffect(buySound);

    /// <summary>Coin effect.</summary>
    public void PlayCoinSound() => PlayEffect(coinSound);

    /// <summary>Notification chime.</summary>
    public void PlayNotificationSound() => PlayEffect(notificationSound);

    /// <summary>Starts the menu music unless it already plays.</summary>
    public void PlayMainMenuBackgroundMusic() => PlayMusic(_bgAudioSource, mainMenuBackgroundMusic);

    /// <summary>Stops the menu music and clears its clip.</summary>
    public void MuteMainMenuBackgroundMusic() => StopMusic(_bgAudioSource);

    /// <summary>Starts the gameplay music unless it already plays.</summary>
    public void PlayGamePlayBackgroundMusic() => PlayMusic(_gamePlayBgAudioSource, gamePlayBackgroundMusic);

    /// <summary>Stops the gameplay music and clears its clip.</summary>
    public void MuteGamePlayBackgroundMusic() => StopMusic(_gamePlayBgAudioSource);

    /// <summary>Stops the effect playing now.</summary>
    public void MuteSound() => _soundAudioSource?.Stop();

    /// <summary>Stores the sound switch.</summary>
    public void SetSound(bool on) => Engine.Services.Prefs.SetInt("Sound", on ? 1 : 0);

    /// <summary>Stores the music switch.</summary>
    public void SetMusic(bool on) => Engine.Services.Prefs.SetInt("Music", on ? 1 : 0);

    // Only an idle source takes the new clip: an effect asked for while another plays restarts the playing one.
    private void PlayEffect(AudioClip? clip)
    {
        if (!SoundOn || _soundAudioSource == null) return;
        if (!_soundAudioSource.IsPlaying) _soundAudioSource.Clip = clip;
        _soundAudioSource.Play();
    }

    private static void PlayMusic(AudioSource? source, AudioClip? clip)
    {
        if (!MusicOn || source == null) return;
        source.Clip = clip;
        if (!source.IsPlaying) source.Play();
    }

    private static void StopMusic(AudioSource? source)
    {
        if (source == null) return;
        source.Stop();
        source.Clip = null;
    }
}
