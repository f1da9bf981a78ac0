using System.Numerics;
using Yearbook.Platform;

namespace Yearbook.Game.Activities.WaterGun;

/// <summary>What the water of a stream lands on.</summary>
public enum SprayLanding
{
    /// <summary>Nothing within reach: the stream ends in the air.</summary>
    Air,
    /// <summary>The ground.</summary>
    Ground,
    /// <summary>Something solid in the way: a wall, a stall, a bench.</summary>
    Wall,
    /// <summary>A person who can be sprayed.</summary>
    Person,
}

/// <summary>
/// The water of a gun, on the gun's spray object (active only while the gun sprays): the falling arc from the
/// nozzle along the gun's aim, cut short by the first thing it meets (the ground, anything solid, a person), and
/// the person it hits each frame. Its <see cref="WaterStream"/> and <see cref="WaterSplash"/> show it.
/// </summary>
public sealed class WaterSpray : Component
{
    /// <summary>Longest reach of the stream, in metres along the aim: aimed level, it falls to the ground before.</summary>
    public float range = 9f;

    /// <summary>How fast the arc falls: metres of drop per metre of reach, squared.</summary>
    public float drop = 0.035f;

    /// <summary>The character holding the gun, never hit by its own water.</summary>
    public SprayTarget? owner;

    /// <summary>Chords the arc is tried against what is solid in (its sag over one is a few centimetres).</summary>
    public const int Chords = 3;

    private Vector3 _nozzle, _aim;
    private Matrix4x4 _toLocal;
    private Quaternion _toLocalTurn;

    /// <summary>How far along the aim the water gets this frame, metres.</summary>
    public float Reach { get; private set; }

    /// <summary>Where the stream ended on the last frame.</summary>
    public Vector3 LandingPoint { get; private set; }

    /// <summary>The surface's normal where it landed (up in the air and on the ground).</summary>
    public Vector3 LandingNormal { get; private set; } = Vector3.UnitY;

    /// <summary>What it landed on.</summary>
    public SprayLanding Landing { get; private set; }

    /// <summary>The target the stream hit on the last frame, or null.</summary>
    public SprayTarget? LastHit { get; private set; }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        _nozzle = Transform.Position;
        _aim = Transform.Forward;
        // Once a frame, so the pieces shown under the spray are placed without undoing the gun's hold each time.
        Matrix4x4.Invert(Transform.LocalToWorld, out _toLocal);
        _toLocalTurn = Quaternion.Inverse(Transform.Rotation);
        Reach = GroundReach(out var landing);
        LandingNormal = Vector3.UnitY;
        LastHit = null;

        // The first solid thing along the arc stops it; a person's own body counts as that person.
        var ignore = owner?.Object;
        var from = _nozzle;
        for (var k = 1; k <= Chords; k++)
        {
            var to = PointAt(Reach * k / Chords);
            var chord = to - from;
            var length = chord.Length();
            if (length > 1e-4f && Engine.Host.Physics.Raycast(from, chord, length, out var hit, PhysicsWorld.DefaultRaycastLayers, false, ignore))
            {
                Reach = Vector3.Dot(hit.Point - _nozzle, _aim);
                LandingNormal = hit.Normal;
                landing = hit.Normal.Y > 0.7f ? SprayLanding.Ground : SprayLanding.Wall;
                LastHit = TargetOwning(hit.Collider);
                if (LastHit != null) landing = SprayLanding.Person;
                break;
            }
            from = to;
        }

        // People without a body of their own are hit where the stream passes close to their chest.
        var targets = SprayTarget.Active;
        for (var i = 0; i < targets.Count; i++)
        {
            var t = targets[i];
            if (t == owner || !t.Enabled) continue;
            var s = Vector3.Dot(t.AimPoint - _nozzle, _aim);
            if (s < 0 || s > Reach) continue;
            if (Vector3.Distance(PointAt(s), t.AimPoint) > t.radius + 0.25f) continue;
            Reach = s;
            LastHit = t;
            landing = SprayLanding.Person;
        }
        LandingPoint = PointAt(Reach);
        if (LastHit != null)
        {
            // Off the chest, back towards the gun.
            var back = _nozzle - LastHit.AimPoint;
            back.Y = 0;
            LandingNormal = back.LengthSquared() > 1e-6f ? Vector3.Normalize(back) : -_aim;
            LastHit.Hit(_nozzle);
        }
        Landing = landing;
    }

    /// <summary>Puts one of the spray's own pieces (a child of it) at a world place and turn.</summary>
    public void Place(Transform piece, Vector3 position, Quaternion rotation)
    {
        piece.LocalPosition = Vector3.Transform(position, _toLocal);
        piece.LocalRotation = _toLocalTurn * rotation;
    }

    /// <summary>Puts one of the spray's own pieces (a child of it) at a world place.</summary>
    public void Place(Transform piece, Vector3 position) => piece.LocalPosition = Vector3.Transform(position, _toLocal);

    /// <summary>The point of the arc a distance along the aim.</summary>
    public Vector3 PointAt(float s) => _nozzle + _aim * s - new Vector3(0, drop * s * s, 0);

    /// <summary>The arc's direction a distance along the aim (not of unit length).</summary>
    public Vector3 TangentAt(float s) => _aim - new Vector3(0, 2f * drop * s, 0);

    // How far along the aim the arc reaches the ground (or its full range, in the air).
    private float GroundReach(out SprayLanding landing)
    {
        // Height along the aim: y0 + f*s - drop*s^2 = 0.
        var y0 = MathF.Max(_nozzle.Y, 0f);
        var f = _aim.Y;
        var s = (f + MathF.Sqrt(f * f + 4f * drop * y0)) / (2f * drop);
        landing = s <= range ? SprayLanding.Ground : SprayLanding.Air;
        return MathF.Min(range, s);
    }

    private SprayTarget? TargetOwning(Collider c)
    {
        var targets = SprayTarget.Active;
        for (var i = 0; i < targets.Count; i++)
            if (targets[i] != owner && c.Transform.IsChildOf(targets[i].Transform)) return targets[i];
        return null;
    }
}
