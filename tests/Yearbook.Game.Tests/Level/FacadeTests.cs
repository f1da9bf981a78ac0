/*
 * Two tests call the manager during play and check that its calls reach whichever character is
 * current. The first swaps characters by their index in the manager's list; the second runs a
 * cut-scene from start to end behind its fades. Both wait for UntilPlaying first and read the
 * current player again from the manager after the calls.
 */
using System.Numerics;
using Yearbook.Game.Content.Characters;
using Yearbook.Game.Player;
using Yearbook.Game.Tests.Support;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Level;

public class FacadeTests
{
    [Fact]
    public void ChangePlayer_puts_the_new_character_in_place_and_later_calls_reach_it()
    {
        using var game = new TestGame();
        PlayerController? fresh = null;
        var manager = game.PlayLevel(TestLevels.Hallway(ctx =>
        {
            // The second character starts inactive and gets index 1; the level's own player is
            // index 0.
            fresh = PlayerCharacterFactory.Build(ctx.Root, CharacterLibrary.MiaDress);
            fresh.Object.SetActive(false);
            ctx.Manager._Characters = [ctx.Record._Player!, fresh];
        }));
        game.UntilPlaying();
        var first = manager._CurrentPlayer!;
        first.Transform.Position = new Vector3(2, 0, 5);

        // Choosing the character already in play must not hide or move her, as a plain swap of old
        // for new might.
        manager.ChangePlayer(0);
        Assert.Same(first, manager._CurrentPlayer);
        Assert.True(first.Object.ActiveSelf);
        Assert.Equal(new Vector3(2, 0, 5), first.Transform.Position);

        // The newcomer takes over the old position (2, 0, 5) and the camera's target, and the old
        // character is switched off.
        manager.ChangePlayer(1);
        Assert.Same(fresh, manager._CurrentPlayer);
        Assert.False(first.Object.ActiveSelf);
        Assert.True(fresh!.Object.ActiveSelf);
        Assert.Equal(new Vector3(2, 0, 5), fresh.Transform.Position);
        Assert.Same(fresh.Transform, manager._PlayerCamera!.Target);

        // Proves the call goes to the current player and not to a reference kept from the level's
        // start.
        manager.StopMovement(true);
        Assert.True(fresh.stopMovement);
        Assert.False(first.stopMovement);

        // Index 5 is beyond the two entries, so the call is ignored and the current player stays.
        manager.ChangePlayer(5);
        Assert.Same(fresh, manager._CurrentPlayer);
    }

    [Fact]
    public void A_faded_cut_scene_locks_the_player_and_hides_the_controls_until_it_ends()
    {
        using var game = new TestGame();
        var manager = game.PlayLevel(TestLevels.Hallway());
        game.UntilPlaying();
        var cutScene = new SceneObject("Bus Arrives");
        cutScene.SetActive(false);

        manager.StartCutScene(cutScene);
        // The start and the end of the cut-scene each have their effects in place 2.1 seconds
        // after the call.
        game.Seconds(2.1f);
        Assert.True(cutScene.ActiveSelf);
        Assert.True(manager._CurrentPlayer!.stopMovement);
        Assert.False(game.IsVisible("Human Controls"));

        manager.EndCutScene(cutScene);
        game.Seconds(2.1f);
        Assert.False(cutScene.ActiveSelf);
        Assert.False(manager._CurrentPlayer.stopMovement);
        Assert.True(game.IsVisible("Human Controls"));
    }
}
