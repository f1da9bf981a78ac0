using Yearbook.Game.Activities.Basketball;
using Yearbook.Game.Level;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Support;

/// <summary>Plays a gym shoot-out level through the player's input: skip the coach, walk to the line, shoot.</summary>
public static class ShootOutDriver
{
    /// <summary>Loads a shoot-out level, skips its cut-scene and walks to the free-throw line; returns the match.</summary>
    public static BasketBallMatch StartShootOut(this TestGame game, int mode, int level)
    {
        game.Prefs.SetInt("StartingCutScene", 1);
        game.Prefs.SetInt("currentMode", mode);
        game.Prefs.SetInt("currentLevel", level);
        game.Prefs.SetInt("mode" + mode + "_UnlockLevel", level + 1);
        game.Load(GameApp.GameplayScene);
        game.Until(() => game.IsVisible("Skip Button"), "the coach's cut-scene");
        game.Press("Skip Button");
        game.UntilPlaying();
        var match = GamePlayManager.instance!._CurrentLevel!.GetComponent<BasketBallMatch>()!;
        var line = GamePlayManager.instance._CurrentLevel.Object.FindChild("Play Area")!.FindChild("Free Throw Line")!;
        game.WalkTo(line.Transform.Position, within: 0.3f);
        game.Until(() => match.MatchStarted, "the shoot-out to start");
        return match;
    }

    /// <summary>The shooter on the student.</summary>
    public static BasketBallPlayer Shooter(this TestGame game) =>
        GamePlayManager.instance!._CurrentPlayer!.GetComponent<BasketBallPlayer>()!;

    /// <summary>The sweeping aim.</summary>
    public static BasketBallAim Aim(this TestGame game) =>
        GamePlayManager.instance!._CurrentLevel!.Object.GetComponentInChildren<BasketBallAim>()!;

    /// <summary>Presses Space for one frame.</summary>
    public static void PressShoot(this TestGame game)
    {
        game.Host.Input.SetKey(Key.Space, true);
        game.Frame();
        game.Host.Input.SetKey(Key.Space, false);
        game.Frame();
    }

    /// <summary>Waits for the aim to swing to an offset (degrees, swinging either way), shoots, and waits for the reset.</summary>
    public static void ShootAt(this TestGame game, float offset)
    {
        var aim = game.Aim();
        var shooter = game.Shooter();
        game.Until(() => !shooter.ShotUnderWay && MathF.Abs(aim.Offset - offset) < 0.3f, $"the aim to swing to {offset}°");
        game.PressShoot();
        game.Until(() => !shooter.ShotUnderWay || game.Match().matchEndFlag, "the shot to end");
    }

    private static BasketBallMatch Match(this TestGame game) =>
        GamePlayManager.instance!._CurrentLevel!.GetComponent<BasketBallMatch>()!;
}
