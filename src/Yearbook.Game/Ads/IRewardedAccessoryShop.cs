namespace Yearbook.Game.Ads;

/// <summary>The looks shop as the rewards hub sees it: it grants the accessory the player previewed last.</summary>
public interface IRewardedAccessoryShop
{
    /// <summary>Grants the previewed accessory without taking coins.</summary>
    void BuyItem();
}
