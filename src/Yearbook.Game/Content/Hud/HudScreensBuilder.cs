/*
 * Builds the screens that open over the play overlay: the live shop, objectives, hint, pause,
 * level failed and level complete. They start switched off, and their objects and texts are stored
 * in GamePlayUIManager, which shows them and receives the button clicks. Build returns the buttons
 * that the back key may press, and HudBuilder adds the pause button to them. The play overlay must
 * be built first, because the complete screen extends the counter arrays made there.
 */
using System.Numerics;
using Yearbook.Game.Ads;
using Yearbook.Game.Content.Looks;
using Yearbook.Game.Content.Promotion;
using Yearbook.Game.Content.Ui;
using Yearbook.Game.Level;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Hud;

/// <summary>Builds the objectives, hint, pause, level-failed and level-complete screens.</summary>
internal static class HudScreensBuilder
{
    /// <summary>Makes the screens and returns their back buttons, topmost first, for the Esc key.</summary>
    public static List<Button> Build(SceneObject canvas, GamePlayUIManager ui)
    {
        var backs = new List<Button>();
        // Only the shop, hint and pause screens give a back button. The calls run in the order the
        // back list needs, topmost first, so a new screen has to be placed with that in mind.
        backs.Add(LiveShop(canvas, ui));
        Objectives(canvas, ui);
        backs.Add(Hints(canvas, ui));
        backs.Add(Pause(canvas, ui));
        Failed(canvas, ui);
        Complete(canvas, ui);
        return backs;
    }

    /// <summary>
    /// Uses a light tint (alpha 60 of 255) instead of the usual card, so the level stays visible
    /// behind the shop. The band is 96 high, enough to cover the counters and the pause button,
    /// which end at 74 and 86.
    /// </summary>
    private static Button LiveShop(SceneObject canvas, GamePlayUIManager ui)
    {
        var screen = UiKit.Screen(canvas, "Live Shop", new Rgba(10, 14, 28, 60), active: false);
        // A band over the play overlay's top bar, so the shop reads as its own screen.
        var band = UiKit.Panel(screen, "Live Shop Band", Anchor.Top, Vector2.Zero, new Vector2(1280, 96), UiKit.Navy, 0);
        var title = UiKit.Text(band, "Live Shop Title", "Looks Shop", 40, UiKit.Cream, Anchor.Center, Vector2.Zero,
            new Vector2(500, 56), bold: true);
        title.Shadow = true;
        LooksShopScreen.Build(screen, null, null);
        // Closes through the manager instead of switching the screen off here, so that opening and
        // closing share the EnableShop method.
        var close = UiKit.Button(screen, "Shop Close Button", "Close", Anchor.TopLeft, new Vector2(24, 24), new Vector2(150, 60),
            UiKit.Red, () => ui.EnableShop(false));
        ui._LiveShop = screen;
        return close;
    }

    /// <summary>
    /// Has no button and so nothing for the back list. The text is empty until the manager's field
    /// is used to fill it, and closing is also left to whoever holds the screen.
    /// </summary>
    private static void Objectives(SceneObject canvas, GamePlayUIManager ui)
    {
        var (screen, card) = HudParts.Modal(canvas, "Objectives Screen", "Objectives", new Vector2(760, 340), UiKit.Blue);
        var text = UiKit.Text(card, "Objective Text", string.Empty, 32, UiKit.Cream, Anchor.Stretch, new Vector2(50, 60),
            Vector2.Zero);
        text.VerticalAlign = VerticalAlign.Middle;
        UiKit.Picture(card, "Objectives Star", HudIcons.Star(), Anchor.TopLeft, new Vector2(26, 18), new Vector2(48, 48));
        ui._ObjectiveScreen = screen;
        ui._ObjectiveText = text;
    }

    private static Button Hints(SceneObject canvas, GamePlayUIManager ui)
    {
        var (screen, card) = HudParts.Modal(canvas, "Hints Screen", "Hint", new Vector2(700, 340), UiKit.Purple);
        UiKit.Picture(card, "Hints Bulb", HudIcons.Hint(), Anchor.TopLeft, new Vector2(24, 18), new Vector2(56, 56));
        var text = UiKit.Text(card, "Hint Text", string.Empty, 28, UiKit.Cream, Anchor.Stretch, new Vector2(50, 70), Vector2.Zero);
        // Aligned to the top so that a short hint stays away from the OK button, which reaches 92
        // up from the bottom (28 plus its height of 64).
        text.VerticalAlign = VerticalAlign.Top;
        var ok = UiKit.Button(card, "Hint OK Button", "Got it!", Anchor.Bottom, new Vector2(0, -28), new Vector2(220, 64),
            UiKit.Green, () => ui.OkBtnClicked(screen));
        ui._HintsScreen = screen;
        ui._HintsText = text;
        return ok;
    }

    /// <summary>
    /// The buttons tell the manager which one was pressed by number: 0 resumes, 1 restarts and 2
    /// goes to the main menu. The numbers are separate from the order on the card, so moving a
    /// button must not change them.
    /// </summary>
    private static Button Pause(SceneObject canvas, GamePlayUIManager ui)
    {
        var (screen, card) = HudParts.Modal(canvas, "Pause Screen", "Paused", new Vector2(460, 430), UiKit.Blue);
        var resume = UiKit.Button(card, "Resume Button", "Resume", Anchor.Top, new Vector2(0, 80), new Vector2(320, 76),
            UiKit.Green, () => ui.PauseScreenBtnsClicked(0), 32);
        UiKit.Button(card, "Restart Button", "Restart", Anchor.Top, new Vector2(0, 176), new Vector2(320, 76), UiKit.Sky,
            () => ui.PauseScreenBtnsClicked(1), 32);
        UiKit.Button(card, "Menu Button", "Main Menu", Anchor.Top, new Vector2(0, 272), new Vector2(320, 76), UiKit.Red,
            () => ui.PauseScreenBtnsClicked(2), 32);
        ui._PauseScreen = screen;
        // The card reaches 230 to the right of the centre, so the ad panel is centred at 400 to
        // stand beside it.
        NativeAdPanel.Build(screen, Anchor.Center, new Vector2(400, 0));
        return resume;
    }

    /// <summary>
    /// Its numbers differ from those of the pause screen: here 0 is retry and 1 is the main menu.
    /// Skipping the level goes through the video reward method instead. It returns no back button,
    /// as the player has to choose one of the three.
    /// </summary>
    private static void Failed(SceneObject canvas, GamePlayUIManager ui)
    {
        var (screen, card) = HudParts.Modal(canvas, "Game Over Screen", "Level Failed", new Vector2(620, 420), UiKit.Red);
        screen.AddComponent<GameOverScript>();
        screen.AddComponent<Adscaller_Korvane>();
        UiKit.Text(card, "Failed Message", "So close! Try again, or skip this level.", 28, UiKit.Cream, Anchor.Top,
            new Vector2(0, 70), new Vector2(540, 80));
        UiKit.Button(card, "Retry Button", "Retry", Anchor.Top, new Vector2(-130, 176), new Vector2(230, 76), UiKit.Green,
            () => ui.GameOverScreenBtnsClicked(0), 32);
        UiKit.Button(card, "Failed Menu Button", "Main Menu", Anchor.Top, new Vector2(130, 176), new Vector2(230, 76),
            UiKit.Sky, () => ui.GameOverScreenBtnsClicked(1), 30);
        HudParts.IconTextButton(card, "Skip Level Button", "Skip Level", HudIcons.Video(), Anchor.Top, new Vector2(0, 292),
            new Vector2(360, 80), UiKit.Pink, () => ui.WatchVideoBtnClicked(GamePlayUIManager.SkipLevelRewardNo));
        ui._GameOverScreen = screen;
    }

    /// <summary>
    /// Needs the manager's two counter arrays to be set already, because spreading a null array
    /// throws. Its button numbers are 0 for the next level, 1 for replay and 2 for the menu.
    /// </summary>
    private static void Complete(SceneObject canvas, GamePlayUIManager ui)
    {
        var (screen, card) = HudParts.Modal(canvas, "Game Complete Screen", "Level Complete!", new Vector2(720, 640),
            UiKit.Green);
        // The stars stand at -110, 0 and 110. The middle one is larger, 96 against 76, and starts
        // 16 higher, so the lower edges nearly meet at 148 and 144, above the label at 160.
        for (var i = 0; i < 3; i++)
            UiKit.Picture(card, "Complete Star " + (i + 1), HudIcons.Star(), Anchor.Top, new Vector2(-110 + i * 110, i == 1 ? 52 : 68),
                new Vector2(i == 1 ? 96 : 76, i == 1 ? 96 : 76));
        var earned = UiKit.Text(card, "Earned Label", "You earned", 26, UiKit.Grey, Anchor.Top, new Vector2(0, 160), new Vector2(560, 36));
        var coins = Reward(card, "Coins Reward", HudIcons.Coin(), new Vector2(-140, 204));
        var trophies = Reward(card, "Trophies Reward", HudIcons.Trophy(), new Vector2(140, 204));
        HudParts.IconTextButton(card, "Double Reward Button", "Double it!", HudIcons.Video(), Anchor.Top, new Vector2(0, 300),
            new Vector2(360, 76), UiKit.Pink, () => ui.WatchVideoBtnClicked(GamePlayUIManager.DoubleRewardNo));
        var next = UiKit.Button(card, "Next Button", "Next Level", Anchor.Bottom, new Vector2(0, -96), new Vector2(280, 76),
            UiKit.Green, () => ui.GameCompleteScreenBtnsClicked(0), 32);
        var playEarnings = UiKit.Text(card, "Play Earnings Text", string.Empty, 24, UiKit.Cream, Anchor.Top,
            new Vector2(0, 386), new Vector2(640, 34));
        // Starts hidden like the line below it. The script gets both and can show them when there
        // is something to say, and their places at 386 and 420 do not overlap.
        playEarnings.Object.SetActive(false);
        var moreComing = UiKit.Text(card, "More Coming", "More levels are coming soon!", 24, UiKit.Gold, Anchor.Top,
            new Vector2(0, 420), new Vector2(520, 34), bold: true).Object;
        moreComing.SetActive(false);
        UiKit.Button(card, "Replay Button", "Replay", Anchor.Bottom, new Vector2(-240, -96), new Vector2(150, 76),
            UiKit.Sky, () => ui.GameCompleteScreenBtnsClicked(1), 28);
        UiKit.Button(card, "Complete Menu Button", "Menu", Anchor.Bottom, new Vector2(240, -96), new Vector2(150, 76),
            UiKit.Blue, () => ui.GameCompleteScreenBtnsClicked(2), 28);
        var totalCoins = HudParts.Counter(card, "Complete Coins", HudIcons.Coin(), Anchor.Bottom, new Vector2(-90, -18),
            new Vector2(170, 52));
        var totalTrophies = HudParts.Counter(card, "Complete Trophies", HudIcons.Trophy(), Anchor.Bottom, new Vector2(90, -18),
            new Vector2(150, 52));
        // Added behind the existing labels so that updates to the array reach these totals too.
        // Index 0 must remain the play overlay's label, since HudBuilder uses it to find the pill
        // to close.
        ui._CoinsCounterText = [.. ui._CoinsCounterText, totalCoins];
        ui._PacifiersCounterText = [.. ui._PacifiersCounterText, totalTrophies];

        var script = screen.AddComponent<GameCompleteScript>();
        screen.AddComponent<Adscaller_Korvane>();
        script._CoinsRewardText = coins;
        script._TrophiesRewardText = trophies;
        script.nextButton = next;
        script.moreComing = moreComing;
        script._PlayEarningsText = playEarnings;
        // Counts from the level's start on the always-on canvas; the screen itself wakes only at the end.
        script.earnings = canvas.AddComponent<LevelEarnings>();
        script.earnedText = earned;
        // Grows the card from 70 percent of its size over a clip of 0.35. The animator is on the
        // card, so the dimmed background does not scale with it.
        var pop = card.AddComponent<UiAnimator>();
        pop.ScaleFrom = 0.7f;
        pop.clipLength = 0.35f;
        pop.Speed = 1;
        ui._GameCompleteScreen = screen;
        // Starts the animation when the card becomes active, which happens each time the end
        // screen is shown.
        card.AddComponent<PlayOnActivate>().animator = pop;

        // Entry 5 is the cross-promotion panel, offered on levels set up with it.
        var promo = CrossPromotionPanel.Build(screen, large: false, Anchor.Right, new Vector2(-24, 0));
        promo.Object.SetActive(false);
        // Entries 0 to 4 are null and only keep the panel at index 5, so code that reads the array
        // has to accept nulls.
        ui._PromoPanels = [null, null, null, null, null, promo.Object];
    }

    /// <summary>
    /// Returns the label and not the pill, since the number is what the script changes. The text is
    /// aligned to the right, so longer numbers grow toward the icon.
    /// </summary>
    private static Label Reward(SceneObject card, string name, Sprite icon, Vector2 position)
    {
        var pill = UiKit.Panel(card, name, Anchor.Top, position, new Vector2(240, 80), UiKit.Blue, 1f);
        UiKit.Picture(pill, name + " Icon", icon, Anchor.Left, new Vector2(10, 0), new Vector2(62, 62));
        return UiKit.Text(pill, name + " Text", "0", 38, UiKit.Gold, Anchor.Right, new Vector2(-22, 0), new Vector2(150, 80),
            TextAlign.Right, bold: true);
    }
}
