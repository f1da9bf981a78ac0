/*
 * Plays the online shop inside a test level and checks coins, texts, visibility and callbacks.
 * Play builds a hallway level, with or without a shopping list, and waits until it is in play;
 * OpenShop then activates the purchasing screen and Buy presses a tab and a product. The list's
 * callbacks write into _fired, so the tests can check both which events came and in what order.
 * Unless a test sets the coins itself, sums start from 1000. The waits of 2.1 seconds outlast the
 * purchase message, after which the shop either closes or stays open.
 */
using Yearbook.Game.Activities.OnlineShop;
using Yearbook.Game.Content.OnlineShop;
using Yearbook.Game.Content.Scenes;
using Yearbook.Game.Level;
using Yearbook.Game.Frontend;
using Yearbook.Game.Progress;
using Yearbook.Game.Tests.Support;
using Yearbook.Platform;
using static Yearbook.Game.Content.OnlineShop.ShopCatalogue;

namespace Yearbook.Game.Tests.Activities;

public sealed class OnlineShopTests : IDisposable
{
    private readonly TestGame _game = new();
    private PurchasingTasks? _list;
    /// <summary>
    /// Filled by the list's callbacks in the order they run, so a test can prove that the last
    /// purchase is reported before the list's completion.
    /// </summary>
    private readonly List<string> _fired = new();

    /// <summary>
    /// Null and an empty array are different cases. Null attaches no list and leaves _list null,
    /// and the shop then closes after a purchase; an empty array attaches a list without tasks,
    /// which keeps the shop open.
    /// </summary>
    private GamePlayManager Play(params string[]? list)
    {
        var manager = _game.PlayLevel(TestLevels.Hallway(ctx =>
        {
            if (list == null) return;
            _list = ShoppingList.Attach(ctx.Root, list);
            foreach (var item in _list.tasks)
            {
                // Read once here, so the recorded entry holds the name the task had when the
                // callback was attached.
                var name = item.itemName;
                item.OnPurchase.Add(() => _fired.Add("bought " + name));
            }
            _list.OnPurchasingCompletion.Add(() => _fired.Add("list complete"));
        }));
        _game.UntilPlaying();
        return manager;
    }

    /// <summary>
    /// Switches the screen object on directly and runs one frame before a test reads it. The level
    /// must be in play already, which Play sees to.
    /// </summary>
    private void OpenShop(GamePlayManager manager)
    {
        manager._UIManager._OnlinePurchasingScreen!.SetActive(true);
        _game.Frame();
    }

    private bool ShopOpen => _game.IsVisible("Online Shop Screen");

    /// <summary>
    /// The tab comes first because a product's button shows under its own tab: with the gifts open,
    /// "Buy Dress 0" is not visible.
    /// </summary>
    private void Buy(string tab, string button)
    {
        _game.Press(tab);
        _game.Press(button);
        _game.Frame();
    }

    [Fact]
    public void A_list_of_two_gifts_stays_open_after_the_first_and_completes_and_closes_after_the_second()
    {
        var manager = Play(TeddyBear, ChocolateBox);
        OpenShop(manager);
        // Two tasks fill the first two rows, and the rows left over show dashes with a fully
        // transparent image.
        Assert.Equal(["Buy Teddy Bear", "Buy Chocolate Box", "----------------", "----------------"],
            Enumerable.Range(0, 4).Select(j => _game.Text($"List Item {j} Name")));
        Assert.Equal(0, _game.Find<Image>("List Item 2 Image")!.Color.A);
        _game.Press("Gifts Tab");
        Assert.Equal(("Teddy Bear", "$400"), (_game.Text("Gift 0 Name"), _game.Text("Gift 0 Price")));
        Assert.False(_game.IsVisible("Buy Dress 0"));

        Buy("Gifts Tab", "Buy Gift 0");
        Assert.Equal("CONGRATS! YOU HAVE BOUGHT Teddy Bear", _game.Text("Shop Message Text"));
        // Past the two seconds of the message, one task is still open, so the shop has to stay.
        _game.Seconds(2.1f);
        Assert.False(_game.IsVisible("Shop Message"));
        Assert.True(ShopOpen);
        Assert.Equal(["bought Teddy Bear"], _fired);

        Buy("Gifts Tab", "Buy Gift 1");
        _game.Seconds(2.1f);
        Assert.Equal(["bought Teddy Bear", "bought Chocolate Box", "list complete"], _fired);
        Assert.False(ShopOpen);
        // Both gifts are paid from the starting 1000: 400 for the bear and 250 for the chocolates
        // leave 350, which the coin counter must show too.
        Assert.Equal(1000 - 400 - 250, PlayerPrefsHandler.Coins);
        Assert.Equal("350", manager._UIManager._CoinsCounterText[0].Text);
        // After two listed purchases this value is 1, not 2, so don't read it as the number of
        // items bought.
        Assert.Equal(1, manager.currentPurchasedItemNo);
    }

    [Fact]
    public void A_gift_off_the_list_is_paid_for_and_the_shop_stays_open()
    {
        var manager = Play(TeddyBear);
        OpenShop(manager);
        // Gift 2 costs 300 and is not on the list: the coins go, but no callback runs and the
        // teddy bear's task stays open.
        Buy("Gifts Tab", "Buy Gift 2");
        _game.Seconds(2.1f);

        Assert.Equal(1000 - 300, PlayerPrefsHandler.Coins);
        Assert.True(ShopOpen);
        Assert.Empty(_fired);
        Assert.False(_list!.tasks[0].isPurchased);
    }

    [Fact]
    public void An_unlocked_dress_is_chosen_for_free_and_still_ticks_the_list()
    {
        // The flag's key is the prefix plus the product name, and it is set before the level is
        // built. The dress then costs nothing, yet it still counts as a purchase for the list; the
        // teddy bear left on it keeps the shop open.
        PlayerPrefsHandler.SetBool("UnlockProduct_" + PictureDayDress, true);
        var manager = Play(PictureDayDress, TeddyBear);
        OpenShop(manager);
        Buy("Dresses Tab", "Buy Dress 0");

        Assert.Equal("YOU HAVE CHOSEN Picture Day Dress", _game.Text("Shop Message Text"));
        _game.Seconds(2.1f);
        Assert.Equal(1000, PlayerPrefsHandler.Coins);
        Assert.Equal(["bought Picture Day Dress"], _fired);
        Assert.True(ShopOpen);
    }

    /// <summary>
    /// The dress costs 900. With 900 coins the purchase goes through and leaves 0; with 899 nothing
    /// is taken, the unlock flag stays unset and the coins panel opens.
    /// </summary>
    [Theory]
    [InlineData(900, true)]
    [InlineData(899, false)]
    public void A_dress_needs_its_exact_price_and_else_the_coins_panel_opens(int coins, bool bought)
    {
        PlayerPrefsHandler.Coins = coins;
        var manager = Play(null);
        OpenShop(manager);
        Buy("Dresses Tab", "Buy Dress 0");

        Assert.Equal(bought ? 0 : coins, PlayerPrefsHandler.Coins);
        Assert.Equal(bought, PlayerPrefsHandler.GetBool("UnlockProduct_" + PictureDayDress));
        Assert.Equal(!bought, _game.IsVisible("Buy Coins Panel"));
        _game.Seconds(2.1f);
        Assert.Equal(!bought, ShopOpen); // without a list the shop closes after a purchase
    }

    [Fact]
    public void An_empty_list_never_completes()
    {
        var manager = Play([]);
        OpenShop(manager);
        Assert.Equal("----------------", _game.Text("List Item 0 Name"));
        // Lunch 4 costs 90 and is paid for as usual. With no task to tick, the list does not
        // report completion, so nothing closes the shop.
        Buy("Lunches Tab", "Buy Lunch 4");
        _game.Seconds(2.1f);

        Assert.Equal(1000 - 90, PlayerPrefsHandler.Coins);
        Assert.True(ShopOpen);
        Assert.Empty(_fired);
    }

    [Fact]
    public void A_failed_payment_opens_the_coins_panel_whose_5000_pack_pays_on_every_third_video()
    {
        var manager = Play(null);
        _game.Prefs.SetInt("PrivacyPolicy", 1); // ads and their analytics follow the player's consent
        PrivacyConsent.ApplyToAnalytics();
        AdsObjects.Build();
        _game.Seconds(1.5f); // the mediation SDK loads its first video
        // The player has 1000 coins, so taking 5000 fails. That failure opens the shop together
        // with its coins panel, which is why OpenShop is not called here.
        manager.DeductMoney(5000);
        _game.Frame();
        Assert.True(ShopOpen);
        Assert.True(_game.IsVisible("Buy Coins Panel"));
        Assert.Equal("0/3", _game.Text("Pack 2 Counter"));

        var seen = new List<(string, int, int)>();
        for (var video = 0; video < 4; video++)
        {
            // Each round waits for a loaded video, since the button needs one ready to show.
            _game.Until(() => AdMediationSdk.Current.IsRewardedVideoAvailable(), "a video to load");
            _game.Press("Watch Video 5");
            _game.Seconds(5.1f);
            _game.Press("Ad Close Video");
            _game.Frame();
            seen.Add((_game.Text("Pack 2 Counter")!, PlayerPrefsHandler.VideoPack2Counter, PlayerPrefsHandler.Coins));
        }

        // The first two videos raise the counter and pay nothing. The third sets it back to 0 and
        // adds 5000, giving 6000, and the fourth starts a new round at 1 without paying.
        Assert.Equal([("1/3", 1, 1000), ("2/3", 2, 1000), ("0/3", 0, 6000), ("1/3", 1, 6000)], seen);
        Assert.Equal("6000", _game.Text("Coins Panel Coins"));
        Assert.Equal("6000", _game.Text("Shop Coins Text"));
        // Every watched video sends an ad event, whether or not it paid out, so four videos give
        // four entries.
        Assert.Equal(["5000 Coins", "5000 Coins", "5000 Coins", "5000 Coins"],
            _game.Analytics.Events.Where(e => e.Type == "ad").Select(e => e.Placement));
    }

    [Fact]
    public void The_coins_panel_tabs_switch_between_the_videos_and_the_tips_and_its_button_opens_it_from_the_shop()
    {
        var manager = Play(null);
        OpenShop(manager);
        Assert.False(_game.IsVisible("Buy Coins Panel"));
        _game.Press("Shop Coins Button");
        _game.Frame();

        Assert.True(_game.IsVisible("Watch Video 1"));
        _game.Press("Tips Tab");
        Assert.False(_game.IsVisible("Watch Video 1"));
        Assert.Equal(CoinsPanelBuilder.Tips, _game.Text("Tips Text"));
        _game.Press("Videos Tab");
        Assert.True(_game.IsVisible("Watch Video 6"));
        _game.Press("Coins Panel Close");
        Assert.False(_game.IsVisible("Buy Coins Panel"));
        Assert.True(ShopOpen);
    }

    [Fact]
    public void Closing_the_shop_brings_the_banner_back_but_leaving_the_level_from_the_shop_does_not()
    {
        var manager = Play(null);
        // Gives the level's banner time to load; the same wait is used after each later step, so a
        // banner that comes back late is still noticed.
        _game.Seconds(1.2f);
        Assert.True(AdSimulator.Current.Overlay.IsBannerVisible(AdSlot.NetworkBanner));
        OpenShop(manager);
        Assert.False(AdSimulator.Current.Overlay.IsBannerVisible(AdSlot.NetworkBanner));
        _game.Press("Shop Close");
        _game.Seconds(1.2f);
        Assert.True(AdSimulator.Current.Overlay.IsBannerVisible(AdSlot.NetworkBanner));

        OpenShop(manager);
        Yearbook.Game.Ads.AdMob_Korvane.DestroyBanner(); // as the level-end screens do
        // The menu is registered with an empty builder, so the scene itself brings in nothing that
        // could show a banner.
        _game.Host.Scenes.Register(GameApp.MenuScene, "Menu", _ => { });
        // Leaves the level with the shop still open. The shop goes away with its scene, and that
        // must not ask for the banner again as pressing its close button does.
        _game.Load(GameApp.MenuScene);
        _game.Seconds(1.2f);
        Assert.False(AdSimulator.Current.Overlay.IsBannerVisible(AdSlot.NetworkBanner));
    }

    public void Dispose() => _game.Dispose();
}
