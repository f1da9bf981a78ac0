namespace Yearbook.Platform;

/// <summary>
/// A rewarded video of the simulated ad network. <see cref="EarnedReward"/> is raised only when the video
/// played to its end; closing it earlier raises <see cref="FullScreenAd.Closed"/> alone.
/// </summary>
public sealed class RewardedAd : FullScreenAd
{
    /// <summary>Creates a rewarded ad for an ad unit.</summary>
    public RewardedAd(string unitId, AdSimulator? simulator = null) : base(unitId, simulator)
    {
    }

    /// <summary>Raised when the video played to its end.</summary>
    public event Action? EarnedReward;

    private protected override bool Present(AdCreative ad, Action closed) =>
        Simulator.Overlay.ShowVideo(ad, Simulator.Settings.VideoSeconds, () => EarnedReward?.Invoke(), _ => closed());
}
