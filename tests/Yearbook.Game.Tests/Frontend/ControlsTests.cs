/*
 * Drives the controls screen and the pause on lost focus through a running game, checking both
 * what is shown and what the input layer does. The controls tests get to the screen with
 * OpenControls; a rebinding presses a slot, taps a key, then compares the slot's text,
 * InputBindings and the preference store. The pause tests start a level or a fight, call
 * FocusPause.WindowLostFocus and run a frame before looking at the result. Each test owns its game
 * and ends it through using.
 */
using Yearbook.Game.Frontend;
using Yearbook.Game.Tests.Support;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Frontend;

public class ControlsTests
{
    /// <summary>
    /// Goes through the settings screen by its buttons and fails here if the controls screen did
    /// not open. The caller owns the returned game and must dispose it.
    /// </summary>
    private static MenuGame OpenControls()
    {
        var m = new MenuGame();
        m.Press("SettingsButton");
        m.Press("ControlsButton");
        Assert.True(m.Active("ControlsScreen"));
        return m;
    }

    [Fact]
    public void The_controls_screen_lists_every_action_with_its_keys_and_gamepad_buttons()
    {
        using var m = OpenControls();
        foreach (var action in InputBindings.Rebindable)
        {
            Assert.NotNull(m.Game.Find<Label>($"Action {action}"));
            Assert.NotEqual("", m.Game.Text($"Gamepad {action}"));
        }
        Assert.Equal("E", m.Game.Find<Button>("Key Interact 1")!.Text);
        // Interact has one default key, so its second slot shows an en dash in place of a key
        // name.
        Assert.Equal("\u2013", m.Game.Find<Button>("Key Interact 2")!.Text);
        Assert.Equal("F", m.Game.Find<Button>("Key Shoot 1")!.Text);
        Assert.Equal("Space", m.Game.Find<Button>("Key Shoot 2")!.Text);
        Assert.Equal("(A)", m.Game.Text("Gamepad Interact"));
        Assert.Equal("Start", m.Game.Text("Gamepad Pause"));
    }

    [Fact]
    public void Rebinding_a_slot_changes_what_the_action_reads_and_is_stored_and_Reset_brings_the_defaults_back()
    {
        using var m = OpenControls();
        var game = m.Game;
        m.Press("Key Interact 1");
        Assert.Equal(ControlsScript.WaitingSlot, game.Find<Button>("Key Interact 1")!.Text);
        // Esc while waiting cancels the wait; it does not close the screen.
        game.TapKey(Key.Escape);
        Assert.True(m.Active("ControlsScreen"));
        Assert.Equal("E", game.Find<Button>("Key Interact 1")!.Text);

        m.Press("Key Interact 1");
        game.TapKey(Key.G);
        Assert.Equal("G", game.Find<Button>("Key Interact 1")!.Text);
        Assert.Equal([Key.G], InputBindings.KeysOf(InputAction.Interact));
        Assert.Equal("G", game.Prefs.GetString("Keys_Interact"));
        // A frame follows the key changes so that the action map can read them. G must work and E
        // must not, which shows that the slot was replaced, not added to.
        game.Host.Input.SetKey(Key.G, true);
        game.Frame();
        Assert.True(game.Host.Input.Actions.IsHeld(InputAction.Interact));
        game.Host.Input.SetKey(Key.G, false);
        game.Host.Input.SetKey(Key.E, true);
        game.Frame();
        Assert.False(game.Host.Input.Actions.IsHeld(InputAction.Interact));
        game.Host.Input.SetKey(Key.E, false);
        game.Frame();

        // A second key, which the push of the fights has too: the screen says so. Delete takes it away again,
        // but the only key of an action stays.
        m.Press("Key Interact 2");
        game.TapKey(Key.R);
        Assert.Equal("R also does \u201cFight: push\u201d: both happen when you press it.", game.Text("ControlsHint"));
        // The clash was reported but did not block the binding. Binding slot 2 again replaces R,
        // so the keys read G, E in slot order.
        m.Press("Key Interact 2");
        game.TapKey(Key.E);
        Assert.Equal([Key.G, Key.E], InputBindings.KeysOf(InputAction.Interact));
        // Slot 2 is emptied first, so G is the sole key left when Delete reaches slot 1.
        m.Press("Key Interact 2");
        game.TapKey(Key.Delete);
        m.Press("Key Interact 1");
        game.TapKey(Key.Delete);
        Assert.Equal([Key.G], InputBindings.KeysOf(InputAction.Interact));

        // Walking follows its keys too.
        m.Press("Key MoveForward 1");
        game.TapKey(Key.I);
        game.Host.Input.SetKey(Key.I, true);
        game.Frame();
        Assert.Equal(1, game.Host.Input.Joystick.Y, 3);
        game.Host.Input.SetKey(Key.I, false);
        game.Frame();

        m.Press("ResetControlsButton");
        Assert.Equal([Key.E], InputBindings.KeysOf(InputAction.Interact));
        Assert.Equal([Key.W, Key.Up], InputBindings.KeysOf(InputAction.MoveForward));
        // Reset removes the stored entry; it does not write the default keys into it.
        Assert.False(game.Prefs.HasKey("Keys_Interact"));
        Assert.Equal("E", game.Find<Button>("Key Interact 1")!.Text);
    }

    [Fact]
    public void Losing_the_window_focus_during_play_pauses_the_level_through_its_pause_button_and_only_then()
    {
        using var game = new TestGame();
        Assert.False(FocusPause.WindowLostFocus(), "no level: nothing to pause");
        game.PlayLevel(TestLevels.Hallway());
        game.UntilPlaying();
        // The return value tells whether this call paused something: true here, false with no
        // level or when already paused.
        Assert.True(FocusPause.WindowLostFocus());
        game.Frame();
        Assert.True(game.IsVisible("Pause Screen"));
        Assert.Equal(0, game.Host.Time.TimeScale);
        Assert.True(game.Host.Audio.Paused);
        // Already paused: losing focus again changes nothing (it never resumes).
        Assert.False(FocusPause.WindowLostFocus());
        game.Frame();
        Assert.True(game.IsVisible("Pause Screen"));
    }

    [Fact]
    public void Losing_the_window_focus_during_a_fight_pauses_it_through_its_pause_button()
    {
        using var game = new TestGame();
        var fight = game.StartFight(mode: 0);
        Assert.True(FocusPause.WindowLostFocus());
        game.Frame();
        // A fight reports the pause through its own IsPaused, but stops time with the same zero
        // scale as a level.
        Assert.True(fight.IsPaused);
        Assert.Equal(0, game.Host.Time.TimeScale);
        Assert.False(FocusPause.WindowLostFocus());
    }
}
