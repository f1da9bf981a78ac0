using Yearbook.Platform;

namespace Yearbook.Game.Animation;

/// <summary>
/// Blends a character's second animation layer (the one that overrides part of the body, layer 1) in or out.
/// Each frame the blend's progress grows by frame time × <see cref="_speed"/> and the layer weight moves that
/// fraction of the way to its goal; it lands on the goal in the frame the progress passes 1 (about 1.33 s at
/// the default speed). Blends started while one runs share the progress, so they speed each other up.
/// </summary>
public sealed class AnimatorMasking : Component
{
    /// <summary>The character's animation controller; the one on the same object unless a builder sets another.</summary>
    public Animator? characterAnimator;

    /// <summary>Progress per second of a blend.</summary>
    public float _speed = 0.75f;

    /// <summary>Progress of the running blend, 0 to 1; back to 0 when it ends.</summary>
    public float _fraction;

    /// <summary>The layer this component blends.</summary>
    public const int MaskedLayer = 1;

    // The blends running, by goal, in the order they started. A fight's looping clips ask for one on every loop,
    // so they are stepped here each frame rather than each made a routine (which allocates).
    private readonly List<int> _goals = new(4);
    private int _addedFrame = -1;
    private int _addedCount;

    /// <summary>Blends the layer towards 1 (apply it) or 0 (release it).</summary>
    public void SetAnimatorMasking(int weightValue)
    {
        if (!IsActiveAndEnabled) return;
        // A blend takes its first step at once, like a routine running up to its first wait.
        if (!Step(weightValue)) return;
        var frame = Engine.Time.FrameCount;
        if (_addedFrame != frame) _addedCount = 0;
        _addedFrame = frame;
        _addedCount++;
        _goals.Add(weightValue);
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        // Blends that began this frame took their step already.
        var fresh = _addedFrame == Engine.Time.FrameCount ? _addedCount : 0;
        var older = _goals.Count - fresh;
        var kept = 0;
        for (var i = 0; i < _goals.Count; i++)
        {
            if (i >= older || Step(_goals[i])) _goals[kept++] = _goals[i];
        }
        _goals.RemoveRange(kept, _goals.Count - kept);
    }

    /// <inheritdoc />
    protected override void OnDeactivate()
    {
        // Switched off, the blends end where they are, as routines of an inactive object do.
        _goals.Clear();
        _addedCount = 0;
    }

    // One frame of a blend towards its goal; false when it has ended.
    private bool Step(int weightValue)
    {
        if (_fraction >= 1f)
        {
            _fraction = 0f;
            return false;
        }
        _fraction += Engine.Time.DeltaTime * _speed;
        if (characterAnimator is { } a)
        {
            var from = a.GetLayerWeight(MaskedLayer);
            a.SetLayerWeight(MaskedLayer, from + (weightValue - from) * Math.Clamp(_fraction, 0f, 1f));
        }
        return true;
    }

    /// <inheritdoc />
    protected override void OnCreate() => characterAnimator ??= GetComponent<Animator>();
}
