namespace Yearbook.Platform;

/// <summary>
/// The simulated ad network: initialisation and the ad objects it creates (<see cref="BannerView"/>,
/// <see cref="InterstitialAd"/>, <see cref="RewardedAd"/>). Ads load through the shared <see cref="AdSimulator"/>
/// and show in its overlay; callbacks arrive on the main thread. One per host.
/// </summary>
public sealed class AdNetworkSdk
{
    /// <summary>Creates the network over a simulator.</summary>
    public AdNetworkSdk(AdSimulator simulator) => Simulator = simulator;

    /// <summary>The network of the running host.</summary>
    public static AdNetworkSdk Current => Engine.Services.GetOrAdd(() => new AdNetworkSdk(AdSimulator.Current));

    /// <summary>The simulator that loads and shows this network's ads.</summary>
    public AdSimulator Simulator { get; }

    /// <summary>The application id given at initialisation.</summary>
    public string? AppId { get; private set; }

    /// <summary>True once initialisation completed.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>Number of times initialisation was asked for.</summary>
    public int InitializeCalls { get; private set; }

    /// <summary>Starts the network; <paramref name="completed"/> runs on a later frame.</summary>
    public void Initialize(string appId, Action completed)
    {
        InitializeCalls++;
        AppId = appId;
        // Initialisation is a round trip too: it completes like a load that always succeeds.
        Simulator.Load(_ =>
        {
            IsInitialized = true;
            completed();
        });
    }
}
