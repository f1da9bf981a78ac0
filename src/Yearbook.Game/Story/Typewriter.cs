using System.Collections;
using Yearbook.Game.Progress;
using Yearbook.Platform;

namespace Yearbook.Game.Story;

/// <summary>
/// The typing of a dialogue line: one character a frame, so it follows the frame rate; the text-speed setting
/// halves or doubles that, or shows the line at once.
/// </summary>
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

    /// <summary>Characters that appear at each step of typing at a speed (the whole text when instant).</summary>
    public static int CharactersPerStep(TextSpeed speed, int length) => speed switch
    {
        TextSpeed.Instant => Math.Max(1, length),
        TextSpeed.Fast => 2,
        _ => 1,
    };

    /// <summary>How many normal steps' time one step takes at a speed.</summary>
    public static float StepLength(TextSpeed speed) => speed == TextSpeed.Slow ? 2f : 1f;

    /// <summary>Clears the label and types the text into it, one character a frame at the normal speed.</summary>
    public static IEnumerator Type(Label? label, char[] text)
    {
        var speed = PlayerPrefsHandler.TextSpeed;
        var step = CharactersPerStep(speed, text.Length);
        var length = StepLength(speed);
        if (label != null) label.Text = string.Empty;
        for (var i = 0; i < text.Length; i += step)
        {
            if (label != null) label.Text = step == 1 ? label.Text + text[i] : label.Text + new string(text, i, Math.Min(step, text.Length - i));
            yield return Wait.Seconds(Engine.Time.DeltaTime * length);
        }
    }
}
