using Yearbook.Platform;

namespace Yearbook.Bench.Desktop;

/// <summary>Turns its object about one of its own axes (the vertical by default), so it moves every frame.</summary>
public sealed class Spin : Component
{
    /// <summary>Degrees a second.</summary>
    public float Speed { get; set; } = 30;

    /// <summary>The object's own axis it turns about.</summary>
    public System.Numerics.Vector3 Axis { get; set; } = System.Numerics.Vector3.UnitY;

    /// <inheritdoc />
    protected override void OnUpdate() => Transform.Rotate(Axis, Speed * Engine.Time.DeltaTime);
}
