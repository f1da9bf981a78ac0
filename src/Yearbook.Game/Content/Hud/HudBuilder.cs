/*
 * Assembles the gameplay HUD from several canvases and fills the fields of one GamePlayUIManager,
 * which it returns. The play overlay and control sets go on the lowest canvas, the screens from
 * HudScreensBuilder above it, then loading, then the fade. The order of calls in Build matters:
 * the overlay creates the counter arrays that the complete screen later extends, and the wiring at
 * the end finds widgets by name, so they must exist by then. That last part sets up the back key,
 * the goal arrow's keep-out list, what closes under the end screens, and the screens without a
 * banner.
 */
using Yearbook.Game.Ads;
using System.Numerics;
using Yearbook.Game.Content.Frontend;
using Yearbook.Game.Content.Ui;
using Yearbook.Game.Frontend;
using Yearbook.Game.Level;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Hud;

/// <summary>Builds the gameplay HUD: the in-play overlay, the control sets and every gameplay screen.</summary>
public static class HudBuilder
{
    /// <summary>Makes the HUD's canvases and returns its manager with every widget wired; the countdown sits beside it.</summary>
    public static GamePlayUIManager Build()
    {
        // Sort orders stack the canvases: 10 for play, 20 for screens, 90 for loading and 100 for
        // the fade.
        var canvas = UiKit.Canvas("HUD Canvas", sortOrder: 10);
        var ui = canvas.AddComponent<GamePlayUIManager>();
        var back = canvas.AddComponent<BackKeyRouter>();

        // Has to run before HudScreensBuilder.Build, which appends its own labels to the coin and
        // trophy arrays created here.
        BuildPlayOverlay(canvas, ui, out var pause);
        HudControlsBuilder.Build(canvas, ui);
        var screens = UiKit.Canvas("HUD Screens Canvas", sortOrder: 20);
        var backs = HudScreensBuilder.Build(screens, ui);
        ui._OnlinePurchasingScreen = OnlineShop.OnlineShopBuilder.Build(screens).Object;
        ui._DialoguesScreen = DialoguesScreenBuilder.Build().Object;
        BuildLoadingAndFade(ui);

        // Goes last because the list runs from the topmost screen down. The result is shop Close,
        // hint OK, Resume, then Pause, which lies on the canvas underneath.
        backs.Add(pause);
        back.backButtons = [.. backs];
        // The end screens and the loading screen sit above the pause button and have no back step.
        back.blockers = [ui._GameCompleteScreen!, ui._GameOverScreen!, ui._LoadingScreen!];
        // The edge arrow keeps off the HUD's own widgets.
        string[] kept =
        [
            "Current Task", "Coins", "Trophies", "Pause Button", "Hint Button", "Timer", "Hunger Bar", "Notification",
            "Walk Joystick", "Walk Hint", "Run Button", "Interact Button", "Interact Prompt", "Drive Joystick", "Driving Badge",
            "Parking Bar", "Shoot Button", "Skip Button", "Test Progress", "Moving Panel Button", "Moving Panel Body",
        ];
        // HudControlsBuilder put the GoalGuide on this canvas. Names must match the widgets' names
        // exactly: one that is not found gives no error but leaves a null in its slot, and the
        // arrow may then cover that widget. Rename a widget here and where it is built together.
        canvas.GetComponent<Interaction.GoalGuide>()!.keepOut =
            Array.ConvertAll(kept, name => canvas.FindDeep(name)?.GetComponent<Widget>());
        // The end screens take over: the dialogue box and the in-play overlay close under them (their own totals show).
        SceneObject?[] beneath =
        [
            ui._DialoguesScreen, ui._CurrentTaskUI, ui._Notification, ui._HumanControlsScreen, ui._VehicleControlsScreen,
            ui._ShootBtn, ui._CutSceneSkipBtn, ui._HintsScreen, ui._ObjectiveScreen, ui._PauseScreen,
            canvas.FindDeep("Timer"), canvas.FindDeep("Hunger Bar"), canvas.FindDeep("Goal Edge Arrow"), canvas.FindDeep("Test Progress"),
            ui._CoinsCounterText[0].Object.Parent, ui._PacifiersCounterText[0].Object.Parent,
        ];
        // Both end screens share this one array, which may hold nulls where a name was not found.
        // Counter 0 is the label in the play overlay and its parent is the pill around it. The
        // complete screen's totals come after it in the arrays, so they are not closed.
        foreach (var end in new[] { ui._GameCompleteScreen!, ui._GameOverScreen! }) end.AddComponent<ScreenTakeover>().closes = beneath;
        // Screens that use the bottom of the screen: no banner over them.
        foreach (var screen in new[] { ui._LiveShop, ui._OnlinePurchasingScreen, ui._GameCompleteScreen, ui._GameOverScreen, ui._LoadingScreen })
            if (screen != null) BannerFreeScreen.On(screen);
        return ui;
    }

    /// <summary>
    /// Hands the pause button back through an out parameter because Build still has to add it to
    /// the back list. The task, timer, hunger bar and notification start switched off.
    /// </summary>
    private static void BuildPlayOverlay(SceneObject canvas, GamePlayUIManager ui, out Button pause)
    {
        var coins = HudParts.Counter(canvas, "Coins", HudIcons.Coin(), Anchor.TopLeft, new Vector2(20, 18), new Vector2(190, 56));
        var trophies = HudParts.Counter(canvas, "Trophies", HudIcons.Trophy(), Anchor.TopLeft, new Vector2(222, 18),
            new Vector2(160, 56));
        // One label each for now. The complete screen adds its totals behind them, so index 0
        // stays the overlay's own counter, and Build relies on that.
        ui._CoinsCounterText = [coins];
        ui._PacifiersCounterText = [trophies];

        pause = UiKit.IconButton(canvas, "Pause Button", HudIcons.Pause(), Anchor.TopRight, new Vector2(-20, 18), 68,
            UiKit.Blue, ui.PauseBtnClick);
        // The offset of 100 is the pause button's margin of 20 plus its width of 68 plus a gap of
        // 12.
        var hint = UiKit.IconButton(canvas, "Hint Button", HudIcons.Hint(), Anchor.TopRight, new Vector2(-100, 18), 68,
            UiKit.Purple, () => ui.WatchVideoBtnClicked(GamePlayUIManager.HintRewardNo));
        UiKit.Picture(hint.Object, "Hint Video Badge", HudIcons.Video(), Anchor.BottomRight, new Vector2(6, 6), new Vector2(30, 30));

        var task = UiKit.Panel(canvas, "Current Task", Anchor.Top, new Vector2(0, 18), new Vector2(500, 64),
            new Rgba(16, 24, 48, 210), 1f);
        task.GetComponent<Image>()!.Outline = UiKit.Gold;
        var taskText = UiKit.Text(task, "Current Task Text", string.Empty, 22, UiKit.Cream, Anchor.Stretch, new Vector2(22, 4),
            Vector2.Zero);
        taskText.Shadow = true;
        // A long task (three lines at this size) shrinks to stay inside its box: the timer sits right under it.
        taskText.Object.AddComponent<FitTextToBox>().normalSize = taskText.FontSize;
        task.SetActive(false);
        ui._CurrentTaskUI = task;

        // The task box covers 18 to 82 from the top, this one 90 to 142, and the notification
        // starts at 160. Making one of them taller means moving those below it.
        var timer = UiKit.Panel(canvas, "Timer", Anchor.Top, new Vector2(0, 90), new Vector2(170, 52), UiKit.Red.WithAlpha(0.9f), 1f);
        var timeText = UiKit.Text(timer, "Time Text", "00:00", 30, UiKit.Cream, Anchor.Right, new Vector2(-20, 0),
            new Vector2(110, 52), TextAlign.Right, bold: true);
        UiKit.Picture(timer, "Timer Icon", HudIcons.Clock(), Anchor.Left, new Vector2(8, 0), new Vector2(40, 40));
        timer.SetActive(false);

        // Starts at x 64 because its icon hangs 44 units to the left, which puts the icon at 20,
        // in line with the coin counter above.
        var (hunger, hungerFill) = HudParts.Bar(canvas, "Hunger Bar", Anchor.TopLeft, new Vector2(64, 88), new Vector2(250, 30),
            UiKit.Green);
        UiKit.Picture(hunger, "Hunger Icon", HudIcons.Apple(), Anchor.Left, new Vector2(-44, 0), new Vector2(40, 40));
        hunger.SetActive(false);

        var notification = UiKit.Panel(canvas, "Notification", Anchor.Top, new Vector2(0, 160), new Vector2(760, 64),
            UiKit.Gold, 1f);
        UiKit.Text(notification, "Notification Text", string.Empty, 26, UiKit.Ink, Anchor.Stretch, new Vector2(24, 4),
            Vector2.Zero, bold: true);
        notification.SetActive(false);
        ui._Notification = notification;

        // Sits on the canvas and not on the timer, since the timer and the hunger bar are switched
        // off at first and this script is what holds them.
        var time = canvas.AddComponent<TimeController>();
        time.timeText = timeText;
        time.timerUI = timer;
        time._LifeBarParent = hunger;
        time.lifeBarImage = hungerFill;
        canvas.AddComponent<ClockHold>()._TimeController = time;
    }

    /// <summary>
    /// Makes two canvases above the rest, so that loading covers the open screens and the fade
    /// covers loading as well.
    /// </summary>
    private static void BuildLoadingAndFade(GamePlayUIManager ui)
    {
        var loadingCanvas = UiKit.Canvas("Loading Canvas", sortOrder: 90);
        var loading = UiKit.Screen(loadingCanvas, "Loading Screen", UiKit.Navy, active: false);
        // Stretched to the full screen without keeping its proportions, so no bare edges show on
        // other screen shapes.
        UiKit.Picture(loading, "Loading Backdrop", HudIcons.LoadingBackdrop(), Anchor.Stretch, Vector2.Zero, Vector2.Zero)
            .PreserveAspect = false;
        var card = UiKit.Panel(loading, "Loading Card", Anchor.Center, new Vector2(0, 170), new Vector2(640, 134),
            new Rgba(16, 24, 48, 230), 0.3f);
        card.GetComponent<Image>()!.Outline = UiKit.Gold;
        var title = UiKit.Text(card, "Loading Title", "Loading...", 44, UiKit.Cream, Anchor.Top, new Vector2(0, 10),
            new Vector2(600, 64), bold: true);
        title.Shadow = true;
        var (_, fill) = HudParts.Bar(card, "Loading Bar", Anchor.Bottom, new Vector2(0, -22), new Vector2(520, 24), UiKit.Gold);
        var tipPanel = UiKit.Panel(loading, "Tip Panel", Anchor.Bottom, new Vector2(0, -30), new Vector2(980, 70),
            new Rgba(16, 24, 48, 220), 0.5f);
        var tip = UiKit.Text(tipPanel, "Tip Text", "TIP: ", 26, UiKit.Cream, Anchor.Stretch, new Vector2(24, 6), Vector2.Zero);
        var screen = loading.AddComponent<LoadingScreen>();
        screen.tips = LoadingTips.All();
        screen._TipText = tip;
        screen._ProgressFill = fill;
        ui._LoadingScreen = loading;
        // Has its own off state under the loading screen, so showing that screen does not start
        // the scene switch as well. The manager keeps a reference to turn it on separately.
        var menuSwitch = new SceneObject("Menu Switch", loading);
        menuSwitch.SetActive(false);
        menuSwitch.AddComponent<SceneSwitch_Korvane>().time = GamePlayUIManager.LoadingSeconds;
        ui._MenuSwitch = menuSwitch;

        var fadeCanvas = UiKit.Canvas("Fade Canvas", sortOrder: 100);
        var fadeObject = new SceneObject("Fade", fadeCanvas);
        var fade = fadeObject.AddComponent<Image>();
        fade.Anchor = Anchor.Stretch;
        fade.Color = Rgba.Clear;
        // This image covers the whole screen on the top canvas even while it is clear. If it took
        // pointer input, it would block the buttons beneath it.
        fade.RaycastTarget = false;
        ui._FadePanel = fade;
    }
}
