using Yearbook.Platform;

namespace Yearbook.Game.Tests.Support;

/// <summary>Taps widgets through the pointer, as a player's finger or mouse would.</summary>
public static class Taps
{
    private const string AdOverlay = "Ad Overlay";
    private const string InterstitialClose = "Ad Close";

    /// <summary>
    /// Waits until the named button is shown and enabled, then taps its centre (down one frame, up the next).
    /// An interstitial ad over it is closed first, as a player would; anything else over it fails the test.
    /// </summary>
    public static void Tap(this TestGame game, string buttonName, float timeoutSeconds = 15f)
    {
        Button? button = null;
        game.Until(() => (button = game.Find<Button>(buttonName)) is { Interactable: true }, $"button '{buttonName}'",
            timeoutSeconds);
        var centre = button!.ScreenRect.Center;
        var hit = game.Host.Ui.HitTest(centre);
        if (hit != null && hit != button && IsUnder(hit, AdOverlay) && !IsUnder(button, AdOverlay)
            && game.Find<Button>(InterstitialClose) != null)
        {
            game.Tap(InterstitialClose);
            hit = game.Host.Ui.HitTest(centre);
        }
        Assert.True(hit == button || hit?.Transform.IsChildOf(button.Transform) == true,
            $"'{buttonName}' is covered by {Describe(hit)} at {centre}.");
        game.Host.Ui.Tap(centre);
    }

    /// <summary>Closes the interstitial ad when one is on screen, as a player would.</summary>
    public static void CloseInterstitial(this TestGame game)
    {
        if (game.Find<Button>(InterstitialClose) != null) game.Tap(InterstitialClose);
    }

    private static bool IsUnder(Widget w, string rootName)
    {
        for (var o = w.Object; o != null; o = o.Parent) if (o.Name == rootName) return true;
        return false;
    }

    private static string Describe(Widget? w)
    {
        if (w == null) return "nothing";
        var path = w.Kind + " '" + w.Object.Name + "'";
        for (var o = w.Object.Parent; o != null; o = o.Parent) path += " in '" + o.Name + "'";
        return path;
    }
}
