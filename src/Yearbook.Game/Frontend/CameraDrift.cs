using System.Numerics;
using Yearbook.Platform;

namespace Yearbook.Game.Frontend;

/// <summary>Sways a backdrop camera slowly around its start, always looking at one point, so the menu feels alive.</summary>
public sealed class CameraDrift : Component
{
    private Vector3 _start;
    private float _time;

    /// <summary>The point the camera keeps looking at.</summary>
    public Vector3 target;

    /// <summary>How far it sways sideways and up, in metres.</summary>
    public Vector2 amplitude = new(1.6f, 0.35f);

    /// <summary>Seconds for one sway.</summary>
    public float period = 24f;

    /// <inheritdoc />
    protected override void OnStart()
    {
        _start = Transform.Position;
        Transform.LookAt(target);
    }

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        _time += Engine.Time.UnscaledDeltaTime;
        var phase = _time / period * MathF.Tau;
        Transform.Position = _start + new Vector3(MathF.Sin(phase) * amplitude.X, MathF.Sin(phase * 2f) * amplitude.Y, 0);
        Transform.LookAt(target);
    }
}
