using System.Numerics;
using Yearbook.Platform;

namespace Yearbook.Game.Interaction;

/// <summary>
/// A volume that runs its calls when the player walks into it (doorways, the bus stop), with a marker over it
/// so the player can find it. Fires once, then switches itself off.
/// </summary>
public sealed class PlayerTriggerZone : Component
{
    /// <summary>The calls run when the player enters.</summary>
    public SceneEvent onEnter = new();

    /// <inheritdoc />
    protected override void OnTriggerEnter(Collider other)
    {
        if (!InteractionPoint.IsPlayer(other)) return;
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
