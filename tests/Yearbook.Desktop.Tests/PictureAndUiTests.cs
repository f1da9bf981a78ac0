/*
 * Paints small canvases through the shared window and checks single pixels of the result. UiHost
 * builds a scene with one canvas, Widget places a control on it in pixels, and window.Paint
 * returns the Screen that is sampled. Where a control's look depends on input or time, host.Step
 * must run before the painting. Sample points follow from the positions and sizes given, so moving
 * a widget means moving its points as well.
 */
using System.Numerics;
using Raylib_cs;
using Yearbook.Desktop.Tests.Support;
using Yearbook.Platform;
using UiImage = Yearbook.Platform.Image;

namespace Yearbook.Desktop.Tests;

[Collection("window")]
public sealed class PictureAndUiTests(WindowFixture window)
{
    private static readonly Rgba Green = new(40, 200, 60);

    /// <summary>
    /// The callback fills the canvas while the scene is being built, so widgets a test needs later
    /// are captured in its locals.
    /// </summary>
    private static GameHost UiHost(Action<SceneObject> widgets) => TestScenes.Host(_ =>
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        widgets(canvas);
    });

    /// <summary>
    /// The widget gets an object of its own under the canvas. Position is its top-left corner, so a
    /// size of 200 at x 100 covers 100 to 300.
    /// </summary>
    private static T Widget<T>(SceneObject canvas, string name, Vector2 position, Vector2 size) where T : Widget, new()
    {
        var o = new SceneObject(name, canvas);
        var w = o.AddComponent<T>();
        w.Position = position;
        w.Size = size;
        return w;
    }

    [Fact]
    public void Drawn_shapes_and_a_rendered_model_become_pictures()
    {
        // Shape coordinates are fractions of the picture: a white ground over all of it and a
        // circle of radius 0.3 in the middle.
        var shapes = new Sprite("Badge", 64, 64).Rect(0, 0, 1, 1, Rgba.White).Circle(0.5f, 0.5f, 0.3f, Green);
        var model = new Sprite("Portrait", 64, 64)
        {
            Model = new Prefab("Ball", o =>
            {
                var ball = new SceneObject("Mesh", o, new Vector3(0, 1.55f, 0));
                ball.Transform.LocalScale = new Vector3(0.5f);
                var r = ball.AddComponent<MeshRenderer>();
                r.Mesh = Primitive.Sphere;
                r.Color = new Rgba(230, 20, 20);
                r.Emission = 0.8f;
            }),
        };
        using var host = UiHost(c =>
        {
            Widget<UiImage>(c, "Shapes", new Vector2(100, 100), new Vector2(200, 200)).Picture = shapes;
            Widget<UiImage>(c, "Model", new Vector2(400, 100), new Vector2(200, 200)).Picture = model;
        });
        var screen = window.Paint(host);

        // The picture covers 100 to 300 both ways, so (200, 200) is its centre. The circle's
        // radius is 0.3 x 200 = 60 pixels and (110, 110) lies about 127 from the centre, on the
        // white ground.
        Assert.True(IsGreen(screen.At(200, 200)), "circle in the middle of the shapes picture");
        Assert.Equal(new Color(255, 255, 255, 255), screen.At(110, 110));
        Assert.True(Screen.IsRed(screen.At(500, 200)), "the model's ball in the middle of its picture");
        // Rendering the model needs objects in a scene for a moment; neither they nor the ball may
        // remain in the game's own scene.
        Assert.Null(host.Scenes.Active.FindAny("(picture studio)"));
        Assert.Null(host.Scenes.Active.FindAny("Ball"));
    }

    [Fact]
    public unsafe void Encoded_images_are_decoded_and_a_broken_one_is_reported_once_and_drawn_as_nothing()
    {
        // The PNG is made on the window's thread with raylib, so the test needs no image file.
        var png = window.OnWindow(() =>
        {
            var image = Raylib.GenImageColor(8, 8, new Color(20, 40, 230, 255));
            int size;
            var data = Raylib.ExportImageToMemory(image, (sbyte*)System.Runtime.InteropServices.Marshal.StringToHGlobalAnsi(".png"), &size);
            // Copied into a managed array before raylib's memory is released on the next line.
            var bytes = new ReadOnlySpan<byte>(data, size).ToArray();
            Raylib.MemFree(data);
            Raylib.UnloadImage(image);
            return bytes;
        });
        using var host = UiHost(c =>
        {
            Widget<UiImage>(c, "Good", new Vector2(100, 100), new Vector2(100, 100)).Picture = new Sprite("Downloaded") { Encoded = png };
            Widget<UiImage>(c, "Broken", new Vector2(400, 100), new Vector2(100, 100)).Picture = new Sprite("Corrupt") { Encoded = [1, 2, 3, 4, 5] };
        });
        Screen screen = null!;
        // Painting three times shows that the broken picture is not tried and reported anew with
        // each frame, which the single log line at the end confirms.
        for (var i = 0; i < 3; i++)
        {
            host.Step();
            screen = window.Paint(host);
        }

        Assert.True(Screen.IsBlue(screen.At(150, 150)), "the decoded picture");
        // Where the broken picture would be, the sky shows as it does just beside it.
        var inside = screen.At(450, 150);
        // The broken widget ends at x = 500, so 530 is open background at the same height. The
        // three channel differences together may reach 7, which allows for a slight change of
        // shade across the sky.
        var beside = screen.At(530, 150);
        Assert.True(Math.Abs(inside.R - beside.R) + Math.Abs(inside.G - beside.G) + Math.Abs(inside.B - beside.B) < 8, $"{inside} vs {beside}");
        Assert.Single(Log.Lines, l => l.Contains("Picture 'Corrupt' could not be made"));
    }

    [Fact]
    public void A_disabled_button_is_drawn_grey_and_a_held_one_darker()
    {
        Button enabled = null!, disabled = null!, held = null!;
        using var host = UiHost(c =>
        {
            enabled = Widget<Button>(c, "Enabled", new Vector2(100, 300), new Vector2(200, 80));
            disabled = Widget<Button>(c, "Disabled", new Vector2(400, 300), new Vector2(200, 80));
            held = Widget<Button>(c, "Held", new Vector2(700, 300), new Vector2(200, 80));
            foreach (var b in new[] { enabled, disabled, held }) b.Color = Green;
            disabled.Interactable = false;
        });
        // (800, 340) is the middle of the third button, which covers 700 to 900 by 300 to 380. The
        // step afterwards lets the UI see the press before painting.
        host.Input.SetPointer(new Vector2(800, 340), true);
        host.Step();
        var screen = window.Paint(host);

        var on = screen.At(120, 340);
        var off = screen.At(420, 340);
        var down = screen.At(720, 340);
        Assert.True(IsGreen(on));
        // The plain green has a saturation of (200 - 40) / 200 = 0.8, so unlit by any effect the
        // disabled button must fall below about 0.4.
        Assert.True(Saturation(off) < Saturation(on) / 2, $"disabled {off} is grey beside {on}");
        Assert.True(held.IsHeld);
        Assert.True(down.G < on.G - 20, $"held {down} is darker than {on}");
    }

    [Fact]
    public void Radial_and_horizontal_fill_amounts_cut_the_image()
    {
        using var host = UiHost(c =>
        {
            var bar = Widget<UiImage>(c, "Bar", new Vector2(100, 500), new Vector2(400, 40));
            bar.Color = Green;
            bar.FillAmount = 0.25f;
            var dial = Widget<UiImage>(c, "Dial", new Vector2(700, 400), new Vector2(200, 200));
            dial.Color = Green;
            dial.FillMethod = FillMethod.Radial;
            dial.FillAmount = 0.25f;
        });
        var screen = window.Paint(host);

        // A quarter of 400 pixels fills the bar from 100 to 200, so 150 is inside and 300 is not.
        Assert.True(IsGreen(screen.At(150, 520)));
        Assert.False(IsGreen(screen.At(300, 520)));
        // A quarter turn clockwise from the top: the top-right quarter only.
        Assert.True(IsGreen(screen.At(850, 450)));
        // The dial's centre is (800, 500); this point is in its top-left quarter and the next in
        // its bottom-right.
        Assert.False(IsGreen(screen.At(750, 450)));
        Assert.False(IsGreen(screen.At(850, 550)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_focused_field_shows_its_caret(bool focused)
    {
        InputField field = null!;
        using var host = UiHost(c =>
        {
            field = Widget<InputField>(c, "Name", new Vector2(100, 600), new Vector2(400, 60));
            // Emptied so that no dark letters of a placeholder are counted as the caret.
            field.Placeholder = "";
        });
        if (focused) host.Ui.Focus(field);
        host.Step();
        var screen = window.Paint(host);

        // The caret is a dark bar at the start of the empty field, in the first half second of the blink.
        var dark = screen.Count(110, 610, 120, 650, c => c.R < 90 && c.G < 90 && c.B < 90);
        // The unfocused case expects too few dark pixels in the same strip, which shows that they
        // come from the caret and not from the field's frame.
        Assert.Equal(focused, dark > 20);
    }

    [Fact]
    public void A_toast_is_drawn_over_everything_near_the_bottom()
    {
        using var host = UiHost(c =>
        {
            // The zero size does not matter here, because the Stretch anchor set next makes the
            // cover fill the canvas.
            var cover = Widget<UiImage>(c, "Cover", Vector2.Zero, Vector2.Zero);
            cover.Anchor = Anchor.Stretch;
            cover.Color = Rgba.White;
        });
        host.Ui.ShowToast("Progress saved");
        host.Step();
        var screen = window.Paint(host);

        // The white cover makes the toast's dark panel unmistakable; the later point, far above
        // it, must still be pure white.
        var panel = screen.At(640, 577);
        Assert.True(panel.R < 60 && panel.G < 60 && panel.B < 80, $"dark toast panel, saw {panel}");
        Assert.Equal(new Color(255, 255, 255, 255), screen.At(640, 300));
    }

    /// <summary>
    /// Bounds rather than an exact match; the test colour (40, 200, 60) passes with room to spare.
    /// </summary>
    private static bool IsGreen(Color c) => c.G > 150 && c.R < 110 && c.B < 110;

    /// <summary>
    /// The spread between the strongest and weakest channel, relative to the strongest: 0 for any
    /// grey, 1 for a pure colour. Black has no strongest channel to divide by and counts as 0.
    /// </summary>
    private static float Saturation(Color c)
    {
        var max = Math.Max(c.R, Math.Max(c.G, c.B));
        var min = Math.Min(c.R, Math.Min(c.G, c.B));
        return max == 0 ? 0 : (max - min) / (float)max;
    }
}
