/*
 * Checks interaction points and trigger zones: when they count the player as inside, how often
 * they fire, and what their prompts say. The first test runs on a bare host with only a player and
 * one point, driving keys and stick by hand. The ring test plays a small hallway level and places
 * the player directly, and the last one loads each playable story level in a game of its own and
 * reads the prompts of its points.
 */
using System.Numerics;
using Yearbook.Game.Content.Characters;
using Yearbook.Game.Interaction;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Interaction;

public class InteractionPointTests
{
    [Fact]
    public void The_interact_key_fires_a_point_once_and_only_while_the_player_stands_in_it()
    {
        using var host = new GameHost(0.02f);
        var player = PlayerCharacterFactory.Build(null, CharacterLibrary.Mia);
        var tap = InteractionPoint.Create(null, "Tap", new Vector3(0, 0, 3f), new Vector3(1.2f, 2f, 1.2f), "Turn the tap");
        var fired = 0;
        tap.onInteract.Add(() => fired++);
        host.Step();
        Assert.NotNull(tap.Object.FindChild("Marker")?.GetComponent<InteractionMarker>());

        // She is still at her start, about three metres from the point, so this press must do
        // nothing.
        Press(host, Key.E);
        Assert.Equal(0, fired);
        Assert.False(tap.PlayerInside);

        host.Input.SetStick(new Vector2(0, 1));
        Assert.True(host.RunUntil(() => tap.PlayerInside, 5f), "the player never reached the point");
        host.Input.SetStick(Vector2.Zero);
        host.StepFrames(5);
        Press(host, Key.E);
        Assert.Equal(1, fired);
        Assert.False(tap.Object.ActiveSelf);
        // The used point has switched itself off, so a second press on the same spot must leave
        // the count at one.
        Press(host, Key.E);
        Assert.Equal(1, fired);
        // The point's box begins at z = 3 - 0.6 = 2.4, so a position past 2 confirms that she
        // really walked there.
        Assert.True(player.Transform.Position.Z > 2f);
    }

    private static void Press(GameHost host, Key key)
    {
        // One step down and one step up, so that the next call is a new press and not a held key.
        host.Input.SetKey(key, true);
        host.Step();
        host.Input.SetKey(key, false);
        host.Step();
    }

    // Where she stands when the point or zone is switched on, relative to its spot: on the ring's inner edge on
    // every side, where the old trigger box missed her by a step.
    [Theory]
    [InlineData(0.4f, 0f)]
    [InlineData(-0.4f, 0f)]
    [InlineData(0f, 0.4f)]
    [InlineData(0f, -0.4f)]
    [InlineData(0.28f, 0.28f)]
    public void Standing_in_the_drawn_ring_is_inside_the_point_from_the_frame_it_is_switched_on(float dx, float dz)
    {
        using var game = new Support.TestGame();
        InteractionPoint? point = null;
        PlayerTriggerZone? zone = null;
        var entered = 0;
        game.PlayLevel(Support.TestLevels.Hallway(ctx =>
        {
            // A small point: the ring (0.45 m, never smaller) reaches past its 0.6 m box.
            point = InteractionPoint.Create(ctx.Record.playArea, "Small Point", new Vector3(0, 0, 5), new Vector3(0.6f, 1.8f, 0.6f), "Take the tray");
            // Kept off until she stands on the spot, since the case under test is a point that
            // appears around her.
            point.Object.SetActive(false);
            zone = PlayerTriggerZone.Create(ctx.Record.playArea!, "Zone", new Vector3(0, 0, 8), new Vector3(1f, 2f, 1f));
            zone.onEnter.Add(() => entered++);
        }));
        game.UntilPlaying();
        var player = Yearbook.Game.Level.GamePlayManager.instance!._CurrentPlayer!;
        Assert.True(point!.reach >= 0.45f);
        // The ring's X scale is its diameter, so half of it is compared with the reach, with a
        // millimetre for rounding.
        Assert.True(point.Object.GetComponentInChildren<GoalRing>(includeInactive: true)!.Transform.LocalScale.X / 2 <= point.reach + 1e-3f,
            "the ring is drawn no wider than the point reaches");
        // With an offset of 0.4 she is 0.1 outside the box's half width of 0.3 but within the 0.45
        // reach.
        player.Transform.Position = new Vector3(dx, 0, 5 + dz);
        game.Frames(2);
        point.Object.SetActive(true);
        game.Frames(2);
        Assert.True(point.PlayerInside, $"standing at ({dx}, {dz}) off the spot, on the ring, is not inside the point");
        game.Frame();
        Assert.Equal("E  Take the tray", game.Text("Interact Prompt Text"));

        // Half the offset, at most 0.2 from the centre, lies well within the zone's half width of
        // 0.5.
        player.Transform.Position = new Vector3(dx * 0.5f, 0, 8 + dz * 0.5f);
        game.Frames(2);
        zone!.Object.SetActive(true);
        game.Frames(2);
        Assert.Equal(1, entered);
    }

    [Fact]
    public void Every_point_of_every_level_names_its_action()
    {
        foreach (var record in Yearbook.Game.Content.Levels.StoryLevels.All.PlayableRecords())
        {
            using var game = new Support.TestGame();
            game.Prefs.SetInt("StartingCutScene", 1);
            game.Prefs.SetInt("currentMode", record.Mode);
            game.Prefs.SetInt("currentLevel", record.Index);
            game.Load(GameApp.GameplayScene);
            var root = Yearbook.Game.Level.GamePlayManager.instance!._CurrentLevel!.Object;
            // Inactive points are included, because many steps of a level switch their point on
            // only later.
            foreach (var p in root.GetComponentsInChildren<InteractionPoint>(includeInactive: true))
                Assert.False(string.IsNullOrWhiteSpace(p.prompt) || p.prompt == "Interact",
                    $"{record.Title}: '{p.Object.Name}' says \"{p.PromptLine}\"");
        }
    }
}
