using Yearbook.Game.Progress;
using Yearbook.Platform;

namespace Yearbook.Game.Frontend;

/// <summary>
/// The achievements screen: on its first showing in a menu visit it marks every achievement whose progress
/// threshold is passed as earned, and shows each claim button as claimable, not yet earned, or gone once claimed.
/// </summary>
public sealed class AchievementsScript : Component
{
    /// <summary>What an achievement watches.</summary>
    public enum AchievementType
    {
        /// <summary>Levels completed in a story mode.</summary>
        UnlockLevels = 0,
        /// <summary>A character unlock (never earned by progress).</summary>
        UnlockPlayer = 1,
    }

    /// <summary>One achievement; its position in the list is its number.</summary>
    public sealed class Achievement
    {
        /// <summary>What it watches; only level progress is ever earned.</summary>
        public AchievementType achievementType;
        /// <summary>Earned once the watched unlock count exceeds this value.</summary>
        public int achievementValue;
        /// <summary>The claim button.</summary>
        public Button? _ClaimButton;
        /// <summary>Coins paid on claiming.</summary>
        public int coinsRewardPerAchievement;
        /// <summary>False while a level it needs is not built yet: its button says "Coming soon" instead.</summary>
        public bool levelsBuilt = true;
    }

    /// <summary>The achievements in number order.</summary>
    public Achievement[] achievements = Array.Empty<Achievement>();

    /// <inheritdoc />
    protected override void OnStart() => HandleAchivements();

    /// <summary>Earns what progress allows and shows every claim button.</summary>
    public void HandleAchivements()
    {
        for (var n = 0; n < achievements.Length; n++)
        {
            UnlockAchievement(n);
            var button = achievements[n]._ClaimButton;
            if (button == null) continue;
            if (IsAchievementUnlocked(n) && IsAchievementClaimed(n)) button.Object.SetActive(false);
            else button.Interactable = IsAchievementUnlocked(n);
            if (IsAchievementUnlocked(n) || achievements[n].levelsBuilt) continue;
            button.Text = ComingSoonText;
            // The longer line keeps to one row of the claim button.
            button.FontSize = Math.Min(button.FontSize, 20);
        }
    }

    /// <summary>Marks an achievement earned when its mode's unlock count is above its threshold.</summary>
    public void UnlockAchievement(int achievementNo)
    {
        var a = achievements[achievementNo];
        if (a.achievementType != AchievementType.UnlockLevels || IsAchievementUnlocked(achievementNo)) return;
        if (a.achievementValue < ProgressFor(achievementNo)) PlayerPrefsHandler.SetUnlockedAchievement(achievementNo);
    }

    /// <summary>What the claim button of an achievement says while a level it needs is not built.</summary>
    public const string ComingSoonText = "Coming soon";

    /// <summary>The story mode an achievement number watches: 0–1 Freshman, 2–3 Sophomore, 4 and up Junior year.</summary>
    public static int ModeFor(int achievementNo) => achievementNo switch
    {
        0 or 1 => GameModes.Freshman,
        2 or 3 => GameModes.Sophomore,
        _ => GameModes.JuniorYear,
    };

    /// <summary>The unlock count an achievement number watches (see <see cref="ModeFor"/>).</summary>
    public static int ProgressFor(int achievementNo) => ModeFor(achievementNo) switch
    {
        GameModes.Freshman => PlayerPrefsHandler.Mode0_UnlockLevel,
        GameModes.Sophomore => PlayerPrefsHandler.Mode1_UnlockLevel,
        _ => PlayerPrefsHandler.Mode2_UnlockLevel,
    };

    /// <summary>
    /// True when every level an achievement needs is built: a threshold of v is passed once the first v levels of
    /// its mode are finished.
    /// </summary>
    public static bool LevelsBuilt(BuiltLevels levels, int achievementNo, int threshold)
    {
        var mode = ModeFor(achievementNo);
        for (var level = 0; level < threshold && level < GameModes.LevelsPerMode; level++)
            if (!levels.IsBuilt(mode, level)) return false;
        return threshold < GameModes.LevelsPerMode;
    }

    /// <summary>Claims an earned achievement's coins once.</summary>
    public void ClaimBtnClicked(int achievementNo)
    {
        // Only an earned, unclaimed achievement pays: the button is the only way in, but never pay twice.
        if (achievementNo < 0 || achievementNo >= achievements.Length) return;
        if (!IsAchievementUnlocked(achievementNo) || IsAchievementClaimed(achievementNo)) return;
        PlayerPrefsHandler.SetClaimedAchievement(achievementNo);
        PlayerPrefsHandler.AddCoins(achievements[achievementNo].coinsRewardPerAchievement);
        achievements[achievementNo]._ClaimButton?.Object.SetActive(false);
        MenusManager.instance?.RefreshCoinsTexts();
        SoundController.instance?.PlayPickUpSound();
    }

    /// <summary>True once the achievement is earned.</summary>
    public bool IsAchievementUnlocked(int achievementNo) => PlayerPrefsHandler.GetUnlockedAchievement(achievementNo) == 1;

    /// <summary>True once its reward was collected.</summary>
    public bool IsAchievementClaimed(int achievementNo) => PlayerPrefsHandler.GetClaimedAchievement(achievementNo) == 1;
}
