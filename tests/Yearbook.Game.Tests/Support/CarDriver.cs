using System.Numerics;
using Yearbook.Game.Level;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Support;

/// <summary>Drives the level's car with the keys, the way a player steers towards a point.</summary>
public static class CarDriver
{
    /// <summary>Drives (W, A, D) until the car's middle is within reach of a point, then lets go of every key.</summary>
    public static void DriveTo(this TestGame game, Vector3 goal, float within, float slowTo = 2.5f, float timeoutSeconds = 40f,
        Component? vehicle = null)
    {
        var car = vehicle ?? GamePlayManager.instance!._Vehicle!;
        var input = game.Host.Input;
        var last = car.Transform.Position;
        try
        {
            game.Until(() =>
            {
                var at = car.Transform.Position;
                var speed = Flat(at - last).Length() / TestGame.FrameTime;
                last = at;
                var to = Flat(goal - at);
                if (to.Length() < within) return true;
                var forward = Flat(car.Transform.Forward);
                // Positive steering turns the car's nose towards (forward.Z, -forward.X).
                var turn = MathF.Atan2(Vector3.Dot(to, new Vector3(forward.Z, 0, -forward.X)), Vector3.Dot(to, forward));
                input.SetKey(Key.D, turn > 0.05f);
                input.SetKey(Key.A, turn < -0.05f);
                input.SetKey(Key.W, speed < MathF.Min(slowTo, to.Length()));
                return false;
            }, "the car to reach " + goal, timeoutSeconds);
        }
        finally
        {
            foreach (var k in new[] { Key.W, Key.A, Key.D }) input.SetKey(k, false);
        }
    }

    private static Vector3 Flat(Vector3 v) => v with { Y = 0 };
}
