namespace Yearbook.Platform;

/// <summary>Which banner strip an ad occupies: each provider has its own at the bottom of the screen.</summary>
public enum AdSlot
{
    /// <summary>The ad network's banner at the very bottom.</summary>
    NetworkBanner,

    /// <summary>The mediation provider's standard banner, above the network's when both show.</summary>
    MediationBanner,
}
