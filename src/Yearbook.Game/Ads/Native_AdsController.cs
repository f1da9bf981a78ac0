using Yearbook.Platform;

namespace Yearbook.Game.Ads;

/// <summary>
/// A native-ad panel. The game shows no native ads, so the panel is hidden each time its screen opens; the
/// status is kept for screens that ask.
/// </summary>
public sealed class Native_AdsController : Component
{
    /// <summary>Where a native ad request stands.</summary>
    public enum AdStatus
    {
        /// <summary>Nothing asked yet.</summary>
        FirstCall = 0,
        /// <summary>An ad is loaded.</summary>
        Loaded = 1,
        /// <summary>A load is running.</summary>
        Progress = 2,
        /// <summary>The last load failed.</summary>
        Failed = 3,
    }

    /// <summary>The native ad unit.</summary>
    public static string nativeAdsID = string.Empty;

    static Native_AdsController() => StaticReset.Register(() => nativeAdsID = string.Empty);

    /// <summary>Where the request stands.</summary>
    public AdStatus adStatus;

    /// <summary>The panel that would hold the native ad.</summary>
    public SceneObject? nativePanel;

    /// <inheritdoc />
    protected override void OnCreate() => adStatus = AdStatus.FirstCall;

    /// <inheritdoc />
    protected override void OnActivate()
    {
        if (nativePanel == null) Log.Write("Native_AdsController: no native panel on '" + Name + "'.");
        else nativePanel.SetActive(false);
    }

    /// <summary>A native load failed.</summary>
    public void OnNativeAdFailed() => adStatus = AdStatus.Failed;

    /// <summary>Native ads are switched off in this game: asking for one keeps the panel hidden.</summary>
    public void RequestNativeAd() => nativePanel?.SetActive(false);
}
