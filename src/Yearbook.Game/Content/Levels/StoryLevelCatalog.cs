using Yearbook.Game.Progress;

namespace Yearbook.Game.Content.Levels;

/// <summary>
/// The registry of story levels by mode and index: one record each. Two records for one place are a mistake
/// that stops the game at start, with both named.
/// </summary>
public sealed class StoryLevelCatalog
{
    private readonly StoryLevelRecord?[,] _records = new StoryLevelRecord?[GameModes.StoryModeCount, GameModes.LevelsPerMode];

    /// <summary>Registers a level; throws when its place is outside the story or already taken.</summary>
    public StoryLevelCatalog Add(StoryLevelRecord record)
    {
        if (!GameModes.IsStoryMode(record.Mode))
            throw new ArgumentOutOfRangeException(nameof(record), $"Mode {record.Mode} of {record} is not a story mode.");
        if (record.Index < 0 || record.Index >= GameModes.LevelsPerMode)
            throw new ArgumentOutOfRangeException(nameof(record),
                $"{record} is outside 1 to {GameModes.LevelsPerMode}: a story mode has {GameModes.LevelsPerMode} levels.");
        var taken = _records[record.Mode, record.Index];
        if (taken != null)
            throw new InvalidOperationException(
                $"Two story levels are registered as {GameModes.NameOf(record.Mode)} level {record.Index + 1}: " +
                $"\"{taken.Title}\" and \"{record.Title}\".");
        _records[record.Mode, record.Index] = record;
        return this;
    }

    /// <summary>
    /// Registers a builder at a place, with the texts the game ships for that place (a level made for a test or a
    /// benchmark reads like the real one there).
    /// </summary>
    public StoryLevelCatalog Add(int mode, int level, Action<LevelBuildContext> build)
    {
        var shipped = GameModes.IsStoryMode(mode) ? StoryLevels.All.Get(mode, level) : null;
        var record = shipped != null
            ? shipped with { Build = build }
            : new StoryLevelRecord(mode, level, $"Level {level + 1}", string.Empty, string.Empty) { Build = build };
        return Add(record);
    }

    /// <summary>The record at a place, or null.</summary>
    public StoryLevelRecord? Get(int mode, int level) =>
        GameModes.IsStoryMode(mode) && level >= 0 && level < GameModes.LevelsPerMode ? _records[mode, level] : null;

    /// <summary>The record of a level that can be played, or null (unknown place, or only planned).</summary>
    public StoryLevelRecord? Playable(int mode, int level) => Get(mode, level) is { IsBuilt: true } r ? r : null;

    /// <summary>Every record, mode by mode, level by level.</summary>
    public IEnumerable<StoryLevelRecord> Records()
    {
        for (var mode = 0; mode < GameModes.StoryModeCount; mode++)
            for (var level = 0; level < GameModes.LevelsPerMode; level++)
                if (_records[mode, level] is { } r) yield return r;
    }

    /// <summary>Which places hold a level that can be played, for the menu and the level flow.</summary>
    public BuiltLevels Built()
    {
        var built = new BuiltLevels();
        foreach (var r in PlayableRecords()) built.Mark(r.Mode, r.Index);
        return built;
    }

    /// <summary>Every record of a level that can be played.</summary>
    public IEnumerable<StoryLevelRecord> PlayableRecords()
    {
        foreach (var r in Records()) if (r.IsBuilt) yield return r;
    }
}
