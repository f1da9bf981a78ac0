using System.Numerics;
using Yearbook.Game.Content.Characters;
using Yearbook.Game.Looks;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Looks;

/// <summary>
/// Puts the looks component on a character model: its anchors, the close-up camera anchors the shop glides to,
/// and one sparkle per dressed part.
/// </summary>
public static class LooksRigging
{
    /// <summary>Name of the anchor hair styles are worn on, beside the rig's own hair at the head's centre.</summary>
    public const string HairStyleAnchor = "HairStyleAnchor";

    /// <summary>
    /// The student as a cut-scene shows her: a character of <see cref="CharacterFactory"/> wearing her bought looks,
    /// so a scene never shows her without what she wears in play.
    /// </summary>
    public static SceneObject Student(SceneObject? parent, CharacterLook look)
    {
        var model = CharacterFactory.Build(parent, look);
        Dress(model, isPlayer: false);
        return model;
    }

    /// <summary>Dresses a character built by <see cref="CharacterFactory"/>: bracelets go on the right wrist.</summary>
    public static PlayerCustomization Dress(SceneObject character, bool isPlayer)
    {
        var rig = character.GetComponent<CharacterRig>() ?? throw new ArgumentException($"'{character.Name}' has no character rig.", nameof(character));
        Transform Need(string name) => rig.Anchor(name) ?? throw new ArgumentException($"'{character.Name}' has no anchor '{name}'.", nameof(character));
        var anchors = new AccessoryAnchors(Need(CharacterAnchors.HeadTop), Need(CharacterAnchors.NoseBridge), Need(CharacterAnchors.Neck),
            [Need(CharacterAnchors.LeftEar), Need(CharacterAnchors.RightEar)], Need(CharacterAnchors.RightWrist), rig.HairRoot);
        return Dress(character, anchors, isPlayer);
    }

    /// <summary>
    /// Adds and configures <see cref="PlayerCustomization"/> on a model. Hair styles are worn beside the model's
    /// own hair (they are built round the head's centre, where the rig's hair root sits), or on the head top when
    /// the model has no hair of its own.
    /// </summary>
    public static PlayerCustomization Dress(SceneObject model, AccessoryAnchors anchors, bool isPlayer)
    {
        var looks = model.AddComponent<PlayerCustomization>();
        looks.isPlayer = isPlayer;
        looks.hairs = anchors.Hair != null ? HairStyleAnchorBeside(anchors.Hair) : anchors.HeadTop;
        looks.hat = anchors.HeadTop;
        looks.glasses = anchors.NoseBridge;
        looks.necklace = anchors.Neck;
        looks.bracelet = anchors.Wrist;
        looks.ears = anchors.Ears.Length > PlayerCustomization.MaxEars ? anchors.Ears[..PlayerCustomization.MaxEars] : anchors.Ears;
        looks.rigHair = anchors.Hair;
        looks.catalogue = LooksCatalogue.Asset;

        var root = model.Transform;
        var ear = anchors.Ears.Length > 0 ? anchors.Ears[0] : anchors.HeadTop;
        looks.hatCam = CloseUp(model, "Hat Cam", anchors.HeadTop.Position + new Vector3(0, -0.1f, 0), new Vector3(0, 0.16f, 1.05f));
        looks.glassesCam = CloseUp(model, "Glasses Cam", anchors.NoseBridge.Position, new Vector3(0.1f, 0.04f, 0.75f));
        looks.necklaceCam = CloseUp(model, "Necklace Cam", anchors.Neck.Position + new Vector3(0, 0.01f, 0), new Vector3(0, 0.12f, 0.7f));
        // Earrings are seen from the side of the first ear, a little from the front.
        var side = root.InverseTransformPoint(ear.Position).X >= 0 ? 1f : -1f;
        looks.earingsCam = CloseUp(model, "Earrings Cam", ear.Position, new Vector3(side * 0.45f, 0.04f, 0.2f));
        looks.bodyCam = CloseUp(model, "Body Cam", root.Position + new Vector3(0, 1f, 0), new Vector3(0, 0.4f, 3.2f));

        looks.effects =
        [
            Sparkle(anchors.HeadTop, "Hat Sparkle"),
            Sparkle(anchors.NoseBridge, "Glasses Sparkle"),
            Sparkle(anchors.Neck, "Necklace Sparkle"),
            Sparkle(ear, "Earrings Sparkle"),
            Sparkle(anchors.Wrist, "Bracelet Sparkle"),
        ];
        return looks;
    }

    private static Transform HairStyleAnchorBeside(SceneObject hair)
    {
        var styles = new SceneObject(HairStyleAnchor, hair.Parent);
        styles.Transform.LocalPosition = hair.Transform.LocalPosition;
        styles.Transform.LocalRotation = hair.Transform.LocalRotation;
        return styles.Transform;
    }

    // A camera anchor under the model, placed in the model's frame so it turns with the character.
    private static Transform CloseUp(SceneObject model, string name, Vector3 lookAtWorld, Vector3 offsetInModel)
    {
        var root = model.Transform;
        var o = new SceneObject(name, model);
        o.Transform.Position = lookAtWorld + root.TransformDirection(offsetInModel);
        o.Transform.LookAt(lookAtWorld);
        return o.Transform;
    }

    private static SceneObject Sparkle(Transform anchor, string name)
    {
        var o = new SceneObject(name, anchor.Object);
        o.AddComponent<AccessorySparkle>();
        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.Tau / 6;
            var star = new SceneObject("Star " + i, o);
            star.Transform.LocalPosition = new Vector3(MathF.Sin(a) * 0.09f, MathF.Cos(a) * 0.06f, 0.05f);
            star.Transform.LocalScale = new Vector3(0.018f);
            var r = star.AddComponent<MeshRenderer>();
            r.Mesh = Primitive.Sphere;
            r.Color = i % 2 == 0 ? new Rgba(255, 236, 140) : new Rgba(255, 255, 255);
            r.Emission = 1f;
        }
        o.SetActive(false);
        return o;
    }
}
