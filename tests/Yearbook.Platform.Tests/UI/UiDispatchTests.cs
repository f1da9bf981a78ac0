/*
 * Checks which widget gets the pointer when several overlap, and which events a press, a drag and
 * a release raise on it. Widgets are built on canvases after the host exists, and one step runs
 * before the first tap or pointer change. Handlers write to a list or counter local to the test,
 * which is then compared with the expected calls. Simple taps use host.Ui.Tap; tests that care
 * about the stages of a press set the pointer on host.Input and step after each change.
 */
using System.Numerics;

namespace Yearbook.Platform.Tests.UI;

public class UiDispatchTests
{
    private static Button AddButton(SceneObject canvas, string name, Vector2 position, List<string> clicks)
    {
        var b = new SceneObject(name, canvas).AddComponent<Button>();
        b.Position = position;
        b.Size = new Vector2(200, 100);
        // Buttons of one test share the list, so it shows both who was clicked and in what order.
        b.Click.Add(() => clicks.Add(name));
        return b;
    }

    private static SceneObject Canvas(int sortOrder = 0)
    {
        var o = new SceneObject("canvas");
        o.AddComponent<Canvas>().SortOrder = sortOrder;
        return o;
    }

    [Theory]
    // what happens to the top button, who gets the tap
    [InlineData("nothing", "top")]
    [InlineData("deactivate", "bottom")]
    [InlineData("disable", "bottom")]
    [InlineData("not a raycast target", "bottom")]
    [InlineData("transparent", "bottom")]
    [InlineData("not interactable", "")]
    public void A_tap_goes_to_the_topmost_widget_that_takes_the_pointer(string change, string expected)
    {
        using var host = new GameHost();
        var canvas = Canvas();
        var clicks = new List<string>();
        // "bottom" covers x 100 to 300 and y 100 to 200, "top" x 150 to 350 and y 120 to 220. The
        // tap at (200, 150) is inside both, and "top" wins by being added later to the same
        // canvas.
        AddButton(canvas, "bottom", new Vector2(100, 100), clicks);
        var top = AddButton(canvas, "top", new Vector2(150, 120), clicks);
        switch (change)
        {
            case "deactivate": top.Object.SetActive(false); break;
            case "disable": top.Enabled = false; break;
            case "not a raycast target": top.RaycastTarget = false; break;
            case "transparent": top.Opacity = 0; break;
            case "not interactable": top.Interactable = false; break;
        }
        host.Step();
        host.Ui.Tap(new Vector2(200, 150));
        // A button that cannot be pressed still covers what lies under it.
        Assert.Equal(expected, string.Join(" ", clicks));
    }

    [Fact]
    public void A_higher_canvas_takes_the_pointer_first_and_a_hidden_canvas_takes_nothing()
    {
        using var host = new GameHost();
        var clicks = new List<string>();
        // The higher canvas is built first, so a win for "high" comes from its sort order and not
        // from being added last.
        var high = Canvas(sortOrder: 5);
        AddButton(high, "high", new Vector2(100, 100), clicks);
        var low = Canvas(sortOrder: 0);
        AddButton(low, "low", new Vector2(100, 100), clicks);
        host.Step();
        host.Ui.Tap(new Vector2(150, 150));
        high.SetActive(false);
        host.Ui.Tap(new Vector2(150, 150));
        // Outside both buttons, so it must add nothing to the list.
        host.Ui.Tap(new Vector2(900, 600));
        Assert.Equal(new[] { "high", "low" }, clicks);
    }

    [Theory]
    // pointer goes down at, comes up at, clicks
    [InlineData(150f, 150f, 150f, 150f, true)]
    [InlineData(150f, 150f, 600f, 600f, false)]
    [InlineData(600f, 600f, 150f, 150f, false)]
    public void A_click_needs_the_press_and_the_release_on_the_button(float downX, float downY, float upX, float upY, bool clicked)
    {
        using var host = new GameHost();
        var canvas = Canvas();
        var clicks = new List<string>();
        var b = AddButton(canvas, "b", new Vector2(100, 100), clicks);
        var pressed = 0;
        var released = 0;
        b.Pressed.Add(() => pressed++);
        b.Released.Add(() => released++);
        host.Step();
        host.Input.SetPointer(new Vector2(downX, downY), true);
        host.Step();
        // The pointer moves while held, in a step of its own, so the release happens where the
        // pointer already is.
        host.Input.SetPointer(new Vector2(upX, upY), true);
        host.Step();
        host.Input.SetPointer(new Vector2(upX, upY), false);
        host.Step();
        Assert.Equal(clicked, clicks.Count == 1);
        // The button ends at x = 300. Pressed and Released depend only on where the press began:
        // going down at 150 and up at 600 raises one of each but no click.
        var startedOnIt = downX < 300;
        Assert.Equal(startedOnIt ? 1 : 0, pressed);
        Assert.Equal(startedOnIt ? 1 : 0, released);
    }

    [Fact]
    public void Pointer_events_follow_a_drag_that_started_on_them()
    {
        using var host = new GameHost();
        var canvas = Canvas();
        var pad = new SceneObject("pad", canvas).AddComponent<PointerEvents>();
        pad.Size = new Vector2(300, 300);
        var log = new List<string>();
        pad.Down.Add(e => log.Add("down"));
        pad.Drag.Add(e => log.Add($"drag {e.Delta.X}"));
        pad.Up.Add(e => log.Add("up"));
        host.Step();
        host.Input.SetPointer(new Vector2(50, 50), true);
        host.Step();
        host.Input.SetPointer(new Vector2(80, 50), true);
        host.Step();
        // x = 500 is beyond the 300 px pad, yet the drag still reports 500 - 80 = 420, and the
        // release there still raises Up. The release itself adds no drag entry because the pointer
        // has not moved.
        host.Input.SetPointer(new Vector2(500, 50), true);
        host.Step();
        host.Input.SetPointer(new Vector2(500, 50), false);
        host.Step();
        Assert.Equal(new[] { "down", "drag 30", "drag 420", "up" }, log);
        Assert.Equal(Vector2.Zero, host.Input.Look);
    }
}
