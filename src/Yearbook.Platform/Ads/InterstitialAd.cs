namespace Yearbook.Platform;

/// <summary>An interstitial of the simulated ad network: a full-screen ad the player closes.</summary>
public sealed class InterstitialAd
{
    private readonly AdSimulator _simulator;
    private AdCreative? _ad;
    private bool _loading;

    /// <summary>Creates an interstitial for an ad unit.</summary>
    public InterstitialAd(string unitId, AdSimulator? simulator = null)
    {
        UnitId = unitId;
        _simulator = simulator ?? AdSimulator.Current;
    }

    /// <summary>The ad unit.</summary>
    public string UnitId { get; }

    /// <summary>Raised when a load found an ad.</summary>
    public event Action? Loaded;

    /// <summary>Raised with the provider's message when a load found none.</summary>
    public event Action<string>? FailedToLoad;

    /// <summary>Raised when the ad covers the screen.</summary>
    public event Action? Opened;

    /// <summary>Raised when the player closed it.</summary>
    public event Action? Closed;

    /// <summary>True once destroyed.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>True when an ad is ready to show.</summary>
    public bool IsLoaded() => !IsDestroyed && _ad != null;

    /// <summary>Loads an ad.</summary>
    public void Load()
    {
        if (IsDestroyed || _loading) return;
        _loading = true;
        _simulator.Load(filled =>
        {
            _loading = false;
            if (IsDestroyed) return;
            if (!filled)
            {
                FailedToLoad?.Invoke("No fill");
                return;
            }
            _ad = AdCreative.Pick();
            Loaded?.Invoke();
        });
    }

    /// <summary>Shows the loaded ad; nothing happens when none is loaded or another ad covers the screen.</summary>
    public void Show()
    {
        if (!IsLoaded()) return;
        var ad = _ad!;
        if (!_simulator.Overlay.ShowInterstitial(ad, () => Closed?.Invoke())) return;
        _ad = null; // an interstitial is shown once
        Opened?.Invoke();
    }

    /// <summary>Frees the ad; a destroyed interstitial never loads or shows again.</summary>
    public void Destroy()
    {
        IsDestroyed = true;
        _ad = null;
    }
}
