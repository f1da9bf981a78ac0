using Yearbook.Game.Content.Characters;
using Yearbook.Game.Story;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Story;

/// <summary>A skippable chat between two characters (speaker 0 on the right, speaker 1 on the left), with their portraits.</summary>
public static class Chat
{
    /// <summary>Builds the dialogue point; it waits until the script starts it.</summary>
    public static DialoguesPoint Between(SceneObject parent, string name, DialoguesScreen screen, DialogueLine[] lines,
        (string Name, CharacterLook Look) right, (string Name, CharacterLook Look) left) =>
        StoryKit.Point(parent, name, userCanSkip: true, lines,
            screen.AddParticipant(right.Name, DialoguesSystem.VoiceGender.Female, Portraits.Of(right.Look), onRight: true),
            screen.AddParticipant(left.Name, DialoguesSystem.VoiceGender.Female, Portraits.Of(left.Look), onRight: false));
}
