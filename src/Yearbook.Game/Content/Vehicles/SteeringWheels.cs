using System.Numerics;
using Yearbook.Game.Animation;
using Yearbook.Game.Content.Sets;
using Yearbook.Game.Vehicles;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Vehicles;

/// <summary>
/// A car's steering wheel on its column in front of the driver's seat, turning with the steering, and the driver's
/// hands on its rim: two grips at ten and two that go round with it, which the driver figure's IK holds as a
/// rider's holds the handlebars, elbows out and down.
/// </summary>
public static class SteeringWheels
{
    /// <summary>Radius of the rim's middle line, metres.</summary>
    public const float RimRadius = 0.15f;

    /// <summary>How far the wheel leans back from upright towards the driver, degrees.</summary>
    private const float Rake = 22f;

    private const string LeftHold = "Wheel Hold L", RightHold = "Wheel Hold R", LeftElbow = "Elbow Hint L", RightElbow = "Elbow Hint R";

    /// <summary>
    /// Builds a wheel whose rim's middle is at <paramref name="centre"/> (vehicle space), facing a driver who looks
    /// along <paramref name="facing"/>; it turns with <paramref name="drive"/>, or, when <paramref name="turns"/>, with
    /// the vehicle's own turning (a car a scene moves), or not at all (a parked car).
    /// </summary>
    public static SceneObject Build(SceneObject vehicle, Vector3 centre, Quaternion facing, CarController? drive, bool turns = true)
    {
        var pivot = new SceneObject("Steering Wheel", vehicle, centre);
        // Its axis points back and up at the driver.
        pivot.Transform.LocalRotation = facing * MathUtil.FromEuler(Rake - 90f, 0, 0);
        var dark = new Rgba(38, 38, 44);
        SetPieces.MovingPart(pivot, "Steering Column", Primitive.Cylinder, new Vector3(0, -0.16f, 0), new Vector3(0.045f, 0.3f, 0.045f), dark);
        var rim = new SceneObject("Steering Rim", pivot);
        SetPieces.MovingPart(rim, "Rim", Primitive.Torus, Vector3.Zero, new Vector3(RimRadius / 0.375f, 0.3f, RimRadius / 0.375f), dark);
        SetPieces.MovingPart(rim, "Hub", Primitive.Cylinder, Vector3.Zero, new Vector3(0.09f, 0.03f, 0.09f), new Rgba(70, 70, 78));
        SetPieces.MovingPart(rim, "Spoke", Primitive.Cube, new Vector3(0, 0, -RimRadius / 2), new Vector3(0.03f, 0.015f, RimRadius), dark);
        if (drive != null || turns)
        {
            var wheel = pivot.AddComponent<SteeringWheel>();
            wheel.rim = rim.Transform;
            wheel.drive = drive;
            wheel.vehicle = vehicle.Transform;
        }
        Grip(rim, LeftHold, -1, facing);
        Grip(rim, RightHold, 1, facing);
        // Elbows out to the sides and below the hands, in the pivot's place but not turning with the rim.
        new SceneObject(LeftElbow, pivot.Parent, centre + Vector3.Transform(new Vector3(-0.32f, -0.2f, -0.3f), facing));
        new SceneObject(RightElbow, pivot.Parent, centre + Vector3.Transform(new Vector3(0.32f, -0.2f, -0.3f), facing));
        return pivot;
    }

    /// <summary>Puts a seated figure's hands on the grips of a vehicle's wheel for good and closes them round the rim.</summary>
    public static void HandsOn(SceneObject figure, SceneObject vehicle)
    {
        var animator = figure.GetComponent<Animator>();
        var ik = figure.AddComponent<IKAnimation>();
        ik.animator = animator;
        ik.SetLeftHandObject(vehicle.FindDeep(LeftHold)?.Transform);
        ik.SetRightHandObject(vehicle.FindDeep(RightHold)?.Transform);
        ik._IKPoints.leftElbowObj = vehicle.FindDeep(LeftElbow)?.Transform;
        ik._IKPoints.rightElbowObj = vehicle.FindDeep(RightElbow)?.Transform;
        ik.leftHandWeight = ik.rightHandWeight = 1;
        ik.leftElbowWeight = ik.rightElbowWeight = 1;
    }

    // At ten or two o'clock on the rim, the palm over it and the fingers round its front, as on a handlebar.
    private static void Grip(SceneObject rim, string name, float side, Quaternion facing)
    {
        var a = side * 60f * MathUtil.Deg2Rad;
        // The rim lies in its pivot's XZ plane; +Z runs up the wheel's face.
        var hold = new SceneObject(name, rim, new Vector3(MathF.Sin(a) * RimRadius, 0.02f, MathF.Cos(a) * RimRadius));
        var vehicle = rim.Parent!.Parent!.Transform;
        hold.Transform.Rotation = vehicle.Rotation * facing * MathUtil.FromEuler(-80f + Rake, 0, -side * 30f);
    }
}
