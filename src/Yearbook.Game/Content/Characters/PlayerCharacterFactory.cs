using System.Numerics;
using Yearbook.Game.Content.Looks;
using Yearbook.Game.Player;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Characters;

/// <summary>
/// Builds a playable character: the rig of <see cref="CharacterFactory"/> with a body capsule, the third-person
/// motor and input, the link from motor to animation, and a <see cref="PlayerController"/> wired to the hand
/// pick boxes, a water gun with its spray and IK targets, and the two shooting poses.
/// </summary>
public static class PlayerCharacterFactory
{
    /// <summary>Builds the player character; with the water gun its hand targets are already plugged in.</summary>
    public static PlayerController Build(SceneObject? parent, CharacterLook look, bool waterGun = false)
    {
        var root = CharacterFactory.Build(parent, look);
        var rig = root.GetComponent<CharacterRig>()!;
        root.Tag = PlayerController.PlayerTag;
        root.SetLayerRecursively(PlayerController.PlayerLayer);

        // Worn looks go on when the player starts.
        LooksRigging.Dress(root, isPlayer: true);

        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.25f;
        capsule.Height = look.Height;
        capsule.Center = new Vector3(0, look.Height * 0.5f, 0);
        var motor = root.AddComponent<CharacterMotor>();
        root.AddComponent<ThirdPersonInput>().Motor = motor;
        root.AddComponent<CharacterMotorAnimation>();

        var player = root.AddComponent<PlayerController>();
        player._TPSController = motor;
        player.animator = rig.Animator;
        player.rightPickBox = rig.RightPickBox;
        player.leftPickBox = rig.LeftPickBox;
        player.cameraHeight = look.Height * 0.9f;

        player.gun = WaterGun.Arm(root, rig, player._IKPoints, waterGun, out var spray);
        player.gunParticles = spray;
        player._IkHandles = WaterGun.Poses();
        return player;
    }
}
