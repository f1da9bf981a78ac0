namespace Yearbook.Platform;

/// <summary>
/// Where a widget hangs in its parent's rectangle: the same point of both rectangles meet, then the widget's
/// position offsets it (y grows downwards). <see cref="Stretch"/> fills the parent, inset by the position.
/// </summary>
public enum Anchor
{
    TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight, Stretch,
}

/// <summary>Horizontal alignment of text.</summary>
public enum TextAlign { Left, Center, Right }

/// <summary>Vertical alignment of text.</summary>
public enum VerticalAlign { Top, Middle, Bottom }

/// <summary>How an image's fill amount cuts it.</summary>
public enum FillMethod { Horizontal, Vertical, Radial }
