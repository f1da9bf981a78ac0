/*
 * Defines the stock of the online shop and builds it on request. Inventory fills three lists with
 * new products, each made by Item from a name, a price and a picture drawn by ShopPictures. The
 * name constants tie things together: the same constant names the product and its picture, and
 * Find looks products up by it. Nothing is cached, so two calls give separate objects, and
 * changing a product from one call leaves the other's untouched.
 */
using Yearbook.Game.Activities.OnlineShop;
using Yearbook.Platform;

namespace Yearbook.Game.Content.OnlineShop;

/// <summary>The online shop's goods: names (also what shopping lists name), drawn pictures and prices in coins.</summary>
public static class ShopCatalogue
{
    /// <summary>Dress names, for shopping lists.</summary>
    public const string PictureDayDress = "Picture Day Dress", RedPromGown = "Red Prom Gown", FloralSundress = "Floral Sundress",
        DenimOveralls = "Denim Overalls";

    /// <summary>Lunch names, for shopping lists.</summary>
    public const string PizzaSlice = "Cheese Pizza Slice", ChickenBurger = "Chicken Burger", GardenSalad = "Garden Salad",
        TunaSandwich = "Tuna Sandwich", FruitSmoothie = "Fruit Smoothie";

    /// <summary>Gift names, for shopping lists.</summary>
    public const string TeddyBear = "Teddy Bear", ChocolateBox = "Chocolate Box", FlowerBouquet = "Flower Bouquet",
        FriendshipBracelet = "Friendship Bracelet", BirthdayCake = "Birthday Cake";

    /// <summary>A fresh inventory with every product.</summary>
    public static OnlineShopInventory Inventory()
    {
        // The lists must exist once the inventory is constructed, as they are only added to here.
        var inventory = new OnlineShopInventory();
        // List order is the order of the cards, and the position is the index a card sends when
        // clicked. Appending a product leaves the others' indexes alone, while inserting or
        // sorting moves them.
        inventory.dressesList.AddRange([
            Item(PictureDayDress, 900, ShopPictures.Dress(PictureDayDress, new Rgba(86, 170, 230), new Rgba(255, 248, 232))),
            Item(RedPromGown, 2500, ShopPictures.Gown(RedPromGown, new Rgba(206, 40, 60))),
            Item(FloralSundress, 700, ShopPictures.Dress(FloralSundress, new Rgba(255, 214, 120), new Rgba(236, 104, 164))),
            Item(DenimOveralls, 600, ShopPictures.Overalls(DenimOveralls)),
        ]);
        inventory.lunchesList.AddRange([
            Item(PizzaSlice, 150, ShopPictures.Pizza(PizzaSlice)),
            Item(ChickenBurger, 220, ShopPictures.Burger(ChickenBurger)),
            Item(GardenSalad, 120, ShopPictures.Salad(GardenSalad)),
            Item(TunaSandwich, 140, ShopPictures.Sandwich(TunaSandwich)),
            Item(FruitSmoothie, 90, ShopPictures.Smoothie(FruitSmoothie)),
        ]);
        inventory.giftsList.AddRange([
            Item(TeddyBear, 400, ShopPictures.Teddy(TeddyBear)),
            Item(ChocolateBox, 250, ShopPictures.Chocolates(ChocolateBox)),
            Item(FlowerBouquet, 300, ShopPictures.Bouquet(FlowerBouquet)),
            Item(FriendshipBracelet, 150, ShopPictures.Bracelet(FriendshipBracelet)),
            Item(BirthdayCake, 500, ShopPictures.Cake(BirthdayCake)),
        ]);
        return inventory;
    }

    /// <summary>The product of that name in any category, or null.</summary>
    public static Product? Find(string name)
    {
        // Builds the whole stock, pictures included, for each lookup, so the result is a new
        // object and not the one held by an open shop. Callers should keep the result when they
        // need it repeatedly.
        var inventory = Inventory();
        // The match is exact and case-sensitive, and the first hit wins, so names must be unique
        // across all three lists. "Garden Salad" passes the four dresses and two lunches, then
        // returns the product priced 120.
        foreach (var list in new[] { inventory.dressesList, inventory.lunchesList, inventory.giftsList })
            foreach (var p in list)
                if (p.name == name) return p;
        return null;
    }

    /// <summary>
    /// Stores the values as given, without checking them; callers pass the same name to the
    /// picture, so product and sprite agree.
    /// </summary>
    private static Product Item(string name, int price, Sprite sprite) => new() { name = name, price = price, sprite = sprite };
}
