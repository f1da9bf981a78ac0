using Yearbook.Platform;

namespace Yearbook.Game.Ads;

/// <summary>
/// The ad network's ids (from the settings) and the device check: Huawei and Honor devices never use the ad
/// network. When created on any other device it hands the ids to the ad network wrapper and the native panel.
/// </summary>
public sealed class AdsIds_Korvane : Component
{
    /// <summary>The ad network's application id.</summary>
    public string adAppId = Engine.Services.Settings.AdAppId;

    /// <summary>Banner ad unit.</summary>
    public string adMobBanner = Engine.Services.Settings.AdMobBanner;

    /// <summary>Interstitial ad unit.</summary>
    public string adMobInterstitial = Engine.Services.Settings.AdMobInterstitial;

    /// <summary>Rewarded ad unit.</summary>
    public string adMobRewarded = Engine.Services.Settings.AdMobRewarded;

    /// <summary>Native ad unit.</summary>
    public string adMobNative = Engine.Services.Settings.AdMobNative;

    /// <summary>True on a Huawei or Honor device.</summary>
    public static bool isHuaweiDevice;

    static AdsIds_Korvane() => StaticReset.Register(() => isHuaweiDevice = false);

    /// <summary>The device model: the settings' override, else the machine's name.</summary>
    public static string DeviceModel()
    {
        var services = Engine.Services;
        var model = services.Settings.DeviceModel;
        return string.IsNullOrEmpty(model) ? services.Device.ModelName ?? string.Empty : model;
    }

    /// <summary>True when a model name marks a Huawei or Honor device, in any letter case.</summary>
    public static bool IsFlaggedModel(string model)
    {
        var lower = model.ToLowerInvariant();
        return lower.Contains("huawei", StringComparison.Ordinal) || lower.Contains("honor", StringComparison.Ordinal);
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        if (IsFlaggedModel(DeviceModel()))
        {
            isHuaweiDevice = true;
            return;
        }
        isHuaweiDevice = false;
        AdMob_Korvane.rewardedAdID = adMobRewarded;
        AdMob_Korvane.bannerID = adMobBanner;
        AdMob_Korvane.interstitialID = adMobInterstitial;
        AdMob_Korvane.appId = adAppId;
        Native_AdsController.nativeAdsID = adMobNative;
    }
}
