namespace Yearbook.Game.Content.Materials;

/// <summary>
/// Noise that repeats across a tile (u, v in [0, 1)), so generated textures have no seams where they repeat.
/// </summary>
public static class TileNoise
{
    /// <summary>A hash of integer coordinates and a seed, in [0, 1).</summary>
    public static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            var h = (uint)(x * 374761393 + y * 668265263 + seed * 982451653);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / 16777216f;
        }
    }

    /// <summary>Smooth value noise in [0, 1) with a whole number of cells across the tile.</summary>
    public static float Value(float u, float v, int cells, int seed)
    {
        var x = u * cells;
        var y = v * cells;
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var fx = Smooth(x - x0);
        var fy = Smooth(y - y0);
        int Wrap(int i) => ((i % cells) + cells) % cells;
        var a = Hash(Wrap(x0), Wrap(y0), seed);
        var b = Hash(Wrap(x0 + 1), Wrap(y0), seed);
        var c = Hash(Wrap(x0), Wrap(y0 + 1), seed);
        var d = Hash(Wrap(x0 + 1), Wrap(y0 + 1), seed);
        return Lerp(Lerp(a, b, fx), Lerp(c, d, fx), fy);
    }

    /// <summary>Several octaves of value noise, finest last, in [0, 1).</summary>
    public static float Fractal(float u, float v, int cells, int octaves, int seed)
    {
        float sum = 0, weight = 0, amp = 1;
        for (var o = 0; o < octaves; o++)
        {
            sum += Value(u, v, cells << o, seed + o * 31) * amp;
            weight += amp;
            amp *= 0.5f;
        }
        return sum / weight;
    }

    /// <summary>Distance in [0, 1] of a coordinate from the nearest grid line of a step (0 on the line).</summary>
    public static float FromLine(float t, float step)
    {
        var f = t / step - MathF.Floor(t / step);
        return MathF.Min(f, 1 - f) * 2;
    }

    /// <summary>0 below an edge, 1 above it, with a soft ramp of a width.</summary>
    public static float Step(float edge, float x, float width) => Math.Clamp((x - edge) / width + 0.5f, 0f, 1f);

    private static float Smooth(float t) => t * t * (3 - 2 * t);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
