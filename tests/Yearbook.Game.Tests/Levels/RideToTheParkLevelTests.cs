/*
 * Plays the bicycle level from getting on the bike to the complete screen, with detours that test
 * collisions and reversing on the way. Three objects take part in the hand-over: the walking
 * player, the ridden bicycle held by the manager, and the standing "Mia's Bicycle" in the level;
 * getting on and off switches which of them are active. Steering is done by held keys or by
 * DriveTo, and every key pressed down has to be released before the next stretch. Saved
 * preferences and analytics are read once the game is disposed.
 */
using System.Numerics;
using System.Text.Json;
using Yearbook.Game.Content.Sets;
using Yearbook.Game.Content.Vehicles;
using Yearbook.Game.Level;
using Yearbook.Game.Tests.Support;
using Yearbook.Game.Vehicles;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Levels;

public sealed class RideToTheParkLevelTests : DataFolderFixture
{
    [Fact]
    public void Mia_gets_on_her_bike_rides_to_the_park_gate_with_Zoe_behind_chats_and_gets_off()
    {
        using (var game = TestGame.WithDataFolder(DataFolder))
        {
            game.Prefs.SetInt("StartingCutScene", 1);
            // Written straight to the stored keys before the scene loads. Counting from zero, mode
            // 1, level 2 is the level later reported as "Mode Sophomore Level 3".
            game.Prefs.SetInt("currentMode", 1);
            game.Prefs.SetInt("currentLevel", 2);
            game.Prefs.SetInt("mode1_UnlockLevel", 3);
            game.Load(GameApp.GameplayScene);
            game.UntilPlaying();
            game.Frame();
            var manager = GamePlayManager.instance!;
            var root = manager._CurrentLevel!.Object;
            Assert.Equal(ControlMode.Walking, manager.Controls.Current);
            // The ridden bicycle is hidden until she gets on; what she walks up to is the standing
            // one.
            Assert.False(manager._Bicycle!.ActiveSelf);
            Assert.Contains("Get on", game.Text("Current Task Text"));

            game.WalkTo(root.FindDeep("Get On The Bike")!.Transform.Position, within: 0.4f);
            game.Interact();
            game.Until(() => manager.Controls.Current == ControlMode.Riding, "Mia to get on the bike", 5);
            game.Frame();
            var bike = manager._Bicycle!.GetComponent<PlayerBicycle>()!;
            var zoe = root.FindDeep("Zoe's Bicycle")!.GetComponent<FriendOnCycleAI>()!;
            Assert.True(bike.Object.ActiveSelf);
            // The swap must be complete: the rider's bicycle is on, and both the walking figure
            // and the standing bicycle are off, or Mia or her bike would be seen twice.
            Assert.False(manager._CurrentPlayer!.Object.ActiveSelf);
            Assert.False(root.FindDeep("Mia's Bicycle")!.ActiveSelf);
            Assert.True(game.IsVisible("Vehicle Controls"));
            // A bicycle has nothing to park.
            Assert.False(game.IsVisible("Parking Bar"));
            Assert.False(game.IsVisible(PlayerBicycle.DrivingBadge));
            game.Until(() => game.Text("Current Task Text")?.Contains("Maple Road") == true, "the ride's task", 5);

            // Backwards into the turning circle: the wall stops her, she stays on the street.
            var start = bike.Transform.Position;
            // A key stays down until it is set to false, so she reverses for the full four seconds
            // and then lets go.
            game.Host.Input.SetKey(Key.S, true);
            game.Seconds(4);
            game.Host.Input.SetKey(Key.S, false);
            Assert.True(bike.Transform.Position.Z > -10f, $"the bicycle left the street at {bike.Transform.Position}");

            // Straight at the white parked car with W held: its bumper stops her in front of it.
            var parkedCar = new Vector3(-MapleRoadSet.HalfRoad + 1.2f, 0, 31);
            // Two targets with the same X, at Z 13 and then 19, bring her into line with the car
            // at Z 31 before W is simply held.
            game.DriveTo(parkedCar with { Z = 13 }, within: 1f, slowTo: 3f, vehicle: bike);
            game.DriveTo(parkedCar with { Z = 19 }, within: 1f, slowTo: 3f, vehicle: bike);
            game.Host.Input.SetKey(Key.W, true);
            game.Seconds(6);
            game.Host.Input.SetKey(Key.W, false);
            var stopped = bike.Transform.Position;
            // The point where the two would touch: the car's centre less half of each length. If
            // the car were 4 long and the bicycle 2, that would be 31 - 2 - 1 = 28, and the range
            // below would run from 26.5 to 28.1. The small excess allows slight contact, while the
            // lower end proves that she got close.
            var bumper = parkedCar.Z - CarFactory.Size.Z / 2 - BicycleFactory.Size.Z / 2;
            Assert.InRange(stopped.Z, bumper - 1.5f, bumper + 0.1f);
            // X is checked too, so slipping past the car on one side does not count as being
            // stopped by it.
            Assert.InRange(stopped.X, parkedCar.X - 1f, parkedCar.X + 1f);
            // Back off with the stick turned: she reverses and turns, and Zoe is not in the way.
            var heading = bike.Transform.Forward;
            game.Host.Input.SetKey(Key.S, true);
            game.Host.Input.SetKey(Key.D, true);
            game.Seconds(2.5f);
            game.Host.Input.SetKey(Key.S, false);
            game.Host.Input.SetKey(Key.D, false);
            Assert.True(bike.Transform.Position.Z < stopped.Z - 0.8f, $"she did not back off from {stopped} ({bike.Transform.Position})");
            // The dot product of two unit directions is the cosine of the angle between them, and
            // it shrinks as the angle grows. Less than cos 20°, about 0.94, therefore means she
            // has turned by more than 20 degrees.
            Assert.True(Vector3.Dot(heading, bike.Transform.Forward) < MathF.Cos(20f * MathUtil.Deg2Rad), "reversing did not steer");

            // Pedalling with W: the rider pedals and Zoe sets off after her.
            var gate = root.FindDeep("Park Gate")!.Transform.Position;
            game.DriveTo(new Vector3(0, 0, 30), within: 1.5f, slowTo: 5f, vehicle: bike);
            // Zoe may be riding or waiting at this instant, so either state is accepted; the
            // distance below shows that she has followed.
            Assert.True(zoe.cycleAnimator!.IsInState("CycleMove") || zoe.cycleAnimator.IsInState("CycleIdle"));
            Assert.True(Vector3.Distance(zoe.Transform.Position, bike.Transform.Position) < 15f, "Zoe kept up");
            game.DriveTo(gate, within: 1.2f, slowTo: 5f, vehicle: bike);
            // Reaching the gate ends the riding first, the chat follows, and the walking controls
            // come back only after it.
            game.Until(() => !bike.Riding, "the bicycle to stop at the gate", 5);
            game.Until(() => game.IsVisible("Skip Button"), "the chat at the gate", 10);
            game.Until(() => manager.Controls.Current == ControlMode.Walking, "Mia to get off", 40);
            game.Frame();
            // The swap made on getting on is undone: the ridden bicycle is hidden and the standing
            // one is shown again.
            Assert.False(bike.Object.ActiveSelf);
            Assert.True(root.FindDeep("Mia's Bicycle")!.ActiveSelf);
            Assert.True(Vector3.Distance(manager._CurrentPlayer.Transform.Position, bike.Transform.Position) < 0.5f);
            // Her bicycle stands on her other side from Zoe's, so the two never stand in each other wherever Zoe stopped.
            static float Apart(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
            var (parked, miaAt, zoeAt) = (root.FindDeep("Mia's Bicycle")!.Transform.Position, manager._CurrentPlayer.Transform.Position, zoe.Transform.Position);
            // The ridden bicycle is switched off by now, but its transform still holds where and
            // in which direction she stopped.
            var right = bike.Transform.Right;
            // Each dot product is positive to the right of Mia and negative to the left, so a
            // negative product means opposite sides. With Mia at 0, her bicycle at 0.8 and Zoe at
            // -1, it is -0.8; with both on the same side it is positive and fails.
            Assert.True(Vector3.Dot(parked - miaAt, right) * Vector3.Dot(zoeAt - miaAt, right) < 0,
                $"her bicycle at {parked} stands on Zoe's side ({zoeAt}) of Mia ({miaAt})");
            // Opposite sides alone could still be too tight, so each pair also has its own
            // smallest gap, measured on the ground without height.
            Assert.True(Apart(parked, zoeAt) >= 1.2f && Apart(miaAt, parked) >= 0.7f && Apart(miaAt, zoeAt) >= 0.9f,
                $"too close: bicycles {Apart(parked, zoeAt):0.00} m apart, Mia {Apart(miaAt, parked):0.00} m from hers and {Apart(miaAt, zoeAt):0.00} m from Zoe's");
            game.Until(() => game.IsVisible("Next Button"), "the level-complete screen", 30);
        }

        var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(DataFolder, "prefs.json"))).RootElement;
        // The unlock mark goes from 3 to 4 and the selected level from 2 to 3.
        Assert.Equal(4, prefs.GetProperty("mode1_UnlockLevel").GetInt32());
        Assert.Equal(3, prefs.GetProperty("currentLevel").GetInt32());
        // The analytics file holds one JSON object per line, so each line is parsed on its own.
        var events = File.ReadAllLines(Path.Combine(DataFolder, "analytics.jsonl")).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        // All three values have to be on the same event. The type is tested first, so name and
        // status are asked only of progression events; GetProperty throws when a property is
        // missing.
        Assert.Contains(events, e => e.GetProperty("type").GetString() == "progression" &&
                                     e.GetProperty("name").GetString() == "Mode Sophomore Level 3" &&
                                     e.GetProperty("status").GetString() == "Complete");
    }
}
