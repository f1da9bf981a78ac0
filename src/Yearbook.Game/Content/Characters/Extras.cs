using System.Numerics;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Characters;

/// <summary>Puts a non-player character in a set, turned by a yaw, and hands back its animator for the script's cues.</summary>
public static class Extras
{
    /// <summary>Builds the character standing at a world point.</summary>
    public static Animator? Place(SceneObject parent, CharacterLook look, Vector3 at, float yaw) =>
        CharacterFactory.Build(parent, look, at, yaw).GetComponent<Animator>();
}
