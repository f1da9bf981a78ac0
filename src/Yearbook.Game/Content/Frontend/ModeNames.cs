using Yearbook.Game.Content.Levels;
using Yearbook.Game.Content.Ui;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Frontend;

/// <summary>How the menu shows the modes and their levels: names, colours and level titles.</summary>
public static class ModeNames
{
    /// <summary>Display names of modes 0–4.</summary>
    public static readonly string[] Display = { "Freshman", "Sophomore", "Junior Year", "Senior Year", "Fight Club" };

    /// <summary>One line about each mode.</summary>
    public static readonly string[] Blurb =
    {
        "New school, new friends and a very early bus.",
        "Picture day, science fairs and summer fun.",
        "Driving lessons, first jobs and prom night.",
        "College forms, the final game and graduation.",
        "Karate in the gym: rounds or survival.",
    };

    /// <summary>Card colour of each mode.</summary>
    public static readonly Rgba[] Colors = { UiKit.Green, UiKit.Sky, UiKit.Purple, UiKit.Pink, UiKit.Red };

    /// <summary>Level titles of the four story modes, level 0 first.</summary>
    public static readonly string[][] LevelTitles = StoryLevels.Titles(StoryLevels.All);

    /// <summary>The display name of a mode number (Freshman for anything unknown).</summary>
    public static string Of(int mode) => mode >= 0 && mode < Display.Length ? Display[mode] : Display[0];
}
