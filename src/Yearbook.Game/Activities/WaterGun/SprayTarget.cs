using System.Numerics;
using Yearbook.Platform;

namespace Yearbook.Game.Activities.WaterGun;

/// <summary>
/// A character water can hit: the sprays of the scene look for it, and while it is sprayed its shirt darkens with
/// the soak and dries again slowly once the water stops. It tells whoever listens each frame it is hit.
/// </summary>
public sealed class SprayTarget : Component
{
    private static readonly List<SprayTarget> ActiveTargets = [];

    static SprayTarget() => StaticReset.Register(ActiveTargets.Clear);

    /// <summary>Targets in the scene that can be hit now.</summary>
    public static IReadOnlyList<SprayTarget> Active => ActiveTargets;

    /// <summary>Height of the point the water aims at (the chest), above the object's origin.</summary>
    public float aimHeight = 1.2f;

    /// <summary>How far from that point a stream still hits.</summary>
    public float radius = 0.45f;

    /// <summary>The mesh that wears the shirt, its shirt's slot darkened with the soak.</summary>
    public SkinnedMeshRenderer? shirt;

    /// <summary>The material slot of the shirt in <see cref="shirt"/>.</summary>
    public int shirtSlot;

    /// <summary>How dark a shirt soaked through gets (its colour times this).</summary>
    public float wetShade = 0.55f;

    /// <summary>Soak gained per second under the water.</summary>
    public float soakRate = 1.6f;

    /// <summary>Soak lost per second in the sun.</summary>
    public float dryRate = 0.12f;

    /// <summary>Called every frame the target is hit, with the point the water came from.</summary>
    public Action<Vector3>? Sprayed;

    private Rgba _dry = Rgba.White;
    private float _soak;
    private int _hitFrame = -1;

    /// <summary>How wet the shirt is, 0 dry to 1 soaked.</summary>
    public float Soak => _soak;

    /// <summary>True when water hit it this frame or the last.</summary>
    public bool IsSprayed => Engine.Time.FrameCount - _hitFrame <= 1;

    /// <summary>The point the water aims at.</summary>
    public Vector3 AimPoint => Transform.Position + new Vector3(0, aimHeight, 0);

    /// <inheritdoc />
    protected override void OnStart()
    {
        if (shirt != null) _dry = shirt.GetTint(shirtSlot);
    }

    /// <inheritdoc />
    protected override void OnActivate()
    {
        if (!ActiveTargets.Contains(this)) ActiveTargets.Add(this);
    }

    /// <inheritdoc />
    protected override void OnDeactivate() => ActiveTargets.Remove(this);

    /// <summary>Water from <paramref name="from"/> hits the target this frame.</summary>
    public void Hit(Vector3 from)
    {
        if (_hitFrame == Engine.Time.FrameCount) return;
        _hitFrame = Engine.Time.FrameCount;
        _soak = MathF.Min(1f, _soak + soakRate * Engine.Time.DeltaTime);
        Sprayed?.Invoke(from);
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (!IsSprayed && _soak > 0) _soak = MathF.Max(0f, _soak - dryRate * Engine.Time.DeltaTime);
        if (shirt == null) return;
        var shade = 1f - (1f - wetShade) * _soak;
        var c = _dry;
        shirt.SetTint(shirtSlot, new Rgba((byte)(c.R * shade), (byte)(c.G * shade), (byte)(c.B * shade), c.A));
    }
}
