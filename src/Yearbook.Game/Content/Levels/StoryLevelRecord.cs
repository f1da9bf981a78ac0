namespace Yearbook.Game.Content.Levels;

/// <summary>
/// Everything the game knows about one story level: where it sits (mode, index), its texts, its tasks, how to
/// build it and how the demo player gets through its activity. A record without a builder is a planned level:
/// the menu shows its title, but it cannot be played yet.
/// </summary>
public sealed record StoryLevelRecord(int Mode, int Index, string Title, string Statement, string Instructions)
{
    /// <summary>The level's tasks in the order the script usually shows them.</summary>
    public StoryTask[] Tasks { get; init; } = [];

    /// <summary>Builds the level's set, characters and script under its root; null while the level is only planned.</summary>
    public Action<LevelBuildContext>? Build { get; init; }

    /// <summary>How the demo player gets through the level's activity; null when walking and interacting is all it takes.</summary>
    public Demo.DemoPlan? Demo { get; init; }

    /// <summary>True when the level can be played.</summary>
    public bool IsBuilt => Build != null;

    /// <summary>The task texts in order, as the level record on the root lists them.</summary>
    public string[] TaskTexts()
    {
        var texts = new string[Tasks.Length];
        for (var i = 0; i < texts.Length; i++) texts[i] = Tasks[i].Text;
        return texts;
    }

    /// <summary>"Freshman level 2 "Find Your Class"", for messages.</summary>
    public override string ToString() => $"{Progress.GameModes.NameOf(Mode)} level {Index + 1} \"{Title}\"";
}
