namespace Yearbook.Game.Content.Audio;

/// <summary>
/// A melody written as text, "E5:1 G5:0.5 -:0.5": a note name (or "-" for a rest) and its length in beats,
/// separated by spaces; notes may be joined into chords with '+', "C4+E4+G4:4".
/// </summary>
public static class Phrase
{
    /// <summary>Mixes a phrase into the buffer from a start time, at a tempo; returns the beats it lasted.</summary>
    public static float Play(SampleBuffer buffer, Instrument ins, string text, float start, float beatSeconds,
        float velocity = 1f, float legato = 0.9f)
    {
        var beats = 0f;
        foreach (var token in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var colon = token.IndexOf(':');
            if (colon <= 0) throw new FormatException($"Not a note and length: '{token}'.");
            var length = float.Parse(token.AsSpan(colon + 1), System.Globalization.CultureInfo.InvariantCulture);
            var notes = token[..colon];
            if (notes != "-")
                foreach (var note in notes.Split('+'))
                    buffer.Note(ins, start + beats * beatSeconds, length * beatSeconds * legato, Pitch.Of(note), velocity);
            beats += length;
        }
        return beats;
    }
}
