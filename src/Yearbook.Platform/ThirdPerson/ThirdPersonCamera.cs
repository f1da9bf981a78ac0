using System.Numerics;

namespace Yearbook.Platform;

/// <summary>
/// Follows a target from behind at a named <see cref="CameraState"/>, turned by look input (a drag outside the
/// widgets, the right stick), blending smoothly when the state changes. It pulls in closer rather than pass
/// through the static colliders between it and the target. Sits on the camera's object, after everything moved.
/// </summary>
public sealed class ThirdPersonCamera : Component
{
    private readonly List<CameraState> _states = new() { new CameraState(DefaultStateName) };
    private bool _snap = true;
    private Camera? _camera;

    /// <summary>The state every camera has.</summary>
    public const string DefaultStateName = "Default";

    /// <summary>What it follows.</summary>
    public Transform? Target { get; set; }

    /// <summary>The named states, the first being "Default".</summary>
    public IReadOnlyList<CameraState> States => _states;

    /// <summary>The state it is in or blending to.</summary>
    public CameraState CurrentState { get; private set; } = null!;

    /// <summary>How quickly a blend closes in, per second (about 95 % after 3 / BlendSpeed seconds).</summary>
    public float BlendSpeed { get; set; } = 4f;

    /// <summary>Whether it avoids passing through static colliders.</summary>
    public bool AvoidColliders { get; set; } = true;

    /// <summary>The space that places it (keeps it in a room), or null to place it by the colliders alone.</summary>
    public ICameraSpace? Space { get; set; }

    /// <summary>How many times it turned of its own accord (see <see cref="TurnUnasked"/>).</summary>
    public int UnaskedTurns { get; private set; }

    /// <summary>
    /// Turns the view without the player asking (away from a wall): the stick keeps its meaning until let go,
    /// so the character walks on the way she was going.
    /// </summary>
    public void TurnUnasked(float yaw)
    {
        Yaw = MathUtil.Wrap360(yaw);
        UnaskedTurns++;
    }

    /// <summary>Whether it is put in place at once this frame (no blending), as after a cut or a new state.</summary>
    public bool IsSnapping { get; private set; }

    /// <summary>Whether look input (a drag, the right stick) moved it this frame.</summary>
    public bool IsBeingLooked { get; private set; }

    /// <summary>Layers it avoids.</summary>
    public int CollisionMask { get; set; } = PhysicsWorld.DefaultRaycastLayers;

    /// <summary>Multiplies every state's look sensitivity (the player's setting).</summary>
    public float SensitivityScale { get; set; } = 1f;

    /// <summary>Turns the vertical look around (the player's setting).</summary>
    public bool InvertY { get; set; }

    /// <summary>Seconds without look input after which the camera drifts back behind a moving target.</summary>
    public float SettleAfter { get; set; } = 3f;

    /// <summary>Closest the camera comes to the pivot; nearer, it would be inside the character's head.</summary>
    public float MinDistance { get; set; } = 0.75f;

    /// <summary>Lowest the camera goes over the target's feet, so it never looks from under the floor.</summary>
    public float MinHeightAboveTarget { get; set; } = 0.35f;

    private float _sinceLook;
    private float _lookYaw;
    private float _lookPitch;

    /// <summary>How far round a followed target the player may look by dragging, degrees either way.</summary>
    public const float MaxLookAround = 160f;

    /// <summary>Degrees the view is turned away from straight behind a followed target by dragging.</summary>
    public float LookAroundYaw => _lookYaw;

    /// <summary>Turn around the target, degrees.</summary>
    public float Yaw { get; set; }

    /// <summary>Tilt, degrees, positive looking down.</summary>
    public float Pitch { get; set; }

    /// <summary>Pivot height now (blended).</summary>
    public float Height { get; private set; }

    /// <summary>Distance now (blended, before pulling in for colliders).</summary>
    public float Distance { get; private set; }

    /// <summary>Side offset now (blended).</summary>
    public float RightOffset { get; private set; }

    /// <summary>Field of view now (blended).</summary>
    public float FieldOfView { get; private set; }

    /// <summary>The point looked at this frame.</summary>
    public Vector3 Pivot { get; private set; }

    /// <summary>How far above the picture's middle the pivot sits now, blended toward the state's.</summary>
    public float ScreenRaise { get; private set; }

    /// <summary>Creates the default state's camera.</summary>
    public ThirdPersonCamera() => CurrentState = _states[0];

    /// <summary>The default state (its values may be changed).</summary>
    public CameraState DefaultState => _states[0];

    /// <summary>Adds a state (or returns the one of that name) to be asked for by name.</summary>
    public CameraState AddState(string name)
    {
        var found = FindState(name);
        if (found != null) return found;
        var s = new CameraState(name);
        _states.Add(s);
        return s;
    }

    /// <summary>The state of that name, or null.</summary>
    public CameraState? FindState(string name)
    {
        for (var i = 0; i < _states.Count; i++) if (_states[i].Name == name) return _states[i];
        return null;
    }

    /// <summary>Goes to a named state, blending or at once; an unknown name is logged and changes nothing.</summary>
    public bool ChangeState(string name, bool smooth = true)
    {
        var s = FindState(name);
        if (s == null)
        {
            Log.Write($"Camera state '{name}' does not exist on '{Object.Name}'.");
            return false;
        }
        CurrentState = s;
        if (!smooth)
        {
            Pitch = s.Pitch;
            _snap = true;
        }
        return true;
    }

    /// <summary>Puts the camera at its state's placement at once on the next late update.</summary>
    public void Snap() => _snap = true;

    /// <inheritdoc />
    protected internal override void OnCreate()
    {
        _camera = GetComponent<Camera>();
        Pitch = CurrentState.Pitch;
    }

    /// <inheritdoc />
    protected internal override void OnActivate() => _snap = true;

    /// <inheritdoc />
    protected internal override void OnLateUpdate()
    {
        if (Target == null || Target.Object.IsDestroyed) return;
        var s = CurrentState;
        var dt = Object.Host.Time.UnscaledDeltaTime;
        var t = _snap ? 1f : 1f - MathF.Exp(-BlendSpeed * dt);
        IsSnapping = _snap;
        if (s.FollowTargetYaw)
        {
            // Dragging looks round the vehicle; let go, it swings back behind it after a while.
            var look = s.LookAround ? Object.Host.Input.Actions.Look : Vector2.Zero;
            var k = s.LookSensitivity * SensitivityScale;
            if (_snap || !s.LookAround) _lookYaw = _lookPitch = 0;
            IsBeingLooked = look != Vector2.Zero;
            if (IsBeingLooked)
            {
                _lookYaw = Math.Clamp(_lookYaw + look.X * k, -MaxLookAround, MaxLookAround);
                _lookPitch = Math.Clamp(_lookPitch + (InvertY ? -look.Y : look.Y) * k, s.MinPitch - s.Pitch, s.MaxPitch - s.Pitch);
                _sinceLook = 0;
            }
            else if ((_sinceLook += dt) > SettleAfter)
            {
                var back = MathF.Exp(-2f * dt);
                _lookYaw *= back;
                _lookPitch *= back;
            }
            var want = Target.EulerAngles.Y + s.YawOffset + _lookYaw;
            Yaw = _snap ? want : Yaw + MathUtil.Wrap180(want - Yaw) * t;
            Pitch += (s.Pitch + _lookPitch - Pitch) * t;
        }
        else
        {
            var look = Object.Host.Input.Actions.Look;
            var k = s.LookSensitivity * SensitivityScale;
            Yaw = MathUtil.Wrap360(Yaw + look.X * k);
            Pitch = Math.Clamp(Pitch + (InvertY ? -look.Y : look.Y) * k, s.MinPitch, s.MaxPitch);
            // Left alone while she walks ahead, it settles gently behind her; it never swings while being steered,
            // and not while she goes sideways, where turning would bend her path.
            IsBeingLooked = look != Vector2.Zero;
            _sinceLook = IsBeingLooked ? 0f : _sinceLook + dt;
            var move = Object.Host.Input.Actions.Move;
            if (_sinceLook > SettleAfter && move.Y > 0.7f && MathF.Abs(move.X) < 0.35f && TargetIsMoving(dt))
                Yaw = MathUtil.Wrap360(Yaw + MathUtil.Wrap180(Target.EulerAngles.Y - Yaw) * (1f - MathF.Exp(-0.8f * dt)));
        }
        if (_snap)
        {
            Height = s.Height; Distance = s.Distance; RightOffset = s.RightOffset; FieldOfView = s.FieldOfView;
            ScreenRaise = s.ScreenRaise;
        }
        else
        {
            Height += (s.Height - Height) * t;
            Distance += (s.Distance - Distance) * t;
            RightOffset += (s.RightOffset - RightOffset) * t;
            FieldOfView += (s.FieldOfView - FieldOfView) * t;
            ScreenRaise += (s.ScreenRaise - ScreenRaise) * t;
        }
        _snap = false;

        var rot = MathUtil.FromEuler(Pitch, Yaw, 0);
        var forward = Vector3.Transform(Vector3.UnitZ, rot);
        var right = Vector3.Transform(Vector3.UnitX, rot);
        Pivot = Target.Position + Vector3.UnitY * Height + right * RightOffset;
        if (Space != null)
        {
            Space.Place(this, Pivot, forward, right, Distance, out var placed, out var lookAt);
            Transform.Position = placed;
            var view = lookAt - placed;
            Transform.Rotation = Raised(view.LengthSquared() > 1e-6f ? MathUtil.LookRotation(view, Vector3.UnitY) : rot);
            if (_camera != null) _camera.FieldOfView = FieldOfView;
            return;
        }
        var distance = Distance;
        if (AvoidColliders && distance > 0.01f)
        {
            // From the pivot and from either side of it, so a wall edge or a low wall top is caught too.
            distance = Unblocked(Pivot, -forward, distance);
            distance = Unblocked(Pivot + right * 0.25f, -forward, distance);
            distance = Unblocked(Pivot - right * 0.25f, -forward, distance);
        }
        var position = Pivot - forward * MathF.Max(distance, MathF.Min(MinDistance, Distance));
        // Pulled in close by a wall, look over her head rather than from inside it.
        if (distance < MinDistance) position.Y += (MinDistance - distance) * 0.8f;
        var floor = Target.Position.Y + MinHeightAboveTarget;
        if (position.Y < floor) position.Y = floor;
        Transform.Position = position;
        Transform.Rotation = Raised(rot);
        if (_camera != null) _camera.FieldOfView = FieldOfView;
    }

    private Vector3 _lastTargetPosition;

    // Tipped down about its own right axis, so the pivot shows that share of half the height above the middle.
    private Quaternion Raised(Quaternion look)
    {
        if (ScreenRaise == 0) return look;
        var tilt = MathF.Atan(ScreenRaise * MathF.Tan(FieldOfView * 0.5f * MathUtil.Deg2Rad));
        return Quaternion.Concatenate(Quaternion.CreateFromAxisAngle(Vector3.UnitX, tilt), look);
    }

    private bool TargetIsMoving(float dt)
    {
        var p = Target!.Position;
        var moved = (p - _lastTargetPosition).LengthSquared() > 0.25f * dt * dt;
        _lastTargetPosition = p;
        return moved;
    }

    private float Unblocked(Vector3 from, Vector3 direction, float distance)
    {
        if (!Object.Host.Physics.Raycast(from, direction, distance, out var hit, CollisionMask, false, Target!.Object)) return distance;
        return MathF.Max(0.1f, hit.Distance - 0.25f);
    }
}
