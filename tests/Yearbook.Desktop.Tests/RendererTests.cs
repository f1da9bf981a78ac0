using System.Numerics;
using Yearbook.Desktop.Tests.Support;
using Yearbook.Platform;

namespace Yearbook.Desktop.Tests;

[Collection("window")]
public sealed class RendererTests(WindowFixture window)
{
    private static readonly Rgba Red = new(230, 20, 20);
    private static readonly Rgba Blue = new(20, 40, 230);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_piece_to_the_cameras_right_is_drawn_on_the_right_of_the_screen(bool isStatic)
    {
        using var host = TestScenes.Host(_ =>
        {
            TestScenes.Camera();
            TestScenes.Piece("Right", Primitive.Cube, new Vector3(3, 0, 10), Vector3.One * 2, Red, isStatic);
            TestScenes.Piece("Left", Primitive.Sphere, new Vector3(-3, 0, 10), Vector3.One * 2, Blue, isStatic);
        });
        var screen = window.Paint(host);
        Save(screen, $"handedness-{isStatic}");
        var half = screen.Width / 2;
        Assert.True(screen.Count(half, 0, screen.Width, screen.Height, Screen.IsRed) > 2000, "red cube on the right");
        Assert.Equal(0, screen.Count(0, 0, half, screen.Height, Screen.IsRed));
        Assert.True(screen.Count(0, 0, half, screen.Height, Screen.IsBlue) > 2000, "blue sphere on the left");
        Assert.Equal(0, screen.Count(half, 0, screen.Width, screen.Height, Screen.IsBlue));
    }

    private static void Save(Screen s, string name)
    {
        var dir = Path.Combine(Path.GetTempPath(), "yearbook-desktop-tests");
        Directory.CreateDirectory(dir);
        s.Save(Path.Combine(dir, name + ".png"));
    }
}
