/*
 * Builds the pause, match complete, game over and loading screens and stores each on the
 * FightClubUIManager, which receives most of the button presses as small number codes. The match
 * complete screen also carries its own script, which holds the reward labels and handles the
 * change of mode. ResultBadge is shared by both end screens, and Reward makes the two reward
 * pills. The HUD has to exist before Build is called, because the end screens are told to close
 * it.
 */
using System.Numerics;
using Yearbook.Game.Activities.Fight;
using Yearbook.Game.Content.Frontend;
using Yearbook.Game.Content.Hud;
using Yearbook.Game.Content.Story;
using Yearbook.Game.Content.Ui;
using Yearbook.Game.Level;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Fight;

/// <summary>
/// The fight's screens: pause (resume, restart, home), match complete (the reward, the doubling video, the other
/// mode, another match, the menu), game over (try again, the menu) and the loading screen.
/// </summary>
public static class FightScreensBuilder
{
    /// <summary>Object names the demo player and tests look for.</summary>
    public const string CompleteScreen = "Fight Complete Screen", GameOverScreen = "Fight Over Screen", PauseScreen = "Fight Pause Screen";

    /// <summary>Builds the screens under the canvas for their controller.</summary>
    public static void Build(SceneObject canvas, FightClubUIManager ui, KarateFightMode mode, SceneObject hud)
    {
        // Complete and GameOver must run before the loop at the end, which reads the two screen
        // fields they fill and would otherwise meet null. The pause screen is left out of that
        // loop, so it does not close the HUD.
        Pause(canvas, ui);
        Complete(canvas, ui, mode);
        GameOver(canvas, ui);
        ui.loadingScreen = LoadingScreenBuilder.Build(canvas);
        // The end screens take over: the fighters' corner cards, the winner ribbon and the cues close under them
        // (each card carries the winner's badge itself).
        foreach (var end in new[] { ui.gameCompleteScreen!, ui.gameOverScreen! }) end.AddComponent<ScreenTakeover>().closes = [hud];
    }

    private static void Pause(SceneObject canvas, FightClubUIManager ui)
    {
        // Modal returns the whole screen and the card inside it: contents go on the card, while
        // the controller keeps the screen.
        var (screen, card) = HudParts.Modal(canvas, PauseScreen, "Paused", new Vector2(460, 430), UiKit.Blue);
        // The argument is the only thing that tells the controller which button was pressed: 0
        // resume, 1 restart, 2 main menu. Moving a button is harmless, but renumbering one means
        // changing PauseScreenBtnClicked too.
        UiKit.Button(card, "Fight Resume Button", "Resume", Anchor.Top, new Vector2(0, 80), new Vector2(320, 76), UiKit.Green,
            () => ui.PauseScreenBtnClicked(0), 32);
        UiKit.Button(card, "Fight Restart Button", "Restart", Anchor.Top, new Vector2(0, 176), new Vector2(320, 76), UiKit.Sky,
            () => ui.PauseScreenBtnClicked(1), 32);
        UiKit.Button(card, "Fight Home Button", "Main Menu", Anchor.Top, new Vector2(0, 272), new Vector2(320, 76), UiKit.Red,
            () => ui.PauseScreenBtnClicked(2), 32);
        ui.pauseScreen = screen;
    }

    private static void Complete(SceneObject canvas, FightClubUIManager ui, KarateFightMode mode)
    {
        // The title is fixed when the screen is built, so another mode needs the screens built
        // again. Any mode other than survival gets "Match Won!".
        var title = mode == KarateFightMode.SurvivalMode ? "Survival Over!" : "Match Won!";
        var (screen, card) = HudParts.Modal(canvas, CompleteScreen, title, new Vector2(720, 560), UiKit.Green);
        var script = screen.AddComponent<KarateMatchCompleteScript>();
        ResultBadge(card, "Fight Complete Winner", new Vector2(0, 46));
        script.earnedText = UiKit.Text(card, "Fight Earned Label", "You earned", 26, UiKit.Grey, Anchor.Top, new Vector2(0, 158),
            new Vector2(560, 36));
        // The labels start at "0" and are handed to the script to fill. At 240 wide and centred
        // 140 either side of the middle, the pills leave a gap of 40.
        script._CoinsRewardText = Reward(card, "Fight Coins Reward", HudIcons.Coin(), new Vector2(-140, 200));
        script._TrophiesRewardText = Reward(card, "Fight Trophies Reward", HudIcons.Trophy(), new Vector2(140, 200));
        // The reward number passed here identifies the doubling video to the controller, so both
        // sides must agree on it.
        HudParts.IconTextButton(card, "Fight Double Button", "Double it!", HudIcons.Video(), Anchor.Top, new Vector2(0, 298),
            new Vector2(360, 76), UiKit.Pink, () => ui.ShowRewardedAd(DoubleRewardNo));
        // This button and the survival one share the same place and size, and both start hidden.
        // Only one should be switched on at a time, or they would overlap. ChangeMode takes 0 for
        // rounds and 1 for survival.
        var vs = UiKit.Button(card, "Rounds Mode Button", "Play Rounds", Anchor.Bottom, new Vector2(-180, -96), new Vector2(240, 70),
            UiKit.Purple, () => script.ChangeMode(0), 26);
        var survival = UiKit.Button(card, "Survival Mode Button", "Try Survival", Anchor.Bottom, new Vector2(-180, -96),
            new Vector2(240, 70), UiKit.Purple, () => script.ChangeMode(1), 26);
        vs.Object.SetActive(false);
        survival.Object.SetActive(false);
        script.vsModeBtn = vs.Object;
        script.survivalModeBtn = survival.Object;
        // Both end screens use the same codes for GameEndScreenBtnClicked: 0 plays again and 1
        // goes to the menu.
        UiKit.Button(card, "Fight Again Button", "Again", Anchor.Bottom, new Vector2(60, -96), new Vector2(170, 70), UiKit.Green,
            () => ui.GameEndScreenBtnClicked(0), 28);
        UiKit.Button(card, "Fight Complete Menu Button", "Menu", Anchor.Bottom, new Vector2(250, -96), new Vector2(150, 70), UiKit.Blue,
            () => ui.GameEndScreenBtnClicked(1), 28);
        // The animator sits on the card, so only the card and its contents grow from 0.7 to full
        // size, not the whole screen.
        var pop = card.AddComponent<UiAnimator>();
        pop.ScaleFrom = 0.7f;
        pop.clipLength = 0.35f;
        card.AddComponent<PlayOnActivate>().animator = pop;
        ui.gameCompleteScreen = screen;
    }

    private static void GameOver(SceneObject canvas, FightClubUIManager ui)
    {
        var (screen, card) = HudParts.Modal(canvas, GameOverScreen, "Match Lost", new Vector2(620, 460), UiKit.Red);
        screen.AddComponent<GameOverSound>();
        // The badge ends at 50 + 104 = 154, just above the message at 166; a taller badge would
        // run into the text.
        ResultBadge(card, "Fight Over Winner", new Vector2(0, 50));
        // The message is fixed text, so it has to be edited by hand if the number of rounds that
        // decides a match changes.
        UiKit.Text(card, "Fight Over Message", "Three rounds to your rival. Catch your breath and go again!", 28, UiKit.Cream, Anchor.Top,
            new Vector2(0, 166), new Vector2(540, 90));
        UiKit.Button(card, "Fight Retry Button", "Try Again", Anchor.Top, new Vector2(-130, 282), new Vector2(230, 76), UiKit.Green,
            () => ui.GameEndScreenBtnClicked(0), 30);
        UiKit.Button(card, "Fight Over Menu Button", "Main Menu", Anchor.Top, new Vector2(130, 282), new Vector2(230, 76), UiKit.Sky,
            () => ui.GameEndScreenBtnClicked(1), 30);
        ui.gameOverScreen = screen;
    }

    /// <summary>Reward kind of the doubling video.</summary>
    public const int DoubleRewardNo = 3;

    // The winner's portrait with "WINNER" and her name and score, filled in when the screen opens.
    private static void ResultBadge(SceneObject card, string name, Vector2 position)
    {
        var badge = UiKit.Panel(card, name, Anchor.Top, position, new Vector2(440, 104), UiKit.Gold, 0.3f);
        var frame = UiKit.Panel(badge, name + " Frame", Anchor.Left, new Vector2(8, 0), new Vector2(90, 90), UiKit.Cream, 0.2f);
        // The winner is not known while building, so the picture starts null and the line empty.
        // The component gets Mia's portrait in advance, along with the three parts it has to fill.
        var fill = badge.AddComponent<FightResultBadge>();
        fill.playerPortrait = Portraits.Of(KarateFighters.Mia);
        fill.portrait = UiKit.Picture(frame, name + " Portrait", null, Anchor.Center, Vector2.Zero, new Vector2(84, 84));
        // In the 440-wide badge the frame ends at 98 and the text, centred at 220 + 50 = 270,
        // spans 110 to 430.
        fill.title = UiKit.Text(badge, name + " Title", "WINNER", 30, UiKit.Ink, Anchor.Center, new Vector2(50, -22), new Vector2(320, 40),
            bold: true);
        fill.line = UiKit.Text(badge, name + " Line", string.Empty, 26, UiKit.Ink, Anchor.Center, new Vector2(50, 22), new Vector2(320, 40),
            bold: true);
    }

    private static Label Reward(SceneObject card, string name, Sprite icon, Vector2 position)
    {
        var pill = UiKit.Panel(card, name, Anchor.Top, position, new Vector2(240, 80), UiKit.Blue, 1f);
        UiKit.Picture(pill, name + " Icon", icon, Anchor.Left, new Vector2(10, 0), new Vector2(62, 62));
        // Only the label is returned, since the number is all that changes later. It is
        // right-aligned because its box, 68 to 218, slightly overlaps the icon ending at 72; short
        // numbers stay clear, while long ones grow towards the icon.
        return UiKit.Text(pill, name + " Text", "0", 38, UiKit.Gold, Anchor.Right, new Vector2(-22, 0), new Vector2(150, 80),
            TextAlign.Right, bold: true);
    }
}
