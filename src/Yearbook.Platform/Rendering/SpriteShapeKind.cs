namespace Yearbook.Platform;

/// <summary>Kinds of drawn shapes in a picture.</summary>
public enum SpriteShapeKind
{
    /// <summary>A filled, optionally rounded rectangle.</summary>
    Rect,

    /// <summary>A filled circle.</summary>
    Circle,

    /// <summary>A circle outline.</summary>
    Ring,

    /// <summary>A filled triangle.</summary>
    Triangle,

    /// <summary>A thick line between two points.</summary>
    Line,

    /// <summary>A line of text.</summary>
    Text,
}
