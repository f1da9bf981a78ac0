/*
 * Checks the player inside a running level, where the level's record decides how she walks and
 * whether a car is there. A test adjusts the record while the hallway level is being built, waits
 * until play has begun, and then drives the student by stick or by her car methods. The Car helper
 * supplies a vehicle whose door has named states and no clips, so the state names alone show what
 * was played.
 */
using System.Numerics;
using Yearbook.Game.Content.Levels;
using Yearbook.Game.Level;
using Yearbook.Game.Tests.Support;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Player;

public class PlayerInLevelTests
{
    [Theory]
    [InlineData(true, "Walk")]
    [InlineData(false, "Run")]
    public void The_student_walks_or_runs_on_a_full_stick_as_the_level_says(bool walksByDefault, string state)
    {
        using var game = new TestGame();
        // The flag is set during the build, before the student is in play, and should reach her
        // controller without further calls.
        var manager = game.PlayLevel(TestLevels.Hallway(ctx => ctx.Record.playerWalksByDefault = walksByDefault));
        game.UntilPlaying();
        var student = manager._CurrentPlayer!;
        var start = student.Transform.Position;
        game.Host.Input.SetStick(new Vector2(0, 1));
        game.Seconds(2f);
        Assert.Equal(walksByDefault, student._TPSController!.FreeSpeed.WalkByDefault);
        Assert.Equal(state, student.animator!.GetCurrentStateName());
        var moved = Vector3.Distance(student.Transform.Position, start);
        // Over two seconds these ranges mean 1 to 1.6 units a second for walking and 2.5 to 3.75
        // for running. They do not overlap, so a wrong pace cannot pass.
        Assert.InRange(moved, walksByDefault ? 2f : 5f, walksByDefault ? 3.2f : 7.5f);
    }

    /// <summary>
    /// Builds the car under the level's root and registers it with the manager. The door's animator
    /// goes back to the test through the out parameter.
    /// </summary>
    private static SceneObject Car(LevelBuildContext ctx, out Animator door)
    {
        var car = new SceneObject("Car", ctx.Root);
        var doorObject = new SceneObject("Door", car);
        door = doorObject.AddComponent<Animator>();
        var c = new AnimatorController("CarDoor");
        var layer = c.AddLayer("Base");
        // Added first, and the state the door is expected to be in until a hook plays another one.
        layer.AddState("Closed", null);
        layer.AddState("CarDoorOpen", null);
        layer.AddState("CarDoorClose", null);
        door.Controller = c;
        var controller = car.AddComponent<Yearbook.Game.Vehicles.MyCarController>();
        controller.carDoor = door;
        ctx.Manager._Vehicle = controller;
        return car;
    }

    [Fact]
    public void The_car_hooks_play_the_door_states_and_hand_over_to_driving_after_their_delays()
    {
        using var game = new TestGame();
        // Filled in by the build callback, so it has a value once PlayLevel has run the build.
        Animator? door = null;
        var manager = game.PlayLevel(TestLevels.Hallway(ctx =>
        {
            Car(ctx, out door);
            ctx.Record.levelHaveVehicle = true;
            ctx.Record.vehiclePos = new SceneObject("Car Spot", ctx.Root, new Vector3(3, 0, 0)).Transform;
        }));
        game.UntilPlaying();
        var student = manager._CurrentPlayer!;
        student.OpenCarDoor(0.5f);
        // Stops short of the 0.5 second delay; the next 0.2 seconds go past it.
        game.Seconds(0.4f);
        Assert.Equal("Closed", door!.GetCurrentStateName());
        game.Seconds(0.2f);
        Assert.Equal("CarDoorOpen", door.GetCurrentStateName());
        student.CloseCarDoor(0f);
        game.Frames(2);
        Assert.Equal("CarDoorClose", door.GetCurrentStateName());
        student.StartDriving(1f);
        game.Seconds(0.9f);
        Assert.Equal(ControlsType.HumanControls, manager.currentControlsType);
        // Control must still be with the student at 0.9 seconds. The change is then waited for
        // with a limit of 5, so its exact moment after the delay is left open.
        game.Until(() => manager.currentControlsType == ControlsType.VehicleControls, "the switch to driving", 5f);
    }
}
