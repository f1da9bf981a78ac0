using Yearbook.Game.Story;
using Yearbook.Platform;

namespace Yearbook.Game.Progress;

/// <summary>
/// The desktop's settings: the window, frame pacing, the UI scale and reading. A stored value out of its range
/// (a hand-edited file) reads as the default, with one log line a key.
/// </summary>
public static partial class PlayerPrefsHandler
{
    /// <summary>Key of the window's width in pixels (the size it had when the game last ended, or the one picked).</summary>
    public const string WindowWidthKey = "WindowWidth";

    /// <summary>Key of the window's height in pixels.</summary>
    public const string WindowHeightKey = "WindowHeight";

    /// <summary>Key of the window's left edge on the desktop (absent: where the system puts it).</summary>
    public const string WindowXKey = "WindowX";

    /// <summary>Key of the window's top edge on the desktop.</summary>
    public const string WindowYKey = "WindowY";

    /// <summary>Key of the full-screen switch.</summary>
    public const string FullscreenKey = "Fullscreen";

    /// <summary>Key of the vertical-sync switch.</summary>
    public const string VSyncKey = "VSync";

    /// <summary>Key of the frame-rate cap (0 for none).</summary>
    public const string FrameCapKey = "FrameCap";

    /// <summary>Key of the UI scale in percent.</summary>
    public const string UiScaleKey = "UiScale";

    /// <summary>Key of the typing speed of dialogue and the level's goal.</summary>
    public const string TextSpeedKey = "TextSpeed";

    /// <summary>Key of the larger-text switch for dialogue and task lines.</summary>
    public const string LargeTextKey = "LargeText";

    /// <summary>The window sizes the settings offer, smallest first.</summary>
    public static readonly (int Width, int Height)[] WindowSizes = [(1280, 720), (1600, 900), (1920, 1080), (2560, 1440), (3840, 2160)];

    /// <summary>The frame-rate caps the settings offer; 0 is none.</summary>
    public static readonly int[] FrameCaps = [30, 60, 120, 144, 0];

    /// <summary>The UI scales the settings offer, in percent of the window's fit.</summary>
    public static readonly int[] UiScales = [100, 90, 80, 70];

    /// <summary>Smallest window the game opens (and keeps).</summary>
    public const int MinWindowWidth = 320, MinWindowHeight = 180;

    /// <summary>Largest window side.</summary>
    public const int MaxWindowSide = 16384;

    /// <summary>Raised after a window, frame-pacing or UI-scale setting changed in the game, so the desktop applies it.</summary>
    public static readonly Notification DisplaySettingsChanged = new();

    /// <summary>Raised after the text speed or the larger-text switch changed.</summary>
    public static readonly Notification ReadingSettingsChanged = new();

    private static readonly HashSet<string> Warned = new();

    /// <summary>Stored window width, 1280 until kept.</summary>
    public static int WindowWidth
    {
        get => Checked(WindowWidthKey, 1280, ValidWidth);
        set => Set(WindowWidthKey, Math.Clamp(value, MinWindowWidth, MaxWindowSide));
    }

    /// <summary>Stored window height, 720 until kept.</summary>
    public static int WindowHeight
    {
        get => Checked(WindowHeightKey, 720, ValidHeight);
        set => Set(WindowHeightKey, Math.Clamp(value, MinWindowHeight, MaxWindowSide));
    }

    /// <summary>Where the window's top-left corner was, or null while never kept (the system places it).</summary>
    public static (int X, int Y)? WindowPosition
    {
        get
        {
            if (!Store.HasKey(WindowXKey) || !Store.HasKey(WindowYKey)) return null;
            const int none = int.MinValue;
            var x = Checked(WindowXKey, none, static v => v is > -MaxWindowSide and < 2 * MaxWindowSide);
            var y = Checked(WindowYKey, none, static v => v is > -MaxWindowSide and < 2 * MaxWindowSide);
            return x == none || y == none ? null : (x, y);
        }
        set
        {
            if (value is { } p)
            {
                Set(WindowXKey, p.X);
                Set(WindowYKey, p.Y);
            }
            else
            {
                Store.DeleteKey(WindowXKey);
                Store.DeleteKey(WindowYKey);
            }
        }
    }

    /// <summary>True when the game covers the whole screen.</summary>
    public static bool Fullscreen { get => Switch(FullscreenKey, false); set => Set(FullscreenKey, value ? 1 : 0); }

    /// <summary>True when frames wait for the screen's refresh.</summary>
    public static bool VSync { get => Switch(VSyncKey, false); set => Set(VSyncKey, value ? 1 : 0); }

    /// <summary>Frame-rate cap, one of <see cref="FrameCaps"/> (0 none); 60 until picked.</summary>
    public static int FrameCap
    {
        get => Checked(FrameCapKey, 60, static v => Array.IndexOf(FrameCaps, v) >= 0);
        set => Set(FrameCapKey, Array.IndexOf(FrameCaps, value) >= 0 ? value : 60);
    }

    /// <summary>UI scale in percent, one of <see cref="UiScales"/>; 100 (the layout fills the window) until picked.</summary>
    public static int UiScalePercent
    {
        get => Checked(UiScaleKey, 100, static v => Array.IndexOf(UiScales, v) >= 0);
        set => Set(UiScaleKey, Array.IndexOf(UiScales, value) >= 0 ? value : 100);
    }

    /// <summary>How fast dialogue and the level's goal type out; Normal until picked.</summary>
    public static TextSpeed TextSpeed
    {
        get => (TextSpeed)Checked(TextSpeedKey, (int)TextSpeed.Normal, static v => Enum.IsDefined((TextSpeed)v));
        set => Set(TextSpeedKey, (int)value);
    }

    /// <summary>True when dialogue and task lines show in larger letters.</summary>
    public static bool LargeText { get => Switch(LargeTextKey, false); set => Set(LargeTextKey, value ? 1 : 0); }

    /// <summary>
    /// The window's size and vertical sync as stored, read straight from a store: the window opens before the
    /// game's host is running.
    /// </summary>
    public static (int Width, int Height, bool VSync) OpeningWindow(IPreferenceStore store) =>
        (Checked(store, WindowWidthKey, 1280, ValidWidth), Checked(store, WindowHeightKey, 720, ValidHeight), Switch(store, VSyncKey, false));

    private static readonly Func<int, bool> ValidWidth = static v => v is >= MinWindowWidth and <= MaxWindowSide;
    private static readonly Func<int, bool> ValidHeight = static v => v is >= MinWindowHeight and <= MaxWindowSide;

    private static bool Switch(string key, bool defaultValue) => Switch(Store, key, defaultValue);

    private static bool Switch(IPreferenceStore store, string key, bool defaultValue) =>
        Checked(store, key, defaultValue ? 1 : 0, static v => v is 0 or 1) == 1;

    private static int Checked(string key, int defaultValue, Func<int, bool> valid) => Checked(Store, key, defaultValue, valid);

    // A key that holds something else than a valid whole number reads as the default; said once a key and run.
    private static int Checked(IPreferenceStore store, string key, int defaultValue, Func<int, bool> valid)
    {
        if (!store.HasKey(key)) return defaultValue;
        const int notANumber = int.MinValue + 1;
        var v = store.GetInt(key, notANumber);
        if (v != notANumber && valid(v)) return v;
        bool first;
        lock (Warned) first = Warned.Add(key);
        if (first)
        {
            var shown = v == notANumber ? $"'{store.GetString(key)}'" : v.ToString(System.Globalization.CultureInfo.InvariantCulture);
            Log.Write($"The setting {key} holds {shown}, which it cannot be; using {defaultValue} instead.");
        }
        return defaultValue;
    }
}
