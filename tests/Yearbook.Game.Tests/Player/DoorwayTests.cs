using System.Numerics;
using Yearbook.Game.Level;
using Yearbook.Game.Tests.Support;

namespace Yearbook.Game.Tests.Player;

public class DoorwayTests
{
    // level, from (in front of the doorway, a little off its middle), to (through it)
    [Theory]
    [InlineData(0, -1.0f, 1.6f, 1.2f, 1.6f)]    // bedroom door, from the bed side into the hall
    [InlineData(0, 1.2f, 1.5f, -1.2f, 2.2f)]    // bedroom door, from the hall back in
    [InlineData(0, 0.8f, -0.5f, 0.6f, 2.4f)]    // bathroom door, from the hall
    [InlineData(0, 1.9f, -2.6f, 2.3f, -5.6f)]   // front door, out to the street
    [InlineData(1, 1.2f, 30.4f, 4.0f, 31.2f)]   // room 101, from the hall
    [InlineData(1, 1.2f, 31.6f, 4.2f, 30.6f)]   // room 101, aimed at the other side of the opening
    public void The_student_passes_a_doorway_at_the_first_try(int level, float fromX, float fromZ, float toX, float toZ)
    {
        using var game = new TestGame();
        game.Prefs.SetInt("StartingCutScene", 1);
        game.Prefs.SetInt("currentLevel", level);
        game.Prefs.SetInt("mode0_UnlockLevel", 2);
        game.Load(GameApp.GameplayScene);
        game.UntilPlaying();
        var player = GamePlayManager.instance!._CurrentPlayer!;
        // Set down in front of the doorway, as if she had walked there.
        player.Transform.Position = new Vector3(fromX, 0, fromZ);
        game.Frames(2);
        // Pushed one way, straight at the far side, as a player aims at the door; no steering round the frame.
        var goal = new Vector3(toX, 0, toZ);
        var motor = player.GetComponent<Yearbook.Platform.CharacterMotor>()!;
        var d = Vector3.Normalize(goal - player.Transform.Position);
        var passed = game.Host.RunUntil(() =>
        {
            var local = Vector3.Transform(d, Yearbook.Platform.MathUtil.FromEuler(0, -motor.ReferenceYaw, 0));
            game.Host.Input.SetStick(new Vector2(local.X, local.Z));
            return Vector3.Distance(player.Transform.Position with { Y = 0 }, goal) < 0.7f;
        }, 4f);
        game.Host.Input.SetStick(Vector2.Zero);
        Assert.True(passed, $"stuck at {player.Transform.Position} on the way from ({fromX}, {fromZ}) to {goal}");
    }
}
