namespace Yearbook.Platform;

/// <summary>
/// A perspective camera looking along its object's forward axis. The enabled camera with the highest
/// depth that is active draws the scene.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 55f;

    /// <summary>Near clip distance.</summary>
    public float NearClip { get; set; } = 0.1f;

    /// <summary>Far clip distance: nothing beyond it is drawn.</summary>
    public float FarClip { get; set; } = 300f;

    /// <summary>Render layers drawn, one bit per layer (all by default).</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>Higher depth wins among active cameras.</summary>
    public int Depth { get; set; }

    /// <summary>The camera that draws now, or null.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? best = null;
            var list = Engine.Host.Cameras;
            for (var i = 0; i < list.Count; i++)
            {
                var c = list[i];
                if (!c.IsActiveAndEnabled) continue;
                if (best == null || c.Depth > best.Depth) best = c;
            }
            return best;
        }
    }

    /// <summary>
    /// Where a world point lands on a screen of that aspect (width ÷ height): x and y from 0 to 1 across and down
    /// the view, as drawn; false when the point is behind the camera (then the values point the way to turn).
    /// </summary>
    public bool WorldToViewport(System.Numerics.Vector3 world, float aspect, out System.Numerics.Vector2 viewport)
    {
        var local = System.Numerics.Vector3.Transform(world - Transform.Position,
            System.Numerics.Quaternion.Inverse(Transform.Rotation));
        // +Z is forward, +X right, +Y up in the camera's own frame.
        var tanY = MathF.Tan(FieldOfView * 0.5f * MathF.PI / 180f);
        var depth = MathF.Abs(local.Z) < 1e-4f ? 1e-4f : local.Z;
        var x = local.X / (depth * tanY * aspect);
        var y = local.Y / (depth * tanY);
        if (depth < 0) { x = -x; y = -y; }
        viewport = new System.Numerics.Vector2(0.5f + 0.5f * x, 0.5f - 0.5f * y);
        return depth > 0;
    }

    /// <summary>
    /// The ray through a viewport point (x and y from 0 to 1 across and down the view) on a screen of that aspect:
    /// it starts at the camera and points into the scene, the inverse of <see cref="WorldToViewport"/>.
    /// </summary>
    public (System.Numerics.Vector3 Origin, System.Numerics.Vector3 Direction) ViewportToRay(System.Numerics.Vector2 viewport,
        float aspect)
    {
        var tanY = MathF.Tan(FieldOfView * 0.5f * MathF.PI / 180f);
        var local = new System.Numerics.Vector3((viewport.X - 0.5f) * 2f * tanY * aspect, (0.5f - viewport.Y) * 2f * tanY, 1f);
        var dir = System.Numerics.Vector3.Normalize(System.Numerics.Vector3.Transform(local, Transform.Rotation));
        return (Transform.Position, dir);
    }

    /// <inheritdoc />
    protected internal override void OnActivate()
    {
        if (!Engine.Host.Cameras.Contains(this)) Engine.Host.Cameras.Add(this);
    }

    /// <inheritdoc />
    protected internal override void OnDeactivate() => Engine.Host.Cameras.Remove(this);
}
