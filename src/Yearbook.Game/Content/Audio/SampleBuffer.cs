using System.Runtime.CompilerServices;

namespace Yearbook.Game.Content.Audio;

/// <summary>
/// A mono buffer that notes are mixed into. A looping buffer wraps the tails of its last notes onto its start,
/// so the music loops without a click or a gap.
/// </summary>
public sealed class SampleBuffer
{
    private readonly float[] _samples;
    private uint _noise = 0x9E3779B9u;

    /// <summary>Creates a silent buffer of the given length.</summary>
    public SampleBuffer(float seconds, int sampleRate = 22050, bool loop = false)
    {
        SampleRate = sampleRate;
        Loop = loop;
        _samples = new float[Math.Max(1, (int)(seconds * sampleRate))];
    }

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    /// <summary>Whether writes past the end wrap onto the start.</summary>
    public bool Loop { get; }

    /// <summary>Length in samples.</summary>
    public int Length => _samples.Length;

    /// <summary>Mixes one note in: start and held time in seconds, a frequency that may glide to another.</summary>
    // Music is rendered once, at start-up, so the loop is compiled optimised straight away.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Note(Instrument ins, float start, float held, float frequency, float velocity = 1f, float glideTo = 0f)
    {
        var rate = (float)SampleRate;
        var first = (int)(start * rate);
        var count = (int)((held + ins.Release) * rate);
        double phase = 0, phase2 = 0;
        float low = 0, last = 0;
        var smoothing = Math.Clamp(ins.Brightness, 0.01f, 1f);
        var heldSamples = (int)(held * rate);
        var attackSamples = (int)(ins.Attack * rate);
        // The decay is an exponential: one multiplication per sample instead of an exp.
        var decayStep = ins.Decay > 0 ? MathF.Exp(-3f / (ins.Decay * rate)) : 0f;
        var decayLeft = 1f;
        var releaseLevel = 0f;
        var releaseSamples = Math.Max(1, (int)(ins.Release * rate));
        var glide = glideTo > 0 ? MathF.Pow(glideTo / frequency, 1f / Math.Max(1, heldSamples)) : 1f;
        var f = frequency;
        for (var i = 0; i < count; i++)
        {
            float env;
            if (i < heldSamples)
            {
                if (i < attackSamples) env = i / (float)attackSamples;
                else
                {
                    env = ins.Sustain + (1f - ins.Sustain) * decayLeft;
                    decayLeft *= decayStep;
                }
                releaseLevel = env;
            }
            else
            {
                var k = 1f - (i - heldSamples) / (float)releaseSamples;
                env = k <= 0 ? 0 : releaseLevel * k * k;
            }
            if (glideTo > 0 && i < heldSamples) f *= glide;
            var fi = f;
            if (ins.VibratoDepth > 0)
            {
                var t = i / rate;
                fi *= 1f + ins.VibratoDepth * Sine(ins.VibratoHz * t) * Math.Min(1f, t * 2f);
            }
            phase += fi / rate;
            var s = Oscillate(ins.Wave, phase);
            if (ins.Detune != 0)
            {
                phase2 += fi * (1f + ins.Detune) / rate;
                s = 0.5f * (s + Oscillate(ins.Wave, phase2));
            }
            low += (s - low) * smoothing;
            last = low;
            Add(first + i, last * env * ins.Gain * velocity);
        }
    }

    /// <summary>Mixes in a burst of filtered noise (drums, ticks): high-passed when bright, low-passed when dull.</summary>
    public void Noise(float start, float seconds, float gain, float decay, bool bright)
    {
        var rate = (float)SampleRate;
        var first = (int)(start * rate);
        var count = (int)(seconds * rate);
        float low = 0;
        for (var i = 0; i < count; i++)
        {
            var t = i / rate;
            var n = NextNoise();
            low += (n - low) * 0.25f;
            var s = bright ? n - low : low;
            Add(first + i, s * gain * MathF.Exp(-t / decay));
        }
    }

    /// <summary>A drum-machine kick: a sine falling fast in pitch.</summary>
    public void Kick(float start, float gain = 0.9f)
    {
        var rate = (float)SampleRate;
        var first = (int)(start * rate);
        var count = (int)(0.28f * rate);
        double phase = 0;
        for (var i = 0; i < count; i++)
        {
            var t = i / rate;
            var f = 45f + 110f * MathF.Exp(-t * 28f);
            phase += f / rate;
            Add(first + i, Sine(phase) * gain * MathF.Exp(-t * 11f));
        }
    }

    /// <summary>A snare: a short tone under a noise burst.</summary>
    public void Snare(float start, float gain = 0.5f)
    {
        Note(new Instrument(Waveform.Triangle, 0.001f, 0.05f, 0f, 0.05f, gain * 0.6f), start, 0.06f, 190f, 1f, 150f);
        Noise(start, 0.22f, gain, 0.06f, bright: true);
    }

    /// <summary>A closed hi-hat tick.</summary>
    public void Hat(float start, float gain = 0.18f) => Noise(start, 0.06f, gain, 0.015f, bright: true);

    /// <summary>Scales the mix so its loudest sample reaches the given peak.</summary>
    public void Normalize(float peak = 0.8f)
    {
        var max = 0f;
        foreach (var s in _samples) max = Math.Max(max, Math.Abs(s));
        if (max <= 1e-6f) return;
        var k = peak / max;
        for (var i = 0; i < _samples.Length; i++) _samples[i] *= k;
    }

    /// <summary>Fades the last seconds out (one-shot effects end cleanly).</summary>
    public void FadeOutEnd(float seconds)
    {
        var n = Math.Min(_samples.Length, (int)(seconds * SampleRate));
        for (var i = 0; i < n; i++) _samples[_samples.Length - 1 - i] *= i / (float)n;
    }

    /// <summary>The mix as a clip (the samples are copied).</summary>
    public Platform.AudioClip ToClip(string name) => new(name, (float[])_samples.Clone(), SampleRate);

    /// <summary>The sample at an index (tests check the mix).</summary>
    public float this[int index] => _samples[index];

    private void Add(int index, float value)
    {
        if (index >= _samples.Length)
        {
            if (!Loop) return;
            index %= _samples.Length;
        }
        _samples[index] += value;
    }

    private float NextNoise()
    {
        // xorshift: the same noise every run, so the clips are identical between launches.
        _noise ^= _noise << 13;
        _noise ^= _noise >> 17;
        _noise ^= _noise << 5;
        return _noise / (float)uint.MaxValue * 2f - 1f;
    }

    private const int TableSize = 4096;
    private static readonly float[] SineTable = MakeSineTable();

    private static float[] MakeSineTable()
    {
        var t = new float[TableSize + 1];
        for (var i = 0; i <= TableSize; i++) t[i] = MathF.Sin(i * MathF.Tau / TableSize);
        return t;
    }

    // One turn of a sine from a table with linear interpolation: the synth's hot path.
    private static float Sine(double turns)
    {
        var p = (float)(turns - Math.Floor(turns)) * TableSize;
        var i = (int)p;
        var frac = p - i;
        return SineTable[i] + (SineTable[i + 1] - SineTable[i]) * frac;
    }

    private static float Oscillate(Waveform wave, double phase)
    {
        var p = (float)(phase - Math.Floor(phase));
        return wave switch
        {
            Waveform.Sine => Sine(p),
            Waveform.Triangle => 4f * MathF.Abs(p - 0.5f) - 1f,
            Waveform.Square => p < 0.5f ? 0.7f : -0.7f,
            Waveform.Saw => 2f * p - 1f,
            _ => 0f,
        };
    }
}
