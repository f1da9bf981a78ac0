/*
 * Runs a car on a flat floor through simulated seconds and checks its speed, heading, braking,
 * collisions and engine sound. The host is created before the car and uses a 0.02 s frame, so a
 * second is 50 frames. Tests drive either by holding W on host.Input or by setting Throttle and
 * Steer on the controller, and these stay in force over later steps until changed. Results are
 * read from the controller, its transform and its body after stepping.
 */
using System.Numerics;
using Yearbook.Platform.Tests.Physics;

namespace Yearbook.Platform.Tests.Vehicles;

public class CarControllerTests
{
    private static CarController Car(bool allowDrive = true)
    {
        // Also lays the floor, so one call per test is enough.
        PhysicsFixture.Floor(400);
        var car = new SceneObject("car");
        var box = car.AddComponent<BoxCollider>();
        box.Size = new Vector3(2, 1.4f, 4.2f);
        // Half the height of 1.4 puts the bottom of the box at y = 0, so the car's origin is at
        // floor level. The length of 4.2 reaches 2.1 ahead of it.
        box.Center = new Vector3(0, 0.7f, 0);
        var controller = car.AddComponent<CarController>();
        controller.AllowDrive = allowDrive;
        return controller;
    }

    [Fact]
    public void Full_throttle_reaches_the_top_speed_and_no_more()
    {
        using var host = new GameHost(frameTime: 0.02f);
        var car = Car();
        host.Input.SetKey(Key.W, true);
        host.StepSeconds(1f);
        Assert.InRange(car.SpeedKmh, 15f, 20f);
        host.StepSeconds(10f);
        Assert.Equal(60f, car.SpeedKmh, 1);
        Assert.Equal(1f, car.Speed01, 2);
        Assert.True(car.Transform.Position.Z > 100f);
        Assert.Equal(0f, car.Transform.Position.Y, 2);
    }

    [Theory]
    // drive switch, kinematic body, moves
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void The_car_moves_only_when_the_drive_switch_is_on_and_the_body_is_free(bool allowDrive, bool kinematic, bool moves)
    {
        using var host = new GameHost(frameTime: 0.02f);
        var car = Car(allowDrive);
        host.Step();
        // Body can be null, so it is used only after a step has run.
        car.Body!.IsKinematic = kinematic;
        host.Input.SetKey(Key.W, true);
        host.StepSeconds(2f);
        Assert.Equal(moves, car.Transform.Position.Z > 1f);
        Assert.Equal(moves, car.SpeedKmh > 1f);
    }

    [Fact]
    public void Switching_the_drive_off_brakes_the_car_to_a_stop()
    {
        using var host = new GameHost(frameTime: 0.02f);
        var car = Car();
        host.Input.SetKey(Key.W, true);
        host.StepSeconds(8f);
        // W stays down, so the switch has to win over a held throttle.
        car.AllowDrive = false;
        host.StepSeconds(2f);
        Assert.Equal(0f, car.SpeedKmh, 2);
        var z = car.Transform.Position.Z;
        host.StepSeconds(1f);
        Assert.Equal(z, car.Transform.Position.Z, 3);
    }

    [Fact]
    public void A_car_frozen_while_moving_stands_still_when_let_go()
    {
        using var host = new GameHost(frameTime: 0.02f);
        var car = Car();
        car.Throttle = 1;
        host.StepSeconds(3f);
        car.Body!.IsKinematic = true;
        // Throttle is still 1; with the drive left on, the car would pull away again after the
        // release and hide whether its old speed came back.
        car.AllowDrive = false;
        host.Step();
        car.Body.IsKinematic = false;
        var z = car.Transform.Position.Z;
        host.StepSeconds(1f);
        Assert.Equal(z, car.Transform.Position.Z, 3);
        Assert.Equal(0f, car.SpeedKmh, 3);
    }

    [Theory]
    // steer, expected sign of the heading change (yaw grows turning right)
    [InlineData(1f, 1)]
    [InlineData(-1f, -1)]
    public void Steering_turns_the_car_while_it_moves(float steer, int sign)
    {
        using var host = new GameHost(frameTime: 0.02f);
        var car = Car();
        car.Steer = steer;
        host.StepSeconds(1f);
        // Steering alone must not turn a standing car; the heading may change only once the
        // throttle is on.
        Assert.Equal(0f, car.Transform.EulerAngles.Y, 3);
        car.Throttle = 1;
        host.StepSeconds(2f);
        // Wrapping makes a left turn negative, for example 330 becomes -30, so its sign can be
        // compared.
        var yaw = MathUtil.Wrap180(car.Transform.EulerAngles.Y);
        Assert.Equal(sign, Math.Sign(yaw));
        Assert.True(MathF.Abs(yaw) > 20f);
        // It goes where it points.
        Assert.True(Vector3.Dot(Vector3.Normalize(car.Body!.Velocity), car.Transform.Forward) > 0.99f);
    }

    [Fact]
    public void Pulling_back_brakes_then_reverses_up_to_the_reverse_top_speed()
    {
        using var host = new GameHost(frameTime: 0.02f);
        var car = Car();
        car.Throttle = 1;
        host.StepSeconds(2f);
        car.Throttle = -1;
        host.StepSeconds(6f);
        // SpeedKmh is positive in reverse too, so the direction has to come from the sign of
        // ForwardSpeed.
        Assert.True(car.ForwardSpeed < 0);
        Assert.Equal(15f, car.SpeedKmh, 1);
    }

    [Fact]
    public void A_wall_stops_the_car()
    {
        using var host = new GameHost(frameTime: 0.02f);
        var car = Car();
        var wall = new SceneObject("wall", null, new Vector3(0, 1.5f, 30));
        wall.AddComponent<BoxCollider>().Size = new Vector3(10, 3, 0.5f);
        car.Throttle = 1;
        host.StepSeconds(10f);
        // The wall's near face is at 30 - 0.25 = 29.75, and the nose is 2.1 ahead of the origin,
        // so the car should stop near 27.65, with 0.05 of slack. The lower bound proves that it
        // got to the wall.
        Assert.InRange(car.Transform.Position.Z, 27f, 29.75f - 2.1f + 0.05f);
        Assert.True(car.SpeedKmh < 1f);
    }

    [Fact]
    public void The_engine_sound_plays_only_when_on_and_rises_with_speed()
    {
        using var host = new GameHost(frameTime: 0.02f);
        var car = Car();
        var sound = car.Object.AddComponent<CarEngineSound>();
        host.Step();
        Assert.False(sound.Source!.IsPlaying);
        sound.SwitchOn();
        host.Step();
        Assert.True(sound.Source.IsPlaying);
        Assert.True(sound.Source.Loop);
        // Taken at a standstill with the engine on, as the base for the comparison at speed.
        var idlePitch = sound.Source.Pitch;
        var idleVolume = sound.Source.Volume;
        car.Throttle = 1;
        host.StepSeconds(4f);
        Assert.True(sound.Source.Pitch > idlePitch + 0.5f);
        Assert.True(sound.Source.Volume > idleVolume);
        sound.SwitchOff();
        host.Step();
        Assert.False(sound.Source.IsPlaying);
    }
}
