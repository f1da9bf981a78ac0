namespace Yearbook.Platform;

/// <summary>An 8-bit colour with opacity.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    /// <summary>Opaque white.</summary>
    public static readonly Rgba White = new(255, 255, 255);

    /// <summary>Opaque black.</summary>
    public static readonly Rgba Black = new(0, 0, 0);

    /// <summary>Fully transparent.</summary>
    public static readonly Rgba Clear = new(0, 0, 0, 0);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Rgba Hex(string hex)
    {
        var h = hex.TrimStart('#');
        if (h.Length != 6 && h.Length != 8) throw new FormatException($"Not a colour: '{hex}'.");
        var v = Convert.ToUInt32(h, 16);
        return h.Length == 6
            ? new Rgba((byte)(v >> 16), (byte)(v >> 8), (byte)v)
            : new Rgba((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
    }

    /// <summary>Opacity in [0, 1].</summary>
    public float Alpha => A / 255f;

    /// <summary>The same colour with another opacity in [0, 1].</summary>
    public Rgba WithAlpha(float alpha) => this with { A = (byte)Math.Clamp(MathF.Round(alpha * 255f), 0, 255) };

    /// <summary>Mixes towards another colour by t in [0, 1].</summary>
    public Rgba Lerp(Rgba other, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Rgba((byte)(R + (other.R - R) * t), (byte)(G + (other.G - G) * t),
            (byte)(B + (other.B - B) * t), (byte)(A + (other.A - A) * t));
    }

    /// <summary>Darker (factor below 1) or lighter (above 1), opacity kept.</summary>
    public Rgba Shade(float factor) => new((byte)Math.Clamp(R * factor, 0, 255), (byte)Math.Clamp(G * factor, 0, 255),
        (byte)Math.Clamp(B * factor, 0, 255), A);
}
