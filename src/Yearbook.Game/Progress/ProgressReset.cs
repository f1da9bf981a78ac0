using Yearbook.Platform;

namespace Yearbook.Game.Progress;

/// <summary>
/// Starts the game over: coins, levels, looks, achievements and the first-launch state go; the player's settings
/// (sound, music, volume, quality, look, display, reading, keys) and the privacy answer stay. The old progress is
/// copied aside first, and nothing is wiped when that copy cannot be made.
/// </summary>
public static class ProgressReset
{
    /// <summary>The keys that are settings, not progress: they survive a reset.</summary>
    public static readonly string[] KeptKeys =
    [
        PlayerPrefsHandler.SoundKey, PlayerPrefsHandler.MusicKey, "Volume", "GraphicsQuality", "LookSensitivity", "InvertY",
        PlayerPrefsHandler.PrivacyPolicyKey,
        PlayerPrefsHandler.WindowWidthKey, PlayerPrefsHandler.WindowHeightKey, PlayerPrefsHandler.WindowXKey, PlayerPrefsHandler.WindowYKey,
        PlayerPrefsHandler.FullscreenKey, PlayerPrefsHandler.VSyncKey, PlayerPrefsHandler.FrameCapKey, PlayerPrefsHandler.UiScaleKey,
        PlayerPrefsHandler.TextSpeedKey, PlayerPrefsHandler.LargeTextKey,
    ];

    /// <summary>Wipes the progress; the message says what happened (and where the old progress is), for a toast.</summary>
    public static bool Run(out string message)
    {
        var prefs = Engine.Services.Prefs;
        string? keptAs = null;
        if (Engine.Services.Get<IProgressArchive>() is { } archive && !archive.SetAside(out keptAs, out var problem))
        {
            message = $"Progress was not reset: the old progress could not be kept aside ({problem}).";
            return false;
        }
        var kept = new List<(string Key, string? Text, int Number)>();
        foreach (var key in KeptKeys.Concat(InputBindings.Rebindable.Select(a => PlayerPrefsHandler.KeysPrefix + a)))
        {
            if (!prefs.HasKey(key)) continue;
            // A stored value is a number or a text; the sentinel tells which.
            const string notText = "\u0000";
            var text = prefs.GetString(key, notText);
            kept.Add(text == notText ? (key, null, prefs.GetInt(key)) : (key, text, 0));
        }
        prefs.DeleteAll();
        // A new player's start, under the player's own settings.
        FirstLaunchState.WriteIfFirstPlay();
        foreach (var (key, text, number) in kept)
            if (text != null) prefs.SetString(key, text);
            else prefs.SetInt(key, number);
        prefs.Save();
        Log.Write(keptAs != null ? $"Progress reset; the old progress is in {keptAs}." : "Progress reset.");
        message = keptAs != null ? $"Progress reset. Your old progress is kept in {keptAs}." : "Progress reset.";
        return true;
    }
}
