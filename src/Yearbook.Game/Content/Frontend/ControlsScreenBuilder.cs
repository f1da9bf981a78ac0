/*
 * Lays out the key-binding table once, one row for each entry of InputBindings.Rebindable, and
 * connects it to a ControlsScript placed on the screen object. Build adds the script early because
 * the slot and reset buttons call into it, then hands it the buttons, row names and hint label as
 * they come to exist. Slots start with placeholder text, while action names and gamepad texts are
 * written straight into the rows. The screen stays hidden when Build returns.
 */
using System.Numerics;
using Yearbook.Game.Content.Ui;
using Yearbook.Game.Frontend;
using Yearbook.Game.Interaction;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Frontend;

/// <summary>Builds the controls screen: a row per action with its key slots and gamepad buttons, and Reset.</summary>
public static class ControlsScreenBuilder
{
    /// <summary>Name of a key slot button: the action, then the slot's number from 1.</summary>
    public static string SlotName(InputAction action, int slot) => $"Key {action} {slot + 1}";

    /// <summary>What a row calls its action.</summary>
    public static string ActionName(InputAction action) => action switch
    {
        InputAction.MoveForward => "Walk forward",
        InputAction.MoveBack => "Walk back",
        InputAction.MoveLeft => "Walk left / steer left",
        InputAction.MoveRight => "Walk right / steer right",
        InputAction.Run => "Run",
        InputAction.Interact => "Do the thing (interact)",
        InputAction.Shoot => "Spray the water gun",
        InputAction.Throttle => "Drive: accelerate",
        InputAction.Brake => "Drive: brake and reverse",
        InputAction.Pedal => "Bike: pedal",
        InputAction.Grab => "Fight: grab",
        InputAction.Power => "Fight: push",
        InputAction.Type => "Homework: type",
        InputAction.Pause => "Pause / go back",
        _ => action.ToString(),
    };

    /// <summary>The gamepad column of a row.</summary>
    public static string GamepadText(InputAction action)
    {
        // These actions return before the bindings are looked up, so whatever GamepadKeysOf holds
        // for them does not appear in the row.
        if (action is InputAction.MoveForward or InputAction.MoveBack or InputAction.MoveLeft or InputAction.MoveRight
            or InputAction.Throttle or InputAction.Brake or InputAction.Pedal)
            return "Left stick";
        var buttons = InputBindings.GamepadKeysOf(action);
        // An action without a gamepad button shows the same mark as an empty key slot; several
        // buttons are listed in order with a space between.
        return buttons.Length == 0 ? ControlsScript.EmptySlot : string.Join(" ", buttons.Select(ActionKeys.Name));
    }

    /// <summary>Makes "ControlsScreen" (inactive) with its script.</summary>
    public static SceneObject Build(MenuContext ctx)
    {
        var screen = UiKit.Screen(ctx.Canvas, "ControlsScreen", UiKit.Dim, active: true);
        var script = screen.AddComponent<ControlsScript>();
        // The card reaches the bottom of the screen: no banner over it.
        Ads.BannerFreeScreen.On(screen);
        var card = UiKit.Panel(screen, "Card", Anchor.Center, Vector2.Zero, new Vector2(1180, 700), UiKit.Cream, 0.04f);
        UiKit.Panel(card, "Header", Anchor.Top, Vector2.Zero, new Vector2(1180, 70), UiKit.Blue, 0.1f);
        UiKit.Text(card, "Title", "Controls", 36, UiKit.Cream, Anchor.Top, Vector2.Zero, new Vector2(400, 70), bold: true);
        // Closing only hides this screen and activates no other, so it suits being opened on top
        // of something that stays in place.
        var close = UiKit.IconButton(card, "ControlsCloseButton", MenuIcons.Close, Anchor.TopRight, new Vector2(-12, 8), 54, UiKit.Red,
            MenuContext.WithClick(() => screen.SetActive(false)));
        // For Esc, depth 55 comes before the mode screen (10) and the character screen (30), and
        // after the quit confirmation (60).
        ctx.BackButtons.Add((55, close));

        // The slot columns step by 178 from x 420, so a third slot would end at 420 + 356 + 170 =
        // 946, just before the gamepad column at 960. A fourth would run into it.
        const float top = 84, row = 36, nameX = 30, slotX = 420, slotW = 170, padX = 960;
        UiKit.Text(card, "ActionHeading", "Action", 20, UiKit.Ink.WithAlpha(0.6f), Anchor.TopLeft, new Vector2(nameX, top), new Vector2(300, 28), TextAlign.Left, bold: true);
        UiKit.Text(card, "KeysHeading", "Keys", 20, UiKit.Ink.WithAlpha(0.6f), Anchor.TopLeft, new Vector2(slotX, top), new Vector2(200, 28), TextAlign.Left, bold: true);
        UiKit.Text(card, "GamepadHeading", "Gamepad", 20, UiKit.Ink.WithAlpha(0.6f), Anchor.TopLeft, new Vector2(padX, top), new Vector2(200, 28), TextAlign.Left, bold: true);
        var actions = InputBindings.Rebindable;
        // One flat array holds the slots of all rows, row after row.
        var slots = new Button[actions.Length * InputBindings.SlotsPerAction];
        for (var r = 0; r < actions.Length; r++)
        {
            var y = top + 30 + r * row;
            var action = actions[r];
            UiKit.Text(card, $"Action {action}", ActionName(action), 21, UiKit.Ink, Anchor.TopLeft, new Vector2(nameX, y), new Vector2(380, row - 4), TextAlign.Left);
            for (var s = 0; s < InputBindings.SlotsPerAction; s++)
            {
                // Declared inside the loop so that each click handler captures its own number. It
                // carries both row and slot: with two slots per action, row 3, slot 1 gives 3 * 2
                // + 1 = 7.
                var index = r * InputBindings.SlotsPerAction + s;
                slots[index] = UiKit.Button(card, SlotName(action, s), ControlsScript.EmptySlot, Anchor.TopLeft,
                    new Vector2(slotX + s * (slotW + 8), y), new Vector2(slotW, row - 6), UiKit.Blue, () => script.SlotClicked(index), 19);
            }
            UiKit.Text(card, $"Gamepad {action}", GamepadText(action), 20, UiKit.Ink, Anchor.TopLeft, new Vector2(padX, y), new Vector2(200, row - 4), TextAlign.Left);
        }
        // Slot buttons and action names both follow the order of Rebindable, so button index /
        // SlotsPerAction is the index of its action name. Reordering one alone would mislabel
        // rows.
        script.slotButtons = slots;
        script.actionNames = actions.Select(ActionName).ToArray();
        // The footer moves down with the number of rows. With 14 rows it starts at 84 + 30 + 504 +
        // 6 = 624 and the hint ends at 678, inside the card's height of 700; a fifteenth row would
        // push the hint past the edge.
        var footY = top + 30 + actions.Length * row + 6;
        UiKit.Text(card, "LookLine", "Look around: drag the mouse outside the buttons, or the right stick.", 19, UiKit.Ink.WithAlpha(0.75f),
            Anchor.TopLeft, new Vector2(nameX, footY), new Vector2(800, 26), TextAlign.Left);
        script.hintText = UiKit.Text(card, "ControlsHint", ControlsScript.IdleHint, 19, UiKit.Ink.WithAlpha(0.75f), Anchor.TopLeft,
            new Vector2(nameX, footY + 28), new Vector2(860, 26), TextAlign.Left);
        UiKit.Button(card, "ResetControlsButton", "Reset to defaults", Anchor.TopLeft, new Vector2(14, 10), new Vector2(250, 50),
            UiKit.Gold, script.ResetClicked, 22);
        screen.SetActive(false);
        return screen;
    }
}
