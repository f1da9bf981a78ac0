namespace Yearbook.Platform;

/// <summary>Status of a progression event.</summary>
public enum ProgressionStatus
{
    /// <summary>A level began.</summary>
    Start,

    /// <summary>A level was won.</summary>
    Complete,

    /// <summary>A level was lost.</summary>
    Fail,
}
