using Yearbook.Platform;

namespace Yearbook.Game.Level;

/// <summary>
/// The one rule of the game's draining bars (hunger, the water-gun time): a value and its fill image move by a
/// fraction of the maximum; a drain also adds the extra factor, a refill stops at full.
/// </summary>
public static class FractionBar
{
    /// <summary>Moves <paramref name="current"/> (and the fill) by <paramref name="value"/> of <paramref name="max"/>.</summary>
    public static void Step(ref float current, float max, float value, float exponent, Image? fill)
    {
        var step = max * value;
        if (value < 0)
        {
            current += max * exponent + step;
            if (fill != null) fill.FillAmount = exponent + fill.FillAmount + value;
        }
        else if (current < max - step)
        {
            current += step;
            if (fill != null) fill.FillAmount += value;
        }
        else if (current < max)
        {
            current = max;
            if (fill != null) fill.FillAmount = 1;
        }
    }
}
