using System.Numerics;
using Yearbook.Platform;

namespace Yearbook.Game.Interaction;

/// <summary>The volume under every interaction point and walk-in zone: a trigger box standing on the ground.</summary>
internal static class TriggerBox
{
    /// <summary>Makes an object at a world position with a trigger box of a size whose base is on the ground.</summary>
    public static SceneObject Make(SceneObject? parent, string name, Vector3 position, Vector3 size) =>
        SceneObject.Make<BoxCollider>(parent, name, box =>
        {
            box.Transform.Position = position;
            box.Size = size;
            box.Center = new Vector3(0, size.Y * 0.5f, 0);
            box.IsTrigger = true;
        }).Object;
}
