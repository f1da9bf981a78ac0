namespace Yearbook.Platform;

/// <summary>
/// A layer of a controller: its states, the default one, transitions from any state, a weight and a mask of
/// the bones it moves. Layer 0 is the whole body; higher layers override the masked bones by their weight.
/// </summary>
public sealed class AnimatorLayer
{
    private readonly AnimatorController _controller;
    private readonly List<AnimatorState> _states = new();
    private readonly List<AnimatorTransition> _anyState = new();

    internal AnimatorLayer(AnimatorController controller, string name, float defaultWeight, bool[]? mask)
    {
        _controller = controller;
        Name = name;
        DefaultWeight = defaultWeight;
        Mask = mask;
    }

    /// <summary>The layer's name.</summary>
    public string Name { get; }

    /// <summary>Weight at start.</summary>
    public float DefaultWeight { get; }

    /// <summary>Which bones it moves (indexed by <see cref="HumanBone"/>); null for all.</summary>
    public bool[]? Mask { get; }

    /// <summary>The state it starts in: the first added unless set.</summary>
    public AnimatorState? DefaultState { get; set; }

    /// <summary>Its states.</summary>
    public IReadOnlyList<AnimatorState> States => _states;

    /// <summary>Transitions tested from whatever state is current, after the state's own.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => _anyState;

    internal List<AnimatorTransition> AnyStateList => _anyState;

    /// <summary>Adds a state with a clip (or none for an empty state).</summary>
    public AnimatorState AddState(string name, AnimationClip? clip, float speed = 1f)
    {
        if (FindState(name) != null) throw new InvalidOperationException($"Layer '{Name}' already has a state '{name}'.");
        var s = new AnimatorState(_controller, name, clip, speed);
        _states.Add(s);
        DefaultState ??= s;
        return s;
    }

    /// <summary>A state by name, or null.</summary>
    public AnimatorState? FindState(string name)
    {
        for (var i = 0; i < _states.Count; i++) if (_states[i].Name == name) return _states[i];
        return null;
    }

    /// <summary>Adds a transition from any state.</summary>
    public AnimatorTransition AddAnyStateTransition(AnimatorState destination, float duration = 0.25f)
    {
        var t = new AnimatorTransition(_controller, destination, duration);
        _anyState.Add(t);
        return t;
    }
}
