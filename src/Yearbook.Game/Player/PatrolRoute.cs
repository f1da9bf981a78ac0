using System.Numerics;
using Yearbook.Platform;

namespace Yearbook.Game.Player;

/// <summary>
/// Walks a character up and down a route of points on its navigation agent, stopping a moment at each end to look
/// around. A scene call can send it off to a spot (<see cref="GoTo"/>); it tells when it gets there and walks its
/// route again when asked to (<see cref="Resume"/>).
/// </summary>
public sealed class PatrolRoute : Component
{
    private const float Arrived = 0.35f;

    private NavigationAgent? _agent;
    private Animator? _animator;
    private int _next;
    private float _waitFor;
    private bool _away;
    private bool _arrivedAway;

    /// <summary>The route's points, walked in order and back.</summary>
    public Vector3[] points = [];

    /// <summary>Seconds spent at each end of the route.</summary>
    public float pause = 2.5f;

    /// <summary>Walking speed in metres per second.</summary>
    public float speed = 1.5f;

    /// <summary>Called on arrival at the spot of a <see cref="GoTo"/>.</summary>
    public SceneEvent onArrivedAway = new();

    /// <summary>True while sent off the route.</summary>
    public bool IsAway => _away;

    /// <inheritdoc />
    protected override void OnStart()
    {
        _agent = GetComponent<NavigationAgent>();
        _animator = GetComponent<Animator>();
        if (_agent != null) _agent.Speed = speed;
        if (points.Length > 0) _agent?.SetDestination(points[0]);
    }

    /// <summary>Leaves the route for a spot, facing a way (yaw in degrees) on arrival.</summary>
    public void GoTo(Vector3 spot, float yawOnArrival)
    {
        _away = true;
        _arrivedAway = false;
        _awayYaw = yawOnArrival;
        _waitFor = 0;
        _agent?.SetDestination(spot);
    }

    private float _awayYaw;

    /// <summary>Walks the route again from its nearest end.</summary>
    public void Resume()
    {
        _away = false;
        _next = 0;
        if (points.Length > 0) _agent?.SetDestination(points[_next]);
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (_agent == null) return;
        _animator?.SetFloat("Speed", _agent.Velocity.Length());
        if (_away)
        {
            if (_arrivedAway || _agent.HasPath && _agent.RemainingDistance > Arrived) return;
            _arrivedAway = true;
            _agent.ResetPath();
            Transform.Rotation = MathUtil.FromEuler(0, _awayYaw, 0);
            onArrivedAway.Invoke();
            return;
        }
        if (points.Length == 0) return;
        if (_waitFor > 0)
        {
            _waitFor -= Engine.Time.DeltaTime;
            if (_waitFor <= 0) _agent.SetDestination(points[_next]);
            return;
        }
        if (_agent.HasPath && _agent.RemainingDistance > Arrived) return;
        _next = (_next + 1) % points.Length;
        _waitFor = pause;
        _agent.ResetPath();
    }
}
