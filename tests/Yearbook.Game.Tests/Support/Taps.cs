using Yearbook.Platform;

namespace Yearbook.Game.Tests.Support;

/// <summary>Taps widgets through the pointer, as a player's finger or mouse would.</summary>
public static class Taps
{
    /// <summary>Waits until the named button is shown and enabled, then taps its centre (down one frame, up the next).</summary>
    public static void Tap(this TestGame game, string buttonName, float timeoutSeconds = 15f)
    {
        Button? button = null;
        game.Until(() => (button = game.Find<Button>(buttonName)) is { Interactable: true }, $"button '{buttonName}'",
            timeoutSeconds);
        var centre = button!.ScreenRect.Center;
        var hit = game.Host.Ui.HitTest(centre);
        Assert.True(hit == button || hit?.Transform.IsChildOf(button.Transform) == true,
            $"'{buttonName}' is covered by {Describe(hit)} at {centre}.");
        game.Host.Ui.Tap(centre);
    }

    private static string Describe(Widget? w)
    {
        if (w == null) return "nothing";
        var path = w.Kind + " '" + w.Object.Name + "'";
        for (var o = w.Object.Parent; o != null; o = o.Parent) path += " in '" + o.Name + "'";
        return path;
    }
}
