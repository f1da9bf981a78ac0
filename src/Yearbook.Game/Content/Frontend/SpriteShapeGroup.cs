using Yearbook.Platform;

namespace Yearbook.Game.Content.Frontend;

/// <summary>Several shapes added to a picture in one call (stars and other composed marks).</summary>
public sealed class SpriteShapeGroup
{
    /// <summary>Holds the shapes.</summary>
    public SpriteShapeGroup(IEnumerable<SpriteShape> shapes) => Shapes = shapes.ToArray();

    /// <summary>The shapes in drawing order.</summary>
    public SpriteShape[] Shapes { get; }
}
