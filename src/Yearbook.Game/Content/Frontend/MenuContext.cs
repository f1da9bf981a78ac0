using System.Numerics;
using Yearbook.Game.Content.Levels;
using Yearbook.Game.Content.Ui;
using Yearbook.Game.Frontend;
using Yearbook.Game.Progress;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Frontend;

/// <summary>
/// What the menu's screen builders share while the menu scene is built: the controller, the counters to register,
/// the back buttons for Esc (topmost screen first) and a few widget helpers in the menu's look.
/// </summary>
public sealed class MenuContext
{
    /// <summary>Starts a build for the given controller under a canvas.</summary>
    public MenuContext(MenusManager menu, SceneObject canvas)
    {
        Menu = menu;
        Canvas = canvas;
    }

    /// <summary>The menu controller being configured.</summary>
    public MenusManager Menu { get; }

    /// <summary>Which story levels can be played (the registry's built levels).</summary>
    public BuiltLevels Levels { get; init; } = StoryLevels.All.Built();

    /// <summary>The menu's canvas.</summary>
    public SceneObject Canvas { get; }

    /// <summary>Coin labels made so far.</summary>
    public List<Label> CoinTexts { get; } = new();

    /// <summary>Trophy labels made so far (in step with the coin labels).</summary>
    public List<Label> TrophyTexts { get; } = new();

    /// <summary>Back buttons by screen depth: higher numbers are pressed first by Esc.</summary>
    public List<(int Depth, Button Button)> BackButtons { get; } = new();

    /// <summary>Wraps an action with the button click (for buttons whose entry point is silent).</summary>
    public static Action WithClick(Action then) => () =>
    {
        SoundController.instance?.PlayBtnClickSound();
        then();
    };

    private const float CountersTop = 20;

    /// <summary>
    /// A coin and a trophy counter side by side (coins first) at the top left, where every screen keeps them (the
    /// gameplay HUD too), registered with the controller.
    /// </summary>
    public void Counters(SceneObject parent, float x = 20)
    {
        var coins = Pill(parent, "CoinsPill", MenuIcons.Coin, Anchor.TopLeft, new Vector2(x, CountersTop));
        var trophies = Pill(parent, "TrophiesPill", MenuIcons.Trophy, Anchor.TopLeft, new Vector2(x + 200, CountersTop));
        CoinTexts.Add(coins);
        TrophyTexts.Add(trophies);
    }

    /// <summary>A screen's top bar: a back button, a title and the counters.</summary>
    public Button Header(SceneObject screen, string title, Action back, int depth)
    {
        UiKit.Panel(screen, "TopBar", Anchor.Top, Vector2.Zero, new Vector2(1280, 92), UiKit.Navy.WithAlpha(0.9f), 0);
        var backButton = UiKit.IconButton(screen, "BackButton", MenuIcons.Back, Anchor.TopLeft, new Vector2(20, 14), 64, UiKit.Sky, back);
        // The counters keep the side they have on the main screen, just right of the back button; the title follows them.
        Counters(screen, 100);
        UiKit.Text(screen, "Title", title, 40, UiKit.Cream, Anchor.TopLeft, new Vector2(510, 18), new Vector2(640, 56), TextAlign.Left, bold: true);
        BackButtons.Add((depth, backButton));
        return backButton;
    }

    private static Label Pill(SceneObject parent, string name, Sprite icon, Anchor anchor, Vector2 position)
    {
        var pill = UiKit.Panel(parent, name, anchor, position, new Vector2(180, 48), new Rgba(10, 16, 40, 170), 1f);
        UiKit.Picture(pill, "Icon", icon, Anchor.Left, new Vector2(6, 0), new Vector2(40, 40));
        return UiKit.Text(pill, "Value", "0", 26, UiKit.Cream, Anchor.Right, new Vector2(-16, 0), new Vector2(120, 40), TextAlign.Right, bold: true);
    }
}
