using Yearbook.Platform;

namespace Yearbook.Game.Progress;

/// <summary>The player's settings that last across launches, beside the music and sound switches.</summary>
public static partial class PlayerPrefsHandler
{
    /// <summary>Smallest and largest look speed the settings offer, as a factor of the camera's own.</summary>
    public const float MinLookSensitivity = 0.25f, MaxLookSensitivity = 2.5f;

    /// <summary>Raised after the look speed or the invert-Y switch changed, so the player camera follows.</summary>
    public static readonly Notification LookSettingsChanged = new();

    /// <summary>Master volume, 0 to 1 (stored in hundredths; full volume until set).</summary>
    public static float Volume
    {
        get => Math.Clamp(Get("Volume", 100), 0, 100) / 100f;
        set => Set("Volume", (int)MathF.Round(Math.Clamp(value, 0f, 1f) * 100));
    }

    /// <summary>The quality the player picked in the settings, or null while none was picked (memory decides).</summary>
    public static GameQuality? ChosenQuality
    {
        get => Get("GraphicsQuality", -1) is var q and >= 0 and <= 2 ? (GameQuality)q : null;
        set => Set("GraphicsQuality", value is { } q ? (int)q : -1);
    }

    /// <summary>Look speed as a factor of the camera's own (stored in hundredths; 1 until set).</summary>
    public static float LookSensitivity
    {
        get => Math.Clamp(Get("LookSensitivity", 100) / 100f, MinLookSensitivity, MaxLookSensitivity);
        set => Set("LookSensitivity", (int)MathF.Round(Math.Clamp(value, MinLookSensitivity, MaxLookSensitivity) * 100));
    }

    /// <summary>True when moving the mouse up looks down.</summary>
    public static bool InvertLook { get => Get("InvertY", 0) == 1; set => Set("InvertY", value ? 1 : 0); }
}
