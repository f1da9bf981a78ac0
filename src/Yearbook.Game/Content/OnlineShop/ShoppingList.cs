/*
 * Turns product names into the purchase entries that a level's PurchasingTasks component holds.
 * Attach checks the count, fetches the inventory once, adds the component, then fills one entry
 * per name through Lookup. Entries keep the order of the names, and each copies its price and
 * sprite from the catalogue, so callers supply names only.
 */
using Yearbook.Game.Activities.OnlineShop;
using Yearbook.Platform;

namespace Yearbook.Game.Content.OnlineShop;

/// <summary>Gives a level its shopping list from the catalogue's product names.</summary>
public static class ShoppingList
{
    /// <summary>Adds the list to the level's root (the object with its level record) and returns it.</summary>
    public static PurchasingTasks Attach(SceneObject levelRoot, params string[] productNames)
    {
        // Checked before the component is added, so a list that is too long leaves the level root
        // as it was.
        if (productNames.Length > PurchasingTasks.MaxItems)
            throw new ArgumentException("A shopping list holds at most " + PurchasingTasks.MaxItems + " items.", nameof(productNames));
        var inventory = ShopCatalogue.Inventory();
        var list = levelRoot.AddComponent<PurchasingTasks>();
        // Sized to the names given: no names make an empty array, and a repeated name makes two
        // entries.
        list.tasks = new PurchasingTasks.PurchasingEntity[productNames.Length];
        for (var i = 0; i < productNames.Length; i++)
        {
            var (type, product) = Lookup(inventory, productNames[i]);
            list.tasks[i] = new PurchasingTasks.PurchasingEntity
            {
                itemType = type,
                itemName = product.name,
                itemPrice = product.price,
                render = product.sprite,
            };
        }
        return list;
    }

    /// <summary>
    /// Searches dresses, then lunches, then gifts, and the list that matches decides the type. The
    /// match is exact and case-sensitive, and a name present in two lists counts as the earlier
    /// one.
    /// </summary>
    private static (Activities.OnlineShop.OnlineShop.ProductType, Product) Lookup(OnlineShopInventory inventory, string name)
    {
        foreach (var p in inventory.dressesList) if (p.name == name) return (Activities.OnlineShop.OnlineShop.ProductType.DressesPurchasing, p);
        foreach (var p in inventory.lunchesList) if (p.name == name) return (Activities.OnlineShop.OnlineShop.ProductType.LunchesPurchasing, p);
        foreach (var p in inventory.giftsList) if (p.name == name) return (Activities.OnlineShop.OnlineShop.ProductType.GiftsPurchasing, p);
        throw new ArgumentException("The online shop sells no '" + name + "'.", nameof(name));
    }
}
