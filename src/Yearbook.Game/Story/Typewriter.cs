using System.Collections;
using Yearbook.Platform;

namespace Yearbook.Game.Story;

/// <summary>The typing of a dialogue line: one character a frame, so it follows the frame rate.</summary>
public static class Typewriter
{
    /// <summary>Types a line as <see cref="Type(Label?, char[])"/> does while its speaker's character, if the scene has one, talks.</summary>
    public static IEnumerator Type(Label? label, char[] text, DialogueEntity? speaker)
    {
        // The speaker's character is the scene object of the participant's name without spaces ("Mr Boyd" is MrBoyd).
        var character = speaker == null || speaker.name.Length == 0 ? null : SceneObject.Find(speaker.name.Replace(" ", ""));
        character?.SendMessage("SetSpeaking", 1f);
        yield return Type(label, text);
        character?.SendMessage("SetSpeaking", 0f);
    }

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
