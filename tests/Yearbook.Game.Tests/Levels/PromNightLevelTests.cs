/*
 * Exercises the prom level: buying the gown by phone, changing, boarding the car, the shown drive,
 * parking and the entrance at the doors. The first test plays it in order and checks the saved
 * result, with most of its asserts on the hand-over from walking to driving and back. The others
 * look at one aspect each: whether the shown drive is clear of colliders, what happens with a gown
 * already owned, and how Mia is animated at the entrance. ShopOnThePhone is the common start of
 * the two tests that buy or choose the gown.
 */
using System.Numerics;
using Yearbook.Game.Content.Levels.JuniorYear;
using Yearbook.Platform;
using Yearbook.Game.Content.OnlineShop;
using Yearbook.Game.Content.Ui;
using Yearbook.Game.Level;
using Yearbook.Game.Vehicles;
using Yearbook.Game.Progress;
using Yearbook.Game.Tests.Support;

namespace Yearbook.Game.Tests.Levels;

public sealed class PromNightLevelTests : TempDataFolder
{
    /// <summary>
    /// Needs a level that has just started, since it waits for the first task. It ends with the
    /// shop open and nothing chosen.
    /// </summary>
    private static void ShopOnThePhone(TestGame game)
    {
        game.UntilTask(PromNightLevel.Record.Tasks[0].Text);
        game.WalkTo(new Vector3(-2.5f, 0, 2.0f));
        game.Interact();
        game.Until(() => game.IsVisible("Online Shop Screen"), "the shop");
    }

    [Fact]
    public void The_gown_bought_on_the_phone_a_drive_to_the_hall_a_parked_car_and_the_red_carpet_end_the_level()
    {
        using (var game = TestGame.WithDataFolder(DataFolder).StartStoryLevel(2, 4))
        {
            // Added after the level has started, on top of the 1000 already there, so the balance
            // is 3000 and the gown at 2500 leaves 500.
            PlayerPrefsHandler.AddCoins(2000);
            ShopOnThePhone(game);
            game.BuyAll(PromNightLevel.List);
            Assert.Equal(3000 - 2500, PlayerPrefsHandler.Coins);
            game.UntilTask(PromNightLevel.Record.Tasks[2].Text);

            game.WalkThrough(new Vector3(-2.5f, 0, 0), new Vector3(-3.5f, 0, -2.4f));
            game.Interact();
            game.UntilTask(PromNightLevel.Record.Tasks[3].Text);
            // The name of the player object tells which outfit is worn, so this proves that the
            // model was changed, not only that the task moved on.
            Assert.Equal("MiaPromGown", ShopLevels.Player.Name);

            var manager = GamePlayManager.instance!;
            var root = manager._CurrentLevel!.Object;
            // The waypoints lead her round to the front door, and the last is given relative to
            // the door, so it follows if the door is moved.
            game.WalkThrough(new Vector3(-2.5f, 0, -1.5f), new Vector3(-1, 0, 1.9f), new Vector3(1.5f, 0, 1.9f), new Vector3(1.5f, 0, 0),
                new Vector3(2.1f, 0, -3), root.FindDeep("Front Door")!.Transform.Position + new Vector3(0, 0, 0.3f));
            // Getting in is seen, each moment in turn, from the spot by the door to the wheel, before the drive.
            var car = manager._Vehicle!;
            var boarding = car.GetComponent<CarBoarding>()!;
            game.Until(() => boarding.Entry == CarEntryStep.DoorOpening, "Mia by her car", 8);
            Assert.True(Vector3.Distance(ShopLevels.Player.Transform.Position, car.playerGetOutPos!.Position) < 0.3f);
            // The walking figure is switched off as boarding starts; the figure seen getting in is
            // a separate one, boarding.Driver, checked below.
            Assert.False(ShopLevels.Player.Object.ActiveSelf);
            var entry = new List<CarEntryStep>();
            game.Until(() =>
            {
                // Records a step only when it differs from the last one noted, so a step that
                // lasts many frames appears once. The comparison below then fails on a step that
                // is skipped, repeated or out of order.
                if (entry.Count == 0 || entry[^1] != boarding.Entry) entry.Add(boarding.Entry);
                return boarding.Entry == CarEntryStep.AtTheWheel;
            }, "Mia at the wheel", 10);
            Assert.Equal([CarEntryStep.DoorOpening, CarEntryStep.SteppingIn, CarEntryStep.SittingDown, CarEntryStep.TurningIn,
                CarEntryStep.DoorShutting, CarEntryStep.AtTheWheel], entry);
            Assert.True(boarding.Driver!.Object.ActiveInHierarchy);
            Assert.True(Vector3.Distance(boarding.Driver.Position, car.driverPos!.Position) < 0.01f, "she sits in the driver's seat");
            DrivingLessonsLevelTests.HandsOnTheWheel(car.Object, boarding.Driver.Object.GetComponent<Animator>()!);
            // She is at the wheel, but the controls must still be Walking: driving is handed over
            // only after the shown trip to the hall.
            Assert.Equal(ControlMode.Walking, manager.Controls.Current);
            // Her car waits at the kerb of Maple Road, and the drive to the hall is shown down it, Mia at the wheel.
            var kerb = car.Transform.Position;
            Assert.True(Vector3.Distance(kerb, PromNightLevel.StreetOrigin) < 10, $"the car waits on Maple Road ({kerb})");
            game.Until(() => game.IsVisible("Skip Button"), "the drive down Maple Road", 6);
            // This is the driver figure belonging to the car, picked by index, and is looked up
            // once the shown drive has begun.
            var driver = car._Drivers!.GetChild(car.driverIndex).Object;
            var drivenTo = kerb;
            // The assignment inside the condition keeps the position from the very check that
            // passed, so the later asserts use the same point. The road runs along Z, and the car
            // has to cover more than 25 of it.
            game.Until(() => (drivenTo = car.Transform.Position).Z - kerb.Z > 25, "the car to drive down the street", 8);
            Assert.True(driver.ActiveInHierarchy, "Mia is at the wheel");
            Assert.True(MathF.Abs(drivenTo.X - PromNightLevel.StreetOrigin.X) < 0.5f, $"the car keeps to the middle of the road ({drivenTo})");
            Assert.Equal(ControlMode.Walking, manager.Controls.Current);
            game.Until(() => manager.Controls.Current == ControlMode.Driving, "Mia at the wheel at the hall", 10);
            // It arrives where the fade used to put it, at the foot of the hall's drive.
            Assert.True(Vector3.Distance(car.Transform.Position, root.FindDeep("Car Start")!.Transform.Position) < 0.05f);
            // Being in Driving mode is not enough by itself; the car must also accept input, and
            // the walking figure must stay hidden.
            Assert.True(car.carUserControl!.AllowDrive);
            Assert.False(ShopLevels.Player.Object.ActiveSelf);

            var bay = root.FindDeep("Prom Bay")!.Transform;
            // Lines up 6 behind the bay along its own direction before rolling in, so the car
            // enters straight. For a bay at Z 20 facing +Z, the first target is Z 14. The second
            // leg is slower and much tighter, 0.35 against 1.2.
            game.DriveTo(bay.Position - bay.Forward * 6f, within: 1.2f);
            game.DriveTo(bay.Position, within: 0.35f, slowTo: 1.2f);
            // The bay is switched off once parking is accepted, so its inactive state stands for
            // the full bar. The car has to stay in place while that fills.
            game.Until(() => !bay.Object.ActiveSelf, "the parking bar to fill", 10);
            game.Until(() => manager.Controls.Current == ControlMode.Walking, "Mia to get out", 10);
            // She gets out at the same point from which she boarded, which is defined on the car
            // and so has moved with it.
            Assert.True(Vector3.Distance(ShopLevels.Player.Transform.Position, car.playerGetOutPos!.Position) < 0.3f);

            game.WalkTo(root.FindDeep("Red Carpet")!.Transform.Position, within: 0.3f);
            game.Until(() => game.IsVisible("Skip Button"), "the entrance at the doors", 10);
            game.Until(() => game.IsVisible("DialoguesPanel"), "the talk at the doors", 15);
            game.Until(() => game.IsVisible("Next Button"), "the level-complete screen", 90);
        }

        var prefs = ShopLevels.SavedPrefs(DataFolder);
        Assert.Equal(1, prefs.GetProperty(ShopLevels.UnlockKey(ShopCatalogue.RedPromGown)).GetInt32());
        // Both numbers count differently: the level started with index 4 is the fifth, and
        // finishing it leaves the unlock mark at 5.
        Assert.Equal(5, prefs.GetProperty("mode2_UnlockLevel").GetInt32());
        Assert.True(ShopLevels.HasProgression(DataFolder, "Mode JuniorYear Level 5", "Complete"));
    }

    [Fact]
    public void The_drive_down_maple_road_keeps_to_the_road_clear_of_every_solid_piece()
    {
        using var game = new TestGame();
        game.StartStoryLevel(2, 4);
        var manager = GamePlayManager.instance!;
        var root = manager._CurrentLevel!.Object;
        var car = manager._Vehicle!;
        var mover = root.FindDeep(PromNightLevel.DriveName)!.GetComponent<ShownDrive>()!;
        var road = root.FindDeep("Street Drive Road")!;
        // Triggers are left out because a car may pass through them; only solid pieces can block
        // the road.
        var solids = road.GetComponentsInChildren<Collider>().Where(c => !c.IsTrigger).ToList();
        // Without this, an empty list would let the loop below pass without testing anything.
        Assert.NotEmpty(solids);
        var body = car.GetComponent<BoxCollider>()!;
        // The car is placed at each moment directly instead of waiting for the animation, in steps
        // of a tenth of a second. The sweep goes three seconds past the part that is shown, so the
        // end of the path is checked as well.
        for (var t = 0f; t <= StreetDrive.Shown + 3f; t += 0.1f)
        {
            mover.PlaceAt(t);
            // Compares bounding boxes, not exact shapes, so a turned car or piece counts as larger
            // than it is and the check errs towards reporting a hit.
            foreach (var solid in solids)
                Assert.False(body.Bounds.Intersects(solid.Bounds), $"at {t:0.0} s the car at {car.Transform.Position} runs into {solid.Object.Name}");
        }
    }

    [Fact]
    public void A_gown_bought_before_is_only_chosen_and_costs_nothing()
    {
        using var game = new TestGame();
        // Ownership is set before the level starts, under the same key that a real purchase saves.
        PlayerPrefsHandler.SetBool(ShopLevels.UnlockKey(ShopCatalogue.RedPromGown), true);
        game.StartStoryLevel(2, 4);
        ShopOnThePhone(game);
        game.Buy(ShopCatalogue.RedPromGown);
        Assert.Equal("YOU HAVE CHOSEN " + ShopCatalogue.RedPromGown, game.Text("Shop Message Text"));
        game.UntilTask(PromNightLevel.Record.Tasks[2].Text);
        // The balance is still the opening 1000, while the task has moved on just as it does after
        // paying.
        Assert.Equal(1000, PlayerPrefsHandler.Coins);
    }

    [Fact]
    public void At_the_doors_Mia_cheers_as_she_arrives_and_then_talks_with_her_arms_down()
    {
        using var game = ShippedLevels.Demo(2, 4);
        var entrance = game.Host.Scenes.Active.FindAny("Entrance Cut-Scene")!;
        Animator? mia = null;
        game.Until(() => entrance.ActiveInHierarchy, "the entrance", 600);
        // Inactive figures are included, so Mia is found even if her object is switched off at
        // that moment. She is matched by her gown model's name, not the everyday one.
        foreach (var a in entrance.GetComponentsInChildren<Animator>(true))
            if (a.Object.Name == Content.Characters.CharacterLibrary.MiaPromGown.Name) mia = a;
        Assert.NotNull(mia);
        game.Seconds(0.5f);
        Assert.True(mia!.IsInState("Happy"), "she does not cheer as she arrives");
        // The fourth entrance line is used as the moment when the conversation is well under way,
        // long after the arrival cheer should have ended.
        game.Until(() => game.Text(DialoguesScreenBuilder.LineTextName) == PromNightLevel.Entrance[3].Text, "Jake's \"Shall we?\"", 60);
        Assert.False(mia.IsInState("Happy"), "she still holds her arms up in the cheer while they talk");
        // Leaving the cheer is only half of it: the Talk flag shows that she went over to the
        // talking animation and is not just standing idle.
        Assert.True(mia.GetBool("Talk"));
    }
}
