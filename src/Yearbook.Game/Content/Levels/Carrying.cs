using System.Collections;
using System.Numerics;
using Yearbook.Game.Player;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Levels;

/// <summary>A prop carried in both hands in front of the student (a lunch tray, a gift box), picked up and set down.</summary>
public static class Carrying
{
    /// <summary>Share of the camera height at which a carried prop rides.</summary>
    private const float HandHeight = 0.62f;

    /// <summary>
    /// The pick-up: a bend and the pick-up sound, then the prop rides in front of her, hands on its grips, kept out of
    /// walls (but for what she is using, <paramref name="inUse"/>).
    /// </summary>
    public static IEnumerator PickUp(LevelApi level, PlayerController who, SceneObject prop, Transform leftGrip, Transform rightGrip,
        float reach, SceneObject? inUse = null)
    {
        level.HoldPlayer();
        who.animator?.SetTrigger("PickUp");
        who.PlayPickUpSound();
        yield return LevelApi.Seconds(0.8f);
        who.SetChild(prop.Transform);
        prop.Transform.LocalPosition = new Vector3(0, who.cameraHeight * HandHeight, reach);
        prop.Transform.LocalRotation = Quaternion.Identity;
        who.ObjectInHand = prop;
        // Out of walls from now on: drawn in towards her, or holding her back, where it would go into one.
        (who.GetComponent<CarriedProp>() ?? who.Object.AddComponent<CarriedProp>()).Carry(prop.Transform, inUse);
        who.SetLeftHandObject(leftGrip);
        who.SetRightHandObject(rightGrip);
        who.AnimateViaIK(true);
        level.ReleasePlayer();
    }

    /// <summary>Sets the prop down on a spot (a table) and frees her hands.</summary>
    public static void PutDown(PlayerController who, SceneObject prop, Transform spot)
    {
        who.AnimateViaIK(false);
        SetOn(prop, spot);
        who.ObjectInHand = null;
    }

    /// <summary>Leaves the prop on a spot, whoever held it.</summary>
    public static void SetOn(SceneObject prop, Transform spot)
    {
        prop.Transform.SetParent(spot.Object.Parent?.Transform, keepWorld: false);
        prop.Transform.Position = spot.Position;
        prop.Transform.Rotation = spot.Rotation;
    }
}
