namespace Yearbook.Game.Ads;

/// <summary>The words of the ad analytics events, shared by both providers.</summary>
public static class AdEvents
{
    /// <summary>Action of a watched rewarded video.</summary>
    public const string RewardReceived = "RewardReceived";

    /// <summary>Action of an ad that opened.</summary>
    public const string Show = "Show";

    /// <summary>Ad type of a rewarded video.</summary>
    public const string RewardedVideo = "RewardedVideo";

    /// <summary>Ad type of an interstitial.</summary>
    public const string Interstitial = "Interstitial";

    /// <summary>The network name the game reports for both providers.</summary>
    public const string Network = "Admob";

    /// <summary>Placement name of the interstitial.</summary>
    public const string InterstitialPlacement = "interstital";
}
