using System.Numerics;
using Yearbook.Platform;

namespace Yearbook.Game.Activities.WaterGun;

/// <summary>
/// The splash where a stream lands: droplets flung off the surface (the ground, a wall, a person's chest) that fall
/// back, a burst of spray at the point and a wet ring lying on the surface. Its pieces are made once by the gun's
/// builder and only moved here; in the air, where the water lands on nothing, they hide.
/// </summary>
public sealed class WaterSplash : Component
{
    /// <summary>The spray whose landing it shows.</summary>
    public WaterSpray? spray;

    /// <summary>The flung droplets.</summary>
    public Transform[] drops = [];

    /// <summary>The burst of spray at the landing point.</summary>
    public Transform? burst;

    /// <summary>The wet ring on the surface, a flat disc.</summary>
    public Transform? ring;

    /// <summary>Seconds a flung droplet flies before the next takes its place.</summary>
    public float flight = 0.42f;

    /// <summary>Speed off the surface and sideways, metres per second.</summary>
    public float bounce = 1.5f, spread = 1.2f;

    private Vector3 _dropScale, _burstScale, _ringScale;
    private float _clock;
    private bool _shown = true;

    /// <inheritdoc />
    protected override void OnCreate() => spray ??= GetComponent<WaterSpray>();

    /// <inheritdoc />
    protected override void OnStart()
    {
        if (drops.Length > 0) _dropScale = drops[0].LocalScale;
        if (burst != null) _burstScale = burst.LocalScale;
        if (ring != null) _ringScale = ring.LocalScale;
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (spray == null) return;
        var show = spray.Landing != SprayLanding.Air;
        if (show != _shown) Show(show);
        if (!show) return;
        _clock = (_clock + Engine.Time.DeltaTime) % (flight * 16f);
        var at = spray.LandingPoint;
        var n = spray.LandingNormal;
        // Two directions across the surface.
        var side = MathF.Abs(n.Y) > 0.9f ? Vector3.UnitX : Vector3.Normalize(Vector3.Cross(Vector3.UnitY, n));
        var across = Vector3.Cross(n, side);
        var count = drops.Length;
        for (var j = 0; j < count; j++)
        {
            // Each droplet is thrown a little after the one before, each its own way round the normal.
            var p = (_clock / flight + j / (float)count) % 1f;
            var round = j * 2.399963f + MathF.Floor(_clock / flight + j / (float)count) * 1.1f;
            var sideways = side * MathF.Cos(round) + across * MathF.Sin(round);
            var t = p * flight;
            var v = n * bounce + sideways * spread * (0.6f + 0.4f * MathF.Sin(round * 3f));
            var pos = at + n * 0.03f + v * t - new Vector3(0, 4.9f * t * t, 0);
            if (pos.Y < 0.02f) pos.Y = 0.02f;
            spray.Place(drops[j], pos);
            drops[j].LocalScale = _dropScale * (1.1f - 0.6f * p);
        }
        var pulse = MathF.Sin(_clock * 23f);
        if (burst != null)
        {
            spray.Place(burst, at + n * 0.06f);
            burst.LocalScale = _burstScale * (0.9f + 0.2f * pulse);
        }
        // A wet ring only lies on the ground or a wall; on a person the water runs off.
        var onSurface = spray.Landing != SprayLanding.Person;
        if (ring != null && ring.Object.ActiveSelf != onSurface) ring.Object.SetActive(onSurface);
        if (ring != null && onSurface)
        {
            spray.Place(ring, at + n * 0.015f, MathUtil.FromUp(n));
            ring.LocalScale = _ringScale * (0.9f + 0.12f * MathF.Sin(_clock * 9f));
        }
    }

    private void Show(bool show)
    {
        _shown = show;
        for (var j = 0; j < drops.Length; j++) drops[j].Object.SetActive(show);
        burst?.Object.SetActive(show);
        ring?.Object.SetActive(show);
    }
}
