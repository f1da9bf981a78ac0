using System.Numerics;
using Yearbook.Platform;

namespace Yearbook.Game.Activities.WaterGun;

/// <summary>
/// The water stream of a gun, on the gun's spray object (active only while the gun sprays): droplets flow along a
/// falling arc from the nozzle to where the water lands, a splash bursts there, and a character in the stream's way
/// is hit. Every piece is made once by the gun's builder and only moved here, so spraying allocates nothing.
/// </summary>
public sealed class WaterSpray : Component
{
    /// <summary>Longest reach of the stream, in metres.</summary>
    public float range = 6f;

    /// <summary>How fast the arc falls: metres of drop per metre of reach, squared.</summary>
    public float drop = 0.035f;

    /// <summary>Stream lengths flowed per second.</summary>
    public float flowRate = 2.2f;

    /// <summary>The stream's droplets.</summary>
    public Transform[] drops = [];

    /// <summary>The droplets flung out of the splash.</summary>
    public Transform[] splashes = [];

    /// <summary>The foam where the water lands.</summary>
    public Transform? foam;

    /// <summary>The character holding the gun, never hit by its own water.</summary>
    public SprayTarget? owner;

    private Vector3 _dropScale;
    private Vector3 _splashScale;
    private Vector3 _foamScale;
    private float _phase;

    /// <summary>Where the stream ended on the last frame.</summary>
    public Vector3 LandingPoint { get; private set; }

    /// <summary>The target the stream hit on the last frame, or null.</summary>
    public SprayTarget? LastHit { get; private set; }

    /// <inheritdoc />
    protected override void OnStart()
    {
        if (drops.Length > 0) _dropScale = drops[0].LocalScale;
        if (splashes.Length > 0) _splashScale = splashes[0].LocalScale;
        if (foam != null) _foamScale = foam.LocalScale;
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var nozzle = Transform.Position;
        var forward = Transform.Forward;
        var reach = Reach(nozzle, forward);
        LastHit = null;
        var targets = SprayTarget.Active;
        for (var i = 0; i < targets.Count; i++)
        {
            var t = targets[i];
            if (t == owner || !t.Enabled) continue;
            var s = Vector3.Dot(t.AimPoint - nozzle, forward);
            if (s < 0 || s > reach) continue;
            if (Vector3.Distance(PointAt(nozzle, forward, s), t.AimPoint) > t.radius + 0.25f) continue;
            reach = s;
            LastHit = t;
        }
        LastHit?.Hit(nozzle);
        LandingPoint = PointAt(nozzle, forward, reach);

        _phase = (_phase + flowRate * Engine.Time.DeltaTime) % 1f;
        for (var i = 0; i < drops.Length; i++)
        {
            var u = (i / (float)drops.Length + _phase) % 1f;
            var wobble = MathF.Sin((u + i) * 9f) * 0.03f * u;
            drops[i].Position = PointAt(nozzle, forward, u * reach) + new Vector3(wobble, 0, -wobble);
            // Droplets swell a little as the stream breaks up.
            drops[i].LocalScale = _dropScale * (0.7f + 0.6f * u);
        }
        for (var j = 0; j < splashes.Length; j++)
        {
            var p = (_phase * 2f + j / (float)splashes.Length) % 1f;
            var angle = j * (MathF.Tau / splashes.Length) + _phase * 3f;
            var radial = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * (0.1f + 0.45f * p);
            splashes[j].Position = LandingPoint + radial + new Vector3(0, MathF.Sin(p * MathF.PI) * 0.35f, 0);
            splashes[j].LocalScale = _splashScale * (1f - p * 0.8f);
        }
        if (foam != null)
        {
            foam.Position = LandingPoint with { Y = 0.03f };
            foam.LocalScale = _foamScale * (0.85f + 0.3f * MathF.Sin(_phase * MathF.Tau * 2f));
        }
    }

    // How far along the aim the arc reaches the ground (or its full range).
    private float Reach(Vector3 nozzle, Vector3 forward)
    {
        // Height along the aim: y0 + f*s - drop*s^2 = 0.
        var y0 = MathF.Max(nozzle.Y, 0f);
        var f = forward.Y;
        var s = (f + MathF.Sqrt(f * f + 4f * drop * y0)) / (2f * drop);
        return MathF.Min(range, s);
    }

    private Vector3 PointAt(Vector3 nozzle, Vector3 forward, float s) =>
        nozzle + forward * s - new Vector3(0, drop * s * s, 0);
}
