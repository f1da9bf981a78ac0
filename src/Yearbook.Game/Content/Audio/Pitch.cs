namespace Yearbook.Game.Content.Audio;

/// <summary>Note names ("C4", "F#5", "Bb3") to frequencies in equal temperament, A4 = 440 Hz.</summary>
public static class Pitch
{
    /// <summary>The frequency of a note name; throws on a name that is not a note (content is written in code).</summary>
    public static float Of(string name)
    {
        if (name.Length < 2) throw new FormatException($"Not a note: '{name}'.");
        var semitone = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11,
            _ => throw new FormatException($"Not a note: '{name}'."),
        };
        var i = 1;
        if (name[i] == '#') { semitone++; i++; }
        else if (name[i] == 'b') { semitone--; i++; }
        if (!int.TryParse(name.AsSpan(i), out var octave)) throw new FormatException($"Not a note: '{name}'.");
        var midi = (octave + 1) * 12 + semitone;
        return 440f * MathF.Pow(2f, (midi - 69) / 12f);
    }
}
