using System.Numerics;
using Yearbook.Game.Content.Looks;
using Yearbook.Game.Content.Ui;
using Yearbook.Game.Frontend;
using Yearbook.Game.Looks;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Frontend;

/// <summary>
/// Builds the character screen shown once a level is chosen: the chosen level, the looks shop around Mia on her
/// stage, back to the level list, and the play button that opens the gameplay scene behind the loading screen.
/// </summary>
public static class CharacterScreenBuilder
{
    /// <summary>Makes "CharacterSelectionScreen" (inactive) with the looks shop for the stage's student.</summary>
    public static SceneObject Build(MenuContext ctx, Transform stageCamera, PlayerCustomization student)
    {
        var menu = ctx.Menu;
        var screen = UiKit.Screen(ctx.Canvas, "CharacterSelectionScreen");

        var card = UiKit.Panel(screen, "LevelCard", Anchor.Top, new Vector2(-60, 20), new Vector2(480, 118), UiKit.Navy.WithAlpha(0.85f), 0.2f);
        var label = card.AddComponent<SelectedLevelLabel>();
        label.modeNames = ModeNames.Display;
        label.levelTitles = ModeNames.LevelTitles;
        label.heading = UiKit.Text(card, "Heading", string.Empty, 24, UiKit.Gold, Anchor.Top, new Vector2(0, 12), new Vector2(460, 32), bold: true);
        label.title = UiKit.Text(card, "LevelName", string.Empty, 36, UiKit.Cream, Anchor.Top, new Vector2(0, 46), new Vector2(460, 46), bold: true);
        UiKit.Text(card, "Hint", "Dress Mia up, then press Play.", 18, UiKit.Cream.WithAlpha(0.8f), Anchor.Bottom, new Vector2(0, -6),
            new Vector2(460, 24));

        LooksShopScreen.Build(screen, stageCamera, student);

        var back = UiKit.IconButton(screen, "BackButton", MenuIcons.Back, Anchor.BottomLeft, new Vector2(36, -20), 64, UiKit.Sky,
            () => menu.MainMenuScreenBtnClicked(5));
        ctx.BackButtons.Add((30, back));
        var play = UiKit.Button(screen, "StartLevelButton", "PLAY", Anchor.TopRight, new Vector2(-24, 412), new Vector2(280, 92), UiKit.Green,
            MenuContext.WithClick(() => menu.OpenScene(GameApp.GameplayScene)), 44);
        UiKit.Picture(play.Object, "PlayIcon", MenuIcons.Play, Anchor.Left, new Vector2(22, 0), new Vector2(46, 46));
        screen.SetActive(false);
        return screen;
    }
}
