/*
 * Runs a level with the player's bicycle and a friend on a second one, and checks how the friend
 * follows. Riding builds the hallway, switches to the bicycle and returns once it is active. Each
 * test then sets Follow, steps frames and reads the friend's animators, foot weight and position.
 * The distance to the bicycle decides the outcome: near it she idles with her left foot released,
 * further away she pedals with that foot held on its pedal.
 */
using System.Numerics;
using Yearbook.Game.Content.Characters;
using Yearbook.Game.Content.Vehicles;
using Yearbook.Game.Level;
using Yearbook.Game.Tests.Support;
using Yearbook.Game.Vehicles;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Vehicles;

public class FriendOnCycleTests
{
    // A hallway with the player's bicycle and a friend on hers some metres behind it.
    private static (TestGame Game, PlayerBicycle Bike, FriendOnCycleAI Friend) Riding(float behind)
    {
        var game = new TestGame();
        PlayerBicycle? bike = null;
        FriendOnCycleAI? friend = null;
        game.PlayLevel(TestLevels.Hallway(ctx =>
        {
            var (b, camera) = BicycleFactory.Rideable(ctx.Root, new Rgba(220, 70, 110), CharacterLibrary.Mia);
            ctx.Bicycle(b, camera);
            ctx.Record.vehiclePos = new SceneObject("Ride Start", ctx.Root, new Vector3(0, 0, 2)).Transform;
            friend = BicycleFactory.Friend(ctx.Root, "Friend", new Rgba(60, 160, 200), CharacterLibrary.Zoe);
            // The bicycle starts at z = 2, so behind = 12 puts her at z = -10, straight behind it.
            friend.Transform.Position = new Vector3(0, 0, 2 - behind);
            bike = b;
        }));
        game.UntilPlaying();
        GamePlayManager.instance!.SwitchControls(2);
        // The bicycle need not be active right after the switch, so callers only get it back once
        // it is out.
        game.Until(() => bike!.Object.ActiveSelf, "the bicycle to come out", 5);
        return (game, bike!, friend!);
    }

    /// <summary>
    /// At 2 m she idles at speed 0; at 9 m she pedals at speed 2, and the left foot weight goes
    /// from 0 to 1.
    /// </summary>
    [Theory]
    [InlineData(2f, 0f, "CycleIdle", 0f)]
    [InlineData(9f, 2f, "CycleMove", 1f)]
    public void The_friend_stands_within_her_stopping_distance_and_pedals_beyond_it(float behind, float speed, string state, float leftFoot)
    {
        var (game, _, friend) = Riding(behind);
        using var _game = game;
        friend.Follow = true;
        game.Frames(2);
        Assert.Equal(speed, friend.playerAnimator!.GetFloat("speed"));
        Assert.True(friend.cycleAnimator!.IsInState(state), friend.cycleAnimator.GetCurrentStateName());
        Assert.Equal(leftFoot, friend.playerIk!.leftFootWeight);
    }

    [Fact]
    public void She_catches_up_stops_behind_the_bicycle_and_puts_her_left_foot_down()
    {
        var (game, bike, friend) = Riding(behind: 12f);
        using var _game = game;
        friend.Follow = true;
        game.Frames(10);
        // Pedalling: her left foot is on its pedal, wherever the cranks are.
        var pedal = friend.Object.FindDeep("Pedal L")!.Transform.Position;
        var foot = friend.playerAnimator!.GetBoneTransform(HumanBone.LeftFoot)!.Position;
        Assert.True(Vector3.Distance(foot, pedal) < 0.05f, $"left foot {foot} is off its pedal {pedal}");

        game.Until(() => friend.cycleAnimator!.IsInState("CycleIdle"), "her to catch up", 10);
        var gap = Vector3.Distance(friend.Transform.Position, bike.Transform.Position);
        Assert.InRange(gap, 2.5f, 3.2f);
        Assert.Equal(0f, friend.playerIk!.leftFootWeight);

        // Not following: she stays where she is while the bicycle rides off.
        friend.Follow = false;
        var at = friend.Transform.Position;
        // The gap was 2.5 to 3.2 m, so 6 m more makes roughly 9 m, a distance at which she would
        // pedal if Follow were still true.
        bike.Transform.Position += new Vector3(0, 0, 6);
        game.Frames(20);
        Assert.Equal(at, friend.Transform.Position);
    }
}
