using System.Collections;
using Yearbook.Platform;

namespace Yearbook.Game.Player;

/// <summary>
/// Switches a trigger on 0.7 s after its own object comes on, and off at once with it. Switched off before the
/// 0.7 s are up, the pending switch-on is dropped, so the trigger never appears under an inactive step.
/// </summary>
public sealed class DelayStart : Component
{
    /// <summary>Seconds between activation and the trigger coming on.</summary>
    public const float Delay = 0.7f;

    /// <summary>The trigger object.</summary>
    public SceneObject? _trigger;

    /// <summary>Switches the trigger on.</summary>
    public void TriggerOn() => _trigger?.SetActive(true);

    /// <inheritdoc />
    protected override void OnActivate() => StartRoutine(TriggerOnLater());

    /// <inheritdoc />
    protected override void OnDeactivate() => _trigger?.SetActive(false);

    // A routine ends with its object, which is what drops a pending switch-on.
    private IEnumerator TriggerOnLater()
    {
        yield return Wait.Seconds(Delay);
        TriggerOn();
    }
}
