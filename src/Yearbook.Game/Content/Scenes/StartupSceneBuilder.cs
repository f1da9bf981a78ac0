/*
 * Sets up what the game needs on launch, then draws the splash and hands control to its script.
 * The stored privacy choice is applied to analytics before the ads objects, sound or permission
 * request are created, and that order must hold. The splash script is made last but for the two
 * panels it refers to, since the consent panel is built with a reference back to it.
 */
using System.Numerics;
using Yearbook.Game.Content.Audio;
using Yearbook.Game.Content.Frontend;
using Yearbook.Game.Content.Ui;
using Yearbook.Game.Frontend;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Scenes;

/// <summary>
/// Builds the start-up scene: the persistent sound controller, the storage-permission request, the splash with the
/// game's title over the school, and the privacy consent panel.
/// </summary>
public static class StartupSceneBuilder
{
    /// <summary>Makes the scene's objects.</summary>
    public static void Build(Scene scene)
    {
        // Before anything can report: no analytics until the policy is accepted.
        PrivacyConsent.ApplyToAnalytics();
        AdsObjects.Build();
        var camera = new SceneObject("Main Camera");
        camera.AddComponent<Camera>();
        camera.Transform.LocalPosition = new Vector3(0, 2, -6);

        SoundControllerPrefab.Build();
        new SceneObject("Permissions").AddComponent<Permission_Call>();

        var canvas = UiKit.Canvas("Startup Canvas");
        var splashScreen = new SceneObject("SplashScreen", canvas);
        var art = splashScreen.AddComponent<Image>();
        art.Anchor = Anchor.Stretch;
        art.Picture = Backdrops.Morning;
        var plate = UiKit.Panel(splashScreen, "TitlePlate", Anchor.Top, new Vector2(0, 70), new Vector2(620, 170), UiKit.Navy.WithAlpha(0.85f), 0.3f);
        var title = UiKit.Text(plate, "Title", "Yearbook", 86, UiKit.Gold, Anchor.Top, new Vector2(0, 12), new Vector2(600, 104), bold: true);
        title.Shadow = true;
        UiKit.Text(plate, "Tagline", "Four school years. One story.", 28, UiKit.Cream, Anchor.Bottom, new Vector2(0, -14), new Vector2(600, 40));
        UiKit.Panel(splashScreen, "BarTrack", Anchor.Bottom, new Vector2(0, -100), new Vector2(420, 14), new Rgba(255, 255, 255, 90), 1f);
        // The gold fill has the same anchor, offset and size as the track, so the two must be
        // changed together or the bar will no longer line up. It is created after the track and
        // carries the loading behaviour.
        var fill = UiKit.Panel(splashScreen, "BarFill", Anchor.Bottom, new Vector2(0, -100), new Vector2(420, 14), UiKit.Gold, 1f);
        fill.AddComponent<LoadingBar>();

        var splash = new SceneObject("Splash").AddComponent<SplashScript>();
        splash.privacyPolicyLink = Engine.Services.Settings.PrivacyPolicyLink;
        // Script and panel refer to each other: the component has to exist before the panel can be
        // built with it, and the panel is then stored on the component.
        splash.privacyPolicyPanel = ConsentPanelBuilder.Build(canvas, splash);
        splash.linkPanel = LinkPanelBuilder.Build(canvas);
    }
}
