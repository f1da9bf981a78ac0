namespace Yearbook.Game.Activities.OnlineShop;

/// <summary>The online shop's products, by category.</summary>
public sealed class OnlineShopInventory
{
    /// <summary>Dresses: bought once, then only chosen.</summary>
    public List<Product> dressesList = new();

    /// <summary>Lunches: paid for every time.</summary>
    public List<Product> lunchesList = new();

    /// <summary>Gifts: paid for every time.</summary>
    public List<Product> giftsList = new();
}
