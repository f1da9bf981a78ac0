using System.Numerics;
using Yearbook.Game.Level;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Support;

/// <summary>
/// Walks the current student with the joystick as a player would: each frame the stick points from the
/// student to the goal, turned into the camera's frame, until the student stands there.
/// </summary>
public static class PlayerDriver
{
    /// <summary>Walks to a world point (on the ground plane) and lets go of the stick; fails after the timeout.</summary>
    public static void WalkTo(this TestGame game, Vector3 goal, float within = 0.5f, float timeoutSeconds = 40f)
    {
        var input = game.Host.Input;
        var reached = game.Host.RunUntil(() =>
        {
            var player = GamePlayManager.instance?._CurrentPlayer;
            if (player == null || !player.IsActiveAndEnabled) return false;
            var motor = player.GetComponent<CharacterMotor>()!;
            var d = goal - player.Transform.Position;
            d.Y = 0;
            if (d.Length() <= within)
            {
                input.SetStick(Vector2.Zero);
                return true;
            }
            var local = Vector3.Transform(Vector3.Normalize(d), MathUtil.FromEuler(0, -motor.ReferenceYaw, 0));
            input.SetStick(new Vector2(local.X, local.Z));
            return false;
        }, timeoutSeconds);
        input.SetStick(Vector2.Zero);
        game.Frame();
        if (!reached)
        {
            var at = GamePlayManager.instance?._CurrentPlayer?.Transform.Position;
            Assert.Fail($"The student did not reach {goal} within {timeoutSeconds} s (stands at {at}).");
        }
    }

    /// <summary>Walks through a list of points in order.</summary>
    public static void WalkThrough(this TestGame game, params Vector3[] points)
    {
        foreach (var p in points) game.WalkTo(p);
    }

    /// <summary>Presses the interact key for one frame, as the E key or the HUD's interact button does.</summary>
    public static void Interact(this TestGame game) => game.TapKey(Key.E);

    /// <summary>Holds a key for one frame, then lets it go for one.</summary>
    public static void TapKey(this TestGame game, Key key)
    {
        game.Host.Input.SetKey(key, true);
        game.Frame();
        game.Host.Input.SetKey(key, false);
        game.Frame();
    }
}
