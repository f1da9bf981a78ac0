/*
 * Checks how a navigation agent plans a path round box colliders and walks it in simulated time.
 * Each test starts a GameHost with 0.02 s frames, builds the scene with WallScene, and steps once
 * before it sets a destination. It then steps on and reads the agent's position, velocity and path
 * state. The scene objects are never handed to the host, so the host has to be created first. Most
 * limits follow from the agent's speed of 4 m/s, which is 0.08 m a frame.
 */
using System.Numerics;
using Yearbook.Platform.Tests.Physics;

namespace Yearbook.Platform.Tests.Navigation;

public class NavigationAgentTests
{
    // A floor, a wall along z from -5 to 5 at x = 0, and an agent at x = -4.
    private static NavigationAgent WallScene(float stoppingDistance = 0)
    {
        // The default floor is 40 m square, so it reaches 20 m from the origin along x and z, and
        // the destinations used here all lie on it.
        PhysicsFixture.Floor();
        var wall = new SceneObject("wall", null, new Vector3(0, 1.5f, 0));
        // Centred at a height of 1.5 and 3 m high, the wall stands on the floor. Its 0.4 m
        // thickness puts its faces at x = -0.2 and x = 0.2, the source of the 0.2 in the crossing
        // check.
        wall.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 3, 10);
        var walker = new SceneObject("walker", null, new Vector3(-4, 0, 0));
        var agent = walker.AddComponent<NavigationAgent>();
        agent.StoppingDistance = stoppingDistance;
        agent.Speed = 4;
        return agent;
    }

    [Fact]
    public void An_agent_walks_around_a_wall_to_a_point_behind_it()
    {
        using var host = new GameHost(frameTime: 0.02f);
        var agent = WallScene();
        host.Step();
        Assert.True(agent.SetDestination(new Vector3(4, 0, 0)));
        Assert.True(agent.HasPath);
        // Passing an end of the wall costs at least two legs of sqrt(4² + 5²), about 6.4 m each,
        // so some 12.8 m. A path straight through would be 8 m and fail here.
        Assert.True(agent.RemainingDistance > 10f, "the way round is longer than the straight 8 m");
        var widest = 0f;
        // The loop ends on arrival. Its bound of 400 frames is 8 s, or 32 m of walking, so an
        // agent that never arrives fails the HasPath check below instead of hanging the test.
        for (var i = 0; i < 400 && agent.HasPath; i++)
        {
            host.Step();
            var p = agent.Transform.Position;
            widest = MathF.Max(widest, MathF.Abs(p.Z));
            // Never inside the wall grown by the agent's radius.
            Assert.False(MathF.Abs(p.X) < 0.2f + agent.Radius - 0.01f && MathF.Abs(p.Z) < 5f + agent.Radius - 0.01f, $"crossed the wall at {p}");
        }
        Assert.False(agent.HasPath);
        Assert.True(Vector3.Distance(new Vector3(4, 0, 0), agent.Transform.Position) < 0.01f);
        Assert.True(widest > 5f);
        Assert.Equal(0f, agent.Transform.Position.Y, 4);
        // The velocity is read one frame after the path has ended, when no more movement is due.
        host.Step();
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1.5f)]
    public void An_agent_stops_within_its_stopping_distance(float stopping)
    {
        using var host = new GameHost(frameTime: 0.02f);
        var agent = WallScene(stopping);
        host.Step();
        // The way runs along z beside the wall, so the path is a straight 6 m. Four seconds would
        // cover 16 m, so the agent has long stopped: at z = 6 with no stopping distance, and at z
        // = 4.5 with 1.5. RemainingDistance still reports the 1.5 m left although HasPath is
        // false.
        agent.SetDestination(new Vector3(-4, 0, 6));
        host.StepSeconds(4);
        Assert.False(agent.HasPath);
        Assert.Equal(stopping, agent.RemainingDistance, 2);
        Assert.Equal(6f - stopping, agent.Transform.Position.Z, 2);
    }

    [Fact]
    public void A_stopped_agent_stands_still_and_walks_on_when_resumed()
    {
        using var host = new GameHost(frameTime: 0.02f);
        var agent = WallScene();
        host.Step();
        agent.SetDestination(new Vector3(-4, 0, 8));
        host.StepSeconds(0.5f);
        // After half a second the agent has walked about 2 of its 8 m. Stop must keep the path,
        // because Resume is called without a new destination.
        agent.Stop();
        var held = agent.Transform.Position;
        host.StepSeconds(1f);
        Assert.Equal(held, agent.Transform.Position);
        Assert.True(agent.HasPath);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        agent.Resume();
        host.StepSeconds(0.1f);
        Assert.Equal(4f, agent.Velocity.Length(), 2);
        // About 6 m are left, which takes 1.5 s at full speed, so 3 s is ample.
        host.StepSeconds(3f);
        Assert.Equal(8f, agent.Transform.Position.Z, 2);
    }

    [Fact]
    public void A_point_inside_an_obstacle_is_approached_as_near_as_possible()
    {
        using var host = new GameHost(frameTime: 0.02f);
        var agent = WallScene();
        // The block covers x from -5 to -3 and z from 7 to 9, with the destination in the middle
        // of its footprint. SetDestination still returns true, and only PathReachesDestination
        // tells that the path ends short of the point.
        var block = new SceneObject("block", null, new Vector3(-4, 1, 8));
        block.AddComponent<BoxCollider>().Size = new Vector3(2, 2, 2);

        host.Step();
        Assert.True(agent.SetDestination(new Vector3(-4, 0, 8)));
        Assert.False(agent.PathReachesDestination);
        host.StepSeconds(5f);
        var p = agent.Transform.Position;
        // The gap runs from the agent to the nearest point of the block. It can't be much under
        // the radius without overlap, and the upper limit of 0.8 shows that the agent did come
        // close.
        var gap = Vector3.Distance(p, block.GetComponent<BoxCollider>()!.ClosestPoint(p));
        Assert.InRange(gap, agent.Radius - 0.01f, 0.8f);
    }

    [Fact]
    public void An_agent_finds_a_new_way_when_an_obstacle_appears_on_its_path()
    {
        using var host = new GameHost(frameTime: 0.02f);
        var agent = WallScene();
        host.Step();
        agent.SetDestination(new Vector3(-4, 0, 12));
        host.StepSeconds(0.5f);
        Assert.Single(agent.Corners);
        // The door covers x from -6 to -2 across the path, and the agent is still near z = 2 when
        // it appears. No new destination is set, so the agent has to notice the door and replan by
        // itself.
        var door = new SceneObject("door", null, new Vector3(-4, 1.5f, 6));
        door.AddComponent<BoxCollider>().Size = new Vector3(4, 3, 0.4f);
        var crossed = false;
        for (var i = 0; i < 300 && agent.HasPath; i++)
        {
            host.Step();
            var p = agent.Transform.Position;
            // Adding 4 to X measures from the door's centre at x = -4. The door's half sizes of 2
            // and 0.2 are grown by the agent's radius, less 0.01 of tolerance.
            if (MathF.Abs(p.Z - 6) < 0.2f + agent.Radius - 0.01f && MathF.Abs(p.X + 4) < 2f + agent.Radius - 0.01f) crossed = true;
        }
        Assert.False(crossed, "it walked through the new door");
        Assert.Equal(12f, agent.Transform.Position.Z, 2);
    }

    [Fact]
    public void An_agent_given_a_moving_destination_every_frame_keeps_up_with_it()
    {
        using var host = new GameHost(frameTime: 0.02f);
        var agent = WallScene(stoppingDistance: 1f);
        var target = new SceneObject("target", null, new Vector3(-4, 0, 3));
        host.Step();
        for (var i = 0; i < 250; i++)
        {
            // The target moves 0.04 m a frame, or 2 m/s, half the agent's speed. The agent can
            // therefore catch up and then trail by about its stopping distance of 1 m, unless a
            // new destination each frame holds it back.
            target.Transform.Position += new Vector3(0, 0, 2f * 0.02f);
            agent.SetDestination(target.Transform.Position);
            host.Step();
        }
        var gap = Vector3.Distance(agent.Transform.Position, target.Transform.Position);
        Assert.InRange(gap, 0.9f, 1.2f);
        Assert.True(agent.RemainingDistance <= agent.StoppingDistance + 0.2f);
    }

    [Fact]
    public void An_agent_turns_towards_where_it_walks()
    {
        using var host = new GameHost(frameTime: 0.02f);
        var agent = WallScene();
        host.Step();
        // The destination is 6 m away, so the agent is still walking after one second. A dot
        // product above 0.99 allows about 8 degrees between its forward direction and -x.
        agent.SetDestination(new Vector3(-10, 0, 0));
        host.StepSeconds(1f);
        Assert.True(Vector3.Dot(agent.Transform.Forward, -Vector3.UnitX) > 0.99f);
    }
}
