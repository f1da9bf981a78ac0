using System.Collections;
using Yearbook.Platform;

namespace Yearbook.Game.Story;

/// <summary>
/// Plays a cut-scene's dialogue sequence on the HUD's dialogues screen, one character a frame, with each line's
/// speaker portrait and voice, and requests the cut-scene's end when the last line is done. It sits on the
/// cut-scene's root beside its <see cref="CutSceneManager"/>. The sequence advances only through its own events:
/// the scene binds <see cref="onOneDialogueComplete"/> to <see cref="OneDialogueComplete"/> and
/// <see cref="onAllDialoguesComplete"/> to <see cref="AllDialoguesComplete"/> (see <see cref="UseDefaultBindings"/>).
/// </summary>
public sealed class DialoguesSystem : Component
{
    private DialogueEntity? _speaker;

    /// <summary>Voice gender of a participant.</summary>
    public enum VoiceGender
    {
        /// <summary>A female voice.</summary>
        Female = 0,

        /// <summary>A male voice.</summary>
        Male = 1,
    }

    /// <summary>Index of the current line; advanced by the sequence, never reset.</summary>
    public int dialogueIndex;

    /// <summary>For each line, the index of its speaker in <see cref="participants"/>.</summary>
    public int[] sequence = [0];

    /// <summary>The speakers.</summary>
    public DialogueEntity[] participants = [];

    /// <summary>The lines, in order; may be empty.</summary>
    public Dialouge[] dialogues = [];

    /// <summary>Seconds from <see cref="StartDialogues"/> to the first line.</summary>
    public float dialoguesStartWait = 1f;

    /// <summary>Seconds from the end of the last line to the end of the sequence.</summary>
    public float allDialoguesEndWait = 2f;

    /// <summary>The current line's text as characters.</summary>
    public char[] dialogueCharacters = [];

    /// <summary>The current speaker's label.</summary>
    public Label? dialogueText;

    /// <summary>Called when the first line is about to be typed.</summary>
    public SceneEvent onDialoguesStart = new();

    /// <summary>Called when a line has been typed out.</summary>
    public SceneEvent onOneDialogueComplete = new();

    /// <summary>Called when no line is left.</summary>
    public SceneEvent onAllDialoguesComplete = new();

    /// <summary>Binds the completion events to this sequence's own steps, as every scene does.</summary>
    public void UseDefaultBindings()
    {
        onOneDialogueComplete.Add(OneDialogueComplete);
        onAllDialoguesComplete.Add(AllDialoguesComplete);
    }

    /// <summary>Starts the sequence (called by the cut-scene).</summary>
    public void StartDialogues() => StartRoutine(WaitToStartTheDialogues());

    private IEnumerator WaitToStartTheDialogues()
    {
        yield return Wait.Seconds(dialoguesStartWait);
        // A cut-scene skipped while this wait ran has already hidden the screen; do not bring it back.
        var cutScene = GetComponent<CutSceneManager>();
        if (dialogues.Length > 0 && (cutScene == null || !cutScene.IsEnding)) LevelLink.ShowDialoguesScreen(true);
        AssignDialogues(dialogueIndex);
        onDialoguesStart.Invoke();
        StartRoutine(WaitForTheDialogue());
    }

    /// <summary>Starts the pause after a line, then the next line or the end.</summary>
    public void OneDialogueComplete() => StartRoutine(WaitForTheOneDialogueEnd());

    /// <summary>Starts the closing of the sequence.</summary>
    public void AllDialoguesComplete() => StartRoutine(WaitForTheAllDialoguesEnd());

    /// <summary>Takes the characters of line index as the current line (when there are lines).</summary>
    public void AssignDialogues(int index)
    {
        if (dialogues.Length == 0) return;
        if (index < 0 || index >= dialogues.Length)
        {
            Log.Write($"DialoguesSystem on '{Name}': no line {index}.");
            dialogueCharacters = [];
            return;
        }
        dialogueCharacters = (dialogues[index]?.dialogueString ?? string.Empty).ToCharArray();
    }

    /// <summary>Goes on to the next line, or signals the end after the last one.</summary>
    public void SetNextDialogue()
    {
        if (dialogueIndex >= dialogues.Length - 1)
        {
            onAllDialoguesComplete.Invoke();
            return;
        }
        dialogueIndex++;
        AssignDialogues(dialogueIndex);
        StartRoutine(WaitForTheDialogue());
    }

    /// <summary>Shows the current speaker's portrait alone and takes its label as the current one.</summary>
    public void SetDialougesPanel()
    {
        var speaker = DialoguePanel.SpeakerOf(participants, sequence, dialogueIndex, "DialoguesSystem on '" + Name + "'");
        dialogueText = DialoguePanel.Show(participants, speaker);
        _speaker = speaker;
    }

    /// <summary>Plays a voice clip on the current speaker's source, unless that source is still playing.</summary>
    public void Speak(AudioClip? clip)
    {
        if (clip == null || dialogueIndex < 0 || dialogueIndex >= sequence.Length) return;
        var who = sequence[dialogueIndex];
        if (who < 0 || who >= participants.Length) return;
        var source = participants[who]?._AudioSource;
        if (source == null || source.IsPlaying) return;
        source.Clip = clip;
        source.Play();
    }

    private IEnumerator WaitForTheDialogue()
    {
        SetDialougesPanel();
        if (dialogueText != null) dialogueText.Text = string.Empty;
        if (dialogues.Length == 0)
        {
            onOneDialogueComplete.Invoke();
            yield break;
        }
        if (dialogueIndex < dialogues.Length) Speak(dialogues[dialogueIndex]?.dialogueClip);
        yield return Typewriter.Type(dialogueText, dialogueCharacters, _speaker);
        onOneDialogueComplete.Invoke();
    }

    private IEnumerator WaitForTheOneDialogueEnd()
    {
        var line = dialogueIndex >= 0 && dialogueIndex < dialogues.Length ? dialogues[dialogueIndex] : null;
        yield return Wait.Seconds(line?.dialogueDuration ?? 0f);
        Log.Write("OneDialogueComplete");
        SetNextDialogue();
    }

    private IEnumerator WaitForTheAllDialoguesEnd()
    {
        yield return Wait.Seconds(allDialoguesEndWait);
        Log.Write("AllDialoguesComplete");
        LevelLink.ShowDialoguesScreen(false);
        GetComponent<CutSceneManager>()?.OnCutSceneEnd();
    }
}
