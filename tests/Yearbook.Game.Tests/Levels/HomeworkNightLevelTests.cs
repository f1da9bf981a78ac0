/*
 * Plays a whole level through simulated walking, dragging and key presses, from packing school
 * books to typing an essay. The test sets the saved progress first, loads the gameplay scene, then
 * goes through the two activities in task order, because the level completes only after both. Each
 * step polls the screen for a label or widget before going on. The saved preferences and analytics
 * are read from the data folder once the using block has disposed the game.
 */
using System.Numerics;
using System.Text.Json;
using Yearbook.Game.Content.Levels.Freshman;
using Yearbook.Game.Content.Paperwork;
using Yearbook.Game.Level;
using Yearbook.Game.Progress;
using Yearbook.Game.Tests.Support;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Levels;

public sealed class HomeworkNightLevelTests : DataFolderFixture
{
    private static Vector2 CenterOf(TestGame game, string name) => game.Find<Widget>(name)!.ScreenRect.Center;

    [Fact]
    public void Three_books_dragged_into_the_backpack_and_the_essay_typed_complete_the_night()
    {
        using (var game = TestGame.WithDataFolder(DataFolder))
        {
            // Progress has to be in place before the scene loads, since the load picks the level
            // from it. Level indexes start at 0, so index 4 is the one analytics calls "Level 5".
            game.Prefs.SetInt("StartingCutScene", 1);
            PlayerPrefsHandler.CurrentLevel = 4;
            PlayerPrefsHandler.Mode0_UnlockLevel = 5;
            game.Load(GameApp.GameplayScene);
            game.UntilPlaying();
            game.Frame();
            var root = GamePlayManager.instance!._CurrentLevel!.Object;

            game.WalkTo(root.FindDeep("Desk Point")!.Transform.Position, 0.3f);
            game.Interact();
            game.Until(() => game.IsVisible("Packing Desk"), "the packing screen");
            Assert.Equal(ControlMode.Dragging, GamePlayManager.instance.Controls.Current);

            // Dropped short of the backpack, the first book glides back to the desk.
            var home = CenterOf(game, "Book 1");
            game.Drag(home, new Vector2(640, 600));
            game.Seconds(1.5f);
            Assert.True(Vector2.Distance(home, CenterOf(game, "Book 1")) < 1f);
            Assert.Contains("0 / 3", game.Text("Packing Count"));

            for (var i = 1; i <= 3; i++)
            {
                var book = CenterOf(game, "Book " + i);
                // The pointer goes down on the book and a frame passes before the slot is looked
                // up, so the drag aims at where the drop place is while a book is held.
                game.Host.Input.SetPointer(book, true);
                game.Frame();
                var slot = CenterOf(game, BookPacking.DropPlaceName);
                game.Drag(book, slot);
                // Only "1 / 3" and "2 / 3" are awaited here; the third book replaces the count
                // with the closing message awaited below.
                if (i < 3) game.Until(() => game.Text("Packing Count")!.Contains(i + " / 3"), "book " + i + " to land", 3);
            }
            game.Until(() => game.Text("Packing Count") == "All packed! Ready for tomorrow.", "the last book to land", 3);
            game.Until(() => !game.IsVisible("Packing Desk"), "the packing screen to close");
            Assert.False(root.FindDeep("Desk Book 1")!.ActiveSelf);

            game.WalkTo(root.FindDeep("Computer Point")!.Transform.Position, 0.3f);
            game.Interact();
            game.Until(() => game.IsVisible(AssignmentScreen.TypeButtonName), "the essay screen");
            game.Frame();
            // Held on the screen button for three seconds, then let go.
            var type = CenterOf(game, AssignmentScreen.TypeButtonName);
            game.Host.Input.SetPointer(type, true);
            game.Seconds(3);
            game.ReleasePointer();
            game.Seconds(1);
            var half = game.Text(AssignmentScreen.TextLabelName)!;
            // The typed text must be a prefix of the essay. Between 20 and 40 characters after a
            // three-second hold means about 7 to 13 a second, and the extra second after letting
            // go shows that typing stops with the button.
            Assert.StartsWith(half, HomeworkNightLevel.Essay);
            Assert.InRange(half.Length, 20, 40);
            // The space bar types as the screen button does, and has to stay down until the end
            // panel shows.
            game.Host.Input.SetKey(Key.Space, true);
            game.Until(() => game.IsVisible(AssignmentScreen.EndPanelName), "the essay to be done", 60);
            Assert.Equal(HomeworkNightLevel.Essay, game.Text(AssignmentScreen.TextLabelName));
            game.Host.Input.SetKey(Key.Space, false);
            game.Until(() => game.IsVisible("Next Button"), "the level-complete screen");
        }

        var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(DataFolder, "prefs.json"))).RootElement;
        // The index goes from 4 back to 0, not on to 5, because the next level is the first of
        // another year.
        Assert.Equal(0, prefs.GetProperty("currentLevel").GetInt32());
        // The last Freshman level opens Sophomore year.
        Assert.Equal(1, prefs.GetProperty("mode1").GetInt32());
        var events = File.ReadAllLines(Path.Combine(DataFolder, "analytics.jsonl"))
            .Select(l => JsonDocument.Parse(l).RootElement).ToList();
        Assert.Contains(events, e => e.GetProperty("type").GetString() == "progression"
            && e.GetProperty("name").GetString() == "Mode Freshman Level 5" && e.GetProperty("status").GetString() == "Complete");
    }
}
