using Yearbook.Game.Frontend;
using Yearbook.Game.Progress;
using Yearbook.Platform;

namespace Yearbook.Game.Looks;

/// <summary>
/// Dresses a character model with accessories from the looks catalogue: copies an item's template under the
/// matching anchor, hides what it replaces, plays a sparkle, and offers the close-up camera anchors the shop uses.
/// </summary>
public sealed class PlayerCustomization : Component
{
    /// <summary>The render layer of the playable character's accessories.</summary>
    public const int PlayerAccessoryLayer = 8;

    /// <summary>Most ear anchors a model can have.</summary>
    public const int MaxEars = 4;

    /// <summary>True on the playable character of the gameplay scene: its accessories go to layer 8.</summary>
    public bool isPlayer;

    /// <summary>Hair-style anchor (head top).</summary>
    public Transform? hairs;

    /// <summary>Glasses anchor (nose bridge).</summary>
    public Transform? glasses;

    /// <summary>Necklace anchor (neck).</summary>
    public Transform? necklace;

    /// <summary>Hat anchor (head top).</summary>
    public Transform? hat;

    /// <summary>Bracelet anchor (a wrist).</summary>
    public Transform? bracelet;

    /// <summary>One anchor per ear, at most four; earrings are copied onto each.</summary>
    public Transform[] ears = [];

    /// <summary>The model's own hair, hidden once a hair style is put on.</summary>
    public SceneObject? rigHair;

    /// <summary>Body renderer whose colour <see cref="ApplyDogMaterial"/> swaps.</summary>
    public MeshRenderer? renderer;

    /// <summary>Candidate body colours, chosen by template name "0" to "4".</summary>
    public Rgba[] materials = [];

    /// <summary>The catalogue's categories, taken when <see cref="Init"/> runs.</summary>
    public CustomizeShop[] shop = [];

    /// <summary>Catalogue used when no looks shop has been created in this run.</summary>
    public ScriptableCustomization? catalogue;

    /// <summary>Glasses instance last created.</summary>
    public SceneObject? tempGlasses;

    /// <summary>Hat instance last created.</summary>
    public SceneObject? tempHat;

    /// <summary>Necklace instance last created.</summary>
    public SceneObject? tempNecklace;

    /// <summary>Hair-style instance last created.</summary>
    public SceneObject? tempHairs;

    /// <summary>Bracelet instance last created.</summary>
    public SceneObject? tempBracelet;

    /// <summary>Earring instances, one per ear anchor.</summary>
    public SceneObject?[] tempEarings = new SceneObject?[MaxEars];

    /// <summary>Close-up anchor for hats.</summary>
    public Transform? hatCam;

    /// <summary>Close-up anchor for earrings.</summary>
    public Transform? earingsCam;

    /// <summary>Close-up anchor for glasses.</summary>
    public Transform? glassesCam;

    /// <summary>Close-up anchor for necklaces.</summary>
    public Transform? necklaceCam;

    /// <summary>Whole-body anchor.</summary>
    public Transform? bodyCam;

    /// <summary>Sparkles: 0 hat, 1 glasses, 2 necklace, 3 earrings, 4 bracelet.</summary>
    public SceneObject[] effects = [];

    /// <inheritdoc />
    protected override void OnStart()
    {
        tempEarings ??= new SceneObject?[MaxEars];
        Init();
    }

    /// <summary>Puts on the persisted worn glasses, necklace, hat and earrings.</summary>
    public void Init()
    {
        var asset = Customization.instance?.scriptableCustomization ?? catalogue;
        if (asset == null)
        {
            Log.Write("Looks: no catalogue to dress " + Object.Name);
            return;
        }
        shop = asset.shop;
        // Hair styles and bracelets are left to the model: each outfit keeps the hair it was made with.
        for (var k = 0; k < shop.Length && k < ShopIndex.hairsShop; k++)
        {
            var worn = Customization.WornItem(k);
            var category = shop[k];
            if (worn < 0 || worn >= category.templates.Length) continue;
            ApplyProp(category.templates[worn], category.shopType);
        }
    }

    /// <summary>Dresses the model with one item.</summary>
    public void ApplyProp(Prefab? template, CustomizeShopType type)
    {
        if (template == null) return;
        if (IsSameObject(template, type))
        {
            // Shown again when a category change had hidden it.
            ShowCurrent(type);
            return;
        }
        SceneObject? created;
        switch (type)
        {
            case CustomizeShopType.GLASSES:
                tempGlasses?.SetActive(false);
                ShowEffect(1);
                created = tempGlasses = SpawnProp(template, glasses);
                break;
            case CustomizeShopType.NECKLACE:
                tempNecklace?.SetActive(false);
                ShowEffect(2);
                created = tempNecklace = SpawnProp(template, necklace);
                break;
            case CustomizeShopType.HAT:
                tempHat?.SetActive(false);
                ShowEffect(0);
                created = tempHat = SpawnProp(template, hat);
                break;
            case CustomizeShopType.EARINGS:
                ShowEffect(3);
                SpawnEarings(template);
                if (isPlayer)
                    for (var i = 0; i < 2 && i < tempEarings.Length; i++) SetLayer(tempEarings[i], PlayerAccessoryLayer);
                return;
            case CustomizeShopType.HAIRS:
                // One hair style at a time: two would show through each other.
                tempHairs?.SetActive(false);
                rigHair?.SetActive(false);
                created = tempHairs = SpawnProp(template, hairs);
                break;
            case CustomizeShopType.BRACELET:
                tempBracelet?.SetActive(false);
                created = tempBracelet = SpawnProp(template, bracelet);
                ShowEffect(4);
                break;
            default:
                return;
        }
        if (isPlayer) SetLayer(created, PlayerAccessoryLayer);
    }

    /// <summary>Hides the current instance of the category at a catalogue position.</summary>
    public void HideTempProp(int shopType)
    {
        switch (shopType)
        {
            case ShopIndex.glassesShop: tempGlasses?.SetActive(false); break;
            case ShopIndex.necklaceShop: tempNecklace?.SetActive(false); break;
            case ShopIndex.hatShop: tempHat?.SetActive(false); break;
            case ShopIndex.earingsShop: HideEarings(); break;
            case ShopIndex.hairsShop: tempHairs?.SetActive(false); break;
            case ShopIndex.braceletShop: tempBracelet?.SetActive(false); break;
        }
    }

    /// <summary>The close-up anchor for a type, or null when the type has none.</summary>
    public Transform? GetCamTransform(CustomizeShopType type) => type switch
    {
        CustomizeShopType.GLASSES => glassesCam,
        CustomizeShopType.EARINGS => earingsCam,
        CustomizeShopType.NECKLACE => necklaceCam,
        CustomizeShopType.HAT => hatCam,
        CustomizeShopType.DOG_TEXTURE => bodyCam,
        _ => null,
    };

    /// <summary>The hair-style anchor.</summary>
    public Transform? GetHead() => hairs;

    /// <summary>Plays sparkle <paramref name="index"/> with the pick-up sound.</summary>
    public void ShowEffect(int index)
    {
        if (effects.Length == 0) return;
        for (var i = 0; i < effects.Length; i++) effects[i].SetActive(false);
        SoundController.instance?.PlayPickUpSound();
        if (index >= 0 && index < effects.Length) effects[index].SetActive(true);
    }

    /// <summary>Copies a template under an anchor and fits it to the selected character.</summary>
    public SceneObject? SpawnProp(Prefab template, Transform? parent)
    {
        if (parent == null) return null;
        // A copy hidden earlier under this anchor is worn again instead of building another.
        var copy = FindHiddenCopy(parent, template.Name) ?? template.Instantiate(parent.Object);
        copy.SetActive(true);
        copy.GetComponent<PropProperties>()?.SetObjectTransform(PlayerPrefsHandler.CurrentPlayerNo);
        return copy;
    }

    /// <summary>Puts a copy of an earring template on every ear, keeping the template's own placement.</summary>
    public void SpawnEarings(Prefab template)
    {
        HideEarings();
        for (var i = 0; i < ears.Length && i < tempEarings.Length; i++)
        {
            var copy = FindHiddenCopy(ears[i], template.Name) ?? template.Instantiate(ears[i].Object);
            copy.SetActive(true);
            tempEarings[i] = copy;
        }
    }

    /// <summary>Hides every earring instance.</summary>
    public void HideEarings()
    {
        for (var i = 0; i < tempEarings.Length; i++) tempEarings[i]?.SetActive(false);
    }

    /// <summary>True when the category's current instance is a copy of the template (by name).</summary>
    public bool IsSameObject(Prefab template, CustomizeShopType type)
    {
        var current = Current(type);
        return current != null && current.Name.Contains(template.Name, StringComparison.Ordinal);
    }

    /// <summary>Sets the body colour by template name "0" to "4".</summary>
    public void ApplyDogMaterial(Prefab template)
    {
        if (renderer == null) return;
        var index = template.Name switch { "0" => 0, "1" => 1, "2" => 2, "3" => 3, "4" => 4, _ => -1 };
        if (index >= 0 && index < materials.Length) renderer.Color = materials[index];
    }

    private SceneObject? Current(CustomizeShopType type) => type switch
    {
        CustomizeShopType.GLASSES => tempGlasses,
        CustomizeShopType.NECKLACE => tempNecklace,
        CustomizeShopType.HAT => tempHat,
        CustomizeShopType.HAIRS => tempHairs,
        CustomizeShopType.BRACELET => tempBracelet,
        CustomizeShopType.EARINGS => tempEarings.Length > 0 ? tempEarings[0] : null,
        _ => null,
    };

    private void ShowCurrent(CustomizeShopType type)
    {
        if (type == CustomizeShopType.EARINGS)
        {
            for (var i = 0; i < tempEarings.Length; i++) tempEarings[i]?.SetActive(true);
            return;
        }
        Current(type)?.SetActive(true);
    }

    private static SceneObject? FindHiddenCopy(Transform parent, string name)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i).Object;
            if (!child.ActiveSelf && !child.IsDestroyed && child.Name == name) return child;
        }
        return null;
    }

    private static void SetLayer(SceneObject? o, int layer)
    {
        if (o == null) return;
        o.Layer = layer;
        for (var i = 0; i < o.ChildCount; i++) SetLayer(o.GetChild(i), layer);
    }
}
