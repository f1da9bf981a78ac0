/*
 * Checks the sound synthesis from note name to frequency, notes written into a sample buffer, and
 * phrases parsed from text.
 */
using Yearbook.Game.Content.Audio;

namespace Yearbook.Game.Tests.Audio;

public class SynthTests
{
    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("C4", 261.63f)]
    [InlineData("F#5", 739.99f)]
    [InlineData("Bb3", 233.08f)]
    [InlineData("E2", 82.41f)]
    public void Note_names_give_equal_tempered_frequencies(string note, float hz)
    {
        // Compared to one decimal. C4 lies nine semitones below A4: 440 * 2^(-9/12) = 261.63.
        Assert.Equal(hz, Pitch.Of(note), 1);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_note_held_over_the_end_of_a_looping_buffer_sounds_at_its_start(bool loop, bool heardAtStart)
    {
        var buffer = new SampleBuffer(1f, 22050, loop);
        // The note starts at 0.9 s and lasts 0.3 s, so 0.2 s run past the one-second buffer. The
        // loop below scans the first 0.1 s.
        buffer.Note(Instruments.Pad, 0.9f, 0.3f, 440f);
        var loudest = 0f;
        for (var i = 0; i < 2205; i++) loudest = Math.Max(loudest, Math.Abs(buffer[i]));
        Assert.Equal(heardAtStart, loudest > 0.01f);
    }

    [Fact]
    public void A_phrase_lasts_the_sum_of_its_lengths_and_a_wrong_note_name_is_refused()
    {
        var buffer = new SampleBuffer(4f, 22050);
        var beats = Phrase.Play(buffer, Instruments.Keys, "C4+E4+G4:1 -:0.5 A4:1.5", 0, 0.5f);
        // The chord counts once: 1 + 0.5 for the rest + 1.5.
        Assert.Equal(3f, beats);
        Assert.Throws<FormatException>(() => Phrase.Play(buffer, Instruments.Keys, "H4:1", 0, 0.5f));
    }
}
