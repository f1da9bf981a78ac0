namespace Yearbook.Game.Progress;

/// <summary>
/// Which story levels can be played, by mode and level. The menu and the level flow are handed one by the builders
/// that know the level registry, so a level that is only planned is never offered, started or unlocked into.
/// </summary>
public sealed class BuiltLevels
{
    private readonly bool[,] _built = new bool[GameModes.StoryModeCount, GameModes.LevelsPerMode];

    /// <summary>Every place built: what a screen or a level flow made without a registry assumes.</summary>
    public static BuiltLevels Every()
    {
        var all = new BuiltLevels();
        for (var mode = 0; mode < GameModes.StoryModeCount; mode++)
            for (var level = 0; level < GameModes.LevelsPerMode; level++) all.Mark(mode, level);
        return all;
    }

    /// <summary>Marks a place as built; places outside the story are ignored.</summary>
    public BuiltLevels Mark(int mode, int level)
    {
        if (Inside(mode, level)) _built[mode, level] = true;
        return this;
    }

    /// <summary>True when the level at a place can be played.</summary>
    public bool IsBuilt(int mode, int level) => Inside(mode, level) && _built[mode, level];

    private static bool Inside(int mode, int level) =>
        GameModes.IsStoryMode(mode) && level >= 0 && level < GameModes.LevelsPerMode;
}
