namespace Yearbook.Platform;

/// <summary>
/// Code attached to an animation state: told when an animator enters, plays and leaves the state. One behaviour
/// may serve several animators, so per-character state belongs on the animator's object, not here.
/// </summary>
public abstract class StateBehaviour
{
    /// <summary>Called when the state becomes the layer's current state.</summary>
    public virtual void OnStateEnter(Animator animator, AnimatorState state, int layer) { }

    /// <summary>Called each frame while the state is current, after its time advanced.</summary>
    public virtual void OnStateUpdate(Animator animator, AnimatorState state, int layer) { }

    /// <summary>Called when another state replaces it.</summary>
    public virtual void OnStateExit(Animator animator, AnimatorState state, int layer) { }
}
