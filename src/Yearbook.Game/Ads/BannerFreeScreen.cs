using Yearbook.Platform;

namespace Yearbook.Game.Ads;

/// <summary>
/// A screen that needs the bottom of the screen (a dialogue, a quiz, a shop, an end screen): while it shows, no
/// banner is drawn over it, and the banner comes back when it closes.
/// </summary>
public sealed class BannerFreeScreen : Component
{
    /// <summary>Puts the component on a screen once.</summary>
    public static void On(SceneObject screen)
    {
        if (screen.GetComponent<BannerFreeScreen>() == null) screen.AddComponent<BannerFreeScreen>();
    }

    /// <inheritdoc />
    protected override void OnActivate() => AdSimulator.Current.HoldBanners(this);

    /// <inheritdoc />
    protected override void OnDeactivate() => AdSimulator.Current.ReleaseBanners(this);

    /// <inheritdoc />
    protected override void OnDestroy() => AdSimulator.Current.ReleaseBanners(this);
}
