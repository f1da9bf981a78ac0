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
        game.Prefs.SetInt("currentLevel", mode);
        game.Load(GameApp.FightScene);
        return KarateManager.Instance ?? throw new Xunit.Sdk.XunitException("The fight scene has no controller.");
    }

    /// <summary>Waits for the grab button and taps it.</summary>
    public static void Grab(this TestGame game) => game.Tap(FightHudBuilder.GrabButton, 20f);

    /// <summary>
    /// Taps the power button once every <paramref name="framesPerTap"/> frames (a tap takes two) until the shove is
    /// over; returns whether the player won it.
    /// </summary>
    public static bool Shove(this TestGame game, int framesPerTap)
    {
        var m = KarateManager.Instance!;
        var wins = m.girl1Wins;
        var losses = m.girl2Wins;
        game.Until(() => game.IsVisible(FightHudBuilder.PowerButton) || m.girl2Wins > losses, "the power button");
        while (m.girl1Wins == wins && m.girl2Wins == losses)
        {
            if (game.Find<Button>(FightHudBuilder.PowerButton) != null) game.Host.Ui.Tap(game.Find<Button>(FightHudBuilder.PowerButton)!.ScreenRect.Center);
            else game.Frame();
            game.Frames(Math.Max(0, framesPerTap - 2));
            if (game.Host.Time.GameTime > 3600) Assert.Fail("The shove never ended.");
        }
        return m.girl1Wins > wins;
    }

    /// <summary>Grabs and shoves one round at a tapping rate; returns whether the player won it.</summary>
    public static bool FightRound(this TestGame game, int framesPerTap)
    {
        game.Grab();
        return game.Shove(framesPerTap);
    }
}
