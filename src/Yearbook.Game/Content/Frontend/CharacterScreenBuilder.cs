using System.Numerics;
using Yearbook.Game.Content.Ui;
using Yearbook.Game.Frontend;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Frontend;

/// <summary>
/// Builds the character screen shown once a level is chosen: the chosen level, back to the level list, and the
/// play button that opens the gameplay scene behind the loading screen. The looks shop fills "ShopArea".
/// </summary>
public static class CharacterScreenBuilder
{
    /// <summary>Makes "CharacterSelectionScreen" (inactive).</summary>
    public static SceneObject Build(MenuContext ctx)
    {
        var menu = ctx.Menu;
        var screen = UiKit.Screen(ctx.Canvas, "CharacterSelectionScreen");
        ctx.Header(screen, "Get ready", () => menu.MainMenuScreenBtnClicked(5), 30);

        var card = UiKit.Panel(screen, "LevelCard", Anchor.Left, new Vector2(30, -40), new Vector2(400, 190), UiKit.Navy.WithAlpha(0.85f), 0.16f);
        var label = card.AddComponent<SelectedLevelLabel>();
        label.modeNames = ModeNames.Display;
        label.levelTitles = ModeNames.LevelTitles;
        label.heading = UiKit.Text(card, "Heading", string.Empty, 26, UiKit.Gold, Anchor.Top, new Vector2(0, 22), new Vector2(380, 36), bold: true);
        label.title = UiKit.Text(card, "LevelName", string.Empty, 40, UiKit.Cream, Anchor.Top, new Vector2(0, 64), new Vector2(380, 56), bold: true);
        UiKit.Text(card, "Hint", "Dress Mia up, then press Play.", 22, UiKit.Cream.WithAlpha(0.8f), Anchor.Bottom, new Vector2(0, -18),
            new Vector2(380, 32));

        // The looks shop puts its categories and items here.
        var shop = new SceneObject("ShopArea", screen);
        var area = shop.AddComponent<Image>();
        area.Anchor = Anchor.Right;
        area.Position = new Vector2(-20, 0);
        area.Size = new Vector2(420, 520);
        area.Color = Rgba.Clear;
        area.RaycastTarget = false;

        var play = UiKit.Button(screen, "StartLevelButton", "PLAY", Anchor.Bottom, new Vector2(0, -30), new Vector2(320, 92), UiKit.Green,
            MenuContext.WithClick(() => menu.OpenScene(GameApp.GameplayScene)), 44);
        UiKit.Picture(play.Object, "PlayIcon", MenuIcons.Play, Anchor.Left, new Vector2(24, 0), new Vector2(48, 48));
        screen.SetActive(false);
        return screen;
    }
}
