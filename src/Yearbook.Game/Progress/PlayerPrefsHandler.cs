using System.Globalization;
using Yearbook.Platform;

namespace Yearbook.Game.Progress;

/// <summary>
/// The register of every persisted value. Holds no copies: each read goes to the preference store and yields the
/// default when the key is absent; each write goes straight to the store. Booleans are stored as 0 and 1; indexed
/// keys are a prefix followed by the decimal index. Coins and trophies change through one place that saturates
/// (<see cref="AddCoins"/>, <see cref="TrySpendCoins"/>, <see cref="AddTrophies"/>); nothing else clamps.
/// </summary>
public static partial class PlayerPrefsHandler
{
    static PlayerPrefsHandler() => StaticReset.Register(ResetProcessValues);

    /// <summary>Levels per story mode.</summary>
    public const int Mode0_TotalLevels = 5;

    /// <summary>Levels per story mode.</summary>
    public const int Mode1_TotalLevels = 5;

    /// <summary>Levels per story mode.</summary>
    public const int Mode2_TotalLevels = 5;

    /// <summary>Levels per story mode.</summary>
    public const int Mode3_TotalLevels = 5;

    /// <summary>Tag of the player character's scene object.</summary>
    public const string PlayerTag = "Player";

    /// <summary>Key of the one-time opening cut-scene flag.</summary>
    public const string StartingCutSceneKey = "StartingCutScene";

    /// <summary>Key of the sound-effects flag.</summary>
    public const string SoundKey = "Sound";

    /// <summary>Key of the music flag.</summary>
    public const string MusicKey = "Music";

    /// <summary>Key of the first-launch flag.</summary>
    public const string FirstPlayKey = "FirstPlay";

    /// <summary>Key of the accepted privacy policy.</summary>
    public const string PrivacyPolicyKey = "PrivacyPolicy";

    /// <summary>Prefix of the online-shop product flags; the product name follows unchanged.</summary>
    public const string UnlockProductPrefix = "UnlockProduct_";

    /// <summary>Current graphics quality; lives until the application ends.</summary>
    public static GameQuality QualityState { get; set; } = GameQuality.Low;

    /// <summary>Which ad provider path serves ads: "mediation", "admob" or "both".</summary>
    public static string AdsAbTestingVariant { get; set; } = "mediation";

    // A new host stands for a new application run.
    private static void ResetProcessValues()
    {
        QualityState = GameQuality.Low;
        AdsAbTestingVariant = "mediation";
        lock (Warned) Warned.Clear();
        LoggedLowCounts.Clear();
    }

    private static IPreferenceStore Store => Engine.Services.Prefs;

    /// <summary>False when progress stays in this window only (another copy owns the data folder, say).</summary>
    public static bool ProgressIsSaved => Store is not FilePreferenceStore { CanSave: false };

    private static int Get(string key, int defaultValue) => Store.GetInt(key, defaultValue);

    private static void Set(string key, int value) => Store.SetInt(key, value);

    private static string Indexed(string prefix, int index) => prefix + index.ToString(CultureInfo.InvariantCulture);

    /// <summary>Mode being played: 0–3 the story modes, 4 the fight club.</summary>
    public static int CurrentMode { get => Get("currentMode", 0); set => Set("currentMode", value); }

    /// <summary>Level inside the current story mode, or the fight variant in the fight club.</summary>
    public static int CurrentLevel { get => Get("currentLevel", 0); set => Set("currentLevel", value); }

    /// <summary>Unlocked levels of mode 0 (a stored count below 1 reads as 1).</summary>
    public static int Mode0_UnlockLevel { get => UnlockCount("mode0_UnlockLevel"); set => Set("mode0_UnlockLevel", value); }

    /// <summary>Unlocked levels of mode 1 (a stored count below 1 reads as 1).</summary>
    public static int Mode1_UnlockLevel { get => UnlockCount("mode1_UnlockLevel"); set => Set("mode1_UnlockLevel", value); }

    /// <summary>Unlocked levels of mode 2 (a stored count below 1 reads as 1).</summary>
    public static int Mode2_UnlockLevel { get => UnlockCount("mode2_UnlockLevel"); set => Set("mode2_UnlockLevel", value); }

    /// <summary>Unlocked levels of mode 3 (a stored count below 1 reads as 1).</summary>
    public static int Mode3_UnlockLevel { get => UnlockCount("mode3_UnlockLevel"); set => Set("mode3_UnlockLevel", value); }

    // Keys whose count below 1 has been logged this run.
    private static readonly HashSet<string> LoggedLowCounts = new();

    // A count is 1–5; below 1 the mode's first level would be locked and nothing left to play, so it reads as 1.
    // Counts above 5 are read as stored: the level flow's own rule copes with them.
    private static int UnlockCount(string key)
    {
        var stored = Get(key, 1);
        if (stored >= 1) return stored;
        if (LoggedLowCounts.Add(key)) Log.Write($"Progress: '{key}' is {stored}, below 1; read as 1 so the first level stays open.");
        return 1;
    }

    /// <summary>Marks mode N unlocked.</summary>
    public static int UnlockMode { set => Set(Indexed("mode", value), 1); }

    /// <summary>True when mode N is unlocked.</summary>
    public static bool IsModeUnlocked(int index) => Get(Indexed("mode", index), 0) != 0;

    /// <summary>Most baskets made in one shoot-out (the record the final game asks to beat).</summary>
    public static int BasketballBest { get => Get("basketballBest", 0); set => Set("basketballBest", value); }

    /// <summary>Stored flag of achievement N (1 once earned).</summary>
    public static int GetUnlockedAchievement(int achievementNo) => Get(Indexed("unlockAchievement", achievementNo), 0);

    /// <summary>Marks achievement N earned.</summary>
    public static void SetUnlockedAchievement(int achievementNo) => Set(Indexed("unlockAchievement", achievementNo), 1);

    /// <summary>Stored flag of achievement N's collected reward.</summary>
    public static int GetClaimedAchievement(int achievementNo) => Get(Indexed("claimedAchievement", achievementNo), 0);

    /// <summary>Marks achievement N's reward collected.</summary>
    public static void SetClaimedAchievement(int achievementNo) => Set(Indexed("claimedAchievement", achievementNo), 1);

    /// <summary>Videos watched towards the 3000-coin pack.</summary>
    public static int VideoPack1Counter { get => Get("videoPack1Counter", 0); set => Set("videoPack1Counter", value); }

    /// <summary>Videos watched towards the 5000-coin pack.</summary>
    public static int VideoPack2Counter { get => Get("videoPack2Counter", 0); set => Set("videoPack2Counter", value); }

    /// <summary>Videos watched towards the 10000-coin pack.</summary>
    public static int VideoPack3Counter { get => Get("videoPack3Counter", 0); set => Set("videoPack3Counter", value); }

    /// <summary>Selected character number.</summary>
    public static int CurrentPlayerNo { get => Get("currentPlayerNo", 0); set => Set("currentPlayerNo", value); }

    /// <summary>Levels completed in total.</summary>
    public static int TotalLevelsCompleted { get => Get("totalLevelsCompleted", 0); set => Set("totalLevelsCompleted", value); }

    /// <summary>Hints held.</summary>
    public static int Hints { get => Get("Hints", 0); set => Set("Hints", value); }

    /// <summary>Keys held.</summary>
    public static int Keys { get => Get("Keys", 0); set => Set("Keys", value); }

    /// <summary>Last purchased item.</summary>
    public static int PurchasedItem { get => Get("purchasedItem", 0); set => Set("purchasedItem", value); }

    /// <summary>Clock reading as day-of-month × 86400 + hour × 3600 + minute × 60 + second.</summary>
    public static string CurrentTime
    {
        get
        {
            var now = DateTime.Now;
            var seconds = now.Day * 86400 + now.Hour * 3600 + now.Minute * 60 + now.Second;
            return seconds.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Last stored clock reading; the current one when none is stored.</summary>
    public static string LastCollectedTime
    {
        get => Store.HasKey("TimeString") ? Store.GetString("TimeString", CurrentTime) : CurrentTime;
        set => Store.SetString("TimeString", value);
    }

    /// <summary>True for any non-zero stored integer; false when absent.</summary>
    public static bool GetBool(string key) => Get(key, 0) != 0;

    /// <summary>False on a stored 0, true on a stored 1, the given value otherwise (and when absent).</summary>
    public static bool GetBool(string key, bool value)
    {
        if (!Store.HasKey(key)) return value;
        return Get(key, 0) switch
        {
            0 => false,
            1 => true,
            _ => value,
        };
    }

    /// <summary>Stores 1 or 0.</summary>
    public static void SetBool(string key, bool value) => Set(key, value ? 1 : 0);

    /// <summary>Mode name for menus and analytics: 1–4 by name, anything else "Freshman".</summary>
    public static string GetModeName(int modeNo) =>
        modeNo >= 1 && modeNo <= GameModes.FightClub ? GameModes.Names[modeNo] : GameModes.Names[GameModes.Freshman];
}
