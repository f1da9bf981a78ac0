/*
 * Builds a dimmed full-screen layer with a card that holds a status line, an address field and the
 * Close and Copy buttons. The LinkPanel component on the layer supplies both click handlers and
 * receives the labels it has to fill, so this builder only does layout and wiring.
 */
using System.Numerics;
using Yearbook.Game.Content.Ui;
using Yearbook.Game.Frontend;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Frontend;

/// <summary>Builds the panel that shows an outside address with a Copy button when no browser opens it.</summary>
public static class LinkPanelBuilder
{
    /// <summary>Makes "LinkPanel" (inactive) over everything built before it on the canvas.</summary>
    public static LinkPanel Build(SceneObject canvas)
    {
        var layer = UiKit.Screen(canvas, "LinkPanel", UiKit.Dim, active: true);
        // Added before the card's widgets, because they are stored in its fields and their clicks
        // are bound to its methods.
        var panel = layer.AddComponent<LinkPanel>();
        var card = UiKit.Panel(layer, "LinkCard", Anchor.Center, Vector2.Zero, new Vector2(760, 340), UiKit.Cream, 0.1f);
        UiKit.Panel(card, "LinkHeader", Anchor.Top, Vector2.Zero, new Vector2(760, 84), UiKit.Blue, 0.2f);
        UiKit.Text(card, "LinkTitle", "Open this link", 34, UiKit.Cream, Anchor.Top, new Vector2(0, 16), new Vector2(600, 52), bold: true);
        panel.statusText = UiKit.Text(card, "LinkStatus", string.Empty, 24, UiKit.Ink, Anchor.Top, new Vector2(0, 100), new Vector2(700, 36));
        var field = UiKit.Panel(card, "LinkAddressField", Anchor.Top, new Vector2(0, 146), new Vector2(700, 56), UiKit.Navy.WithAlpha(0.1f), 0.3f);
        panel.addressText = UiKit.Text(field, "LinkAddress", string.Empty, 24, UiKit.Blue.Shade(0.7f), Anchor.Center, Vector2.Zero,
            new Vector2(680, 50), bold: true);
        // Close is kept in a field of the component, while Copy is only wired to its handler.
        panel.closeButton = UiKit.Button(card, "LinkCloseButton", "Close", Anchor.Bottom, new Vector2(-140, -28), new Vector2(230, 68), UiKit.Grey, panel.Close, 28);
        UiKit.Button(card, "LinkCopyButton", "Copy", Anchor.Bottom, new Vector2(140, -28), new Vector2(230, 68), UiKit.Green, panel.Copy, 28);
        // The layer is hidden but the component is returned, so callers work through LinkPanel
        // rather than the scene object.
        layer.SetActive(false);
        return panel;
    }
}
