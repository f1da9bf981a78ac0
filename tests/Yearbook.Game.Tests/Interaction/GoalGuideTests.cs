/*
 * Checks what guides the player to the current goal in First Day: the prompt at a point, the arrow
 * at the screen's edge, and the hint with its trail of dots. Each test loads the gameplay scene
 * and waits for the first task's text before it acts, since the goal belongs to that task. The
 * prompt tests share a helper that also walks to the sink and hands over the running game, which
 * the caller disposes. Results are read from the labels and objects on screen, so frames must pass
 * between an input and the check.
 */
using System.Numerics;
using Yearbook.Game.Content.Levels.Freshman;
using Yearbook.Game.Tests.Support;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Interaction;

public class GoalGuideTests
{
    // First Day, walked up to the sink.
    private static TestGame AtTheSink()
    {
        var game = new TestGame();
        game.Prefs.SetInt("StartingCutScene", 1);
        game.Load(GameApp.GameplayScene);
        game.Until(() => game.Text("Current Task Text") == FirstDayLevel.Tasks[0], "the first task");
        // No prompt at the start, so the one read later has to come from the walk to the sink.
        Assert.False(game.IsVisible("Interact Prompt"));
        game.WalkThrough(new Vector3(-1, 0, 1.9f), new Vector3(1.5f, 0, 1.9f), new Vector3(2.8f, 0, 2.5f));
        game.Frame();
        return game;
    }

    [Fact]
    public void The_prompt_says_what_the_key_does_at_the_point_and_ticks_when_used()
    {
        using var game = AtTheSink();
        Assert.Equal("E  Wash up", game.Text("Interact Prompt Text"));
        game.Interact();
        // Read straight after the interaction, because the ticked line is short-lived: a second
        // and a half later the prompt must be gone.
        Assert.Equal("\u2713  Wash up", game.Text("Interact Prompt Text"));
        game.Seconds(1.5f);
        Assert.False(game.IsVisible("Interact Prompt"));
    }

    [Fact]
    public void The_prompt_names_the_key_as_bound_and_the_gamepad_button_after_the_gamepad_was_used()
    {
        using var game = AtTheSink();
        Assert.Equal("E  Wash up", game.Text("Interact Prompt Text"));

        InputBindings.Bind(InputAction.Interact, 0, Key.G);
        game.Frame();
        Assert.Equal("G  Wash up", game.Text("Interact Prompt Text"));

        // A tilt of the right stick makes the gamepad the device in use.
        game.Host.Input.SetKey(Key.GamepadSticks, true);
        // The stick's tilt is handed over for the next frame only, together with the key that
        // marks the sticks as in use.
        game.Host.Input.Next.Look = new Vector2(1, 0);
        game.Frame();
        game.Host.Input.SetKey(Key.GamepadSticks, false);
        // A frame with the sticks released: the prompt must still name the gamepad, as the last
        // device used decides and not the one held now.
        game.Frame();
        Assert.Equal("(A)  Wash up", game.Text("Interact Prompt Text"));
        // Any keyboard key makes it the keyboard again: E does nothing now, G interacts.
        game.TapKey(Key.E);
        // Still without the tick, which shows that E changed the device but did not use the point.
        Assert.Equal("G  Wash up", game.Text("Interact Prompt Text"));
        game.TapKey(Key.G);
        Assert.Equal("\u2713  Wash up", game.Text("Interact Prompt Text"));
    }

    [Fact]
    public void An_arrow_at_the_screens_edge_points_to_a_goal_out_of_view()
    {
        using var game = new TestGame();
        game.Prefs.SetInt("StartingCutScene", 1);
        game.Load(GameApp.GameplayScene);
        game.Until(() => game.Text("Current Task Text") == FirstDayLevel.Tasks[0], "the first task");
        var camera = Yearbook.Game.Level.GamePlayManager.instance!._PlayerCamera!;
        // Turn round until the sink is behind the camera: the arrow shows; turn back: it goes.
        var seen = new List<bool>();
        for (var i = 0; i < 36; i++)
        {
            game.Host.Input.Next.Look = new Vector2(50, 0);
            game.Frame();
            seen.Add(game.IsVisible("Goal Edge Arrow"));
        }
        // Both answers must turn up within the 36 frames of turning; an arrow stuck on or stuck
        // off fails one of the two checks.
        Assert.Contains(true, seen);
        Assert.Contains(false, seen);
    }

    [Fact]
    public void The_hint_shows_the_statement_with_the_task_at_hand_and_lights_a_trail_to_the_goal()
    {
        using var game = new TestGame();
        game.Prefs.SetInt("StartingCutScene", 1);
        game.Load(GameApp.GameplayScene);
        game.Until(() => game.Text("Current Task Text") == FirstDayLevel.Tasks[0], "the first task");
        // Raises the reward event directly, so the hint opens without an advert being played.
        Yearbook.Game.Ads.Data_Korvane.OnHintReward.Raise();
        game.Frame();
        Assert.Equal(FirstDayLevel.Record.Statement + "\n\nNow: " + FirstDayLevel.Tasks[0], game.Text("Hint Text"));
        var dots = Yearbook.Game.Level.GamePlayManager.instance!._CurrentLevel!.Object
            .GetComponentsInChildren<Yearbook.Platform.MeshRenderer>().Count(r => r.Object.Name == "Trail Dot");
        Assert.True(dots >= 3, $"{dots} trail dots");
        game.Press("Hint OK Button");
        // One second past the trail's lifetime, so the count below does not fall on the moment it
        // goes out.
        game.Seconds(Yearbook.Game.Interaction.GoalGuide.TrailSeconds + 1);
        var lit = Yearbook.Game.Level.GamePlayManager.instance._CurrentLevel.Object
            .GetComponentsInChildren<Yearbook.Platform.MeshRenderer>().Count(r => r.Object.Name == "Trail Dot");
        Assert.Equal(0, lit);
    }
}
