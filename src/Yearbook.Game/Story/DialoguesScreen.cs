using Yearbook.Platform;

namespace Yearbook.Game.Story;

/// <summary>
/// The HUD's dialogues screen: a strip with one typed line and a portrait slot on each side. Every participant
/// gets a portrait of its own (with its name plate) in one of the two slots, and a voice source that lives on the
/// screen, so switching portraits never cuts a voice.
/// </summary>
public sealed class DialoguesScreen : Component
{
    /// <summary>The label every line is typed into.</summary>
    public Label? lineText;

    /// <summary>Where left-hand portraits go.</summary>
    public SceneObject? leftSlot;

    /// <summary>Where right-hand portraits go.</summary>
    public SceneObject? rightSlot;

    /// <summary>Builds the widgets of a portrait (given its name) under a slot; set by the screen's builder.</summary>
    public Func<SceneObject, string, Sprite?, Image>? portraitBuilder;

    /// <inheritdoc />
    protected override void OnDeactivate()
    {
        // Each talk hides only its own participants' portraits, and leaves its last speaker's up when it ends: closed,
        // the screen lets go of them all, so the next talk opens on its own speaker alone.
        HideAll(leftSlot);
        HideAll(rightSlot);
    }

    private static void HideAll(SceneObject? slot)
    {
        if (slot == null) return;
        for (var i = 0; i < slot.ChildCount; i++) slot.GetChild(i).SetActive(false);
    }

    /// <summary>
    /// A participant for a dialogue sequence, point or speaker: its own portrait in the left or right slot, the
    /// shared line label and a voice source holding its voice (one is made on the screen when none is given).
    /// </summary>
    public DialogueEntity AddParticipant(string name, DialoguesSystem.VoiceGender gender, Sprite? portrait, bool onRight,
        AudioSource? voice = null)
    {
        var slot = (onRight ? rightSlot : leftSlot) ?? Object;
        Image image;
        if (portraitBuilder != null) image = portraitBuilder(slot, name, portrait);
        else
        {
            var o = new SceneObject("Portrait " + name, slot);
            image = o.AddComponent<Image>();
            image.Picture = portrait;
        }
        image.Object.SetActive(false);
        if (voice == null)
        {
            var holder = new SceneObject("Voice " + name, Object);
            voice = holder.AddComponent<AudioSource>();
        }
        // The source keeps the participant's own voice, for the lines a cut-scene gives it.
        voice.Clip ??= VoiceBlip.For(name, gender);
        return new DialogueEntity
        {
            name = name,
            gender = gender,
            _AudioSource = voice,
            characterImage = image,
            dialogueText = lineText,
            characterSprite = portrait,
        };
    }
}
