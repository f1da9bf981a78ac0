/*
 * Brings up the complete screen, the failed screen or a video ad, then reads the list of visible
 * widgets in drawing order to judge what the player would see. Level starts a shipped level by way
 * of the start-up scene, either as a demo run that reaches its end without input or as a normal
 * start. AssertOnTop does the main check for one screen, using Within, Shows, CoversScreen and
 * Overlap, and lists the problems it found in one message. Other tests compare the canvases' sort
 * orders, follow the toasts that tell of grants, and check where the coin and trophy counters sit.
 */
using Yearbook.Game.Content.Frontend;
using Yearbook.Game.Level;
using Yearbook.Game.Progress;
using Yearbook.Game.Tests.Frontend;
using Yearbook.Game.Tests.Support;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Hud;

/// <summary>
/// Reads the UI tree when an end screen or a full-screen ad is up: nothing of a lower layer may draw over it, nor
/// show beside or through its own widgets (a dialogue box under the complete screen, the task line behind its title).
/// </summary>
public class ScreenLayerTests
{
    // The start-up scene brings the persistent objects (sound, the grant toasts, the ads) as the program does.
    private static TestGame Level(int mode, int level, bool demo) => demo
        ? ShippedLevels.Demo(mode, level, game => game.Load(GameApp.StartupScene))
        : ShippedLevels.Start(mode, level, game => game.Load(GameApp.StartupScene));

    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 0)]
    [InlineData(1, 3)]
    [InlineData(3, 4)]
    public void The_complete_screen_has_nothing_of_a_lower_layer_over_or_beside_it(int mode, int level)
    {
        using var game = Level(mode, level, demo: true);
        game.Until(() => game.IsVisible("Next Button"), "the level-complete screen", 600);
        game.Seconds(1);
        AssertOnTop(game, GamePlayManager.instance!._UIManager!._GameCompleteScreen!);
    }

    [Fact]
    public void The_gameplay_canvases_stack_in_the_written_order_with_the_end_screens_last_among_the_panels()
    {
        using var game = Level(1, 3, demo: false);
        // The active scene is searched first and the persistent objects second, since the ad
        // overlay comes from the start-up scene. A name missing from both throws, which fails the
        // test.
        int Order(string name) => game.Host.Scenes.Active.FindAny(name)?.GetComponent<Canvas>()?.SortOrder
            ?? game.Host.Scenes.Persistent.FindAny(name)!.GetComponent<Canvas>()!.SortOrder;
        string[] written = ["Quiz Canvas", "HUD Canvas", "Dialogues Canvas", "HUD Screens Canvas", "Loading Canvas", "Fade Canvas", "Ad Overlay"];
        // Comparing neighbours is enough: if each canvas sorts strictly below the next, the whole
        // list is in order.
        for (var i = 1; i < written.Length; i++)
            Assert.True(Order(written[i - 1]) < Order(written[i]), $"{written[i - 1]} is not under {written[i]}");
        var panels = game.Host.Scenes.Active.FindAny("HUD Screens Canvas")!.Transform;
        var ui = GamePlayManager.instance!._UIManager!;
        // Within one canvas a later sibling draws over an earlier one. Sibling indexes only
        // compare under the same parent, so each panel must also be a direct child of the screens
        // canvas.
        foreach (var panel in new[] { ui._PauseScreen!, ui._HintsScreen!, ui._ObjectiveScreen! })
            Assert.True(panel.Transform.SiblingIndex < ui._GameCompleteScreen!.Transform.SiblingIndex && panel.Transform.Parent == panels,
                $"{panel.Name} draws over the end screens");
    }

    [Fact]
    public void A_video_covers_the_menu_with_nothing_over_it_and_a_grant_told_meanwhile_waits_for_it_to_close()
    {
        using var menu = new MenuGame();
        var game = menu.Game;
        menu.Menu.MainMenuScreenBtnClicked(1);
        game.Frame();
        game.Until(() => AdMediationSdk.Current.IsRewardedVideoAvailable(), "a video");
        menu.Press(StoreScreenBuilder.VideoButtonName);
        game.Until(() => game.IsVisible("Ad Close Video"), "the video");
        // The grant comes while the video is up. A toast is gone within 3 s, so the wait below
        // would use it up if it were started now; the empty list shows that it was held back.
        PlayerPrefsHandler.AddCoins(50);
        game.Seconds(3);
        AssertOnTop(game, game.Host.Ui.Find<Widget>("Ad Video")!.Object);
        Assert.Empty(game.Host.Ui.Toasts);

        // Closed, the toast shows for its whole time.
        game.Press("Ad Close Video");
        game.Frame();
        Assert.Contains(game.Host.Ui.Toasts, t => t.Text == "+50");
        game.Seconds(2);
        Assert.Contains(game.Host.Ui.Toasts, t => t.Text == "+50");
        game.Seconds(1);
        Assert.DoesNotContain(game.Host.Ui.Toasts, t => t.Text == "+50");
    }

    [Fact]
    public void Every_grant_of_the_pop_quiz_is_told_once_where_it_can_be_seen()
    {
        using var game = Level(1, 3, demo: true);
        var told = new List<Toast>();
        // The condition also collects toasts each time it is checked. They vanish after a few
        // seconds, so a single look at the end would miss the early ones.
        game.Until(() =>
        {
            foreach (var t in game.Host.Ui.Toasts)
                if (!told.Contains(t)) told.Add(t);
            return game.IsVisible("Next Button");
        }, "the level-complete screen", 600);
        // An interstitial over the complete screen holds the level's prizes until the player closes it.
        game.Until(() =>
        {
            if (game.IsVisible("Ad Close")) game.Press("Ad Close");
            foreach (var t in game.Host.Ui.Toasts)
                if (!told.Contains(t)) told.Add(t);
            return told.Count >= 3;
        }, "the level's prizes told", 10);
        game.Seconds(3);

        // The list fixes the order as well as the texts: the quiz's 2 trophies first, then the
        // level's 1000 coins and 10 trophies.
        Assert.Equal(["+2 trophies", "+1000", "+10 trophies"], told.ConvertAll(t => t.Text));
    }

    [Fact]
    public void The_failed_screen_has_nothing_of_a_lower_layer_over_or_beside_it()
    {
        // Find Your Class runs out of time when Mia stands still.
        using var game = Level(0, 1, demo: false);
        game.Until(() => game.IsVisible("Retry Button"), "the level-failed screen", 400);
        game.Seconds(1);
        AssertOnTop(game, GamePlayManager.instance!._UIManager!._GameOverScreen!);
    }

    [Fact]
    public void The_coin_and_trophy_counters_keep_the_top_left_on_every_menu_screen_and_in_play()
    {
        using var menu = new MenuGame();
        var pills = new List<(SceneObject Coins, SceneObject Trophies)>();
        // The walk does not ask whether an object is active, so counters on menu screens that are
        // closed at the moment are measured too.
        foreach (var root in menu.Game.Host.Scenes.Active.Roots) Pairs(root, pills);
        Assert.True(pills.Count >= 3, $"only {pills.Count} screens with counters");
        foreach (var (coins, trophies) in pills)
        {
            var c = coins.GetComponent<Widget>()!.ScreenRect;
            var t = trophies.GetComponent<Widget>()!.ScreenRect;
            // Coins must lie left of trophies, the right end of the trophies must stay in the left
            // half of the screen, and the top of the coins within the first 100 units.
            Assert.True(c.X < t.X && t.X + t.Width < UiSystem.ReferenceWidth / 2 && c.Y < 100,
                $"on {coins.Parent!.Name} the counters sit at {c} and {t}");
        }

        using var game = Level(0, 0, demo: false);
        var hud = GamePlayManager.instance!._UIManager!;
        // The counter fields hold the number labels, so the parent is taken to measure the whole
        // pill.
        var hudCoins = hud._CoinsCounterText[0].Object.Parent!.GetComponent<Widget>()!.ScreenRect;
        var hudTrophies = hud._PacifiersCounterText[0].Object.Parent!.GetComponent<Widget>()!.ScreenRect;
        Assert.True(hudCoins.X < hudTrophies.X && hudTrophies.X < UiSystem.ReferenceWidth / 2 && hudCoins.Y < 100);
    }

    /// <summary>
    /// Walks the tree depth first and adds one entry for each object that has both pills; an object
    /// with only one of them is passed over.
    /// </summary>
    private static void Pairs(SceneObject o, List<(SceneObject, SceneObject)> pills)
    {
        if (o.Transform.Find("CoinsPill") is { } coins && o.Transform.Find("TrophiesPill") is { } trophies)
            pills.Add((coins.Object, trophies.Object));
        for (var i = 0; i < o.ChildCount; i++) Pairs(o.GetChild(i), pills);
    }

    /// <summary>
    /// Fails if a widget from outside top draws after top's first widget, or if a lower one shows
    /// where top's own widgets are. It relies on the visible widgets being listed from back to
    /// front, and collects them anew first so that the list matches the current state.
    /// </summary>
    private static void AssertOnTop(TestGame game, SceneObject top)
    {
        game.Host.Ui.Collect();
        var widgets = game.Host.Ui.VisibleWidgets;
        // The index of top's first widget splits the list: anything before it lies underneath, and
        // anything foreign after it draws over the screen. If none is found the screen is not up,
        // and the check must fail rather than pass on nothing.
        var first = -1;
        for (var i = 0; i < widgets.Count && first < 0; i++)
            if (Within(widgets[i].Object, top)) first = i;
        Assert.True(first >= 0, $"{top.Name} is not on screen");
        var problems = new List<string>();
        for (var i = first; i < widgets.Count; i++)
            if (!Within(widgets[i].Object, top) && Shows(widgets[i]))
                problems.Add($"{Name(widgets[i])} draws over {top.Name}");

        // Its own widgets, the full-screen backdrop aside; a backdrop that all but hides what is under it ends the check.
        var own = new List<Widget>();
        var hidesBelow = false;
        for (var i = first; i < widgets.Count; i++)
        {
            var w = widgets[i];
            if (!Within(w.Object, top) || !Shows(w)) continue;
            if (CoversScreen(w.ScreenRect))
            {
                // Only a plain colour counts as hiding, with its alpha scaled by the opacity in
                // effect: 220 at full opacity passes the limit of 200, but at 0.9 it gives 198 and
                // the lower layers are still checked.
                hidesBelow |= w is Image { Picture: null } backdrop && backdrop.Color.A * w.EffectiveOpacity >= 200;
                continue;
            }
            own.Add(w);
        }
        // Skipped altogether when a backdrop hides what is below. Lower widgets that fill the
        // screen are scenery behind everything and would overlap every one of top's widgets, so
        // they are left out.
        for (var i = 0; i < first && !hidesBelow; i++)
        {
            var low = widgets[i];
            if (!Shows(low) || CoversScreen(low.ScreenRect)) continue;
            foreach (var high in own)
                if (Overlap(low.ScreenRect, high.ScreenRect))
                {
                    problems.Add($"{Name(low)} (a lower layer) shows under {Name(high)} of {top.Name}");
                    // One report for each lower widget is enough, however many of top's widgets it
                    // touches.
                    break;
                }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    private static bool Within(SceneObject o, SceneObject root) => o == root || o.Transform.IsChildOf(root.Transform);

    private static string Name(Widget w) => $"'{w.Object.Name}'" + (w is Label { Text.Length: > 0 } l ? $" (\"{l.Text}\")" : "");

    // What a person sees: a text, a button, a picture or a colour that is not all but clear.
    private static bool Shows(Widget w) => w.EffectiveOpacity > 0.05f && w switch
    {
        Label l => l.Text.Length > 0,
        Image img => img.Picture != null || img.Color.A >= 40,
        _ => true,
    };

    /// <summary>
    /// Compares areas, so a strip across the full width but half the height is 50% and does not
    /// count; 90% or more does.
    /// </summary>
    private static bool CoversScreen(UiRect r) => r.Width * r.Height >= UiSystem.ReferenceWidth * UiSystem.ReferenceHeight * 0.9f;

    /// <summary>
    /// Rectangles must share more than one unit to overlap, which forgives edges that meet or round
    /// into each other: with one ending at X 100, another starting at 99 is clear of it and one at
    /// 98 is not.
    /// </summary>
    private static bool Overlap(UiRect a, UiRect b) =>
        a.X < b.X + b.Width - 1 && b.X < a.X + a.Width - 1 && a.Y < b.Y + b.Height - 1 && b.Y < a.Y + a.Height - 1;
}
