/*
 * Plays two desk activities inside a hallway level: an essay that types itself while Space is
 * held, and a poster that is finished by a number of design actions. Both are built with the level
 * and started from its OnLevelStart event, so a test has to reach play before it acts. The essay
 * tests steer through HoldType and read the label through Typed; the poster test calls DoCount
 * directly. Finishing either activity completes the level.
 */
using Yearbook.Game.Activities.Paperwork;
using Yearbook.Game.Content.Paperwork;
using Yearbook.Game.Level;
using Yearbook.Game.Tests.Support;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Activities;

public class PaperworkTests
{
    // A level whose play starts straight with the essay on screen.
    private static (TestGame Game, Assignment Essay) Essay(string text)
    {
        // The game is handed to the caller undisposed, so each test takes it over with a using
        // declaration.
        var game = new TestGame();
        Assignment? essay = null;
        game.PlayLevel(TestLevels.Hallway(ctx =>
        {
            // Built with the level but not started; the variable is captured so that the start
            // event and the test reach the same essay.
            essay = AssignmentScreen.Build(ctx.Root, "test.doc", text, "Done.");
            ctx.Record.OnLevelStart.Add(() =>
            {
                // At a desk the type action is listened to.
                ctx.Manager.Controls.Enter(ControlMode.Dragging);
                essay.StartAssignment();
            });
        }));
        game.UntilPlaying();
        game.Frame();
        return (game, essay!);
    }

    /// <summary>
    /// The key keeps its state until the next call, so a hold lasts through any time the test lets
    /// pass. The frame lets the game see the change.
    /// </summary>
    private static void HoldType(TestGame game, bool down)
    {
        game.Host.Input.SetKey(Key.Space, down);
        game.Frame();
    }

    private static string Typed(TestGame game) => game.Text(AssignmentScreen.TextLabelName) ?? string.Empty;

    /// <summary>
    /// With a single character the first one is also the last, the shortest text that can lose its
    /// end.
    /// </summary>
    [Theory]
    [InlineData("A")]
    [InlineData("Hello, world.")]
    public void Holding_types_the_whole_text_last_character_included_then_the_level_completes(string text)
    {
        var (game, essay) = Essay(text);
        using var _ = game;
        HoldType(game, true);
        game.Until(() => game.IsVisible(AssignmentScreen.EndPanelName), "the end panel", 10);
        Assert.Equal(text, Typed(game));
        // Either sign will do, because the flow may already have moved on from Completing to the
        // end screen when the condition is checked.
        game.Until(() => GamePlayManager.instance!.Flow == LevelFlowState.Completing || game.IsVisible("Next Button"),
            "the level to complete", 10);
        Assert.False(game.IsVisible("Assignment Canvas"));
        Assert.Contains("Mode Freshman Level 1", game.Progressions("Complete"));
    }

    [Fact]
    public void Let_go_halfway_the_text_stays_and_a_new_hold_goes_on_from_there_at_the_same_rate()
    {
        var (game, essay) = Essay("The quick brown fox jumps over the lazy dog.");
        using var _ = game;
        HoldType(game, true);
        game.Seconds(1);
        HoldType(game, false);
        // Lets a typing step that was under way at the release finish before the text is taken as
        // the kept one.
        game.Seconds(0.5f);
        var kept = Typed(game);
        // Typing runs at about ten characters a second, and the range leaves room for the timing
        // of steps.
        Assert.InRange(kept.Length, 8, 12);
        game.Seconds(1);
        Assert.Equal(kept, Typed(game));
        // Pressing again and again within a step's wait must not start a second, parallel chain.
        for (var i = 0; i < 5; i++)
        {
            HoldType(game, true);
            HoldType(game, false);
        }
        HoldType(game, true);
        var before = Typed(game).Length;
        game.Seconds(1);
        // A second chain would type about twenty characters in this second and fall outside the
        // range.
        Assert.InRange(Typed(game).Length - before, 8, 12);
        Assert.StartsWith(kept, Typed(game));
        Assert.False(essay.IsFinished);
    }

    [Fact]
    public void A_finished_essay_does_not_come_back_after_a_pause()
    {
        var (game, essay) = Essay("Hi");
        using var _ = game;
        HoldType(game, true);
        game.Until(() => essay.IsFinished, "the essay to finish", 5);
        var hud = GamePlayManager.instance!._UIManager;
        hud.PauseBtnClick();
        hud.PauseScreenBtnsClicked(0);
        game.Seconds(3);
        Assert.False(game.IsVisible("Assignment Canvas"));
    }

    /// <summary>
    /// The tenth action is still allowed and the eleventh ends the work, so the two rows sit on
    /// both sides of the limit.
    /// </summary>
    [Theory]
    [InlineData(10, false)]
    [InlineData(11, true)]
    public void Ten_design_actions_keep_the_level_going_and_the_eleventh_finishes_the_poster(int actions, bool completes)
    {
        using var game = new TestGame();
        PosterDesigning? poster = null;
        SceneObject? canvas = null;
        game.PlayLevel(TestLevels.Hallway(ctx =>
        {
            canvas = Content.Ui.UiKit.Canvas("Designing Canvas", 5, ctx.Root);
            // Starts hidden, so seeing it later proves that StartDesigning showed it.
            canvas.SetActive(false);
            poster = ctx.Root.AddComponent<PosterDesigning>();
            poster.designingCanvas = canvas;
            ctx.Record.OnLevelStart.Add(() => poster.StartDesigning());
        }));
        game.UntilPlaying();
        game.Frame();
        for (var i = 0; i < actions; i++) poster!.DoCount();
        game.Seconds(0.5f);
        // Half a second after the last action the canvas is still up even for a finished poster;
        // it is gone by one and a half seconds.
        Assert.True(canvas!.ActiveSelf);
        game.Seconds(1);
        Assert.Equal(!completes, canvas.ActiveSelf);
        // Holds for both rows: the eleventh call finishes the poster without raising the counter
        // past 10.
        Assert.Equal(10, poster!.Counter);
        game.Seconds(5);
        Assert.Equal(completes, game.Progressions("Complete").Count == 1);
    }
}
