/*
 * Checks when trigger callbacks fire, who receives them, and that overlaps end when one side goes
 * away. Build sets up a trigger zone and a kinematic walker, each with a TriggerLog that records
 * its calls in order. The tests move the walker by setting its position, step the host so that
 * overlaps are found, and compare the logs. TriggerContactCount shows whether the physics world
 * still holds an overlap that should be gone.
 */
using System.Numerics;
using static Yearbook.Platform.Tests.Physics.PhysicsFixture;

namespace Yearbook.Platform.Tests.Physics;

public class TriggerTests
{
    private sealed class Scene
    {
        public required SceneObject Zone;
        public required SceneObject Walker;
        public required TriggerLog ZoneLog;
        public required TriggerLog WalkerLog;
    }

    // A static trigger box around the origin and a kinematic walker outside it.
    private static Scene Build(string walkerShape = "capsule")
    {
        var zone = new SceneObject("zone");
        var box = zone.AddComponent<BoxCollider>();
        box.Size = new Vector3(2, 2, 2);
        box.IsTrigger = true;
        var zoneLog = zone.AddComponent<TriggerLog>();
        // The zone reaches from -1 to 1 on each axis, so at x = -5 the walker is clear of it with
        // any of the shapes.
        var walker = new SceneObject("walker", null, new Vector3(-5, 0, 0));
        AddShape(walker, walkerShape);
        // Without a body the walker would count as static and not set off the static zone. Being
        // kinematic, it doesn't fall and stays where a test puts it.
        walker.AddComponent<Rigidbody>().IsKinematic = true;
        var walkerLog = walker.AddComponent<TriggerLog>();
        return new Scene { Zone = zone, Walker = walker, ZoneLog = zoneLog, WalkerLog = walkerLog };
    }

    [Theory]
    [InlineData("sphere")]
    [InlineData("capsule")]
    [InlineData("box")]
    public void Entering_and_leaving_a_trigger_calls_both_objects_once_each(string shape)
    {
        using var host = new GameHost(frameTime: 0.02f);
        var s = Build(shape);
        host.StepFrames(3);
        Assert.Empty(s.ZoneLog.Calls);
        s.Walker.Transform.Position = Vector3.Zero;
        // The walker stays inside for several frames, so an enter call that repeated while the
        // overlap lasts would show up in the logs.
        host.StepFrames(5);
        Assert.Equal(new[] { "enter walker" }, s.ZoneLog.Calls);
        Assert.Equal(new[] { "enter zone" }, s.WalkerLog.Calls);
        s.Walker.Transform.Position = new Vector3(5, 0, 0);
        host.StepFrames(5);
        Assert.Equal(new[] { "enter walker", "exit walker" }, s.ZoneLog.Calls);
        Assert.Equal(new[] { "enter zone", "exit zone" }, s.WalkerLog.Calls);
    }

    [Theory]
    [InlineData("deactivate walker", "exit walker", false)]
    [InlineData("destroy walker", "exit walker", false)]
    [InlineData("deactivate zone", null, true)]
    [InlineData("disable zone collider", "exit walker", true)]
    public void Switching_one_side_off_inside_a_trigger_ends_the_overlap(string action, string? zoneHears, bool walkerHears)
    {
        using var host = new GameHost(frameTime: 0.02f);
        var s = Build();
        s.Walker.Transform.Position = Vector3.Zero;
        host.StepFrames(2);
        // The enter calls are dropped here, so the logs below hold only what the switch causes.
        s.ZoneLog.Calls.Clear();
        s.WalkerLog.Calls.Clear();
        // The logs are compared right after the action, with no step in between, so the exit calls
        // have to come from within the action itself. Disabling only the collider leaves both
        // objects active, and so both hear the exit.
        switch (action)
        {
            case "deactivate walker": s.Walker.SetActive(false); break;
            case "destroy walker": s.Walker.Destroy(); break;
            case "deactivate zone": s.Zone.SetActive(false); break;
            case "disable zone collider": s.Zone.GetComponent<BoxCollider>()!.Enabled = false; break;
        }
        // An inactive object hears nothing; the side still active hears the exit at once.
        Assert.Equal(zoneHears == null ? Array.Empty<string>() : new[] { zoneHears }, s.ZoneLog.Calls);
        Assert.Equal(walkerHears ? new[] { "exit zone" } : Array.Empty<string>(), s.WalkerLog.Calls);
        Assert.Equal(0, host.Physics.TriggerContactCount);
        // Later frames must not report the same exit again.
        host.StepFrames(3);
        Assert.Equal(zoneHears == null ? 0 : 1, s.ZoneLog.Calls.Count);
    }

    [Fact]
    public void Static_colliders_do_not_set_off_static_triggers()
    {
        using var host = new GameHost(frameTime: 0.02f);
        var s = Build();
        // The crate sits at the origin, in the middle of the zone, but neither has a Rigidbody.
        var crate = new SceneObject("crate");
        crate.AddComponent<BoxCollider>();
        host.StepFrames(3);
        Assert.Empty(s.ZoneLog.Calls);
    }

    [Fact]
    public void A_child_collider_reports_to_its_own_object_and_to_the_body_it_moves_with()
    {
        using var host = new GameHost(frameTime: 0.02f);
        var s = Build();
        var car = new SceneObject("car", null, new Vector3(0, 0, -6));
        car.AddComponent<Rigidbody>().IsKinematic = true;
        var carLog = car.AddComponent<TriggerLog>();
        // The sensor is a child of the car and has no body of its own. An overlap of its collider
        // is reported to the sensor and also to the car, whose body moves it. The zone hears the
        // name of the collider's object, "sensor". Both colliders are triggers, so two triggers
        // report each other too.
        var sensor = new SceneObject("sensor", car);
        var sensorBox = sensor.AddComponent<BoxCollider>();
        sensorBox.IsTrigger = true;
        var sensorLog = sensor.AddComponent<TriggerLog>();
        host.Step();
        // This moves the car, and the sensor with it, from z = -6 to z = 0.5, inside the zone.
        car.Transform.Position = new Vector3(0, 0, 0.5f);
        host.StepFrames(2);
        Assert.Contains("enter zone", sensorLog.Calls);
        Assert.Contains("enter zone", carLog.Calls);
        Assert.Contains("enter sensor", s.ZoneLog.Calls);
    }

    [Fact]
    public void A_callback_that_deactivates_its_own_object_leaves_the_world_consistent()
    {
        using var host = new GameHost(frameTime: 0.02f);
        var s = Build();
        // The zone switches itself off while the enter calls are being delivered. The walker must
        // still hear the enter and then the exit, in that order, and no contact may remain.
        s.Zone.AddComponent<HideOnEnter>();
        s.Walker.Transform.Position = Vector3.Zero;
        host.StepFrames(3);
        Assert.False(s.Zone.ActiveSelf);
        Assert.Equal(new[] { "enter zone", "exit zone" }, s.WalkerLog.Calls);
        Assert.Equal(0, host.Physics.TriggerContactCount);
    }

    private sealed class HideOnEnter : Component
    {
        protected internal override void OnTriggerEnter(Collider other) => Object.SetActive(false);
    }
}
