using System.Numerics;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Characters;

/// <summary>The one way a character's body, hair and props are made: a primitive that moves with its parent.</summary>
internal static class CharacterPieces
{
    /// <summary>Adds a primitive at a local position and size, optionally turned, in a colour.</summary>
    public static MeshRenderer Piece(SceneObject parent, string name, Primitive mesh, Vector3 at, Vector3 size, Rgba color,
        Quaternion? rotation = null)
    {
        var o = new SceneObject(name, parent, at);
        o.Transform.LocalScale = size;
        if (rotation is { } r) o.Transform.LocalRotation = r;
        var m = o.AddComponent<MeshRenderer>();
        m.Mesh = mesh;
        m.Color = color;
        return m;
    }
}
