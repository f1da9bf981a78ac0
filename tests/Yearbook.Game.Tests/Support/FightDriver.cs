using Yearbook.Game.Activities.Fight;
using Yearbook.Game.Content.Fight;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Support;

/// <summary>Plays the fight scene through its on-screen buttons, as a player's finger would.</summary>
public static class FightDriver
{
    /// <summary>Opens the fight scene in a mode (0 rounds, 1 survival) and returns its controller.</summary>
    public static KarateManager StartFight(this TestGame game, int mode)
    {
        // The start-up scene leaves the sound controller and the ad objects that every later scene uses.
        game.Host.Services.Settings.AdSimulation.LoadSeconds = 0.1f;
        game.Host.Services.Settings.AdSimulation.VideoSeconds = 1f;
        game.Prefs.SetInt("PrivacyPolicy", 1);
        game.Load(GameApp.StartupScene);
        game.Prefs.SetInt("currentLevel", mode);
        game.Load(GameApp.FightScene);
        return KarateManager.Instance ?? throw new Xunit.Sdk.XunitException("The fight scene has no controller.");
    }

    /// <summary>Waits for the grab button and taps it.</summary>
    public static void Grab(this TestGame game) => game.Tap(FightHudBuilder.GrabButton, 20f);

    /// <summary>
    /// Taps the power button once every <paramref name="framesPerTap"/> frames (a tap takes two; 0 for no taps)
    /// until the shove is over; returns whether the player won it.
    /// </summary>
    public static bool Shove(this TestGame game, int framesPerTap)
    {
        var m = KarateManager.Instance!;
        var wins = m.girl1Wins;
        var losses = m.girl2Wins;
        var frame = 0;
        while (m.girl1Wins == wins && m.girl2Wins == losses)
        {
            var power = game.Find<Button>(FightHudBuilder.PowerButton);
            if (framesPerTap > 0 && power != null && frame % framesPerTap == 0) game.Host.Ui.Tap(power.ScreenRect.Center);
            else game.Frame();
            frame++;
            if (frame > 100000) Assert.Fail("The shove never ended.");
        }
        return m.girl1Wins > wins;
    }

    /// <summary>Grabs and shoves one round at a tapping rate; returns whether the player won it.</summary>
    public static bool FightRound(this TestGame game, int framesPerTap)
    {
        game.Grab();
        return game.Shove(framesPerTap);
    }

    /// <summary>
    /// Waits for the knock-out cue and tells whether the interstitial ad caller is on with it; then waits the cue
    /// out, closing the interstitial as a player would (it holds the game while it shows).
    /// </summary>
    public static bool KnockOutCueShowsInterstitial(this TestGame game)
    {
        var m = KarateManager.Instance!;
        var cue = m.koTextImage!.Object;
        game.Until(() => cue.ActiveInHierarchy, "the knock-out cue");
        var interstitial = m.adsCaller!.ActiveSelf;
        for (var frames = 0; cue.ActiveInHierarchy; frames++)
        {
            if (game.Find<Button>("Ad Close") != null) game.Tap("Ad Close");
            else game.Frame();
            if (frames > 10000) Assert.Fail("The knock-out cue never ended.");
        }
        return interstitial;
    }
}
