using System.Numerics;
using Yearbook.Game.Ads;
using Yearbook.Game.Content.Ui;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Promotion;

/// <summary>
/// Builds a screen's native-ad slot: a sponsored card in the simulated providers' style, under a controller that
/// keeps it closed each time the screen opens (the game shows no native ads).
/// </summary>
public static class NativeAdPanel
{
    /// <summary>Size of the sponsored card on the reference layout.</summary>
    public static readonly Vector2 Size = new(260, 300);

    /// <summary>Adds the slot to a screen and returns its controller.</summary>
    public static Native_AdsController Build(SceneObject screen, Anchor anchor, Vector2 position)
    {
        var creative = AdCreatives.All[0];
        var card = UiKit.Panel(screen, "Native Ad Panel", anchor, position, Size, UiKit.Cream, 0.12f);
        UiKit.Text(card, "Native Ad Badge", "Sponsored", 18, UiKit.Grey, Anchor.Top, new Vector2(0, 8), new Vector2(Size.X - 20, 24));
        UiKit.Picture(card, "Native Ad Picture", creative.Picture, Anchor.Top, new Vector2(0, 38), new Vector2(150, 120));
        UiKit.Text(card, "Native Ad Title", creative.Advertiser, 24, UiKit.Ink, Anchor.Top, new Vector2(0, 166),
            new Vector2(Size.X - 20, 32), bold: true);
        UiKit.Text(card, "Native Ad Copy", creative.Copy, 18, UiKit.Ink, Anchor.Top, new Vector2(0, 200), new Vector2(Size.X - 24, 56));
        UiKit.Panel(card, "Native Ad Call", Anchor.Bottom, new Vector2(0, -12), new Vector2(160, 32), creative.Color, 1f);
        card.SetActive(false);
        var controller = screen.AddComponent<Native_AdsController>();
        controller.nativePanel = card;
        return controller;
    }
}
