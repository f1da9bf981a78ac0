namespace Yearbook.Game.Content.Fight;

/// <summary>
/// How hard the shove is. A press adds <see cref="PressStep"/> of the bar; every physics step (50 a second) takes
/// the round's drain plus <see cref="ExponentValue"/>. Steady tapping (about five presses a second) wins the first
/// round in about eight seconds; the fifth needs six or more a second. Survival starts one step above the first
/// round (each round start takes 0.0005 more, the first included), so from the sixth rival even fast tapping is
/// barely enough.
/// </summary>
public static class FightTuning
{
    /// <summary>Bar fraction per press.</summary>
    public const float PressStep = 0.03f;

    /// <summary>Extra bar fraction with every drain step.</summary>
    public const float ExponentValue = -0.0001f;

    /// <summary>The drain per physics step of rounds mode's five round indices.</summary>
    public static readonly float[] RoundDrains = [-0.0016f, -0.0019f, -0.0022f, -0.0026f, -0.0031f];

    /// <summary>Survival's drain before its first round start (which takes 0.0005 more).</summary>
    public const float SurvivalBaseDrain = -0.0011f;
}
