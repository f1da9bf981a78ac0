using Yearbook.Platform;

namespace Yearbook.Game.Story;

/// <summary>
/// A character's voice: a short babble of syllables synthesised in code, pitched by voice gender and nudged per
/// character so two speakers of the same gender still sound apart. The same name always gives the same voice.
/// </summary>
public static class VoiceBlip
{
    /// <summary>Sample rate of the voice clips.</summary>
    public const int SampleRate = 22050;

    private const int Syllables = 4;
    private const float SyllableSeconds = 0.085f;
    private const float GapSeconds = 0.03f;

    // Vowel formants (first, second) in Hz: a, e, i, o, u.
    private static readonly float[] Formant1 = { 730, 530, 300, 570, 330 };
    private static readonly float[] Formant2 = { 1090, 1840, 2200, 840, 1000 };

    private static readonly Dictionary<string, AudioClip> Cache = new();

    static VoiceBlip() => StaticReset.Register(Cache.Clear);

    /// <summary>The base pitch in Hz of a character's voice: about 220 Hz for women, 125 Hz for men, ±12 % by name.</summary>
    public static float FundamentalFor(string character, DialoguesSystem.VoiceGender gender)
    {
        var basePitch = gender == DialoguesSystem.VoiceGender.Female ? 220f : 125f;
        var spread = (Hash(character) % 1000) / 999f * 0.24f - 0.12f;
        return basePitch * (1f + spread);
    }

    /// <summary>The voice clip of a character (made once, then shared).</summary>
    public static AudioClip For(string character, DialoguesSystem.VoiceGender gender)
    {
        var key = character + "|" + (int)gender;
        if (Cache.TryGetValue(key, out var clip)) return clip;
        clip = Synthesise(character, gender);
        Cache[key] = clip;
        return clip;
    }

    private static AudioClip Synthesise(string character, DialoguesSystem.VoiceGender gender)
    {
        var f0 = FundamentalFor(character, gender);
        var syllableSamples = (int)(SyllableSeconds * SampleRate);
        var gapSamples = (int)(GapSeconds * SampleRate);
        var samples = new float[Syllables * (syllableSamples + gapSamples)];
        var seed = Hash(character);
        var phase = 0.0;
        var at = 0;
        for (var s = 0; s < Syllables; s++)
        {
            seed = seed * 1103515245u + 12345u;
            var vowel = (int)(seed >> 16) % Formant1.Length;
            // A gentle sing-song: syllables rise and fall a little around the voice's pitch.
            var contour = 1f + 0.06f * MathF.Sin(s * 1.7f + (seed & 7));
            for (var i = 0; i < syllableSamples; i++)
            {
                var t = i / (float)syllableSamples;
                var pitch = f0 * contour * (1f + 0.04f * (0.5f - t));
                phase += pitch / SampleRate;
                var p = (float)(phase - Math.Floor(phase));
                samples[at + i] = Envelope(t) * Glottal(p, vowel, pitch) * 0.6f;
            }
            at += syllableSamples + gapSamples;
        }
        return new AudioClip("Voice " + character, samples, SampleRate);
    }

    // A few harmonics of the pitch, each weighted by how close it lies to the vowel's formants.
    private static float Glottal(float cyclePhase, int vowel, float pitch)
    {
        var sum = 0f;
        var norm = 0f;
        for (var h = 1; h <= 12; h++)
        {
            var freq = pitch * h;
            var weight = (Resonance(freq, Formant1[vowel], 90f) + 0.7f * Resonance(freq, Formant2[vowel], 120f)) / h
                + (h == 1 ? 0.5f : 0f);
            sum += weight * MathF.Sin(2 * MathF.PI * h * cyclePhase);
            norm += weight;
        }
        return norm > 0 ? sum / norm : 0f;
    }

    private static float Resonance(float freq, float centre, float width)
    {
        var d = (freq - centre) / width;
        return 1f / (1f + d * d);
    }

    // Quick attack, short hold, soft release, so the babble does not click.
    private static float Envelope(float t) => t < 0.12f ? t / 0.12f : t > 0.7f ? (1f - t) / 0.3f : 1f;

    // FNV-1a: stable across runs, unlike string.GetHashCode.
    private static uint Hash(string text)
    {
        var h = 2166136261u;
        foreach (var c in text) h = (h ^ c) * 16777619u;
        return h;
    }
}
