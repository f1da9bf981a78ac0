using System.Collections;
using System.Globalization;
using System.Numerics;
using Yearbook.Game.Ads;
using Yearbook.Game.Frontend;
using Yearbook.Game.Progress;
using Yearbook.Platform;

namespace Yearbook.Game.Looks;

/// <summary>
/// The looks shop: category buttons, a pooled row of item buttons, the price and two buy buttons, and a camera
/// that glides to a close-up of what the open category dresses. Tapping an item dresses the character at once;
/// owned items become worn on the tap, others can be bought with coins or a rewarded video.
/// </summary>
public sealed class Customization : Component, IRewardedAccessoryShop
{
    static Customization() => StaticReset.Register(() => instance = null);

    /// <summary>The first live shop; kept after its scene unloads so the catalogue stays reachable.</summary>
    public static Customization? instance;

    /// <summary>Length of a camera glide in seconds.</summary>
    public const float duration = 1f;

    /// <summary>Gap between item buttons in the row.</summary>
    public const float ItemSpacing = 14f;

    /// <summary>Reward number of a looks video.</summary>
    public const int AccessoryReward = 11;

    /// <summary>The camera that glides between close-ups.</summary>
    public Transform? cam;

    /// <summary>Parent of the category buttons.</summary>
    public SceneObject? mainButtonParent;

    /// <summary>Scrolling parent of the item buttons.</summary>
    public Widget? elementParent;

    /// <summary>Item buttons created so far; position = item number.</summary>
    public List<SceneObject> shopElements = null!;

    /// <summary>Category buttons; position = category index.</summary>
    public List<SceneObject> shopButtons = new();

    /// <summary>Price of the previewed item.</summary>
    public Label? priceText;

    /// <summary>Buy-with-a-video button.</summary>
    public SceneObject? watchVideoButton;

    /// <summary>Buy-with-coins button.</summary>
    public SceneObject? coinsButton;

    /// <summary>The catalogue's categories (the asset's own array).</summary>
    public CustomizeShop[]? shop;

    /// <summary>The catalogue.</summary>
    public ScriptableCustomization? scriptableCustomization;

    /// <summary>Position of the open category.</summary>
    public int currentShopTypeIndex;

    /// <summary>Item last tapped in the open category; −1 = none.</summary>
    public int activeButtonIndex = -1;

    /// <summary>The displayed character's looks.</summary>
    public PlayerCustomization? _playerCustomization;

    /// <summary>Where category button k is placed (layout position in its parent).</summary>
    public Vector2[] categoryBtnsPos = [];

    /// <summary>Fired after a coin purchase.</summary>
    public SceneEvent onBuying = new();

    /// <summary>Fired each time the shop is deactivated.</summary>
    public SceneEvent onDisableCustomization = new();

    /// <summary>Progress of the camera glide, 0 to just over 1.</summary>
    public float time;

    private RoutineHandle? _cameraRoutine;
    private int _shownPrice = int.MinValue;

    /// <summary>The worn item of the category at a catalogue position (−1 = none).</summary>
    public static int WornItem(int position) => position switch
    {
        ShopIndex.glassesShop => PlayerPrefsHandler.PlayerGlassesNo,
        ShopIndex.necklaceShop => PlayerPrefsHandler.PlayerNecklaceNo,
        ShopIndex.hatShop => PlayerPrefsHandler.PlayerHatNo,
        ShopIndex.earingsShop => PlayerPrefsHandler.PlayerEaringsNo,
        ShopIndex.hairsShop => PlayerPrefsHandler.PlayerHairsNo,
        ShopIndex.braceletShop => PlayerPrefsHandler.PlayerBraceletNo,
        _ => -1,
    };

    /// <inheritdoc />
    protected override void OnCreate()
    {
        if (instance == null || instance.IsDestroyed) instance = this;
        if (instance == this) Data_Korvane.AccessoryShop = this;
        shopElements = new List<SceneObject>();
        if (scriptableCustomization != null && !scriptableCustomization.IsConsistent(out var problem))
            Log.Write("Looks catalogue: " + problem);
        shop ??= scriptableCustomization?.shop;
        if (shop == null) return;
        var template = scriptableCustomization?.mainButton;
        if (template == null || mainButtonParent == null) return;
        for (var k = 0; k < shop.Length; k++)
        {
            var o = template.Instantiate(mainButtonParent);
            o.Name = "Category " + k;
            var button = o.GetComponent<Button>();
            if (button != null)
            {
                if (k < categoryBtnsPos.Length) button.Position = categoryBtnsPos[k];
                button.Picture = shop[k].unselectedSprite;
                var index = k;
                button.Click.Add(() => OnMainButtonClick(index));
            }
            shopButtons.Add(o);
        }
    }

    /// <inheritdoc />
    protected override void OnActivate()
    {
        if (scriptableCustomization != null) shop = scriptableCustomization.shop;
        ShowBuyButtons(false);
        OnMainButtonClick(currentShopTypeIndex);
    }

    /// <inheritdoc />
    protected override void OnDeactivate()
    {
        // Leaving the shop takes off what was only tried on: she goes on wearing what she owns.
        UndoPreview();
        activeButtonIndex = -1;
        onDisableCustomization.Invoke();
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (Data_Korvane.AccessoryShop == this) Data_Korvane.AccessoryShop = null;
    }

    /// <summary>Opens category i (a locked one ignores the tap).</summary>
    public void OnMainButtonClick(int i)
    {
        if (shop == null || i < 0 || i >= shop.Length) return;
        if (shop[i].isLocked) return;
        UndoPreview();
        currentShopTypeIndex = i;
        activeButtonIndex = -1;
        for (var k = 0; k < shopButtons.Count && k < shop.Length; k++)
        {
            var b = shopButtons[k].GetComponent<Button>();
            if (b != null) b.Picture = k == i ? shop[k].selectedSprite : shop[k].unselectedSprite;
        }
        BuildItemRow(shop[i]);
        SetCamera(i);
    }

    /// <summary>Taps item i of the open category: dresses the character with it.</summary>
    public void OnItemButtonClick(int i)
    {
        if (shop == null || currentShopTypeIndex >= shop.Length) return;
        var c = shop[currentShopTypeIndex];
        if (i < 0 || i >= c.Count) return;
        Mark(i);
        var owned = GetPrefsValue(i);
        activeButtonIndex = i;
        if (_playerCustomization != null && i < c.templates.Length) _playerCustomization.ApplyProp(c.templates[i], c.shopType);
        var price = i < c.price.Length ? c.price[i] : -1;
        ShowPrice(price);
        // A free item needs no buy step: it is hers, and worn, on the tap.
        if (!owned && price == 0) BuyItem();
        else ShowBuyButtons(!owned);
        ShowOwnership();
    }

    /// <summary>Buys the previewed item with coins when the balance covers its price.</summary>
    public void OnBuyButtonPressCoins()
    {
        if (shop == null || currentShopTypeIndex >= shop.Length) return;
        if (activeButtonIndex == -1) activeButtonIndex = 0;
        var c = shop[currentShopTypeIndex];
        if (activeButtonIndex >= c.price.Length) return;
        var p = c.price[activeButtonIndex];
        if (!PlayerPrefsHandler.TrySpendCoins(p)) return;
        BuyItem();
        onBuying.Invoke();
    }

    /// <summary>Asks for a rewarded video that grants the previewed item.</summary>
    public void OnBuyButtonPressWatchVideo() => Data_Korvane.WatchVideoBtnClicked(AccessoryReward);

    /// <summary>Grants the previewed item of the open category: owned and worn.</summary>
    public void BuyItem()
    {
        // A grant with nothing previewed would record item −1 as worn and take off the worn item.
        if (shop == null || currentShopTypeIndex >= shop.Length || activeButtonIndex < 0) return;
        SoundController.instance?.PlayBuySound();
        ShowBuyButtons(false);
        var n = activeButtonIndex;
        switch (shop[currentShopTypeIndex].shopType)
        {
            case CustomizeShopType.GLASSES: PlayerPrefsHandler.UnlockPlayerGlasses = n; PlayerPrefsHandler.PlayerGlassesNo = n; break;
            case CustomizeShopType.EARINGS: PlayerPrefsHandler.UnlockPlayerEarings = n; PlayerPrefsHandler.PlayerEaringsNo = n; break;
            case CustomizeShopType.NECKLACE: PlayerPrefsHandler.UnlockPlayerNecklace = n; PlayerPrefsHandler.PlayerNecklaceNo = n; break;
            case CustomizeShopType.HAT: PlayerPrefsHandler.UnlockPlayerHat = n; PlayerPrefsHandler.PlayerHatNo = n; break;
            case CustomizeShopType.HAIRS: PlayerPrefsHandler.UnlockPlayerHairs = n; PlayerPrefsHandler.PlayerHairsNo = n; break;
            case CustomizeShopType.BRACELET: PlayerPrefsHandler.UnlockPlayerBracelet = n; PlayerPrefsHandler.PlayerBraceletNo = n; break;
        }
        ShowOwnership();
    }

    /// <summary>Ownership of item i of the open category; an owned item also becomes the worn one.</summary>
    public bool GetPrefsValue(int i)
    {
        var position = currentShopTypeIndex;
        var owned = IsOwned(position, i);
        if (owned) Wear(position, i);
        if (position == ShopIndex.earingsShop) Log.Write("Earings: " + (owned ? "True" : "False"));
        return owned;
    }

    private static bool IsOwned(int position, int i) => position switch
    {
        ShopIndex.glassesShop => PlayerPrefsHandler.IsPlayerGlassesUnlocked(i),
        ShopIndex.necklaceShop => PlayerPrefsHandler.IsPlayerNecklaceUnlocked(i),
        ShopIndex.hatShop => PlayerPrefsHandler.IsPlayerHatUnlocked(i),
        ShopIndex.earingsShop => PlayerPrefsHandler.IsPlayerEaringsUnlocked(i),
        ShopIndex.hairsShop => PlayerPrefsHandler.IsPlayerHairsUnlocked(i),
        ShopIndex.braceletShop => PlayerPrefsHandler.IsPlayerBraceletUnlocked(i),
        _ => false,
    };

    private static void Wear(int position, int i)
    {
        switch (position)
        {
            case ShopIndex.glassesShop: PlayerPrefsHandler.PlayerGlassesNo = i; break;
            case ShopIndex.necklaceShop: PlayerPrefsHandler.PlayerNecklaceNo = i; break;
            case ShopIndex.hatShop: PlayerPrefsHandler.PlayerHatNo = i; break;
            case ShopIndex.earingsShop: PlayerPrefsHandler.PlayerEaringsNo = i; break;
            case ShopIndex.hairsShop: PlayerPrefsHandler.PlayerHairsNo = i; break;
            case ShopIndex.braceletShop: PlayerPrefsHandler.PlayerBraceletNo = i; break;
        }
    }

    /// <summary>Puts the camera straight on the open category's close-up, then reopens the category.</summary>
    public void SetCamDirectly()
    {
        var target = Target(currentShopTypeIndex);
        if (target == null || cam == null) return;
        cam.Position = target.Position;
        cam.Rotation = target.Rotation;
        OnMainButtonClick(currentShopTypeIndex);
    }

    /// <summary>Position of the first category of a type, or −1.</summary>
    public int GetTypeIndex(CustomizeShopType type)
    {
        shop ??= scriptableCustomization?.shop;
        if (shop == null) return -1;
        for (var k = 0; k < shop.Length; k++) if (shop[k].shopType == type) return k;
        return -1;
    }

    /// <summary>Makes item button <paramref name="index"/> the only interactable one.</summary>
    public void SetButtonsVisibility(int index)
    {
        for (var j = 0; j < shopElements.Count; j++)
        {
            var b = shopElements[j].GetComponent<Button>();
            if (b != null) b.Interactable = j == index;
        }
    }

    /// <summary>Glides the camera to the close-up of category i; without one the camera stays.</summary>
    public void SetCamera(int i)
    {
        var target = Target(i);
        if (target == null)
        {
            StopRoutine(_cameraRoutine);
            _cameraRoutine = null;
            return;
        }
        OnCustomizationMenu(target);
    }

    /// <summary>Starts a glide to a target, cancelling the running one.</summary>
    public void OnCustomizationMenu(Transform target)
    {
        StopRoutine(_cameraRoutine);
        _cameraRoutine = IsActiveAndEnabled ? StartRoutine(MoveCamera(target)) : null;
    }

    /// <summary>The glide: linear in position, normalised-linear in rotation, over <see cref="duration"/>.</summary>
    public IEnumerator MoveCamera(Transform target)
    {
        if (cam == null) yield break;
        time = 0;
        var fromPosition = cam.Position;
        var fromRotation = cam.Rotation;
        while (time <= duration)
        {
            time += Engine.Time.DeltaTime;
            var t = MathF.Min(time / duration, 1f);
            cam.Position = Vector3.Lerp(fromPosition, target.Position, t);
            cam.Rotation = Quaternion.Lerp(fromRotation, target.Rotation, t);
            yield return Wait.NextFrame;
        }
    }

    private Transform? Target(int i) =>
        shop == null || i < 0 || i >= shop.Length ? null : _playerCustomization?.GetCamTransform(shop[i].shopType);

    private void UndoPreview()
    {
        if (activeButtonIndex == -1 || shop == null || currentShopTypeIndex >= shop.Length) return;
        if (GetPrefsValue(activeButtonIndex)) return;
        if (_playerCustomization == null) return;
        var c = shop[currentShopTypeIndex];
        var worn = WornItem(currentShopTypeIndex);
        if (worn < 0 || worn >= c.templates.Length) _playerCustomization.HideTempProp(currentShopTypeIndex);
        else _playerCustomization.ApplyProp(c.templates[worn], c.shopType);
    }

    private void BuildItemRow(CustomizeShop c)
    {
        if (elementParent != null) elementParent.Position = new Vector2(0, elementParent.Position.Y);
        ShowBuyButtons(false);
        var template = scriptableCustomization?.elementButton;
        for (var j = 0; j < c.Count; j++)
        {
            SceneObject button;
            if (j < shopElements.Count)
            {
                button = shopElements[j];
                button.SetActive(true);
            }
            else
            {
                if (template == null || elementParent == null) break;
                button = template.Instantiate(elementParent.Object);
                button.Name = "Item " + j;
                var index = j;
                button.GetComponent<Button>()?.Click.Add(() => OnItemButtonClick(index));
                PlaceItemButton(button, j);
                shopElements.Add(button);
            }
            var icon = button.FindChild("icon")?.GetComponent<Image>();
            if (icon != null) icon.Picture = c.sprite[j];
        }
        var worn = WornItem(currentShopTypeIndex);
        Mark(worn);
        // The price follows the category: the worn item's, or none.
        ShowPrice(worn >= 0 && worn < c.price.Length ? c.price[worn] : -1);
        for (var j = c.Count; j < shopElements.Count; j++) shopElements[j].SetActive(false);
        ShowOwnership();
    }

    /// <summary>Text on an item button the player owns.</summary>
    public const string OwnedText = "Owned";

    /// <summary>Text on the item button of the worn item.</summary>
    public const string WornText = "Worn";

    /// <summary>What the price label says for an item that costs nothing.</summary>
    public const string FreeText = "Free";

    // Each item button's "ownedMark" tag (its first child the label): "Worn", "Owned" or hidden.
    private void ShowOwnership()
    {
        var position = currentShopTypeIndex;
        var worn = WornItem(position);
        for (var j = 0; j < shopElements.Count; j++)
        {
            var mark = shopElements[j].FindChild("ownedMark");
            var label = mark != null && mark.ChildCount > 0 ? mark.GetChild(0).GetComponent<Label>() : null;
            if (mark == null || label == null) continue;
            var text = j == worn ? WornText : IsOwned(position, j) ? OwnedText : string.Empty;
            label.Text = text;
            mark.SetActive(text.Length > 0);
        }
    }

    private void PlaceItemButton(SceneObject button, int j)
    {
        var w = button.GetComponent<Widget>();
        if (w == null) return;
        w.Position = new Vector2(j * (w.Size.X + ItemSpacing), w.Position.Y);
    }

    private void Mark(int item)
    {
        for (var j = 0; j < shopElements.Count; j++) shopElements[j].FindChild("selectionIcon")?.SetActive(j == item);
    }

    private void ShowBuyButtons(bool show)
    {
        watchVideoButton?.SetActive(show);
        coinsButton?.SetActive(show);
    }

    // A negative price means nothing is chosen.
    private void ShowPrice(int price)
    {
        if (priceText == null || price == _shownPrice) return;
        _shownPrice = price;
        priceText.Text = price < 0 ? "—" : price == 0 ? FreeText : price.ToString(CultureInfo.InvariantCulture);
    }
}
