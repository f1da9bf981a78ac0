/*
 * Checks the generated voice clips by measuring their samples: length, level, pitch, and how they
 * differ by name and gender. Peak and EstimatePitch analyse the raw samples, and the estimate is
 * compared with the fundamental that VoiceBlip reports for the same speaker.
 */
using Yearbook.Game.Story;
using Yearbook.Game.Tests.Support;
using static Yearbook.Game.Story.DialoguesSystem;

namespace Yearbook.Game.Tests.Story;

public class VoiceBlipTests
{
    [Theory]
    [InlineData("Mia", VoiceGender.Female)]
    [InlineData("Coach Carter", VoiceGender.Male)]
    [InlineData("Zoe", VoiceGender.Female)]
    public void A_voice_is_a_short_clean_babble_at_the_characters_pitch(string name, VoiceGender gender)
    {
        using var game = new TestGame();
        var clip = VoiceBlip.For(name, gender);

        Assert.InRange(clip.Length, 0.2f, 0.8f);
        Assert.All(clip.Samples, s => Assert.InRange(s, -1f, 1f));
        Assert.True(Peak(clip.Samples) > 0.2f, "the voice is loud enough to hear");
        var expected = VoiceBlip.FundamentalFor(name, gender);
        Assert.InRange(EstimatePitch(clip.Samples, clip.SampleRate), expected * 0.85f, expected * 1.15f);
    }

    [Fact]
    public void Women_sound_higher_than_men_and_two_characters_of_one_gender_still_differ()
    {
        using var game = new TestGame();
        // The same name on both sides leaves gender as the only difference.
        Assert.True(VoiceBlip.FundamentalFor("Mia", VoiceGender.Female) > 1.4f * VoiceBlip.FundamentalFor("Mia", VoiceGender.Male));
        Assert.NotEqual(VoiceBlip.FundamentalFor("Mia", VoiceGender.Female), VoiceBlip.FundamentalFor("Zoe", VoiceGender.Female));
        Assert.Same(VoiceBlip.For("Mia", VoiceGender.Female), VoiceBlip.For("Mia", VoiceGender.Female));
        Assert.NotEqual(VoiceBlip.For("Mia", VoiceGender.Female).Samples, VoiceBlip.For("Zoe", VoiceGender.Female).Samples);
    }

    private static float Peak(float[] samples)
    {
        var peak = 0f;
        foreach (var s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    // Autocorrelation over the first syllable: the strongest lag in the speech range is one pitch period.
    private static float EstimatePitch(float[] samples, int rate)
    {
        // The window must be longer than the largest lag, about 0.014 s, or the division below
        // would have no terms. Clips of at least 0.2 s, checked beforehand, ensure that.
        var window = Math.Min(samples.Length, (int)(0.08f * rate));
        // Lags cover 400 down to 70 Hz; at 16000 samples a second that is 40 to 228.
        int minLag = rate / 400, maxLag = rate / 70;
        var bestLag = minLag;
        var best = double.MinValue;
        for (var lag = minLag; lag <= maxLag; lag++)
        {
            double sum = 0;
            for (var i = 0; i + lag < window; i++) sum += samples[i] * samples[i + lag];
            // Averaging over the number of products keeps long lags, which have fewer, comparable
            // with short ones.
            sum /= window - lag;
            // Twice the period matches almost as well as the period itself. Once the best score is
            // positive, a later lag must beat it by over 2%, so the shorter one is kept.
            if (sum > best * 1.02) { best = sum; bestLag = lag; }
        }
        return rate / (float)bestLag;
    }
}
