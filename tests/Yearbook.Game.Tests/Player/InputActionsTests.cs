/*
 * Checks how keys, on-screen buttons and the stick become actions the game can read. Input is set
 * on the host, a frame is run so that it is taken in, and then either the actions or the student's
 * position are read. Screen buttons are the exception, since their press can be read before the
 * next frame.
 */
using System.Numerics;
using Yearbook.Game.Level;
using Yearbook.Game.Tests.Support;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Player;

public class InputActionsTests
{
    [Fact]
    public void The_first_frame_of_stick_input_moves_the_student()
    {
        using var game = new TestGame();
        game.PlayLevel(TestLevels.Hallway());
        game.UntilPlaying();
        game.Seconds(1);
        var student = GamePlayManager.instance!._CurrentPlayer!;
        // Taken after a second of play and compared after a single frame, so even one frame of
        // input delay fails the test.
        var before = student.Transform.Position;
        game.Host.Input.SetStick(new Vector2(0, 1));
        game.Frame();
        Assert.True(Vector3.Distance(before, student.Transform.Position) > 0.001f,
            "the student should move on the frame the stick is pushed");
    }

    [Theory]
    [InlineData(Key.E, InputAction.Interact)]
    [InlineData(Key.LeftShift, InputAction.Run)]
    [InlineData(Key.Escape, InputAction.Pause)]
    public void Keys_and_screen_buttons_hold_the_same_action(Key key, InputAction action)
    {
        using var game = new TestGame();
        var actions = game.Host.Input.Actions;
        game.Host.Input.SetKey(key, true);
        game.Frame();
        Assert.True(actions.WasPressed(action));
        // The press lasts one frame: with the key still down, the second frame reads as held but
        // no longer as newly pressed.
        game.Frame();
        Assert.True(actions.IsHeld(action));
        Assert.False(actions.WasPressed(action));
        game.Host.Input.SetKey(key, false);
        game.Frame();
        Assert.True(actions.WasReleased(action));
        // Lets the release pass as well, so the screen button starts from an idle action.
        game.Frame();

        actions.SetScreenHeld(action, true);
        Assert.True(actions.WasPressed(action), "a tap on a screen button acts in the frame it lands");
        game.Frame();
        Assert.True(actions.IsHeld(action));
        actions.SetScreenHeld(action, false);
        game.Frame();
        Assert.False(actions.IsHeld(action));
    }

    [Fact]
    public void An_action_outside_the_control_modes_set_reads_idle()
    {
        using var game = new TestGame();
        var actions = game.Host.Input.Actions;
        // Enabled is a bit set of actions. With the Pause bit alone in it, both the E key and a
        // fully pushed stick must read as nothing.
        actions.Enabled = InputActions.Bit(InputAction.Pause);
        game.Host.Input.SetKey(Key.E, true);
        game.Host.Input.SetStick(new Vector2(1, 0));
        game.Frame();
        Assert.False(actions.IsHeld(InputAction.Interact));
        Assert.Equal(Vector2.Zero, actions.Move);
    }
}
