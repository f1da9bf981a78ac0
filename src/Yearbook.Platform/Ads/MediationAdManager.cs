namespace Yearbook.Platform;

/// <summary>
/// The mediation SDK's manager component: the scene's handle on <see cref="AdMediationSdk"/>. It keeps an
/// interstitial loaded (after initialisation and after each close) and calls <see cref="Rewarded"/> from the
/// SDK's rewarded-video callback.
/// </summary>
public sealed class MediationAdManager : Component
{
    private AdMediationSdk? _sdk;

    /// <summary>Calls made when a rewarded video was watched to its end.</summary>
    public SceneEvent Rewarded { get; } = new();

    /// <summary>The SDK this manager drives.</summary>
    public AdMediationSdk Sdk => _sdk ??= AdMediationSdk.Current;

    /// <inheritdoc />
    protected internal override void OnCreate()
    {
        Sdk.RewardedVideoRewarded += OnRewarded;
        Sdk.InterstitialClosed += LoadInterstitial;
    }

    /// <inheritdoc />
    protected internal override void OnDestroy()
    {
        Sdk.RewardedVideoRewarded -= OnRewarded;
        Sdk.InterstitialClosed -= LoadInterstitial;
    }

    /// <inheritdoc />
    protected internal override void OnUpdate()
    {
        // The SDK only loads once initialised; keep one interstitial ready from then on.
        if (Sdk.IsInitialized && !Sdk.IsInterstitialReady()) LoadInterstitial();
    }

    /// <summary>Shows the banner.</summary>
    public void ShowBanner() => Sdk.DisplayBanner();

    /// <summary>Hides the banner.</summary>
    public void HideBanner() => Sdk.HideBanner();

    /// <summary>Removes the banner.</summary>
    public void DestroyBanner() => Sdk.DestroyBanner();

    /// <summary>Loads a banner at the bottom of the screen.</summary>
    public void LoadBanner() => Sdk.LoadBanner();

    /// <summary>Shows the ready interstitial.</summary>
    public void ShowInterstitial() => Sdk.ShowInterstitial();

    /// <summary>Loads an interstitial.</summary>
    public void LoadInterstitial() => Sdk.LoadInterstitial();

    /// <summary>True when an interstitial is ready.</summary>
    public bool IsInterstitialAdAvailable() => Sdk.IsInterstitialReady();

    /// <summary>Plays the ready rewarded video.</summary>
    public void ShowRewardedAd() => Sdk.ShowRewardedVideo();

    /// <summary>True when a rewarded video is ready.</summary>
    public bool IsRewardedAdAvailable() => Sdk.IsRewardedVideoAvailable();

    private void OnRewarded() => Rewarded.Invoke();
}
