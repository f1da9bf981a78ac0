/*
 * Plays the birthday level from the gift shop to the party and checks its risky moments: the
 * carried box near walls, the paid taxi ride, the arrival at Zoe's, and a fare she cannot afford.
 * Two helpers bring the game to the point where she holds the box, and the longer one walks on to
 * the taxi. Each step waits for its task before acting, so they work only in the level's own
 * order. Tests that start with a data folder keep their saved progress there, and the full
 * playthrough reads it back once its game is closed.
 */
using System.Numerics;
using Yearbook.Game.Ads;
using Yearbook.Game.Animation;
using Yearbook.Game.Content.Characters;
using Yearbook.Game.Content.Levels.JuniorYear;
using Yearbook.Game.Level;
using Yearbook.Game.Progress;
using Yearbook.Game.Tests.Support;
using Yearbook.Game.Vehicles;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Levels;

public sealed class BirthdaySurpriseLevelTests : TempDataFolder
{
    /// <summary>
    /// Ends beside the taxi with the box in hand, so the caller's next interaction is the attempt
    /// to pay.
    /// </summary>
    private static void BuyTheGiftsAndTakeTheBox(TestGame game)
    {
        TakeTheBox(game);
        game.WalkThrough(new Vector3(1.2f, 0, -1f), new Vector3(0, 0, -5f), new Vector3(0, 0, -6.8f), new Vector3(3.6f, 0, -6.9f));
    }

    /// <summary>
    /// Buying the gifts takes the chain from the first task to the third, so the second is not
    /// waited for. The box counts as taken once it hangs under the player's object.
    /// </summary>
    private static void TakeTheBox(TestGame game)
    {
        game.UntilTask(BirthdaySurpriseLevel.Tasks[0]);
        game.WalkTo(new Vector3(0, 0, 1.5f));
        game.Interact();
        game.Until(() => game.IsVisible("Online Shop Screen"), "the shop");
        game.BuyAll(BirthdaySurpriseLevel.Gifts);
        game.UntilTask(BirthdaySurpriseLevel.Tasks[2]);
        game.WalkTo(new Vector3(1.4f, 0, 2.0f));
        game.Interact();
        game.UntilTask(BirthdaySurpriseLevel.Tasks[3]);
        Assert.Same(ShopLevels.Player.Object, Find(game, "Gift Box").Parent);
    }

    /// <summary>
    /// Inactive objects are found as well, which the checks on things not yet switched on rely on.
    /// </summary>
    private static SceneObject Find(TestGame game, string name) => game.Host.Scenes.Active.FindAny(name)!;

    /// <summary>
    /// Climbs two parents up from the garden's zone to reach the level's root.
    /// </summary>
    private static SceneObject LevelRoot(TestGame game) => Find(game, "Near Zoe").Parent!.Parent!;

    [Fact]
    public void The_carried_box_never_goes_into_a_wall_she_walks_straight_at()
    {
        using var game = TestGame.WithDataFolder(DataFolder).StartStoryLevel(2, 2);
        TakeTheBox(game);
        var mia = ShopLevels.Player;
        var box = Find(game, "Gift Box").FindDeep("Box")!.Transform;

        // The nearest wall of the shop, straight ahead of her in one of eight directions.
        var chest = mia.Transform.Position + new Vector3(0, 1f, 0);
        // Starts empty; with no collider set, the first static hit is taken whatever its distance.
        RaycastHit wall = default;
        for (var i = 0; i < 8; i++)
        {
            var way = Vector3.Transform(Vector3.UnitZ, MathUtil.FromEuler(0, i * 45, 0));
            // Her own colliders, the carried box among them, are left out of the ray. Only static
            // hits count, so a person or loose thing cannot pass for the wall.
            if (game.Host.Physics.Raycast(chest, way, 8f, out var hit, PhysicsWorld.DefaultRaycastLayers, false, mia.Object) &&
                hit.Collider.IsStatic && (wall.Collider == null || hit.Distance < wall.Distance))
                wall = hit;
        }
        Assert.NotNull(wall.Collider);

        var found = new List<Collider>();
        // Tests the box as it stands, turned and scaled, grown by the margin on each side. A
        // margin of 0 asks for real overlap, 0.05 for being within about five centimetres.
        bool Touches(float margin)
        {
            Platform.Physics.OverlapBox(box.Position, box.LossyScale / 2 + new Vector3(margin), box.Rotation, PhysicsWorld.DefaultRaycastLayers,
                found, ignoreRoot: mia.Object);
            return found.Contains(wall.Collider);
        }
        var motor = mia.GetComponent<CharacterMotor>()!;
        // Against the wall's normal and flattened to the floor, so she walks at it head-on.
        var straight = -wall.Normal with { Y = 0 };
        var cameNear = false;
        for (var f = 0; f < 4 / TestGame.FrameTime; f++)
        {
            // The stick is read relative to the motor's reference yaw, so the world direction is
            // turned back by it. This is redone each frame because the yaw may change as she
            // walks.
            var local = Vector3.Transform(Vector3.Normalize(straight), MathUtil.FromEuler(0, -motor.ReferenceYaw, 0));
            game.Host.Input.SetStick(new Vector2(local.X, local.Z));
            game.Frame();
            Assert.False(Touches(0), $"the box went into {wall.Collider.Name} at frame {f} ({box.Position})");
            // Without this the test would also pass if she had stopped far from the wall.
            cameNear |= Touches(0.05f);
        }
        game.Host.Input.SetStick(Vector2.Zero);
        Assert.True(cameNear, "she walked up to the wall with the box");
        Assert.Same(mia.Object, Find(game, "Gift Box").Parent);
    }

    [Fact]
    public void Three_gifts_bought_the_taxi_paid_and_the_box_carried_to_zoe_end_the_level()
    {
        // The block closes the game before the saved files are read at the end.
        using (var game = TestGame.WithDataFolder(DataFolder).StartStoryLevel(2, 2))
        {
            BuyTheGiftsAndTakeTheBox(game);
            // The gifts leave exactly the fare, so paying the driver must bring the coins to 0.
            Assert.Equal(BirthdaySurpriseLevel.Fare, PlayerPrefsHandler.Coins);
            game.Interact();
            game.Until(() => game.Text("Notification Text") == BirthdaySurpriseLevel.BuckleUp, "the driver", 5);
            Assert.Equal(0, PlayerPrefsHandler.Coins);

            // The ride is shown: Mr Okafor's taxi, Mia in the back, drives down a street before it is at Zoe's.
            var ride = Find(game, BirthdaySurpriseLevel.RideName);
            game.Until(() => ride.ActiveInHierarchy, "the taxi ride", 8);
            var taxi = ride.FindDeep("Taxi")!.Transform;
            game.Until(() => game.IsVisible("Skip Button"), "the ride to be skippable", 2);
            var riders = taxi.Object.GetComponentsInChildren<CharacterRig>();
            Assert.Equal(2, riders.Count);
            // Where the taxi stood when the ride became skippable; the distance driven is measured
            // from here.
            var kerb = taxi.Position;
            Assert.True(Vector3.Distance(kerb, BirthdaySurpriseLevel.StreetOrigin) < 12, $"the taxi sets off near the street's kerb ({kerb})");
            game.Until(() => taxi.Position.Z - kerb.Z > 20, "the taxi to drive down the street", 8);
            Assert.True(MathF.Abs(taxi.Position.X - BirthdaySurpriseLevel.StreetOrigin.X) < 0.5f, $"the taxi keeps to the road's middle ({taxi.Position})");
            // Mr Okafor drives with both hands on the wheel.
            var driver = taxi.Object.GetComponentsInChildren<IKAnimation>().Single();
            // The driver is the only one in the taxi with hand IK, which is how he is told from
            // Mia.
            DrivingLessonsLevelTests.HandsOnTheWheel(taxi.Object, driver.GetComponent<Animator>()!);

            // At Zoe's gate she is seen getting out of the back, box in hand, and walks on from the kerb.
            var levelCab = LevelRoot(game).Transform.Children.First(t => t.Object.Name == "Taxi").Object;
            var exit = levelCab.GetComponent<CarBoarding>()!;
            // Gathers the exit's steps in the order they happen, adding one only when it differs
            // from the last, so a step lasting many frames is listed once.
            var steps = new List<CarExitStep>();
            game.Until(() =>
            {
                if (steps.Count == 0 || steps[^1] != exit.Step) steps.Add(exit.Step);
                // While she climbs out, the playable Mia stays switched off; she may appear only
                // at the last step, or she would be seen twice.
                if (exit.Step is > CarExitStep.Seated and < CarExitStep.Out) Assert.False(ShopLevels.Player.Object.ActiveSelf);
                return Find(game, "Garden Gate").ActiveInHierarchy;
            }, "the arrival", 30);
            // Leading seated samples are dropped, as their presence depends on when the watching
            // began. The rest must match in full and in order.
            Assert.Equal([CarExitStep.DoorOpening, CarExitStep.TurningOut, CarExitStep.SteppingOut, CarExitStep.SteppingClear,
                CarExitStep.DoorShutting, CarExitStep.Out], steps.SkipWhile(s => s == CarExitStep.Seated));
            Assert.Equal(0f, levelCab.GetComponentInChildren<CarDoorSwing>()!.Angle);
            Assert.True(ShopLevels.Player.Object.ActiveSelf);
            Assert.Same(ShopLevels.Player.Object, Find(game, "Gift Box").Parent);
            Assert.True(Vector3.Distance(ShopLevels.Player.Transform.Position, exit.spot!.Position) < 0.05f);
            var onCab = levelCab.Transform.InverseTransformPoint(ShopLevels.Player.Transform.Position);
            // Measured in the taxi's own space, so the check holds whichever way it is parked: she
            // must stand more than 1.1 out along its Z axis.
            Assert.True(onCab.Z > 0.8f + 0.3f, $"Mia at {onCab} in the taxi's space touches it");

            // The garden's zone comes on a beat after the arrival.
            Assert.False(Find(game, "Near Zoe").ActiveInHierarchy);
            // The zone was off just above and must be on after this wait, which pins the short
            // pause between arrival and goal.
            game.Seconds(0.8f);
            Assert.True(Find(game, "Near Zoe").ActiveInHierarchy);
            game.UntilTask(BirthdaySurpriseLevel.Tasks[4]);
            Assert.True(ShopLevels.Player.Transform.Position.X > 70, "the taxi took her to Zoe's");
            Assert.False(ride.ActiveInHierarchy);
            // Looks only among the root's direct children, because the ride has a taxi of the same
            // name.
            var levelTaxi = LevelRoot(game).Transform.Children.First(t => t.Object.Name == "Taxi");
            Assert.True(Vector3.Distance(levelTaxi.Position, BirthdaySurpriseLevel.GardenOrigin + new Vector3(3.5f, 0, -8.6f)) < 0.05f,
                "the taxi stands at Zoe's gate");
            game.WalkThrough(BirthdaySurpriseLevel.GardenOrigin + new Vector3(0, 0, -5f),
                BirthdaySurpriseLevel.GardenOrigin + new Vector3(0.3f, 0, 1.0f));

            // Zoe takes the box into her own hands and cheers a couple of seconds later.
            var levelRoot = Find(game, "Near Zoe").Parent!.Parent!;
            var zoe = levelRoot.GetComponentsInChildren<IKAnimation>().Single().Object;
            game.Until(() => Find(game, "Gift Box").Parent == zoe, "Zoe holding the box", 5);
            var zoeMoves = zoe.GetComponent<Animator>()!;
            // The box changes hands first and the cheer follows, so she must not be cheering yet.
            Assert.False(zoeMoves.IsInState("Happy"));
            game.Until(() => zoeMoves.IsInState("Happy"), "Zoe's cheer", IKAnimation.AnimationDelay + 0.5f);
            game.Until(() => game.IsVisible("DialoguesPanel"), "Zoe's thanks", 10);

            // The party photo: everyone holds their cheer until the picture is taken.
            game.Until(() => game.Text("Notification Text") == BirthdaySurpriseLevel.PhotoTaken, "the photo", 60);
            var party = levelRoot.GetComponentsInChildren<AnimatorDisablor>();
            Assert.Equal(3, party.Count);
            // The picture freezes the party by switching their animators off. Zoe is checked on
            // her own, and the animator is on again by the level-complete screen.
            Assert.All(party, p => Assert.False(p.animator!.Enabled));
            Assert.False(zoeMoves.Enabled);
            Assert.NotSame(zoe, Find(game, "Gift Box").Parent);
            game.Until(() => game.IsVisible("Next Button"), "the level-complete screen", 60);
            Assert.True(zoeMoves.Enabled);
        }

        // Read from the data folder after the game has closed, so it shows what was really saved.
        var prefs = ShopLevels.SavedPrefs(DataFolder);
        foreach (var gift in BirthdaySurpriseLevel.Gifts)
            Assert.Equal(1, prefs.GetProperty(ShopLevels.UnlockKey(gift)).GetInt32());
        // Finishing the level at index 2 opens the one at index 3, which makes a count of 4. The
        // progression's name below counts from one instead.
        Assert.Equal(4, prefs.GetProperty("mode2_UnlockLevel").GetInt32());
        Assert.True(ShopLevels.HasProgression(DataFolder, "Mode JuniorYear Level 3", "Complete"));
    }

    [Fact]
    public void Too_few_coins_for_the_taxi_take_none_put_the_chain_back_at_the_payment_and_open_the_coins_panel()
    {
        using var game = new TestGame();
        // Set before the level starts; the shop takes 850 of it, and the 50 left do not cover the
        // fare.
        PlayerPrefsHandler.Coins = 900;
        game.StartStoryLevel(2, 2);
        BuyTheGiftsAndTakeTheBox(game);
        Assert.Equal(50, PlayerPrefsHandler.Coins);

        game.Interact();
        Assert.Equal(50, PlayerPrefsHandler.Coins);
        Assert.Equal(GamePlayManager.NotEnoughMoneyMessage, game.Text("Notification Text"));
        Assert.True(game.IsVisible("Buy Coins Panel"));
        Assert.True(Find(game, "Taxi Point").ActiveSelf, "the taxi is offered again");
        Assert.False(Find(game, "Taxi Ride").ActiveSelf, "the ride does not start");
        // The refused payment must not stay pending, or it could run later without a new
        // interaction.
        Assert.Null(GamePlayManager.instance!.CurrentGenericAction);
        // Gives a ride started by mistake time to show; the task and the taxi's point must be
        // unchanged after it.
        game.Seconds(2);
        Assert.Equal(BirthdaySurpriseLevel.Tasks[3], game.Task());
        Assert.True(Find(game, "Taxi Point").ActiveSelf);

        // A watched video in the coins panel pays, and the taxi takes the fare on the second try.
        Data_Korvane.AdType = 1;
        // The reward adds 1000 to the 50 she kept, enough for the second try.
        Data_Korvane.RewardedAdWatched();
        Assert.Equal(1050, PlayerPrefsHandler.Coins);
        game.Tap("Coins Panel Close");
        game.Tap("Shop Close");
        game.Frame();
        // A few steps along the pavement (not into the shop's glass wall, which the box held in front would touch) and back.
        game.WalkTo(new Vector3(6.2f, 0, -6.9f));
        game.WalkTo(new Vector3(3.6f, 0, -6.9f));
        game.Interact();
        game.UntilTask(BirthdaySurpriseLevel.Tasks[4]);
        // The fare is taken once: the refused first try left no debt behind.
        Assert.Equal(1050 - BirthdaySurpriseLevel.Fare, PlayerPrefsHandler.Coins);
    }
}
