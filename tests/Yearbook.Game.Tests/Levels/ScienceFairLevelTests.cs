/*
 * Plays the science-fair level from its opening chat to the level-complete screen in one run
 * against a data folder. Preferences written before the gameplay scene loads pick the level, then
 * the test walks to Ms Bloom, waits out her chat, opens the poster at the easel and drags the tray
 * pieces onto it. Widget positions are read from the live UI just before they are used, so a drag
 * starts where the piece is drawn at that moment. The saved preferences and the analytics log are
 * checked only after the game has been disposed.
 */
using System.Numerics;
using System.Text.Json;
using Yearbook.Game.Activities.Paperwork;
using Yearbook.Game.Content.Levels.Sophomore;
using Yearbook.Game.Level;
using Yearbook.Game.Progress;
using Yearbook.Game.Tests.Support;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Levels;

public sealed class ScienceFairLevelTests : DataFolderFixture
{
    private static Vector2 CenterOf(TestGame game, string name) => game.Find<Widget>(name)!.ScreenRect.Center;

    /// <summary>
    /// Filters the visible widgets down to those that take pointer events and carry the piece
    /// prefix. The names are copied into an array once, before the first piece lands, so the drag
    /// loop keeps its full list whatever the tray shows later.
    /// </summary>
    private static string[] TrayPieces(TestGame game)
    {
        var names = new List<string>();
        foreach (var w in game.Host.Ui.VisibleWidgets)
            if (w is PointerEvents { RaycastTarget: true } p && p.Object.Name.StartsWith(SciencePoster.PiecePrefix, StringComparison.Ordinal))
                names.Add(p.Object.Name);
        return names.ToArray();
    }

    [Fact]
    public void Eleven_pieces_dragged_onto_the_poster_finish_it_and_it_stands_finished_on_the_easel()
    {
        using (var game = TestGame.WithDataFolder(DataFolder))
        {
            game.Prefs.SetInt("StartingCutScene", 1);
            // Mode and level count from zero, while the log counts levels from one: mode 1, level
            // 1 is reported as "Mode Sophomore Level 2".
            PlayerPrefsHandler.CurrentMode = 1;
            PlayerPrefsHandler.CurrentLevel = 1;
            PlayerPrefsHandler.Mode1_UnlockLevel = 2;
            game.Load(GameApp.GameplayScene);
            game.UntilPlaying();
            game.Frame();
            var manager = GamePlayManager.instance!;
            var root = manager._CurrentLevel!.Object;

            game.WalkTo(root.FindDeep("Near Ms Bloom")!.Transform.Position, 0.4f);
            game.Until(() => game.IsVisible("DialoguesPanel"), "Ms Bloom's chat");
            // The easel point turning active is the sign that the chat is over; walking there
            // earlier would leave nothing to interact with.
            game.Until(() => root.FindDeep("Easel Point")!.ActiveInHierarchy, "the chat to end", 90);
            game.WalkTo(root.FindDeep("Easel Point")!.Transform.Position, 0.3f);
            game.Interact();
            game.Until(() => game.IsVisible(SciencePoster.PosterName), "the poster screen");
            Assert.Equal(ControlMode.Dragging, manager.Controls.Current);
            var designing = root.GetComponent<PosterDesigning>()!;
            Assert.True(designing.isDesigningStarted);

            // Let go halfway, the title glides back to the tray and counts nothing.
            var home = CenterOf(game, SciencePoster.PiecePrefix + "Title");
            game.Drag(home, home + new Vector2(200, 0));
            game.Seconds(1.5f);
            // Compared with a tolerance of one unit, since the glide ends on floating-point
            // coordinates.
            Assert.True(Vector2.Distance(home, CenterOf(game, SciencePoster.PiecePrefix + "Title")) < 1f);
            Assert.Equal(0, designing.Counter);

            var pieces = TrayPieces(game);
            Assert.Equal(SciencePoster.PieceCount, pieces.Length);
            for (var i = 0; i < pieces.Length; i++)
            {
                var from = CenterOf(game, pieces[i]);
                game.Host.Input.SetPointer(from, true);
                game.Frame();
                game.Drag(from, CenterOf(game, SciencePoster.SpotName));
                var landed = i + 1;
                // The eleventh piece is left out of this wait because Counter stops at 10: the
                // last landing sets IsFinished instead, and waiting for Counter to reach 11 would
                // time out.
                if (landed < pieces.Length)
                {
                    game.Until(() => designing.Counter == landed, "piece " + landed + " to land", 3);
                    Assert.Contains(landed + " of 11", game.Text(SciencePoster.CountName));
                }
            }
            // Ten landings count; the level is still on until the eleventh.
            game.Until(() => designing.IsFinished, "the eleventh piece to land", 3);
            Assert.Equal(10, designing.Counter);
            Assert.True(root.FindDeep("Board Ribbon")!.ActiveSelf);
            // Cutting the prefix off a piece's name gives its twin on the easel, so the prefix
            // plus "Title" maps to "Board Title".
            foreach (var name in pieces)
                Assert.True(root.FindDeep("Board " + name[SciencePoster.PiecePrefix.Length..])!.ActiveSelf, name + " on the easel");
            game.Seconds(1.2f);
            Assert.False(game.IsVisible(SciencePoster.PosterName));
            game.Until(() => game.IsVisible("Next Button"), "the level-complete screen");

            // A finished poster stays put away over a pause.
            game.Press("Pause Button");
            game.Frame();
            Assert.False(game.IsVisible(SciencePoster.PosterName));
        }

        // Completing level 1 moves the selection to 2 and the unlock mark from 2 to 3.
        var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(DataFolder, "prefs.json"))).RootElement;
        Assert.Equal(2, prefs.GetProperty("currentLevel").GetInt32());
        Assert.Equal(3, prefs.GetProperty("mode1_UnlockLevel").GetInt32());
        var events = File.ReadAllLines(Path.Combine(DataFolder, "analytics.jsonl"))
            .Select(l => JsonDocument.Parse(l).RootElement).ToList();
        // Single, not Contains, so a level that reported its completion twice would fail here.
        Assert.Single(events, e => e.GetProperty("type").GetString() == "progression"
            && e.GetProperty("name").GetString() == "Mode Sophomore Level 2" && e.GetProperty("status").GetString() == "Complete");
    }
}
