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
        .Add(new(1, 3, "Pop Quiz", "Surprise quiz! Answer the questions on the board before time is up.",
            "Pick the right answers on the board before the clock ends."))
        .Add(WaterFightLevel.Record)
        .Add(DrivingLessonsLevel.Record)
        .Add(new(2, 1, "Job Interview", "The cafe is hiring. Log in to the interview with the details from your email.",
            "Read your email, then log in with those details."))
        .Add(JuniorYear.BirthdaySurpriseLevel.Record)
        .Add(new(2, 3, "Detention Escape", "Sneak out of detention without the hall monitor seeing you.",
            "Stay out of the monitor's sight and reach the exit."))
        .Add(PromNightLevel.Record)
        .Add(new(3, 0, "College Application", "Fill in the financial-aid form for your dream college.",
            "Talk to the counselor, then fill in every field of the form."))
        .Add(FinalGameLevel.Record)
        .Add(SeniorSplashLevel.Record)
        .Add(FinalsWeekLevel.Record)
        .Add(new(3, 4, "Graduation", "The big day. Walk the stage, take your diploma and celebrate!",
            "Walk to the podium, take your diploma and throw your cap."));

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
