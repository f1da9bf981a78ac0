using Yearbook.Game.Content.Levels.Freshman;
using Yearbook.Game.Content.Levels.JuniorYear;
using Yearbook.Game.Content.Levels.SeniorYear;
using Yearbook.Game.Content.Levels.Sophomore;

namespace Yearbook.Game.Content.Levels;

/// <summary>
/// The twenty story levels of the game, in one list. A built level's record lives in its own file; a planned
/// one keeps its texts here until it is built (then its line becomes that file's record).
/// </summary>
public static class StoryLevels
{
    private static StoryLevelCatalog? _all;

    /// <summary>The game's registry, made on first use (the start-up checks it, so a clash stops the game at once).</summary>
    public static StoryLevelCatalog All => _all ??= Create();

    /// <summary>Makes the registry of the shipped levels.</summary>
    public static StoryLevelCatalog Create() => new StoryLevelCatalog()
        .Add(FirstDayLevel.Record)
        .Add(FindYourClassLevel.Record)
        .Add(LunchRushLevel.Record)
        .Add(TryoutsLevel.Record)
        .Add(HomeworkNightLevel.Record)
        .Add(Sophomore.NewLookLevel.Record)
        .Add(ScienceFairLevel.Record)
        .Add(RideToTheParkLevel.Record)
        .Add(Sophomore.PopQuizLevel.Record)
        .Add(WaterFightLevel.Record)
        .Add(DrivingLessonsLevel.Record)
        .Add(JobInterviewLevel.Record)
        .Add(BirthdaySurpriseLevel.Record)
        .Add(DetentionEscapeLevel.Record)
        .Add(PromNightLevel.Record)
        .Add(CollegeApplicationLevel.Record)
        .Add(FinalGameLevel.Record)
        .Add(SeniorSplashLevel.Record)
        .Add(FinalsWeekLevel.Record)
        .Add(GraduationLevel.Record);

    /// <summary>Level titles of the four story modes, level 0 first (empty where nothing is registered).</summary>
    public static string[][] Titles(StoryLevelCatalog catalog)
    {
        var titles = new string[Progress.GameModes.StoryModeCount][];
        for (var mode = 0; mode < titles.Length; mode++)
        {
            titles[mode] = new string[Progress.GameModes.LevelsPerMode];
            for (var level = 0; level < Progress.GameModes.LevelsPerMode; level++)
                titles[mode][level] = catalog.Get(mode, level)?.Title ?? string.Empty;
        }
        return titles;
    }
}
