using Yearbook.Game.Frontend;

namespace Yearbook.Game.Content.Frontend;

/// <summary>The game's achievements: their titles, texts, thresholds and coin rewards, in number order.</summary>
public static class AchievementList
{
    /// <summary>One entry: what it says and what it needs and pays.</summary>
    public sealed record Entry(string Title, string Text, AchievementsScript.AchievementType Type, int Threshold, int Coins);

    /// <summary>The entries (numbers 0–1 watch Freshman, 2–3 Sophomore, 4 and up Junior year).</summary>
    public static readonly Entry[] All =
    {
        new("New Kid in School", "Finish your first Freshman level.", AchievementsScript.AchievementType.UnlockLevels, 1, 250),
        new("Freshman Pro", "Finish three Freshman levels.", AchievementsScript.AchievementType.UnlockLevels, 3, 1000),
        new("Sophomore Steps", "Finish a Sophomore level.", AchievementsScript.AchievementType.UnlockLevels, 1, 750),
        new("Halfway Hero", "Finish two Sophomore levels.", AchievementsScript.AchievementType.UnlockLevels, 2, 1000),
        new("Junior Jump", "Finish a Junior Year level.", AchievementsScript.AchievementType.UnlockLevels, 1, 1000),
        new("Busy Junior", "Finish two Junior Year levels.", AchievementsScript.AchievementType.UnlockLevels, 2, 1500),
        new("Almost a Senior", "Finish three Junior Year levels.", AchievementsScript.AchievementType.UnlockLevels, 3, 2000),
        new("Junior Legend", "Finish four Junior Year levels.", AchievementsScript.AchievementType.UnlockLevels, 4, 3000),
    };
}
