/*
 * Checks what the looks shop writes on screen while a player browses: the price label and the
 * owned or worn mark on the item buttons. Each test opens its own LooksStage, taps a category and
 * items, then compares the labels with prices read from the catalogue. Marks flattens the visible
 * buttons into one comma-separated string and Expected builds a string of the same shape, so a
 * single comparison also catches a mark on the wrong item.
 */
using Yearbook.Game.Content.Looks;
using Yearbook.Game.Looks;
using Yearbook.Game.Progress;

namespace Yearbook.Game.Tests.Looks;

public class LooksShopMarksTests
{
    private static string Price(LooksStage stage) => stage.Game.Text(LooksShopScreen.PriceLabelName) ?? "";

    private static string Marks(LooksStage stage)
    {
        var marks = new List<string>();
        foreach (var item in stage.Shop.shopElements)
        {
            // Spare pooled buttons stay in the list switched off; counting them would make the
            // string longer than the category.
            if (!item.ActiveSelf) continue;
            var mark = item.FindChild("ownedMark")!;
            marks.Add(mark.ActiveSelf ? mark.GetChild(0).GetComponent<Platform.Label>()!.Text : "-");
        }
        return string.Join(",", marks);
    }

    /// <summary>
    /// Items not named get "-", so Expected(3, (1, "Owned")) gives "-,Owned,-".
    /// </summary>
    private static string Expected(int count, params (int Item, string Mark)[] marks)
    {
        var all = Enumerable.Repeat("-", count).ToArray();
        foreach (var (item, mark) in marks) all[item] = mark;
        return string.Join(",", all);
    }

    [Fact]
    public void The_price_is_the_tapped_items_and_follows_the_category_and_the_items_say_owned_and_worn()
    {
        // Unlocks hat 1 without wearing it, which is why its mark reads "Owned" until it is
        // tapped.
        using var stage = new LooksStage(beforeLoad: () => PlayerPrefsHandler.UnlockPlayerHat = 1);
        var hats = LooksCatalogue.Asset.shop[ShopIndex.hatShop];
        stage.TapCategory(ShopIndex.hatShop);
        Assert.Equal("—", Price(stage));
        Assert.Equal(Expected(hats.Count, (1, "Owned")), Marks(stage));

        stage.TapItem(2);
        Assert.Equal(hats.price[2].ToString(System.Globalization.CultureInfo.InvariantCulture), Price(stage));
        Assert.True(stage.BuyButtonsShown);
        // Trying on hat 2 leaves the marks alone, because a preview is neither owned nor worn.
        Assert.Equal(Expected(hats.Count, (1, "Owned")), Marks(stage));

        stage.TapItem(1);
        Assert.Equal(hats.price[1].ToString(System.Globalization.CultureInfo.InvariantCulture), Price(stage));
        Assert.Equal(Expected(hats.Count, (1, "Worn")), Marks(stage));

        // Hair style 0 is hers and worn from the first launch: its price shows as soon as the category opens.
        var hair = LooksCatalogue.Asset.shop[ShopIndex.hairsShop];
        stage.TapCategory(ShopIndex.hairsShop);
        Assert.Equal(hair.price[0] == 0 ? "Free" : hair.price[0].ToString(System.Globalization.CultureInfo.InvariantCulture), Price(stage));
        Assert.Equal("Worn", Marks(stage).Split(',')[0]);
    }

    [Fact]
    public void A_free_item_says_free_and_is_hers_and_worn_on_the_tap()
    {
        using var stage = new LooksStage();
        var shops = LooksCatalogue.Asset.shop;
        // Searches the catalogue for a free, unworn item in an unlocked category instead of fixing
        // a number; First throws if there is none, so the test cannot pass without checking
        // anything.
        var (category, item) = Enumerable.Range(0, shops.Length)
            .SelectMany(k => Enumerable.Range(0, shops[k].Count).Select(j => (k, j)))
            .First(p => shops[p.k].price[p.j] == 0 && Customization.WornItem(p.k) != p.j && !shops[p.k].isLocked);
        stage.TapCategory(category);
        var coins = PlayerPrefsHandler.Coins;

        stage.TapItem(item);

        Assert.Equal("Free", Price(stage));
        Assert.True(stage.BuyButtonsHidden);
        Assert.Equal(item, Customization.WornItem(category));
        Assert.Equal(coins, PlayerPrefsHandler.Coins);
        Assert.Equal("Worn", Marks(stage).Split(',')[item]);
    }
}
