using System.Numerics;
using Yearbook.Game.Player;
using Yearbook.Platform;
using static Yearbook.Game.Content.Characters.CharacterPieces;

namespace Yearbook.Game.Content.Characters;

/// <summary>The water gun of the splash levels: body, barrel and tank, with a spray in front, and its two poses.</summary>
public static class WaterGun
{
    /// <summary>Builds the gun (barrel along +Z) under a parent and hands out its spray object.</summary>
    public static SceneObject Build(SceneObject parent, out SceneObject spray)
    {
        var gun = new SceneObject("WaterGun", parent);
        Piece(gun, "Body", Primitive.Cube, new Vector3(0, 0, 0), new Vector3(0.06f, 0.07f, 0.22f), new Rgba(240, 90, 40));
        Piece(gun, "Barrel", Primitive.Cylinder, new Vector3(0, 0.01f, 0.17f), new Vector3(0.03f, 0.14f, 0.03f), new Rgba(250, 200, 40), MathUtil.FromEuler(90, 0, 0));
        Piece(gun, "Tank", Primitive.Sphere, new Vector3(0, 0.07f, -0.02f), new Vector3(0.1f, 0.09f, 0.12f), new Rgba(80, 170, 240));
        Piece(gun, "Grip", Primitive.Cube, new Vector3(0, -0.06f, -0.07f), new Vector3(0.04f, 0.09f, 0.05f), new Rgba(60, 60, 70), MathUtil.FromEuler(-15, 0, 0));
        spray = new SceneObject("Spray", gun, new Vector3(0, 0.01f, 0.55f));
        Piece(spray, "Jet", Primitive.Capsule, Vector3.Zero, new Vector3(0.04f, 0.7f, 0.04f), new Rgba(150, 210, 255, 170), MathUtil.FromEuler(90, 0, 0));
        Piece(spray, "Splash", Primitive.Sphere, new Vector3(0, -0.02f, 0.38f), new Vector3(0.12f, 0.1f, 0.12f), new Rgba(190, 230, 255, 150));
        spray.SetActive(false);
        return gun;
    }

    /// <summary>Where gun, hands and elbows sit when the gun is held ready and when it is aimed (the gun hangs from the chest).</summary>
    public static IkHandles Poses() => new()
    {
        standing = new IkPointsInventory
        {
            gunOffset = new IKOffsetTransform { position = new Vector3(0.03f, -0.15f, 0.25f), rotation = new Vector3(-10f, 0, 0) },
            rightHandOffset = new IKOffsetTransform { position = new Vector3(0, -0.04f, -0.08f), rotation = new Vector3(0, 0, 0) },
            leftHandOffset = new IKOffsetTransform { position = new Vector3(0, 0.01f, 0.06f), rotation = new Vector3(0, 0, 0) },
            rightElbowOffset = new IKOffsetTransform { position = new Vector3(0.5f, 0.95f, -0.3f) },
            leftElbowOffset = new IKOffsetTransform { position = new Vector3(-0.5f, 0.95f, -0.2f) },
            spineOffset = new IKOffsetSpine { spine = 0f, head = 0f },
        },
        standingAiming = new IkPointsInventory
        {
            gunOffset = new IKOffsetTransform { position = new Vector3(0.05f, 0.12f, 0.36f), rotation = Vector3.Zero },
            rightHandOffset = new IKOffsetTransform { position = new Vector3(0, -0.04f, -0.08f), rotation = new Vector3(0, 0, 0) },
            leftHandOffset = new IKOffsetTransform { position = new Vector3(0, 0.01f, 0.07f), rotation = new Vector3(0, 0, 0) },
            rightElbowOffset = new IKOffsetTransform { position = new Vector3(0.45f, 1.2f, -0.2f) },
            leftElbowOffset = new IKOffsetTransform { position = new Vector3(-0.45f, 1.15f, 0f) },
            spineOffset = new IKOffsetSpine { spine = 5f, head = 10f },
        },
    };
}
