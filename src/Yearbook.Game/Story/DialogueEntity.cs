using Yearbook.Platform;

namespace Yearbook.Game.Story;

/// <summary>One participant of a conversation: voice, portrait slot, text label and portrait picture.</summary>
public sealed class DialogueEntity
{
    /// <summary>The participant's name as the conversation shows it.</summary>
    public string name = string.Empty;

    /// <summary>Voice gender; picks the pitch of the synthesised voice, nothing else depends on it.</summary>
    public DialoguesSystem.VoiceGender gender;

    /// <summary>The participant's voice source.</summary>
    public AudioSource? _AudioSource;

    /// <summary>The participant's portrait slot on the dialogues screen.</summary>
    public Image? characterImage;

    /// <summary>The label in which this participant's lines are typed.</summary>
    public Label? dialogueText;

    /// <summary>The portrait shown in the slot while the participant speaks.</summary>
    public Sprite? characterSprite;
}
