/*
 * Builds the menu scene in one pass, with the menu controller as the hub that the set, the
 * character stage and the screens are attached to. The screen builders share one context object,
 * which gathers coin texts, trophy texts and back buttons as the pass goes on. Those lists are
 * handed to the controller and the back-key router only at the end, so a screen that adds to them
 * has to be built before that.
 */
using Yearbook.Game.Ads;
using Yearbook.Game.Content.Frontend;
using Yearbook.Game.Content.Ui;
using Yearbook.Game.Frontend;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Scenes;

/// <summary>
/// Builds the menu scene: the live school front, the character stage, and every menu screen (main, modes, levels,
/// character, store, achievements, quit, settings, daily rewards, loading), wired to the menu controller.
/// </summary>
public static class MenuSceneBuilder
{
    /// <summary>Makes the scene's objects.</summary>
    public static void Build(Scene scene)
    {
        scene.Render.SkyTop = new Rgba(96, 164, 236);
        scene.Render.SkyHorizon = new Rgba(206, 230, 248);
        scene.Render.Ambient = new Rgba(120, 124, 140);
        scene.Render.FogStart = 50f;
        scene.Render.FogEnd = 150f;

        var liveScene = SchoolFrontSet.Build();
        var (stage, stageCamera, student) = CharacterStage.Build();

        var menu = new SceneObject("MenusManager").AddComponent<MenusManager>();
        var settings = Engine.Services.Settings;
        menu.moreGamesLink = settings.MoreGamesLink;
        menu.privacyPolicyLink = settings.PrivacyPolicyLink;
        menu._DailyRewards = DailyRewards.For(Engine.Services);
        menu._MainMenuLiveScene = liveScene;
        menu._CharacterSelectionLiveScene = stage;

        var canvas = UiKit.Canvas("Menu Canvas");
        var ctx = new MenuContext(menu, canvas);
        var (main, badge, dailyButton) = MainMenuScreenBuilder.Build(ctx);
        menu._MainMenuScreen = main;
        var (modeScreen, locks, fightLock) = ModeScreenBuilder.Build(ctx);
        menu._ModeSelectionScreen = modeScreen;
        menu.modesLockBtns = locks;
        menu.fightClubLockBtn = fightLock;
        menu._LevelSelectionScreen = LevelScreenBuilder.Build(ctx);
        menu._CharacterSelectionScreen = CharacterScreenBuilder.Build(ctx, stageCamera, student);

        // The store needs a way to open the daily rewards before that screen exists. The local
        // function captures the variable, not its value, so it does nothing while this is null and
        // works once the screen is assigned further down.
        DailyRewardsScreen? daily = null;
        void OpenDaily() => daily?.Object.SetActive(true);
        menu._StoreScreen = StoreScreenBuilder.Build(ctx, OpenDaily);
        menu._AchievementScreen = AchievementsScreenBuilder.Build(ctx);
        menu._ExitScreen = ExitScreenBuilder.Build(ctx);
        menu._SettingsScreen = SettingsScreenBuilder.Build(ctx);
        daily = DailyRewardsScreenBuilder.Build(ctx, menu._DailyRewards, badge);
        dailyButton.Click.Add(MenuContext.WithClick(OpenDaily));
        var badgeWatch = dailyButton.Object.AddComponent<DailyRewardsBadge>();
        badgeWatch.calendar = menu._DailyRewards;
        badgeWatch.badge = badge;
        menu.linkPanel = LinkPanelBuilder.Build(canvas);
        // The link panel is built on the canvas without the context, so its close button is
        // registered by hand; 40 is the depth used in the sort below.
        ctx.BackButtons.Add((40, menu.linkPanel.closeButton!));
        var loading = LoadingScreenBuilder.Build(canvas);
        menu._LoadingScreen = loading;
        // Full screens whose bottom holds buttons or text: no banner over them. The others keep the strip clear.
        foreach (var screen in new[] { menu._CharacterSelectionScreen, menu._StoreScreen, menu._AchievementScreen, daily.Object, loading })
            if (screen != null) BannerFreeScreen.On(screen);

        // ToArray takes a snapshot: a text added to the context after this point would not reach
        // the controller.
        menu._CoinsTexts = ctx.CoinTexts.ToArray();
        menu._TrophiesTexts = ctx.TrophyTexts.ToArray();
        var router = canvas.AddComponent<BackKeyRouter>();
        router.blockers = [loading];
        // Deepest first: comparing b with a puts a button of depth 40 ahead of one of depth 10.
        // List.Sort is not stable, so buttons of equal depth have no guaranteed order.
        ctx.BackButtons.Sort(static (a, b) => b.Depth.CompareTo(a.Depth));
        router.backButtons = ctx.BackButtons.ConvertAll(static e => e.Button).ToArray();
    }
}
