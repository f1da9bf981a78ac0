/*
 * Plays the junior-year level in which a phone call lures the monitor from his round so the
 * student can leave by the side door. StartLevel loads the level, and TakeTheKeyAndRing carries
 * out the drawer and phone steps that the missed-call and escape tests share. The caught test
 * skips those steps and walks straight into the hall. Waits on task and notification texts keep
 * the walking in step with the level's own timing. A last test checks the view cone alone, in a
 * bare scene without the level.
 */
using System.Numerics;
using Yearbook.Game.Content.Levels.JuniorYear;
using Yearbook.Game.Level;
using Yearbook.Game.Player;
using Yearbook.Game.Progress;
using Yearbook.Game.Tests.Support;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Levels;

public sealed class DetentionEscapeLevelTests : DataFolderFixture
{
    /// <summary>
    /// CurrentLevel counts from 0 and the unlock value from 1, so 3 and 4 both mean the fourth
    /// level. All three values must be set before the scene loads.
    /// </summary>
    private TestGame StartLevel()
    {
        var game = TestGame.WithDataFolder(DataFolder);
        game.Prefs.SetInt("StartingCutScene", 1);
        PlayerPrefsHandler.CurrentMode = 2;
        PlayerPrefsHandler.CurrentLevel = 3;
        PlayerPrefsHandler.Mode2_UnlockLevel = 4;
        game.Load(GameApp.GameplayScene);
        game.UntilPlaying();
        game.Frame();
        return game;
    }

    /// <summary>
    /// Looks the object up in the running level by name, so it works only after StartLevel, and a
    /// name that is not found ends the test with a null reference. Using the level's own points
    /// keeps the walks right if those points are moved.
    /// </summary>
    private static Vector3 At(string name) => GamePlayManager.instance!._CurrentLevel!.Object.FindDeep(name)!.Transform.Position;

    private static string Task(int i) => DetentionEscapeLevel.Record.Tasks[i].Text;

    /// <summary>
    /// Must begin at the first task. The drawer comes before the phone because each interaction is
    /// expected to bring the next task, and the method returns as soon as the sneaking task shows,
    /// before the call has been answered.
    /// </summary>
    private static void TakeTheKeyAndRing(TestGame game)
    {
        game.Until(() => game.Text("Current Task Text") == Task(0), "the first task");
        game.WalkThrough(new Vector3(-5.0f, 0, 4.3f), new Vector3(-6.9f, 0, 4.3f));
        game.WalkTo(At("Drawer Point"), 0.3f);
        game.Interact();
        game.Until(() => game.Text("Current Task Text") == Task(1), "the phone task");
        game.WalkTo(new Vector3(-6.9f, 0, 7.4f));
        game.WalkTo(At("Phone Point"), 0.3f);
        game.Interact();
        game.Until(() => game.Text("Current Task Text") == Task(2), "the sneaking task");
    }

    [Fact]
    public void A_call_missed_is_not_a_dead_end_the_task_says_to_ring_again_and_the_phone_rings_again()
    {
        using var game = StartLevel();
        TakeTheKeyAndRing(game);
        // She stays in the detention room while Mr Boyd answers and hangs up.
        game.Until(() => game.Text("Notification Text")?.StartsWith(DetentionEscapeLevel.AnswerCue) == true,
            "Mr Boyd to answer the lounge phone", 40);
        // Found by name and not by index, unlike the other tasks. Single throws if the record
        // holds no such task or more than one.
        var again = DetentionEscapeLevel.Record.Tasks.Single(t => t.Name == DetentionEscapeLevel.AgainTaskName).Text;
        // The limit grows with the length of the call, so making the call longer does not break
        // this wait.
        game.Until(() => game.Text("Current Task Text") == again, "the task to say the call is over", DetentionEscapeLevel.CallSeconds + 10);
        Assert.True(GamePlayManager.instance!._CurrentLevel!.Object.FindDeep("Phone Point")!.ActiveInHierarchy, "the wall phone can be used again");
        // The way out must be closed again once the call is over, or she could still leave with
        // the monitor back on his round.
        Assert.False(GamePlayManager.instance!._CurrentLevel!.Object.FindDeep("Side Door Point")!.ActiveInHierarchy);
        game.WalkTo(At("Phone Point"), 0.3f);
        game.Interact();
        // Ringing again returns to the same task as the first call, so the task order here is 1,
        // 2, the ring-again task, then 2 once more. Waiting for a second answer shows that the
        // whole call repeats, not just its task text.
        game.Until(() => game.Text("Current Task Text") == Task(2), "the sneaking task again");
        game.Until(() => game.Text("Notification Text")?.StartsWith(DetentionEscapeLevel.AnswerCue) == true,
            "Mr Boyd to answer the second call", 40);
    }

    [Fact]
    public void The_call_draws_the_monitor_away_and_the_key_opens_the_side_door_to_freedom()
    {
        using (var game = StartLevel())
        {
            TakeTheKeyAndRing(game);
            game.Until(() => game.Text("Notification Text")?.StartsWith(DetentionEscapeLevel.AnswerCue) == true,
                "Mr Boyd to answer the lounge phone", 40);
            // The walk starts only after the monitor has answered, since before that he may still
            // be in the hall.
            game.WalkThrough(new Vector3(-6.9f, 0, 5.5f), new Vector3(-3, 0, 4.8f), new Vector3(0, 0, 4.8f), new Vector3(0, 0, 20));
            game.WalkTo(At("Side Door Point"), 0.3f);
            game.Interact();
            game.Until(() => game.Text("Current Task Text") == Task(3), "the door to open");
            game.WalkTo(At("Outside"), 0.4f);
            game.Until(() => game.IsVisible("Next Button"), "the level-complete screen");
            game.Frame();
            Assert.Equal(1000 + 1000, PlayerPrefsHandler.Coins);
        }

        // Level index 3 is complete, so the saved level becomes 4 and the unlock value 5, while
        // the analytics name keeps the number of the level just played, 4.
        var prefs = SavedFiles.Prefs(DataFolder);
        Assert.Equal(4, prefs.GetProperty("currentLevel").GetInt32());
        Assert.Equal(5, prefs.GetProperty("mode2_UnlockLevel").GetInt32());
        Assert.True(SavedFiles.HasProgression(DataFolder, "Mode JuniorYear Level 4", "Complete"));
    }

    [Fact]
    public void Walking_into_the_monitors_light_plays_the_caught_scene_then_fails_the_level_paying_nothing()
    {
        using (var game = StartLevel())
        {
            // Taken before anything happens, so the check at the end compares with this game's own
            // balance and not a fixed sum.
            var coins = PlayerPrefsHandler.Coins;
            game.Until(() => game.Text("Current Task Text") == Task(0), "the first task");
            // Straight out into the hall while Mr Boyd walks his round.
            var manager = GamePlayManager.instance!;
            var patrol = manager._CurrentLevel!.Object.GetComponentInChildren<PatrolRoute>()!;
            game.WalkThrough(new Vector3(-5.0f, 0, 4.3f), new Vector3(-3, 0, 4.8f), new Vector3(0, 0, 5.5f));
            // The log line marks the moment of being caught, which comes before any screen
            // changes. Watching for it lets the next check see that no failure has been recorded
            // yet; exactly one must exist once the failed screen is up.
            Assert.True(game.Host.RunUntil(() => Log.Lines.Contains("BabyCaught"), 60), "Mr Boyd never saw her.");
            Assert.Empty(game.Progressions("Fail"));
            game.Until(() => manager._LevelFailCutScene!.ActiveInHierarchy, "the caught scene");
            Assert.False(manager._CurrentPlayer!.Object.ActiveSelf);
            game.Until(() => game.IsVisible("DialoguesPanel"), "Mr Boyd's words");
            // The order matters to the player: the monitor's words come first and the retry button
            // only afterwards.
            Assert.False(game.IsVisible("Retry Button"));
            game.Until(() => game.IsVisible("Retry Button"), "the level-failed screen", 40);
            Assert.True(game.IsVisible("Skip Level Button"));
            Assert.Single(game.Progressions("Fail"));
            Assert.Equal(coins, PlayerPrefsHandler.Coins);
            Assert.Equal(0, PlayerPrefsHandler.Trophies);
            // No call was made in this test, so nothing should have drawn him off his round.
            Assert.False(patrol.IsAway);
        }

        // A failed level leaves the saved index at 3, so the same level is played again.
        var prefs = SavedFiles.Prefs(DataFolder);
        Assert.Equal(3, prefs.GetProperty("currentLevel").GetInt32());
        Assert.True(SavedFiles.HasProgression(DataFolder, "Mode JuniorYear Level 4", "Fail"));
    }

    /// <summary>
    /// The watcher stands at the origin facing along positive Z, with a reach of 6 and 35 degrees
    /// to either side. The point (0, 7) is dead ahead, so only the reach rules it out. The point
    /// (3, 3) is about 4.2 away, well within reach, but 45 degrees off, so only the angle does.
    /// </summary>
    [Theory]
    [InlineData(0, 3, true)]     // straight ahead, in range
    [InlineData(0, 7, false)]    // beyond the light's reach
    [InlineData(3, 3, false)]    // off to the side, outside the opening
    [InlineData(0, -3, false)]   // behind his back
    [InlineData(-3.6f, 3, false)] // behind the lockers' wall
    public void The_monitor_sees_only_what_is_in_his_light_and_not_behind_a_wall(float x, float z, bool seen)
    {
        using var game = new TestGame();
        var o = new SceneObject("Watcher");
        var cone = o.AddComponent<ViewCone>();
        cone.range = 6;
        cone.halfAngle = 35;
        var wall = new SceneObject("Wall");
        wall.Transform.Position = new Vector3(-2f, 1.5f, 3);
        wall.Transform.LocalScale = new Vector3(0.2f, 3, 6);
        wall.AddComponent<BoxCollider>();
        game.Frame();
        Assert.Equal(seen, cone.Sees(new Vector3(x, 0, z)));
    }
}
