using System.Numerics;
using Yearbook.Platform;

namespace Yearbook.Bench.Desktop;

/// <summary>Walks its character round a circle, facing the way it goes: fighters circling each other.</summary>
public sealed class Circler : Component
{
    /// <summary>Centre of the circle.</summary>
    public Vector3 Centre;

    /// <summary>Radius in metres.</summary>
    public float Radius { get; set; } = 1.5f;

    /// <summary>Where on the circle it starts, in radians.</summary>
    public float Angle { get; set; }

    /// <summary>Radians a second.</summary>
    public float Rate { get; set; } = 0.6f;

    /// <inheritdoc />
    protected override void OnStart() => GetComponent<Animator>()?.SetFloat("Speed", Radius * Rate);

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        Angle += Rate * Engine.Time.DeltaTime;
        Transform.Position = Centre + new Vector3(MathF.Cos(Angle), 0, MathF.Sin(Angle)) * Radius;
        var along = new Vector3(-MathF.Sin(Angle), 0, MathF.Cos(Angle));
        Transform.Rotation = MathUtil.LookRotation(along, Vector3.UnitY);
    }
}
