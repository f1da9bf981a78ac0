using Yearbook.Platform;

namespace Yearbook.Game.Story;

/// <summary>One line of dialogue, as the scene authors it.</summary>
public sealed class Dialouge
{
    /// <summary>Creates an empty line.</summary>
    public Dialouge() { }

    /// <summary>Creates a line with its text, pause after typing and optional voice clip.</summary>
    public Dialouge(string text, float duration, AudioClip? clip = null)
    {
        dialogueString = text;
        dialogueDuration = duration;
        dialogueClip = clip;
    }

    /// <summary>The text, typed out one character at a time.</summary>
    public string dialogueString = string.Empty;

    /// <summary>Voice clip started when the line begins (only cut-scene sequences play it).</summary>
    public AudioClip? dialogueClip;

    /// <summary>Seconds to pause after the line is fully typed.</summary>
    public float dialogueDuration;
}
