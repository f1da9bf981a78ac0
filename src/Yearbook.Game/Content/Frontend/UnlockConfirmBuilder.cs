/*
 * Builds the dialog that ModeScreenBuilder opens when a playable locked mode is tapped. Build
 * wires the two answers to an UnlockConfirm component and returns that component rather than the
 * object, so the caller can use its Ask method. The layer is added as a child of the given screen,
 * so it must be built after whatever it should cover.
 */
using System.Numerics;
using Yearbook.Game.Content.Ui;
using Yearbook.Game.Frontend;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Frontend;

/// <summary>Builds the question asked before a locked mode's unlock video: watch it, or not now.</summary>
public static class UnlockConfirmBuilder
{
    /// <summary>Makes "UnlockConfirm" (inactive) over a screen.</summary>
    public static UnlockConfirm Build(MenuContext ctx, SceneObject screen)
    {
        var layer = UiKit.Screen(screen, "UnlockConfirm", UiKit.Dim, active: true);
        var confirm = layer.AddComponent<UnlockConfirm>();
        var card = UiKit.Panel(layer, "UnlockConfirmCard", Anchor.Center, Vector2.Zero, new Vector2(600, 320), UiKit.Cream, 0.1f);
        UiKit.Panel(card, "UnlockConfirmHeader", Anchor.Top, Vector2.Zero, new Vector2(600, 84), UiKit.Pink, 0.2f);
        UiKit.Picture(card, "UnlockConfirmIcon", MenuIcons.Video, Anchor.TopLeft, new Vector2(28, 14), new Vector2(56, 56));
        UiKit.Text(card, "UnlockConfirmTitle", "Unlock with a video", 34, UiKit.Cream, Anchor.Top, new Vector2(24, 16),
            new Vector2(460, 52), bold: true);
        // Message and hint start empty because their wording depends on the mode asked about. The
        // hint may also stay empty, since ByPlay returns no text when play cannot open the mode.
        confirm.message = UiKit.Text(card, "UnlockConfirmMessage", string.Empty, 28, UiKit.Ink, Anchor.Top, new Vector2(0, 104),
            new Vector2(540, 56));
        confirm.hint = UiKit.Text(card, "UnlockConfirmHint", string.Empty, 22, UiKit.Grey, Anchor.Top, new Vector2(0, 160),
            new Vector2(540, 34));
        // Kept in a variable because it is also the dialog's back step: going back counts as "Not
        // now" and never starts the video.
        var no = UiKit.Button(card, "UnlockConfirmNo", "Not now", Anchor.Bottom, new Vector2(-140, -28), new Vector2(230, 68), UiKit.Sky,
            MenuContext.WithClick(confirm.Cancel), 28);
        UiKit.Button(card, "UnlockConfirmYes", "Watch video", Anchor.Bottom, new Vector2(140, -28), new Vector2(230, 68), UiKit.Pink,
            confirm.Watch, 28);
        ctx.BackButtons.Add((20, no));
        layer.SetActive(false);
        return confirm;
    }
}
