using System.Numerics;
using Yearbook.Game.Activities.WaterGun;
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
        spray = new SceneObject("Spray", gun, new Vector3(0, 0.01f, 0.3f));
        spray.AddComponent<WaterSpray>();
        // Bright and a little see-through, so the jet reads against sand, brick and sky alike.
        var stream = spray.AddComponent<WaterStream>();
        stream.segments = Drops(spray, "Jet", Primitive.Capsule, StreamSegments, 0.05f, new Rgba(150, 212, 255, 205), 0.3f);
        var splash = spray.AddComponent<WaterSplash>();
        splash.drops = Drops(spray, "Splash Drop", Primitive.Sphere, SplashDrops, 0.075f, new Rgba(215, 240, 255, 215), 0.35f);
        splash.burst = Drops(spray, "Splash Burst", Primitive.Sphere, 1, 0.22f, new Rgba(235, 248, 255, 150), 0.6f)[0];
        splash.ring = Drops(spray, "Wet Ring", Primitive.Cylinder, 1, 1f, new Rgba(200, 232, 255, 150), 0.2f)[0];
        splash.ring.LocalScale = new Vector3(0.6f, 0.012f, 0.6f);
        spray.SetActive(false);
        return gun;
    }

    /// <summary>Pieces of the jet from nozzle to landing.</summary>
    public const int StreamSegments = 18;

    /// <summary>Droplets flung out where the water lands.</summary>
    public const int SplashDrops = 10;

    private static Transform[] Drops(SceneObject spray, string name, Primitive mesh, int count, float size, Rgba color, float glow)
    {
        var drops = new Transform[count];
        for (var i = 0; i < count; i++)
        {
            var piece = Piece(spray, name, mesh, Vector3.Zero, new Vector3(size), color);
            piece.Emission = glow;
            drops[i] = piece.Transform;
        }
        return drops;
    }

    /// <summary>
    /// Hangs a gun (hidden) from a character's chest with its hand grips and elbow hints in the IK points, and makes
    /// the character a spray target whose shirt darkens when hit (its own water passes it by).
    /// </summary>
    public static SceneObject Arm(SceneObject root, CharacterRig rig, IKPoints points, bool grip, out SceneObject spray)
    {
        var gun = Build(rig.Bone(HumanBone.Chest).Object, out spray);
        gun.SetActive(false);
        var h = rig.Look.Height / 1.7f;
        var rightGrip = new SceneObject(ShootingPose.RightGrip, gun, new Vector3(0, -0.04f, -0.08f));
        var leftGrip = new SceneObject(ShootingPose.LeftGrip, gun, new Vector3(0, 0.01f, 0.06f));
        var rightElbow = new SceneObject("RightElbowHint", root, new Vector3(0.5f, 1.0f * h, -0.3f));
        var leftElbow = new SceneObject("LeftElbowHint", root, new Vector3(-0.5f, 1.0f * h, -0.2f));
        points.rightElbowObj = rightElbow.Transform;
        points.leftElbowObj = leftElbow.Transform;
        if (grip)
        {
            points.rightHandObj = rightGrip.Transform;
            points.leftHandObj = leftGrip.Transform;
        }
        var target = root.AddComponent<SprayTarget>();
        target.aimHeight = rig.Look.Height * 0.72f;
        target.shirt = root.GetComponent<CharacterRig>()!.Body;
        target.shirtSlot = CharacterRig.TopSlot;
        spray.GetComponent<WaterSpray>()!.owner = target;
        HitMarker(root, target, rig.Look.Height);
        return gun;
    }

    // A ring of spray over the head, shown while water hits.
    private static void HitMarker(SceneObject root, SprayTarget target, float height)
    {
        var ring = new SceneObject("Hit Marker", root, new Vector3(0, height + 0.35f, 0));
        Piece(ring, "Hit Ring", Primitive.Torus, Vector3.Zero, new Vector3(0.5f, 0.12f, 0.5f), new Rgba(120, 210, 255, 230));
        for (var i = 0; i < 4; i++)
        {
            var a = i * MathF.PI / 2;
            Piece(ring, "Hit Drop", Primitive.Sphere, new Vector3(MathF.Cos(a) * 0.34f, 0.12f, MathF.Sin(a) * 0.34f),
                new Vector3(0.09f, 0.13f, 0.09f), new Rgba(200, 240, 255, 230));
        }
        var marker = root.AddComponent<SprayHitMarker>();
        marker.target = target;
        marker.marker = ring.Transform;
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
