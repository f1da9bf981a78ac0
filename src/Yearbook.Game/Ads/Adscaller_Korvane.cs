using Yearbook.Game.Progress;
using Yearbook.Platform;

namespace Yearbook.Game.Ads;

/// <summary>Shows an interstitial each time its screen opens, from the provider the device and variant call for.</summary>
public sealed class Adscaller_Korvane : Component
{
    /// <inheritdoc />
    protected override void OnActivate()
    {
        try
        {
            ShowForScreen();
        }
        catch (Exception e)
        {
            // An ad must never keep a screen from opening.
            Log.Write("Adscaller error: " + e.Message);
        }
    }

    private void ShowForScreen()
    {
        var variant = PlayerPrefsHandler.AdsAbTestingVariant;
        var mediation = AdsManager.Instance;
        if (AdsIds_Korvane.isHuaweiDevice)
        {
            if (variant is "mediation" or "both") mediation?.ShowInterstitial();
            return;
        }
        switch (variant)
        {
            case "mediation":
                mediation?.ShowInterstitial();
                break;
            case "both":
                if (mediation != null && mediation.IsInterstitialAdAvailable()) mediation.ShowInterstitial();
                else AdmobInterstitail();
                break;
            case "admob":
                AdmobInterstitail();
                break;
        }
    }

    /// <summary>Shows the ad network's interstitial when one is ready.</summary>
    public void AdmobInterstitail()
    {
        if (AdMob_Korvane.IsInterstitialReady()) AdMob_Korvane.ShowInterstitial();
        else Log.Write("Admob Interstitial is not available");
    }
}
