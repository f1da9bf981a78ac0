namespace Yearbook.Game.Content.Characters;

/// <summary>Curves the procedural clips are written with.</summary>
internal static class ClipMath
{
    /// <summary>A full turn.</summary>
    public const float Tau = MathF.PI * 2f;

    /// <summary>Smooth 0→1 between two times, flat outside them.</summary>
    public static float Ease(float t, float from, float to)
    {
        if (t <= from) return 0f;
        if (t >= to) return 1f;
        return Yearbook.Platform.MathUtil.SmoothStep((t - from) / (to - from));
    }

    /// <summary>Rises from 0 to 1 between a and b, holds until c, falls back to 0 by d.</summary>
    public static float Bump(float t, float a, float b, float c, float d) => Ease(t, a, b) * (1f - Ease(t, c, d));

    /// <summary>A sine wave of the given period in seconds, with a phase in turns.</summary>
    public static float Sine(float t, float period, float phase = 0f) => MathF.Sin(Tau * (t / period + phase));
}
