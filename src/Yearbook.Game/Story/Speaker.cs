using System.Collections;
using Yearbook.Platform;

namespace Yearbook.Game.Story;

/// <summary>One line by one character outside any sequence: shown, typed, then hidden after a delay. No voice.</summary>
public sealed class Speaker : Component
{
    /// <summary>The one who speaks.</summary>
    public DialogueEntity entity = new();

    /// <summary>The line.</summary>
    public Dialouge dialogue = new();

    /// <summary>Shows the line and hides it endDelay seconds after its last character (from scene events).</summary>
    public void StartDialogue(float endDelay) => StartRoutine(WaitForTheDialogue(endDelay));

    private IEnumerator WaitForTheDialogue(float endDelay)
    {
        var label = entity.dialogueText;
        if (label != null) label.Text = string.Empty;
        if (entity.characterImage != null)
        {
            entity.characterImage.Picture = entity.characterSprite;
            entity.characterImage.Object.SetActive(true);
        }
        LevelLink.ShowDialoguesScreen(true);
        var characters = (dialogue.dialogueString ?? string.Empty).ToCharArray();
        for (var counter = 0; counter < characters.Length; counter++)
        {
            if (label != null) label.Text += characters[counter];
            yield return Wait.Seconds(Engine.Time.DeltaTime);
        }
        yield return Wait.Seconds(endDelay);
        if (label != null) label.Text = string.Empty;
        entity.characterImage?.Object.SetActive(false);
        LevelLink.ShowDialoguesScreen(false);
    }
}
