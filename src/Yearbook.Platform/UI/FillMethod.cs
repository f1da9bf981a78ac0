namespace Yearbook.Platform;

/// <summary>How an image's fill amount cuts it.</summary>
public enum FillMethod
{
    /// <summary>Filled from left to right.</summary>
    Horizontal,

    /// <summary>Filled from bottom to top.</summary>
    Vertical,

    /// <summary>Filled like a clock hand sweeping round.</summary>
    Radial,
}
