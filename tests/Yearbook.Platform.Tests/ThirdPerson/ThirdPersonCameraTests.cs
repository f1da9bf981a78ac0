/*
 * Runs the third-person camera together with character movement and input inside a simulated game,
 * stepping frames of 0.02 seconds. Tests create the host first, and the camera tests then call
 * Build for a hero, a camera and three camera states. They change state through the input
 * component or the camera, step some frames, and compare the camera's position, yaw and field of
 * view with the expected geometry. Smooth changes are checked with ranges along the way and exact
 * values only after the view has settled. Two tests cover layers and state copying without the
 * rig.
 */
using System.Numerics;

namespace Yearbook.Platform.Tests.ThirdPerson;

public class ThirdPersonCameraTests
{
    /// <summary>
    /// Holds the components the tests touch, so that each can drive the input and read the camera
    /// without searching the scene.
    /// </summary>
    private sealed class Rig
    {
        public required CharacterMotor Motor;
        public required ThirdPersonInput Input;
        public required ThirdPersonCamera Follow;
        public required Camera Camera;
    }

    /// <summary>
    /// Call it only while a GameHost is alive, as the tests do. The hero stays at the origin facing
    /// +Z, so "behind" means negative Z and the default pivot is (0, 1.5, 0).
    /// </summary>
    private static Rig Build()
    {
        var hero = new SceneObject("hero");
        var motor = hero.AddComponent<CharacterMotor>();
        var input = hero.AddComponent<ThirdPersonInput>();
        var camObject = new SceneObject("player camera");
        var camera = camObject.AddComponent<Camera>();
        var follow = camObject.AddComponent<ThirdPersonCamera>();
        follow.Target = hero.Transform;
        follow.DefaultState.Distance = 3;
        follow.DefaultState.Height = 1.5f;
        var far = follow.AddState("Far");
        far.Distance = 9;
        far.Height = 4;
        far.FieldOfView = 40;
        var selfie = follow.AddState("Selfie");
        // Following the target's yaw with an offset of 180 puts the camera in front of the hero,
        // looking back at its face.
        selfie.FollowTargetYaw = true;
        selfie.YawOffset = 180;
        selfie.Pitch = 0;
        selfie.Distance = 1.2f;
        input.Camera = follow;
        return new Rig { Motor = motor, Input = input, Follow = follow, Camera = camera };
    }

    /// <summary>
    /// Measures the real distance after blending and wall checks, which can differ from the
    /// Distance set in the state.
    /// </summary>
    private static float DistanceToPivot(Rig r) => Vector3.Distance(r.Follow.Transform.Position, r.Follow.Pivot);

    [Fact]
    public void The_camera_sits_behind_its_target_at_the_default_state()
    {
        using var host = new GameHost(frameTime: 0.02f);
        var r = Build();
        host.Step();
        Assert.Equal(3f, DistanceToPivot(r), 3);
        Assert.Equal(new Vector3(0, 1.5f, 0), r.Follow.Pivot);
        // The distance is 3, but a pitched camera has part of it in height, so the limit on Z is
        // looser.
        Assert.True(r.Follow.Transform.Position.Z < -2.5f, "behind the target");
        Assert.True(Vector3.Dot(r.Follow.Transform.Forward, Vector3.Normalize(r.Follow.Pivot - r.Follow.Transform.Position)) > 0.999f);
    }

    [Fact]
    public void A_smooth_state_change_blends_and_an_abrupt_one_jumps()
    {
        using var host = new GameHost(frameTime: 0.02f);
        var r = Build();
        host.Step();
        r.Input.ChangeCameraState("Far");
        Assert.Equal("Far", r.Input.CameraStateName);
        host.Step();
        var first = DistanceToPivot(r);
        // One frame into a blend from 3 to 9 the distance must have moved, but not far: at least
        // 3.05 rules out no change and at most 5 rules out a jump.
        Assert.InRange(first, 3.05f, 5f);
        host.StepSeconds(0.5f);
        Assert.InRange(DistanceToPivot(r), first + 0.5f, 8.9f);
        host.StepSeconds(3f);
        Assert.Equal(9f, DistanceToPivot(r), 1);
        Assert.Equal(40f, r.Camera.FieldOfView, 1);
        r.Input.ChangeCameraState(ThirdPersonCamera.DefaultStateName, smooth: false);
        // A single frame is enough when smooth is false, and the default values must be back
        // exactly.
        host.Step();
        Assert.Equal(3f, DistanceToPivot(r), 3);
        Assert.Equal(55f, r.Camera.FieldOfView, 3);
    }

    [Fact]
    public void An_unknown_or_empty_state_name_changes_nothing()
    {
        using var host = new GameHost(frameTime: 0.02f);
        var r = Build();
        host.Step();
        r.Input.ChangeCameraState("");
        r.Input.ChangeCameraState("Nowhere");
        Assert.Equal(ThirdPersonCamera.DefaultStateName, r.Input.CameraStateName);
        // The refused name is logged so that a typing error in a state name can be found; the
        // current state stays the default.
        Assert.True(Log.Contains("Camera state 'Nowhere' does not exist"));
    }

    [Fact]
    public void The_current_state_height_can_be_changed_in_place()
    {
        using var host = new GameHost(frameTime: 0.02f);
        var r = Build();
        host.Step();
        // The state object is live: editing it needs no ChangeState call, and the pivot moves to
        // the new height over the following frames.
        r.Follow.CurrentState.Height = 2.2f;
        host.StepSeconds(3f);
        Assert.Equal(2.2f, r.Follow.Pivot.Y, 2);
    }

    [Fact]
    public void Dragging_turns_the_camera_and_the_stick_follows_it()
    {
        using var host = new GameHost(frameTime: 0.02f);
        var r = Build();
        host.Step();
        // A drag that starts outside every widget turns the camera: 450 px at 0.2° each is 90°.
        host.Input.SetPointer(new Vector2(400, 400), true);
        // The press needs a frame of its own to fix where the drag starts. Moving in the same
        // frame would leave no distance to measure.
        host.Step();
        host.Input.SetPointer(new Vector2(850, 400), true);
        host.Step();
        host.Input.SetPointer(new Vector2(850, 400), false);
        host.Step();
        Assert.Equal(90f, r.Follow.Yaw, 1);
        host.Input.SetKey(Key.W, true);
        host.StepSeconds(1f);
        var p = r.Motor.Transform.Position;
        // With the camera turned by 90 degrees, its forward is +X, so pressing W must move the
        // hero along X and hardly along Z.
        Assert.True(p.X > 2f && MathF.Abs(p.Z) < 0.1f, $"walks to the camera's forward, got {p}");
    }

    [Fact]
    public void A_state_change_that_keeps_the_direction_keeps_the_stick_until_it_is_let_go()
    {
        using var host = new GameHost(frameTime: 0.02f);
        var r = Build();
        host.Step();
        host.Input.SetKey(Key.W, true);
        host.StepSeconds(0.5f);
        // Without keepDirection the half turn of the camera would reverse the hero in the middle
        // of a held key press.
        r.Input.ChangeCameraState("Selfie", smooth: true, keepDirection: true);
        host.StepSeconds(1f);
        // The camera turned to face the character, but it still walks away from where the camera was.
        Assert.True(Vector3.Dot(r.Follow.Transform.Forward, -Vector3.UnitZ) > 0.9f);
        Assert.True(r.Motor.Velocity.Z > 3f);
        host.Input.SetKey(Key.W, false);
        // The frame with the key up is what ends the kept direction; releasing and pressing within
        // one frame would not be seen.
        host.Step();
        host.Input.SetKey(Key.W, true);
        host.StepSeconds(0.2f);
        Assert.True(r.Motor.Velocity.Z < 0, "after letting go the stick follows the camera again");
    }

    [Fact]
    public void The_camera_pulls_in_rather_than_pass_through_a_wall()
    {
        using var host = new GameHost(frameTime: 0.02f);
        var r = Build();
        var wall = new SceneObject("wall", null, new Vector3(0, 1.5f, -1.5f));
        wall.AddComponent<BoxCollider>().Size = new Vector3(6, 3, 0.2f);
        host.Step();
        // The wall is 0.2 thick around Z = -1.5, so its near face is at -1.4. The default distance
        // of 3 would put the camera beyond it.
        Assert.True(r.Follow.Transform.Position.Z > -1.4f, "stays on the target's side of the wall");
        Assert.InRange(DistanceToPivot(r), 0.1f, 1.5f);
    }

    [Fact]
    public void Setting_a_layer_recursively_reaches_every_descendant()
    {
        using var host = new GameHost(frameTime: 0.02f);
        var root = new SceneObject("root");
        var child = new SceneObject("child", root);
        var grandchild = new SceneObject("grandchild", child);
        var other = new SceneObject("other");
        root.SetLayerRecursively(8);
        // The fourth object is not below the root and keeps layer 0, which shows that the change
        // follows the hierarchy.
        Assert.Equal(new[] { 8, 8, 8, 0 }, new[] { root.Layer, child.Layer, grandchild.Layer, other.Layer });
        Assert.Throws<ArgumentOutOfRangeException>(() => root.SetLayerRecursively(32));
    }

    [Fact]
    public void Dragging_looks_round_a_followed_vehicle_and_the_view_swings_back_behind_it_when_let_go()
    {
        using var host = new GameHost(frameTime: 0.02f);
        var r = Build();
        var chase = r.Follow.AddState("Chase");
        chase.FollowTargetYaw = true;
        chase.LookAround = true;
        r.Follow.ChangeState("Chase", smooth: false);
        host.Step();
        Assert.Equal(0f, MathUtil.Wrap180(r.Follow.Yaw), 1);
        for (var i = 0; i < 30; i++)
        {
            // The look movement is set again before each step, as it belongs to the next frame's
            // input and is not a held state.
            host.Input.Next.Look = new Vector2(8f, 0);
            host.Step();
        }
        Assert.True(r.Follow.LookAroundYaw > 30f, $"looked round by {r.Follow.LookAroundYaw}");
        Assert.True(MathUtil.Wrap180(r.Follow.Yaw) > 20f, $"the view at {r.Follow.Yaw}");
        // The view waits for SettleAfter before it starts to return; the 4 seconds on top leave
        // time for the swing itself.
        host.StepSeconds(r.Follow.SettleAfter + 4f);
        Assert.Equal(0f, MathUtil.Wrap180(r.Follow.Yaw), 0);

        // A state that does not look round (a selfie) keeps its angle whatever the drag.
        r.Follow.ChangeState("Selfie", smooth: false);
        host.Input.Next.Look = new Vector2(8f, 0);
        host.Step();
        Assert.Equal(180f, MathUtil.Wrap360(r.Follow.Yaw), 1);
    }

    [Fact]
    public void A_copied_state_takes_every_setting_but_the_name()
    {
        var from = new CameraState("from");
        // Reflection brings a newly added setting into the test by itself, so forgetting it in
        // CopyFrom makes this fail. A writable property that is neither bool nor float would need
        // its own case below.
        var settable = typeof(CameraState).GetProperties().Where(p => p.CanWrite).ToList();
        // The counter gives each number its own value (1.5, 3, 4.5 and so on), so two settings
        // copied into each other's place are noticed.
        var k = 1f;
        foreach (var p in settable)
            p.SetValue(from, p.PropertyType == typeof(bool) ? true : k++ * 1.5f);
        var to = new CameraState("to");
        to.CopyFrom(from);
        Assert.Equal("to", to.Name);
        Assert.All(settable, p => Assert.Equal(p.GetValue(from), p.GetValue(to)));
    }
}
