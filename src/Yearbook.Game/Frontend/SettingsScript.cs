using Yearbook.Game.Progress;
using Yearbook.Platform;

namespace Yearbook.Game.Frontend;

/// <summary>
/// The settings screen: master volume, music and sound switches, the Low/Medium/High quality buttons, the look
/// speed and invert-Y. Every choice is stored and lasts across launches.
/// </summary>
public sealed class SettingsScript : Component
{
    /// <summary>Master volume, 0 to 1.</summary>
    public Slider? _VolumeSlider;

    /// <summary>The highlights of the Low, Medium and High buttons, in that order.</summary>
    public Image[] graphicsBtnsImageObjects = Array.Empty<Image>();

    /// <summary>The music switch (shows its state).</summary>
    public Button? musicButton;

    /// <summary>The sound switch (shows its state).</summary>
    public Button? soundButton;

    /// <summary>The colour of a switch that is on.</summary>
    public Rgba switchOnColor = Rgba.White;

    /// <summary>The colour of a switch that is off.</summary>
    public Rgba switchOffColor = Rgba.White;

    /// <summary>Look speed of the mouse and right stick, 0 (slowest) to 1 (fastest).</summary>
    public Slider? _SensitivitySlider;

    /// <summary>The invert-Y switch (shows its state).</summary>
    public Button? invertYButton;

    /// <summary>Slider position of a look speed.</summary>
    public static float SliderOf(float sensitivity) =>
        (sensitivity - PlayerPrefsHandler.MinLookSensitivity) / (PlayerPrefsHandler.MaxLookSensitivity - PlayerPrefsHandler.MinLookSensitivity);

    /// <inheritdoc />
    protected override void OnActivate()
    {
        _VolumeSlider?.SetValueWithoutNotify(Engine.Audio.Volume);
        _SensitivitySlider?.SetValueWithoutNotify(SliderOf(PlayerPrefsHandler.LookSensitivity));
        // The highlight follows the quality the game runs at: the engine levels differ between menu and gameplay.
        Highlight((int)PlayerPrefsHandler.QualityState);
        ShowSwitches();
    }

    /// <summary>The slider moved: sets the master volume.</summary>
    public void UpdateVolume()
    {
        if (_VolumeSlider == null) return;
        Engine.Audio.Volume = _VolumeSlider.Value;
        PlayerPrefsHandler.Volume = _VolumeSlider.Value;
    }

    /// <summary>The look-speed slider moved: stored, and the player camera follows.</summary>
    public void UpdateSensitivity()
    {
        if (_SensitivitySlider == null) return;
        var range = PlayerPrefsHandler.MaxLookSensitivity - PlayerPrefsHandler.MinLookSensitivity;
        PlayerPrefsHandler.LookSensitivity = PlayerPrefsHandler.MinLookSensitivity + _SensitivitySlider.Value * range;
        PlayerPrefsHandler.LookSettingsChanged.Raise();
    }

    /// <summary>Turns invert-Y on or off.</summary>
    public void InvertYBtnClicked()
    {
        SoundController.instance?.PlayBtnClickSound();
        PlayerPrefsHandler.InvertLook = !PlayerPrefsHandler.InvertLook;
        PlayerPrefsHandler.LookSettingsChanged.Raise();
        ShowSwitches();
    }

    /// <summary>Turns the music off or on (the menu music stops or starts at once).</summary>
    public void MusicBtnClicked()
    {
        SoundController.instance?.PlayBtnClickSound();
        var prefs = Engine.Services.Prefs;
        if (prefs.GetInt(PlayerPrefsHandler.MusicKey) != 0)
        {
            prefs.SetInt(PlayerPrefsHandler.MusicKey, 0);
            SoundController.instance?.MuteMainMenuBackgroundMusic();
        }
        else
        {
            prefs.SetInt(PlayerPrefsHandler.MusicKey, 1);
            SoundController.instance?.PlayMainMenuBackgroundMusic();
        }
        ShowSwitches();
    }

    /// <summary>Turns sound effects off or on; the click comes first, so it is heard only when turning them off.</summary>
    public void SoundBtnClicked()
    {
        SoundController.instance?.PlayBtnClickSound();
        var prefs = Engine.Services.Prefs;
        prefs.SetInt(PlayerPrefsHandler.SoundKey, prefs.GetInt(PlayerPrefsHandler.SoundKey) == 0 ? 1 : 0);
        ShowSwitches();
    }

    /// <summary>Picks a quality: 0 Low, 1 Medium, 2 High.</summary>
    public void SetGraphicSettings(int no)
    {
        SoundController.instance?.PlayBtnClickSound();
        Highlight(no);
        Engine.Quality.Level = no + 1;
        if (no is < 0 or > 2) return;
        PlayerPrefsHandler.QualityState = (GameQuality)no;
        // Remembered: from now on the player's choice, not the machine's memory, sets the quality at start-up.
        PlayerPrefsHandler.ChosenQuality = (GameQuality)no;
    }

    /// <summary>Closes the settings.</summary>
    public void BackBtnClicked()
    {
        SoundController.instance?.PlayBtnClickSound();
        Object.SetActive(false);
    }

    private void Highlight(int no)
    {
        for (var i = 0; i < graphicsBtnsImageObjects.Length && i < 3; i++) graphicsBtnsImageObjects[i].Object.SetActive(i == no);
    }

    private void ShowSwitches()
    {
        var prefs = Engine.Services.Prefs;
        Show(musicButton, prefs.GetInt(PlayerPrefsHandler.MusicKey) != 0, "Music: On", "Music: Off");
        Show(soundButton, prefs.GetInt(PlayerPrefsHandler.SoundKey) != 0, "Sound: On", "Sound: Off");
        Show(invertYButton, PlayerPrefsHandler.InvertLook, "Invert Y: On", "Invert Y: Off");
    }

    private void Show(Button? button, bool on, string onText, string offText)
    {
        if (button == null) return;
        button.Text = on ? onText : offText;
        button.Color = on ? switchOnColor : switchOffColor;
    }
}
