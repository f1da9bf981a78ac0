using System.Text.Json;
using Yearbook.Game.Content.OnlineShop;
using Yearbook.Game.Level;
using Yearbook.Game.Progress;

namespace Yearbook.Game.Tests.Support;

/// <summary>Starting a story level straight from its selection, shopping its list, and reading the saved files.</summary>
public static class ShopLevels
{
    private static readonly string[] Tabs = ["Dresses Tab", "Lunches Tab", "Gifts Tab"];
    private static readonly string[] Cards = ["Buy Dress ", "Buy Lunch ", "Buy Gift "];

    /// <summary>Loads the gameplay scene on a level (its opening already seen) and waits until play starts.</summary>
    public static TestGame StartStoryLevel(this TestGame game, int mode, int level)
    {
        game.Prefs.SetInt("StartingCutScene", 1);
        game.Prefs.SetInt("currentMode", mode);
        game.Prefs.SetInt("currentLevel", level);
        game.Prefs.SetInt("mode" + mode + "_UnlockLevel", level + 1);
        game.Load(GameApp.GameplayScene);
        game.UntilPlaying();
        game.Frame();
        return game;
    }

    /// <summary>Taps the product's category tab and its card in the open shop.</summary>
    public static void Buy(this TestGame game, string product)
    {
        var inventory = ShopCatalogue.Inventory();
        var lists = new[] { inventory.dressesList, inventory.lunchesList, inventory.giftsList };
        for (var c = 0; c < lists.Length; c++)
        {
            var index = lists[c].FindIndex(p => p.name == product);
            if (index < 0) continue;
            game.Tap(Tabs[c]);
            game.Tap(Cards[c] + index);
            game.Frame();
            return;
        }
        Assert.Fail("The shop sells no " + product + ".");
    }

    /// <summary>Buys the products in order, letting each purchase message play out.</summary>
    public static void BuyAll(this TestGame game, params string[] products)
    {
        foreach (var p in products)
        {
            game.Buy(p);
            game.Seconds(Yearbook.Game.Activities.OnlineShop.OnlineShop.MessageSeconds + 0.2f);
        }
    }

    /// <summary>The current task line.</summary>
    public static string? Task(this TestGame game) => game.Text("Current Task Text");

    /// <summary>Waits until the task line shows the text.</summary>
    public static void UntilTask(this TestGame game, string task, float timeoutSeconds = 30f) =>
        game.Until(() => game.Task() == task, "the task \"" + task + "\"", timeoutSeconds);

    /// <summary>The root object of the saved prefs.json in a data folder.</summary>
    public static JsonElement SavedPrefs(string dataFolder) =>
        JsonDocument.Parse(File.ReadAllText(Path.Combine(dataFolder, "prefs.json"))).RootElement;

    /// <summary>True when analytics.jsonl in a data folder has the progression event of that level and status.</summary>
    public static bool HasProgression(string dataFolder, string level, string status) =>
        File.ReadAllLines(Path.Combine(dataFolder, "analytics.jsonl")).Select(l => JsonDocument.Parse(l).RootElement).Any(e =>
            e.GetProperty("type").GetString() == "progression" && e.GetProperty("name").GetString() == level &&
            e.GetProperty("status").GetString() == status);

    /// <summary>The current player, who must exist.</summary>
    public static Yearbook.Game.Player.PlayerController Player => GamePlayManager.instance!._CurrentPlayer!;

    /// <summary>The product's unlock key in the store.</summary>
    public static string UnlockKey(string product) => PlayerPrefsHandler.UnlockProductPrefix + product;
}
