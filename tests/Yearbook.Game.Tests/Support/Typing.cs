using Yearbook.Platform;

namespace Yearbook.Game.Tests.Support;

/// <summary>Types into the screen's fields as a player does: a tap into the field, then the keyboard.</summary>
public static class Typing
{
    /// <summary>Taps the shown field of that name (the caret goes under the tap) and types the text, a few characters a frame.</summary>
    public static void TypeInto(this TestGame game, string fieldName, string text)
    {
        InputField? field = null;
        game.Until(() => (field = game.Find<InputField>(fieldName)) != null, $"field '{fieldName}'");
        var r = field!.ScreenRect;
        // At the right end, past the text: the caret lands after what is there.
        game.Host.Ui.Tap(new System.Numerics.Vector2(r.X + r.Width - 4, r.Center.Y));
        Assert.True(field.IsFocused, $"'{fieldName}' did not take the focus.");
        for (var i = 0; i < text.Length; i += 3)
        {
            game.Host.Input.Type(text.Substring(i, Math.Min(3, text.Length - i)));
            game.Frame();
        }
    }

    /// <summary>Presses a key for one frame and lets it go.</summary>
    public static void PressKey(this TestGame game, Key key)
    {
        game.Host.Input.SetKey(key, true);
        game.Frame();
        game.Host.Input.SetKey(key, false);
        game.Frame();
    }
}
