/*
 * Follows a new player through the menus to the character screen, buys a hat by watching a video,
 * and starts the level. It shows that the shop falls back to a video when coins run short, and
 * that the catalogue is still available after the menu's shop is destroyed with the scene change.
 */
using Yearbook.Game.Content.Looks;
using Yearbook.Game.Looks;
using Yearbook.Game.Progress;
using Yearbook.Game.Tests.Frontend;

namespace Yearbook.Game.Tests.Looks;

public class LooksInMenuTests
{
    /// <summary>
    /// Returns the indices of shop elements whose selection icon is on. Inactive elements are
    /// skipped, so an icon left on in a hidden one does not count.
    /// </summary>
    private static List<int> Marked(Customization shop)
    {
        var marked = new List<int>();
        for (var j = 0; j < shop.shopElements.Count; j++)
            if (shop.shopElements[j].ActiveSelf && shop.shopElements[j].FindChild("selectionIcon")!.ActiveSelf) marked.Add(j);
        return marked;
    }

    [Fact]
    public void A_new_player_dresses_Mia_on_the_character_screen_buys_a_hat_with_a_video_and_keeps_the_catalogue_in_play()
    {
        using var m = new MenuGame();
        m.Press("PlayButton");
        m.Press("Mode0Button");
        m.Press("Level0Button");
        var shop = Customization.instance!;

        Assert.True(m.Game.IsVisible("Category 0"));
        Assert.Equal(ShopIndex.glassesShop, shop.currentShopTypeIndex);
        // A new player wears no glasses, so nothing is marked there, whereas hair starts with item
        // 0 marked.
        Assert.Empty(Marked(shop));
        m.Press("Category " + ShopIndex.hairsShop);
        Assert.Equal([0], Marked(shop));

        m.Press("Category " + ShopIndex.hatShop);
        m.Press("Item 5");
        Assert.Equal("2200", m.Game.Text(LooksShopScreen.PriceLabelName));
        m.Press(LooksShopScreen.CoinsButtonName);
        // The hat costs 2200 and the player has 1000, so the coins button takes nothing and the
        // video remains as the way to get it.
        Assert.Equal(1000, m.Coins);
        Assert.True(m.Game.IsVisible(LooksShopScreen.VideoButtonName));
        m.Press(LooksShopScreen.VideoButtonName);
        m.WatchVideo();

        Assert.True(PlayerPrefsHandler.IsPlayerHatUnlocked(5));
        // The video both unlocks the hat and puts it on, and the balance stays untouched.
        Assert.Equal(5, PlayerPrefsHandler.PlayerHatNo);
        Assert.Equal(1000, m.Coins);
        Assert.Contains(m.Game.Analytics.Events, e => e.Type == "ad" && e.Placement == "UnlockAccessory");

        m.Press("StartLevelButton");
        m.Game.Until(() => m.Game.SceneIndex == GameApp.GameplayScene, "the gameplay scene");
        // The menu's shop must be gone, while whatever instance now serves the gameplay scene has
        // to point at the same catalogue asset.
        Assert.True(shop.IsDestroyed);
        Assert.Same(LooksCatalogue.Asset, Customization.instance?.scriptableCustomization);
    }
}
