namespace Yearbook.Platform;

/// <summary>Evaluates the animation controllers each frame and applies their IK goals.</summary>
public sealed class AnimationSystem
{
    private readonly List<Animator?> _animators = new();
    private bool _holes;

    // Made by the host only.
    internal AnimationSystem()
    {
    }

    /// <summary>Animators that exist (active or not).</summary>
    public int Count
    {
        get
        {
            var n = 0;
            foreach (var a in _animators) if (a != null) n++;
            return n;
        }
    }

    internal void Register(Animator animator) => _animators.Add(animator);

    internal void Unregister(Animator animator)
    {
        var i = _animators.IndexOf(animator);
        if (i < 0) return;
        // Emptied rather than removed: this can happen while the list is being walked.
        _animators[i] = null;
        _holes = true;
    }

    internal void Evaluate(float dt)
    {
        if (_holes)
        {
            _animators.RemoveAll(static a => a == null);
            _holes = false;
        }
        for (var i = 0; i < _animators.Count; i++)
        {
            var a = _animators[i];
            if (a != null && a.IsLive && a.Enabled) a.Evaluate(dt);
        }
    }

    internal void ApplyIK()
    {
        for (var i = 0; i < _animators.Count; i++)
        {
            var a = _animators[i];
            if (a != null && a.IsLive) a.SolveIK();
        }
    }
}
