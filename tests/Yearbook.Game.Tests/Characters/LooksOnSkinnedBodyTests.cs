/*
 * Puts wearable looks on a freshly built character and checks that each one hangs from the right
 * bone, has something to draw and stays close to the body. Items turns the shop catalogue into
 * pairs of category and template index, and the theory runs once per pair in its own game. The
 * character must be built and dressed before ApplyProp, which leaves the worn object in a field of
 * the looks component for the test to pick up.
 */
using System.Numerics;
using Yearbook.Game.Content.Characters;
using Yearbook.Game.Content.Looks;
using Yearbook.Game.Looks;
using Yearbook.Game.Tests.Support;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Characters;

public class LooksOnSkinnedBodyTests
{
    public static TheoryData<CustomizeShopType, int> Items()
    {
        var data = new TheoryData<CustomizeShopType, int>();
        // This filter and the switch in the test go together: HAIRS has no arm of its own there,
        // so a category added only here would be checked as hair on the head.
        foreach (var category in LooksCatalogue.Asset.shop)
            if (category.shopType is CustomizeShopType.HAT or CustomizeShopType.GLASSES or CustomizeShopType.NECKLACE or CustomizeShopType.EARINGS
                or CustomizeShopType.BRACELET or CustomizeShopType.HAIRS)
                for (var i = 0; i < category.templates.Length; i++) data.Add(category.shopType, i);
        return data;
    }

    [Theory]
    [MemberData(nameof(Items))]
    public void Every_item_of_every_category_is_worn_on_its_bone_of_the_skinned_body_and_drawn(CustomizeShopType type, int index)
    {
        using var game = new TestGame();
        var mia = CharacterFactory.Build(null, CharacterLibrary.Mia);
        var looks = LooksRigging.Dress(mia, isPlayer: false);
        var rig = mia.GetComponent<CharacterRig>()!;
        game.Frame();
        var category = LooksCatalogue.Asset.shop.First(c => c.shopType == type);
        looks.ApplyProp(category.templates[index], type);
        game.Frame();
        var (worn, bone) = type switch
        {
            CustomizeShopType.HAT => (looks.tempHat, HumanBone.Head),
            CustomizeShopType.GLASSES => (looks.tempGlasses, HumanBone.Head),
            CustomizeShopType.NECKLACE => (looks.tempNecklace, HumanBone.Chest),
            CustomizeShopType.EARINGS => (looks.tempEarings[0], HumanBone.Head),
            CustomizeShopType.BRACELET => (looks.tempBracelet, HumanBone.RightLowerArm),
            _ => (looks.tempHairs, HumanBone.Head),
        };
        Assert.NotNull(worn);
        Assert.True(worn.ActiveInHierarchy);
        Assert.True(worn.Transform.IsChildOf(rig.Bone(bone)), $"{worn.Name} is not on the {bone}");
        // An item may use plain or skinned renderers, so the two counts are added and either kind
        // is enough.
        var skinned = worn.GetComponentsInChildren<SkinnedMeshRenderer>();
        Assert.True(worn.GetComponentsInChildren<MeshRenderer>().Count + skinned.Count > 0, $"{worn.Name} draws nothing");
        // What it draws sits within a head's or arm's reach of its bone, not somewhere off the body.
        var at = rig.Bone(bone).Position;
        foreach (var r in worn.GetComponentsInChildren<MeshRenderer>())
            Assert.True(Vector3.Distance(r.Transform.Position, at) < 0.45f, $"{r.Name} floats {Vector3.Distance(r.Transform.Position, at):0.00} m from the {bone}");
        foreach (var s in skinned)
        {
            Assert.NotNull(s.Mesh);
            // Inverse bind first, then the bone's world matrix: Skin then gives world positions,
            // which can be compared with the bone's.
            var palette = s.Mesh.Skeleton.InverseBind.Select((inv, b) => inv * s.Bones[b].LocalToWorld).ToArray();
            // Samples one vertex in seven.
            for (var v = 0; v < s.Mesh.VertexCount; v += 7)
                Assert.True(Vector3.Distance(s.Mesh.Skin(v, palette), at) < 0.45f, $"{worn.Name}'s hair floats off the head");
        }
        if (type == CustomizeShopType.HAIRS) Assert.False(rig.HairRoot.ActiveInHierarchy, "the rig's own hair shows through the worn style");
    }
}
