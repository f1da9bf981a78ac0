/*
 * Runs small crowds of navigation agents on a flat floor and checks where they end up, stepping a
 * GameHost 0.02 s at a time. Each test creates the host before its scene, steps once, and only
 * then gives out destinations. The limits are built from the agents' own radii with a few
 * centimetres of slack, so they follow a changed radius. A place kept clear is tied to a
 * transform, which lets one test hold a ring still and walk a body at a standing agent.
 */
using System.Numerics;
using Yearbook.Platform.Tests.Physics;

namespace Yearbook.Platform.Tests.Navigation;

public class NavigationCrowdTests
{
    private static NavigationAgent Walker(string name, Vector3 at)
    {
        var agent = new SceneObject(name, null, at).AddComponent<NavigationAgent>();
        agent.Speed = 3;
        return agent;
    }

    /// <summary>
    /// Leaves height out, so only the gap along the floor counts.
    /// </summary>
    private static float Apart(Component a, Component b) =>
        new Vector2(a.Transform.Position.X - b.Transform.Position.X, a.Transform.Position.Z - b.Transform.Position.Z).Length();

    [Fact]
    public void Agents_sent_to_one_spot_end_side_by_side_and_agents_crossing_pass_each_other()
    {
        using var host = new GameHost(frameTime: 0.02f);
        PhysicsFixture.Floor();
        var group = new[] { Walker("a", new Vector3(-4, 0, 0)), Walker("b", new Vector3(4, 0, 0)), Walker("c", new Vector3(0, 0, 4)) };
        host.Step();
        foreach (var agent in group) agent.SetDestination(Vector3.Zero);
        var closest = float.MaxValue;
        for (var i = 0; i < 300; i++)
        {
            host.Step();
            // At speed 3 the 4 m to the middle take about 1.3 s, some 67 steps; gaps count only
            // after step 150, once the crossing and jostling should be over.
            if (i > 150) closest = MathF.Min(closest, MathF.Min(Apart(group[0], group[1]), MathF.Min(Apart(group[0], group[2]), Apart(group[1], group[2]))));
        }
        Assert.True(closest > 2 * group[0].Radius - 0.05f, $"two of them stood {closest} m apart");
        Assert.All(group, a => Assert.True(a.Transform.Position.Length() < 1.5f, $"{a.Object.Name} ended far off at {a.Transform.Position}"));
    }

    [Fact]
    public void Agents_keep_off_a_place_kept_clear_and_step_out_of_a_body_walking_into_them_but_never_into_a_wall()
    {
        using var host = new GameHost(frameTime: 0.02f);
        PhysicsFixture.Floor();
        var wall = new SceneObject("wall", null, new Vector3(0, 1.5f, 1.1f));
        wall.AddComponent<BoxCollider>().Size = new Vector3(10, 3, 0.4f);
        var ring = new SceneObject("ring", null, new Vector3(-3, 0, 0));
        host.Navigation.Crowd.KeepClear(ring.Transform, 0.7f);
        var visitor = Walker("visitor", new Vector3(-6, 0, 0));
        var stander = Walker("stander", new Vector3(2, 0, 0.3f));
        var body = new SceneObject("body", null, new Vector3(2, 0, -2));
        host.Navigation.Crowd.KeepClear(body.Transform, 0.3f);
        host.Step();
        visitor.SetDestination(ring.Transform.Position);
        // At 0.03 m a step the body goes from z = -2 to 0.5, reached at step 84 and beyond the
        // agent's start at 0.3.
        for (var i = 0; i < 200; i++)
        {
            // The body walks up to where the agent stands, and on towards the wall.
            body.Transform.Position = new Vector3(2, 0, MathF.Min(0.5f, -2 + i * 0.03f));
            host.Step();
            // The wall is 0.4 deep around z = 1.1, so its near face is at 0.9 and the agent's
            // centre must stay a radius short of it.
            Assert.True(stander.Transform.Position.Z < 1.1f - 0.2f - stander.Radius + 0.02f, $"pushed into the wall at {stander.Transform.Position}");
        }
        Assert.True(Apart(visitor, ring.Transform.Object.AddComponent<Marker>()) >= 0.7f + visitor.Radius - 0.05f, "the agent stands on the kept-clear place");
        Assert.True(Apart(stander, body.AddComponent<Marker>()) > 0.3f + stander.Radius - 0.1f, "the agent stayed inside the body walking into it");

        host.Navigation.Crowd.Release(ring.Transform);
        visitor.SetDestination(ring.Transform.Position);
        host.StepSeconds(2);
        Assert.True(Apart(visitor, ring.AddComponent<Marker>()) < 0.05f, "released, the place is free to stand on");
    }

    /// <summary>
    /// Gives a bare object a component to hand to Apart.
    /// </summary>
    private sealed class Marker : Component;
}
