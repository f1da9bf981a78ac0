using System.Numerics;
using Yearbook.Game.Ads;
using Yearbook.Game.Content.Ui;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Promotion;

/// <summary>Builds a promotion panel: a picture, the game's name and a tap that opens its store page.</summary>
public static class CrossPromotionPanel
{
    /// <summary>Adds a large (true) or small (false) panel under a screen and returns its component.</summary>
    public static CrossPromotion Build(SceneObject parent, bool large, Anchor anchor, Vector2 position)
    {
        var size = large ? new Vector2(420, 300) : new Vector2(220, 180);
        var panel = UiKit.Panel(parent, large ? "Large CP" : "Small CP", anchor, position, size, UiKit.Navy);
        var picture = UiKit.Picture(panel, "CP Picture", null, Anchor.Top, new Vector2(0, 12),
            new Vector2(size.X - 24, size.Y - (large ? 84 : 64)));
        var name = UiKit.Text(panel, "CP Name", string.Empty, large ? 28 : 20, UiKit.Cream, Anchor.Bottom,
            new Vector2(0, large ? -44 : -34), new Vector2(size.X - 16, 36), bold: true);
        // The name comes from a downloaded file: one line, however long it is.
        name.MaxLines = 1;
        // Filled while inactive, so the panel's first showing already has its list and widgets.
        panel.SetActive(false);
        var cp = panel.AddComponent<CrossPromotion>();
        cp.crossPromotions = PromotedGames.BuiltIn();
        cp.cpImage = picture;
        cp.nameText = name;
        cp.isLargeCP = large;
        cp.isSmallCP = !large;
        UiKit.Button(panel, large ? "Large CP Play" : "Small CP Play", "PLAY", Anchor.Bottom, new Vector2(0, -6),
            new Vector2(large ? 160 : 120, large ? 36 : 28), UiKit.Green, cp.OnCPClick, large ? 22 : 18);
        panel.SetActive(true);
        return cp;
    }
}
