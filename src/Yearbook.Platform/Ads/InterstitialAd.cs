namespace Yearbook.Platform;

/// <summary>An interstitial of the simulated ad network: a full-screen ad the player closes.</summary>
public sealed class InterstitialAd : FullScreenAd
{
    /// <summary>Creates an interstitial for an ad unit.</summary>
    public InterstitialAd(string unitId, AdSimulator? simulator = null) : base(unitId, simulator)
    {
    }

    /// <summary>True once destroyed.</summary>
    public bool IsDestroyed => Retired;

    /// <summary>Frees the ad; a destroyed interstitial never loads or shows again.</summary>
    public void Destroy() => Retire();

    private protected override bool Present(AdCreative ad, Action closed) => Simulator.Overlay.ShowInterstitial(ad, closed);
}
