using System.Numerics;

namespace Yearbook.Platform;

/// <summary>
/// Walks its object to a destination around the static obstacles, at a speed, turning towards where it goes,
/// and stops within the stopping distance. It walks on flat ground at its own height. It gives its object a
/// kinematic rigid body when there is none, so the triggers it walks into notice it.
/// </summary>
public sealed class NavigationAgent : Component
{
    private readonly List<Vector3> _corners = new();
    private int _next;
    private int _pathVersion = int.MinValue;
    private bool _hasDestination;

    /// <summary>Walking speed in metres per second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>Turning speed in degrees per second.</summary>
    public float AngularSpeed { get; set; } = 360f;

    /// <summary>How near the destination it stops.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>Radius of the agent's body, kept clear of obstacles.</summary>
    public float Radius { get; set; } = 0.3f;

    /// <summary>Height of the agent's body.</summary>
    public float Height { get; set; } = 1.8f;

    /// <summary>Whether it makes room for the other agents and the bodies of the crowd, and they for it.</summary>
    public bool Avoids { get; set; } = true;

    /// <summary>Whether it turns its object towards where it walks.</summary>
    public bool UpdateRotation { get; set; } = true;

    /// <summary>The point it walks to.</summary>
    public Vector3 Destination
    {
        get => _destination;
        set => SetDestination(value);
    }
    private Vector3 _destination;

    /// <summary>When set it stands still, keeping its path; clearing it walks on.</summary>
    public bool IsStopped { get; set; }

    /// <summary>True while it has a path it has not finished.</summary>
    public bool HasPath { get; private set; }

    /// <summary>True when the last path reaches the destination itself (not just the nearest reachable point).</summary>
    public bool PathReachesDestination { get; private set; }

    /// <summary>Distance left along the path (straight distance to the destination once arrived).</summary>
    public float RemainingDistance { get; private set; }

    /// <summary>Velocity of the last frame.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>The path's turning points still ahead, the last one being the end.</summary>
    public IReadOnlyList<Vector3> Corners => _corners;

    /// <summary>Index of the next corner in <see cref="Corners"/>.</summary>
    public int NextCorner => _next;

    /// <summary>Sends the agent to a point; false when no path can be found from here.</summary>
    public bool SetDestination(Vector3 point)
    {
        var world = Object.Host.Navigation;
        var cell = world.CellSize;
        if (HasPath && _corners.Count > 0 && _pathVersion == Object.Host.Physics.StaticVersion &&
            Flat(point - _destination).Length() < cell * 0.5f && PathReachesDestination)
        {
            // A destination that barely moved (a followed target) keeps the path and moves its end.
            _destination = point;
            _corners[^1] = new Vector3(point.X, Transform.Position.Y, point.Z);
            RemainingDistance = PathLength();
            return true;
        }
        _destination = point;
        _hasDestination = true;
        return Repath();
    }

    /// <summary>Stops walking (<see cref="IsStopped"/>).</summary>
    public void Stop() => IsStopped = true;

    /// <summary>Walks on after a stop.</summary>
    public void Resume() => IsStopped = false;

    /// <summary>Forgets the path and the destination.</summary>
    public void ResetPath()
    {
        _corners.Clear();
        _next = 0;
        HasPath = false;
        _hasDestination = false;
        RemainingDistance = 0;
        Velocity = Vector3.Zero;
    }

    /// <summary>Puts the agent at a point at once, forgetting its path.</summary>
    public void Warp(Vector3 position)
    {
        Transform.Position = position;
        ResetPath();
    }

    private bool Repath()
    {
        var pos = Transform.Position;
        var found = Object.Host.Navigation.FindPath(pos, _destination, Radius, Height, _corners);
        _pathVersion = Object.Host.Physics.StaticVersion;
        _next = 0;
        if (!found)
        {
            HasPath = false;
            PathReachesDestination = false;
            RemainingDistance = Flat(_destination - pos).Length();
            return false;
        }
        PathReachesDestination = Flat(_corners[^1] - _destination).Length() < 1e-3f;
        RemainingDistance = PathLength();
        HasPath = RemainingDistance > StoppingDistance;
        return true;
    }

    private float PathLength()
    {
        var from = Transform.Position;
        var total = 0f;
        for (var i = _next; i < _corners.Count; i++)
        {
            total += Flat(_corners[i] - from).Length();
            from = _corners[i];
        }
        return total;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);

    // Steps out of the others' room, a bit each frame so it looks like a sidestep, and out of a kept-clear place at
    // once; only onto open ground. Its goal inside a kept-clear place is as near as it gets: it stops at the edge.
    private void MakeRoom(float dt)
    {
        if (!Avoids) return;
        var world = Object.Host.Navigation;
        world.Crowd.Separation(this, Transform.Position, _destination, out var sidestep, out var keepOff, out var goalKeptClear);
        if (sidestep.LengthSquared() < 1e-8f && keepOff.LengthSquared() < 1e-8f) return;
        var step = sidestep * MathF.Min(1f, SidestepRate * dt);
        var most = MathF.Max(Speed, 1f) * dt;
        if (step.Length() > most) step = Vector3.Normalize(step) * most;
        step += keepOff;
        // Pushed straight back against where it walks, it would stand there for good: it steps round to its right.
        var walking = Flat(Velocity);
        if (walking.LengthSquared() > 1e-6f && Vector3.Dot(step, walking) < -0.5f * step.Length() * walking.Length())
        {
            var right = Vector3.Normalize(new Vector3(walking.Z, 0, -walking.X));
            step += right * (Speed * dt * 0.8f);
        }
        var pos = Transform.Position;
        foreach (var tryStep in (ReadOnlySpan<Vector3>)[step, new Vector3(step.X, 0, 0), new Vector3(0, 0, step.Z)])
        {
            if (tryStep.LengthSquared() < 1e-8f || !world.IsWalkable(pos + tryStep, Radius, Height)) continue;
            Transform.Position = pos + tryStep;
            break;
        }
        if (!HasPath) return;
        if (goalKeptClear)
        {
            HasPath = false;
            RemainingDistance = StoppingDistance;
            return;
        }
        RemainingDistance = _next < _corners.Count ? PathLength() : Flat(_destination - Transform.Position).Length();
    }

    // Share of the overlap an agent steps out of per second.
    private const float SidestepRate = 8f;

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
    protected internal override void OnActivate() => Object.Host.Navigation.Crowd.Join(this);

    /// <inheritdoc />
    protected internal override void OnDeactivate() => Object.Host.Navigation.Crowd.Leave(this);

    /// <inheritdoc />
    protected internal override void OnUpdate()
    {
        Velocity = Vector3.Zero;
        var dt = Object.Host.Time.DeltaTime;
        if (dt <= 0) return;
        if (!_hasDestination || (!HasPath && _pathVersion == Object.Host.Physics.StaticVersion) || IsStopped)
        {
            MakeRoom(dt);
            return;
        }
        if (_pathVersion != Object.Host.Physics.StaticVersion) Repath();
        if (!HasPath)
        {
            MakeRoom(dt);
            return;
        }
        var pos = Transform.Position;
        var start = pos;
        var budget = MathF.Min(Speed * dt, MathF.Max(0, RemainingDistance - StoppingDistance));
        while (budget > 1e-6f && _next < _corners.Count)
        {
            var target = new Vector3(_corners[_next].X, pos.Y, _corners[_next].Z);
            var d = Vector3.Distance(pos, target);
            if (d <= budget)
            {
                pos = target;
                budget -= d;
                _next++;
            }
            else
            {
                pos += (target - pos) / d * budget;
                budget = 0;
            }
        }
        Transform.Position = pos;
        Velocity = (pos - start) / dt;
        RemainingDistance = _next < _corners.Count ? PathLength() : Flat(_destination - pos).Length();
        if (RemainingDistance <= StoppingDistance + 1e-4f || _next >= _corners.Count) HasPath = false;
        if (UpdateRotation && Velocity.LengthSquared() > 1e-6f)
        {
            var want = MathUtil.LookRotation(Flat(Velocity), Vector3.UnitY);
            Transform.Rotation = MathUtil.RotateTowards(Transform.Rotation, want, AngularSpeed * dt);
        }
        MakeRoom(dt);
    }
}
