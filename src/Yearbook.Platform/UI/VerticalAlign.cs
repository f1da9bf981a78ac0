namespace Yearbook.Platform;

/// <summary>Vertical alignment of text.</summary>
public enum VerticalAlign
{
    /// <summary>Text starts at the top edge.</summary>
    Top,

    /// <summary>Text is centred vertically.</summary>
    Middle,

    /// <summary>Text ends at the bottom edge.</summary>
    Bottom,
}
