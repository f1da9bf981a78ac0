using System.Numerics;
using Yearbook.Platform;

namespace Yearbook.Game.Interaction;

/// <summary>A yellow ring lying on the ground around a goal, breathing slowly so it catches the eye.</summary>
public sealed class GoalRing : Component
{
    private float _time;
    private Vector3 _scale;

    /// <summary>The ring's radius on the ground: walkers keep off it while it shows, so the player finds it free.</summary>
    public float radius = 0.7f;

    /// <inheritdoc />
    protected override void OnStart() => _scale = Transform.LocalScale;

    /// <inheritdoc />
    protected override void OnActivate() => Engine.Host.Navigation.Crowd.KeepClear(Transform, radius);

    /// <inheritdoc />
    protected override void OnDeactivate() => Engine.Host.Navigation.Crowd.Release(Transform);

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        _time += Engine.Time.DeltaTime;
        var k = 1f + 0.08f * MathF.Sin(_time * 4f);
        Transform.LocalScale = new Vector3(_scale.X * k, _scale.Y, _scale.Z * k);
    }

    /// <summary>Builds the ring under a parent, flat on the ground at its origin.</summary>
    public static GoalRing Create(SceneObject parent, float radius)
    {
        var o = new SceneObject("Goal Ring", parent, new Vector3(0, 0.04f, 0));
        o.Transform.LocalScale = new Vector3(radius * 2, 0.12f, radius * 2);
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = Primitive.Torus;
        r.Color = InteractionMarker.Yellow;
        r.Emission = 0.7f;
        var ring = o.AddComponent<GoalRing>();
        ring.radius = radius;
        return ring;
    }
}
