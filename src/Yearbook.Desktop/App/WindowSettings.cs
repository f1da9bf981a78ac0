using System.Numerics;
using Raylib_cs;
using Yearbook.Desktop.Cli;
using Yearbook.Game.Frontend;
using Yearbook.Game.Progress;
using Yearbook.Platform;

namespace Yearbook.Desktop.App;

/// <summary>
/// The window as the player set it up: it opens at the size and place it had when the game last ended (on a
/// screen that is still there), full screen (borderless, over the whole monitor) when asked, with vertical sync
/// and the frame cap of the settings; F11 toggles full screen and remembers it; losing focus mutes the game and
/// pauses play the way its pause button does. The command line's --size, --fullscreen and --fps win for that run.
/// </summary>
public sealed class WindowSettings
{
    private readonly ProgramOptions _options;
    private readonly GameHost _host;
    private bool _borderless;
    private bool _focused = true;
    private (int, int, int, int) _seen;
    private double _movedAt = -1;

    /// <summary>Settings for the open window of that host (whose preference store holds the settings).</summary>
    public WindowSettings(ProgramOptions options, GameHost host)
    {
        _options = options;
        _host = host;
    }

    /// <summary>
    /// The configuration flags and size to open the window with (--size, else the kept size), read from the
    /// store before the game's host runs.
    /// </summary>
    public static ConfigFlags Opening(ProgramOptions options, IPreferenceStore prefs, out int width, out int height)
    {
        var kept = PlayerPrefsHandler.OpeningWindow(prefs);
        (width, height) = options.SizeGiven ? (options.Width, options.Height) : (kept.Width, kept.Height);
        var flags = ConfigFlags.ResizableWindow;
        if (options.Fullscreen) flags |= ConfigFlags.FullscreenMode;
        if (kept.VSync) flags |= ConfigFlags.VSyncHint;
        return flags;
    }

    /// <summary>After the window opened: its place, full screen, the frame cap and the UI scale.</summary>
    public void Opened()
    {
        if (!_options.Fullscreen && !_options.SizeGiven && PlayerPrefsHandler.WindowPosition is var (x, y))
        {
            var p = (X: x, Y: y);
            if (OnSomeMonitor(p.X, p.Y)) Raylib.SetWindowPosition(p.X, p.Y);
            else Log.Write($"The window's kept place ({p.X}, {p.Y}) is on no screen now; the system places it.");
        }
        NoteScreen();
        // Full screen if kept so, else the kept size no bigger than the screen, and the frame pacing.
        Apply(opening: true);
        PlayerPrefsHandler.DisplaySettingsChanged.Subscribe(Apply);
    }

    /// <summary>Applies the settings after the settings screen changed one.</summary>
    public void Apply() => Apply(opening: false);

    private void Apply(bool opening)
    {
        ApplyPacing();
        // --fullscreen holds the screen for this run; --size holds the opening size, until a size is picked.
        if (_options.Fullscreen) return;
        if (PlayerPrefsHandler.Fullscreen != _borderless) SetBorderless(PlayerPrefsHandler.Fullscreen);
        if (!_borderless && !(opening && _options.SizeGiven))
        {
            var (w, h) = (PlayerPrefsHandler.WindowWidth, PlayerPrefsHandler.WindowHeight);
            // No bigger than the screen it is on.
            var monitor = Raylib.GetCurrentMonitor();
            if (Raylib.GetMonitorWidth(monitor) is var mw and > 0) w = Math.Min(w, mw);
            if (Raylib.GetMonitorHeight(monitor) is var mh and > 0) h = Math.Min(h, mh);
            if (w != PlayerPrefsHandler.WindowWidth || h != PlayerPrefsHandler.WindowHeight)
            {
                PlayerPrefsHandler.WindowWidth = w;
                PlayerPrefsHandler.WindowHeight = h;
            }
            if (w != Raylib.GetScreenWidth() || h != Raylib.GetScreenHeight()) Raylib.SetWindowSize(w, h);
        }
    }

    /// <summary>True while the window has the focus (as of the last <see cref="Update"/>).</summary>
    public bool Focused => _focused;

    /// <summary>Once a frame, before the game's step: F11, the focus, and the window's place once it settles.</summary>
    public void Update()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) ToggleFullscreen();
        KeepPlaceOnceSettled();
        var focused = Raylib.IsWindowFocused();
        if (focused == _focused) return;
        _focused = focused;
        // Nothing plays on behind another window (the caller mutes the sound); play waits on the pause screen.
        if (!focused && FocusPause.WindowLostFocus()) Log.Write("The window lost focus: the game is paused.");
    }

    /// <summary>Keeps the window's place and size for the next run (not while it covers the screen, nor after --size).</summary>
    public void Remember()
    {
        PlayerPrefsHandler.DisplaySettingsChanged.Unsubscribe(Apply);
        if (Keep()) _host.Services.Prefs.Save();
    }

    private bool Keep()
    {
        if (_options.Fullscreen || _options.SizeGiven || _borderless || Raylib.IsWindowFullscreen()) return false;
        var p = Raylib.GetWindowPosition();
        if (PlayerPrefsHandler.WindowPosition != ((int)p.X, (int)p.Y)) PlayerPrefsHandler.WindowPosition = ((int)p.X, (int)p.Y);
        if (PlayerPrefsHandler.WindowWidth != Raylib.GetScreenWidth()) PlayerPrefsHandler.WindowWidth = Raylib.GetScreenWidth();
        if (PlayerPrefsHandler.WindowHeight != Raylib.GetScreenHeight()) PlayerPrefsHandler.WindowHeight = Raylib.GetScreenHeight();
        return true;
    }

    // A window being dragged or resized changes every frame: it is kept a second after it last moved, so the
    // settings show its size and a crash loses nothing, without a save every frame.
    private void KeepPlaceOnceSettled()
    {
        var p = Raylib.GetWindowPosition();
        var place = ((int)p.X, (int)p.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var now = _host.Time.RealTimeSinceStartup;
        if (place != _seen)
        {
            _seen = place;
            _movedAt = now;
            return;
        }
        if (_movedAt < 0 || now - _movedAt < 1) return;
        _movedAt = -1;
        // Moved, perhaps to another screen: the sizes offered follow it.
        NoteScreen();
        if (Keep()) PlayerPrefsHandler.DisplaySettingsChanged.Raise();
    }

    private static void NoteScreen()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var (w, h) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        DisplaySettings.ScreenSize = w > 0 && h > 0 ? (w, h) : null;
    }


    private void ToggleFullscreen()
    {
        if (_options.Fullscreen)
        {
            // Opened in the monitor's own mode by --fullscreen: F11 leaves it for this run only.
            Raylib.ToggleFullscreen();
            return;
        }
        PlayerPrefsHandler.Fullscreen = !_borderless;
        SetBorderless(!_borderless);
        PlayerPrefsHandler.DisplaySettingsChanged.Raise();
    }

    private void SetBorderless(bool on)
    {
        if (on == _borderless) return;
        if (on)
        {
            // The windowed size is what comes back, so keep it now.
            PlayerPrefsHandler.WindowWidth = Raylib.GetScreenWidth();
            PlayerPrefsHandler.WindowHeight = Raylib.GetScreenHeight();
        }
        Raylib.ToggleBorderlessWindowed();
        _borderless = on;
    }

    private void ApplyPacing()
    {
        if (!_options.FpsGiven) Raylib.SetTargetFPS(PlayerPrefsHandler.FrameCap);
        if (PlayerPrefsHandler.VSync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        _host.Ui.UiScale = PlayerPrefsHandler.UiScalePercent / 100f;
    }

    private static bool OnSomeMonitor(int x, int y)
    {
        // The title bar's corner must land on a screen, with room to grab it.
        var corner = new Vector2(x + 40, y + 20);
        for (var i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            if (corner.X >= at.X && corner.Y >= at.Y && corner.X < at.X + Raylib.GetMonitorWidth(i) && corner.Y < at.Y + Raylib.GetMonitorHeight(i))
                return true;
        }
        return false;
    }
}
