namespace Yearbook.Platform;

/// <summary>
/// The part both simulated ad providers share: ad loads that take <see cref="AdSimulationSettings.LoadSeconds"/>
/// of real time and find an ad with the chance <see cref="AdSimulationSettings.FillRate"/>, and the overlay that
/// shows the ads in the game window. Everything is driven by the frame loop, so every callback arrives on the
/// main thread. One per host.
/// </summary>
public sealed class AdSimulator
{
    private readonly List<PendingLoad> _pending = new();
    private readonly List<PendingLoad> _due = new();
    private readonly List<Component> _bannerHolds = new();
    private AdOverlay? _overlay;

    /// <summary>Creates a simulator with the given behaviour.</summary>
    public AdSimulator(AdSimulationSettings settings) => Settings = settings;

    /// <summary>The simulator of the running host, made from its settings the first time.</summary>
    public static AdSimulator Current =>
        Engine.Services.GetOrAdd(() => new AdSimulator(Engine.Services.Settings.AdSimulation));

    /// <summary>Load time, fill rate and video length.</summary>
    public AdSimulationSettings Settings { get; }

    /// <summary>Number of loads waiting for their time.</summary>
    public int PendingLoads => _pending.Count;

    /// <summary>The overlay that shows ads, made (and kept across scene loads) the first time it is needed.</summary>
    public AdOverlay Overlay
    {
        get
        {
            if (_overlay == null || _overlay.IsDestroyed) _overlay = AdOverlay.Create(this);
            return _overlay;
        }
    }

    /// <summary>The overlay if it has been made (asking does not make one).</summary>
    public AdOverlay? ExistingOverlay => _overlay is { IsDestroyed: false } ? _overlay : null;

    /// <summary>True while some shown screen needs the bottom strip, so no banner is drawn.</summary>
    public bool BannersHeld
    {
        get
        {
            // A screen destroyed with its scene never said goodbye.
            for (var i = _bannerHolds.Count - 1; i >= 0; i--)
                if (_bannerHolds[i].IsDestroyed) _bannerHolds.RemoveAt(i);
            return _bannerHolds.Count > 0;
        }
    }

    /// <summary>A screen that needs the bottom strip is shown: banners stay off until it lets go.</summary>
    public void HoldBanners(Component screen)
    {
        if (_bannerHolds.Contains(screen)) return;
        _bannerHolds.Add(screen);
        if (_overlay is { IsDestroyed: false }) _overlay.UpdateBanners();
    }

    /// <summary>The screen no longer needs the strip.</summary>
    public void ReleaseBanners(Component screen)
    {
        if (!_bannerHolds.Remove(screen)) return;
        if (_overlay is { IsDestroyed: false }) _overlay.UpdateBanners();
    }

    /// <summary>Starts a load; <paramref name="done"/> hears later whether an ad was found.</summary>
    public void Load(Action<bool> done)
    {
        _ = Overlay; // the overlay's update drives the loads
        _pending.Add(new PendingLoad(Engine.Time.RealTimeSinceStartup + Settings.LoadSeconds, done));
    }

    /// <summary>Finishes the loads whose time has come (called once a frame by the overlay).</summary>
    internal void Tick(double now)
    {
        if (_pending.Count == 0) return;
        for (var i = _pending.Count - 1; i >= 0; i--)
        {
            if (_pending[i].Due > now + 1e-6) continue;
            _due.Add(_pending[i]);
            _pending.RemoveAt(i);
        }
        // Collected newest first; finish them in the order they were started.
        for (var i = _due.Count - 1; i >= 0; i--)
        {
            var filled = Settings.FillRate >= 1f || Engine.Random.Value < Settings.FillRate;
            _due[i].Done(filled);
        }
        _due.Clear();
    }

    private readonly record struct PendingLoad(double Due, Action<bool> Done);
}
