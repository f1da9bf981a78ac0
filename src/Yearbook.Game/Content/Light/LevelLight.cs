using Yearbook.Game.Progress;

namespace Yearbook.Game.Content.Light;

/// <summary>
/// The hour and weather of each story level, by mode and level: the first day starts at sunrise, lunch is at
/// noon, the prom is at night and graduation in the evening. Homework Night's bedroom and Detention Escape's
/// dusk light themselves on top of the hour given here.
/// </summary>
public static class LevelLight
{
    private static readonly HourLight[,] Hours = new HourLight[GameModes.StoryModeCount, GameModes.LevelsPerMode]
    {
        // Freshman: First Day, Find Your Class, Lunch Rush, Tryouts, Homework Night.
        { HourLight.EarlyMorning, HourLight.Morning, HourLight.Noon, HourLight.Afternoon, HourLight.Night },
        // Sophomore: New Look, Science Fair, Ride to the Park, Pop Quiz, Water Fight.
        { HourLight.Afternoon, HourLight.Morning, HourLight.Afternoon, HourLight.Overcast, HourLight.Noon },
        // JuniorYear: Driving Lessons, Job Interview, Birthday Surprise, Detention Escape, Prom Night.
        { HourLight.Overcast, HourLight.Morning, HourLight.Afternoon, HourLight.Evening, HourLight.Night },
        // SeniorYear: College Application, The Final Game, Senior Splash, Finals Week, Graduation.
        { HourLight.Morning, HourLight.Evening, HourLight.Noon, HourLight.Overcast, HourLight.Evening },
    };

    /// <summary>The light of a story level; a clear morning for a place with none.</summary>
    public static HourLight For(int mode, int level) =>
        mode >= 0 && mode < Hours.GetLength(0) && level >= 0 && level < Hours.GetLength(1) ? Hours[mode, level] : HourLight.Morning;
}
