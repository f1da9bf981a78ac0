using Yearbook.Game.Story;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Story;

/// <summary>Builders for cut-scenes, their dialogue sequences and dialogue points, wired the way every scene wires them.</summary>
public static class StoryKit
{
    /// <summary>An inactive cut-scene root with its manager; cameras, characters and props go under it.</summary>
    public static CutSceneManager CutScene(SceneObject? parent, string name, CutSceneType type, bool userCanSkip = false)
    {
        var root = new SceneObject(name, parent);
        var cut = root.AddComponent<CutSceneManager>();
        cut.cutSceneType = type;
        cut.userCanSkip = userCanSkip;
        root.SetActive(false);
        return cut;
    }

    /// <summary>Gives a cut-scene its dialogue sequence; each line is voiced by its speaker's own voice.</summary>
    public static DialoguesSystem Dialogues(CutSceneManager cutScene, DialogueLine[] lines, params DialogueEntity[] participants)
    {
        var system = cutScene.Object.AddComponent<DialoguesSystem>();
        system.participants = participants;
        system.sequence = Sequence(lines);
        system.dialogues = Lines(lines, participants, voiced: true);
        system.UseDefaultBindings();
        cutScene.dialoguesSystem = system;
        return system;
    }

    /// <summary>A dialogue point (idle until a scene event calls <see cref="DialoguesPoint.StartDialogues"/>).</summary>
    public static DialoguesPoint Point(SceneObject parent, string name, bool userCanSkip, DialogueLine[] lines,
        params DialogueEntity[] participants)
    {
        var o = new SceneObject(name, parent);
        var point = o.AddComponent<DialoguesPoint>();
        point.userCanSkip = userCanSkip;
        point.participants = participants;
        point.sequence = Sequence(lines);
        point.dialoguesData = Lines(lines, participants, voiced: false);
        point.UseDefaultBindings();
        return point;
    }

    /// <summary>Puts another text in one line of a dialogue point (a variant for how a task went), before it is told.</summary>
    public static void Rewrite(DialoguesPoint point, int line, string text)
    {
        if (line < 0 || line >= point.dialoguesData.Length)
        {
            Log.Write($"No line {line} in the dialogue {point.Object.Name} to rewrite.");
            return;
        }
        point.dialoguesData[line].dialogueString = text;
    }

    private static int[] Sequence(DialogueLine[] lines)
    {
        var sequence = new int[Math.Max(lines.Length, 1)];
        for (var i = 0; i < lines.Length; i++) sequence[i] = lines[i].Speaker;
        return sequence;
    }

    private static Dialouge[] Lines(DialogueLine[] lines, DialogueEntity[] participants, bool voiced)
    {
        var result = new Dialouge[lines.Length];
        for (var i = 0; i < lines.Length; i++)
        {
            var who = lines[i].Speaker;
            var voice = voiced && who >= 0 && who < participants.Length ? participants[who]._AudioSource?.Clip : null;
            result[i] = new Dialouge(lines[i].Text, lines[i].Duration, voice);
        }
        return result;
    }
}
