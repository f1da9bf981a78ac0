/*
 * Creates the settings overlay as a tree of scene objects and connects its widgets to the scripts
 * behind them. Build makes the screen, puts SettingsScript on it and lays out the left column,
 * while DesktopColumn fills the right one for DisplaySettings and also has the controls screen and
 * the reset confirmation built. The scripts come before their widgets, because the widgets take
 * script methods as click handlers, and the widgets are then stored in script fields. Close and
 * Cancel buttons go into the menu context's back list. The finished screen is switched off before
 * it is returned, so the caller has to activate it to show it.
 */
using System.Numerics;
using Yearbook.Game.Content.Ui;
using Yearbook.Game.Frontend;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Frontend;

/// <summary>
/// Builds the settings overlay: volume slider, music and sound switches, the three quality buttons, look speed and
/// invert-Y on the left; the window, frame pacing, UI scale, reading, the controls screen and Reset progress on the right.
/// </summary>
public static class SettingsScreenBuilder
{
    /// <summary>Names of the quality buttons, lowest first.</summary>
    public static readonly string[] QualityNames = { "Low", "Medium", "High" };

    /// <summary>Makes "SettingsScreen" (inactive) with its script.</summary>
    public static SceneObject Build(MenuContext ctx)
    {
        // Built active and switched off as the last step of Build, after the script's fields have
        // been filled.
        var screen = UiKit.Screen(ctx.Canvas, "SettingsScreen", UiKit.Dim, active: true);
        var script = screen.AddComponent<SettingsScript>();
        script.switchOnColor = UiKit.Green;
        script.switchOffColor = UiKit.Grey;
        // Lifted so its bottom stays above the banner strip.
        var frame = UiKit.Panel(screen, "Card", Anchor.Center, new Vector2(0, -30), new Vector2(1220, 600), UiKit.Cream, 0.05f);
        UiKit.Panel(frame, "Header", Anchor.Top, Vector2.Zero, new Vector2(1220, 90), UiKit.Blue, 0.12f);
        UiKit.Picture(frame, "Icon", MenuIcons.Gear, Anchor.TopLeft, new Vector2(28, 16), new Vector2(58, 58));
        UiKit.Text(frame, "Title", "Settings", 40, UiKit.Cream, Anchor.Top, Vector2.Zero, new Vector2(400, 90), bold: true);
        var close = UiKit.IconButton(frame, "SettingsCloseButton", MenuIcons.Close, Anchor.TopRight, new Vector2(-16, 14), 60, UiKit.Red,
            script.BackBtnClicked);
        // Entered under 50, while the reset panel that opens on top of this screen enters its
        // Cancel button under 52. Keep the two in step if either number changes.
        ctx.BackButtons.Add((50, close));
        // Sound, quality and look on the left; the window, reading, controls and progress on the right.
        var card = UiKit.Panel(frame, "General", Anchor.TopLeft, Vector2.Zero, new Vector2(660, 600), UiKit.Cream.WithAlpha(0), 0);
        DesktopColumn(ctx, screen, UiKit.Panel(frame, "Desktop", Anchor.TopLeft, new Vector2(640, 0), new Vector2(580, 600), UiKit.Cream.WithAlpha(0), 0));

        UiKit.Picture(card, "VolumeIcon", MenuIcons.Speaker, Anchor.TopLeft, new Vector2(40, 120), new Vector2(48, 48)).Color = UiKit.Blue;
        UiKit.Text(card, "VolumeLabel", "Volume", 26, UiKit.Ink, Anchor.TopLeft, new Vector2(100, 124), new Vector2(120, 40), TextAlign.Left, bold: true);
        script._VolumeSlider = Slider(card, "VolumeSlider", 130, script.UpdateVolume);

        // The caption and green colour are only starting values. The script keeps the button so it
        // can change both when the setting differs.
        script.musicButton = UiKit.Button(card, "MusicButton", "Music: On", Anchor.TopLeft, new Vector2(40, 200), new Vector2(280, 70),
            UiKit.Green, script.MusicBtnClicked, 28);
        UiKit.Picture(script.musicButton.Object, "Icon", MenuIcons.Music, Anchor.Left, new Vector2(14, 0), new Vector2(40, 40));
        script.soundButton = UiKit.Button(card, "SoundButton", "Sound: On", Anchor.TopRight, new Vector2(-40, 200), new Vector2(280, 70),
            UiKit.Green, script.SoundBtnClicked, 28);
        UiKit.Picture(script.soundButton.Object, "Icon", MenuIcons.Speaker, Anchor.Left, new Vector2(14, 0), new Vector2(40, 40));

        UiKit.Text(card, "QualityLabel", "Graphics", 26, UiKit.Ink, Anchor.TopLeft, new Vector2(40, 300), new Vector2(200, 40), TextAlign.Left, bold: true);
        // Slot i belongs to the quality number i that the button below sends, so this array must
        // keep the order of QualityNames.
        var highlights = new Image[QualityNames.Length];
        for (var i = 0; i < QualityNames.Length; i++)
        {
            // A for loop has one variable for all its rounds, so a click handler that captured i
            // would see its final value. Without this copy all three buttons would call
            // SetGraphicSettings(3) instead of 0, 1 and 2.
            var no = i;
            // Gives 40, 240 and 440. With buttons 180 wide that leaves gaps of 20, and the last
            // button ends at 620 in the 660 wide column, so a fourth quality would not fit.
            var x = 40 + i * 200;
            // Starts 6 units up and left of the button and is 12 larger each way, so it shows as a
            // gold rim 6 units wide around the 180 by 80 button.
            var highlight = UiKit.Panel(card, QualityNames[i] + "Highlight", Anchor.TopLeft, new Vector2(x - 6, 344), new Vector2(192, 92), UiKit.Gold, 0.4f);
            highlights[i] = highlight.GetComponent<Image>()!;
            UiKit.Button(card, QualityNames[i] + "QualityButton", QualityNames[i], Anchor.TopLeft, new Vector2(x, 350), new Vector2(180, 80),
                UiKit.Blue, () => script.SetGraphicSettings(no), 28);
        }
        script.graphicsBtnsImageObjects = highlights;

        UiKit.Text(card, "LookLabel", "Look speed", 26, UiKit.Ink, Anchor.TopLeft, new Vector2(40, 456), new Vector2(180, 40), TextAlign.Left, bold: true);
        script._SensitivitySlider = Slider(card, "LookSpeedSlider", 462, script.UpdateSensitivity);
        script.invertYButton = UiKit.Button(card, "InvertYButton", "Invert Y: Off", Anchor.TopLeft, new Vector2(40, 512),
            new Vector2(280, 60), UiKit.Grey, script.InvertYBtnClicked, 26);
        UiKit.Text(card, "QualityHint", "Pick Low if the game runs slowly.", 20, UiKit.Ink.WithAlpha(0.7f), Anchor.BottomRight, new Vector2(-30, -40),
            new Vector2(280, 60));
        screen.SetActive(false);
        return screen;
    }

    /// <summary>
    /// Lays out a grid: a full row is 540 wide, and a half row is two buttons of 265 at x 20 and
    /// 295 with a gap of 10. Rows within a group are 62 apart for buttons 54 high.
    /// </summary>
    private static void DesktopColumn(MenuContext ctx, SceneObject screen, SceneObject column)
    {
        var d = column.AddComponent<DisplaySettings>();
        d.switchOnColor = UiKit.Green;
        d.switchOffColor = UiKit.Grey;
        // Captions start empty because they depend on the current setting. The button is returned
        // so that DisplaySettings can hold it and write the text.
        Button Choice(string name, float x, float y, float w, Action click) =>
            UiKit.Button(column, name, "", Anchor.TopLeft, new Vector2(x, y), new Vector2(w, 54), UiKit.Blue, click, 23);
        UiKit.Text(column, "DisplayLabel", "Display", 26, UiKit.Ink, Anchor.TopLeft, new Vector2(20, 104), new Vector2(200, 34), TextAlign.Left, bold: true);
        d.windowSizeButton = Choice("WindowSizeButton", 20, 142, 540, d.NextWindowSize);
        d.fullscreenButton = Choice("FullscreenButton", 20, 204, 265, d.ToggleFullscreen);
        d.vsyncButton = Choice("VSyncButton", 295, 204, 265, d.ToggleVSync);
        d.frameCapButton = Choice("FrameCapButton", 20, 266, 265, d.NextFrameCap);
        d.uiScaleButton = Choice("UiScaleButton", 295, 266, 265, d.NextUiScale);
        UiKit.Text(column, "ReadingLabel", "Reading", 26, UiKit.Ink, Anchor.TopLeft, new Vector2(20, 330), new Vector2(200, 34), TextAlign.Left, bold: true);
        d.textSpeedButton = Choice("TextSpeedButton", 20, 368, 265, d.NextTextSpeed);
        d.largeTextButton = Choice("LargeTextButton", 295, 368, 265, d.ToggleLargeText);

        // Built once here. The click only activates this same object, so opening it again makes no
        // second copy.
        var controls = ControlsScreenBuilder.Build(ctx);
        UiKit.Button(column, "ControlsButton", "Controls", Anchor.TopLeft, new Vector2(20, 440), new Vector2(265, 60), UiKit.Purple,
            MenuContext.WithClick(() => controls.SetActive(true)), 26);
        // Takes the whole screen rather than this column, so the question covers both columns. It
        // has to run before the button below, which needs its Ask method.
        var reset = ResetPanel(ctx, screen);
        UiKit.Button(column, "ResetProgressButton", "Reset progress", Anchor.TopLeft, new Vector2(295, 440), new Vector2(265, 60), UiKit.Red,
            reset.Ask, 24);
        UiKit.Text(column, "KeysHint", "F11 full screen  \u00b7  F12 screenshot", 20, UiKit.Ink.WithAlpha(0.7f), Anchor.TopLeft,
            new Vector2(20, 516), new Vector2(540, 30), TextAlign.Left);
    }

    /// <summary>
    /// Puts the script on the settings screen and not on the panel, because the panel is switched
    /// off until the question is asked. As a child of the settings screen, the panel also
    /// disappears when that screen is closed.
    /// </summary>
    private static ResetProgressConfirm ResetPanel(MenuContext ctx, SceneObject screen)
    {
        var confirm = screen.AddComponent<ResetProgressConfirm>();
        var panel = UiKit.Screen(screen, "ResetProgressPanel", UiKit.Dim, active: true);
        var card = UiKit.Panel(panel, "Card", Anchor.Center, new Vector2(0, -30), new Vector2(660, 320), UiKit.Cream, 0.08f);
        UiKit.Text(card, "Title", "Reset progress?", 36, UiKit.Ink, Anchor.Top, new Vector2(0, 24), new Vector2(600, 50), bold: true);
        UiKit.Text(card, "Text", "Coins, levels, looks and achievements start over; your settings stay. The old progress is kept in a file beside it.",
            22, UiKit.Ink, Anchor.Top, new Vector2(0, 90), new Vector2(580, 110));
        // Offsets of 140 either side of the centre with a width of 240 leave 40 units between
        // Reset and Cancel.
        UiKit.Button(card, "ResetConfirmButton", "Reset", Anchor.Bottom, new Vector2(-140, -28), new Vector2(240, 70), UiKit.Red, confirm.Confirm, 28);
        var cancel = UiKit.Button(card, "ResetCancelButton", "Cancel", Anchor.Bottom, new Vector2(140, -28), new Vector2(240, 70), UiKit.Grey,
            confirm.Cancel, 28);
        ctx.BackButtons.Add((52, cancel));
        confirm.panel = panel;
        panel.SetActive(false);
        return confirm;
    }

    /// <summary>
    /// The x position and width are fixed so the sliders line up, from 240 to 610. The handler
    /// takes no argument and the new value is dropped here, so the script has to read it from the
    /// slider it holds. No starting value is set either.
    /// </summary>
    private static Slider Slider(SceneObject card, string name, float y, Action changed)
    {
        var slider = new SceneObject(name, card).AddComponent<Slider>();
        slider.Anchor = Anchor.TopLeft;
        slider.Position = new Vector2(240, y);
        slider.Size = new Vector2(370, 30);
        slider.TrackColor = UiKit.Grey.WithAlpha(0.6f);
        slider.FillColor = UiKit.Gold;
        slider.ValueChanged.Add(_ => changed());
        return slider;
    }
}
