using System.Numerics;
using Yearbook.Game.Content.Vehicles;
using Yearbook.Game.Vehicles;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Vehicles;

public class SteeringWheelTests
{
    [Theory]
    // Degrees a second the car turns (positive to the right) and the wheel's angle it settles on.
    [InlineData(0f, 0f)]
    [InlineData(17.5f, 45f)]
    [InlineData(-35f, -90f)]
    [InlineData(90f, 90f)]
    public void A_car_moved_by_a_scene_turns_its_wheel_with_its_own_turning(float turnRate, float settles)
    {
        using var host = new GameHost(frameTime: 0.02f);
        var car = new SceneObject("Car");
        var wheel = SteeringWheels.Build(car, new Vector3(0, 1, 0.4f), Quaternion.Identity, null).GetComponent<SteeringWheel>()!;
        var grip = car.FindDeep("Wheel Hold R")!.Transform;
        var gripAtRest = grip.Position;
        for (var i = 0; i < 100; i++)
        {
            car.Transform.Rotation = MathUtil.FromEuler(0, turnRate * 0.02f, 0) * car.Transform.Rotation;
            host.Step();
        }
        Assert.Equal(settles, wheel.Angle, 1f);
        // Turning right, the right hand's grip goes down the rim (clockwise as the driver sees it); left, up.
        var local = car.Transform.InverseTransformPoint(grip.Position);
        if (settles > 1) Assert.True(local.Y < gripAtRest.Y - 0.05f, $"the right grip at {local}, {gripAtRest} at rest");
        else if (settles < -1) Assert.True(local.Y > gripAtRest.Y + 0.03f, $"the right grip at {local}, {gripAtRest} at rest");
        else Assert.True(Vector3.Distance(local, gripAtRest) < 1e-3f);
    }
}
