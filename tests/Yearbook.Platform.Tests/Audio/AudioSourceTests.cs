/*
 * Checks how long an AudioSource reports that it is playing, by stepping a host in frames of 0.05
 * s and reading IsPlaying. One test puts pauses of the host's audio before and during a clip, the
 * other covers looping, deactivation and Stop. Both make the host first and only then ask the
 * helper for a source.
 */
namespace Yearbook.Platform.Tests.Audio;

public class AudioSourceTests
{
    private static AudioSource Source(bool loop = false)
    {
        var s = new SceneObject("speaker").AddComponent<AudioSource>();
        // 22050 samples at 22050 per second last exactly 1 s, so checks at 0.9 and 1.1 s fall on
        // either side of the end.
        s.Clip = new AudioClip("beep", new float[22050], 22050);
        s.Loop = loop;
        return s;
    }

    [Theory]
    // seconds paused before playing, seconds paused while playing, seconds after play it is checked, still playing
    [InlineData(0f, 0f, 0.9f, true)]
    [InlineData(0f, 0f, 1.1f, false)]
    [InlineData(5f, 0f, 1.1f, false)]
    [InlineData(0f, 2f, 2.9f, true)]
    [InlineData(5f, 2f, 3.1f, false)]
    public void A_clip_plays_for_its_length_plus_the_pauses_during_it(float pausedBefore, float pausedDuring, float checkAfter, bool playing)
    {
        using var host = new GameHost(frameTime: 0.05f);
        var s = Source();
        host.Step();
        if (pausedBefore > 0)
        {
            host.Audio.Paused = true;
            host.StepSeconds(pausedBefore);
            host.Audio.Paused = false;
        }
        s.Play();
        var start = host.Time.RealTimeSinceStartup;
        if (pausedDuring > 0)
        {
            // The pause begins half a second into the clip. With 2 s of pause the end moves to 3 s
            // after Play, so 2.9 s still plays and 3.1 s does not.
            host.StepSeconds(0.5f);
            host.Audio.Paused = true;
            host.StepSeconds(pausedDuring);
            host.Audio.Paused = false;
        }
        while (host.Time.RealTimeSinceStartup - start < checkAfter - 1e-6) host.Step();
        Assert.Equal(playing, s.IsPlaying);
    }

    [Fact]
    public void A_looping_source_plays_until_stopped_or_deactivated()
    {
        using var host = new GameHost(frameTime: 0.05f);
        var s = Source(loop: true);
        s.Play();
        host.StepSeconds(5f);
        Assert.True(s.IsPlaying);
        s.Object.SetActive(false);
        Assert.False(s.IsPlaying);
        s.Object.SetActive(true);
        // Played again so that the last check depends on Stop alone, whatever reactivation did to
        // the source.
        s.Play();
        s.Stop();
        Assert.False(s.IsPlaying);
    }
}
