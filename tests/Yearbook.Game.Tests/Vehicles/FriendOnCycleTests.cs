/*
 * Checks how a friend on a bicycle follows the player's: where she rests, when she pedals and how
 * she gives way. Riding starts the hallway level with both bicycles added by its set-up callback,
 * waits for play, then switches the controls so that the player's bicycle comes out. The tests
 * then set her position and Follow by hand, run frames, and read her animators, foot weight and
 * position. Place turns the two positions into distances behind and beside the bicycle.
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
        // The set-up callback below fills these two, so they hold nothing until the level has been
        // built.
        PlayerBicycle? bike = null;
        FriendOnCycleAI? friend = null;
        game.PlayLevel(TestLevels.Hallway(ctx =>
        {
            var (b, camera) = BicycleFactory.Rideable(ctx.Root, new Rgba(220, 70, 110), CharacterLibrary.Mia);
            ctx.Bicycle(b, camera);
            ctx.Record.vehiclePos = new SceneObject("Ride Start", ctx.Root, new Vector3(0, 0, 2)).Transform;
            friend = BicycleFactory.Friend(ctx.Root, "Friend", new Rgba(60, 160, 200), CharacterLibrary.Zoe);
            // The ride starts at z = 2, so behind: 9 puts her at z = -7, straight behind it.
            friend.Transform.Position = new Vector3(0, 0, 2 - behind);
            bike = b;
        }));
        game.UntilPlaying();
        GamePlayManager.instance!.SwitchControls(2);
        game.Until(() => bike!.Object.ActiveSelf, "the bicycle to come out", 5);
        return (game, bike!, friend!);
    }

    [Fact]
    public void The_friend_stands_at_her_place_behind_and_beside_and_pedals_when_away_from_it()
    {
        var (game, bike, friend) = Riding(behind: 9f);
        using var _game = game;
        // Exactly on her slot she has nothing to catch up, so even with Follow on she must idle
        // with her foot released.
        friend.Transform.Position = FriendOnCycleAI.Slot(bike.Transform);
        friend.Follow = true;
        game.Frames(2);
        Assert.Equal(0f, friend.playerAnimator!.GetFloat("speed"));
        Assert.True(friend.cycleAnimator!.IsInState("CycleIdle"), friend.cycleAnimator.GetCurrentStateName());
        Assert.Equal(0f, friend.playerIk!.leftFootWeight);

        // Nine metres straight back is well off the slot: the same flag now has to give speed 2
        // and a foot held fully to the pedal.
        friend.Transform.Position = bike.Transform.Position - new Vector3(0, 0, 9);
        game.Frames(2);
        Assert.Equal(2f, friend.playerAnimator.GetFloat("speed"));
        Assert.True(friend.cycleAnimator.IsInState("CycleMove"), friend.cycleAnimator.GetCurrentStateName());
        Assert.Equal(1f, friend.playerIk.leftFootWeight);
    }

    [Fact]
    public void She_catches_up_stops_behind_and_beside_the_bicycle_and_makes_room_when_it_backs_up()
    {
        var (game, bike, friend) = Riding(behind: 12f);
        using var _game = game;
        friend.Follow = true;
        game.Frames(10);
        // Pedalling: her left foot is on its pedal, wherever the cranks are.
        var pedal = friend.Object.FindDeep("Pedal L")!.Transform.Position;
        var foot = friend.playerAnimator!.GetBoneTransform(HumanBone.LeftFoot)!.Position;
        Assert.True(Vector3.Distance(foot, pedal) < 0.05f, $"left foot {foot} is off its pedal {pedal}");
        // Her hands on the grips, and so the rider's on the player's bicycle.
        foreach (var (rider, bicycle) in new[] { (friend.playerAnimator, friend.Object), (bike.riderAnimator!, bike.Object) })
            foreach (var (hand, grip) in new[] { (HumanBone.LeftHand, "Grip Hold L"), (HumanBone.RightHand, "Grip Hold R") })
            {
                var palm = rider.GetBoneTransform(hand)!.Position;
                var hold = bicycle.FindDeep(grip)!.Transform.Position;
                Assert.True(Vector3.Distance(palm, hold) < 0.05f, $"{bicycle.Name}: {hand} at {palm}, its grip at {hold}");
            }

        game.Until(() => friend.cycleAnimator!.IsInState("CycleIdle"), "her to catch up", 10);
        var (back, side) = Place(bike, friend);
        Assert.InRange(back, 2.2f, 4.2f);
        Assert.InRange(MathF.Abs(side), 0.8f, 1.8f);
        Assert.Equal(0f, friend.playerIk!.leftFootWeight);

        // The bicycle backs up to where she stands: she gets out of its way.
        bike.Transform.Position -= new Vector3(0, 0, 3.5f);
        game.Seconds(2);
        // With the bicycle heading along z, a friend who had not moved would now be at most 1.3 m
        // from it lengthwise (2.2 - 3.5) and 1.8 m sideways, about 2.2 m in all. More than 2.5 m
        // therefore shows that she moved.
        Assert.True(Vector3.Distance(friend.Transform.Position, bike.Transform.Position) > 2.5f,
            $"she stayed in the way at {friend.Transform.Position}, the bicycle at {bike.Transform.Position}");

        // Not following: she stays where she is while the bicycle rides off.
        friend.Follow = false;
        var at = friend.Transform.Position;
        bike.Transform.Position += new Vector3(0, 0, 6);
        game.Frames(20);
        Assert.Equal(at, friend.Transform.Position);
    }

    // How far behind the bicycle she is, and how far to its side.
    private static (float Back, float Side) Place(PlayerBicycle bike, FriendOnCycleAI friend)
    {
        // The difference runs from the bicycle to her, so its part along Forward is negative when
        // she is behind, and the minus makes Back positive. Three metres behind gives -3 along
        // Forward and Back = 3. Side keeps its sign, so a caller that accepts either side takes
        // its absolute value.
        var d = friend.Transform.Position - bike.Transform.Position;
        return (-Vector3.Dot(d, bike.Transform.Forward), Vector3.Dot(d, bike.Transform.Right));
    }
}
