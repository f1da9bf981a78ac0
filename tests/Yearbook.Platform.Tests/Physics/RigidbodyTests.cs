/*
 * Checks how rigid bodies fall, land, collide, and answer to forces, drag and time scale. A test
 * builds its objects after creating a host with 0.02 s frames, lets simulated time pass, and
 * compares position or velocity with a value worked out from the mechanics. The tolerances leave
 * room for stepwise integration. Pusher supplies a force that has to be renewed at each physics
 * step.
 */
using System.Numerics;

namespace Yearbook.Platform.Tests.Physics;

public class RigidbodyTests
{
    /// <summary>
    /// The resting height is half the shape's height: 0.5 for the sphere of radius 0.5 and for the
    /// unit box, 1 for the 2 m capsule.
    /// </summary>
    [Theory]
    [InlineData("sphere", 0.5f)]
    [InlineData("capsule", 1f)]
    [InlineData("box", 0.5f)]
    public void A_falling_body_comes_to_rest_on_the_floor(string shape, float restingCenterY)
    {
        using var host = new GameHost(frameTime: 0.02f);
        PhysicsFixture.Floor();
        var ball = new SceneObject("ball", null, new Vector3(0, 6, 0));
        PhysicsFixture.AddShape(ball, shape);
        var body = ball.AddComponent<Rigidbody>();
        // Half a second of free fall covers about 1.2 m, from 6 to roughly 4.8, which is below the
        // 5.5 limit.
        host.StepSeconds(0.5f);
        Assert.True(ball.Transform.Position.Y < 5.5f, "it falls");
        // The longest fall, 5.5 m, takes about 1.1 s, so the rest of the time is there for the
        // body to settle.
        host.StepSeconds(3f);
        Assert.Equal(restingCenterY, ball.Transform.Position.Y, 2);
        Assert.True(body.Velocity.Length() < 0.05f);
        Assert.True(body.IsGrounded);
    }

    [Fact]
    public void A_fast_body_does_not_pass_through_a_thin_floor()
    {
        using var host = new GameHost(frameTime: 0.02f);
        var floor = new SceneObject("floor", null, new Vector3(0, -0.05f, 0));
        floor.AddComponent<BoxCollider>().Size = new Vector3(10, 0.1f, 10);
        var ball = new SceneObject("ball", null, new Vector3(0, 3, 0));
        ball.AddComponent<SphereCollider>().Radius = 0.2f;
        // At 60 m/s the ball moves 1.2 m in a 0.02 s step, twelve times the floor's thickness.
        // Checking for overlap only at the end of a step could miss the floor altogether.
        ball.AddComponent<Rigidbody>().Velocity = new Vector3(0, -60, 0);
        host.StepSeconds(1f);
        Assert.Equal(0.2f, ball.Transform.Position.Y, 2);
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void Only_a_body_with_gravity_that_is_not_kinematic_falls(bool kinematic, bool gravityOff, bool falls)
    {
        using var host = new GameHost(frameTime: 0.02f);
        var o = new SceneObject("o", null, new Vector3(0, 10, 0));
        o.AddComponent<SphereCollider>();
        var body = o.AddComponent<Rigidbody>();
        body.IsKinematic = kinematic;
        body.UseGravity = !gravityOff;
        // A free fall of one second drops about 4.9 m, well past the limit of 9, while a body that
        // doesn't fall stays at 10.
        host.StepSeconds(1f);
        Assert.Equal(falls, o.Transform.Position.Y < 9f);
    }

    [Theory]
    // mode, force, mass, expected speed after one second
    [InlineData(ForceMode.Force, 10f, 2f, 5f)]
    [InlineData(ForceMode.Acceleration, 10f, 2f, 10f)]
    [InlineData(ForceMode.Impulse, 10f, 2f, 5f)]
    [InlineData(ForceMode.VelocityChange, 10f, 2f, 10f)]
    public void Forces_change_velocity_by_their_mode(ForceMode mode, float force, float mass, float expected)
    {
        using var host = new GameHost(frameTime: 0.02f);
        var o = new SceneObject("o");
        var body = o.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Mass = mass;
        host.Step();
        // Force and Acceleration act over time and must be applied at each step, so a Pusher does
        // it. Impulse and VelocityChange act at once and are applied a single time. Mass counts
        // for Force and Impulse only: 10 / 2 gives 5, while the other two give 10.
        var continuous = mode is ForceMode.Force or ForceMode.Acceleration;
        if (continuous)
        {
            var pusher = o.AddComponent<Pusher>();
            pusher.Force = new Vector3(force, 0, 0);
            pusher.Mode = mode;
        }
        else body.AddForce(new Vector3(force, 0, 0), mode);
        host.StepSeconds(1f);
        Assert.Equal(expected, body.Velocity.X, 1);
    }

    private sealed class Pusher : Component
    {
        public Vector3 Force;
        public ForceMode Mode;
        protected internal override void OnPhysicsStep() => GetComponent<Rigidbody>()!.AddForce(Force, Mode);
    }

    [Fact]
    public void A_constant_force_keeps_pushing_and_drag_slows_a_body()
    {
        using var host = new GameHost(frameTime: 0.02f);
        var pushed = new SceneObject("pushed").AddComponent<Rigidbody>();
        pushed.UseGravity = false;
        // ConstantForce is set once and keeps acting. A force of 4 for 2 s gives 8 m/s, which
        // relies on a default mass of 1.
        pushed.ConstantForce = new Vector3(0, 0, 4);
        var dragged = new SceneObject("dragged").AddComponent<Rigidbody>();
        dragged.UseGravity = false;
        dragged.Drag = 2;
        dragged.Velocity = new Vector3(10, 0, 0);
        host.StepSeconds(2f);
        Assert.Equal(8f, pushed.Velocity.Z, 1);
        // Drag 2 for 2 s keeps roughly e^-4 of the speed.
        Assert.InRange(dragged.Velocity.X, 0.15f, 0.25f);
    }

    [Theory]
    [InlineData("sphere")]
    [InlineData("capsule")]
    [InlineData("box")]
    public void A_wall_stops_a_body_moving_into_it(string shape)
    {
        using var host = new GameHost(frameTime: 0.02f);
        PhysicsFixture.WallAcrossX(5f);
        var o = new SceneObject("o", null, new Vector3(0, 1.5f, 0));
        PhysicsFixture.AddShape(o, shape);
        var body = o.AddComponent<Rigidbody>();
        body.UseGravity = false;
        // The near face is at x = 5 and the shapes reach 0.5 from their centre, so the body stops
        // near 4.5. The small speed along z has to survive, since the wall may take only the part
        // of the velocity that points into it.
        body.Velocity = new Vector3(8, 0, 1);
        host.StepSeconds(2f);
        Assert.InRange(o.Transform.Position.X, 4.3f, 4.51f);
        Assert.Equal(0f, body.Velocity.X, 3);
        Assert.Equal(1f, body.Velocity.Z, 3);
    }

    [Fact]
    public void Time_scale_zero_stops_bodies_and_half_scale_halves_their_fall()
    {
        using var host = new GameHost(frameTime: 0.02f);
        var o = new SceneObject("o", null, new Vector3(0, 100, 0));
        var body = o.AddComponent<Rigidbody>();
        // This step gives the body some speed before time stops, so standing still below is due to
        // the time scale.
        host.Step();
        host.Time.TimeScale = 0;
        var y = o.Transform.Position.Y;
        host.StepSeconds(1f);
        Assert.Equal(y, o.Transform.Position.Y);
        host.Time.TimeScale = 0.5f;
        // The velocity is read after the frozen second. One second at half scale then adds 0.5 s
        // of gravity, about 4.9 m/s downwards.
        var v = body.Velocity.Y;
        host.StepSeconds(1f);
        Assert.Equal(v - 9.81f * 0.5f, body.Velocity.Y, 2);
    }
}
