using Yearbook.Platform;

namespace Yearbook.Game.Activities.OnlineShop;

/// <summary>A product of the online shop. Its name is also the key of its unlock flag and what a shopping list matches.</summary>
public sealed class Product
{
    /// <summary>Display name.</summary>
    public string name = string.Empty;

    /// <summary>Picture.</summary>
    public Sprite? sprite;

    /// <summary>Price in coins.</summary>
    public int price;
}
