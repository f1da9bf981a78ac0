using System.Collections;
using Yearbook.Platform;

namespace Yearbook.Game.Player;

/// <summary>
/// One step of a scripted chain: runs its calls after a delay or once its flag turns true, then switches its
/// own object off. Switching the object off sooner cancels the waiting step, and of two launches only the
/// first to finish runs the calls (it switches the object off, which ends the other).
/// </summary>
public sealed class GenericActions : Component
{
    /// <summary>The step's calls.</summary>
    public SceneEvent CustomEvent = new();

    /// <summary>Set from outside (an animation, another step) to release <see cref="LaunchFlagEvent"/>.</summary>
    public bool flag;

    /// <summary>Runs the calls after the delay.</summary>
    public void LaunchEvent(float delayToLaunch) => StartRoutine(WaitForTheEvent(delayToLaunch));

    /// <summary>Runs the calls once the flag is set.</summary>
    public void LaunchFlagEvent() => StartRoutine(WaitForTheFlagEvent());

    private IEnumerator WaitForTheEvent(float delay)
    {
        yield return Wait.Seconds(delay);
        Fire();
    }

    private IEnumerator WaitForTheFlagEvent()
    {
        yield return Wait.Until(() => flag);
        Fire();
    }

    private void Fire()
    {
        CustomEvent.Invoke();
        Object.SetActive(false);
    }
}
