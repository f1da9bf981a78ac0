/*
 * Checks that the looks a player owns or tries on appear on the student inside levels and cut
 * scenes, and that the in-level shop charges and undoes correctly. The hallway test level is given
 * a real student, whose PlayerCustomization is handed back through a list so that tests can
 * inspect what she wears. Worn looks are stored before the level or scene is built, since she is
 * dressed from them when she starts. Shop tests wait until the level is playing, try on the
 * beanie, and then either buy it or close the shop.
 */
using Yearbook.Game.Content.Characters;
using Yearbook.Game.Content.Levels;
using Yearbook.Game.Content.Levels.Freshman;
using Yearbook.Game.Content.Looks;
using Yearbook.Game.Looks;
using Yearbook.Game.Progress;
using Yearbook.Game.Tests.Support;
using static Yearbook.Game.Tests.Looks.LooksShopTests;

namespace Yearbook.Game.Tests.Looks;

public class LooksInLevelTests
{
    // The hallway level with the real playable student in place of its stand-in.
    private static StoryLevelCatalog HallwayWithStudent(List<PlayerCustomization> dressed) => TestLevels.Hallway(ctx =>
    {
        // Runs while the level is being built, so the list is filled only after PlayLevel. The
        // tests' Assert.Single also confirms that exactly one student was made.
        var player = PlayerCharacterFactory.Build(ctx.Root, CharacterLibrary.Mia);
        ctx.Record._Player = player;
        dressed.Add(player.Object.GetComponent<PlayerCustomization>()!);
    });

    [Fact]
    public void The_student_starts_a_level_in_her_worn_hat_and_glasses_on_the_player_layer_and_in_her_own_hair()
    {
        using var game = new TestGame();
        // Stored numbers are indices into a category: hat 2 is the Cowboy Hat and glasses 0 the
        // Round Specs.
        game.Prefs.SetInt("playerHatNo", 2);
        game.Prefs.SetInt("playerGlassesNo", 0);
        game.Prefs.SetInt("playerHairsNo", 4);
        var dressed = new List<PlayerCustomization>();
        game.PlayLevel(HallwayWithStudent(dressed));
        game.Frame();
        var looks = Assert.Single(dressed);

        Assert.True(looks.isPlayer);
        Assert.Equal("Cowboy Hat", VisibleChild(looks.hat!, ShopIndex.hatShop));
        Assert.Equal("Round Specs", VisibleChild(looks.glasses!, ShopIndex.glassesShop));
        // Hair 4 is stored, yet no shop hair may show in a level; the hair of her own rig stays on
        // instead.
        Assert.Null(VisibleChild(looks.hairs!, ShopIndex.hairsShop));
        Assert.True(looks.rigHair!.ActiveSelf);
        // For the hat the layer is checked on its first child, for the glasses on the object
        // itself.
        Assert.Equal(PlayerCustomization.PlayerAccessoryLayer, looks.tempHat!.GetChild(0).Layer);
        Assert.Equal(PlayerCustomization.PlayerAccessoryLayer, looks.tempGlasses!.Layer);
    }

    [Fact]
    public void The_in_level_shop_dresses_the_player_and_sells_for_coins()
    {
        using var game = new TestGame();
        var dressed = new List<PlayerCustomization>();
        game.PlayLevel(HallwayWithStudent(dressed));
        game.UntilPlaying();
        var looks = Assert.Single(dressed);

        TryOnTheBeanie(game);
        Assert.Equal("Beanie", VisibleChild(looks.hat!, ShopIndex.hatShop));
        Assert.Equal("400", game.Text(LooksShopScreen.PriceLabelName));

        game.Press(LooksShopScreen.CoinsButtonName);
        game.Frame();

        // The 400-coin beanie comes off a starting balance of 1000.
        Assert.Equal(600, PlayerPrefsHandler.Coins);
        Assert.Equal(1, PlayerPrefsHandler.PlayerHatNo);
        Assert.Equal("600", game.Text(LooksShopScreen.CoinsLabelName));
        // Once the hat is owned there is nothing left to buy, so the coins button has to go.
        Assert.False(game.IsVisible(LooksShopScreen.CoinsButtonName));
        // The catalogue stays reachable for the player's own looks while the shop is open.
        Assert.Same(LooksCatalogue.Asset, Customization.instance!.scriptableCustomization);
    }

    /// <summary>
    /// With -1 no hat is worn and closing must leave her head bare; with 2 the Cowboy Hat must come
    /// back in place of the beanie.
    /// </summary>
    [Theory]
    [InlineData(-1, null)]
    [InlineData(2, "Cowboy Hat")]
    public void Closing_the_in_level_shop_takes_off_what_was_only_tried_on(int worn, string? wornAfter)
    {
        using var game = new TestGame();
        // For -1 nothing is written, which leaves the preferences of a new player.
        if (worn >= 0)
        {
            PlayerPrefsHandler.UnlockPlayerHat = worn;
            PlayerPrefsHandler.PlayerHatNo = worn;
        }
        var dressed = new List<PlayerCustomization>();
        game.PlayLevel(HallwayWithStudent(dressed));
        game.UntilPlaying();
        var looks = Assert.Single(dressed);

        TryOnTheBeanie(game);
        Assert.Equal("Beanie", VisibleChild(looks.hat!, ShopIndex.hatShop));

        game.Press("Shop Close Button");
        game.Frame();

        Assert.Equal(wornAfter, VisibleChild(looks.hat!, ShopIndex.hatShop));
        Assert.Equal(worn, PlayerPrefsHandler.PlayerHatNo);
        // Trying on is free, so the balance is still the full 1000.
        Assert.Equal(1000, PlayerPrefsHandler.Coins);
    }

    [Fact]
    public void The_student_of_a_cut_scene_wears_her_bought_looks()
    {
        using var game = new TestGame();
        // Set before the cut scene is created, and the two frames after its activation give the
        // student time to dress.
        PlayerPrefsHandler.UnlockPlayerHat = 2;
        PlayerPrefsHandler.PlayerHatNo = 2;
        PlayerPrefsHandler.UnlockPlayerGlasses = 0;
        PlayerPrefsHandler.PlayerGlassesNo = 0;
        game.Load(GameApp.StartupScene);
        var scene = FirstDayScenes.AlarmClock();
        scene.SetActive(true);
        game.Frames(2);

        var looks = scene.GetComponentInChildren<PlayerCustomization>(true)!;
        Assert.Equal("Cowboy Hat", VisibleChild(looks.hat!, ShopIndex.hatShop));
        Assert.Equal("Round Specs", VisibleChild(looks.glasses!, ShopIndex.glassesShop));
    }

    // Opens the in-level shop from the side panel and taps the beanie (hat 1, 400 coins).
    private static void TryOnTheBeanie(TestGame game)
    {
        // Expects a level that is already playing. Half a second passes after the side panel
        // button before the shop button is pressed, and the shop is left open so that the caller
        // can buy or close.
        game.Press("Moving Panel Button");
        game.Seconds(0.5f);
        game.Press("Looks Shop Button");
        game.Frame();
        game.Press("Category " + ShopIndex.hatShop);
        game.Frame();
        game.Press("Item 1");
        game.Frame();
    }
}
