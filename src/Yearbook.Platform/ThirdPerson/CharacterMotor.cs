using System.Numerics;

namespace Yearbook.Platform;

/// <summary>
/// Moves a walking character from a two-axis input turned by a reference yaw (the camera's): walks or runs,
/// turns towards where it goes, falls under gravity and stands on the colliders below it (or on a flat ground
/// height). <see cref="StopMove"/> holds it in place and still; <see cref="LockRotation"/> keeps its facing.
/// A solid capsule on its object keeps it out of walls. It gives its object a kinematic rigid body when there is
/// none, so the triggers it walks into notice it.
/// </summary>
public sealed class CharacterMotor : Component
{
    private float _speed;
    private float _verticalSpeed;
    private Vector3 _lastDirection;
    private bool _jumpRequested;
    private CapsuleCollider? _capsule;

    /// <summary>Speeds while moving freely (turning towards the move).</summary>
    public MovementSpeed FreeSpeed { get; } = new();

    /// <summary>Speeds while strafing (facing the reference yaw).</summary>
    public MovementSpeed StrafeSpeed { get; } = new() { RunSpeed = 3f };

    /// <summary>Whether it strafes: faces the reference yaw and moves sideways.</summary>
    public bool IsStrafing { get; set; }

    /// <summary>Holds the character still: no movement and no turning, whatever the input says.</summary>
    public bool StopMove { get; set; }

    /// <summary>Keeps the character's facing while it moves.</summary>
    public bool LockRotation { get; set; }

    /// <summary>Move input: x right, y forward, length up to 1.</summary>
    public Vector2 MoveInput { get; set; }

    /// <summary>Yaw in degrees the input is relative to (the camera's).</summary>
    public float ReferenceYaw { get; set; }

    /// <summary>The run switch (a held key or button).</summary>
    public bool IsRunning { get; set; }

    /// <summary>How fast speed changes, metres per second per second.</summary>
    public float Acceleration { get; set; } = 10f;

    /// <summary>Jump height in metres.</summary>
    public float JumpHeight { get; set; } = 1f;

    /// <summary>The ground height where no collider is below, or null to fall.</summary>
    public float? FlatGroundHeight { get; set; } = 0f;

    /// <summary>Ledges lower than this are stepped onto.</summary>
    public float StepHeight { get; set; } = 0.35f;

    /// <summary>How far below its feet it still sticks to the ground while walking.</summary>
    public float GroundSnapDistance { get; set; } = 0.3f;

    /// <summary>Layers it can stand on.</summary>
    public int GroundMask { get; set; } = PhysicsWorld.DefaultRaycastLayers;

    /// <summary>Speed for the animation: 0 idle, 0.5 walking, 1 running (smoothed).</summary>
    public float Speed01 { get; private set; }

    /// <summary>Horizontal speed in metres per second.</summary>
    public float Speed => _speed;

    /// <summary>True while it stands on the ground.</summary>
    public bool IsGrounded { get; private set; } = true;

    /// <summary>Velocity of the last frame.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Jumps if standing on the ground and free to move; true when it jumped.</summary>
    public bool Jump()
    {
        if (!IsGrounded || StopMove) return false;
        _jumpRequested = true;
        return true;
    }

    /// <inheritdoc />
    protected internal override void OnCreate()
    {
        if (Object.GetComponentInParent<Rigidbody>() == null)
        {
            var body = Object.AddComponent<Rigidbody>();
            body.IsKinematic = true;
            body.UseGravity = false;
        }
    }

    /// <inheritdoc />
    protected internal override void OnActivate()
    {
        _speed = 0;
        _verticalSpeed = 0;
        Velocity = Vector3.Zero;
        // The walkers of the navigation grid step out of the way of whoever this motor walks.
        Object.Host.Navigation.Crowd.KeepClear(Transform, BodyRadius);
    }

    /// <inheritdoc />
    protected internal override void OnDeactivate() => Object.Host.Navigation.Crowd.Release(Transform);

    /// <summary>Room the walked body takes among the walkers of the navigation grid, metres.</summary>
    public float BodyRadius { get; set; } = 0.3f;

    /// <inheritdoc />
    protected internal override void OnUpdate()
    {
        var dt = Object.Host.Time.DeltaTime;
        if (dt <= 0) return;
        var start = Transform.Position;
        var pos = start;
        var set = IsStrafing ? StrafeSpeed : FreeSpeed;
        var input = StopMove ? Vector2.Zero : MoveInput;
        var m = MathF.Min(1f, input.Length());
        var walkOnly = set.WalkByDefault && !IsRunning;
        var targetSpeed = m * (walkOnly ? set.WalkSpeed : set.RunSpeed);
        var targetAnim = walkOnly ? m * 0.5f : m;
        if (StopMove) _speed = 0;
        else _speed = MathUtil.MoveTowards(_speed, targetSpeed, Acceleration * dt);
        Speed01 = MathUtil.MoveTowards(Speed01, targetAnim, 4f * dt);
        if (m > 0.01f)
        {
            var yaw = MathUtil.FromEuler(0, ReferenceYaw, 0);
            _lastDirection = Vector3.Normalize(Vector3.Transform(new Vector3(input.X, 0, input.Y), yaw));
        }
        if (!StopMove && !LockRotation)
        {
            Quaternion? face = IsStrafing ? MathUtil.FromEuler(0, ReferenceYaw, 0)
                : m > 0.01f ? MathUtil.LookRotation(_lastDirection, Vector3.UnitY) : null;
            if (face.HasValue) Transform.Rotation = MathUtil.RotateTowards(Transform.Rotation, face.Value, set.RotationSpeed * dt);
        }
        pos += _lastDirection * (_speed * dt);
        pos = KeepOutOfWalls(pos);

        var wasGrounded = IsGrounded;
        if (_jumpRequested)
        {
            _jumpRequested = false;
            _verticalSpeed = MathF.Sqrt(2f * MathF.Abs(Object.Host.Physics.Gravity.Y) * JumpHeight);
            wasGrounded = false;
        }
        else if (wasGrounded && _verticalSpeed < 0) _verticalSpeed = 0;
        _verticalSpeed += Object.Host.Physics.Gravity.Y * dt;
        var fall = -_verticalSpeed * dt;
        pos.Y += _verticalSpeed * dt;
        IsGrounded = false;
        if (_verticalSpeed <= 0 && FindGround(pos, fall, wasGrounded, out var groundY))
        {
            pos.Y = groundY;
            _verticalSpeed = 0;
            IsGrounded = true;
        }
        Transform.Position = pos;
        Velocity = (pos - start) / dt;
    }

    private Vector3 KeepOutOfWalls(Vector3 pos)
    {
        _capsule ??= GetComponent<CapsuleCollider>();
        if (_capsule == null || _capsule.IsTrigger || !_capsule.IsActiveAndEnabled) return pos;
        Transform.Position = pos;
        var push = Object.Host.Physics.Depenetrate(_capsule, Object, pos.Y + StepHeight);
        // Floors are the ground's business; only walls push sideways.
        push.Y = 0;
        return pos + push;
    }

    private bool FindGround(Vector3 pos, float fall, bool wasGrounded, out float groundY)
    {
        var reach = StepHeight + MathF.Max(0, fall) + (wasGrounded ? GroundSnapDistance : 0.01f);
        var from = new Vector3(pos.X, pos.Y + StepHeight + MathF.Max(0, fall), pos.Z);
        groundY = float.MinValue;
        if (Object.Host.Physics.Raycast(from, -Vector3.UnitY, reach + StepHeight, out var hit, GroundMask, false, Object) &&
            hit.Distance > 0 && hit.Point.Y >= pos.Y - (wasGrounded ? GroundSnapDistance : 0.01f) - 1e-4f)
            groundY = hit.Point.Y;
        if (FlatGroundHeight is { } flat && pos.Y <= flat + (wasGrounded ? GroundSnapDistance : 0.01f) && flat > groundY)
            groundY = flat;
        return groundY > float.MinValue;
    }
}
