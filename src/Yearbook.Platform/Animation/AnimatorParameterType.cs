namespace Yearbook.Platform;

/// <summary>Kinds of animation controller parameters.</summary>
public enum AnimatorParameterType
{
    /// <summary>A number.</summary>
    Float,
    /// <summary>A whole number.</summary>
    Int,
    /// <summary>On or off.</summary>
    Bool,
    /// <summary>On until a transition uses it.</summary>
    Trigger,
}
