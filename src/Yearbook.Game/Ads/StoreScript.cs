using Yearbook.Game.Frontend;
using Yearbook.Game.Progress;
using Yearbook.Platform;

namespace Yearbook.Game.Ads;

/// <summary>The menu's store screen: while it is open, a watched 1000-coin video pays here and the menu's counters refresh.</summary>
public sealed class StoreScript : Component
{
    /// <summary>The store's video reward number.</summary>
    public const int CoinsVideoReward = 1;

    private Action? _give;

    /// <inheritdoc />
    protected override void OnActivate() => Data_Korvane.OnRewardCoins_1000.Subscribe(_give ??= GiveCoinsReward_1000);

    /// <inheritdoc />
    protected override void OnDeactivate() => Data_Korvane.OnRewardCoins_1000.Unsubscribe(_give!);

    /// <summary>The video button: asks for the 1000-coin video.</summary>
    public void WatchVideoForCoins() => Data_Korvane.WatchVideoBtnClicked(CoinsVideoReward);

    /// <summary>Pays the 1000 coins of a watched video.</summary>
    public void GiveCoinsReward_1000()
    {
        PlayerPrefsHandler.AddCoins(1000);
        MenusManager.instance?.RefreshCoinsTexts();
    }
}
