/*
 * Plays the last story level through from its first task to the complete screen, using simulated
 * walking and key presses, and then inspects what was saved. The single test is one long sequence:
 * each wait brings the game to the next beat, and the asserts between waits describe that beat, so
 * their order matters. Live state is read through the static GamePlayManager.instance, which is
 * only useful once a level has been loaded. The saved files are read after the game has been
 * disposed, so the final asserts concern the disk and not memory.
 */
using System.Numerics;
using Yearbook.Game.Content.Levels.SeniorYear;
using Yearbook.Game.Content.Story;
using Yearbook.Game.Level;
using Yearbook.Game.Progress;
using Yearbook.Game.Tests.Support;

namespace Yearbook.Game.Tests.Levels;

public sealed class GraduationLevelTests : DataFolderFixture
{
    /// <summary>
    /// Looks the object up afresh on each call, so the position is where it stands at that moment.
    /// A name that the level lacks ends in a null dereference here, not in a failed assert.
    /// </summary>
    private static Vector3 At(string name) => GamePlayManager.instance!._CurrentLevel!.Object.FindDeep(name)!.Transform.Position;

    private static string Task(int i) => GraduationLevel.Record.Tasks[i].Text;

    [Fact]
    public void The_diploma_taken_in_both_hands_ends_the_story_and_the_selection_goes_back_to_freshman()
    {
        using (var game = TestGame.WithDataFolder(DataFolder))
        {
            game.Prefs.SetInt("StartingCutScene", 1);
            // Mode and level count from zero while the progression names count from one: level 4
            // here is saved as "Mode SeniorYear Level 5" below. These values must be set before
            // Load, since they select what the gameplay scene starts.
            PlayerPrefsHandler.CurrentMode = 3;
            PlayerPrefsHandler.CurrentLevel = 4;
            PlayerPrefsHandler.Mode3_UnlockLevel = 5;
            game.Load(GameApp.GameplayScene);
            game.UntilPlaying();
            game.Frame();
            var manager = GamePlayManager.instance!;
            // Nothing of the gym's hoops hangs over the stage.
            Assert.False(manager._CurrentLevel!.Object.FindDeep("North Hoop") is { ActiveInHierarchy: true });

            game.Until(() => game.Text("Current Task Text") == Task(0), "the first task");
            game.WalkTo(At("Near Principal"), 0.4f);
            game.Until(() => game.IsVisible("DialoguesPanel"), "the principal's word");
            game.Until(() => game.Text("Current Task Text") == Task(1), "the stage task", 60);
            // Two waypoints come before the podium, both at X 0, so she goes up the middle before
            // turning to the exact spot where E works.
            game.WalkThrough(new Vector3(0, 0, 6.5f), new Vector3(0, 0, 9.4f));
            game.WalkTo(At("Podium Point"), 0.3f);
            game.Interact();
            game.Until(() => game.Text("Current Task Text") == Task(2), "the diploma task");
            var pose = At("Graduate Pose");
            // Nobody walks her here: the interaction itself must have moved her to the pose by the
            // time the diploma task shows.
            Assert.True(Vector3.Distance(pose, manager._CurrentPlayer!.Transform.Position) < 0.1f, "she glides into place");
            // The step says what E does there, and the first press does it.
            game.Until(() => game.Text("Interact Prompt Text")?.EndsWith("Take the diploma", StringComparison.Ordinal) == true,
                "the diploma's prompt", 3);
            Assert.True(game.IsVisible("Interact Button"));
            game.Interact();
            game.Seconds(0.5f);
            var mia = manager._CurrentPlayer!;
            // The hand targets tell which end each hand holds, so swapped hands fail as surely as
            // an empty one.
            Assert.Equal("Right End", mia._IKPoints.rightHandObj!.Object.Name);
            Assert.Equal("Left End", mia._IKPoints.leftHandObj!.Object.Name);
            game.Until(() => manager._CurrentLevel!.levelEndCutScene!.ActiveInHierarchy, "the cap toss");
            // The credits roll before the complete screen: first the heading, at last the thanks.
            game.Until(() => game.IsVisible("Credits Line 1"), "the credits", 10);
            Assert.False(game.IsVisible("Next Button"));
            // The names roll where the task line and the counters sit, so those step aside.
            Assert.False(manager._UIManager._CurrentTaskUI!.ActiveInHierarchy);
            Assert.False(manager._UIManager._CoinsCounterText[0].Object.ActiveInHierarchy);
            // The names roll through the bottom strip too: no banner over them.
            Assert.True(Yearbook.Platform.AdSimulator.Current.BannersHeld);
            // Principal Grant stands at the end of the line, not among the class.
            var cut = manager._CurrentLevel!.levelEndCutScene!;
            var principal = manager._CurrentLevel.Object.FindDeep(Content.Characters.CharacterLibrary.Principal.Name)!.Transform.Position;
            foreach (var grad in cut.GetComponentsInChildren<Yearbook.Platform.Animator>())
            {
                // Height is dropped, so only the gap on the floor counts. A graduate offset by 0.6
                // in X and 0.6 in Z is about 0.85 away and fails. An animator standing exactly on
                // the principal's position would give 0 and fail too.
                var d = grad.Transform.Position - principal;
                Assert.True(new Vector2(d.X, d.Z).Length() >= 0.9f, $"Principal Grant at {principal} stands in the line by {grad.Object.Name}");
            }
            game.Until(() => game.Text("Credits Line " + Credits.Lines.Length) == "Thank you for playing!" &&
                game.Find<Yearbook.Platform.Label>("Credits Line " + Credits.Lines.Length)!.ScreenRect.Y < 700, "the end of the credits", 20);
            Assert.False(game.IsVisible("Next Button"));
            // The confetti has to be seen running before the complete screen, and the assert
            // further down requires it to be off again by then.
            game.Until(() => manager._WinCelebration!.ActiveInHierarchy, "the confetti", 20);
            game.Until(() => game.IsVisible("Next Button"), "the complete screen", 20);
            game.Frame();
            Assert.Equal(GraduationLevel.TheEnd, game.Text("Game Complete Screen Title"));
            // The title stays on one line inside its ribbon, and the way on starts the story again.
            var title = game.Find<Yearbook.Platform.Label>("Game Complete Screen Title")!;
            Assert.True(Yearbook.Platform.Engine.Ui.MeasureText(title.Text, title.FontSize) <= title.ScreenRect.Width,
                $"the title at {title.FontSize} does not fit {title.ScreenRect.Width}");
            Assert.Equal(GraduationLevel.StartAgain, game.Find<Yearbook.Platform.Button>("Next Button")!.Text);
            Assert.False(manager._WinCelebration!.ActiveInHierarchy);
        }

        var prefs = SavedFiles.Prefs(DataFolder);
        // Finishing the last level wraps the selection from mode 3, level 4 to mode 0, level 0.
        Assert.Equal(0, prefs.GetProperty("currentMode").GetInt32());
        Assert.Equal(0, prefs.GetProperty("currentLevel").GetInt32());
        Assert.True(SavedFiles.HasProgression(DataFolder, "Mode SeniorYear Level 5", "Complete"));
    }
}
