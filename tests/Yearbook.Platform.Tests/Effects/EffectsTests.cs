/*
 * Checks the camera shake and the frame rate counter by stepping a host in fixed frames. The shake
 * must move the camera, stay within a limit, end on real time and leave the camera exactly where
 * it was. The counter must report frames per real second whatever the time scale.
 */
using System.Numerics;

namespace Yearbook.Platform.Tests.Effects;

public class EffectsTests
{
    /// <summary>
    /// Writes the camera's position in each late update, as a follow script would, so the shake has
    /// to work with another component that sets the same value.
    /// </summary>
    private sealed class Placer : Component
    {
        public Vector3 At;
        protected internal override void OnLateUpdate() => Transform.LocalPosition = At;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_shake_moves_the_camera_for_its_duration_and_leaves_it_where_it_was_put(bool placedEveryFrame)
    {
        using var host = new GameHost(frameTime: 0.02f);
        var cam = new SceneObject("camera", null, new Vector3(1, 2, 3));
        var placer = placedEveryFrame ? cam.AddComponent<Placer>() : null;
        if (placer != null) placer.At = new Vector3(1, 2, 3);
        var shake = cam.AddComponent<CameraShake>();
        host.Step();
        shake.Shake(0.5f, 0.2f);
        var largest = 0f;
        // 20 frames of 0.02 s are 0.4 s, inside the 0.5 s shake. The further 0.2 s below takes it
        // past the end.
        for (var i = 0; i < 20; i++)
        {
            host.Step();
            largest = MathF.Max(largest, Vector3.Distance(cam.Transform.Position, new Vector3(1, 2, 3)));
            Assert.True(Vector3.Distance(cam.Transform.Position, new Vector3(1, 2, 3)) <= 0.2f * 1.5f);
        }
        Assert.True(largest > 0.05f, "it shook");
        Assert.True(shake.IsShaking);
        host.StepSeconds(0.2f);
        Assert.False(shake.IsShaking);
        // Compared exactly, so even a tiny offset left over from the shake fails.
        Assert.Equal(new Vector3(1, 2, 3), cam.Transform.Position);
    }

    [Fact]
    public void A_shake_lasts_its_real_duration_in_slow_motion()
    {
        using var host = new GameHost(frameTime: 0.02f);
        var cam = new SceneObject("camera");
        var shake = cam.AddComponent<CameraShake>();
        host.Step();
        host.Time.TimeScale = 0.1f;
        shake.Shake();
        // At a tenth of the speed only 0.04 s of game time passes here, and 0.06 s by the final
        // check. A shake timed by game time would hardly have begun.
        host.StepSeconds(0.4f);
        Assert.True(shake.IsShaking);
        host.StepSeconds(0.2f);
        Assert.False(shake.IsShaking);
        Assert.Equal(Vector3.Zero, cam.Transform.Position);
    }

    [Theory]
    [InlineData(1f / 60f, 1f, 60)]
    [InlineData(1f / 25f, 1f, 25)]
    [InlineData(0.1f, 1f, 10)]
    [InlineData(1f / 60f, 0f, 60)]
    public void The_frame_rate_counter_measures_frames_per_real_second(float frameTime, float timeScale, int expected)
    {
        using var host = new GameHost(frameTime: frameTime);
        var counter = new SceneObject("fps").AddComponent<FrameRateCounter>();
        host.Time.TimeScale = timeScale;
        host.StepSeconds(0.3f);
        // After 0.3 s there is no result yet, and the counter shows 0 rather than a guess from a
        // few frames.
        Assert.Equal(0, counter.CurrentFps);
        host.StepSeconds(2f);
        // In the last row the time scale is 0 and 60 is still expected, so the count cannot rest
        // on game time.
        Assert.Equal(expected, counter.CurrentFps);
    }
}
