namespace Yearbook.Platform;

/// <summary>A banner of the simulated ad network, a strip at the bottom of the screen once loaded.</summary>
public sealed class BannerView
{
    private readonly AdSimulator _simulator;
    private AdCreative? _ad;
    private bool _hidden;
    private int _loadId;

    /// <summary>Creates a banner for an ad unit.</summary>
    public BannerView(string unitId, AdSimulator? simulator = null)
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

    /// <summary>True once a load found an ad.</summary>
    public bool IsLoaded => _ad != null;

    /// <summary>True once destroyed; a destroyed banner never shows again.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>True while the strip is on screen.</summary>
    public bool IsVisible => !IsDestroyed && _ad != null && !_hidden;

    /// <summary>Loads an ad; a loaded banner shows unless hidden.</summary>
    public void Load()
    {
        if (IsDestroyed) return;
        var id = ++_loadId;
        _simulator.Load(filled =>
        {
            if (IsDestroyed || id != _loadId) return;
            if (!filled)
            {
                FailedToLoad?.Invoke("No fill");
                return;
            }
            _ad = AdCreative.Pick();
            if (!_hidden) _simulator.Overlay.ShowBanner(AdSlot.NetworkBanner, _ad);
            Loaded?.Invoke();
        });
    }

    /// <summary>Puts the strip back on screen.</summary>
    public void Show()
    {
        if (IsDestroyed) return;
        _hidden = false;
        if (_ad != null) _simulator.Overlay.ShowBanner(AdSlot.NetworkBanner, _ad);
    }

    /// <summary>Takes the strip off the screen; it keeps its ad.</summary>
    public void Hide()
    {
        _hidden = true;
        if (!IsDestroyed && _ad != null) _simulator.Overlay.HideBanner(AdSlot.NetworkBanner);
    }

    /// <summary>Removes the banner for good.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        if (_ad != null) _simulator.Overlay.RemoveBanner(AdSlot.NetworkBanner);
        IsDestroyed = true;
        _ad = null;
    }
}
