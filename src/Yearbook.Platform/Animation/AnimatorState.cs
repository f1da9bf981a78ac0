namespace Yearbook.Platform;

/// <summary>A named state of a layer: a clip (none for an empty state), its speed, transitions and behaviours.</summary>
public sealed class AnimatorState
{
    private readonly AnimatorController _controller;
    private readonly List<AnimatorTransition> _transitions = new();
    private readonly List<StateBehaviour> _behaviours = new();

    internal AnimatorState(AnimatorController controller, string name, AnimationClip? clip, float speed)
    {
        _controller = controller;
        Name = name;
        Clip = clip;
        Speed = speed;
    }

    /// <summary>The state's name, as <see cref="Animator.Play"/> uses it.</summary>
    public string Name { get; }

    /// <summary>The clip it plays; null for an empty state that leaves the layer below showing.</summary>
    public AnimationClip? Clip { get; }

    /// <summary>Playback speed multiplier.</summary>
    public float Speed { get; set; }

    /// <summary>Transitions out of it, tested in order.</summary>
    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    // The animator's own views, walked every frame without going through the interface.
    internal List<AnimatorTransition> TransitionList => _transitions;

    internal List<StateBehaviour> BehaviourList => _behaviours;

    /// <summary>Behaviours told of its enter, update and exit.</summary>
    public IReadOnlyList<StateBehaviour> Behaviours => _behaviours;

    /// <summary>Adds a transition to another state.</summary>
    public AnimatorTransition AddTransition(AnimatorState destination, float duration = 0.25f)
    {
        var t = new AnimatorTransition(_controller, destination, duration);
        _transitions.Add(t);
        return t;
    }

    /// <summary>Attaches a behaviour.</summary>
    public T AddBehaviour<T>(T behaviour) where T : StateBehaviour
    {
        _behaviours.Add(behaviour);
        return behaviour;
    }

    /// <inheritdoc />
    public override string ToString() => Name;
}
