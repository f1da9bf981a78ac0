/*
 * Builds the stage set under one root at Origin, with the camera, scenery and Mia as its children
 * at positions relative to that root. Build places the camera first, then the set, then the model,
 * which LooksRigging dresses using the attachment points that AnchorsOf collects from her rig. The
 * root is switched off last, so the caller has to activate it to show the stage. The returned
 * camera transform and student are the kinds of values CharacterScreenBuilder takes for the looks
 * shop.
 */
using System.Numerics;
using Yearbook.Game.Content.Characters;
using Yearbook.Game.Content.Looks;
using Yearbook.Game.Content.Sets;
using Yearbook.Game.Looks;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Frontend;

/// <summary>
/// The character screen's live backdrop: Mia on a round stage in front of the hallway lockers, under two
/// spotlights, seen by her own camera (which the looks shop glides for close-ups).
/// </summary>
public static class CharacterStage
{
    /// <summary>Where the stage stands, far from the school front so neither camera sees the other set.</summary>
    public static readonly Vector3 Origin = new(200, 0, 0);

    /// <summary>Makes "CharacterSelectionLiveScene" (inactive); returns it, its camera and the dressed student.</summary>
    public static (SceneObject Root, Transform Camera, PlayerCustomization Student) Build()
    {
        var root = new SceneObject("CharacterSelectionLiveScene", null, Origin);
        var camera = new SceneObject("Stage Camera", root, new Vector3(0, 1.4f, -3.4f));
        var cam = camera.AddComponent<Camera>();
        cam.Depth = 5;
        cam.FieldOfView = 42f;
        // Reaches well past the back wall, 6.6 from the camera (3.2 + 3.4), yet falls far short of
        // the 200 by which Origin sets the stage apart.
        cam.FarClip = 40f;
        // The target is a world position, so Origin is added here, unlike the child positions,
        // which are relative to the root.
        camera.Transform.LookAt(Origin + new Vector3(0, 1.05f, 0));

        SetPieces.Floor(root, "Stage Floor", new Vector3(0, 0, 2), new Vector2(16, 12), Palette.WoodFloor);
        SetPieces.Cylinder(root, "Podium", new Vector3(0, 0, 0), 1.8f, 0.16f, new Rgba(236, 104, 164));
        SetPieces.Cylinder(root, "Podium Rim", new Vector3(0, 0, 0), 1.95f, 0.1f, new Rgba(255, 248, 232));
        SetPieces.Box(root, "Back Wall", new Vector3(0, 0, 3.2f), new Vector3(16, 5, 0.2f), Palette.WallCream);
        for (var i = 0; i < 12; i++)
        {
            // Twelve lockers run from -5.5 to 5.5, centred on the stage. At 0.94 wide with a step
            // of 1, they leave gaps of 0.06.
            var x = -5.5f + i * 1f;
            // Every fourth locker is red: numbers 3, 7 and 11.
            var color = i % 4 == 3 ? Palette.LockerRed : Palette.Locker;
            SetPieces.Box(root, "Locker " + i, new Vector3(x, 0, 3f), new Vector3(0.94f, 2.1f, 0.3f), color);
            // Vents, like the handle below, sit at z 2.84, nearer the camera than the locker's own
            // 3, so they show on its front.
            for (var v = 0; v < 3; v++)
                SetPieces.Box(root, $"Vent {i}-{v}", new Vector3(x, 1.6f + v * 0.1f, 2.84f), new Vector3(0.5f, 0.03f, 0.02f), color.Shade(0.7f));
            SetPieces.Box(root, "Handle " + i, new Vector3(x + 0.3f, 1f, 2.84f), new Vector3(0.05f, 0.2f, 0.03f), Palette.Chrome);
        }
        SetPieces.Sign(root, "Banner", "YEARBOOK PHOTO DAY", new Vector3(0, 2.9f, 3.05f), 0.42f, new Rgba(52, 92, 168));
        foreach (var x in new[] { -2.4f, 2.4f })
        {
            SetPieces.Cylinder(root, "Light Stand " + x, new Vector3(x, 0, 0.6f), 0.06f, 2.2f, Palette.Roof);
            SetPieces.Piece(root, "Light " + x, Primitive.Sphere, new Vector3(x, 2.3f, 0.6f), new Vector3(0.35f), new Rgba(255, 244, 210), 0, emission: 1f);
        }
        SetPieces.Tree(root, "Plant", new Vector3(-3.6f, 0, 2.2f), 0.45f);

        var mia = CharacterFactory.Build(root, CharacterLibrary.Mia);
        // Raised by the podium's height of 0.16 so that she stands on it, not in it.
        mia.Transform.LocalPosition = new Vector3(0, 0.16f, 0);
        // Models are built facing +Z and the camera stands at -3.4, so a half turn makes her face
        // it.
        mia.Transform.LocalRotation = MathUtil.FromEuler(0, 180, 0);
        var student = LooksRigging.Dress(mia, AnchorsOf(mia), isPlayer: true);
        root.SetActive(false);
        return (root, camera.Transform, student);
    }

    /// <summary>
    /// Collects the places where accessories attach. The model must carry a CharacterRig, as the
    /// rig is used without a null check.
    /// </summary>
    private static AccessoryAnchors AnchorsOf(SceneObject model)
    {
        var rig = model.GetComponent<CharacterRig>()!;
        // A missing anchor falls back to the model's own transform, so an accessory would hang
        // from the model's root and the build would still go on. HairRoot is passed on below
        // without this fallback.
        Transform Find(string name) => rig.Anchor(name) ?? model.Transform;
        return new AccessoryAnchors(
            Find(CharacterAnchors.HeadTop),
            Find(CharacterAnchors.NoseBridge),
            Find(CharacterAnchors.Neck),
            new[] { Find(CharacterAnchors.LeftEar), Find(CharacterAnchors.RightEar) },
            Find(CharacterAnchors.RightWrist),
            rig.HairRoot);
    }
}
