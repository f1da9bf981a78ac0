using Yearbook.Platform;

namespace Yearbook.Game.Story;

/// <summary>The speaker panel shared by the talking components: only the current speaker's portrait shows.</summary>
internal static class DialoguePanel
{
    /// <summary>The speaker of a line, or null (with a log line) when the scene data does not name a valid one.</summary>
    public static DialogueEntity? SpeakerOf(DialogueEntity[] participants, int[] sequence, int lineIndex, string owner)
    {
        if (lineIndex < 0 || lineIndex >= sequence.Length)
        {
            Log.Write($"{owner}: line {lineIndex} has no speaker in the sequence.");
            return null;
        }
        var who = sequence[lineIndex];
        if (who < 0 || who >= participants.Length || participants[who] == null)
        {
            Log.Write($"{owner}: line {lineIndex} names participant {who}, which does not exist.");
            return null;
        }
        return participants[who];
    }

    /// <summary>Hides every participant's portrait, then shows the speaker's; returns the speaker's label.</summary>
    public static Label? Show(DialogueEntity[] participants, DialogueEntity? speaker)
    {
        for (var i = 0; i < participants.Length; i++) participants[i]?.characterImage?.Object.SetActive(false);
        if (speaker == null) return null;
        if (speaker.characterImage != null)
        {
            speaker.characterImage.Picture = speaker.characterSprite;
            speaker.characterImage.Object.SetActive(true);
        }
        return speaker.dialogueText;
    }
}
