using System.Numerics;
using Yearbook.Platform;

namespace Yearbook.Game.Interaction;

/// <summary>
/// A volume that runs its calls when the player walks into it (doorways, the bus stop), or drives into it, with a
/// marker over it so the player can find it; switched on round her, it fires at once. Fires once, then switches
/// itself off.
/// </summary>
public sealed class PlayerTriggerZone : Component
{
    private BoxCollider? _box;

    /// <summary>The calls run when the player enters.</summary>
    public SceneEvent onEnter = new();

    /// <inheritdoc />
    protected override void OnTriggerEnter(Collider other)
    {
        if (InteractionPoint.IsPlayer(other)) Fire();
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        // However she came in (switched on round her, at the wheel, grazing its edge), being inside is entering.
        _box ??= GetComponent<BoxCollider>();
        if (_box != null && PlayerBody.IsIn(_box, 0.2f, onFoot: true, riding: true)) Fire();
    }

    private void Fire()
    {
        if (!Object.ActiveSelf) return;
        onEnter.Invoke();
        Object.SetActive(false);
    }

    /// <summary>Builds a zone of a size standing on the ground at a world position, inactive until a step opens it.</summary>
    public static PlayerTriggerZone Create(SceneObject parent, string name, Vector3 position, Vector3 size, bool marker = true)
    {
        var o = TriggerBox.Make(parent, name, position, size);
        if (marker) InteractionMarker.Create(o, size.Y + 0.4f, MathF.Max(0.45f, MathF.Min(size.X, size.Z) * 0.45f));
        o.SetActive(false);
        return o.AddComponent<PlayerTriggerZone>();
    }
}
