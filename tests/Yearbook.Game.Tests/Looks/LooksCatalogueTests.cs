/*
 * Checks the looks catalogue as data, without opening the shop: categories in the expected number,
 * arrays that line up by index, sensible prices, and templates that can be copied and fitted to
 * the characters.
 */
using Yearbook.Game.Content.Looks;
using Yearbook.Game.Looks;
using Yearbook.Game.Tests.Support;

namespace Yearbook.Game.Tests.Looks;

public class LooksCatalogueTests
{
    [Fact]
    public void Every_category_sits_where_the_shop_reads_it_with_priced_icons_and_fitted_templates()
    {
        using var game = new TestGame();
        var asset = LooksCatalogue.Asset;

        Assert.Equal(ShopIndex.Count, asset.shop.Length);
        Assert.True(asset.IsConsistent(out var problem), problem);
        Assert.NotNull(asset.mainButton);
        Assert.NotNull(asset.elementButton);
        foreach (var c in asset.shop)
        {
            Assert.InRange(c.Count, 6, 8);
            Assert.All(c.price, p => Assert.InRange(p, 0, 5000));
            for (var i = 0; i < c.Count; i++)
            {
                // Icon and template at the same index must share one model, or the shop would show
                // one item and put on another.
                Assert.Same(c.templates[i], c.sprite[i].Model);
                var copy = c.templates[i].Instantiate();
                Assert.True(copy.ChildCount > 0);
                // A copy needs one set of fitting properties for each character fit.
                Assert.Equal(CharacterFits.Count, copy.GetComponent<PropProperties>()!.properties.Length);
                // Copies are recognised by name, so no name may contain another of its category.
                for (var j = 0; j < c.Count; j++)
                    if (j != i) Assert.DoesNotContain(c.templates[j].Name, c.templates[i].Name);
            }
        }
        Assert.Equal(CharacterFits.Count, asset.dogSprite.Length);
    }
}
