/*
 * Checks how accessories end up on the character and how the shop camera moves to them. The
 * dressing tests run a stage without a shop: they either save worn items before loading and look
 * at what start-up put on, or call ApplyProp directly and inspect the anchors. The camera tests
 * need the shop, because tapping a category is what starts a glide. What shows under an anchor is
 * read with VisibleChild from LooksShopTests, and AssertLayer walks a whole accessory.
 */
using System.Numerics;
using Yearbook.Game.Content.Looks;
using Yearbook.Game.Looks;
using Yearbook.Game.Progress;
using Yearbook.Platform;
using static Yearbook.Game.Tests.Looks.LooksShopTests;

namespace Yearbook.Game.Tests.Looks;

public class PlayerLooksTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_player_wearing_hat_2_and_glasses_0_starts_with_both_fitted_for_the_character(int character)
    {
        // The worn items and the character number are saved before loading because start-up does
        // the dressing; the test itself never calls ApplyProp.
        using var stage = new LooksStage(withShop: false, isPlayer: true, beforeLoad: () =>
        {
            PlayerPrefsHandler.PlayerHatNo = 2;
            PlayerPrefsHandler.PlayerGlassesNo = 0;
            PlayerPrefsHandler.CurrentPlayerNo = character;
        });
        var looks = stage.Looks;

        Assert.Equal("Cowboy Hat", VisibleChild(looks.hat!, ShopIndex.hatShop));
        Assert.Equal("Round Specs", VisibleChild(looks.glasses!, ShopIndex.glassesShop));
        Assert.Null(VisibleChild(looks.necklace!, ShopIndex.necklaceShop));
        Assert.Null(looks.tempEarings[0]);

        // The fit record is picked by character number, so the same hat is expected at a different
        // record for character 0 and character 1.
        var fit = looks.tempHat!.GetComponent<PropProperties>()!.properties[character];
        Assert.Equal(fit.scale, looks.tempHat.Transform.LocalScale);
        Assert.Equal(fit.position, looks.tempHat.Transform.LocalPosition);
        Assert.Equal(fit.scale, looks.tempGlasses!.Transform.LocalScale);

        AssertLayer(looks.tempHat, PlayerCustomization.PlayerAccessoryLayer);
        AssertLayer(looks.tempGlasses, PlayerCustomization.PlayerAccessoryLayer);
        // The glasses sparkle played first; the hat's replaced it.
        Assert.True(looks.effects[0].ActiveSelf);
        Assert.False(looks.effects[1].ActiveSelf);
        Assert.Same(stage.Sound.pickUpSound, stage.PlayingEffect);
    }

    [Fact]
    public void Dressing_replaces_items_of_a_category_and_never_duplicates_one()
    {
        using var stage = new LooksStage(withShop: false);
        var looks = stage.Looks;
        var hats = LooksCatalogue.Asset.shop[ShopIndex.hatShop].templates;
        // The anchor may already have children, so the test counts what is added instead of
        // expecting a fixed total.
        var hatsBefore = looks.hat!.ChildCount;

        looks.ApplyProp(hats[1], CustomizeShopType.HAT);
        looks.ApplyProp(hats[1], CustomizeShopType.HAT);
        // Applying the same hat twice adds one child, not two.
        Assert.Equal(hatsBefore + 1, looks.hat.ChildCount);
        var first = looks.tempHat!;

        looks.ApplyProp(hats[3], CustomizeShopType.HAT);
        // The replaced hat is hidden and not destroyed, which is what lets it be worn again below.
        Assert.False(first.ActiveSelf);
        Assert.Equal("Bucket Hat", VisibleChild(looks.hat, ShopIndex.hatShop));

        // A hidden copy is worn again rather than built twice.
        looks.ApplyProp(hats[1], CustomizeShopType.HAT);
        Assert.Same(first, looks.tempHat);
        Assert.True(first.ActiveSelf);
        // Four calls used two different hats, so just two children were added.
        Assert.Equal(hatsBefore + 2, looks.hat.ChildCount);

        // Not the player: accessories stay on the default layer.
        AssertLayer(first, 0);
    }

    [Fact]
    public void A_hair_style_takes_the_place_of_the_characters_own_hair_and_of_the_previous_style()
    {
        using var stage = new LooksStage(withShop: false);
        var looks = stage.Looks;
        var styles = LooksCatalogue.Asset.shop[ShopIndex.hairsShop].templates;
        // The model starts in its own hair: start-up dresses no hair style.
        Assert.Null(VisibleChild(looks.hairs!, ShopIndex.hairsShop));
        // The character's own hair and a shop style exclude each other: this one stays visible
        // until the first style goes on.
        Assert.True(stage.RigHair.ActiveSelf);

        looks.ApplyProp(styles[2], CustomizeShopType.HAIRS);
        Assert.False(stage.RigHair.ActiveSelf);
        looks.ApplyProp(styles[5], CustomizeShopType.HAIRS);

        Assert.Equal("Pigtails", VisibleChild(looks.hairs!, ShopIndex.hairsShop));
        // Swapping one style for another must not bring the character's own hair back in between.
        Assert.False(stage.RigHair.ActiveSelf);
    }

    [Fact]
    public void Earrings_go_on_both_ears_and_onto_layer_8_on_the_player()
    {
        using var stage = new LooksStage(withShop: false, isPlayer: true, beforeLoad: () => PlayerPrefsHandler.PlayerEaringsNo = 1);
        var looks = stage.Looks;
        var earrings = LooksCatalogue.Asset.shop[ShopIndex.earingsShop].templates;

        Assert.Equal("Gold Hoops", looks.tempEarings[0]!.Name);
        // Slot i of tempEarings belongs to ears[i]; a pair is two separate objects, one under each
        // ear.
        Assert.Same(looks.ears[1].Object, looks.tempEarings[1]!.Parent);

        looks.ApplyProp(earrings[4], CustomizeShopType.EARINGS);
        for (var i = 0; i < 2; i++)
        {
            Assert.Equal("Feather Drops", looks.tempEarings[i]!.Name);
            Assert.Same(looks.ears[i].Object, looks.tempEarings[i]!.Parent);
            AssertLayer(looks.tempEarings[i]!, PlayerCustomization.PlayerAccessoryLayer);
            Assert.Equal("Feather Drops", VisibleChild(looks.ears[i], ShopIndex.earingsShop));
        }
        // Only the first two slots are filled for a pair, so slot 2 stays null and code reading
        // the array has to allow for that.
        Assert.Null(looks.tempEarings[2]);

        // One call for the category has to clear both ears.
        looks.HideTempProp(ShopIndex.earingsShop);
        Assert.Null(VisibleChild(looks.ears[0], ShopIndex.earingsShop));
        Assert.Null(VisibleChild(looks.ears[1], ShopIndex.earingsShop));
    }

    [Theory]
    [InlineData(ShopIndex.hatShop)]
    [InlineData(ShopIndex.glassesShop)]
    [InlineData(ShopIndex.necklaceShop)]
    [InlineData(ShopIndex.earingsShop)]
    public void The_camera_glides_to_the_close_up_of_the_category_in_about_a_second(int category)
    {
        using var stage = new LooksStage();
        var type = LooksCatalogue.Asset.shop[category].shopType;
        var target = stage.Looks.GetCamTransform(type)!;
        // Starts from a different category, so that the tap under test is a real change with some
        // distance to cover: the hat case starts at the glasses, the others at the hats.
        stage.TapCategory(category == ShopIndex.hatShop ? ShopIndex.glassesShop : ShopIndex.hatShop);
        // A glide takes about a second, so 1.2 seconds lets this first one finish before the start
        // position is read.
        stage.Game.Seconds(1.2f);
        var start = stage.Camera.Position;

        stage.TapCategory(category);
        stage.Game.Seconds(0.5f);
        var halfway = stage.Camera.Position;
        // At half a second the camera must be more than 0.01 away from both ends, which rules out
        // a jump as well as a glide that never began.
        Assert.True(Vector3.Distance(halfway, start) > 0.01f && Vector3.Distance(halfway, target.Position) > 0.01f);

        stage.Game.Seconds(0.6f);
        Assert.True(Vector3.Distance(stage.Camera.Position, target.Position) < 1e-4f);
        // A quaternion and its negative describe the same rotation, so the sign of the dot product
        // is dropped; a value near 1 means the orientations match.
        Assert.True(MathF.Abs(Quaternion.Dot(stage.Camera.Rotation, target.Rotation)) > 0.9999f);
    }

    [Theory]
    [InlineData(ShopIndex.hairsShop)]
    [InlineData(ShopIndex.braceletShop)]
    public void Hair_and_bracelets_leave_the_camera_where_it_is_even_mid_glide(int category)
    {
        using var stage = new LooksStage();
        stage.TapCategory(ShopIndex.hatShop);
        // Stops well inside the roughly one-second glide, so the camera is still on its way to the
        // hat close-up.
        stage.Game.Seconds(0.4f);
        var mid = stage.Camera.Position;

        stage.TapCategory(category);
        stage.Game.Seconds(1.2f);

        // Exact equality is intended: the running glide must be dropped at once, not finished or
        // eased out.
        Assert.Equal(mid, stage.Camera.Position);
    }

    /// <summary>
    /// Layers are set per object, so the check goes down through all children; a part left on
    /// another layer fails it.
    /// </summary>
    private static void AssertLayer(SceneObject o, int layer)
    {
        Assert.Equal(layer, o.Layer);
        for (var i = 0; i < o.ChildCount; i++) AssertLayer(o.GetChild(i), layer);
    }
}
