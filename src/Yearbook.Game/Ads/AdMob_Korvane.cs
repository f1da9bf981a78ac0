using System.Collections;
using Yearbook.Game.Frontend;
using Yearbook.Game.Progress;
using Yearbook.Platform;

namespace Yearbook.Game.Ads;

/// <summary>
/// The ad network wrapper: one banner, one interstitial and one rewarded ad at a time, all static so every
/// scene reaches them. At start-up it reads the ad-provider variant and, except on flagged devices, starts
/// the network, then keeps an interstitial and a rewarded ad loaded. Its object survives scene loads.
/// </summary>
public sealed class AdMob_Korvane : Component
{
    /// <summary>The current banner, if any.</summary>
    public static BannerView? bannerView;

    /// <summary>The current interstitial, if any.</summary>
    public static InterstitialAd? interstitial;

    /// <summary>The current rewarded ad, if any.</summary>
    public static RewardedAd? rewardedAd;

    /// <summary>True when the last banner load succeeded.</summary>
    public static bool isBannerAvailable;

    /// <summary>Banner ad unit.</summary>
    public static string bannerID = string.Empty;

    /// <summary>Interstitial ad unit.</summary>
    public static string interstitialID = string.Empty;

    /// <summary>Rewarded ad unit.</summary>
    public static string rewardedAdID = string.Empty;

    /// <summary>The network's application id.</summary>
    public static string appId = string.Empty;

    static AdMob_Korvane() => StaticReset.Register(() =>
    {
        bannerView = null;
        interstitial = null;
        rewardedAd = null;
        isBannerAvailable = false;
        bannerID = interstitialID = rewardedAdID = appId = string.Empty;
    });

    /// <inheritdoc />
    protected override void OnCreate()
    {
        if (Object.Parent == null) Object.DontDestroyOnLoad();
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        // The remote configuration is there from the start, so the variant is read at once.
        AdsAbTesting();
        if (AdsIds_Korvane.isHuaweiDevice) return;
        StartRoutine(InitializeOnceConsentAnswered());
    }

    // No ad is asked for before the player has answered the privacy question.
    private IEnumerator InitializeOnceConsentAnswered()
    {
        if (!PrivacyConsent.Decided) yield return Wait.Until(static () => PrivacyConsent.Decided);
        AdNetworkSdk.Current.Initialize(appId, () =>
        {
            Log.Write("Initializing...");
            RequestInterstitial();
            CreateAndLoadRewardedAd();
        });
    }

    /// <summary>Reads the ad-provider variant from the remote configuration value "Ads" (default "mediation").</summary>
    public static void AdsAbTesting()
    {
        var services = Engine.Services;
        var variant = services.RemoteConfig.GetValue("Ads");
        if (variant == null) services.Settings.RemoteConfig.TryGetValue("Ads", out variant);
        variant ??= "mediation";
        PlayerPrefsHandler.AdsAbTestingVariant = variant;
        Log.Write("AdsAbTesting: " + variant);
    }

    /// <summary>Replaces the banner with a new one at the bottom of the screen (not on flagged devices).</summary>
    public static void RequestBanner()
    {
        if (AdsIds_Korvane.isHuaweiDevice) return;
        Log.Write("RequestingBanner...");
        bannerView?.Destroy();
        var banner = new BannerView(bannerID);
        bannerView = banner;
        banner.Loaded += () => isBannerAvailable = true;
        banner.FailedToLoad += message =>
        {
            isBannerAvailable = false;
            Log.Write("HandleFailedToReceiveAd event received with message: " + message);
        };
        banner.Load();
    }

    /// <summary>Shows the banner when its last load succeeded.</summary>
    public static void ShowBanner()
    {
        if (isBannerAvailable) bannerView?.Show();
    }

    /// <summary>Hides the banner, if any.</summary>
    public static void HideBanner() => bannerView?.Hide();

    /// <summary>Destroys the banner, if any.</summary>
    public static void DestroyBanner() => bannerView?.Destroy();

    /// <summary>Replaces the interstitial with a new one and loads it.</summary>
    public static void RequestInterstitial()
    {
        Log.Write("Requesting Interstitial...");
        interstitial?.Destroy();
        var ad = new InterstitialAd(interstitialID);
        interstitial = ad;
        ad.FailedToLoad += message => Log.Write("HandleInterstitialFailedToLoad event received with message: " + message);
        ad.Opened += () => Engine.Services.Analytics.Ad(AdEvents.Show, AdEvents.Interstitial, AdEvents.Network,
            AdEvents.InterstitialPlacement);
        ad.Closed += RequestInterstitial;
        ad.Load();
    }

    /// <summary>True when an interstitial is loaded; otherwise asks for one and returns false.</summary>
    public static bool IsInterstitialReady()
    {
        if (interstitial != null && interstitial.IsLoaded()) return true;
        if (interstitial == null) Log.Write("interstitial is null");
        RequestInterstitial();
        return false;
    }

    /// <summary>Shows the interstitial and at once asks for the next one.</summary>
    public static void ShowInterstitial()
    {
        interstitial?.Show();
        RequestInterstitial();
    }

    /// <summary>Creates a rewarded ad and loads it; a watched video pays through the rewards hub.</summary>
    public static void CreateAndLoadRewardedAd()
    {
        Log.Write("Requesting Rewarded...");
        var ad = new RewardedAd(rewardedAdID);
        rewardedAd = ad;
        var earned = false;
        ad.EarnedReward += () =>
        {
            earned = true;
            Data_Korvane.RewardedAdWatched();
            Engine.Ui.ShowToast("Reward hase added");
        };
        ad.Closed += () =>
        {
            if (!earned) RewardedAdsController.TellClosedEarly();
            CreateAndLoadRewardedAd();
        };
        ad.Load();
    }

    /// <summary>Plays the rewarded ad when loaded; otherwise asks for a new one.</summary>
    public static void ShowRewardedAdmob()
    {
        if (rewardedAd != null && rewardedAd.IsLoaded())
        {
            rewardedAd.Show();
            return;
        }
        CreateAndLoadRewardedAd();
        Log.Write("Rewarded ad is not ready yet");
    }
}
