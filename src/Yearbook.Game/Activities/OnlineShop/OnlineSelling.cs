using System.Globalization;
using Yearbook.Game.Ads;
using Yearbook.Game.Frontend;
using Yearbook.Game.Level;
using Yearbook.Game.Progress;
using Yearbook.Platform;

namespace Yearbook.Game.Activities.OnlineShop;

/// <summary>
/// The coins panel: rewarded videos for coins. One video pays 1000; the three packs pay 3000, 5000 and 10000
/// after 2, 3 and 4 videos, with counters that persist between launches.
/// </summary>
public sealed class OnlineSelling : Component
{
    /// <summary>The player's coins.</summary>
    public Label? _CoinsText;

    /// <summary>Progress of the three video packs.</summary>
    public Label?[] videoCounterTexts = new Label?[3];

    /// <summary>The panel of video offers (tab 0).</summary>
    public SceneObject? watchVideosPanel;

    private Action? _give1000, _give3000, _give5000, _give10000;

    /// <inheritdoc />
    protected override void OnActivate()
    {
        ShowCoins();
        ShowCounter(0, PlayerPrefsHandler.VideoPack1Counter, 2);
        ShowCounter(1, PlayerPrefsHandler.VideoPack2Counter, 3);
        ShowCounter(2, PlayerPrefsHandler.VideoPack3Counter, 4);
        Data_Korvane.OnRewardCoins_1000.Subscribe(_give1000 ??= GiveCoinsReward_1000);
        Data_Korvane.OnRewardCoins_3000.Subscribe(_give3000 ??= GiveCoinsReward_3000);
        Data_Korvane.OnRewardCoins_5000.Subscribe(_give5000 ??= GiveCoinsReward_5000);
        Data_Korvane.OnRewardCoins_10000.Subscribe(_give10000 ??= GiveCoinsReward_10000);
    }

    /// <inheritdoc />
    protected override void OnDeactivate()
    {
        Data_Korvane.OnRewardCoins_1000.Unsubscribe(_give1000!);
        Data_Korvane.OnRewardCoins_3000.Unsubscribe(_give3000!);
        Data_Korvane.OnRewardCoins_5000.Unsubscribe(_give5000!);
        Data_Korvane.OnRewardCoins_10000.Unsubscribe(_give10000!);
    }

    /// <summary>A video button: asks for a video that pays reward <paramref name="adType"/>.</summary>
    public void WatchVideoForCoins(int adType) => Data_Korvane.WatchVideoBtnClicked(adType);

    /// <summary>A tab button: the video offers show exactly for tab 0.</summary>
    public void OnlineSellingScreenBtnClicked(int no)
    {
        SoundController.instance?.PlayBtnClickSound();
        watchVideosPanel?.SetActive(no == 0);
    }

    /// <summary>Adds coins and refreshes every coin counter on screen.</summary>
    public void RefreshCoinsCounter(int value)
    {
        PlayerPrefsHandler.AddCoins(value);
        ShowCoins();
        GamePlayManager.instance?._UIManager?.RefreshCoinsCounterTextValue();
        var shop = Object.Parent?.GetComponent<OnlineShop>();
        shop?.RefreshCoinsCounter();
    }

    /// <summary>Reward 1: 1000 coins for one video.</summary>
    public void GiveCoinsReward_1000() => RefreshCoinsCounter(1000);

    /// <summary>Reward 2: the 3000 pack, paid on every second video.</summary>
    public void GiveCoinsReward_3000() =>
        PackVideo(0, PlayerPrefsHandler.VideoPack1Counter, 2, 3000, v => PlayerPrefsHandler.VideoPack1Counter = v);

    /// <summary>Reward 5: the 5000 pack, paid on every third video.</summary>
    public void GiveCoinsReward_5000() =>
        PackVideo(1, PlayerPrefsHandler.VideoPack2Counter, 3, 5000, v => PlayerPrefsHandler.VideoPack2Counter = v);

    /// <summary>Reward 6: the 10000 pack, paid on every fourth video.</summary>
    public void GiveCoinsReward_10000() =>
        PackVideo(2, PlayerPrefsHandler.VideoPack3Counter, 4, 10000, v => PlayerPrefsHandler.VideoPack3Counter = v);

    private void PackVideo(int label, int counter, int videos, int coins, Action<int> store)
    {
        if (counter == videos - 1)
        {
            counter = 0;
            store(counter);
            RefreshCoinsCounter(coins);
        }
        else
        {
            counter++;
            store(counter);
        }
        ShowCounter(label, counter, videos);
    }

    private void ShowCoins()
    {
        if (_CoinsText != null) _CoinsText.Text = PlayerPrefsHandler.Coins.ToString(CultureInfo.InvariantCulture);
    }

    private void ShowCounter(int label, int counter, int videos)
    {
        if (label < videoCounterTexts.Length && videoCounterTexts[label] != null)
            videoCounterTexts[label]!.Text = counter.ToString(CultureInfo.InvariantCulture) + "/" + videos.ToString(CultureInfo.InvariantCulture);
    }
}
