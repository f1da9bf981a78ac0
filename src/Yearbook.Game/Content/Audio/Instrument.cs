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
    float Brightness = 1f);
