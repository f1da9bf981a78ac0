/*
 * Turns AchievementList.All into cards in two columns and hands AchievementsScript the matching
 * array of Achievement records. The index in the list is the achievement's number throughout: it
 * picks the badge, the progress, the claimed state and the slot in the array. Build makes the
 * screen and script first, since the buttons call the script, then fills the cards, assigns the
 * array and switches the screen off. Texts and claimed marks are set from the state at build time;
 * afterwards a click on a claim button updates its own card's mark.
 */
using System.Globalization;
using System.Numerics;
using Yearbook.Game.Content.Ui;
using Yearbook.Game.Frontend;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Frontend;

/// <summary>
/// Builds the achievements screen: a card per achievement with its badge, title, text, progress and coin reward,
/// and its claim button over a "claimed" mark (the mark shows once the button is gone).
/// </summary>
public static class AchievementsScreenBuilder
{
    /// <summary>Makes "AchievementScreen" (inactive) with its script.</summary>
    public static SceneObject Build(MenuContext ctx)
    {
        var menu = ctx.Menu;
        var screen = UiKit.Screen(ctx.Canvas, "AchievementScreen", Rgba.White, active: true);
        screen.GetComponent<Image>()!.Picture = Backdrops.Gym;
        UiKit.Panel(screen, "Shade", Anchor.Stretch, Vector2.Zero, Vector2.Zero, UiKit.Navy.WithAlpha(0.7f), 0);
        var script = screen.AddComponent<AchievementsScript>();
        ctx.Header(screen, "Achievements", () => menu.BackToMainMenu(screen), 10);

        var list = AchievementList.All;
        var achievements = new AchievementsScript.Achievement[list.Length];
        for (var n = 0; n < list.Length; n++)
        {
            var e = list[n];
            // The click handlers below need a copy made inside the loop. A for loop has one shared
            // n, so handlers that captured it would all see its final value, list.Length.
            var number = n;
            var column = n % 2;
            var row = n / 2;
            // Even numbers go left and odd ones right. Number 5 is column 1, row 2, so it lands at
            // x = 40 + 610 = 650 and y = 108 + 272 = 380. The column step of 610 leaves 20 between
            // cards 590 wide.
            var card = UiKit.Panel(screen, "Achievement" + n, Anchor.TopLeft, new Vector2(40 + column * 610, 108 + row * 136),
                new Vector2(590, 124), UiKit.Cream, 0.14f);
            UiKit.Picture(card, "Badge", AchievementIcons.For(n), Anchor.Left, new Vector2(14, 0), new Vector2(100, 100));
            UiKit.Text(card, "Title", e.Title, 28, UiKit.Ink, Anchor.TopLeft, new Vector2(128, 10), new Vector2(300, 38), TextAlign.Left, bold: true);
            UiKit.Text(card, "Text", e.Text, 21, UiKit.Ink.WithAlpha(0.8f), Anchor.TopLeft, new Vector2(128, 46), new Vector2(300, 34), TextAlign.Left);
            UiKit.Text(card, "Progress", ProgressText(n, e), 20, UiKit.Blue, Anchor.BottomLeft, new Vector2(128, -12), new Vector2(200, 30),
                TextAlign.Left, bold: true);
            UiKit.Picture(card, "CoinIcon", MenuIcons.Coin, Anchor.TopRight, new Vector2(-128, 16), new Vector2(30, 30));
            UiKit.Text(card, "Reward", "+" + e.Coins.ToString(CultureInfo.InvariantCulture), 24, UiKit.Gold.Shade(0.75f), Anchor.TopRight,
                new Vector2(-20, 12), new Vector2(104, 38), TextAlign.Left, bold: true);

            // This has the same anchor, offset and size as the claim button, which is added after
            // it and so lies on top. Move or resize both together.
            var claimed = UiKit.Panel(card, "Claimed" + n, Anchor.BottomRight, new Vector2(-16, -14), new Vector2(150, 56), UiKit.Green.Shade(0.85f), 1f);
            UiKit.Picture(claimed, "Tick", MenuIcons.Check, Anchor.Left, new Vector2(8, 0), new Vector2(36, 36));
            UiKit.Text(claimed, "ClaimedText", "Claimed", 22, UiKit.Cream, Anchor.Right, new Vector2(-12, 0), new Vector2(96, 40), bold: true);
            var claim = UiKit.Button(card, "Claim" + n + "Button", "Claim", Anchor.BottomRight, new Vector2(-16, -14), new Vector2(150, 56),
                UiKit.Gold, () => script.ClaimBtnClicked(number), 26);
            // The button starts disabled, and nothing in this builder enables it; the script
            // receives it through _ClaimButton.
            claim.Interactable = false;
            // The mark shows once the reward is collected (the button is gone then, for good).
            claimed.SetActive(script.IsAchievementClaimed(n));
            // Added after the button's own claim action, because it has to read the state which
            // that action leaves behind. Asking the script again, instead of just showing the
            // mark, keeps it hidden if the claim did not go through.
            claim.Click.Add(() => claimed.SetActive(script.IsAchievementClaimed(number)));

            // Types other than UnlockLevels count as built without a check. For UnlockLevels,
            // LevelsBuilt decides from the menu's levels, the number and the threshold.
            achievements[n] = new AchievementsScript.Achievement
            {
                achievementType = e.Type,
                achievementValue = e.Threshold,
                _ClaimButton = claim,
                coinsRewardPerAchievement = e.Coins,
                levelsBuilt = e.Type != AchievementsScript.AchievementType.UnlockLevels
                    || AchievementsScript.LevelsBuilt(ctx.Levels, n, e.Threshold),
            };
        }
        // The array is assigned only once it is full. IsAchievementClaimed has already been called
        // in the loop by then, so it must not depend on this array.
        script.achievements = achievements;
        screen.SetActive(false);
        return screen;
    }

    /// <summary>
    /// Gives the progress line for achievement n, with finished levels capped at the threshold.
    /// With a threshold of 3 and a ProgressFor of 5, done is 4, shown is 3 and the text is "3 / 3
    /// levels". A ProgressFor of 0 would give -1, which is raised to 0.
    /// </summary>
    private static string ProgressText(int n, AchievementList.Entry e)
    {
        if (e.Type != AchievementsScript.AchievementType.UnlockLevels) return string.Empty;
        if (e.Threshold == 0) return "Done!";
        // The unlock count is one more than the levels finished.
        var done = Math.Max(0, AchievementsScript.ProgressFor(n) - 1);
        // The cap keeps extra finished levels from reading as "4 / 3". Zero thresholds have
        // returned above, so the inner Math.Max matters only for a negative one.
        var shown = Math.Min(done, Math.Max(e.Threshold, 1));
        return shown.ToString(CultureInfo.InvariantCulture) + " / " + Math.Max(e.Threshold, 1).ToString(CultureInfo.InvariantCulture) + " levels";
    }
}
