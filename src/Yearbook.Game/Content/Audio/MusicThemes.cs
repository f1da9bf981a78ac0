using Yearbook.Platform;

namespace Yearbook.Game.Content.Audio;

/// <summary>
/// The two background themes, eight bars each, rendered into looping buffers so the end runs into the start:
/// a relaxed menu theme in C major and a livelier gameplay theme in F major.
/// </summary>
public static class MusicThemes
{
    private const int Rate = 22050;

    /// <summary>The menu theme: pad chords, a gentle arpeggio, a soft lead over light drums (96 beats a minute).</summary>
    public static AudioClip Menu()
    {
        const float beat = 60f / 96f;
        string[] chords = { "C4+E4+G4", "A3+C4+E4", "F3+A3+C4", "G3+B3+D4", "C4+E4+G4", "A3+C4+E4", "D4+F4+A4", "G3+B3+D4+F4" };
        string[] roots = { "C2", "A1", "F1", "G1", "C2", "A1", "D2", "G1" };
        const string melody =
            "E5:1 G5:1 C6:1.5 B5:0.5 " +
            "A5:2 E5:1 G5:1 " +
            "F5:1 A5:1 C6:1 A5:1 " +
            "G5:3 -:1 " +
            "E5:0.5 F5:0.5 G5:1 E5:1 C5:1 " +
            "A5:1.5 G5:0.5 E5:2 " +
            "F5:1 E5:1 D5:1 F5:1 " +
            "D5:2 B4:1 -:1";
        var buffer = new SampleBuffer(chords.Length * 4 * beat, Rate, loop: true);
        for (var bar = 0; bar < chords.Length; bar++)
        {
            var t = bar * 4 * beat;
            Phrase.Play(buffer, Instruments.Pad, chords[bar] + ":4", t, beat, 1f, 0.95f);
            Arpeggio(buffer, chords[bar], t, beat, 8, 0.5f, 0.8f);
            var root = Pitch.Of(roots[bar]);
            buffer.Note(Instruments.Bass, t, beat * 1.6f, root);
            buffer.Note(Instruments.Bass, t + 2 * beat, beat * 1.2f, root);
            buffer.Note(Instruments.Bass, t + 3.5f * beat, beat * 0.4f, root * 1.5f, 0.7f);
            for (var b = 0; b < 4; b++)
            {
                if (b % 2 == 0) buffer.Kick(t + b * beat, 0.55f);
                else if (bar >= 2) buffer.Snare(t + b * beat, 0.18f);
                buffer.Hat(t + (b + 0.5f) * beat, 0.07f);
            }
        }
        Phrase.Play(buffer, Instruments.Lead, melody, 0, beat, 1f, 0.92f);
        buffer.Normalize(0.7f);
        return buffer.ToClip("menu-theme");
    }

    /// <summary>The gameplay theme: a bouncy bass, sixteenth arpeggios and a bell melody (116 beats a minute).</summary>
    public static AudioClip Gameplay()
    {
        const float beat = 60f / 116f;
        string[] chords = { "F4+A4+C5", "C4+E4+G4", "D4+F4+A4", "Bb3+D4+F4", "F4+A4+C5", "C4+E4+G4", "Bb3+D4+F4", "C4+E4+G4+Bb4" };
        string[] roots = { "F1", "C2", "D2", "Bb1", "F1", "C2", "Bb1", "C2" };
        const string melody =
            "C5:0.5 F5:0.5 A5:1 G5:0.5 F5:0.5 -:1 " +
            "E5:0.5 G5:0.5 C6:1 -:1 G5:1 " +
            "F5:0.5 A5:0.5 D6:1 C6:0.5 A5:0.5 F5:1 " +
            "D5:1 F5:1 Bb5:1.5 -:0.5 " +
            "A5:0.5 G5:0.5 F5:1 C5:1 F5:1 " +
            "G5:0.5 A5:0.5 G5:1 E5:1 C5:1 " +
            "D5:0.5 F5:0.5 Bb5:1 A5:1 F5:1 " +
            "G5:2 E5:1 -:1";
        var buffer = new SampleBuffer(chords.Length * 4 * beat, Rate, loop: true);
        for (var bar = 0; bar < chords.Length; bar++)
        {
            var t = bar * 4 * beat;
            Phrase.Play(buffer, Instruments.Pad, chords[bar] + ":4", t, beat, 0.7f, 0.95f);
            Arpeggio(buffer, chords[bar], t, beat, 16, 0.25f, 0.6f);
            var root = Pitch.Of(roots[bar]);
            for (var e = 0; e < 8; e++)
            {
                // Root and octave in turn make the bass bounce.
                var f = e % 2 == 0 ? root : root * 2f;
                buffer.Note(Instruments.Bass, t + e * 0.5f * beat, beat * 0.38f, f, e % 2 == 0 ? 1f : 0.7f);
            }
            for (var b = 0; b < 4; b++)
            {
                buffer.Kick(t + b * beat, b % 2 == 0 ? 0.6f : 0.4f);
                if (b % 2 == 1) buffer.Snare(t + b * beat, 0.22f);
                buffer.Hat(t + (b + 0.5f) * beat, 0.09f);
                buffer.Hat(t + (b + 0.25f) * beat, 0.04f);
                buffer.Hat(t + (b + 0.75f) * beat, 0.04f);
            }
        }
        Phrase.Play(buffer, Instruments.Bell, melody, 0, beat, 0.9f, 0.85f);
        Phrase.Play(buffer, Instruments.Lead, melody, 0, beat, 0.35f, 0.85f);
        buffer.Normalize(0.65f);
        return buffer.ToClip("gameplay-theme");
    }

    /// <summary>Steps up and down a chord's notes an octave higher, in equal steps across one bar.</summary>
    private static void Arpeggio(SampleBuffer buffer, string chord, float start, float beat, int steps, float stepBeats, float velocity)
    {
        var notes = chord.Split('+');
        var up = new float[notes.Length];
        for (var i = 0; i < notes.Length; i++) up[i] = Pitch.Of(notes[i]) * 2f;
        // Up then down without repeating the ends: 0 1 2 1 0 1 2 1 …
        var cycle = Math.Max(1, 2 * notes.Length - 2);
        for (var s = 0; s < steps; s++)
        {
            var k = s % cycle;
            var index = k < notes.Length ? k : cycle - k;
            buffer.Note(Instruments.Keys, start + s * stepBeats * beat, stepBeats * beat * 0.8f, up[index],
                velocity * (s % 2 == 0 ? 1f : 0.75f));
        }
    }
}
