using Yearbook.Game.Progress;

namespace Yearbook.Game.Content.Levels;

/// <summary>The builders of the story levels by mode and level; a level without a builder is not in the game yet.</summary>
public sealed class StoryLevelCatalog
{
    private readonly Action<LevelBuildContext>?[,] _builders =
        new Action<LevelBuildContext>?[GameModes.StoryModeCount, GameModes.LevelsPerMode];

    /// <summary>Sets the builder of one level.</summary>
    public StoryLevelCatalog Add(int mode, int level, Action<LevelBuildContext> build)
    {
        if (!GameModes.IsStoryMode(mode)) throw new ArgumentOutOfRangeException(nameof(mode), $"Mode {mode} is not a story mode.");
        if (level < 0 || level >= GameModes.LevelsPerMode)
            throw new ArgumentOutOfRangeException(nameof(level), $"A story mode has levels 0 to {GameModes.LevelsPerMode - 1}.");
        _builders[mode, level] = build;
        return this;
    }

    /// <summary>The builder of a level, or null when that level is not built.</summary>
    public Action<LevelBuildContext>? Get(int mode, int level) =>
        GameModes.IsStoryMode(mode) && level >= 0 && level < GameModes.LevelsPerMode ? _builders[mode, level] : null;

    /// <summary>One more than the highest built level of a mode (0 when none is built).</summary>
    public int BuiltCount(int mode)
    {
        for (var level = GameModes.LevelsPerMode - 1; level >= 0; level--)
            if (_builders[mode, level] != null) return level + 1;
        return 0;
    }
}
