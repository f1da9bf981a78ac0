using System.Numerics;
using System.Text.Json;
using Yearbook.Game.Content.Levels.JuniorYear;
using Yearbook.Game.Content.Vehicles;
using Yearbook.Game.Content.Ui;
using Yearbook.Game.Level;
using Yearbook.Game.Tests.Support;
using Yearbook.Game.Vehicles;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Levels;

public sealed class DrivingLessonsLevelTests : DataFolderFixture
{
    [Fact]
    public void Mia_drives_into_the_yellow_bay_holds_still_gets_out_and_hears_the_verdict()
    {
        using (var game = TestGame.WithDataFolder(DataFolder))
        {
            game.Prefs.SetInt("StartingCutScene", 1);
            game.Prefs.SetInt("currentMode", 2);
            game.Prefs.SetInt("currentLevel", 0);
            game.Prefs.SetInt("mode2_UnlockLevel", 1);
            game.Load(GameApp.GameplayScene);
            game.UntilPlaying();
            game.Frame();
            var manager = GamePlayManager.instance!;
            var car = manager._Vehicle!;
            Assert.Equal(ControlMode.Driving, manager.Controls.Current);
            Assert.Equal(ControlsType.VehicleControls, manager.currentControlsType);
            Assert.True(game.IsVisible("Vehicle Controls"));
            Assert.False(manager._CurrentPlayer!.Object.ActiveSelf);
            Assert.True(car.carAudio!.EngineOn);
            Assert.Contains("yellow", game.Text("Current Task Text"));
            // The hint at the wheel: after "Got it!" the driving controls stay and the walking ones do not come.
            Yearbook.Game.Ads.Data_Korvane.OnHintReward.Raise();
            game.Frame();
            game.Press("Hint OK Button");
            game.Frame();
            Assert.False(game.IsVisible("Human Controls"));
            Assert.True(game.IsVisible("Vehicle Controls"));

            var bay = manager._CurrentLevel!.Object.FindDeep("Lesson Bay")!.Transform;
            var start = car.Transform.Position;
            // Into the lot's fence first: the car stops there and does not leave the lot.
            game.Host.Input.SetKey(Key.S, true);
            game.Seconds(6);
            game.Host.Input.SetKey(Key.S, false);
            Assert.InRange(car.Transform.Position.Z, -15f + 2f, start.Z);

            // At the wheel her hands hold its rim and go round with it as she steers.
            var wheel = car.GetComponentInChildren<SteeringWheel>()!;
            var driverBones = car._Drivers!.GetChild(car.driverIndex).Object.GetComponent<Animator>()!;
            game.Host.Input.SetKey(Key.W, true);
            game.Host.Input.SetKey(Key.D, true);
            game.Seconds(1);
            Assert.True(wheel.Angle > 60f, $"the wheel turned {wheel.Angle} degrees for a full right");
            HandsOnTheWheel(car.Object, driverBones);
            game.Host.Input.SetKey(Key.D, false);
            game.Host.Input.SetKey(Key.W, false);

            game.DriveTo(bay.Position - bay.Forward * 6f, within: 1.2f);
            game.DriveTo(bay.Position, within: 0.35f, slowTo: 1.2f);
            game.Until(() => !bay.Object.ActiveSelf, "the parking bar to fill", 10);
            Assert.False(car.carUserControl!.AllowDrive);

            // Getting out is shown before the controls switch: each moment in turn, the door open while she steps
            // out, and the switch only once she stands clear with it shut.
            var exit = car.GetComponent<CarBoarding>()!;
            var door = car.GetComponentInChildren<CarDoorSwing>()!;
            var seen = new List<CarExitStep> { exit.Step };
            var widest = 0f;
            var stepOutAt = Vector3.Zero;
            game.Until(() =>
            {
                if (exit.Step != seen[^1]) seen.Add(exit.Step);
                if (exit.Step == CarExitStep.SteppingOut) widest = MathF.Max(widest, MathF.Abs(door.Angle));
                if (exit.Step == CarExitStep.Out) stepOutAt = exit.Driver!.Position;
                if (manager.Controls.Current == ControlMode.Walking) Assert.Equal(CarExitStep.Out, seen[^1]);
                return manager.Controls.Current == ControlMode.Walking;
            }, "Mia to get out", 15);
            Assert.Equal([CarExitStep.Seated, CarExitStep.DoorOpening, CarExitStep.TurningOut, CarExitStep.SteppingOut,
                CarExitStep.SteppingClear, CarExitStep.DoorShutting, CarExitStep.Out], seen);
            Assert.True(widest > 60f, $"the door stood open {widest} degrees while she stepped out");
            var mia = manager._CurrentPlayer!;
            Assert.True(mia.Object.ActiveSelf);
            Assert.True(Vector3.Distance(mia.Transform.Position, car.playerGetOutPos!.Position) < 0.3f);
            // The walking student takes over where the shown one stopped, clear of the car, the door shut behind her.
            Assert.True(Vector3.Distance(mia.Transform.Position with { Y = 0 }, stepOutAt with { Y = 0 }) < 0.05f);
            var local = car.Transform.InverseTransformPoint(mia.Transform.Position);
            var radius = mia.GetComponent<CapsuleCollider>()!.Radius;
            Assert.True(MathF.Abs(local.X) - CarFactory.Size.X / 2 > radius || MathF.Abs(local.Z) - CarFactory.Size.Z / 2 > radius,
                $"Mia at {local} in the car's space touches it");
            Assert.Equal(0f, door.Angle);
            Assert.False(exit.Driver!.Object.ActiveSelf);
            Assert.True(car.rb!.IsKinematic);
            Assert.False(car.carAudio.EngineOn);

            // Straight at Ms Rivera herself: she is stood face to face with her at arm's length, not walked into her.
            var rivera = Standing(manager._CurrentLevel.Object, Content.Characters.CharacterLibrary.Instructor.Name)!;
            Assert.True(game.Host.RunUntil(() =>
            {
                if (game.IsVisible("Skip Button")) return true;
                var d = rivera.Transform.Position - mia.Transform.Position;
                var local = Vector3.Transform(Vector3.Normalize(d with { Y = 0 }),
                    MathUtil.FromEuler(0, -mia.GetComponent<CharacterMotor>()!.ReferenceYaw, 0));
                game.Host.Input.SetStick(new Vector2(local.X, local.Z));
                return false;
            }, 30), "Ms Rivera's verdict never began");
            game.Host.Input.SetStick(Vector2.Zero);
            game.Seconds(1.5f);
            var apart = rivera.Transform.Position - mia.Transform.Position;
            apart.Y = 0;
            Assert.InRange(apart.Length(), 0.9f, 1.6f);
            Assert.True(Vector3.Dot(Vector3.Normalize(apart), mia.Transform.Forward) > 0.8f, "Mia does not face Ms Rivera");
            // The drive began against the fence: her verdict does not praise a clean one.
            Assert.True(car.carUserControl!.Bumps > 0);
            game.Until(() => game.Text(DialoguesScreenBuilder.LineTextName) == DrivingLessonsLevel.VerdictAfterBumps, "her first words", 10);
            game.Until(() => game.IsVisible("Next Button"), "the level-complete screen", 60);
        }

        var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(DataFolder, "prefs.json"))).RootElement;
        Assert.Equal(2, prefs.GetProperty("mode2_UnlockLevel").GetInt32());
        var events = File.ReadAllLines(Path.Combine(DataFolder, "analytics.jsonl")).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        Assert.Contains(events, e => e.GetProperty("type").GetString() == "progression" &&
                                     e.GetProperty("name").GetString() == "Mode JuniorYear Level 1" &&
                                     e.GetProperty("status").GetString() == "Complete");
    }

    // The one of that name that stands in the scene now (Ms Rivera is built twice: in the passenger seat and standing).
    private static SceneObject? Standing(SceneObject o, string name)
    {
        if (o.Name == name && o.ActiveInHierarchy) return o;
        for (var i = 0; i < o.ChildCount; i++)
            if (Standing(o.GetChild(i), name) is { } found) return found;
        return null;
    }

    /// <summary>Both of a driver's hands are on the grips of the vehicle's wheel.</summary>
    internal static void HandsOnTheWheel(SceneObject vehicle, Animator driver)
    {
        foreach (var (hand, grip) in new[] { (HumanBone.LeftHand, "Wheel Hold L"), (HumanBone.RightHand, "Wheel Hold R") })
        {
            var at = driver.GetBoneTransform(hand)!.Position;
            var hold = vehicle.FindDeep(grip)!.Transform.Position;
            Assert.True(Vector3.Distance(at, hold) < 0.06f, $"{hand} at {at}, its grip at {hold}");
        }
    }
}
