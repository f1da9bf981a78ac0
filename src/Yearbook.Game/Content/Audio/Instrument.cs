namespace Yearbook.Game.Content.Audio;

/// <summary>
/// One voice of the synth: an oscillator shape, an attack-decay-sustain-release envelope (seconds; sustain is a
/// level 0–1), a gain, an optional detuned second oscillator, vibrato, and a one-pole low-pass for warmth.
/// </summary>
public sealed record Instrument(
    Waveform Wave,
    float Attack,
    float Decay,
    float Sustain,
    float Release,
    float Gain = 0.5f,
    float Detune = 0f,
    float VibratoHz = 0f,
    float VibratoDepth = 0f,
    float Brightness = 1f)
{
    /// <summary>Envelope level at time t into a note held for the given seconds.</summary>
    public float Envelope(float t, float held)
    {
        if (t < 0) return 0;
        if (t < held) return Hold(t);
        var released = t - held;
        if (released >= Release) return 0;
        var fromLevel = Hold(held);
        // A curved release sounds more natural than a straight ramp.
        var k = 1f - released / Release;
        return fromLevel * k * k;
    }

    private float Hold(float t)
    {
        if (Attack > 0 && t < Attack) return t / Attack;
        var d = t - Attack;
        if (Decay <= 0) return Sustain;
        return Sustain + (1f - Sustain) * MathF.Exp(-d / Decay * 3f);
    }
}
