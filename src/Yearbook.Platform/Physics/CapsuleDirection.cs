namespace Yearbook.Platform;

/// <summary>The local axis a capsule's length runs along.</summary>
public enum CapsuleDirection
{
    /// <summary>Along local X.</summary>
    X,

    /// <summary>Along local Y (standing).</summary>
    Y,

    /// <summary>Along local Z.</summary>
    Z,
}
