using Yearbook.Platform;

namespace Yearbook.Game.Progress;

/// <summary>
/// The one place coins and trophies are added and taken. Sums saturate at the 32-bit range instead of wrapping
/// round to a negative balance, and a balance is never below zero, whatever the file said.
/// </summary>
public static partial class PlayerPrefsHandler
{
    private const string CoinsKey = "Coins";
    private const string TrophiesKey = "Pacifier";

    /// <summary>Raised after the coin or trophy balance changed, so every counter on screen can follow the store.</summary>
    public static readonly Notification BalancesChanged = new();

    /// <summary>Raised with the amount after coins were granted (a positive <see cref="AddCoins"/>).</summary>
    public static readonly Notification<int> CoinsGranted = new();

    /// <summary>Raised with the amount after trophies were granted (a positive <see cref="AddTrophies"/>).</summary>
    public static readonly Notification<int> TrophiesGranted = new();

    /// <summary>Coin balance (0 or more).</summary>
    public static int Coins { get => Math.Max(0, Get(CoinsKey, 1000)); set => SetBalance(CoinsKey, value); }

    /// <summary>Trophy count (0 or more).</summary>
    public static int Trophies { get => Math.Max(0, Get(TrophiesKey, 0)); set => SetBalance(TrophiesKey, value); }

    /// <summary>Adds coins (a negative amount takes them), saturating at 0 and at the largest integer.</summary>
    public static void AddCoins(int amount)
    {
        Coins = Saturated(Coins, amount);
        if (amount > 0) CoinsGranted.Raise(amount);
    }

    /// <summary>Adds trophies, saturating at 0 and at the largest integer.</summary>
    public static void AddTrophies(int amount)
    {
        Trophies = Saturated(Trophies, amount);
        if (amount > 0) TrophiesGranted.Raise(amount);
    }

    /// <summary>Pays a price when the balance covers it; false (and nothing paid) when it does not or the price is negative.</summary>
    public static bool TrySpendCoins(int price)
    {
        if (price < 0)
        {
            Log.Write($"A price of {price} coins is not a price; nothing paid.");
            return false;
        }
        var coins = Coins;
        if (coins < price) return false;
        Coins = coins - price;
        return true;
    }

    private static void SetBalance(string key, int value)
    {
        var before = Get(key, int.MinValue);
        Set(key, Math.Max(0, value));
        if (before != Math.Max(0, value)) BalancesChanged.Raise();
    }

    private static int Saturated(int balance, int amount) => (int)Math.Clamp((long)balance + amount, 0, int.MaxValue);
}
