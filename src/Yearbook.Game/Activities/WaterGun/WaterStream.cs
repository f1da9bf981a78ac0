using System.Numerics;
using Yearbook.Platform;

namespace Yearbook.Game.Activities.WaterGun;

/// <summary>
/// The stream seen: a jet of overlapping water segments along the spray's arc, thick at the nozzle and flowing
/// outwards, that breaks into droplets over its last stretch. The segments are made once by the gun's builder and
/// only moved here, so spraying allocates nothing.
/// </summary>
public sealed class WaterStream : Component
{
    /// <summary>The spray whose arc it follows.</summary>
    public WaterSpray? spray;

    /// <summary>The stream's pieces, unit capsules along their up axis.</summary>
    public Transform[] segments = [];

    /// <summary>Stream lengths flowed per second.</summary>
    public float flowRate = 1.6f;

    /// <summary>Thickness at the nozzle and at the far end, metres.</summary>
    public float nozzleThickness = 0.055f, endThickness = 0.065f;

    /// <summary>Share of the stream, from the nozzle, that is one unbroken jet.</summary>
    public float unbroken = 0.6f;

    private float _phase;

    /// <summary>How far the flow has moved on, 0 to 1 of one segment's spacing.</summary>
    public float Phase => _phase;

    /// <inheritdoc />
    protected override void OnCreate() => spray ??= GetComponent<WaterSpray>();

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (spray == null || segments.Length == 0) return;
        var reach = spray.Reach;
        var n = segments.Length;
        _phase = (_phase + flowRate * n * Engine.Time.DeltaTime) % 1f;
        for (var i = 0; i < n; i++)
        {
            // Where along the stream the segment starts (0 nozzle, 1 landing), flowing outwards.
            var a = (i + _phase) / n;
            var broken = MathF.Max(0, (a - unbroken) / (1f - unbroken));
            // Unbroken, each overlaps the next; breaking up, they shrink to droplets with gaps between.
            var length = (1.35f - 1.0f * broken) / n;
            var s0 = a * reach;
            var s1 = MathF.Min(reach, (a + length) * reach);
            var p0 = spray.PointAt(s0);
            var p1 = spray.PointAt(MathF.Max(s1, s0 + 0.01f));
            var along = p1 - p0;
            var d = along.Length();
            var thick = nozzleThickness + (endThickness - nozzleThickness) * a;
            var t = segments[i];
            spray.Place(t, (p0 + p1) * 0.5f, MathUtil.FromUp(along / d));
            t.LocalScale = new Vector3(thick, d + thick, thick);
        }
    }
}
