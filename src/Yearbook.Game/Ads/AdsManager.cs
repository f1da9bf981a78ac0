using Yearbook.Platform;

namespace Yearbook.Game.Ads;

/// <summary>
/// The mediation wrapper, on the object of the mediation SDK's manager: forwards each request to it and turns
/// its rewarded-video callback into the rewards hub's dispatch.
/// </summary>
public sealed class AdsManager : Component
{
    private MediationAdManager? _mediationManager;

    /// <summary>The first live wrapper.</summary>
    public static AdsManager? Instance;

    static AdsManager() => StaticReset.Register(() => Instance = null);

    /// <inheritdoc />
    protected override void OnCreate()
    {
        if (Instance == null || Instance.IsDestroyed) Instance = this;
        _mediationManager = GetComponent<MediationAdManager>();
        if (_mediationManager == null) Log.Write("AdsManager: no mediation manager on '" + Name + "'; mediation ads are off.");
        else
        {
            _mediationManager.Rewarded.Add(RewardRecieved);
            _mediationManager.Sdk.RewardedVideoClosed += VideoClosed;
        }
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
        if (_mediationManager != null) _mediationManager.Sdk.RewardedVideoClosed -= VideoClosed;
    }

    private bool _earned;

    private void VideoClosed()
    {
        if (!_earned) RewardedAdsController.TellClosedEarly();
        _earned = false;
    }

    /// <summary>Shows the banner.</summary>
    public void ShowBanner() => _mediationManager?.ShowBanner();

    /// <summary>Hides the banner.</summary>
    public void HideBanner() => _mediationManager?.HideBanner();

    /// <summary>Removes the banner.</summary>
    public void DestroyBanner() => _mediationManager?.DestroyBanner();

    /// <summary>Loads a banner.</summary>
    public void LoadBanner() => _mediationManager?.LoadBanner();

    /// <summary>Shows the ready interstitial.</summary>
    public void ShowInterstitial() => _mediationManager?.ShowInterstitial();

    /// <summary>Loads an interstitial.</summary>
    public void LoadInterstitial() => _mediationManager?.LoadInterstitial();

    /// <summary>True when an interstitial is ready.</summary>
    public bool IsInterstitialAdAvailable() => _mediationManager != null && _mediationManager.IsInterstitialAdAvailable();

    /// <summary>Plays the ready rewarded video.</summary>
    public void ShowRewardedAd() => _mediationManager?.ShowRewardedAd();

    /// <summary>Plays the ready rewarded video (the reward number is already pending in the hub).</summary>
    public void ShowRewardedAd(int rewardType) => ShowRewardedAd();

    /// <summary>True when a rewarded video is ready.</summary>
    public bool IsRewardedAdAvailable() => _mediationManager != null && _mediationManager.IsRewardedAdAvailable();

    /// <summary>The mediation SDK reports a watched video.</summary>
    public void RewardRecieved()
    {
        _earned = true;
        Data_Korvane.RewardedAdWatched();
    }
}
