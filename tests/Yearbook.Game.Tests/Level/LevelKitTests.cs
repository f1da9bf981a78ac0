/*
 * Checks the kit that story levels are built with: the catalog of records, the texts fed from it,
 * the way out when a selection has no playable level, and the level's script. The catalog tests
 * work on records alone, while the others run a game. The script test builds its own one-level
 * catalog, whose build step makes a hallway and a point and starts a coroutine that waits for that
 * point. Places count from zero in code and from one in the texts shown.
 */
using System.Collections;
using Yearbook.Game.Content.Levels;
using Yearbook.Game.Interaction;
using Yearbook.Game.Tests.Support;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Level;

public class LevelKitTests
{
    [Fact]
    public void Two_records_for_one_place_are_refused_with_both_named()
    {
        var catalog = new StoryLevelCatalog().Add(new StoryLevelRecord(1, 2, "Ride to the Park", "s", "i"));
        var e = Assert.Throws<InvalidOperationException>(() => catalog.Add(new StoryLevelRecord(1, 2, "Bike Day", "s", "i")));
        // Mode 1, level 2 reads as Sophomore level 3 in the message.
        Assert.Contains("Sophomore level 3", e.Message);
        Assert.Contains("\"Ride to the Park\"", e.Message);
        Assert.Contains("\"Bike Day\"", e.Message);
    }

    [Fact]
    public void The_shipped_registry_holds_all_twenty_levels_and_feeds_the_menu_and_level_texts()
    {
        var all = StoryLevels.All;
        Assert.Equal(20, all.Records().Count());
        var texts = StoryObjectives.Create(all);
        Assert.Equal("Find Your Class", texts.NamesOf(0)[1]);
        Assert.Equal("Graduation", texts.NamesOf(3)[4]);
        Assert.Equal("Graduation", Content.Frontend.ModeNames.LevelTitles[3][4]);
    }

    [Theory]
    [InlineData(0, 4, "\"Homework Night\" is not in the game yet")]
    [InlineData(0, 9, "That level could not be found")]
    [InlineData(7, 0, "That level could not be found")]
    public void A_selection_with_no_playable_level_opens_the_level_screen_with_a_message(int mode, int level, string message)
    {
        // A planned level stands in for an unbuilt one only while it is unbuilt.
        if (StoryLevels.All.Playable(mode, level) != null) return;
        using var game = new TestGame();
        game.Prefs.SetInt("StartingCutScene", 1);
        game.Prefs.SetInt("currentMode", mode);
        game.Prefs.SetInt("currentLevel", level);
        game.Load(GameApp.GameplayScene);
        // The gameplay scene is asked for, but with nothing to play the game has to end up in the
        // menu.
        game.Until(() => game.SceneIndex == GameApp.MenuScene, "the menu");
        game.Frames(2);
        Assert.Contains(game.Host.Ui.Toasts, t => t.Text.Contains(message, StringComparison.Ordinal));
        // Modes 0 to 3 exist, so their level buttons are shown behind the message; mode 7 has none
        // to show.
        Assert.Equal(mode == 7, !game.IsVisible("Level0Button"));
        Assert.Contains(Log.Lines, l => l.StartsWith("No level", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Failing_the_level_drops_the_scripts_pending_steps(bool fail)
    {
        using var game = new TestGame();
        InteractionPoint? point = null;
        var after = false;
        var levels = new StoryLevelCatalog().Add(new StoryLevelRecord(0, 0, "Test", "A test.", "Test it.")
        {
            Tasks = [new("walk", "Walk to the door"), new("open", "Open the door")],
            Build = ctx =>
            {
                TestLevels.BuildHallway(ctx);
                point = InteractionPoint.Create(ctx.Record.playArea, "Door Point", new System.Numerics.Vector3(0, 0, -10),
                    new System.Numerics.Vector3(2, 2, 2));
                ctx.Script(level => Script(level, point, () => after = true));
            },
        });
        var manager = game.PlayLevel(levels);
        game.UntilPlaying();
        game.Frames(5);
        Assert.Equal("Walk to the door", game.Text("Current Task Text"));
        // No walk comes first, so the point's box has to cover the spot where she starts.
        game.Interact();
        // Falls within the script's two-second wait, after the point was used and before the
        // second task is set.
        if (fail) manager.GameOver();
        // Four seconds outlast that wait, so a script that was still running would have set the
        // flag by now.
        game.Seconds(4);
        Assert.Equal(!fail, after);
        // The task line closes under the failed screen: read what it holds.
        var task = manager._UIManager!._CurrentTaskUI!.GetChild(0).GetComponent<Label>()!.Text;
        Assert.Equal(fail ? "Walk to the door" : "Open the door", task);
        if (fail) Assert.Empty(game.Progressions("Complete"));
    }

    /// <summary>
    /// Runs in pieces, one per yield. The callback sits after the timed wait, so it shows whether
    /// the script was resumed, and completion comes last.
    /// </summary>
    private static IEnumerator Script(LevelApi level, InteractionPoint point, Action after)
    {
        level.Task("walk");
        yield return level.Used(point);
        yield return LevelApi.Seconds(2);
        level.Task("open");
        after();
        level.Complete();
    }
}
