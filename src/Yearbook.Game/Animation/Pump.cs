using System.Numerics;
using Yearbook.Platform;

namespace Yearbook.Game.Animation;

/// <summary>
/// Moves its object up and down about where it was put, a few times and then still: the pumping of a handshake,
/// which the hands holding it follow through their reach.
/// </summary>
public sealed class Pump : Component
{
    /// <summary>How far up and down it goes, metres.</summary>
    public float amplitude = 0.05f;

    /// <summary>Pumps per second.</summary>
    public float frequency = 2.2f;

    /// <summary>How many pumps it makes each time it is switched on.</summary>
    public int pumps = 3;

    private Vector3 _rest;
    private float _time;

    /// <inheritdoc />
    protected override void OnStart() => _rest = Transform.LocalPosition;

    /// <inheritdoc />
    protected override void OnActivate() => _time = 0;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        _time += Engine.Time.DeltaTime;
        var phase = _time * frequency;
        var lift = phase < pumps ? MathF.Sin(phase * MathF.Tau) * amplitude : 0f;
        Transform.LocalPosition = _rest + new Vector3(0, lift, 0);
    }
}
