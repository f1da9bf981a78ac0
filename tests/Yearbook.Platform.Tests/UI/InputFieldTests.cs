/*
 * Drives text fields through a headless host and checks their text, caret, selection and focus. A
 * test creates the host first, builds a canvas with fields under it, and steps once before it
 * sends input. Keys, text and pointer positions are set on host.Input and played out by the step
 * that follows, while Tap and Focus are called straight on host.Ui. Focus is shared state: host.Ui
 * holds the one focused field, and typing goes there.
 */
using System.Numerics;

namespace Yearbook.Platform.Tests.UI;

public class InputFieldTests
{
    // Headless, every character is half the font size wide: 12 px at size 24, text starting 12 px in.
    private static InputField Field(SceneObject canvas, string name, float y, string text = "")
    {
        // The field covers x 100 to 500 and 60 px down from y, so fields placed 100 apart don't
        // overlap and y = 130 hits the middle of one at 100.
        var f = new SceneObject(name, canvas).AddComponent<InputField>();
        f.Position = new Vector2(100, y);
        f.Size = new Vector2(400, 60);
        f.Text = text;
        return f;
    }

    private static SceneObject Canvas()
    {
        var o = new SceneObject("canvas");
        o.AddComponent<Canvas>();
        return o;
    }

    private static void Press(GameHost host, Key key, bool shift = false, bool control = false)
    {
        // Modifiers go down before the key so that one step sees both. The release gets its own
        // step, or a second Press of the same key would look like one long hold.
        host.Input.SetKey(Key.LeftShift, shift);
        host.Input.SetKey(Key.LeftControl, control);
        host.Input.SetKey(key, true);
        host.Step();
        host.Input.SetKey(key, false);
        host.Input.SetKey(Key.LeftShift, false);
        host.Input.SetKey(Key.LeftControl, false);
        host.Step();
    }

    private static void Type(GameHost host, string text)
    {
        host.Input.Type(text);
        host.Step();
    }

    /// <summary>
    /// In the shift+left row the click puts the caret at 4, the key selects the "e", and "é"
    /// replaces it, which leaves the caret at 4 again.
    /// </summary>
    [Theory]
    // start text, click at character, keys then typed text, result, caret after
    [InlineData("mia", 3, "", "!", "mia!", 4)]
    [InlineData("mia", 0, "", ">", ">mia", 1)]
    [InlineData("mxa", 2, "backspace", "i", "mia", 2)]
    [InlineData("miax", 3, "delete", "", "mia", 3)]
    [InlineData("mia", 1, "left", "_", "_mia", 1)]
    [InlineData("mia", 1, "end", "s", "mias", 4)]
    [InlineData("mia", 3, "home", "M", "Mmia", 1)]
    [InlineData("cafe", 4, "select all", "bar", "bar", 3)]
    [InlineData("cafe", 4, "shift+left", "é", "café", 4)]
    public void Typing_goes_in_at_the_caret_and_over_the_selection(string start, int clickAt, string keys, string typed,
        string expected, int caret)
    {
        using var host = new GameHost();
        var field = Field(Canvas(), "Name", 100, start);
        host.Step();
        // Two pixels past a character's left edge is nearest to that edge: clickAt 3 gives 38 px
        // into the text, between the edges at 36 and 48, so the caret lands at 3.
        host.Ui.Tap(new Vector2(100 + InputField.TextPadding + clickAt * 12 + 2, 130));
        Assert.True(field.IsFocused);
        Assert.Equal(clickAt, field.CaretIndex);
        switch (keys)
        {
            case "backspace": Press(host, Key.Backspace); break;
            case "delete": Press(host, Key.Delete); break;
            case "left": Press(host, Key.Left); break;
            case "end": Press(host, Key.End); break;
            case "home": Press(host, Key.Home); break;
            case "select all": Press(host, Key.A, control: true); break;
            case "shift+left": Press(host, Key.Left, shift: true); break;
        }
        if (typed.Length > 0) Type(host, typed);
        Assert.Equal(expected, field.Text);
        Assert.Equal(caret, field.CaretIndex);
    }

    [Fact]
    public void A_drag_across_the_text_selects_it_and_a_paste_keeps_its_first_line_within_the_limit()
    {
        using var host = new GameHost();
        var field = Field(Canvas(), "Name", 100, "hello world");
        field.CharacterLimit = 12;
        host.Step();
        var x0 = 100 + InputField.TextPadding;
        host.Input.SetPointer(new Vector2(x0 + 6 * 12 + 1, 130), true);
        host.Step();
        host.Input.SetPointer(new Vector2(x0 + 11 * 12 + 1, 130), true);
        host.Step();
        host.Input.SetPointer(new Vector2(x0 + 11 * 12 + 1, 130), false);
        host.Step();
        Assert.Equal((6, 11), (field.SelectionStart, field.SelectionEnd));

        // Replacing "world" leaves the 6 characters of "hello ", so the limit of 12 has room for 6
        // more: "there, friend" is cut to "there," and the second line is dropped.
        Type(host, "there, friend\nsecond line");
        Assert.Equal("hello there,", field.Text);
    }

    [Fact]
    public void Tab_moves_round_the_editable_fields_and_enter_submits_and_lets_go()
    {
        using var host = new GameHost();
        var canvas = Canvas();
        var user = Field(canvas, "User", 100);
        var locked = Field(canvas, "Locked", 200);
        // Lies between the other two, so Tab must skip it to land on the password field.
        locked.Interactable = false;
        var password = Field(canvas, "Password", 300);
        password.IsPassword = true;
        var submitted = new List<string>();
        password.Submitted.Add(submitted.Add);
        host.Step();
        host.Ui.Focus(user);
        Type(host, "mia");
        Press(host, Key.Tab);
        Assert.True(password.IsFocused);
        Type(host, "pw");
        Press(host, Key.Tab, shift: true);
        Assert.True(user.IsFocused);
        Press(host, Key.Tab);
        Press(host, Key.Enter);

        Assert.Equal(new[] { "pw" }, submitted);
        Assert.Null(host.Ui.Focused);
        Assert.Equal("••", password.DumpText);
    }

    [Fact]
    public void Keys_typed_into_a_field_drive_no_actions_until_it_lets_go()
    {
        using var host = new GameHost();
        var field = Field(Canvas(), "Name", 100);
        host.Step();
        host.Ui.Focus(field);
        host.Step();
        host.Input.SetKey(Key.W, true);
        host.Input.SetKey(Key.E, true);
        host.Step();
        Assert.Equal(Vector2.Zero, host.Input.Actions.Move);
        Assert.False(host.Input.Actions.IsHeld(InputAction.Interact));

        // W and E are still down, so dropping the focus is enough to bring the actions back
        // without a new key press.
        host.Ui.Focus(null);
        host.Step();
        Assert.True(host.Input.Actions.Move.Y > 0);
        Assert.True(host.Input.Actions.IsHeld(InputAction.Interact));
    }

    [Fact]
    public void A_field_made_read_only_while_focused_takes_no_more_typing()
    {
        using var host = new GameHost();
        var field = Field(Canvas(), "Name", 100, "mia");
        host.Step();
        host.Ui.Focus(field);
        // Switched off after the focus was given, so the field must lose it during the step inside
        // Type.
        field.Interactable = false;
        Type(host, "x");
        Assert.Equal("mia", field.Text);
        Assert.Null(host.Ui.Focused);
    }
}
