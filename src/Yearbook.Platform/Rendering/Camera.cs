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

    /// <inheritdoc />
    protected internal override void OnActivate()
    {
        if (!Engine.Host.Cameras.Contains(this)) Engine.Host.Cameras.Add(this);
    }

    /// <inheritdoc />
    protected internal override void OnDeactivate() => Engine.Host.Cameras.Remove(this);
}
