namespace Yearbook.Platform;

/// <summary>One test of a transition on a controller parameter.</summary>
public readonly record struct AnimatorCondition(int Parameter, AnimatorConditionMode Mode, float Threshold)
{
    /// <summary>Whether the condition holds for the parameter values.</summary>
    public bool Holds(float[] values) => Mode switch
    {
        AnimatorConditionMode.If => values[Parameter] != 0,
        AnimatorConditionMode.IfNot => values[Parameter] == 0,
        AnimatorConditionMode.Greater => values[Parameter] > Threshold,
        AnimatorConditionMode.Less => values[Parameter] < Threshold,
        AnimatorConditionMode.Equals => values[Parameter] == Threshold,
        AnimatorConditionMode.NotEqual => values[Parameter] != Threshold,
        _ => false,
    };
}
