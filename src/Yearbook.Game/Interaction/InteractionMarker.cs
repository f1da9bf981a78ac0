using System.Numerics;
using Yearbook.Platform;

namespace Yearbook.Game.Interaction;

/// <summary>
/// A bright arrow that bobs and spins over the next thing to do, with a glowing ring on the ground around the spot,
/// so the goal is found from far and seen exactly from near.
/// </summary>
public sealed class InteractionMarker : Component
{
    private float _baseHeight;
    private float _time;

    /// <summary>Bob height in metres.</summary>
    public float bob = 0.12f;

    /// <summary>Spin in degrees per second.</summary>
    public float spin = 90f;

    /// <summary>Colour of the arrow.</summary>
    public static readonly Rgba Yellow = new(255, 210, 40);

    /// <inheritdoc />
    protected override void OnStart() => _baseHeight = Transform.LocalPosition.Y;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        _time += Engine.Time.DeltaTime;
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X, _baseHeight + bob * MathF.Sin(_time * 3f), p.Z);
        Transform.LocalRotation = MathUtil.FromEuler(0, _time * spin, 0);
    }

    /// <summary>Highest the arrow floats over its spot: higher, it leaves the view when the student comes close.</summary>
    public const float MaxHeight = 2.1f;

    /// <summary>
    /// Builds a marker over a parent: a downward cone with a ball above it at a height (at most
    /// <see cref="MaxHeight"/>), and a ring of a radius on the ground.
    /// </summary>
    public static InteractionMarker Create(SceneObject parent, float height, float ringRadius = 0.7f)
    {
        GoalRing.Create(parent, ringRadius);
        var o = new SceneObject("Marker", parent, new Vector3(0, MathF.Min(height, MaxHeight), 0));
        var cone = new SceneObject("Arrow", o);
        cone.Transform.LocalScale = new Vector3(0.28f, 0.35f, 0.28f);
        cone.Transform.LocalRotation = MathUtil.FromEuler(180, 0, 0);
        var arrow = cone.AddComponent<MeshRenderer>();
        arrow.Mesh = Primitive.Cone;
        arrow.Color = Yellow;
        arrow.Emission = 0.6f;
        var ball = new SceneObject("Dot", o, new Vector3(0, 0.32f, 0));
        ball.Transform.LocalScale = new Vector3(0.16f, 0.16f, 0.16f);
        var dot = ball.AddComponent<MeshRenderer>();
        dot.Mesh = Primitive.Sphere;
        dot.Color = Yellow;
        dot.Emission = 0.6f;
        return o.AddComponent<InteractionMarker>();
    }

    // The markers on screen now: the next goals are found without walking the level's hierarchy each frame.
    private static readonly List<InteractionMarker> Shown = [];

    static InteractionMarker() => StaticReset.Register(Shown.Clear);

    /// <inheritdoc />
    protected override void OnActivate() => Shown.Add(this);

    /// <inheritdoc />
    protected override void OnDeactivate() => Shown.Remove(this);

    /// <summary>The nearest marker shown under a root (the next goal a player sees), or null.</summary>
    public static InteractionMarker? Nearest(SceneObject root, Vector3 from)
    {
        InteractionMarker? best = null;
        var bestDistance = float.MaxValue;
        foreach (var m in Shown)
        {
            if (m.Object.Parent == null || !IsUnder(m.Transform, root.Transform)) continue;
            var d = m.Object.Parent.Transform.Position - from;
            d.Y = 0;
            var distance = d.LengthSquared();
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = m;
            }
        }
        return best;
    }

    private static bool IsUnder(Transform t, Transform root)
    {
        for (var p = t.Parent; p != null; p = p.Parent)
            if (p == root) return true;
        return false;
    }

    /// <summary>The spot the marker stands over (its parent's position on the ground).</summary>
    public Vector3 Spot => Object.Parent!.Transform.Position;
}
