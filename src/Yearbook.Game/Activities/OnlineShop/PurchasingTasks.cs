using Yearbook.Platform;

namespace Yearbook.Game.Activities.OnlineShop;

/// <summary>A level's shopping list (at most four items) and the event it fires once everything on it is bought.</summary>
public sealed partial class PurchasingTasks : Component
{
    /// <summary>Most items a list shows.</summary>
    public const int MaxItems = 4;

    /// <summary>The items to buy.</summary>
    public PurchasingEntity[] tasks = [];

    /// <summary>Fired when every item is bought.</summary>
    public SceneEvent OnPurchasingCompletion { get; } = new();
}
