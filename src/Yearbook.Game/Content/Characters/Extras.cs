using System.Numerics;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Characters;

/// <summary>Puts a non-player character in a set, turned by a yaw, and hands back its animator for the script's cues.</summary>
public static class Extras
{
    /// <summary>Builds the character standing at a world point.</summary>
    public static Animator? Place(SceneObject parent, CharacterLook look, Vector3 at, float yaw)
    {
        var c = CharacterFactory.Build(parent, look);
        c.Transform.Position = at;
        c.Transform.Rotation = MathUtil.FromEuler(0, yaw, 0);
        return c.GetComponent<Animator>();
    }
}
