using System.Collections;
using Yearbook.Game.Activities.OnlineShop;
using Yearbook.Game.Interaction;
using Yearbook.Game.Content.Levels;
using Yearbook.Game.Level;
using Yearbook.Platform;

namespace Yearbook.Game.Content.OnlineShop;

/// <summary>
/// A level's visit to the online shop with its shopping list: the script opens the shop at a kiosk or laptop and
/// waits until everything on the list is bought, or the player closed the shop to come back later. Pause hides
/// the shop and brings it back; when the level ends the shop closes and takes no more purchases.
/// </summary>
public sealed class ShoppingTrip : Component, ILevelActivity
{
    private SceneObject? _screen;
    private bool _open;
    private bool _ended;

    /// <summary>The level's shopping list.</summary>
    public PurchasingTasks List { get; private set; } = null!;

    /// <summary>True once everything on the list is bought.</summary>
    public bool Done { get; private set; }

    /// <inheritdoc />
    public SceneObject? ActivityPanel => _screen;

    /// <inheritdoc />
    public bool ActivityStarted => _open;

    /// <inheritdoc />
    public ActivityPanelRules PanelRules => ActivityPanelRules.HideOnFailure;

    /// <summary>Gives the level root its shopping list of catalogue products and the trip that shops it.</summary>
    public static ShoppingTrip Attach(SceneObject levelRoot, params string[] productNames)
    {
        var list = ShoppingList.Attach(levelRoot, productNames);
        var trip = levelRoot.AddComponent<ShoppingTrip>();
        trip.List = list;
        list.OnPurchasingCompletion.Add(() => trip.Done = true);
        return trip;
    }

    /// <summary>Opens the shop; ends when the list is done or the player closed the shop.</summary>
    public IEnumerator Visit()
    {
        if (_ended || Done) yield break;
        _screen = GamePlayManager.instance?._UIManager._OnlinePurchasingScreen;
        if (_screen == null) yield break;
        _screen.SetActive(true);
        _open = true;
        while (!Done && !_ended && (_screen.ActiveSelf || GamePlayManager.instance is { Flow: LevelFlowState.Paused }))
            yield return Wait.NextFrame;
        _open = false;
    }

    /// <summary>
    /// The whole errand in a script: the player uses the point (a kiosk, a laptop) to open the shop, shops the
    /// list held in place, and comes back to the point if they closed the shop early. Ends with the list done.
    /// </summary>
    public IEnumerator ShopAt(LevelApi level, InteractionPoint point, string goTask, string shopTask, string notDone)
    {
        // The point stays up until the list is done: a shop closed half-way opens again there.
        point.singleUse = false;
        level.Task(goTask);
        while (!Done && !_ended)
        {
            yield return level.Used(point);
            level.HoldPlayer();
            level.Task(shopTask);
            yield return Visit();
            level.ReleasePlayer();
            if (Done) break;
            level.Notify(notDone);
            level.Task(goTask);
        }
        point.Object.SetActive(false);
    }

    /// <inheritdoc />
    public void EndActivity()
    {
        _ended = true;
        _open = false;
        if (_screen == null) _screen = GamePlayManager.instance?._UIManager._OnlinePurchasingScreen;
        _screen?.GetComponent<Activities.OnlineShop.OnlineShop>()?._BuyCoinsPanel?.SetActive(false);
        _screen?.SetActive(false);
    }
}
