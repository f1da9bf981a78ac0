namespace Yearbook.Game.Progress;

/// <summary>Mode numbers as stored in <see cref="PlayerPrefsHandler.CurrentMode"/>.</summary>
public static class GameModes
{
    /// <summary>First school year.</summary>
    public const int Freshman = 0;

    /// <summary>Second school year.</summary>
    public const int Sophomore = 1;

    /// <summary>Third school year.</summary>
    public const int JuniorYear = 2;

    /// <summary>Final school year.</summary>
    public const int SeniorYear = 3;

    /// <summary>The karate fight club, played in its own scene.</summary>
    public const int FightClub = 4;

    /// <summary>Number of story modes (0–3).</summary>
    public const int StoryModeCount = 4;

    /// <summary>Levels in each story mode.</summary>
    public const int LevelsPerMode = 5;

    /// <summary>The modes' names as analytics and the store's keys spell them, by mode number 0–4.</summary>
    public static readonly string[] Names = ["Freshman", "Sophomore", "JuniorYear", "SeniorYear", "FightClub"];

    /// <summary>The name of a mode number, or "Mode n" for a number outside 0–4 (for messages).</summary>
    public static string NameOf(int mode) => mode >= 0 && mode < Names.Length ? Names[mode] : "Mode " + mode;

    /// <summary>True for the four story modes.</summary>
    public static bool IsStoryMode(int mode) => mode >= Freshman && mode <= SeniorYear;
}
