using System.Numerics;
using Yearbook.Platform;

namespace Yearbook.Game.Activities.WaterGun;

/// <summary>
/// The sign over a sprayed character's head that the water lands: a ring of spray that pops up when a stream hits
/// and pulses while it keeps hitting, then shrinks away a moment after the water stops.
/// </summary>
public sealed class SprayHitMarker : Component
{
    /// <summary>How long the marker lingers after the last hit, seconds.</summary>
    public const float Linger = 0.35f;

    /// <summary>The target whose hits it shows.</summary>
    public SprayTarget? target;

    /// <summary>The marker's piece (hidden while nothing hits).</summary>
    public Transform? marker;

    private Vector3 _scale;
    private float _shown;
    private float _phase;

    /// <summary>True while the marker shows.</summary>
    public bool Showing => marker is { Object.ActiveSelf: true };

    /// <inheritdoc />
    protected override void OnStart()
    {
        if (marker == null) return;
        _scale = marker.LocalScale;
        marker.Object.SetActive(false);
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (target == null || marker == null) return;
        var dt = Engine.Time.DeltaTime;
        _shown = target.IsSprayed ? Linger : MathF.Max(0, _shown - dt);
        var show = _shown > 0;
        if (show != marker.Object.ActiveSelf) marker.Object.SetActive(show);
        if (!show) return;
        _phase = (_phase + dt * 6f) % MathF.Tau;
        var grow = _shown / Linger;
        marker.LocalScale = _scale * (0.4f + 0.6f * grow) * (1f + 0.15f * MathF.Sin(_phase));
        marker.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, _phase * 0.5f);
    }
}
