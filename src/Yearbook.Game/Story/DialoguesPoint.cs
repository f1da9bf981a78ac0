using System.Collections;
using Yearbook.Platform;

namespace Yearbook.Game.Story;

/// <summary>
/// A conversation during play: takes movement and the on-screen controls from the player, types a few lines on
/// the HUD's dialogues screen, gives control back and deactivates itself. Started by a scene event; advances only
/// through its events, which the scene binds to its own steps (see <see cref="UseDefaultBindings"/>). Voice clips
/// of the lines are not played here.
/// </summary>
public sealed class DialoguesPoint : Component
{
    private DialogueEntity? _speaker;

    private bool _ending;

    /// <summary>Offer the skip button and register as the level flow's active cut-scene.</summary>
    public bool userCanSkip;

    /// <summary>Index of the current line; advanced by the conversation, never reset.</summary>
    public int dialogueIndex;

    /// <summary>For each line, the index of its speaker in <see cref="participants"/>; its length is the number of lines.</summary>
    public int[] sequence = [0];

    /// <summary>The speakers.</summary>
    public DialogueEntity[] participants = [];

    /// <summary>The lines; at least as many as <see cref="sequence"/> has entries.</summary>
    public Dialouge[] dialoguesData = [];

    /// <summary>Seconds from the start to the first line.</summary>
    public float dialoguesStartWait = 1f;

    /// <summary>Extra pause between lines, after each line's own duration.</summary>
    public float oneDialogueEndWait = 2f;

    /// <summary>Seconds from the end of the conversation to giving control back.</summary>
    public float allDialoguesEndWait = 2f;

    /// <summary>The current line's text as characters.</summary>
    public char[] dialogue = [];

    /// <summary>The current speaker's label.</summary>
    public Label? dialogueText;

    /// <summary>Called when the first line is about to be typed.</summary>
    public SceneEvent onDialoguesStart = new();

    /// <summary>Called after a line and its duration.</summary>
    public SceneEvent onOneDialogueComplete = new();

    /// <summary>Called when no line is left, and by the skip button.</summary>
    public SceneEvent onAllDialoguesComplete = new();

    /// <summary>True once the end has begun (the last line ended or the point was skipped).</summary>
    public bool IsEnding => _ending;

    /// <summary>Binds the three events to this point's own steps, as every scene does.</summary>
    public void UseDefaultBindings()
    {
        onDialoguesStart.Add(OnDialoguesStart);
        onOneDialogueComplete.Add(OneDialogueComplete);
        onAllDialoguesComplete.Add(AllDialoguesComplete);
    }

    /// <summary>Starts the conversation.</summary>
    public void StartDialogues() => StartRoutine(WaitToStartTheDialogues());

    private IEnumerator WaitToStartTheDialogues()
    {
        if (userCanSkip) LevelLink.OfferSkip(Object);
        yield return Wait.Seconds(dialoguesStartWait);
        LevelLink.ShowDialoguesScreen(true);
        dialogue = LineText(dialogueIndex);
        onDialoguesStart.Invoke();
        StartRoutine(WaitForTheDialogue());
    }

    /// <summary>Takes control from the player: no movement, no walking controls, no task line.</summary>
    public void OnDialoguesStart() => LevelLink.TakeControl();

    /// <summary>Starts the pause between lines.</summary>
    public void OneDialogueComplete() => StartRoutine(WaitForTheOneDialogueEnd());

    /// <summary>Starts the end; a second request (the skip, then the last line's own end) changes nothing.</summary>
    public void AllDialoguesComplete()
    {
        if (_ending) return;
        _ending = true;
        StartRoutine(WaitForTheAllDialoguesEnd());
    }

    /// <summary>Goes on to the next line, or signals the end after the last one.</summary>
    public void SetNextDialogue()
    {
        if (dialogueIndex >= sequence.Length - 1)
        {
            // Already skipped: the end is on its way, and the scene's other calls on this event must not run twice.
            if (!_ending) onAllDialoguesComplete.Invoke();
            return;
        }
        dialogueIndex++;
        dialogue = LineText(dialogueIndex);
        StartRoutine(WaitForTheDialogue());
    }

    /// <summary>Shows the current speaker's portrait alone and takes its label as the current one.</summary>
    public void SetDialougesPanel()
    {
        var speaker = DialoguePanel.SpeakerOf(participants, sequence, dialogueIndex, "DialoguesPoint on '" + Name + "'");
        dialogueText = DialoguePanel.Show(participants, speaker);
        _speaker = speaker;
    }

    private char[] LineText(int index)
    {
        if (index >= 0 && index < dialoguesData.Length) return (dialoguesData[index]?.dialogueString ?? string.Empty).ToCharArray();
        Log.Write($"DialoguesPoint on '{Name}': no line {index}.");
        return [];
    }

    private IEnumerator WaitForTheDialogue()
    {
        SetDialougesPanel();
        yield return Typewriter.Type(dialogueText, dialogue, _speaker);
        var line = dialogueIndex >= 0 && dialogueIndex < dialoguesData.Length ? dialoguesData[dialogueIndex] : null;
        yield return Wait.Seconds(line?.dialogueDuration ?? 0f);
        onOneDialogueComplete.Invoke();
    }

    private IEnumerator WaitForTheOneDialogueEnd()
    {
        yield return Wait.Seconds(oneDialogueEndWait);
        Log.Write("OneDialogueComplete");
        SetNextDialogue();
    }

    private IEnumerator WaitForTheAllDialoguesEnd()
    {
        yield return Wait.Seconds(allDialoguesEndWait);
        Log.Write("AllDialoguesComplete");
        LevelLink.ShowDialoguesScreen(false);
        LevelLink.GiveControlBack();
        if (userCanSkip) LevelLink.HideSkipButton(Object);
        // Deactivating ends whatever is still typing.
        Object.SetActive(false);
    }
}
