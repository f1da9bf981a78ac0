using Yearbook.Game.Level;
using Yearbook.Game.Progress;

namespace Yearbook.Game.Content.Levels;

/// <summary>The level text tables, taken from the registry's records.</summary>
public static class StoryObjectives
{
    /// <summary>Makes the tables of the shipped levels.</summary>
    public static MissionObjectives Create() => Create(StoryLevels.All);

    /// <summary>Makes the tables of a registry; a place without a record has empty texts.</summary>
    public static MissionObjectives Create(StoryLevelCatalog catalog)
    {
        var o = new MissionObjectives();
        for (var mode = 0; mode < GameModes.StoryModeCount; mode++)
        {
            var names = new string[GameModes.LevelsPerMode];
            var statements = new string[GameModes.LevelsPerMode];
            var instructions = new string[GameModes.LevelsPerMode];
            for (var level = 0; level < GameModes.LevelsPerMode; level++)
            {
                var r = catalog.Get(mode, level);
                names[level] = r?.Title ?? string.Empty;
                statements[level] = r?.Statement ?? string.Empty;
                instructions[level] = r?.Instructions ?? string.Empty;
            }
            o.SetMode(mode, names, statements, instructions);
        }
        return o;
    }
}
