/*
 * Checks that a character with a navigation agent and the follower component runs to a fixed
 * target and changes to idle on request. The agent has to be there beside the follower, and the
 * target is assigned before the first step. The host advances in steps of 0.02 seconds.
 */
using System.Numerics;
using Yearbook.Game.Content.Characters;
using Yearbook.Game.Player;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Player;

public class SimpleFollowingAITests
{
    [Fact]
    public void A_follower_runs_to_its_target_and_idles_when_told()
    {
        using var host = new GameHost(0.02f);
        var busStop = new SceneObject("BusStop");
        busStop.Transform.Position = new Vector3(6f, 0f, 4f);
        var leo = CharacterFactory.Build(null, CharacterLibrary.Neighbour);
        var agent = leo.AddComponent<NavigationAgent>();
        agent.StoppingDistance = 0.3f;
        var ai = leo.AddComponent<SimpleFollowingAI>();
        ai.target = busStop.Transform;
        host.StepSeconds(0.5f);
        var animator = leo.GetComponent<Animator>()!;
        Assert.Equal("Run", animator.GetCurrentStateName());
        Assert.True(leo.Transform.Position.Length() > 0.5f);
        host.StepSeconds(6f);
        // The target is about 7.2 units away (6 across, 4 forward). The limit of 0.5 leaves some
        // room beyond the stopping distance of 0.3.
        Assert.True(Vector3.Distance(leo.Transform.Position, busStop.Transform.Position) < 0.5f, $"at {leo.Transform.Position}");
        // Arriving does not change the animation: the run state goes on until PlayIdleAnimation is
        // called.
        Assert.Equal("Run", animator.GetCurrentStateName());
        ai.PlayIdleAnimation();
        host.StepSeconds(0.5f);
        Assert.Equal("Idle", animator.GetCurrentStateName());
    }
}
