using Yearbook.Game.Content.Levels.Freshman;

namespace Yearbook.Game.Content.Levels;

/// <summary>The story levels the game ships: each built level adds its builder here.</summary>
public static class StoryLevels
{
    /// <summary>The catalog of the built story levels.</summary>
    public static StoryLevelCatalog Create() => new StoryLevelCatalog()
        .Add(0, 0, FirstDayLevel.Build)
        .Add(0, 1, FindYourClassLevel.Build);
}
