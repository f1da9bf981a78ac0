namespace Yearbook.Platform;

/// <summary>
/// What the simulated network's full-screen ads share: one ad unit, one load at a time, and a loaded creative
/// that is shown once.
/// </summary>
public abstract class FullScreenAd
{
    private AdCreative? _ad;
    private bool _loading;

    /// <summary>Creates an ad for an ad unit, served by the given simulator or the current one.</summary>
    private protected FullScreenAd(string unitId, AdSimulator? simulator)
    {
        UnitId = unitId;
        Simulator = simulator ?? AdSimulator.Current;
    }

    /// <summary>The ad unit.</summary>
    public string UnitId { get; }

    /// <summary>Raised when a load found an ad.</summary>
    public event Action? Loaded;

    /// <summary>Raised with the provider's message when a load found none.</summary>
    public event Action<string>? FailedToLoad;

    /// <summary>Raised when the ad covers the screen.</summary>
    public event Action? Opened;

    /// <summary>Raised when the player closed the ad.</summary>
    public event Action? Closed;

    /// <summary>True when an ad is ready to show.</summary>
    public bool IsLoaded() => !Retired && _ad != null;

    /// <summary>Loads an ad.</summary>
    public void Load()
    {
        if (Retired || _loading) return;
        _loading = true;
        Simulator.Load(filled =>
        {
            _loading = false;
            if (Retired) return;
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
        if (!Present(_ad!, () => Closed?.Invoke())) return;
        _ad = null; // a loaded ad is shown once
        Opened?.Invoke();
    }

    private protected AdSimulator Simulator { get; }

    // Set once the ad may never load or show again.
    private protected bool Retired { get; private set; }

    private protected void Retire()
    {
        Retired = true;
        _ad = null;
    }

    // Puts the ad on screen; false when the overlay is taken.
    private protected abstract bool Present(AdCreative ad, Action closed);
}
