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

    /// <summary>True for the four story modes.</summary>
    public static bool IsStoryMode(int mode) => mode >= Freshman && mode <= SeniorYear;
}
