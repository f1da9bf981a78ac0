namespace Yearbook.Game.Progress;

/// <summary>The values a brand-new player starts with beyond the store's defaults.</summary>
public static class FirstLaunchState
{
    /// <summary>True once the first-launch values have been written.</summary>
    public static bool IsWritten => PlayerPrefsHandler.GetBool(PlayerPrefsHandler.FirstPlayKey);

    /// <summary>
    /// On the first launch stores sound and music on, hair style 0 owned and mode 0 unlocked, then marks the launch
    /// done; later launches leave everything alone. Returns true when it wrote.
    /// </summary>
    public static bool WriteIfFirstPlay()
    {
        if (IsWritten) return false;
        PlayerPrefsHandler.SetBool(PlayerPrefsHandler.FirstPlayKey, true);
        PlayerPrefsHandler.SetBool(PlayerPrefsHandler.SoundKey, true);
        PlayerPrefsHandler.SetBool(PlayerPrefsHandler.MusicKey, true);
        PlayerPrefsHandler.UnlockPlayerHairs = 0;
        PlayerPrefsHandler.UnlockMode = 0;
        return true;
    }
}
