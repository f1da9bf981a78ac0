using Yearbook.Game.Ads;
using Yearbook.Platform;

namespace Yearbook.Game.Player;

/// <summary>Runs calls each time its object is switched on or off; can also show or hide the banner.</summary>
public sealed class ActivationEventTrigger : Component
{
    /// <summary>Calls run each time the object becomes active.</summary>
    public SceneEvent onActivatedEvent = new();

    /// <summary>Calls run each time the object becomes inactive.</summary>
    public SceneEvent onDeactivatedEvent = new();

    /// <summary>Asks for the banner advertisement.</summary>
    public void ShowBanner() => AdMob_Korvane.RequestBanner();

    /// <summary>Hides the banner advertisement.</summary>
    public void HideBanner() => AdMob_Korvane.HideBanner();

    /// <inheritdoc />
    protected override void OnActivate() => onActivatedEvent.Invoke();

    /// <inheritdoc />
    protected override void OnDeactivate() => onDeactivatedEvent.Invoke();
}
