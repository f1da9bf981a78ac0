using System.Globalization;
using Yearbook.Platform;

namespace Yearbook.Game.Demo;

/// <summary>
/// How the demo shops the online shop's list like a player: it reads the list, buys the items not yet marked as
/// bought (trying the category tabs until it sees the product), and when the coins panel opens it watches
/// videos until it has enough, sitting each video out before closing it. Busy while the shop or a video is up.
/// </summary>
public static class ShoppingDemo
{
    /// <summary>Coins the demo tops up to when the shop says it is short: more than any single item or fare.</summary>
    public const int TopUpTo = 3000;

    private static readonly string[] Tabs = ["Dresses Tab", "Lunches Tab", "Gifts Tab"];
    // Frames to let the screen answer a tap (a tab switches its panel, a purchase shows its message) before the next.
    private const int SettleFrames = 12;

    private static int _nextTab;
    private static int _settle;

    /// <summary>The plan for a level whose only activity is the shop.</summary>
    public static readonly DemoPlan Plan = new(Step);

    /// <summary>One frame of shopping; true while busy with the shop, the coins panel or a video.</summary>
    public static bool Step(DemoView view)
    {
        if (view.IsTapping) _settle = SettleFrames;
        else if (_settle > 0) _settle--;
        var busy = view.IsTapping || _settle > 0;
        if (DemoView.IsVisible("Ad Video"))
        {
            if (!busy && DemoView.Text("Video Countdown") == AdOverlay.EarnedText) view.Tap("Ad Close Video");
            return true;
        }
        if (DemoView.IsVisible("Buy Coins Panel"))
        {
            if (busy) return true;
            var coins = int.TryParse(DemoView.Text("Coins Panel Coins"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var c)
                ? c : 0;
            view.Tap(coins < TopUpTo ? "Watch Video 1" : "Coins Panel Close");
            return true;
        }
        if (!DemoView.IsVisible("Online Shop Screen")) return false;
        // A purchase message is up: the shop answers before it takes the next order.
        if (busy || DemoView.IsVisible("Shop Message")) return true;
        var wanted = NextOnTheList();
        if (wanted == null)
        {
            view.Tap("Shop Close");
            return true;
        }
        foreach (var card in DemoView.Buttons("Buy "))
        {
            if (NameOnCard(card) != wanted) continue;
            view.Tap(card);
            return true;
        }
        view.Tap(Tabs[_nextTab]);
        _nextTab = (_nextTab + 1) % Tabs.Length;
        return true;
    }

    private static string? NextOnTheList()
    {
        for (var j = 0; j < Activities.OnlineShop.PurchasingTasks.MaxItems; j++)
        {
            var text = DemoView.Text("List Item " + j + " Name");
            if (text == null || !text.StartsWith("Buy ", StringComparison.Ordinal)) continue;
            if (DemoView.IsVisible("List Item " + j + " Tick")) continue;
            return text[4..];
        }
        return null;
    }

    private static string? NameOnCard(Button card)
    {
        for (var i = 0; i < card.Object.ChildCount; i++)
        {
            var child = card.Object.GetChild(i);
            if (child.Name.EndsWith(" Name", StringComparison.Ordinal)) return child.GetComponent<Label>()?.Text;
        }
        return null;
    }
}
