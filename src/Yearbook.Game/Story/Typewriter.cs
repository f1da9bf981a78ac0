using System.Collections;
using Yearbook.Platform;

namespace Yearbook.Game.Story;

/// <summary>The typing of a dialogue line: one character a frame, so it follows the frame rate.</summary>
public static class Typewriter
{
    /// <summary>Clears the label and types the text into it, one character a frame.</summary>
    public static IEnumerator Type(Label? label, char[] text)
    {
        if (label != null) label.Text = string.Empty;
        for (var i = 0; i < text.Length; i++)
        {
            if (label != null) label.Text += text[i];
            yield return Wait.Seconds(Engine.Time.DeltaTime);
        }
    }
}
