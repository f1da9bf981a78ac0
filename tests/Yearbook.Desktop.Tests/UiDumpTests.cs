/*
 * Checks what UiDump writes as JSON and how often it writes, using small canvases built by hand.
 * Each test changes a widget, steps the host and hands the resulting UI to AfterFrame with a
 * screen mapping, then compares the Writes counter and parses the file through Read. The counter
 * is cumulative, so each expected value includes the first write.
 */
using System.Numerics;
using System.Text.Json;
using Yearbook.Desktop.Tests.Support;
using Yearbook.Desktop.Ui;
using Yearbook.Platform;

namespace Yearbook.Desktop.Tests;

[Collection("window")]
public sealed class UiDumpTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance per test, so each test has its own folder and Dispose removes it
    /// afterwards.
    /// </summary>
    private readonly string _dir = GameProcess.FreshFolder();

    [Fact]
    public void The_dump_is_written_when_the_visible_ui_changes_and_only_then()
    {
        Label label = null!;
        Button button = null!;
        using var host = TestScenes.Host(_ =>
        {
            var canvas = new SceneObject("Canvas");
            canvas.AddComponent<Canvas>();
            label = new SceneObject("Score", canvas).AddComponent<Label>();
            label.Text = "12 coins";
            label.Position = new Vector2(100, 50);
            label.Size = new Vector2(200, 40);
            button = new SceneObject("Play", canvas).AddComponent<Button>();
            button.Text = "Play";
            button.Anchor = Anchor.Center;
            button.Size = new Vector2(300, 100);
            // Fully transparent, so it must be missing from the dump; the list of names below
            // holds just Score and Play.
            var hidden = new SceneObject("Ghost", canvas).AddComponent<Label>();
            hidden.Text = "faded";
            hidden.Opacity = 0;
        });
        var dump = new UiDump(Path.Combine(_dir, "ui.json"));
        // A 1000 × 720 window: the layout is scaled by 1000/1280 and centred vertically.
        var map = ScreenMapping.For(1000, 720);

        dump.AfterFrame(host.Ui, map);
        // A step with no change between two dumps: the second call must leave the count at 1.
        host.Step();
        dump.AfterFrame(host.Ui, map);
        Assert.Equal(1, dump.Writes);

        var widgets = Read(dump.Path);
        Assert.Equal(["Score", "Play"], widgets.Select(w => w.GetProperty("name").GetString()));
        var play = widgets[1];
        Assert.Equal("button", play.GetProperty("kind").GetString());
        Assert.Equal("Play", play.GetProperty("text").GetString());
        Assert.True(play.GetProperty("interactable").GetBoolean());
        // The scale is 0.78125 and the layout 562.5 high, leaving 78.75 above it. The 300 × 100
        // button centred on (500, 360) becomes 234.4 × 78.1 at (382.8, 320.9), which rounds to
        // these numbers.
        Assert.Equal([383, 321, 234, 78], play.GetProperty("rect").EnumerateArray().Select(e => e.GetInt32()));
        // Left is 100 × 0.78125 = 78.1 and top is 50 × 0.78125 + 78.75 = 117.8; the size 200 × 40
        // becomes 156.3 × 31.3.
        Assert.Equal([78, 118, 156, 31], widgets[0].GetProperty("rect").EnumerateArray().Select(e => e.GetInt32()));

        label.Text = "13 coins";
        host.Step();
        dump.AfterFrame(host.Ui, map);
        button.Interactable = false;
        host.Step();
        dump.AfterFrame(host.Ui, map);
        // One write for the first dump, one for the new text and one for the button turning
        // non-interactable.
        Assert.Equal(3, dump.Writes);
        var after = Read(dump.Path);
        Assert.Equal("13 coins", after[0].GetProperty("text").GetString());
        Assert.False(after[1].GetProperty("interactable").GetBoolean());
    }

    [Fact]
    public void A_pulsing_button_is_listed_where_it_rests_and_a_drift_under_a_pixel_rewrites_nothing()
    {
        Button button = null!;
        using var host = TestScenes.Host(_ =>
        {
            var canvas = new SceneObject("Canvas");
            canvas.AddComponent<Canvas>();
            var panel = new SceneObject("Panel", canvas).AddComponent<Image>();
            panel.Anchor = Anchor.Center;
            panel.Size = new Vector2(600, 400);
            button = new SceneObject("Go", panel.Object).AddComponent<Button>();
            button.Text = "Go";
            button.Anchor = Anchor.Center;
            button.Size = new Vector2(300, 100);
        });
        var dump = new UiDump(Path.Combine(_dir, "ui.json"));
        var map = ScreenMapping.For(1280, 720);
        host.Step();
        dump.AfterFrame(host.Ui, map);
        // A pulse grows and shrinks the button, and its panel pops, frame after frame.
        foreach (var scale in new[] { 1.04f, 1.08f, 0.97f, 1.1f })
        {
            button.Scale = scale;
            // The panel scales the opposite way, for example 0.96 while the button is at 1.04, so
            // neither the widget's own scale nor its parent's may reach the listed rectangle.
            button.Object.Parent!.GetComponent<Image>()!.Scale = 2 - scale;
            host.Step();
            dump.AfterFrame(host.Ui, map);
        }
        // A quarter of a pixel to the side, then back.
        button.Position = new Vector2(0.25f, 0);
        host.Step();
        dump.AfterFrame(host.Ui, map);
        Assert.Equal(1, dump.Writes);
        var go = Read(dump.Path).Single(w => w.GetProperty("name").GetString() == "Go");
        // At 1280 × 720 the layout is not scaled: 640 - 150 = 490 and 360 - 50 = 310, the button's
        // place at scale 1.
        Assert.Equal([490, 310, 300, 100], go.GetProperty("rect").EnumerateArray().Select(e => e.GetInt32()));

        // Three whole pixels do change the rounded rectangle, which shows that the dump was still
        // watching the position.
        button.Position = new Vector2(3, 0);
        host.Step();
        dump.AfterFrame(host.Ui, map);
        Assert.Equal(2, dump.Writes);
    }

    private static JsonElement[] Read(string path)
    {
        using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
        // The elements are cloned because they would otherwise become unusable once the document
        // is disposed on return.
        return doc.RootElement.EnumerateArray().Select(e => e.Clone()).ToArray();
    }

    public void Dispose() => Directory.Delete(_dir, recursive: true);
}
