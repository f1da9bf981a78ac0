using Yearbook.Game.Progress;

namespace Yearbook.Game.Level;

/// <summary>The story level the gameplay scene plays: read from the store once, when the scene is built.</summary>
public readonly record struct LevelSelection(int Mode, int Level)
{
    /// <summary>The stored mode and level.</summary>
    public static LevelSelection Stored() => new(PlayerPrefsHandler.CurrentMode, PlayerPrefsHandler.CurrentLevel);

    /// <summary>"Freshman level 3", for messages.</summary>
    public override string ToString() => $"{GameModes.NameOf(Mode)} level {Level + 1}";
}
