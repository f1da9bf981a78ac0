using Yearbook.Game.Interaction;

namespace Yearbook.Game.Tests.Support;

/// <summary>Taps things standing in the 3D scene where they show on screen, as a finger or mouse would.</summary>
public static class WorldTaps
{
    /// <summary>Taps the named scene object where the drawing camera shows it; fails when it is not on screen.</summary>
    public static void TapInScene(this TestGame game, string objectName)
    {
        var o = game.Host.Scenes.Active.FindAny(objectName);
        Assert.True(o is { ActiveInHierarchy: true }, $"'{objectName}' is not in the scene.");
        // A label is tapped where it is drawn: its anchor plus its offset.
        var point = o!.GetComponent<Yearbook.Platform.WorldText>()?.Centre ?? o.Transform.Position;
        Assert.True(WorldButton.ToScreen(point, out var at), $"'{objectName}' is not on screen.");
        Assert.Null(game.Host.Ui.HitTest(at));
        game.Host.Ui.Tap(at);
    }
}
