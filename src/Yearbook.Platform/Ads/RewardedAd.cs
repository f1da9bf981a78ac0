namespace Yearbook.Platform;

/// <summary>
/// A rewarded video of the simulated ad network. <see cref="EarnedReward"/> is raised only when the video
/// played to its end; closing it earlier raises <see cref="Closed"/> alone.
/// </summary>
public sealed class RewardedAd
{
    private readonly AdSimulator _simulator;
    private AdCreative? _ad;
    private bool _loading;

    /// <summary>Creates a rewarded ad for an ad unit.</summary>
    public RewardedAd(string unitId, AdSimulator? simulator = null)
    {
        UnitId = unitId;
        _simulator = simulator ?? AdSimulator.Current;
    }

    /// <summary>The ad unit.</summary>
    public string UnitId { get; }

    /// <summary>Raised when a load found a video.</summary>
    public event Action? Loaded;

    /// <summary>Raised with the provider's message when a load found none.</summary>
    public event Action<string>? FailedToLoad;

    /// <summary>Raised when the video starts.</summary>
    public event Action? Opened;

    /// <summary>Raised when the video played to its end.</summary>
    public event Action? EarnedReward;

    /// <summary>Raised when the player closed the video, watched or not.</summary>
    public event Action? Closed;

    /// <summary>True when a video is ready to play.</summary>
    public bool IsLoaded() => _ad != null;

    /// <summary>Loads a video.</summary>
    public void Load()
    {
        if (_loading) return;
        _loading = true;
        _simulator.Load(filled =>
        {
            _loading = false;
            if (!filled)
            {
                FailedToLoad?.Invoke("No fill");
                return;
            }
            _ad = AdCreative.Pick();
            Loaded?.Invoke();
        });
    }

    /// <summary>Plays the loaded video; nothing happens when none is loaded or another ad covers the screen.</summary>
    public void Show()
    {
        if (_ad == null) return;
        if (!_simulator.Overlay.ShowVideo(_ad, _simulator.Settings.VideoSeconds, () => EarnedReward?.Invoke(),
                _ => Closed?.Invoke())) return;
        _ad = null; // a video is played once
        Opened?.Invoke();
    }
}
