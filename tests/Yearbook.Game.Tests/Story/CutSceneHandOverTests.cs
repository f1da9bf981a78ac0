/*
 * Plays levels with an opening, a fail and a custom cut-scene and checks what each one passes
 * control to when it ends. Each test creates its cut-scene inside the level-building callback,
 * because the scene's manager and record exist only there, and keeps it in a captured variable for
 * the checks. Frames then run until a named condition holds, so the tests follow the order of
 * events and not exact times.
 */
using Yearbook.Game.Content.Characters;
using Yearbook.Game.Content.Story;
using Yearbook.Game.Player;
using Yearbook.Game.Story;
using Yearbook.Game.Tests.Support;

namespace Yearbook.Game.Tests.Story;

public class CutSceneHandOverTests
{
    [Fact]
    public void The_opening_cut_scene_fades_and_then_sets_the_level_up()
    {
        using var game = new TestGame();
        CutSceneManager opening = null!;
        var manager = game.PlayLevel(TestLevels.Hallway(ctx =>
        {
            opening = StoryKit.CutScene(null, "Alarm Clock", CutSceneType.GameStart);
            ctx.Manager._StartingCutScene = opening.Object;
        }), openingSeen: false);
        Assert.True(opening.Object.ActiveSelf);
        // A null current level is the sign that set-up has not happened; it must still hold when
        // the screen is half black, which places the set-up later in the fade.
        Assert.Null(manager._CurrentLevel);

        game.Until(() => game.FadeAlpha() > 0.5f, "the fade to black");
        Assert.Null(manager._CurrentLevel);
        game.Until(() => manager._CurrentLevel != null, "the level set-up");
        Assert.False(opening.Object.ActiveSelf);
        Assert.True(game.IsVisible("Objectives Screen"));
        game.UntilPlaying();
    }

    [Fact]
    public void A_level_fail_cut_scene_fails_the_level_without_a_fade_and_stays_on_screen()
    {
        using var game = new TestGame();
        CutSceneManager caught = null!;
        var manager = game.PlayLevel(TestLevels.Hallway(ctx =>
        {
            caught = StoryKit.CutScene(ctx.Root, "Monitor Catches Mia", CutSceneType.GameOver);
            ctx.Manager._LevelFailCutScene = caught.Object;
        }));
        game.UntilPlaying();
        manager.BabyCaught();
        game.Until(() => caught.Object.ActiveInHierarchy, "the fail cut-scene");
        // The fade must first reach zero, so that the zero read when the failed screen appears
        // means no new darkening is on screen at that moment.
        game.Until(() => game.FadeAlpha() == 0, "the screen to clear");

        game.Until(() => game.IsVisible("Game Over Screen"), "the level-failed screen");
        Assert.Equal(0, game.FadeAlpha());
        Assert.True(caught.Object.ActiveSelf);
        Assert.Equal(["Mode Freshman Level 1"], game.Progressions("Fail"));
    }

    [Fact]
    public void A_custom_cut_scene_started_by_a_scene_event_gives_the_player_back_control_at_its_end()
    {
        using var game = new TestGame();
        CutSceneManager phoneCall = null!;
        PlayerController mia = null!;
        var manager = game.PlayLevel(TestLevels.Hallway(ctx =>
        {
            mia = PlayerCharacterFactory.Build(ctx.Root, CharacterLibrary.Mia);
            ctx.Record._Player = mia;
            phoneCall = StoryKit.CutScene(ctx.Record.playArea, "Phone Call", CutSceneType.Custom);
        }));
        game.UntilPlaying();
        manager.StartCutScene(phoneCall.Object);
        game.Until(() => phoneCall.Object.ActiveInHierarchy, "the cut-scene");
        Assert.True(mia.stopMovement);
        // Movement is already blocked when the cut-scene shows, but the player's object and
        // controls are checked one frame later, which gives the hiding time to take effect.
        game.Frame();
        Assert.False(mia.Object.ActiveSelf);
        Assert.False(game.IsVisible("Human Controls"));

        game.Until(() => !phoneCall.Object.ActiveSelf, "the cut-scene's end");
        Assert.False(mia.stopMovement);
        Assert.True(mia.Object.ActiveSelf);
        Assert.True(game.IsVisible("Human Controls"));
        Assert.True(phoneCall.HasHandedOver);
    }
}
