using System.Globalization;

namespace Yearbook.Game.Progress;

/// <summary>Worn and owned looks: a selected item per category, and an ownership flag per item.</summary>
public static partial class PlayerPrefsHandler
{
    private const string HatKey = "playerHatNo";
    private const string GlassesKey = "playerGlassesNo";
    private const string NecklaceKey = "playerNecklaceNo";
    private const string HairsKey = "playerHairsNo";
    private const string EaringsKey = "playerEaringsNo";
    private const string BraceletKey = "playerBraceletNo";

    /// <summary>Selected hat; −1 when none is worn.</summary>
    public static int PlayerHatNo { get => Get(HatKey, -1); set => Set(HatKey, value); }

    /// <summary>Selected glasses; −1 when none.</summary>
    public static int PlayerGlassesNo { get => Get(GlassesKey, -1); set => Set(GlassesKey, value); }

    /// <summary>Selected necklace; −1 when none.</summary>
    public static int PlayerNecklaceNo { get => Get(NecklaceKey, -1); set => Set(NecklaceKey, value); }

    /// <summary>Selected hair style; 0 is owned from the first launch.</summary>
    public static int PlayerHairsNo { get => Get(HairsKey, 0); set => Set(HairsKey, value); }

    /// <summary>Selected earrings; −1 when none.</summary>
    public static int PlayerEaringsNo { get => Get(EaringsKey, -1); set => Set(EaringsKey, value); }

    /// <summary>Selected bracelet; −1 when none.</summary>
    public static int PlayerBraceletNo { get => Get(BraceletKey, -1); set => Set(BraceletKey, value); }

    /// <summary>Marks hat N owned.</summary>
    public static int UnlockPlayerHat { set => Own(HatKey, value); }

    /// <summary>Marks glasses N owned.</summary>
    public static int UnlockPlayerGlasses { set => Own(GlassesKey, value); }

    /// <summary>Marks necklace N owned.</summary>
    public static int UnlockPlayerNecklace { set => Own(NecklaceKey, value); }

    /// <summary>Marks hair style N owned.</summary>
    public static int UnlockPlayerHairs { set => Own(HairsKey, value); }

    /// <summary>Marks earrings N owned.</summary>
    public static int UnlockPlayerEarings { set => Own(EaringsKey, value); }

    /// <summary>Marks bracelet N owned.</summary>
    public static int UnlockPlayerBracelet { set => Own(BraceletKey, value); }

    /// <summary>True when hat N is owned.</summary>
    public static bool IsPlayerHatUnlocked(int index) => Owns(HatKey, index);

    /// <summary>True when glasses N are owned.</summary>
    public static bool IsPlayerGlassesUnlocked(int index) => Owns(GlassesKey, index);

    /// <summary>True when necklace N is owned.</summary>
    public static bool IsPlayerNecklaceUnlocked(int index) => Owns(NecklaceKey, index);

    /// <summary>True when hair style N is owned.</summary>
    public static bool IsPlayerHairsUnlocked(int index) => Owns(HairsKey, index);

    /// <summary>True when earrings N are owned.</summary>
    public static bool IsPlayerEaringsUnlocked(int index) => Owns(EaringsKey, index);

    /// <summary>True when bracelet N is owned.</summary>
    public static bool IsPlayerBraceletUnlocked(int index) => Owns(BraceletKey, index);

    private static void Own(string prefix, int index) => Set(Indexed(prefix, index), 1);

    private static bool Owns(string prefix, int index) =>
        Get(prefix + index.ToString(CultureInfo.InvariantCulture), 0) != 0;
}
