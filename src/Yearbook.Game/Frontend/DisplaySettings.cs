using System.Globalization;
using Yearbook.Game.Progress;
using Yearbook.Game.Story;
using Yearbook.Platform;

namespace Yearbook.Game.Frontend;

/// <summary>
/// The settings screen's desktop column: window size, full screen, vertical sync, frame cap and UI scale (the
/// desktop applies them when told), then text speed and larger text. Each button steps through its choices.
/// </summary>
public sealed class DisplaySettings : Component
{
    /// <summary>Steps through the window sizes.</summary>
    public Button? windowSizeButton;

    /// <summary>The full-screen switch.</summary>
    public Button? fullscreenButton;

    /// <summary>The vertical-sync switch.</summary>
    public Button? vsyncButton;

    /// <summary>Steps through the frame caps.</summary>
    public Button? frameCapButton;

    /// <summary>Steps through the UI scales.</summary>
    public Button? uiScaleButton;

    /// <summary>Steps through the text speeds.</summary>
    public Button? textSpeedButton;

    /// <summary>The larger-text switch.</summary>
    public Button? largeTextButton;

    /// <summary>The colour of a switch that is on.</summary>
    public Rgba switchOnColor = Rgba.White;

    /// <summary>The colour of a switch that is off.</summary>
    public Rgba switchOffColor = Rgba.White;

    static DisplaySettings() => StaticReset.Register(() => ScreenSize = null);

    /// <summary>The size of the screen the window is on, set by the desktop; sizes beyond it are not offered (null: all are).</summary>
    public static (int Width, int Height)? ScreenSize { get; set; }

    /// <summary>What a button says for a window size.</summary>
    public static string WindowText(int width, int height) =>
        string.Create(CultureInfo.InvariantCulture, $"Window: {width} \u00d7 {height}");

    /// <summary>What a button says for a frame cap (0 none).</summary>
    public static string FrameCapText(int cap) => cap == 0 ? "Frame cap: None" : string.Create(CultureInfo.InvariantCulture, $"Frame cap: {cap}");

    /// <inheritdoc />
    protected override void OnActivate()
    {
        Show();
        PlayerPrefsHandler.DisplaySettingsChanged.Subscribe(Show);
    }

    /// <inheritdoc />
    protected override void OnDeactivate() => PlayerPrefsHandler.DisplaySettingsChanged.Unsubscribe(Show);

    /// <summary>The next window size, bigger each press and round again; leaves full screen.</summary>
    public void NextWindowSize()
    {
        var sizes = PlayerPrefsHandler.WindowSizes;
        var w = PlayerPrefsHandler.WindowWidth;
        var h = PlayerPrefsHandler.WindowHeight;
        var next = 0;
        for (var i = 0; i < sizes.Length; i++)
            if ((sizes[i].Width > w || (sizes[i].Width == w && sizes[i].Height > h)) && Fits(sizes[i]))
            {
                next = i;
                break;
            }
        PlayerPrefsHandler.WindowWidth = sizes[next].Width;
        PlayerPrefsHandler.WindowHeight = sizes[next].Height;
        PlayerPrefsHandler.Fullscreen = false;
        Changed();
    }

    /// <summary>Full screen on or off (F11 does the same anywhere).</summary>
    public void ToggleFullscreen()
    {
        PlayerPrefsHandler.Fullscreen = !PlayerPrefsHandler.Fullscreen;
        Changed();
    }

    /// <summary>Vertical sync on or off.</summary>
    public void ToggleVSync()
    {
        PlayerPrefsHandler.VSync = !PlayerPrefsHandler.VSync;
        Changed();
    }

    /// <summary>The next frame cap.</summary>
    public void NextFrameCap()
    {
        PlayerPrefsHandler.FrameCap = Next(PlayerPrefsHandler.FrameCaps, PlayerPrefsHandler.FrameCap);
        Changed();
    }

    /// <summary>The next UI scale.</summary>
    public void NextUiScale()
    {
        PlayerPrefsHandler.UiScalePercent = Next(PlayerPrefsHandler.UiScales, PlayerPrefsHandler.UiScalePercent);
        Changed();
    }

    /// <summary>The next text speed.</summary>
    public void NextTextSpeed()
    {
        SoundController.instance?.PlayBtnClickSound();
        PlayerPrefsHandler.TextSpeed = (TextSpeed)(((int)PlayerPrefsHandler.TextSpeed + 1) % Enum.GetValues<TextSpeed>().Length);
        PlayerPrefsHandler.ReadingSettingsChanged.Raise();
        Show();
    }

    /// <summary>Larger text on or off.</summary>
    public void ToggleLargeText()
    {
        SoundController.instance?.PlayBtnClickSound();
        PlayerPrefsHandler.LargeText = !PlayerPrefsHandler.LargeText;
        PlayerPrefsHandler.ReadingSettingsChanged.Raise();
        Show();
    }

    private static bool Fits((int Width, int Height) size) =>
        ScreenSize is not { } screen || (size.Width <= screen.Width && size.Height <= screen.Height);

    private static int Next(int[] choices, int current) => choices[(Array.IndexOf(choices, current) + 1) % choices.Length];

    private void Changed()
    {
        SoundController.instance?.PlayBtnClickSound();
        PlayerPrefsHandler.DisplaySettingsChanged.Raise();
        Show();
    }

    private void Show()
    {
        if (windowSizeButton != null) windowSizeButton.Text = WindowText(PlayerPrefsHandler.WindowWidth, PlayerPrefsHandler.WindowHeight);
        Switch(fullscreenButton, PlayerPrefsHandler.Fullscreen, "Full screen: On", "Full screen: Off");
        Switch(vsyncButton, PlayerPrefsHandler.VSync, "V-sync: On", "V-sync: Off");
        if (frameCapButton != null) frameCapButton.Text = FrameCapText(PlayerPrefsHandler.FrameCap);
        if (uiScaleButton != null) uiScaleButton.Text = string.Create(CultureInfo.InvariantCulture, $"UI scale: {PlayerPrefsHandler.UiScalePercent}%");
        if (textSpeedButton != null) textSpeedButton.Text = "Text: " + PlayerPrefsHandler.TextSpeed;
        Switch(largeTextButton, PlayerPrefsHandler.LargeText, "Large text: On", "Large text: Off");
    }

    private void Switch(Button? button, bool on, string onText, string offText)
    {
        if (button == null) return;
        button.Text = on ? onText : offText;
        button.Color = on ? switchOnColor : switchOffColor;
    }
}
