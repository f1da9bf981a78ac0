/*
 * One test drives a player and an interaction point in a bare GameHost at 0.02 seconds a frame,
 * with no level or manager around them. It presses E outside the point, inside it and once more
 * after use, and a counter in the point's handler shows which presses got through.
 */
using System.Numerics;
using Yearbook.Game.Content.Characters;
using Yearbook.Game.Interaction;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Interaction;

public class InteractionPointTests
{
    [Fact]
    public void The_interact_key_fires_a_point_once_and_only_while_the_player_stands_in_it()
    {
        using var host = new GameHost(0.02f);
        var player = PlayerCharacterFactory.Build(null, CharacterLibrary.Mia);
        var tap = InteractionPoint.Create(null, "Tap", new Vector3(0, 0, 3f), new Vector3(1.2f, 2f, 1.2f));
        var fired = 0;
        tap.onInteract.Add(() => fired++);
        host.Step();
        Assert.NotNull(tap.Object.FindChild("Marker")?.GetComponent<InteractionMarker>());

        Press(host, Key.E);
        Assert.Equal(0, fired);
        Assert.False(tap.PlayerInside);

        host.Input.SetStick(new Vector2(0, 1));
        Assert.True(host.RunUntil(() => tap.PlayerInside, 5f), "the player never reached the point");
        host.Input.SetStick(Vector2.Zero);
        // The stick is released and a few frames pass, so the press comes from a player at rest
        // inside the point.
        host.StepFrames(5);
        Press(host, Key.E);
        Assert.Equal(1, fired);
        // Using the point switches its own object off, which is why the next press leaves the
        // counter at 1.
        Assert.False(tap.Object.ActiveSelf);
        Press(host, Key.E);
        Assert.Equal(1, fired);
        Assert.True(player.Transform.Position.Z > 2f);
    }

    /// <summary>
    /// Takes two steps: one with the key down and one with it up. Without the release, a second
    /// call would find the key still held and would not count as a new press.
    /// </summary>
    private static void Press(GameHost host, Key key)
    {
        host.Input.SetKey(key, true);
        host.Step();
        host.Input.SetKey(key, false);
        host.Step();
    }
}
