namespace Yearbook.Game.Activities.OnlineShop;

public sealed partial class OnlineShop
{
    /// <summary>The shop's categories.</summary>
    public enum ProductType
    {
        /// <summary>Dresses.</summary>
        DressesPurchasing = 0,
        /// <summary>Lunches.</summary>
        LunchesPurchasing = 1,
        /// <summary>Gifts.</summary>
        GiftsPurchasing = 2,
    }
}
