/*
 * Follows a level where a dress and a gift are bought on a laptop, the new outfit is put on and a
 * selfie is taken in a mirror. A shared helper walks to the laptop and opens the shop; after that
 * the task label shows which step the level has reached. One test plays through to the saved
 * results, and the other starts with the dress already unlocked and looks only at the shopping.
 */
using System.Numerics;
using Yearbook.Game.Content.Levels.Sophomore;
using Yearbook.Game.Content.OnlineShop;
using Yearbook.Game.Level;
using Yearbook.Game.Progress;
using Yearbook.Game.Tests.Support;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Levels;

public sealed class NewLookLevelTests : TempDataFolder
{
    private static void ShopOnTheLaptop(TestGame game)
    {
        game.UntilTask(NewLookLevel.Tasks[0]);
        game.WalkTo(new Vector3(-1.9f, 0, 2.2f));
        game.Interact();
        game.Until(() => game.IsVisible("Online Shop Screen"), "the shop");
        Assert.Equal(NewLookLevel.Tasks[1], game.Task());
    }

    /// <summary>
    /// Looks the camera up again on each call, so it can be polled while waiting for a change of
    /// state.
    /// </summary>
    private static string CameraState(TestGame game) =>
        game.Host.Scenes.Active.FindAny("Player Camera")!.GetComponent<ThirdPersonCamera>()!.CurrentState.Name;

    [Fact]
    public void The_dress_and_gift_bought_on_the_laptop_the_new_look_put_on_and_a_selfie_in_the_mirror_end_the_level()
    {
        using (var game = TestGame.WithDataFolder(DataFolder).StartStoryLevel(1, 0))
        {
            ShopOnTheLaptop(game);
            game.BuyAll(NewLookLevel.List);
            // The dress and the gift cost 950 of the starting 1000, which leaves 50.
            Assert.Equal(1000 - 700 - 250, PlayerPrefsHandler.Coins);
            game.UntilTask(NewLookLevel.Tasks[2]);
            Assert.Equal(NewLookLevel.Delivery, game.Text("Notification Text"));

            game.WalkThrough(new Vector3(-2.5f, 0, 0), new Vector3(-3.5f, 0, -2.4f));
            game.Interact();
            game.UntilTask(NewLookLevel.Tasks[3]);
            // Changing clothes changes which character is the player, so the name is read from the
            // current player after the task has moved on.
            Assert.Equal("MiaSundress", ShopLevels.Player.Name);

            game.WalkTo(new Vector3(-2.6f, 0, -2.2f));
            game.Interact();
            // The selfie state is awaited before the complete screen, since the camera may have
            // left it by then.
            game.Until(() => CameraState(game) == GamePlayManager.SelfieCameraState, "the selfie", 10);
            game.Until(() => game.IsVisible("Next Button"), "the level-complete screen", 60);
            game.Seconds(1);
            Assert.True(game.IsVisible("Small CP"), "the cross-promotion panel on the complete screen");
        }

        var prefs = ShopLevels.SavedPrefs(DataFolder);
        Assert.Equal(1, prefs.GetProperty(ShopLevels.UnlockKey(ShopCatalogue.FloralSundress)).GetInt32());
        // Finishing the first level, index 0, sets the unlock value to 2.
        Assert.Equal(2, prefs.GetProperty("mode1_UnlockLevel").GetInt32());
        Assert.True(ShopLevels.HasProgression(DataFolder, "Mode Sophomore Level 1", "Complete"));
    }

    [Fact]
    public void A_dress_bought_before_is_only_chosen_and_costs_nothing_again()
    {
        using var game = new TestGame();
        // The unlock is stored before the level starts, so the shop finds the dress already owned.
        PlayerPrefsHandler.SetBool(ShopLevels.UnlockKey(ShopCatalogue.FloralSundress), true);
        game.StartStoryLevel(1, 0);
        ShopOnTheLaptop(game);
        game.Buy(ShopCatalogue.FloralSundress);
        Assert.Equal("YOU HAVE CHOSEN " + ShopCatalogue.FloralSundress, game.Text("Shop Message Text"));
        Assert.Equal(1000, PlayerPrefsHandler.Coins);
        // The tick is checked 2.2 seconds after choosing, once the message has had its time on
        // screen.
        game.Seconds(2.2f);
        Assert.True(game.IsVisible("List Item 0 Tick"));
        game.BuyAll(ShopCatalogue.ChocolateBox);
        game.UntilTask(NewLookLevel.Tasks[2]);
        // Only the chocolate box is paid for: 1000 - 250 = 750.
        Assert.Equal(750, PlayerPrefsHandler.Coins);
    }
}
