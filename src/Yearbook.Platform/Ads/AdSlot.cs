namespace Yearbook.Platform;

/// <summary>Which provider's banner an ad is; both use the one bottom strip, and at most one is drawn.</summary>
public enum AdSlot
{
    /// <summary>The ad network's banner at the very bottom.</summary>
    NetworkBanner,

    /// <summary>The mediation provider's standard banner, drawn only while no network banner exists.</summary>
    MediationBanner,
}
