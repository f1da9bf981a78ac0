/*
 * Checks how the pending number in Data_Korvane.AdType is turned into a reward and an analytics
 * placement. The tests set the number and call RewardedAdWatched directly, without showing a
 * video. With a listener on every reward named in the table, a wrong or second payout shows up as
 * an extra entry in the list.
 */
using Yearbook.Game.Ads;
using Yearbook.Game.Tests.Support;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Ads;

public class RewardDispatchTests
{
    /// <summary>
    /// The accessory reward arrives as a BuyItem call and not as an event, so purchases are counted
    /// here and added to the list afterwards.
    /// </summary>
    private sealed class Shop : IRewardedAccessoryShop
    {
        public int Bought;
        public void BuyItem() => Bought++;
    }

    /// <summary>
    /// Numbers 0, 7 and 12 pay nothing and report no placement, yet "Reward Received" is still
    /// logged. For example, 4 raises just "3x" and reports "3x Coins".
    /// </summary>
    [Theory]
    [InlineData(1, "1000", "1000 Coins")]
    [InlineData(2, "3000", "3000 Coins")]
    [InlineData(3, "2x", "2x Coins")]
    [InlineData(4, "3x", "3x Coins")]
    [InlineData(5, "5000", "5000 Coins")]
    [InlineData(6, "10000", "10000 Coins")]
    [InlineData(7, "", "")]
    [InlineData(8, "hint", "Hint")]
    [InlineData(9, "skip", "LevelFailSkipLevel")]
    [InlineData(10, "mode", "UnlockClubFightMode")]
    [InlineData(11, "accessory", "UnlockAccessory")]
    [InlineData(0, "", "")]
    [InlineData(12, "", "")]
    public void A_watched_video_pays_only_the_pending_reward_and_reports_it(int adType, string paid, string placement)
    {
        using var game = new TestGame();
        var raised = new List<string>();
        Data_Korvane.OnRewardCoins_1000.Subscribe(() => raised.Add("1000"));
        Data_Korvane.OnRewardCoins_3000.Subscribe(() => raised.Add("3000"));
        Data_Korvane.OnRewardCoins_2x.Subscribe(() => raised.Add("2x"));
        Data_Korvane.OnRewardCoins_3x.Subscribe(() => raised.Add("3x"));
        Data_Korvane.OnRewardCoins_5000.Subscribe(() => raised.Add("5000"));
        Data_Korvane.OnRewardCoins_10000.Subscribe(() => raised.Add("10000"));
        Data_Korvane.OnHintReward.Subscribe(() => raised.Add("hint"));
        Data_Korvane.OnSkipLevel.Subscribe(() => raised.Add("skip"));
        Data_Korvane.OnRewardMode.Subscribe(() => raised.Add("mode"));
        var shop = new Shop();
        Data_Korvane.AccessoryShop = shop;
        // No row expects these two rewards, so raising either one fails the test.
        Data_Korvane.OnRewardLevel.Subscribe(_ => raised.Add("level"));
        Data_Korvane.OnPowerUp.Subscribe(_ => raised.Add("power-up"));

        Data_Korvane.AdType = adType;
        Data_Korvane.RewardedAdWatched();

        if (shop.Bought > 0) raised.Add("accessory");
        Assert.Equal(paid.Length == 0 ? [] : new[] { paid }, raised);
        Assert.Equal(placement.Length == 0 ? [] : new[] { placement }, game.AdPlacements());
        Assert.True(Log.Contains("Reward Received"));
        foreach (var e in game.Analytics.Events)
        {
            Assert.Equal(("RewardReceived", "RewardedVideo", "Admob"), (e.Name, e.AdType, e.Provider));
        }
        Assert.Equal(adType, Data_Korvane.AdType); // the pending number is kept
    }

    [Fact]
    public void A_reward_without_a_listener_is_lost_but_still_reported()
    {
        using var game = new TestGame();
        // Nothing subscribes in this test: the placement follows from the number alone, whether or
        // not anyone received the reward.
        Data_Korvane.AdType = 4;
        Data_Korvane.RewardedAdWatched();
        Data_Korvane.AdType = 11; // no looks shop open
        Data_Korvane.RewardedAdWatched();
        Assert.Equal(["3x Coins", "UnlockAccessory"], game.AdPlacements());
    }
}
