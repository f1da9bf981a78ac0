/*
 * Drives the real looks shop through LooksStage and checks browsing, previewing, buying and item
 * button reuse. Tests set saved progress or a changed catalogue before the stage loads, tap
 * categories and items, then compare three things: the saved item numbers, the accessory visible
 * on the character, and the buy buttons. The rule behind many of them is that an unowned item is
 * only a preview, so leaving the category or closing the shop must bring back what is saved as
 * worn. VisibleChild reads the character's side of that rule from the scene, and ActiveButtons and
 * SparkleCount do the counting.
 */
using Yearbook.Game.Ads;
using Yearbook.Game.Content.Looks;
using Yearbook.Game.Looks;
using Yearbook.Game.Progress;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Looks;

public class LooksShopTests
{
    [Fact]
    public void A_new_player_sees_the_glasses_with_none_marked_and_hair_style_0_marked()
    {
        using var stage = new LooksStage();

        Assert.Equal(ShopIndex.glassesShop, stage.Shop.currentShopTypeIndex);
        Assert.Equal(LooksCatalogue.Asset.shop[0].Count, ActiveButtons(stage));
        Assert.Empty(stage.Marked());
        Assert.True(stage.BuyButtonsHidden);

        stage.TapCategory(ShopIndex.hairsShop);
        // Marked returns item numbers, so this means that style 0 alone carries the worn marker,
        // not that nothing is marked.
        Assert.Equal([0], stage.Marked());
        Assert.True(stage.BuyButtonsHidden);
    }

    [Fact]
    public void Tapping_an_owned_item_wears_it_at_once_and_shows_its_price_without_buy_buttons()
    {
        // Hat 1 is unlocked but not yet worn, so the worn number checked below can only come from
        // the tap.
        using var stage = new LooksStage(beforeLoad: () => PlayerPrefsHandler.UnlockPlayerHat = 1);
        stage.TapCategory(ShopIndex.hatShop);

        stage.TapItem(1);

        Assert.Equal(1, PlayerPrefsHandler.PlayerHatNo);
        Assert.True(stage.BuyButtonsHidden);
        Assert.Equal("400", stage.Game.Text(LooksShopScreen.PriceLabelName));
        Assert.Equal([1], stage.Marked());
        Assert.Equal("Beanie", stage.Looks.tempHat!.Name);
        Assert.True(stage.Looks.tempHat.ActiveInHierarchy);

        // Leaving the category keeps an owned item on.
        stage.TapCategory(ShopIndex.glassesShop);
        Assert.True(stage.Looks.tempHat.ActiveInHierarchy);
        Assert.Equal(1, PlayerPrefsHandler.PlayerHatNo);
    }

    /// <summary>
    /// The worn number -1 means no hat, so nothing may be left showing; with hat 2 worn, the Cowboy
    /// Hat must come back after the Top Hat preview.
    /// </summary>
    [Theory]
    [InlineData(-1, null)]
    [InlineData(2, "Cowboy Hat")]
    public void Tapping_an_unowned_item_then_changing_category_puts_the_worn_one_back(int worn, string? shownAfter)
    {
        using var stage = new LooksStage(beforeLoad: () =>
        {
            // Returning early keeps the first-launch state, whose worn hat number is the -1
            // expected at the end.
            if (worn < 0) return;
            PlayerPrefsHandler.UnlockPlayerHat = worn;
            PlayerPrefsHandler.PlayerHatNo = worn;
        });
        stage.TapCategory(ShopIndex.hatShop);

        stage.TapItem(4);
        Assert.True(stage.BuyButtonsShown);
        Assert.Equal("1500", stage.Game.Text(LooksShopScreen.PriceLabelName));
        Assert.Equal("Top Hat", stage.Looks.tempHat!.Name);

        stage.TapCategory(ShopIndex.necklaceShop);

        // The preview lives in the scene only: the saved number is unchanged and hat 4 stays
        // locked, even though it was on the character's head.
        Assert.Equal(worn, PlayerPrefsHandler.PlayerHatNo);
        Assert.False(PlayerPrefsHandler.IsPlayerHatUnlocked(4));
        Assert.Equal(shownAfter, VisibleChild(stage.Looks.hat!, ShopIndex.hatShop));
        Assert.True(stage.BuyButtonsHidden);
    }

    [Fact]
    public void Closing_the_shop_undoes_a_preview_and_reopening_keeps_the_category()
    {
        using var stage = new LooksStage();
        stage.TapCategory(ShopIndex.hatShop);
        stage.TapItem(3);
        Assert.Equal("Bucket Hat", VisibleChild(stage.Looks.hat!, ShopIndex.hatShop));

        // Switching the shop's object off is how it closes here. The next check comes before any
        // frame runs, so the preview has to be undone during the deactivation itself.
        stage.Shop.Object.SetActive(false);
        Assert.Null(VisibleChild(stage.Looks.hat!, ShopIndex.hatShop));
        stage.Shop.Object.SetActive(true);
        // Runs a frame after reopening, so that a preview brought back by the shop's own update
        // would be noticed too.
        stage.Game.Frame();

        Assert.Null(VisibleChild(stage.Looks.hat!, ShopIndex.hatShop));
        Assert.Equal(ShopIndex.hatShop, stage.Shop.currentShopTypeIndex);
    }

    [Fact]
    public void An_item_hidden_by_a_category_change_shows_again_when_tapped_again()
    {
        using var stage = new LooksStage();
        stage.TapCategory(ShopIndex.necklaceShop);
        stage.TapItem(2);
        stage.TapCategory(ShopIndex.glassesShop);
        Assert.Null(VisibleChild(stage.Looks.necklace!, ShopIndex.necklaceShop));

        stage.TapCategory(ShopIndex.necklaceShop);
        stage.TapItem(2);

        Assert.Equal("Pearl Strand", VisibleChild(stage.Looks.necklace!, ShopIndex.necklaceShop));
        // Sparkle effects hang under the same anchor as the accessories, so they are subtracted.
        // One child left means the second tap showed the hidden necklace again instead of building
        // another copy.
        Assert.Equal(1, stage.Looks.necklace!.ChildCount - SparkleCount(stage.Looks.necklace));
    }

    /// <summary>
    /// 1000 coins leave 500 after the purchase; 499 is one coin short, so balance, ownership and
    /// worn item must all stay as they were.
    /// </summary>
    [Theory]
    [InlineData(1000, true)]
    [InlineData(499, false)]
    public void Buying_the_500_coin_glasses_with_coins(int coins, bool bought)
    {
        using var stage = new LooksStage(beforeLoad: () => PlayerPrefsHandler.Coins = coins);
        var purchases = 0;
        stage.Shop.onBuying.Add(() => purchases++);
        // Pins the price the expected balances rely on, so a catalogue change fails here and not
        // in the arithmetic below.
        Assert.Equal(500, LooksCatalogue.Asset.shop[ShopIndex.glassesShop].price[2]);

        stage.TapItem(2);
        Assert.Same(stage.Sound.pickUpSound, stage.PlayingEffect);
        // The tap's own sound has to end first; otherwise it would still be playing after a
        // refused purchase, where the test expects silence.
        stage.UntilQuiet();
        stage.Game.Press(LooksShopScreen.CoinsButtonName);
        Assert.Equal(bought ? stage.Sound.buySound : null, stage.PlayingEffect);
        stage.Game.Frame();

        Assert.Equal(bought ? coins - 500 : coins, PlayerPrefsHandler.Coins);
        Assert.Equal(bought, PlayerPrefsHandler.IsPlayerGlassesUnlocked(2));
        Assert.Equal(bought ? 2 : -1, PlayerPrefsHandler.PlayerGlassesNo);
        Assert.Equal(bought ? 1 : 0, purchases);
        // A refusal leaves the preview and its buy buttons up, so the player can still choose the
        // video.
        Assert.Equal(!bought, stage.BuyButtonsShown);
        Assert.Equal(bought ? (coins - 500).ToString() : coins.ToString(), stage.Game.Text(LooksShopScreen.CoinsLabelName));

        // Bought glasses stay on when the player moves on; refused ones come off.
        stage.TapCategory(ShopIndex.hatShop);
        Assert.Equal(bought ? "Aviators" : null, VisibleChild(stage.Looks.glasses!, ShopIndex.glassesShop));
    }

    [Fact]
    public void A_watched_video_grants_the_bracelet_without_coins_and_tapping_it_later_finds_it_owned()
    {
        using var stage = new LooksStage();
        stage.TapCategory(ShopIndex.braceletShop);
        stage.TapItem(3);

        // Calls the button's handler directly, then reports the video as watched by hand. The
        // reward type checked in between is how the finished video is tied to an accessory
        // purchase.
        stage.Shop.OnBuyButtonPressWatchVideo();
        Assert.Equal(Customization.AccessoryReward, Data_Korvane.AdType);
        Data_Korvane.RewardedAdWatched();
        stage.Game.Frame();

        // 1000 is the first-launch balance, so the video cost no coins.
        Assert.Equal(1000, PlayerPrefsHandler.Coins);
        Assert.True(PlayerPrefsHandler.IsPlayerBraceletUnlocked(3));
        Assert.Equal(3, PlayerPrefsHandler.PlayerBraceletNo);
        Assert.True(stage.BuyButtonsHidden);

        // Leaving and coming back makes the shop fill its buttons again from saved progress, which
        // shows that the bracelet was really stored as owned and worn.
        stage.TapCategory(ShopIndex.hatShop);
        stage.TapCategory(ShopIndex.braceletShop);
        Assert.Equal([3], stage.Marked());
        stage.TapItem(3);
        Assert.True(stage.BuyButtonsHidden);
        Assert.Equal("Sports Watch", VisibleChild(stage.Looks.bracelet!, ShopIndex.braceletShop));
    }

    [Fact]
    public void A_video_paid_after_the_category_changed_grants_nothing_and_keeps_the_worn_item()
    {
        using var stage = new LooksStage(beforeLoad: () =>
        {
            PlayerPrefsHandler.UnlockPlayerNecklace = 1;
            PlayerPrefsHandler.PlayerNecklaceNo = 1;
        });
        stage.TapCategory(ShopIndex.necklaceShop);
        stage.TapItem(4);
        stage.Shop.OnBuyButtonPressWatchVideo();
        // The category changes while the video is still pending, so the reward arrives when the
        // necklace preview is gone and no hat has been tapped.
        stage.TapCategory(ShopIndex.hatShop);

        Data_Korvane.RewardedAdWatched();

        Assert.Equal(1, PlayerPrefsHandler.PlayerNecklaceNo);
        // With no hat chosen, -1 is the number a misdirected reward could carry; it must not be
        // recorded as an unlocked hat.
        Assert.False(PlayerPrefsHandler.IsPlayerHatUnlocked(-1));
        Assert.Equal(-1, PlayerPrefsHandler.PlayerHatNo);
    }

    [Fact]
    public void Item_buttons_are_pooled_between_a_six_item_and_a_three_item_category()
    {
        // Cuts a catalogue built for this test to 3 necklaces and 6 bracelets. Prices, sprites and
        // templates share one item index, so the three arrays are cut to the same length.
        var catalogue = LooksCatalogue.Build();
        var necklaces = catalogue.shop[ShopIndex.necklaceShop];
        necklaces.price = necklaces.price[..3];
        necklaces.sprite = necklaces.sprite[..3];
        necklaces.templates = necklaces.templates[..3];
        // Confirms that there are six necklaces before the cut, so the three-item category really
        // is a shortened one.
        Assert.Equal(6, NecklaceTemplates.All().Length);
        var bracelets = catalogue.shop[ShopIndex.braceletShop];
        bracelets.price = bracelets.price[..6];
        bracelets.sprite = bracelets.sprite[..6];
        bracelets.templates = bracelets.templates[..6];
        using var stage = new LooksStage(catalogue: catalogue);

        stage.TapCategory(ShopIndex.braceletShop);
        var pool = new List<SceneObject>(stage.Shop.shopElements);
        Assert.Equal(7, pool.Count); // the glasses opened first
        Assert.Equal(6, ActiveButtons(stage));

        stage.TapCategory(ShopIndex.necklaceShop);
        Assert.Equal(3, ActiveButtons(stage));
        // Going from 6 items to 3 switches off buttons 3 and up and keeps them in the pool.
        for (var j = 3; j < pool.Count; j++) Assert.False(pool[j].ActiveSelf);

        stage.TapCategory(ShopIndex.braceletShop);
        // Compares element by element: growing back to 6 items must bring back the same buttons in
        // the same order, with none added or replaced.
        Assert.Equal(pool, stage.Shop.shopElements);
        Assert.Equal(6, ActiveButtons(stage));
        Assert.All(pool, b => Assert.False(b.IsDestroyed));
        // Button 5 was off during the necklaces, so its icon shows that a reused button is filled
        // for the category now open.
        Assert.Same(bracelets.sprite[5], pool[5].FindChild("icon")!.GetComponent<Yearbook.Platform.Image>()!.Picture);
    }

    [Fact]
    public void A_locked_category_ignores_taps()
    {
        var catalogue = LooksCatalogue.Build();
        // The lock goes on before the stage receives the catalogue, so the shop has it from the
        // start.
        catalogue.shop[ShopIndex.hatShop].isLocked = true;
        using var stage = new LooksStage(catalogue: catalogue);

        stage.TapCategory(ShopIndex.hatShop);

        Assert.Equal(ShopIndex.glassesShop, stage.Shop.currentShopTypeIndex);
    }

    /// <summary>
    /// The length of shopElements is the pool size, not the number of items on offer, so only
    /// active buttons count.
    /// </summary>
    private static int ActiveButtons(LooksStage stage)
    {
        var n = 0;
        foreach (var b in stage.Shop.shopElements) if (b.ActiveSelf) n++;
        return n;
    }

    /// <summary>
    /// Sparkles are recognised by their component, because they sit among the accessories under the
    /// same anchor.
    /// </summary>
    private static int SparkleCount(Transform anchor)
    {
        var n = 0;
        for (var i = 0; i < anchor.ChildCount; i++) if (anchor.GetChild(i).Object.GetComponent<AccessorySparkle>() != null) n++;
        return n;
    }

    // The one accessory of a category shown under an anchor, or null.
    internal static string? VisibleChild(Transform anchor, int category)
    {
        // Matches children by template name, so sparkles and other objects under the anchor are
        // ignored. The names come from the shared catalogue asset, not from one passed to a stage.
        var names = new List<string>();
        foreach (var t in LooksCatalogue.Asset.shop[category].templates) names.Add(t.Name);
        string? shown = null;
        for (var i = 0; i < anchor.ChildCount; i++)
        {
            var o = anchor.GetChild(i).Object;
            if (!o.ActiveSelf || !names.Contains(o.Name)) continue;
            // Fails as soon as a second accessory of the category is visible, so callers also
            // check that two are never worn together.
            Assert.Null(shown);
            shown = o.Name;
        }
        return shown;
    }
}
