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

    /// <summary>Layers it avoids.</summary>
    public int CollisionMask { get; set; } = PhysicsWorld.DefaultRaycastLayers;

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
        if (s.FollowTargetYaw)
        {
            var want = Target.EulerAngles.Y + s.YawOffset;
            Yaw = _snap ? want : Yaw + MathUtil.Wrap180(want - Yaw) * t;
            Pitch += (s.Pitch - Pitch) * t;
        }
        else
        {
            var look = Object.Host.Input.Actions.Look;
            Yaw = MathUtil.Wrap360(Yaw + look.X * s.LookSensitivity);
            Pitch = Math.Clamp(Pitch + look.Y * s.LookSensitivity, s.MinPitch, s.MaxPitch);
        }
        if (_snap)
        {
            Height = s.Height; Distance = s.Distance; RightOffset = s.RightOffset; FieldOfView = s.FieldOfView;
        }
        else
        {
            Height += (s.Height - Height) * t;
            Distance += (s.Distance - Distance) * t;
            RightOffset += (s.RightOffset - RightOffset) * t;
            FieldOfView += (s.FieldOfView - FieldOfView) * t;
        }
        _snap = false;

        var rot = MathUtil.FromEuler(Pitch, Yaw, 0);
        var forward = Vector3.Transform(Vector3.UnitZ, rot);
        var right = Vector3.Transform(Vector3.UnitX, rot);
        Pivot = Target.Position + Vector3.UnitY * Height + right * RightOffset;
        var distance = Distance;
        if (AvoidColliders && distance > 0.01f &&
            Object.Host.Physics.Raycast(Pivot, -forward, distance, out var hit, CollisionMask, false, Target.Object))
            distance = MathF.Max(0.1f, hit.Distance - 0.2f);
        Transform.Position = Pivot - forward * distance;
        Transform.Rotation = rot;
        if (_camera != null) _camera.FieldOfView = FieldOfView;
    }
}
