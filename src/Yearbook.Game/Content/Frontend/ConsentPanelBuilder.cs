/*
 * Lays out the privacy card over a dimmed screen and connects its three buttons to the splash
 * script. The panel only reports the choice: opening the policy, accepting and declining are
 * handled by SplashScript, and nothing here closes the panel. It is returned switched off, so the
 * caller decides when to show it. Button actions pass through Clicked, which adds the click sound.
 */
using System.Numerics;
using Yearbook.Game.Content.Ui;
using Yearbook.Game.Frontend;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Frontend;

/// <summary>Builds the privacy consent panel of the start-up scene: a card with accept, decline and read-the-policy.</summary>
public static class ConsentPanelBuilder
{
    /// <summary>The card's message.</summary>
    public const string Message =
        "Yearbook keeps your progress on this computer and counts which levels are played so we can make the game better. " +
        "Please read our privacy policy and tell us whether you accept it.";

    /// <summary>Makes the panel "PrivacyPolicyPanel" (inactive) under a canvas, wired to the splash.</summary>
    public static SceneObject Build(SceneObject canvas, SplashScript splash)
    {
        var panel = UiKit.Screen(canvas, "PrivacyPolicyPanel", UiKit.Dim, active: true);
        var card = UiKit.Panel(panel, "Card", Anchor.Center, Vector2.Zero, new Vector2(720, 440), UiKit.Cream, 0.08f);
        UiKit.Panel(card, "Header", Anchor.Top, Vector2.Zero, new Vector2(720, 96), UiKit.Blue, 0.2f);
        UiKit.Picture(card, "ShieldIcon", MenuIcons.Privacy, Anchor.TopLeft, new Vector2(36, 18), new Vector2(60, 60));
        UiKit.Text(card, "Title", "Your privacy", 40, UiKit.Cream, Anchor.Top, new Vector2(20, 22), new Vector2(520, 52), bold: true);
        var body = UiKit.Text(card, "Message", Message, 25, UiKit.Ink, Anchor.Top, new Vector2(0, 120), new Vector2(620, 170));
        body.Align = TextAlign.Center;
        UiKit.Button(card, "ReadPolicyButton", "Read the privacy policy", Anchor.Top, new Vector2(0, 296), new Vector2(380, 46),
            UiKit.Sky, Clicked(splash.OpenPrivacyPolicyLink), 22);
        // Decline and Accept are equally large and mirrored around the middle. Offsets of 150
        // either way with widths of 250 leave a gap of 50.
        UiKit.Button(card, "DeclineButton", "Decline", Anchor.Bottom, new Vector2(-150, -26), new Vector2(250, 64),
            UiKit.Grey, Clicked(splash.DeclineBtnClicked), 28);
        UiKit.Button(card, "AcceptButton", "Accept", Anchor.Bottom, new Vector2(150, -26), new Vector2(250, 64),
            UiKit.Green, Clicked(splash.AcceptBtnClicked), 28);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Wraps an action in a new one that plays the click sound first. Calling Clicked runs nothing
    /// by itself; the work happens when the button is pressed.
    /// </summary>
    private static Action Clicked(Action then) => () =>
    {
        // The sound controller is looked up at each press, not while building, so it may appear
        // later. Without one the press is silent, but the action still runs.
        SoundController.instance?.PlayBtnClickSound();
        then();
    };
}
