/*
 * Checks how CharacterMotor turns stick input into movement, facing, falling, jumping and contact
 * with colliders. Each test opens a GameHost with a fixed frame time of 0.02 s, builds a
 * character, sets the motor's input once and then steps simulated time, so a second is 50 frames.
 * The input stays in force until it is changed. Tests without a floor collider rely on the motor's
 * own flat ground at height 0, while the wall, ledge and trigger tests give the character a
 * capsule.
 */
using System.Numerics;
using Yearbook.Platform.Tests.Physics;

namespace Yearbook.Platform.Tests.ThirdPerson;

public class CharacterMotorTests
{
    /// <summary>
    /// Builds a character whose position is at its feet: the capsule is 1.8 high and centred at
    /// 0.9, so it spans 0 to 1.8 above the object's origin. That is why the tests can compare
    /// Position.Y directly with the height of a floor.
    /// </summary>
    private static CharacterMotor Character(Vector3 at, bool capsule = false)
    {
        var o = new SceneObject("hero", null, at);
        if (capsule)
        {
            var c = o.AddComponent<CapsuleCollider>();
            c.Radius = 0.3f;
            c.Height = 1.8f;
            c.Center = new Vector3(0, 0.9f, 0);
        }
        return o.AddComponent<CharacterMotor>();
    }

    [Theory]
    // camera yaw, stick x, stick y, expected direction x, z
    [InlineData(0f, 0f, 1f, 0f, 1f)]
    [InlineData(90f, 0f, 1f, 1f, 0f)]
    [InlineData(0f, 1f, 0f, 1f, 0f)]
    [InlineData(180f, 0f, 1f, 0f, -1f)]
    [InlineData(90f, -1f, 0f, 0f, 1f)]
    public void The_stick_moves_the_character_relative_to_the_camera_and_turns_it_that_way(float yaw, float sx, float sy, float dx, float dz)
    {
        using var host = new GameHost(frameTime: 0.02f);
        var motor = Character(Vector3.Zero);
        motor.ReferenceYaw = yaw;
        motor.MoveInput = new Vector2(sx, sy);
        host.StepSeconds(1f);
        // Normalised so that only the direction counts and not the distance covered. With yaw 90
        // the camera looks along +X, so its left is +Z, as the last case expects.
        var moved = Vector3.Normalize(motor.Transform.Position);
        Assert.Equal(dx, moved.X, 2);
        Assert.Equal(dz, moved.Z, 2);
        // A dot product above 0.99 allows the facing to be about 8 degrees off.
        Assert.True(Vector3.Dot(motor.Transform.Forward, new Vector3(dx, 0, dz)) > 0.99f);
    }

    [Theory]
    // walk by default, run switch, expected speed, expected animation speed
    [InlineData(false, false, 3.5f, 1f)]
    [InlineData(true, false, 1.5f, 0.5f)]
    [InlineData(true, true, 3.5f, 1f)]
    [InlineData(false, true, 3.5f, 1f)]
    public void Walk_by_default_walks_a_full_stick_unless_running(bool walkByDefault, bool run, float speed, float anim)
    {
        using var host = new GameHost(frameTime: 0.02f);
        var motor = Character(Vector3.Zero);
        motor.FreeSpeed.WalkByDefault = walkByDefault;
        motor.IsRunning = run;
        motor.MoveInput = new Vector2(0, 1);
        host.StepSeconds(1f);
        Assert.Equal(speed, motor.Speed, 2);
        Assert.Equal(speed, motor.Velocity.Length(), 2);
        // Not the plain share of top speed: walking at 1.5 of 3.5 would give 0.43, but the
        // animation value for a walk is 0.5 and for a run 1.
        Assert.Equal(anim, motor.Speed01, 2);
    }

    [Theory]
    // stop move, lock rotation, moves, turns
    [InlineData(false, false, true, true)]
    [InlineData(true, false, false, false)]
    [InlineData(false, true, true, false)]
    [InlineData(true, true, false, false)]
    public void Stop_move_holds_the_character_still_and_lock_rotation_keeps_its_facing(bool stop, bool lockRotation, bool moves, bool turns)
    {
        using var host = new GameHost(frameTime: 0.02f);
        var motor = Character(Vector3.Zero);
        motor.StopMove = stop;
        motor.LockRotation = lockRotation;
        motor.MoveInput = new Vector2(1, 0);
        host.StepSeconds(1f);
        Assert.Equal(moves, motor.Transform.Position.Length() > 0.5f);
        // The character starts facing +Z and the stick points to +X. A full turn brings the dot
        // product from 1 to 0, and below 0.5 means it has turned more than 60 degrees.
        Assert.Equal(turns, Vector3.Dot(motor.Transform.Forward, Vector3.UnitZ) < 0.5f);
        if (stop) Assert.Equal(0f, motor.Speed01, 2);
        // MoveInput is not set again: the held stick must take effect as soon as the locks are
        // lifted.
        motor.StopMove = false;
        motor.LockRotation = false;
        host.StepSeconds(1f);
        Assert.True(motor.Transform.Position.X > 1f, "released, it walks on");
    }

    [Fact]
    public void A_character_falls_onto_a_platform_and_jumps_back_onto_it()
    {
        using var host = new GameHost(frameTime: 0.02f);
        var platform = new SceneObject("platform", null, new Vector3(0, 0.5f, 0));
        // Centred at 0.5 and 1 high, so the top is at 1, the height the character must land on.
        // The edges are 2 units from the middle.
        platform.AddComponent<BoxCollider>().Size = new Vector3(4, 1, 4);
        var motor = Character(new Vector3(0, 4, 0));
        host.Step();
        Assert.False(motor.IsGrounded);
        host.StepSeconds(2f);
        Assert.True(motor.IsGrounded);
        Assert.Equal(1f, motor.Transform.Position.Y, 3);
        Assert.True(motor.Jump());
        host.StepSeconds(0.3f);
        Assert.True(motor.Transform.Position.Y > 1.5f);
        // Refused in mid-air, so a jump needs ground under the character.
        Assert.False(motor.Jump());
        host.StepSeconds(2f);
        Assert.Equal(1f, motor.Transform.Position.Y, 3);
        // Off the edge it walks down to the flat ground.
        motor.MoveInput = new Vector2(1, 0);
        // Two seconds at 3.5 units a second is about 7 units, well past the edge at 2, with time
        // left to fall.
        host.StepSeconds(2f);
        Assert.Equal(0f, motor.Transform.Position.Y, 3);
        Assert.True(motor.IsGrounded);
    }

    [Fact]
    public void Without_flat_ground_and_colliders_a_character_keeps_falling()
    {
        using var host = new GameHost(frameTime: 0.02f);
        var motor = Character(new Vector3(0, 1, 0));
        // Takes away the built-in ground at height 0, which would otherwise catch the character.
        motor.FlatGroundHeight = null;
        host.StepSeconds(1f);
        Assert.True(motor.Transform.Position.Y < -2f);
    }

    [Fact]
    public void A_character_with_a_capsule_stops_at_a_wall()
    {
        using var host = new GameHost(frameTime: 0.02f);
        PhysicsFixture.Floor();
        PhysicsFixture.WallAcrossX(3f);
        var motor = Character(Vector3.Zero, capsule: true);
        motor.ReferenceYaw = 90;
        motor.MoveInput = new Vector2(0, 1);
        host.StepSeconds(3f);
        // The wall is placed at 3 and the capsule's radius is 0.3, so the character should stop
        // near 2.7. Unhindered it would get to about 10 in this time.
        Assert.InRange(motor.Transform.Position.X, 2.6f, 2.71f);
        Assert.Equal(0f, motor.Transform.Position.Y, 3);
        Assert.Equal(0f, motor.Transform.Position.Z, 3);
    }

    [Theory]
    // height of the ledge, whether the character gets onto it
    [InlineData(0.2f, true)]
    [InlineData(0.3f, true)]
    [InlineData(0.6f, false)]
    public void A_character_steps_onto_low_ledges_and_is_stopped_by_high_ones(float height, bool climbs)
    {
        using var host = new GameHost(frameTime: 0.02f);
        PhysicsFixture.Floor();
        // Centred at 12 and 20 long, so the ledge begins at X = 2. Raising it by half its height
        // puts its underside on the floor and its top at exactly the given height.
        var ledge = new SceneObject("ledge", null, new Vector3(12, height / 2, 0));
        ledge.AddComponent<BoxCollider>().Size = new Vector3(20, height, 6);
        var motor = Character(Vector3.Zero, capsule: true);
        motor.ReferenceYaw = 90;
        motor.MoveInput = new Vector2(0, 1);
        host.StepSeconds(3f);
        var p = motor.Transform.Position;
        // A blocked character is held short of the edge at 2 by its radius, so passing 2.5 means
        // it is up on the ledge.
        Assert.Equal(climbs, p.X > 2.5f);
        Assert.Equal(climbs ? height : 0f, p.Y, 3);
        Assert.True(motor.IsGrounded);
    }

    [Fact]
    public void A_walking_character_sets_off_triggers()
    {
        using var host = new GameHost(frameTime: 0.02f);
        var zone = new SceneObject("zone", null, new Vector3(3, 1, 0));
        var box = zone.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        var log = zone.AddComponent<PhysicsFixture.TriggerLog>();
        var motor = Character(Vector3.Zero, capsule: true);
        motor.ReferenceYaw = 90;
        motor.MoveInput = new Vector2(0, 1);
        host.StepSeconds(3f);
        // One enter and one exit, though the character spends many frames inside the zone.
        Assert.Equal(new[] { "enter hero", "exit hero" }, log.Calls);
    }
}
