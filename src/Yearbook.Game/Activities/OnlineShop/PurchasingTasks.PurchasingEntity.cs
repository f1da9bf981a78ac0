using Yearbook.Platform;

namespace Yearbook.Game.Activities.OnlineShop;

public sealed partial class PurchasingTasks
{
    /// <summary>One item of a shopping list.</summary>
    public sealed class PurchasingEntity
    {
        /// <summary>The category it is sold in (for the level's designer; buying does not check it).</summary>
        public OnlineShop.ProductType itemType;

        /// <summary>The product's name, exactly as in the shop.</summary>
        public string itemName = string.Empty;

        /// <summary>The product's price (for the level's designer).</summary>
        public int itemPrice;

        /// <summary>True once bought in this level.</summary>
        public bool isPurchased;

        /// <summary>The picture shown in the list.</summary>
        public Sprite? render;

        /// <summary>Fired when this item is bought.</summary>
        public SceneEvent OnPurchase { get; } = new();
    }
}
