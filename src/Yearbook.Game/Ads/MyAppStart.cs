using System.Collections;
using Yearbook.Game.Frontend;
using Yearbook.Platform;

namespace Yearbook.Game.Ads;

/// <summary>
/// Starts the mediation SDK: callbacks, integration check, log-only banner handlers, initialisation with the
/// application key from the settings, and a standard banner at the bottom of the screen, once the player has
/// answered the privacy question.
/// </summary>
public sealed class MyAppStart : Component
{
    /// <inheritdoc />
    protected override void OnStart() => StartRoutine(StartOnceConsentAnswered());

    // No ad is asked for before the player has answered the privacy question.
    private IEnumerator StartOnceConsentAnswered()
    {
        if (!PrivacyConsent.Decided) yield return Wait.Until(static () => PrivacyConsent.Decided);
        var sdk = AdMediationSdk.Current;
        sdk.ClientSideCallbacks = true;
        Log.Write("MyAppStart: client-side callbacks on");
        Log.Write("MyAppStart: advertiser id " + sdk.AdvertiserId);
        sdk.BannerLoaded += () => Log.Write("MyAppStart: banner loaded");
        sdk.BannerLoadFailed += (code, description) =>
            Log.Write("MyAppStart: banner load failed, code " + code + ", description " + description);
        sdk.BannerClicked += () => Log.Write("MyAppStart: banner clicked");
        sdk.BannerScreenPresented += () => Log.Write("MyAppStart: banner screen presented");
        sdk.BannerScreenDismissed += () => Log.Write("MyAppStart: banner screen dismissed");
        sdk.BannerLeftApplication += () => Log.Write("MyAppStart: banner left application");
        // The key is a secret of the publisher's account: the log says that one is set, never which.
        var key = Engine.Services.Settings.MediationAppKey;
        Log.Write("MyAppStart: initialising" + (string.IsNullOrEmpty(key) ? " without an app key" : " with the app key from the settings"));
        sdk.Init(key);
        sdk.ValidateIntegration();
        Log.Write("MyAppStart: loading the bottom banner");
        sdk.LoadBanner();
    }

    /// <summary>The application was paused or resumed: logged and told to the SDK.</summary>
    public void OnApplicationPause(bool isPaused)
    {
        Log.Write("MyAppStart: application " + (isPaused ? "paused" : "resumed"));
        AdMediationSdk.Current.OnApplicationPause(isPaused);
    }
}
