using System.Numerics;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Effects;

/// <summary>
/// A thing thrown into the air (a graduation cap): each time it is switched on it flies from where it was placed
/// with a launch speed, spinning, falls back under gravity and lies still on the floor.
/// </summary>
public sealed class TossedProp : Component
{
    private const float Gravity = 9.8f;

    private Vector3 _home;
    private Quaternion _homeTurn;
    private Vector3 _velocity;
    private float _turned;
    private bool _placed;

    /// <summary>The speed it leaves the hand with.</summary>
    public Vector3 launch = new(0, 6, 0);

    /// <summary>Degrees per second it spins about its own up axis.</summary>
    public float spin = 400;

    /// <summary>Height of the floor it comes down on.</summary>
    public float floor;

    /// <inheritdoc />
    protected override void OnActivate()
    {
        if (!_placed)
        {
            _home = Transform.Position;
            _homeTurn = Transform.Rotation;
            _placed = true;
        }
        Transform.Position = _home;
        Transform.Rotation = _homeTurn;
        _velocity = launch;
        _turned = 0;
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var dt = Engine.Time.DeltaTime;
        var p = Transform.Position;
        if (p.Y <= floor && _velocity.Y <= 0) return;
        _velocity.Y -= Gravity * dt;
        p += _velocity * dt;
        if (p.Y < floor) p.Y = floor;
        Transform.Position = p;
        _turned += spin * dt;
        Transform.Rotation = _homeTurn * MathUtil.FromEuler(20, _turned, 0);
    }
}
