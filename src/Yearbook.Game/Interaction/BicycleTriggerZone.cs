using System.Numerics;
using Yearbook.Game.Vehicles;
using Yearbook.Platform;

namespace Yearbook.Game.Interaction;

/// <summary>
/// A volume that runs its calls when the player rides into it on the bicycle (the end of a ride), anywhere across
/// it, with a marker over it to ride towards. Fires once, then switches itself off.
/// </summary>
public sealed class BicycleTriggerZone : Component
{
    private BoxCollider? _box;

    /// <summary>The calls run when the player's bicycle enters.</summary>
    public SceneEvent onEnter = new();

    /// <inheritdoc />
    protected override void OnTriggerEnter(Collider other)
    {
        var body = other.AttachedRigidbody;
        var owner = body != null ? body.Object : other.Object;
        if (owner.GetComponentInParent<PlayerBicycle>() != null) Fire();
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        // Riding in anywhere across it counts, beside a pillar too: the bike's own middle inside the box is enough.
        _box ??= GetComponent<BoxCollider>();
        if (_box != null && PlayerBody.IsIn(_box, 0.6f, onFoot: false, riding: true)) Fire();
    }

    private void Fire()
    {
        if (!Object.ActiveSelf) return;
        onEnter.Invoke();
        Object.SetActive(false);
    }

    /// <summary>Builds a zone of a size standing on the ground at a world position, inactive until a step opens it.</summary>
    public static BicycleTriggerZone Create(SceneObject parent, string name, Vector3 position, Vector3 size)
    {
        var o = TriggerBox.Make(parent, name, position, size);
        InteractionMarker.Create(o, size.Y + 0.4f, MathF.Max(0.45f, MathF.Min(size.X, size.Z) * 0.45f));
        o.SetActive(false);
        return o.AddComponent<BicycleTriggerZone>();
    }
}
