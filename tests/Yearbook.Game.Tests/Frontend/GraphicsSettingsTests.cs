/*
 * Checks that a level judges its frame rate about two seconds in and lowers the stored quality
 * setting if it is slow.
 */
using Yearbook.Game.Progress;
using Yearbook.Game.Tests.Support;

namespace Yearbook.Game.Tests.Frontend;

public class GraphicsSettingsTests
{
    /// <summary>
    /// Frames of 0.02 s are 50 a second and keep High at level 5; 0.05 s is 20 a second and drops
    /// to Low at level 3.
    /// </summary>
    [Theory]
    [InlineData(0.02f, GameQuality.High, 5)]
    [InlineData(0.05f, GameQuality.Low, 3)]
    public void Two_seconds_into_a_level_a_slow_frame_rate_drops_the_game_to_low(float frameTime, GameQuality after, int level)
    {
        using var game = new TestGame();
        PlayerPrefsHandler.QualityState = GameQuality.High;
        game.Host.FrameTime = frameTime;
        game.Load(GameApp.GameplayScene);
        Assert.Equal(5, game.Host.Quality.Level);
        Assert.True(game.Host.Quality.AmbientOcclusion);

        // At 1.9 s nothing may have changed yet; the next 0.2 s pass the two-second mark.
        game.Seconds(1.9f);
        Assert.Equal(5, game.Host.Quality.Level);
        game.Seconds(0.2f);
        Assert.Equal(after, PlayerPrefsHandler.QualityState);
        Assert.Equal(level, game.Host.Quality.Level);
        Assert.Equal(after == GameQuality.High, game.Host.Quality.AmbientOcclusion);
    }
}
