using Yearbook.Game.Content.Fight;
using Yearbook.Platform;

namespace Yearbook.Game.Demo;

/// <summary>
/// Fights by itself through the buttons a player sees: taps GRAB when it shows, then taps PUSH! at a human rate
/// (never faster than <see cref="MaxTapsPerSecond"/> a second of real time, slow motion or not), and closes an
/// interstitial that covers the ring. The pause and end screens stay the user's.
/// </summary>
[UpdateOrder(UpdateOrderAttribute.Input - 10)]
public sealed class FightDemo : Component
{
    /// <summary>The fastest the demo taps.</summary>
    public const float MaxTapsPerSecond = 7.5f;

    private const string AdClose = "Ad Close";

    private readonly DemoView _view = new();
    private double _lastTap = double.NegativeInfinity;

    /// <inheritdoc />
    protected override void OnStart() => Log.Write("Demo: fighting through the grab and power buttons.");

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        _view.Step();
        if (DemoView.IsVisible(FightScreensBuilder.PauseScreen) || DemoView.IsVisible(FightScreensBuilder.CompleteScreen)
            || DemoView.IsVisible(FightScreensBuilder.GameOverScreen)) return;
        var now = Engine.Time.RealTimeSinceStartup;
        if (now - _lastTap < 1.0 / MaxTapsPerSecond) return;
        if (_view.Tap(AdClose) || _view.Tap(FightHudBuilder.GrabButton) || _view.Tap(FightHudBuilder.PowerButton)) _lastTap = now;
    }

    /// <inheritdoc />
    protected override void OnDestroy() => DemoView.ReleaseAll();
}
