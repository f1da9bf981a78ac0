using System.Numerics;

namespace Yearbook.Platform;

/// <summary>
/// Moves its object by physics each step: gravity, forces, drag, and collision against static colliders
/// (pushed out, velocity into the surface removed). It does not turn by physics. A kinematic body is moved by
/// code only, but its colliders still meet triggers and block other bodies.
/// </summary>
public sealed class Rigidbody : Component
{
    private float _mass = 1f;
    private Vector3 _force;
    internal bool InWorld;
    internal readonly List<Collider> Attached = new();

    /// <summary>Mass in kilograms (must be above 0).</summary>
    public float Mass
    {
        get => _mass;
        set => _mass = value > 1e-6f ? value : throw new ArgumentOutOfRangeException(nameof(value), "A mass must be above 0.");
    }

    /// <summary>Velocity in metres per second.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>Whether gravity pulls it.</summary>
    public bool UseGravity { get; set; } = true;

    /// <summary>Whether only code moves it (no gravity, forces or collision response); freezing it drops its speed.</summary>
    public bool IsKinematic
    {
        get => _kinematic;
        set
        {
            _kinematic = value;
            if (!value) return;
            // A frozen body that is let go again starts from rest, not with the speed it had.
            Velocity = Vector3.Zero;
            _force = Vector3.Zero;
        }
    }
    private bool _kinematic;

    /// <summary>
    /// Whether it keeps its height: it moves only across the ground, and whatever it runs into (a kerb, a step, a
    /// post) stops it or slides it sideways instead of lifting it over.
    /// </summary>
    public bool KeepHeight { get; set; }

    /// <summary>Linear drag: the share of velocity lost per second, roughly.</summary>
    public float Drag { get; set; }

    /// <summary>A force pushing it every step, in newtons.</summary>
    public Vector3 ConstantForce { get; set; }

    /// <summary>True when the last step ended with it resting on something below.</summary>
    public bool IsGrounded { get; internal set; }

    /// <summary>Applies a force or kick (see <see cref="ForceMode"/>); kinematic bodies ignore it.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic) return;
        switch (mode)
        {
            case ForceMode.Force: _force += force; break;
            case ForceMode.Acceleration: _force += force * _mass; break;
            case ForceMode.Impulse: Velocity += force / _mass; break;
            case ForceMode.VelocityChange: Velocity += force; break;
        }
    }

    /// <summary>Moves it to a world position (kinematic bodies and teleports).</summary>
    public void MovePosition(Vector3 position) => Transform.Position = position;

    /// <summary>Turns it to a world rotation.</summary>
    public void MoveRotation(Quaternion rotation) => Transform.Rotation = rotation;

    internal Vector3 TakeForce()
    {
        var f = _force;
        _force = Vector3.Zero;
        return f;
    }

    /// <inheritdoc />
    protected internal override void OnActivate() => Object.Host.Physics.Add(this);

    /// <inheritdoc />
    protected internal override void OnDeactivate()
    {
        _force = Vector3.Zero;
        Object.Host.Physics.Remove(this);
    }
}
