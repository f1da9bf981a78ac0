namespace Yearbook.Game.Content.Audio;

/// <summary>The basic oscillator shapes of the synth.</summary>
public enum Waveform
{
    /// <summary>Pure tone: bells, bass, soft leads.</summary>
    Sine,
    /// <summary>Hollow and soft: pads and flutes.</summary>
    Triangle,
    /// <summary>Bright and reedy: chiptune leads.</summary>
    Square,
    /// <summary>Buzzy and rich: strings and brass once filtered.</summary>
    Saw,
}
