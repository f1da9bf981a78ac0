/*
 * Builds the fight's heads-up tree under one "Fight HUD" object and stores the parts that change
 * during a match in fields of the KarateManager. Build reads the manager's player, opponent, rival
 * arrays and uiManager, so those have to be set before it runs. Fighter makes the two mirrored
 * corner cards and Cue the four centre pictures. The bar, hint, grab and power buttons, ribbons,
 * cues and blur are all left inactive, so whoever holds the stored reference decides when each
 * appears.
 */
using System.Numerics;
using Yearbook.Game.Activities.Fight;
using Yearbook.Game.Content.Hud;
using Yearbook.Game.Content.Story;
using Yearbook.Game.Content.Ui;
using Yearbook.Game.Level;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Fight;

/// <summary>
/// The fight's heads-up layer: both fighters' portraits, names and round wins, the shove bar, the cue pictures,
/// the grab and power buttons, the pause button, the shove hint and the slow-motion blur.
/// </summary>
public static class FightHudBuilder
{
    /// <summary>Object names the demo player and tests look for.</summary>
    public const string GrabButton = "Grab Button", PowerButton = "Power Button", PauseButton = "Fight Pause Button", ShoveBar = "Shove Bar";

    /// <summary>Builds the layer under the canvas, wires it into the fight and returns it.</summary>
    public static SceneObject Build(SceneObject canvas, KarateManager m, string modeTitle)
    {
        var hud = new SceneObject("Fight HUD", canvas);
        // Mia's picture and name stay the same for the whole match, so those two outputs are
        // discarded; only her win counter and ribbon are kept.
        m.player.winsCounter = Fighter(hud, "Player", Portraits.Of(KarateFighters.Mia), "Mia", left: true, out _, out _, out m.player.winnerImage);
        // The rival's picture and name label are kept as well, so another rival can be put on the
        // same card. An empty array gives a null portrait or an empty name instead of an index
        // error, but the arrays themselves must not be null.
        m.opponent.winsCounter = Fighter(hud, "Opponent", m.opponentRenders.Length > 0 ? m.opponentRenders[0] : null,
            m.opponentNames.Length > 0 ? m.opponentNames[0] : string.Empty, left: false, out m.opponentImage, out m.opponentNameText,
            out m.opponent.winnerImage);
        // The click handler binds to the controller found now: with uiManager still null no pause
        // button is made, and setting it later does not add one.
        if (m.uiManager is { } ui)
            UiKit.IconButton(hud, PauseButton, HudIcons.Pause(), Anchor.Top, new Vector2(200, 18), 56, UiKit.Blue, ui.PauseBtnClick);
        var mode = UiKit.Panel(hud, "Mode Pill", Anchor.Top, new Vector2(0, 18), new Vector2(300, 46), UiKit.Navy.WithAlpha(0.85f), 1f);
        UiKit.Text(mode, "Mode Title", modeTitle, 24, UiKit.Gold, Anchor.Stretch, Vector2.Zero, Vector2.Zero, bold: true);

        var barObject = new SceneObject(ShoveBar, hud);
        var bar = barObject.AddComponent<Slider>();
        bar.Anchor = Anchor.Top;
        bar.Position = new Vector2(0, 150);
        bar.Size = new Vector2(640, 40);
        // Half full is the start that the tuning counts on. In round one, five presses a second
        // add 0.15 and the drain takes 50 × 0.0017 = 0.085, so the remaining 0.065 a second fills
        // the other half in about 7.7 seconds.
        bar.Value = 0.5f;
        bar.TrackColor = UiKit.Red.WithAlpha(0.85f);
        bar.FillColor = UiKit.Green;
        bar.RaycastTarget = false;
        // Both captions are children of the bar, so they appear and vanish with it.
        UiKit.Text(barObject, "Shove Bar Mia", "MIA", 22, UiKit.Cream, Anchor.Left, new Vector2(-70, 0), new Vector2(70, 40), bold: true).Shadow = true;
        UiKit.Text(barObject, "Shove Bar Rival", "RIVAL", 22, UiKit.Cream, Anchor.Right, new Vector2(80, 0), new Vector2(90, 40), bold: true).Shadow = true;
        barObject.SetActive(false);
        m.progressBar = bar;

        // The round and result cues start without a sprite because their picture depends on the
        // round and the outcome; the two result sprites are put on the manager below, ready to be
        // swapped in.
        m.roundNoTextImage = Cue(hud, "Round Cue", null);
        m.fightTextImage = Cue(hud, "Fight Cue", FightPictures.Fight());
        m.koTextImage = Cue(hud, "KO Cue", FightPictures.KnockOut());
        m.resultTextImage = Cue(hud, "Result Cue", null);
        m.winnerTextSprite = FightPictures.Winner();
        m.loserTextSprite = FightPictures.Loser();

        var push = UiKit.Text(hud, "Shove Hint", "Tap PUSH as fast as you can!  (Space)", 26, UiKit.Cream, Anchor.Top,
            new Vector2(0, 198), new Vector2(700, 40), bold: true);
        push.Shadow = true;
        push.Object.SetActive(false);
        m.pushingEffect = push.Object;

        var grab = UiKit.Button(hud, GrabButton, "GRAB", Anchor.Bottom, new Vector2(0, -190), new Vector2(260, 96), UiKit.Gold, fontSize: 40);
        grab.Roundness = 0.5f;
        // No click handler is passed to the button; the press goes through the input action. The
        // key caption below names the same action, so change both together.
        grab.Object.AddComponent<ScreenActionButton>().action = InputAction.Grab;
        var grabKey = UiKit.Text(grab.Object, "Grab Key", "E", 20, UiKit.Ink.WithAlpha(0.7f), Anchor.BottomRight, new Vector2(-24, -8), new Vector2(60, 26),
            TextAlign.Right, bold: true);
        grabKey.Object.AddComponent<Interaction.ActionKeyLabel>().action = InputAction.Grab;
        grab.Object.SetActive(false);
        m.grabBtn = grab.Object;

        var power = UiKit.Button(hud, PowerButton, "PUSH!", Anchor.BottomRight, new Vector2(-60, -150), new Vector2(190, 190), UiKit.Red, fontSize: 44);
        power.Roundness = 1f;
        power.Object.AddComponent<ScreenActionButton>().action = InputAction.Power;
        var powerKey = UiKit.Text(power.Object, "Power Key", "Space", 20, UiKit.Cream.WithAlpha(0.8f), Anchor.Bottom, new Vector2(0, -26),
            new Vector2(120, 26), bold: true);
        powerKey.Object.AddComponent<Interaction.ActionKeyLabel>().action = InputAction.Power;
        power.Object.SetActive(false);
        // The Grab clip raises its EnablePowerBtn event 0.2 seconds in, once per grab, which is
        // why this button starts hidden.
        m.powerUpBtn = power.Object;

        // The effect is a pale see-through tint with two dark bands, not a real blur. It covers
        // the whole screen, so the tint and both bands refuse pointer hits; otherwise they could
        // swallow presses meant for the buttons.
        var blur = UiKit.Screen(hud, "Slow Motion Blur", new Rgba(200, 220, 255, 70), active: false);
        blur.GetComponent<Image>()!.RaycastTarget = false;
        foreach (var (anchor, size) in new[] { (Anchor.Top, new Vector2(1280, 60)), (Anchor.Bottom, new Vector2(1280, 60)) })
            UiKit.Panel(blur, "Slow Motion Band", anchor, Vector2.Zero, size, new Rgba(10, 14, 28, 150), 0).GetComponent<Image>()!.RaycastTarget = false;
        m.blurEffect = blur;
        return hud;
    }

    // A corner card: portrait, name, "ROUND WINS: 0" and a winner ribbon shown at the match end.
    private static Label Fighter(SceneObject hud, string who, Sprite? portrait, string name, bool left, out Image picture, out Label nameText,
        out SceneObject winner)
    {
        var anchor = left ? Anchor.TopLeft : Anchor.TopRight;
        var card = UiKit.Panel(hud, who + " Card", anchor, new Vector2(left ? 20 : -20, 16), new Vector2(270, 118), UiKit.Navy.WithAlpha(0.85f), 0.2f);
        card.GetComponent<Image>()!.Outline = left ? UiKit.Green : UiKit.Red;
        var frame = UiKit.Panel(card, who + " Portrait Frame", left ? Anchor.Left : Anchor.Right, new Vector2(left ? 8 : -8, 0), new Vector2(100, 100),
            UiKit.Cream, 0.2f);
        picture = UiKit.Picture(frame, who + " Portrait", portrait, Anchor.Center, Vector2.Zero, new Vector2(94, 94));
        // Offsets change sign for the right-hand card. On the left one, 270 wide, the portrait
        // spans 8 to 108 and the text, centred at 135 + 56 = 191 and 150 wide, spans 116 to 266,
        // so they do not touch.
        var x = left ? 56f : -56f;
        nameText = UiKit.Text(card, who + " Name", name, 22, UiKit.Cream, Anchor.Center, new Vector2(x, -24), new Vector2(150, 60), bold: true);
        var wins = UiKit.Text(card, who + " Wins", "ROUND WINS: 0", 18, UiKit.Gold, Anchor.Center, new Vector2(x, 30), new Vector2(150, 30), bold: true);
        // The ribbon hangs on the HUD rather than the card and starts at 140, just below the
        // card's lower edge at 16 + 118 = 134. Hiding the card alone would therefore leave it
        // showing.
        var ribbon = UiKit.Panel(hud, who + " Winner", anchor, new Vector2(left ? 60 : -60, 140), new Vector2(190, 44), UiKit.Gold, 1f);
        UiKit.Text(ribbon, who + " Winner Text", "WINNER", 26, UiKit.Ink, Anchor.Stretch, Vector2.Zero, Vector2.Zero, bold: true);
        ribbon.SetActive(false);
        winner = ribbon;
        return wins;
    }

    // A cue picture in the middle of the screen that pops in each time it is shown.
    private static Image Cue(SceneObject hud, string name, Sprite? sprite)
    {
        var image = UiKit.Picture(hud, name, sprite, Anchor.Center, new Vector2(0, -60), new Vector2(640, 200));
        var pop = image.Object.AddComponent<UiAnimator>();
        pop.ScaleFrom = 0.4f;
        pop.clipLength = 0.3f;
        // The pop is tied to activation, so a cue is shown by switching its object on, not just by
        // setting its sprite.
        image.Object.AddComponent<PlayOnActivate>().animator = pop;
        image.Object.SetActive(false);
        return image;
    }
}
