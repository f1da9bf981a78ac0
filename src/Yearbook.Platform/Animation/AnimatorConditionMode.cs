namespace Yearbook.Platform;

/// <summary>How a transition condition tests its parameter.</summary>
public enum AnimatorConditionMode
{
    /// <summary>Bool or trigger is set.</summary>
    If,
    /// <summary>Bool is not set.</summary>
    IfNot,
    /// <summary>Number is above the threshold.</summary>
    Greater,
    /// <summary>Number is below the threshold.</summary>
    Less,
    /// <summary>Whole number equals the threshold.</summary>
    Equals,
    /// <summary>Whole number differs from the threshold.</summary>
    NotEqual,
}
