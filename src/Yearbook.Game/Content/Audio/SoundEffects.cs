using Yearbook.Platform;

namespace Yearbook.Game.Content.Audio;

/// <summary>The game's short sound effects, synthesised: button click, pick-up, level complete, game over, buy,
/// coin and notification.</summary>
public static class SoundEffects
{
    private const int Rate = 22050;

    /// <summary>A soft, quick tick for buttons.</summary>
    public static AudioClip Click()
    {
        var b = new SampleBuffer(0.09f, Rate);
        b.Note(Instruments.Blip, 0, 0.03f, 1320f, 0.8f, 880f);
        b.Noise(0, 0.02f, 0.15f, 0.004f, bright: true);
        return Finish(b, "click", 0.55f, 0.01f);
    }

    /// <summary>Two rising notes: something went into the hand.</summary>
    public static AudioClip PickUp()
    {
        var b = new SampleBuffer(0.3f, Rate);
        b.Note(Instruments.Blip, 0, 0.06f, Pitch.Of("E6"));
        b.Note(Instruments.Blip, 0.07f, 0.1f, Pitch.Of("B6"));
        b.Note(Instruments.Bell, 0.07f, 0.1f, Pitch.Of("B6"), 0.5f);
        return Finish(b, "pick-up", 0.6f, 0.03f);
    }

    /// <summary>A short brass fanfare ending on a bright major chord.</summary>
    public static AudioClip GameComplete()
    {
        const float step = 0.12f;
        var b = new SampleBuffer(1.9f, Rate);
        string[] run = { "C5", "E5", "G5", "C6" };
        for (var i = 0; i < run.Length; i++)
        {
            b.Note(Instruments.Brass, i * step, step * 0.9f, Pitch.Of(run[i]));
            b.Note(Instruments.Bell, i * step, step * 0.9f, Pitch.Of(run[i]) * 2f, 0.5f);
        }
        var chordAt = run.Length * step + 0.05f;
        foreach (var n in new[] { "C5", "E5", "G5", "C6" }) b.Note(Instruments.Brass, chordAt, 0.8f, Pitch.Of(n), 0.8f);
        b.Note(Instruments.Bell, chordAt, 0.6f, Pitch.Of("E6"), 0.7f);
        b.Note(Instruments.Bass, chordAt, 0.8f, Pitch.Of("C3"));
        b.Kick(chordAt, 0.6f);
        b.Noise(chordAt, 0.8f, 0.12f, 0.25f, bright: true);
        return Finish(b, "game-complete", 0.75f, 0.2f);
    }

    /// <summary>A falling, wobbly "wah wah wah waaah".</summary>
    public static AudioClip GameOver()
    {
        var b = new SampleBuffer(2.0f, Rate);
        string[] fall = { "G4", "F#4", "F4" };
        for (var i = 0; i < fall.Length; i++) b.Note(Instruments.Brass, i * 0.38f, 0.3f, Pitch.Of(fall[i]));
        var sad = Instruments.Brass with { VibratoHz = 6f, VibratoDepth = 0.02f };
        b.Note(sad, 3 * 0.38f, 0.7f, Pitch.Of("E4"), 1f, Pitch.Of("D#4"));
        b.Note(Instruments.Bass, 3 * 0.38f, 0.7f, Pitch.Of("E2"), 0.8f);
        return Finish(b, "game-over", 0.7f, 0.15f);
    }

    /// <summary>A low, rough double buzz: that was not the right answer.</summary>
    public static AudioClip WrongAnswer()
    {
        var b = new SampleBuffer(0.45f, Rate);
        b.Note(Instruments.Lead, 0, 0.16f, 110f);
        b.Note(Instruments.Lead, 0, 0.16f, 116.5f);
        b.Note(Instruments.Lead, 0.2f, 0.2f, 98f);
        b.Note(Instruments.Lead, 0.2f, 0.2f, 104f);
        return Finish(b, "wrong-answer", 0.6f, 0.05f);
    }

    /// <summary>A cash-register "ka-ching".</summary>
    public static AudioClip Buy()
    {
        var b = new SampleBuffer(0.7f, Rate);
        b.Noise(0, 0.06f, 0.5f, 0.02f, bright: false);
        b.Note(Instruments.Bell, 0.06f, 0.1f, Pitch.Of("E6"));
        b.Note(Instruments.Bell, 0.14f, 0.3f, Pitch.Of("A6"));
        b.Note(Instruments.Bell, 0.14f, 0.3f, Pitch.Of("C#7"), 0.5f);
        return Finish(b, "buy", 0.65f, 0.1f);
    }

    /// <summary>The classic two-note coin.</summary>
    public static AudioClip Coin()
    {
        var b = new SampleBuffer(0.45f, Rate);
        b.Note(Instruments.Blip, 0, 0.07f, Pitch.Of("B5"));
        b.Note(Instruments.Blip with { Sustain = 0.5f, Release = 0.2f }, 0.08f, 0.12f, Pitch.Of("E6"));
        return Finish(b, "coin", 0.55f, 0.05f);
    }

    /// <summary>A soft two-tone chime for messages and daily rewards.</summary>
    public static AudioClip Notification()
    {
        var b = new SampleBuffer(0.9f, Rate);
        b.Note(Instruments.Bell, 0, 0.2f, Pitch.Of("G5"));
        b.Note(Instruments.Bell, 0.16f, 0.3f, Pitch.Of("D6"));
        b.Note(Instruments.Pad, 0, 0.4f, Pitch.Of("G4"), 0.8f);
        return Finish(b, "notification", 0.55f, 0.15f);
    }

    // Every effect ends the same way: brought to its loudness, faded out so it ends without a click.
    /// <summary>Two quick high beeps and a rest, the sound of every alarm clock ever; loops cleanly.</summary>
    public static AudioClip AlarmBeep()
    {
        var b = new SampleBuffer(0.5f, Rate);
        b.Note(Instruments.Beep, 0, 0.09f, 1760f);
        b.Note(Instruments.Beep, 0.16f, 0.09f, 1760f);
        return Finish(b, "alarm", 0.35f, 0.01f);
    }

    private static AudioClip Finish(SampleBuffer b, string name, float peak, float fadeSeconds)
    {
        b.Normalize(peak);
        b.FadeOutEnd(fadeSeconds);
        return b.ToClip(name);
    }
}
