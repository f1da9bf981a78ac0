/*
 * Drives a car through the simulated physics and checks its speed limits, braking, steering,
 * collisions and engine sound. Each test creates a host with a fixed frame time, builds the car
 * with the shared helper, sets a key or the controller's Throttle and Steer, and steps some
 * seconds before measuring. Positions are in metres with +Z ahead, and SpeedKmh is compared with
 * the top speeds. Tolerances allow for the steps of the simulation.
 */
using System.Numerics;
using Yearbook.Platform.Tests.Physics;

namespace Yearbook.Platform.Tests.Vehicles;

public class CarControllerTests
{
    /// <summary>
    /// Needs a live GameHost. The box is 1.4 high and centred at 0.7, so the car's origin lies on
    /// the floor, and it is 4.2 long, so the nose is 2.1 ahead of the origin. The wall and kerb
    /// tests rely on that 2.1.
    /// </summary>
    private static CarController Car(bool allowDrive = true)
    {
        PhysicsFixture.Floor(400);
        var car = new SceneObject("car");
        var box = car.AddComponent<BoxCollider>();
        box.Size = new Vector3(2, 1.4f, 4.2f);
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
        // 60 km/h is about 16.7 metres a second, which also explains why the car must be past 100
        // metres after eleven seconds.
        Assert.Equal(60f, car.SpeedKmh, 1);
        Assert.Equal(1f, car.Speed01, 2);
        Assert.True(car.Transform.Position.Z > 100f);
        Assert.Equal(0f, car.Transform.Position.Y, 2);
        // Rolling on the floor is contact too, but must not be counted as a bump.
        Assert.Equal(0, car.Bumps);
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
        // A kinematic body is not moved by the drive, so the last row stays put although the
        // switch is on.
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
        car.AllowDrive = false;
        host.StepSeconds(2f);
        // The W key is still down here: with the drive off the controller must brake and ignore
        // the throttle.
        Assert.Equal(0f, car.SpeedKmh, 2);
        var z = car.Transform.Position.Z;
        host.StepSeconds(1f);
        // A second reading a second later shows that the car has stopped for good and does not
        // creep.
        Assert.Equal(z, car.Transform.Position.Z, 3);
    }

    [Fact]
    public void A_car_frozen_while_moving_stands_still_when_let_go()
    {
        using var host = new GameHost(frameTime: 0.02f);
        var car = Car();
        car.Throttle = 1;
        host.StepSeconds(3f);
        // The order matters: the car is frozen at speed, the drive goes off, and one frame passes
        // before the body is freed. The speed from before the freeze must not come back.
        car.Body!.IsKinematic = true;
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
        // Turning the wheels at standstill leaves the heading alone; only the seconds with
        // throttle turn the car.
        Assert.Equal(0f, car.Transform.EulerAngles.Y, 3);
        car.Throttle = 1;
        host.StepSeconds(2f);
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
        // The same input first brakes the forward motion and then reverses, so the 6 seconds cover
        // both.
        car.Throttle = -1;
        host.StepSeconds(6f);
        Assert.True(car.ForwardSpeed < 0);
        // SpeedKmh has no sign, so reversing reads as 15 while ForwardSpeed is negative.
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
        // The wall's near face is at 30 - 0.25 = 29.75. Less the 2.1 to the nose, the origin can
        // reach 27.65, with 0.05 allowed for overlap.
        Assert.InRange(car.Transform.Position.Z, 27f, 29.75f - 2.1f + 0.05f);
        Assert.True(car.SpeedKmh < 1f);
        // Pressing on against the wall is still the one bump.
        Assert.Equal(1, car.Bumps);
    }

    [Fact]
    public void The_engine_sound_plays_only_when_on_and_rises_with_speed()
    {
        using var host = new GameHost(frameTime: 0.02f);
        var car = Car();
        var sound = car.Object.AddComponent<CarEngineSound>();
        host.Step();
        // Adding the component does not start the sound; it waits for SwitchOn.
        Assert.False(sound.Source!.IsPlaying);
        sound.SwitchOn();
        host.Step();
        Assert.True(sound.Source.IsPlaying);
        Assert.True(sound.Source.Loop);
        // Pitch and volume are read while the car stands, as the base that the values at speed
        // must exceed.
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

    // A kerb, a step and a post the car runs at head-on: it keeps to the ground and stops in front of each.
    [Theory]
    [InlineData(10f, 0.15f, 0.3f)]
    [InlineData(10f, 0.3f, 3f)]
    [InlineData(0.24f, 1f, 0.24f)]
    public void A_car_that_keeps_its_height_stops_at_low_kerbs_steps_and_posts(float width, float height, float depth)
    {
        // The obstacles are low enough that a car could climb or be lifted by them, so both height
        // and stopping position are checked.
        using var host = new GameHost(frameTime: 0.02f);
        var car = Car();
        car.Body!.UseGravity = false;
        car.Body.KeepHeight = true;
        // The centre is raised by half the height and moved back by half the depth, which puts the
        // base on the floor and the near face at Z = 20 for each row.
        var obstacle = new SceneObject("obstacle", null, new Vector3(0, height / 2, 20 + depth / 2));
        obstacle.AddComponent<BoxCollider>().Size = new Vector3(width, height, depth);
        car.Throttle = 1;
        host.StepSeconds(8f);
        Assert.Equal(0f, car.Transform.Position.Y, 3);
        // The nose touches at an origin of 20 - 2.1 = 17.9; the extra 0.3 allows for some overlap.
        Assert.InRange(car.Transform.Position.Z, 16f, 20f - 2.1f + 0.3f);
        Assert.True(car.SpeedKmh < 2f);
    }

    [Fact]
    public void A_limited_turn_rate_eases_with_speed_a_crawl_still_turns_and_reversing_swings_the_nose_the_other_way()
    {
        using var host = new GameHost(frameTime: 0.02f);
        var car = Car();
        car.Wheelbase = 1f;
        car.MaxSteerAngle = 45f;
        // Sets the speed directly and turns the car back to +Z before each sample, so the samples
        // do not affect each other. The frame in between lets the controller take in the new speed
        // before the rate for full right steer is read.
        float RateAt(float speed)
        {
            car.Body!.Velocity = new Vector3(0, 0, speed);
            car.Transform.Rotation = Quaternion.Identity;
            host.Step();
            return car.YawRate(1f);
        }
        // Before any limits are set, a standing car has no turn rate at all.
        Assert.Equal(0f, RateAt(0f));
        var unlimited = RateAt(8f);

        car.MaxTurnRate = 90;
        car.TurnEaseSpeed = 4;
        car.CrawlTurnRate = 40;
        // With the crawl rate set, full steer gives 40 degrees a second even at standstill.
        Assert.Equal(40f, RateAt(0f), 1);
        var slow = RateAt(2f);
        var fast = RateAt(8f);
        Assert.True(fast < unlimited * 0.6f, $"{fast} at speed against {unlimited} unlimited");
        // The rate must ease off as speed grows, by at least 5 between speeds 2 and 8, yet stay at
        // 20 or more so that the car still steers.
        Assert.InRange(fast, 20f, slow - 5f);
        Assert.True(RateAt(-1f) < 0, "reversing turns the nose the other way");
    }
}
