/*
 * Covers the lunch level: ordering two items at the kiosk, carrying the tray, eating, and the
 * hunger bar that can fail the level. OrderAtTheKiosk is the shared opening and leaves the shop on
 * screen. One test plays to completion and checks the saved files, another lets hunger run out,
 * and the third runs short of coins and has to come back to the shop. Coins live in the static
 * PlayerPrefsHandler, so the tests read and set the balance directly between purchases.
 */
using System.Numerics;
using Yearbook.Game.Ads;
using Yearbook.Game.Content.Levels.Freshman;
using Yearbook.Game.Content.OnlineShop;
using Yearbook.Game.Level;
using Yearbook.Game.Progress;
using Yearbook.Game.Tests.Support;

namespace Yearbook.Game.Tests.Levels;

public sealed class LunchRushLevelTests : TempDataFolder
{
    private static readonly Vector3 Kiosk = new(-1.7f, 0, -4.3f);

    /// <summary>
    /// The first task must be showing before she walks, because the kiosk is used as that task's
    /// goal. On return the shop is open and the purchases are up to the caller.
    /// </summary>
    private static void OrderAtTheKiosk(TestGame game)
    {
        game.UntilTask(LunchRushLevel.Tasks[0]);
        game.WalkTo(Kiosk);
        game.Interact();
        game.Until(() => game.IsVisible("Online Shop Screen"), "the shop");
    }

    [Fact]
    public void Two_lunches_bought_at_the_kiosk_a_tray_carried_and_a_meal_at_zoes_table_end_the_level()
    {
        // Both balances are declared outside the using block because they are compared with the
        // saved file after the game is disposed.
        int coinsAfterLunch, coinsAtTheEnd;
        using (var game = TestGame.WithDataFolder(DataFolder).StartStoryLevel(0, 2))
        {
            var manager = GamePlayManager.instance!;
            Assert.True(game.IsVisible("Hunger Bar"));
            OrderAtTheKiosk(game);
            Assert.Equal(LunchRushLevel.Tasks[1], game.Task());
            Assert.Equal("Buy " + ShopCatalogue.PizzaSlice, game.Text("List Item 0 Name"));
            Assert.Equal("Buy " + ShopCatalogue.FruitSmoothie, game.Text("List Item 1 Name"));
            // The list has room for more than the two lunches, and an unused row shows the
            // empty-slot text.
            Assert.Equal(Yearbook.Game.Activities.OnlineShop.OnlineShop.EmptySlotText, game.Text("List Item 2 Name"));

            game.BuyAll(ShopCatalogue.PizzaSlice);
            // The shop stays open while anything on the list is unbought and closes by itself
            // after the last item.
            Assert.True(game.IsVisible("Online Shop Screen"));
            Assert.True(game.IsVisible("List Item 0 Tick"));
            Assert.False(game.IsVisible("List Item 1 Tick"));
            game.BuyAll(ShopCatalogue.FruitSmoothie);
            Assert.False(game.IsVisible("Online Shop Screen"));
            coinsAfterLunch = PlayerPrefsHandler.Coins;
            // The opening balance is 1000, and the slice at 150 plus the smoothie at 90 leaves
            // 760.
            Assert.Equal(1000 - 150 - 90, coinsAfterLunch);

            game.UntilTask(LunchRushLevel.Tasks[2]);
            Assert.Equal(LunchRushLevel.OrderUp, game.Text("Notification Text"));
            game.WalkTo(new Vector3(0.6f, 0, 3.5f));
            game.Interact();
            game.UntilTask(LunchRushLevel.Tasks[3]);
            var tray = game.Host.Scenes.Active.FindAny("Lunch Tray")!;
            // Carrying is checked by parentage: the tray hangs under the player's object, so it
            // moves along with her. After she sits down to eat, it must have a different parent.
            Assert.Same(ShopLevels.Player.Object, tray.Parent);

            game.WalkThrough(new Vector3(2.5f, 0, 0.1f), new Vector3(4.9f, 0, 0.05f));
            var timer = manager._TimeController;
            // Taken just before the interaction, because the bar changes with time. The gain must
            // exceed half a point, so a bar that merely stops draining does not pass.
            var hungerBefore = timer.GetCurrentHp();
            game.Interact();
            game.Until(() => timer.GetCurrentHp() > hungerBefore + 0.5f, "the meal to fill her up", 10);
            Assert.NotSame(ShopLevels.Player.Object, tray.Parent);
            game.Until(() => game.IsVisible("Next Button"), "the level-complete screen", 60);
            game.Seconds(1);
            coinsAtTheEnd = PlayerPrefsHandler.Coins;
        }

        var prefs = ShopLevels.SavedPrefs(DataFolder);
        Assert.True(coinsAtTheEnd > coinsAfterLunch, "the level pays its reward");
        // The balance noted in the running game has to match the one on disk, which shows that the
        // reward was saved and not only displayed.
        Assert.Equal(coinsAtTheEnd, prefs.GetProperty("Coins").GetInt32());
        Assert.Equal(1, prefs.GetProperty(ShopLevels.UnlockKey(ShopCatalogue.PizzaSlice)).GetInt32());
        Assert.Equal(1, prefs.GetProperty(ShopLevels.UnlockKey(ShopCatalogue.FruitSmoothie)).GetInt32());
        Assert.Equal(4, prefs.GetProperty("mode0_UnlockLevel").GetInt32());
        Assert.True(ShopLevels.HasProgression(DataFolder, "Mode Freshman Level 3", "Complete"));
    }

    [Fact]
    public void Hunger_drains_a_power_up_refills_it_and_starving_fails_the_level_with_the_shop_closed()
    {
        using var game = new TestGame().StartStoryLevel(0, 2);
        var timer = GamePlayManager.instance!._TimeController;
        // Exactly one listener is attached while the level runs. The same count must be 0 after
        // the failure, so the level has to detach its listener when it ends.
        Assert.Equal(1, Data_Korvane.OnPowerUp.Count);
        game.Seconds(40);
        var drained = timer.GetCurrentHp();
        // Forty seconds of play bring the bar down to about 6, which leaves room below for the
        // later starvation and above for the refill.
        Assert.InRange(drained, 5.5f, 6.5f);
        Data_Korvane.OnPowerUp.Raise(0.2f);
        // The event carries a fraction while the bar counts in points: 0.2 adds 2, so a bar at 6
        // goes to 8. The result is read with no frame in between, so draining cannot blur it.
        Assert.Equal(drained + 2f, timer.GetCurrentHp(), 3);

        OrderAtTheKiosk(game);
        // A lunch order opens on the lunches.
        Assert.True(game.IsVisible("Buy Lunch 0") && !game.IsVisible("Buy Dress 0"), "the shop opened on another category than the list's");
        // The shop holds the bar: a newcomer browsing does not starve; closed, it drains again.
        var underTheShop = timer.GetCurrentHp();
        game.Seconds(5);
        Assert.Equal(underTheShop, timer.GetCurrentHp(), 2);
        game.Press("Shop Close");
        // The warning has to come before the failure; waiting for it first would not succeed if
        // the level went straight to the retry screen.
        game.Until(() => game.Text("Notification Text") == LunchRushLevel.Growl, "the stomach to growl", 60);
        game.Until(() => game.IsVisible("Retry Button"), "the level-failed screen", 60);
        Assert.False(game.IsVisible("Online Shop Screen"));
        Assert.Equal(0, timer.GetCurrentHp());
        Assert.Equal(0, Data_Korvane.OnPowerUp.Count);
        // A failed run is reported once as a failure under the one-based level name, with no
        // completion recorded beside it.
        Assert.Contains("Mode Freshman Level 3", game.Progressions("Fail"));
        Assert.Empty(game.Progressions("Complete"));
    }

    [Fact]
    public void Short_of_coins_the_coins_panel_opens_and_a_shop_closed_half_way_is_opened_again_at_the_kiosk()
    {
        using var game = new TestGame();
        // The balance is set before the level starts, and 200 is chosen to cover the slice but not
        // both lunches: 200 - 150 = 50, and the smoothie costs 90.
        PlayerPrefsHandler.Coins = 200;
        game.StartStoryLevel(0, 2);
        OrderAtTheKiosk(game);
        game.BuyAll(ShopCatalogue.PizzaSlice);
        Assert.Equal(50, PlayerPrefsHandler.Coins);
        // A refused purchase opens the coins panel, takes nothing from the 50 and leaves the
        // second row unticked.
        game.Buy(ShopCatalogue.FruitSmoothie);
        Assert.True(game.IsVisible("Buy Coins Panel"));
        Assert.Equal(50, PlayerPrefsHandler.Coins);
        Assert.False(game.IsVisible("List Item 1 Tick"));

        game.Tap("Coins Panel Close");
        // The panel lies over the shop, so it is closed first. Leaving with the list unfinished
        // returns her to the first task with a reminder, instead of moving on.
        game.Tap("Shop Close");
        game.UntilTask(LunchRushLevel.Tasks[0]);
        Assert.Equal(LunchRushLevel.ListNotDone, game.Text("Notification Text"));

        PlayerPrefsHandler.Coins = 500;
        game.Interact();
        game.Until(() => game.IsVisible("Online Shop Screen"), "the shop again");
        // The slice bought before the shop was closed is still ticked, so only the smoothie is
        // left to buy: 500 - 90 = 410.
        Assert.True(game.IsVisible("List Item 0 Tick"));
        game.BuyAll(ShopCatalogue.FruitSmoothie);
        game.UntilTask(LunchRushLevel.Tasks[2]);
        Assert.Equal(410, PlayerPrefsHandler.Coins);
    }
}
