using System.Numerics;
using Yearbook.Platform;

namespace Yearbook.Bench.Desktop;

/// <summary>
/// Walks (or rides) its object back and forth between two points at a speed, turning at each end, and keeps
/// the character's walk playing when it has an animator.
/// </summary>
public sealed class Pacer : Component
{
    private Animator? _animator;
    private bool _back;

    /// <summary>The two ends of the walk.</summary>
    public Vector3 From, To;

    /// <summary>Metres a second.</summary>
    public float Speed { get; set; } = 1.2f;

    /// <summary>The animator's "Speed" parameter while moving (0 leaves the animator alone).</summary>
    public float AnimationSpeed { get; set; } = 1.2f;

    /// <inheritdoc />
    protected override void OnStart()
    {
        _animator = GetComponent<Animator>();
        if (AnimationSpeed > 0) _animator?.SetFloat("Speed", AnimationSpeed);
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var target = _back ? From : To;
        var p = Transform.Position;
        var step = Speed * Engine.Time.DeltaTime;
        var left = target - p;
        if (left.Length() <= step)
        {
            Transform.Position = target;
            _back = !_back;
            return;
        }
        var dir = Vector3.Normalize(left);
        Transform.Position = p + dir * step;
        Transform.Rotation = MathUtil.LookRotation(dir, Vector3.UnitY);
    }
}
