using Yearbook.Game.Progress;
using Yearbook.Platform;

namespace Yearbook.Game.Ads;

/// <summary>
/// Picks the provider of a rewarded video by the device check and the ad-provider variant. Survives scene loads;
/// the first live controller is <see cref="Instance"/>.
/// </summary>
public sealed class RewardedAdsController : Component
{
    /// <summary>Text shown and logged when the ad network has no video.</summary>
    public const string NotAvailableText = "Admob Video ad not available at this time";

    /// <summary>Shown when a rewarded video is closed before its end (it pays nothing then).</summary>
    public const string ClosedEarlyText = "Watch to the end to get the reward";

    /// <summary>Tells the player that a video closed early pays nothing.</summary>
    public static void TellClosedEarly() => Engine.Ui.ShowToast(ClosedEarlyText);

    /// <summary>The first live controller.</summary>
    public static RewardedAdsController? Instance;

    static RewardedAdsController() => StaticReset.Register(() => Instance = null);

    /// <inheritdoc />
    protected override void OnCreate()
    {
        if (Object.Parent == null) Object.DontDestroyOnLoad();
        if (Instance == null || Instance.IsDestroyed) Instance = this;
    }

    /// <summary>Shows a rewarded video from the provider the device and variant call for.</summary>
    public void ShowRewardedAd()
    {
        var variant = PlayerPrefsHandler.AdsAbTestingVariant;
        if (AdsIds_Korvane.isHuaweiDevice)
        {
            if (variant is "mediation" or "both") ShowMediation();
            return;
        }
        switch (variant)
        {
            case "mediation":
                ShowMediation();
                break;
            case "both":
                var mediation = AdsManager.Instance;
                if (mediation != null && mediation.IsRewardedAdAvailable()) mediation.ShowRewardedAd();
                else
                {
                    Log.Write("Mediation Video Ad is not Available");
                    ShowAdNetwork(logMissing: false);
                }
                break;
            case "admob":
                ShowAdNetwork(logMissing: true);
                break;
        }
    }

    private static void ShowMediation()
    {
        var mediation = AdsManager.Instance;
        if (mediation != null) mediation.ShowRewardedAd();
        else Log.Write("No mediation wrapper: the rewarded video cannot be shown.");
    }

    private static void ShowAdNetwork(bool logMissing)
    {
        var ad = AdMob_Korvane.rewardedAd;
        if (ad == null && logMissing) Log.Write("rewardedAd is null");
        if (ad != null && ad.IsLoaded())
        {
            AdMob_Korvane.ShowRewardedAdmob();
            return;
        }
        Log.Write(NotAvailableText);
        Engine.Ui.ShowToast(NotAvailableText);
    }
}
