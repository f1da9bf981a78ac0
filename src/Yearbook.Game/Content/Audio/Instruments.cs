namespace Yearbook.Game.Content.Audio;

/// <summary>The game's small band of synth voices, shared by the effects and the two themes.</summary>
public static class Instruments
{
    /// <summary>A warm, slow chord pad.</summary>
    public static readonly Instrument Pad = new(Waveform.Triangle, 0.25f, 0.6f, 0.7f, 0.5f, 0.16f, Detune: 0.004f, Brightness: 0.35f);

    /// <summary>An electric-piano-like pluck for arpeggios.</summary>
    public static readonly Instrument Keys = new(Waveform.Sine, 0.004f, 0.35f, 0.15f, 0.25f, 0.22f, Detune: 0.002f);

    /// <summary>A round bass.</summary>
    public static readonly Instrument Bass = new(Waveform.Triangle, 0.006f, 0.3f, 0.6f, 0.08f, 0.42f, Brightness: 0.5f);

    /// <summary>A soft, filtered square lead with a little vibrato.</summary>
    public static readonly Instrument Lead = new(Waveform.Square, 0.02f, 0.2f, 0.65f, 0.15f, 0.18f,
        VibratoHz: 5.5f, VibratoDepth: 0.006f, Brightness: 0.22f);

    /// <summary>A bright bell for the gameplay melody and chimes.</summary>
    public static readonly Instrument Bell = new(Waveform.Sine, 0.002f, 0.5f, 0.0f, 0.6f, 0.3f, Detune: 0.0025f);

    /// <summary>A short chip blip for interface sounds.</summary>
    public static readonly Instrument Blip = new(Waveform.Square, 0.001f, 0.05f, 0.3f, 0.04f, 0.3f, Brightness: 0.5f);

    /// <summary>A brassy filtered saw for the fanfare and the sad trombone.</summary>
    public static readonly Instrument Brass = new(Waveform.Saw, 0.03f, 0.25f, 0.7f, 0.2f, 0.25f, Detune: 0.006f,
        VibratoHz: 5f, VibratoDepth: 0.004f, Brightness: 0.18f);

    /// <summary>A square tone that starts and stops at once: electronic beeps.</summary>
    public static readonly Instrument Beep = new(Waveform.Square, 0.001f, 0.01f, 1f, 0.005f, 0.35f);
}
