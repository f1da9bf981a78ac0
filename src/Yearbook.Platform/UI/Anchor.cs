namespace Yearbook.Platform;

/// <summary>
/// Where a widget hangs in its parent's rectangle: the same point of both rectangles meet, then the widget's
/// position offsets it (y grows downwards). <see cref="Stretch"/> fills the parent, inset by the position.
/// </summary>
public enum Anchor
{
    /// <summary>Hangs from the top-left corner.</summary>
    TopLeft,

    /// <summary>Hangs from the middle of the top edge.</summary>
    Top,

    /// <summary>Hangs from the top-right corner.</summary>
    TopRight,

    /// <summary>Hangs from the middle of the left edge.</summary>
    Left,

    /// <summary>Hangs from the centre.</summary>
    Center,

    /// <summary>Hangs from the middle of the right edge.</summary>
    Right,

    /// <summary>Hangs from the bottom-left corner.</summary>
    BottomLeft,

    /// <summary>Hangs from the middle of the bottom edge.</summary>
    Bottom,

    /// <summary>Hangs from the bottom-right corner.</summary>
    BottomRight,

    /// <summary>Fills the parent, inset by the position.</summary>
    Stretch,
}
