/*
 * Checks the achievements screen from stored progress through to coins paid. OpenAchievements
 * writes the unlock counts into the preference store, starts the menu and opens the screen; the
 * tests then read the stored flags, the claim buttons and the coin balance. Some tests also take
 * the AchievementsScript from the live screen, change one of its entries and call
 * HandleAchivements so that the buttons follow the change.
 */
using Yearbook.Game.Content.Frontend;
using Yearbook.Game.Frontend;

namespace Yearbook.Game.Tests.Frontend;

public class AchievementsTests
{
    /// <summary>
    /// The counts are written in MenuGame's callback, which runs before the start-up scene loads,
    /// so the screen finds them already stored. The caller owns the returned game and disposes it.
    /// </summary>
    private static MenuGame OpenAchievements(int mode0, int mode1, int mode2)
    {
        var m = new MenuGame(p =>
        {
            p.SetInt("mode0_UnlockLevel", mode0);
            p.SetInt("mode1_UnlockLevel", mode1);
            p.SetInt("mode2_UnlockLevel", mode2);
        });
        m.Press("AchievementsButton");
        m.Game.Frame();
        return m;
    }

    /// <summary>
    /// A count of 1 earns nothing. Achievements 0 and 1 follow mode 0, 2 and 3 follow mode 1, and 4
    /// follows mode 2: a mode 0 count of 2 earns only 0, while 4 earns 1 as well.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, new int[0])]
    [InlineData(2, 1, 1, new[] { 0 })]
    [InlineData(4, 1, 1, new[] { 0, 1 })]
    [InlineData(1, 3, 1, new[] { 2, 3 })]
    [InlineData(1, 1, 2, new[] { 4 })]
    [InlineData(5, 5, 5, new[] { 0, 1, 2, 3, 4, 5, 6, 7 })]
    public void An_achievement_is_earned_once_its_years_unlock_count_passes_its_threshold(int mode0, int mode1, int mode2, int[] earned)
    {
        using var m = OpenAchievements(mode0, mode1, mode2);
        // Goes through the whole list, not just the earned ones, so an achievement earned by the
        // wrong year's count fails too.
        for (var n = 0; n < AchievementList.All.Length; n++)
        {
            var expected = earned.Contains(n);
            Assert.Equal(expected ? 1 : 0, m.Game.Pref("unlockAchievement" + n));
            Assert.Equal(expected, m.Game.Find<Platform.Button>("Claim" + n + "Button")!.Interactable);
        }
    }

    [Fact]
    public void Claiming_pays_the_coins_once_shows_them_at_once_and_the_button_is_gone_for_good()
    {
        // A mode 1 count of 3 earns both 2 and 3. Only 3 is claimed below, so 2 shows that a claim
        // leaves its neighbour alone.
        using var m = OpenAchievements(1, 3, 1);
        var reward = AchievementList.All[3].Coins;
        var effects = m.Sound._soundAudioSource!;
        m.Game.Seconds(0.2f); // the screen button's click has ended

        m.Press("Claim3Button");
        // 1000 is the balance when the store holds no coins.
        Assert.Equal(1000 + reward, m.Coins);
        Assert.Equal((1000 + reward).ToString(), m.Game.Text("Value"));
        Assert.Equal(1, m.Game.Pref("claimedAchievement3"));
        Assert.False(m.Game.IsVisible("Claim3Button"));
        Assert.True(m.Game.IsVisible("Claimed3"));
        Assert.False(m.Game.IsVisible("Claimed2"));
        Assert.Same(m.Sound.pickUpSound, effects.Clip);

        // The button is hidden by now, so the handler is called directly: a second claim of the
        // same index must add nothing.
        m.Game.Host.Scenes.Active.FindAny("AchievementScreen")!.GetComponent<AchievementsScript>()!.ClaimBtnClicked(3);
        Assert.Equal(1000 + reward, m.Coins);

        // Opens the menu scene again, so that the claim has to be known from the stored flag and
        // not from the old screen.
        m.Press("BackButton");
        m.Menu.OpenScene(GameApp.MenuScene);
        m.Game.Seconds(1.2f);
        m.Press("AchievementsButton");
        m.Game.Frame();
        Assert.False(m.Game.IsVisible("Claim3Button"));
        Assert.True(m.Game.IsVisible("Claimed3"));
        Assert.True(m.Game.Find<Platform.Button>("Claim2Button")!.Interactable);
    }

    [Fact]
    public void A_character_achievement_is_never_earned_whatever_the_progress()
    {
        // Counts of 5 earn the whole list in the first test, so only the changed type can hold
        // achievement 5 back.
        using var m = OpenAchievements(5, 5, 5);
        var script = m.Game.Host.Scenes.Active.FindAny("AchievementScreen")!.GetComponent<AchievementsScript>()!;
        script.achievements[5].achievementType = AchievementsScript.AchievementType.UnlockPlayer;
        // Opening the screen has already stored this flag. Without the delete, the old value could
        // make the achievement look unlocked after the type change.
        m.Game.Prefs.DeleteKey("unlockAchievement5");
        script.HandleAchivements();
        Assert.False(script.IsAchievementUnlocked(5));
        Assert.False(script.achievements[5]._ClaimButton!.Interactable);
    }

    [Fact]
    public void An_achievement_whose_levels_are_not_all_built_says_coming_soon_on_a_closed_button()
    {
        var built = Yearbook.Game.Content.Levels.StoryLevels.All.Built();
        // Counts of 1 earn nothing, so each button is closed and only its caption tells the two
        // reasons apart.
        using var m = OpenAchievements(1, 1, 1);
        for (var n = 0; n < AchievementList.All.Length; n++)
        {
            var e = AchievementList.All[n];
            var mode = AchievementsScript.ModeFor(n);
            // A threshold of 3 needs levels 0, 1 and 2 of the achievement's mode; one missing
            // level is enough for "coming soon".
            var needed = Enumerable.Range(0, e.Threshold).All(level => built.IsBuilt(mode, level));
            var button = m.Game.Find<Platform.Button>("Claim" + n + "Button")!;
            Assert.False(button.Interactable);
            Assert.Equal(needed ? "Claim" : AchievementsScript.ComingSoonText, button.Text);
        }

        // The rule itself, on an achievement made to need a level that is missing.
        var script = m.Game.Host.Scenes.Active.FindAny("AchievementScreen")!.GetComponent<AchievementsScript>()!;
        // Only levels 0 and 1 of mode 0 exist here. Achievement 1 belongs to mode 0, so two levels
        // are there but a third is not; achievement 2 belongs to mode 1, where even one level is
        // too many.
        var missing = new Yearbook.Game.Progress.BuiltLevels().Mark(0, 0).Mark(0, 1);
        Assert.True(AchievementsScript.LevelsBuilt(missing, 1, 2));
        Assert.False(AchievementsScript.LevelsBuilt(missing, 1, 3));
        Assert.False(AchievementsScript.LevelsBuilt(missing, 2, 1));
        // Cleared by hand so the result does not depend on which levels the real registry holds;
        // HandleAchivements then sets the caption from it.
        script.achievements[1].levelsBuilt = false;
        script.HandleAchivements();
        Assert.Equal(AchievementsScript.ComingSoonText, script.achievements[1]._ClaimButton!.Text);
        Assert.False(script.achievements[1]._ClaimButton!.Interactable);
    }
}
