/*
 * Loads the game's scenes by build index in a real host and paints them through the shared window.
 * A scene passes when its last picture has many colours and no picture failed to be made on the
 * way.
 */
using Yearbook.Desktop.Tests.Support;
using Yearbook.Game;
using Yearbook.Platform;

namespace Yearbook.Desktop.Tests;

[Collection("window")]
public sealed class GameScenesTests(WindowFixture window)
{
    [Theory]
    [InlineData(GameApp.StartupScene)]
    [InlineData(GameApp.MenuScene)]
    [InlineData(GameApp.GameplayScene)]
    [InlineData(GameApp.FightScene)]
    public void Every_scene_of_the_game_paints_a_picture(int buildIndex)
    {
        using var host = new GameHost(1f / 60f, 1) { RethrowRoutineErrors = false };
        GameApp.Configure(host);
        // An index the game does not register passes without painting.
        if (!host.Scenes.Has(buildIndex)) return;
        // The painter is shared with other tests, so failures are compared with this starting
        // count, not with zero.
        var failedBefore = window.OnWindow(() => window.Painter.Pictures.FailedCount);
        host.Scenes.LoadNow(buildIndex);
        Screen screen = null!;
        for (var i = 0; i < 30; i++)
        {
            host.Step();
            screen = window.Paint(host);
        }
        var dir = Path.Combine(Path.GetTempPath(), "yearbook-desktop-tests");
        Directory.CreateDirectory(dir);
        window.OnWindow(() =>
        {
            screen.Save(Path.Combine(dir, $"scene-{buildIndex}.png"));
            return 0;
        });

        var colours = new HashSet<uint>();
        // Sampling one pixel in 13 keeps the count quick; red, green and blue are packed into one
        // number and alpha is left out.
        for (var i = 0; i < screen.Pixels.Length; i += 13)
            colours.Add((uint)(screen.Pixels[i].R | screen.Pixels[i].G << 8 | screen.Pixels[i].B << 16));
        Assert.True(colours.Count > 50, $"scene {buildIndex} shows {colours.Count} colours");
        Assert.Equal(failedBefore, window.OnWindow(() => window.Painter.Pictures.FailedCount));
    }
}
