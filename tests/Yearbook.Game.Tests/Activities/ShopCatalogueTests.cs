/*
 * Checks that the shop's products are fit to be sold and listed, and that a shopping list accepts
 * the names the catalogue knows and refuses others.
 */
using Yearbook.Game.Content.OnlineShop;

namespace Yearbook.Game.Tests.Activities;

public class ShopCatalogueTests
{
    [Fact]
    public void Every_product_has_its_own_name_a_drawn_picture_and_a_price()
    {
        var inventory = ShopCatalogue.Inventory();
        var all = inventory.dressesList.Concat(inventory.lunchesList).Concat(inventory.giftsList).ToList();
        // Names key the unlock flags and the shopping lists, so two products may never share one.
        Assert.Equal(all.Count, all.Select(p => p.name).Distinct().Count());
        Assert.All(all, p =>
        {
            Assert.NotNull(p.sprite);
            Assert.NotEmpty(p.sprite!.Shapes);
            // The bounds keep a product from being free or costing more than 5000.
            Assert.InRange(p.price, 1, 5000);
        });
        Assert.All(new[] { inventory.dressesList, inventory.lunchesList, inventory.giftsList }, l => Assert.InRange(l.Count, 3, 5));
    }

    [Fact]
    public void A_list_naming_a_product_the_shop_does_not_sell_is_refused_when_the_level_is_built()
    {
        // Not used by name, but it keeps a game running while the scene objects are made.
        using var game = new Support.TestGame();
        var root = new Yearbook.Platform.SceneObject("Level");
        // An unknown name throws as the list is attached, so a misspelt level fails when it is
        // built and not during play.
        Assert.Throws<ArgumentException>(() => ShoppingList.Attach(root, "Golden Unicorn"));
        Assert.Equal(ShopCatalogue.TeddyBear, ShoppingList.Attach(root, ShopCatalogue.TeddyBear).tasks[0].itemName);
    }
}
