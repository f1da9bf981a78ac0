namespace Yearbook.Platform;

/// <summary>
/// The simulated ad-mediation SDK: one banner, one interstitial and a rewarded video that it keeps loaded by
/// itself once initialised. Its ads load through the shared <see cref="AdSimulator"/> and show in its overlay;
/// callbacks arrive on the main thread. One per host.
/// </summary>
public sealed class AdMediationSdk
{
    /// <summary>Error code reported when no ad was found.</summary>
    public const int NoFillCode = 509;

    private AdCreative? _banner, _interstitial, _video;
    private bool _bannerHidden, _bannerLoading, _interstitialLoading, _videoLoading;

    /// <summary>Creates the SDK over a simulator.</summary>
    public AdMediationSdk(AdSimulator simulator)
    {
        Simulator = simulator;
        AdvertiserId = "sim-" + Engine.Random.Range(0x1000_0000, int.MaxValue).ToString("x8");
    }

    /// <summary>The SDK of the running host.</summary>
    public static AdMediationSdk Current => Engine.Services.GetOrAdd(() => new AdMediationSdk(AdSimulator.Current));

    /// <summary>The simulator that loads and shows this SDK's ads.</summary>
    public AdSimulator Simulator { get; }

    /// <summary>The advertising id the SDK reports for this device.</summary>
    public string AdvertiserId { get; }

    /// <summary>The application key given at initialisation.</summary>
    public string? AppKey { get; private set; }

    /// <summary>True once initialised.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>Whether callbacks are delivered in the client (always on the main thread here).</summary>
    public bool ClientSideCallbacks { get; set; }

    /// <summary>True while the application is paused, as last reported.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Raised when the banner loaded.</summary>
    public event Action? BannerLoaded;
    /// <summary>Raised with a code and description when the banner found no ad.</summary>
    public event Action<int, string>? BannerLoadFailed;
    /// <summary>Raised when the banner was clicked.</summary>
    public event Action? BannerClicked;
    /// <summary>Raised when a banner click opened a screen.</summary>
    public event Action? BannerScreenPresented;
    /// <summary>Raised when that screen closed.</summary>
    public event Action? BannerScreenDismissed;
    /// <summary>Raised when a banner click left the application.</summary>
    public event Action? BannerLeftApplication;
    /// <summary>Raised when an interstitial is ready.</summary>
    public event Action? InterstitialReady;
    /// <summary>Raised with a code and description when an interstitial found no ad.</summary>
    public event Action<int, string>? InterstitialLoadFailed;
    /// <summary>Raised when the interstitial was closed.</summary>
    public event Action? InterstitialClosed;
    /// <summary>Raised when the rewarded video played to its end.</summary>
    public event Action? RewardedVideoRewarded;
    /// <summary>Raised when the rewarded video was closed, watched or not.</summary>
    public event Action? RewardedVideoClosed;

    /// <summary>Starts the SDK; it then keeps a rewarded video loaded.</summary>
    public void Init(string appKey)
    {
        if (IsInitialized) return;
        AppKey = appKey;
        IsInitialized = true;
        LoadVideo();
    }

    /// <summary>Checks the set-up and writes what it found to the log.</summary>
    public void ValidateIntegration()
    {
        Log.Write("Mediation integration: app key " + (string.IsNullOrEmpty(AppKey) ? "not set yet" : "set")
            + ", client-side callbacks " + (ClientSideCallbacks ? "on" : "off") + ".");
    }

    /// <summary>Tells the SDK that the application was paused or resumed.</summary>
    public void OnApplicationPause(bool paused) => IsPaused = paused;

    /// <summary>Loads the banner; once loaded it shows unless hidden.</summary>
    public void LoadBanner()
    {
        if (!IsInitialized || _bannerLoading) return;
        _bannerLoading = true;
        Simulator.Load(filled =>
        {
            _bannerLoading = false;
            if (!filled)
            {
                BannerLoadFailed?.Invoke(NoFillCode, "No ads to show");
                return;
            }
            _banner = AdCreative.Pick();
            if (!_bannerHidden) Simulator.Overlay.ShowBanner(AdSlot.MediationBanner, _banner);
            BannerLoaded?.Invoke();
        });
    }

    /// <summary>Shows the loaded banner again.</summary>
    public void DisplayBanner()
    {
        _bannerHidden = false;
        if (_banner != null) Simulator.Overlay.ShowBanner(AdSlot.MediationBanner, _banner);
    }

    /// <summary>Hides the banner; it keeps its ad.</summary>
    public void HideBanner()
    {
        _bannerHidden = true;
        if (_banner != null) Simulator.Overlay.HideBanner(AdSlot.MediationBanner);
    }

    /// <summary>Removes the banner until the next load.</summary>
    public void DestroyBanner()
    {
        if (_banner != null) Simulator.Overlay.RemoveBanner(AdSlot.MediationBanner);
        _banner = null;
    }

    /// <summary>True while the banner is on screen.</summary>
    public bool IsBannerVisible => _banner != null && !_bannerHidden;

    /// <summary>Loads an interstitial.</summary>
    public void LoadInterstitial()
    {
        if (!IsInitialized || _interstitialLoading || _interstitial != null) return;
        _interstitialLoading = true;
        Simulator.Load(filled =>
        {
            _interstitialLoading = false;
            if (!filled)
            {
                InterstitialLoadFailed?.Invoke(NoFillCode, "No ads to show");
                return;
            }
            _interstitial = AdCreative.Pick();
            InterstitialReady?.Invoke();
        });
    }

    /// <summary>True when an interstitial is ready.</summary>
    public bool IsInterstitialReady() => _interstitial != null;

    /// <summary>Shows the ready interstitial; nothing happens when none is ready.</summary>
    public void ShowInterstitial()
    {
        if (_interstitial == null) return;
        if (!Simulator.Overlay.ShowInterstitial(_interstitial, () => InterstitialClosed?.Invoke())) return;
        _interstitial = null;
    }

    /// <summary>True when a rewarded video is ready.</summary>
    public bool IsRewardedVideoAvailable() => _video != null;

    /// <summary>Plays the ready rewarded video; nothing happens when none is ready.</summary>
    public void ShowRewardedVideo()
    {
        if (_video == null) return;
        if (!Simulator.Overlay.ShowVideo(_video, Simulator.Settings.VideoSeconds, () => RewardedVideoRewarded?.Invoke(),
                _ =>
                {
                    RewardedVideoClosed?.Invoke();
                    LoadVideo();
                })) return;
        _video = null;
    }

    /// <summary>Simulates the player tapping the banner (the ad opens and closes its page).</summary>
    public void ClickBanner()
    {
        if (!IsBannerVisible) return;
        BannerClicked?.Invoke();
        BannerScreenPresented?.Invoke();
        BannerScreenDismissed?.Invoke();
        BannerLeftApplication?.Invoke();
    }

    private void LoadVideo()
    {
        if (_videoLoading || _video != null) return;
        _videoLoading = true;
        Simulator.Load(filled =>
        {
            _videoLoading = false;
            if (filled) _video = AdCreative.Pick();
            else LoadVideo(); // the SDK keeps trying by itself
        });
    }
}
