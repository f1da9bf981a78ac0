using System.Collections;
using System.Globalization;
using Yearbook.Game.Ads;
using Yearbook.Game.Frontend;
using Yearbook.Game.Level;
using Yearbook.Game.Progress;
using Yearbook.Platform;

namespace Yearbook.Game.Activities.OnlineShop;

/// <summary>
/// The in-game online shop: dresses, lunches and gifts for coins, with the level's shopping list. With a list it
/// stays open until everything on it is bought and then fires the list's completion event; without one it closes
/// after any purchase. Lacking coins opens the coins panel.
/// </summary>
public sealed partial class OnlineShop : Component
{
    /// <summary>Seconds a purchase message stays up.</summary>
    public const float MessageSeconds = 2f;

    /// <summary>What an empty list slot shows.</summary>
    public const string EmptySlotText = "----------------";

    /// <summary>The products.</summary>
    public OnlineShopInventory _Inventory = new();

    /// <summary>The current level's list, looked up each time the shop opens; may be none.</summary>
    public PurchasingTasks? purchasingTasks;

    /// <summary>The list's item names.</summary>
    public Label?[] listItemsNamesText = new Label?[PurchasingTasks.MaxItems];

    /// <summary>The list's item pictures.</summary>
    public Image?[] listItemsImages = new Image?[PurchasingTasks.MaxItems];

    /// <summary>The list's "got it" marks, shown on the items already bought.</summary>
    public SceneObject?[] listItemsTicks = new SceneObject?[PurchasingTasks.MaxItems];

    /// <summary>Index of the product last bought or chosen.</summary>
    public int currentItemNo;

    /// <summary>Message panel; its first child carries the text.</summary>
    public SceneObject? itemAlreadyUnlockedMsg;

    /// <summary>The coins panel.</summary>
    public SceneObject? _BuyCoinsPanel;

    /// <summary>The player's coins.</summary>
    public Label? _CoinsText;

    /// <summary>One image per dress.</summary>
    public Image?[] dressesImage = [];
    /// <summary>One name label per dress.</summary>
    public Label?[] dressesNameText = [];
    /// <summary>One price label per dress.</summary>
    public Label?[] dressesPriceText = [];
    /// <summary>One image per lunch.</summary>
    public Image?[] lunchesImage = [];
    /// <summary>One name label per lunch.</summary>
    public Label?[] lunchesNameText = [];
    /// <summary>One price label per lunch.</summary>
    public Label?[] lunchesPriceText = [];
    /// <summary>One image per gift.</summary>
    public Image?[] giftsImage = [];
    /// <summary>One name label per gift.</summary>
    public Label?[] giftsNameText = [];
    /// <summary>One price label per gift.</summary>
    public Label?[] giftsPriceText = [];

    /// <summary>The category being browsed.</summary>
    public ProductType currentType;

    private static GamePlayManager? Manager => GamePlayManager.instance;

    private static GamePlayUIManager? Hud => Manager?._UIManager;

    /// <inheritdoc />
    protected override void OnActivate()
    {
        AdMob_Korvane.HideBanner();
        Hud?._HumanControlsScreen?.SetActive(false);
        purchasingTasks = Manager?._CurrentLevel?.GetComponent<PurchasingTasks>();
        RefreshCoinsCounter();
        SetDressesPanelUI();
        SetLunchesPanelUI();
        SetGiftsPanelUI();
        ShowList();
        OpenOnTheListsNextItem();
    }

    /// <summary>Raised with a category number (0 dresses, 1 lunches, 2 gifts) when the shop turns to it by itself.</summary>
    public SceneEvent<int> onCategoryShown = new();

    // With a list, the shop opens on the category of the first item still to buy, so a lunch order starts at the
    // lunches rather than at the dresses.
    private void OpenOnTheListsNextItem()
    {
        if (purchasingTasks == null) return;
        foreach (var item in purchasingTasks.tasks)
        {
            if (item.isPurchased) continue;
            currentType = item.itemType;
            onCategoryShown.Invoke((int)item.itemType);
            return;
        }
    }

    /// <inheritdoc />
    protected override void OnDeactivate()
    {
        // Leaving the scene is not closing the shop: the next scene must not inherit a banner.
        if (Object.Scene.IsUnloading) return;
        AdMob_Korvane.RequestBanner();
        Hud?._HumanControlsScreen?.SetActive(true);
    }

    /// <summary>A category tab: 1 lunches, 2 gifts, anything else dresses.</summary>
    public void SelectProductToPurchase(int typeNo)
    {
        ClickSound();
        currentType = GetProductType(typeNo);
    }

    /// <summary>Buys (or, for an owned dress, chooses) product <paramref name="productIndex"/> of the current category.</summary>
    public void BuyProduct(int productIndex)
    {
        ClickSound();
        currentItemNo = productIndex;
        var list = ListOf(currentType);
        if (productIndex < 0 || productIndex >= list.Count)
        {
            Log.Write("OnlineShop: no product " + productIndex + " in " + currentType + ".");
            return;
        }
        var p = list[productIndex];
        var flag = PlayerPrefsHandler.UnlockProductPrefix + p.name;
        if (currentType == ProductType.DressesPurchasing && PlayerPrefsHandler.GetBool(flag))
        {
            TickList(productIndex);
            StartRoutine(WaitForMsg("YOU HAVE CHOSEN " + p.name));
            RefreshCoinsCounter();
            return;
        }
        if (!PlayerPrefsHandler.TrySpendCoins(p.price))
        {
            _BuyCoinsPanel?.SetActive(true);
            RefreshCoinsCounter();
            return;
        }
        PlayerPrefsHandler.SetBool(flag, true);
        SoundController.instance?.PlayBuySound();
        TickList(productIndex);
        StartRoutine(WaitForMsg("CONGRATS! YOU HAVE BOUGHT " + p.name));
        RefreshCoinsCounter();
    }

    /// <summary>The coins button: opens the coins panel.</summary>
    public void StoreBtnClicked()
    {
        ClickSound();
        _BuyCoinsPanel?.SetActive(true);
    }

    /// <summary>Shows the player's coins.</summary>
    public void RefreshCoinsCounter()
    {
        if (_CoinsText != null) _CoinsText.Text = PlayerPrefsHandler.Coins.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Fills the dress slots.</summary>
    public void SetDressesPanelUI() => Fill(_Inventory.dressesList, dressesImage, dressesNameText, dressesPriceText);

    /// <summary>Fills the lunch slots.</summary>
    public void SetLunchesPanelUI() => Fill(_Inventory.lunchesList, lunchesImage, lunchesNameText, lunchesPriceText);

    /// <summary>Fills the gift slots.</summary>
    public void SetGiftsPanelUI() => Fill(_Inventory.giftsList, giftsImage, giftsNameText, giftsPriceText);

    /// <summary>1 lunches, 2 gifts, anything else dresses.</summary>
    public ProductType GetProductType(int productNo) => productNo switch
    {
        1 => ProductType.LunchesPurchasing,
        2 => ProductType.GiftsPurchasing,
        _ => ProductType.DressesPurchasing,
    };

    /// <summary>True when the given product was the one bought or chosen last.</summary>
    public bool IsRequiredItemPurchased(int targetItemNo) => targetItemNo == currentItemNo;

    /// <summary>True when the list has items and every one is bought; an empty list never completes.</summary>
    public bool IsPurchasingCompleted(PurchasingTasks? tasks)
    {
        if (tasks == null || tasks.tasks.Length == 0) return false;
        foreach (var t in tasks.tasks)
            if (t == null || !t.isPurchased) return false;
        return true;
    }

    /// <summary>Ticks every list item named like product <paramref name="targetIndex"/> of the current category.</summary>
    public void ItemIsPurchased(int targetIndex)
    {
        if (purchasingTasks == null) return;
        var list = ListOf(currentType);
        if (targetIndex < 0 || targetIndex >= list.Count) return;
        var name = list[targetIndex].name;
        var items = purchasingTasks.tasks;
        for (var j = 0; j < items.Length; j++)
        {
            var item = items[j];
            if (item == null || item.itemName != name) continue;
            item.isPurchased = true;
            ShowTick(j, true);
            item.OnPurchase.Invoke();
        }
    }

    private void TickList(int productIndex)
    {
        if (purchasingTasks == null) return;
        if (Manager != null) Manager.CurrentPurchasedItemNo = productIndex;
        ItemIsPurchased(productIndex);
    }

    private IEnumerator WaitForMsg(string msg)
    {
        if (itemAlreadyUnlockedMsg != null)
        {
            if (itemAlreadyUnlockedMsg.ChildCount > 0)
            {
                var label = itemAlreadyUnlockedMsg.GetChild(0).GetComponent<Label>();
                if (label != null) label.Text = msg;
            }
            itemAlreadyUnlockedMsg.SetActive(true);
        }
        yield return Wait.Seconds(MessageSeconds);
        itemAlreadyUnlockedMsg?.SetActive(false);
        if (purchasingTasks != null && !IsPurchasingCompleted(purchasingTasks)) yield break;
        Hud?.RefreshCoinsCounterTextValue();
        var completed = purchasingTasks;
        if (completed != null) completed.OnPurchasingCompletion.Invoke();
        Object.SetActive(false);
    }

    private void ShowList()
    {
        var items = purchasingTasks?.tasks ?? [];
        if (items.Length > PurchasingTasks.MaxItems)
            Log.Write("OnlineShop: the shopping list has " + items.Length + " items; only " + PurchasingTasks.MaxItems + " show.");
        for (var j = 0; j < PurchasingTasks.MaxItems; j++)
        {
            var label = j < listItemsNamesText.Length ? listItemsNamesText[j] : null;
            var image = j < listItemsImages.Length ? listItemsImages[j] : null;
            if (j < items.Length && items[j] != null)
            {
                if (label != null) label.Text = "Buy " + items[j].itemName;
                ShowTick(j, items[j].isPurchased);
                if (image != null)
                {
                    image.Picture = items[j].render;
                    image.Color = Rgba.White;
                }
            }
            else
            {
                if (label != null) label.Text = EmptySlotText;
                ShowTick(j, false);
                if (image != null) image.Color = Rgba.White.WithAlpha(0);
            }
        }
    }

    private void ShowTick(int slot, bool bought)
    {
        if (slot < listItemsTicks.Length) listItemsTicks[slot]?.SetActive(bought);
    }

    private List<Product> ListOf(ProductType type) => type switch
    {
        ProductType.LunchesPurchasing => _Inventory.lunchesList,
        ProductType.GiftsPurchasing => _Inventory.giftsList,
        _ => _Inventory.dressesList,
    };

    private static void Fill(List<Product> products, Image?[] images, Label?[] names, Label?[] prices)
    {
        for (var i = 0; i < products.Count; i++)
        {
            var p = products[i];
            if (i < images.Length && images[i] != null) images[i]!.Picture = p.sprite;
            if (i < names.Length && names[i] != null) names[i]!.Text = p.name;
            if (i < prices.Length && prices[i] != null) prices[i]!.Text = "$" + p.price.ToString(CultureInfo.InvariantCulture);
        }
    }

    private static void ClickSound() => SoundController.instance?.PlayBtnClickSound();
}
