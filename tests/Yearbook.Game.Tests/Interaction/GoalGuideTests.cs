/*
 * Three tests load the real gameplay scene in a TestGame and check what guides the player to a
 * goal: the key prompt, the arrow at the screen's edge and the trail lit by a hint. Each stores
 * StartingCutScene as 1 before the load, then waits for the first task's text as the sign that the
 * level is running. From there a test walks, looks round or raises the hint event, and reads the
 * outcome from interface and scene objects found by name.
 */
using System.Numerics;
using Yearbook.Game.Content.Levels.Freshman;
using Yearbook.Game.Tests.Support;

namespace Yearbook.Game.Tests.Interaction;

public class GoalGuideTests
{
    [Fact]
    public void The_prompt_says_what_the_key_does_at_the_point_and_ticks_when_used()
    {
        using var game = new TestGame();
        game.Prefs.SetInt("StartingCutScene", 1);
        game.Load(GameApp.GameplayScene);
        game.Until(() => game.Text("Current Task Text") == FirstDayLevel.Tasks[0], "the first task");
        // Checked before the walk, so the text read later can only come from reaching the point.
        Assert.False(game.IsVisible("Interact Prompt"));
        game.WalkThrough(new Vector3(-1, 0, 1.9f), new Vector3(1.5f, 0, 1.9f), new Vector3(2.8f, 0, 2.5f));
        game.Frame();
        Assert.Equal("E  Wash up", game.Text("Interact Prompt Text"));
        game.Interact();
        Assert.Equal("\u2713  Wash up", game.Text("Interact Prompt Text"));
        // The tick stays for the frame of use and must be gone 1.5 seconds later.
        game.Seconds(1.5f);
        Assert.False(game.IsVisible("Interact Prompt"));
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
        // The look input is the same on all 36 frames, so the view turns in one direction only.
        // The list must end up holding both values, which proves the arrow is neither stuck on nor
        // stuck off; their order is not checked.
        for (var i = 0; i < 36; i++)
        {
            game.Host.Input.Next.Look = new Vector2(50, 0);
            game.Frame();
            seen.Add(game.IsVisible("Goal Edge Arrow"));
        }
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
        // Raising the event directly gives the hint without playing a video first.
        Yearbook.Game.Ads.Data_Korvane.OnHintReward.Raise();
        game.Frame();
        Assert.Equal(FirstDayLevel.Record.Statement + "\n\nNow: " + FirstDayLevel.Tasks[0], game.Text("Hint Text"));
        // Dots are counted by object name under the current level's object, so renaming them or
        // parenting them elsewhere would make this count 0.
        var dots = Yearbook.Game.Level.GamePlayManager.instance!._CurrentLevel!.Object
            .GetComponentsInChildren<Yearbook.Platform.MeshRenderer>().Count(r => r.Object.Name == "Trail Dot");
        Assert.True(dots >= 3, $"{dots} trail dots");
        game.Press("Hint OK Button");
        // One second beyond the trail's own lifetime, so a correct trail has no dots left to
        // count.
        game.Seconds(Yearbook.Game.Interaction.GoalGuide.TrailSeconds + 1);
        var lit = Yearbook.Game.Level.GamePlayManager.instance._CurrentLevel.Object
            .GetComponentsInChildren<Yearbook.Platform.MeshRenderer>().Count(r => r.Object.Name == "Trail Dot");
        Assert.Equal(0, lit);
    }
}
