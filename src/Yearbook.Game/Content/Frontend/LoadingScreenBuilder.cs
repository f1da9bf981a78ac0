using System.Numerics;
using Yearbook.Game.Content.Ui;
using Yearbook.Game.Frontend;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Frontend;

/// <summary>
/// Builds a loading screen: a random school backdrop, the game's name, a filling bar and a random tip.
/// It starts inactive; scene changes show it for a second before loading.
/// </summary>
public static class LoadingScreenBuilder
{
    /// <summary>Makes the screen "LoadingScreen" under a canvas object.</summary>
    public static SceneObject Build(SceneObject canvas)
    {
        var screen = new SceneObject("LoadingScreen", canvas);
        var background = screen.AddComponent<Image>();
        background.Anchor = Anchor.Stretch;
        background.Picture = Backdrops.Morning;
        background.Color = Rgba.White;
        var loading = screen.AddComponent<LoadingScript>();
        loading.loadingBackgrounds = Backdrops.LoadingBackgrounds();
        loading.tips = LoadingTips.All();

        UiKit.Panel(screen, "Shade", Anchor.Bottom, new Vector2(0, 0), new Vector2(1280, 250), UiKit.Navy.WithAlpha(0.82f), 0);
        var title = UiKit.Text(screen, "LoadingTitle", "Yearbook", 64, UiKit.Cream, Anchor.Top, new Vector2(0, 60), new Vector2(900, 90), bold: true);
        title.Shadow = true;
        UiKit.Text(screen, "LoadingLabel", "Loading…", 30, UiKit.Gold, Anchor.Bottom, new Vector2(0, -192), new Vector2(600, 40), bold: true);
        UiKit.Panel(screen, "BarTrack", Anchor.Bottom, new Vector2(0, -164), new Vector2(640, 18), new Rgba(255, 255, 255, 60), 1f);
        var fill = UiKit.Panel(screen, "BarFill", Anchor.Bottom, new Vector2(0, -164), new Vector2(640, 18), UiKit.Gold, 1f);
        fill.AddComponent<LoadingBar>();
        loading.tipText = UiKit.Text(screen, "TipText", string.Empty, 26, UiKit.Cream, Anchor.Bottom, new Vector2(0, -96),
            new Vector2(1100, 50));
        screen.SetActive(false);
        return screen;
    }
}
