using Yearbook.Platform;

namespace Yearbook.Bench.Desktop;

/// <summary>Turns its object about the vertical axis, so every object moves every frame.</summary>
public sealed class Spin : Component
{
    /// <summary>Degrees a second.</summary>
    public float Speed { get; set; } = 30;

    /// <inheritdoc />
    protected override void OnUpdate() => Transform.Rotate(System.Numerics.Vector3.UnitY, Speed * Engine.Time.DeltaTime);
}
