using System.Globalization;
using Yearbook.Game.Progress;
using Yearbook.Platform;

namespace Yearbook.Game.Level;

/// <summary>
/// What the store was paid while the level played (a shoot-out's trophies, a quiz's, a sale's coins, an
/// achievement), so the complete screen can show it beside the level's own reward instead of leaving the totals
/// to disagree with what it says was earned.
/// </summary>
public sealed class LevelEarnings : Component
{
    private readonly Action<int> _coins;
    private readonly Action<int> _trophies;
    private bool _counting = true;

    /// <summary>Creates the component with its cached handlers.</summary>
    public LevelEarnings()
    {
        _coins = amount => { if (_counting) Coins += amount; };
        _trophies = amount => { if (_counting) Trophies += amount; };
    }

    /// <summary>Coins granted during play.</summary>
    public int Coins { get; private set; }

    /// <summary>Trophies granted during play.</summary>
    public int Trophies { get; private set; }

    /// <summary>Stops counting: what comes after (the level reward, a doubling) is not play.</summary>
    public void Close() => _counting = false;

    /// <summary>The line the complete screen shows for it, or an empty text when play paid nothing.</summary>
    public string Describe()
    {
        if (Coins <= 0 && Trophies <= 0) return string.Empty;
        var coins = Coins.ToString(CultureInfo.InvariantCulture) + (Coins == 1 ? " coin" : " coins");
        var trophies = Trophies.ToString(CultureInfo.InvariantCulture) + (Trophies == 1 ? " trophy" : " trophies");
        var what = Coins > 0 && Trophies > 0 ? coins + " and " + trophies : Coins > 0 ? coins : trophies;
        return "Also won while playing: " + what;
    }

    /// <inheritdoc />
    protected override void OnActivate()
    {
        PlayerPrefsHandler.CoinsGranted.Subscribe(_coins);
        PlayerPrefsHandler.TrophiesGranted.Subscribe(_trophies);
    }

    /// <inheritdoc />
    protected override void OnDeactivate()
    {
        PlayerPrefsHandler.CoinsGranted.Unsubscribe(_coins);
        PlayerPrefsHandler.TrophiesGranted.Unsubscribe(_trophies);
    }
}
