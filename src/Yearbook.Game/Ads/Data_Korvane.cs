using Yearbook.Platform;

namespace Yearbook.Game.Ads;

/// <summary>
/// The rewards hub. A reward button stores its reward number in <see cref="AdType"/> and asks for a video; when
/// a provider reports the video watched, <see cref="RewardedAdWatched"/> raises the notification of that number
/// (the handlers of the screens that are active pay it) and sends the ad analytics event. All reward members are
/// static so the hub works in every scene; its object survives scene loads.
/// </summary>
public sealed class Data_Korvane : Component
{
    /// <summary>The reward number of the video asked for last; never cleared, never saved.</summary>
    public static int AdType;

    /// <summary>Reward 1: 1000 coins.</summary>
    public static readonly Notification OnRewardCoins_1000 = new();

    /// <summary>Reward 2: the 3000-coin video pack.</summary>
    public static readonly Notification OnRewardCoins_3000 = new();

    /// <summary>Reward 3: double coins.</summary>
    public static readonly Notification OnRewardCoins_2x = new();

    /// <summary>Reward 4: triple coins (no screen pays it).</summary>
    public static readonly Notification OnRewardCoins_3x = new();

    /// <summary>Reward 5: the 5000-coin video pack.</summary>
    public static readonly Notification OnRewardCoins_5000 = new();

    /// <summary>Reward 6: the 10000-coin video pack.</summary>
    public static readonly Notification OnRewardCoins_10000 = new();

    /// <summary>Reward 8: the level's hint.</summary>
    public static readonly Notification OnHintReward = new();

    /// <summary>Reward 9: skip the failed level.</summary>
    public static readonly Notification OnSkipLevel = new();

    /// <summary>Reward 10: unlock the pending mode.</summary>
    public static readonly Notification OnRewardMode = new();

    /// <summary>A level reward; declared for screens, never raised.</summary>
    public static readonly Notification<int> OnRewardLevel = new();

    /// <summary>A power-up: a meal or snack in a level raises it with its share of the hunger bar to refill.</summary>
    public static readonly Notification<float> OnPowerUp = new();

    /// <summary>The open looks shop that grants reward 11, or null when none is open.</summary>
    public static IRewardedAccessoryShop? AccessoryShop;

    static Data_Korvane() => StaticReset.Register(() =>
    {
        AdType = 0;
        AccessoryShop = null;
    });

    /// <summary>The placement name reported for a reward number, or null for numbers that do nothing.</summary>
    public static string? PlacementName(int adType) => adType switch
    {
        1 => "1000 Coins",
        2 => "3000 Coins",
        3 => "2x Coins",
        4 => "3x Coins",
        5 => "5000 Coins",
        6 => "10000 Coins",
        8 => "Hint",
        9 => "LevelFailSkipLevel",
        10 => "UnlockClubFightMode",
        11 => "UnlockAccessory",
        _ => null,
    };

    /// <inheritdoc />
    protected override void OnCreate()
    {
        if (Object.Parent == null) Object.DontDestroyOnLoad();
    }

    /// <summary>What every reward button does: store the reward number, then ask for a rewarded video.</summary>
    public static void WatchVideoBtnClicked(int adType)
    {
        AdType = adType;
        var controller = RewardedAdsController.Instance;
        if (controller == null || controller.IsDestroyed)
        {
            Log.Write("No rewarded-video controller: the video for reward " + adType + " cannot be shown.");
            return;
        }
        controller.ShowRewardedAd();
    }

    /// <summary>A provider reports a watched video: pays the pending reward and reports it.</summary>
    public static void RewardedAdWatched()
    {
        Log.Write("Reward Received");
        var type = AdType;
        switch (type)
        {
            case 1: OnRewardCoins_1000.Raise(); break;
            case 2: OnRewardCoins_3000.Raise(); break;
            case 3: OnRewardCoins_2x.Raise(); break;
            case 4: OnRewardCoins_3x.Raise(); break;
            case 5: OnRewardCoins_5000.Raise(); break;
            case 6: OnRewardCoins_10000.Raise(); break;
            case 8: OnHintReward.Raise(); break;
            case 9: OnSkipLevel.Raise(); break;
            case 10: OnRewardMode.Raise(); break;
            case 11:
                if (AccessoryShop != null) AccessoryShop.BuyItem();
                else Log.Write("No looks shop is open: the accessory reward has no item to grant.");
                break;
            default: return; // 7, 0 and unknown numbers do nothing at all
        }
        Engine.Services.Analytics.Ad(AdEvents.RewardReceived, AdEvents.RewardedVideo, AdEvents.Network, PlacementName(type)!);
    }
}
