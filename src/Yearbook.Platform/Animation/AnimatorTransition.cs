namespace Yearbook.Platform;

/// <summary>
/// A move from one state (or from any state) to another: taken when all its conditions hold and, with an exit
/// time, once the source state has played that fraction of its clip; it crossfades over its duration.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly AnimatorController _controller;
    private readonly List<AnimatorCondition> _conditions = new();

    internal AnimatorTransition(AnimatorController controller, AnimatorState destination, float duration)
    {
        _controller = controller;
        Destination = destination;
        Duration = duration;
    }

    /// <summary>The state it leads to.</summary>
    public AnimatorState Destination { get; }

    /// <summary>Crossfade length in seconds.</summary>
    public float Duration { get; set; }

    /// <summary>Whether it waits for <see cref="ExitTime"/>.</summary>
    public bool HasExitTime { get; set; }

    /// <summary>Fraction of the source clip (1 = its end) before which it is not taken.</summary>
    public float ExitTime { get; set; } = 1f;

    /// <summary>For transitions from any state: whether it may restart the state it leads to.</summary>
    public bool CanTransitionToSelf { get; set; }

    /// <summary>Its conditions, all of which must hold.</summary>
    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;

    internal List<AnimatorCondition> ConditionList => _conditions;

    /// <summary>Adds a condition on a declared parameter.</summary>
    public AnimatorTransition When(string parameter, AnimatorConditionMode mode, float threshold = 0)
    {
        var index = _controller.ParameterIndex(parameter);
        if (index < 0) throw new InvalidOperationException($"Controller '{_controller.Name}' has no parameter '{parameter}'.");
        _conditions.Add(new AnimatorCondition(index, mode, threshold));
        return this;
    }

    /// <summary>Makes it wait until the source state has played the given fraction of its clip.</summary>
    public AnimatorTransition AfterExitTime(float exitTime)
    {
        HasExitTime = true;
        ExitTime = exitTime;
        return this;
    }
}
