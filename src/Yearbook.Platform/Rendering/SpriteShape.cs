using System.Numerics;

namespace Yearbook.Platform;

/// <summary>One drawn shape of a picture; the meaning of <see cref="Geometry"/> depends on the kind.</summary>
public readonly record struct SpriteShape(
    SpriteShapeKind Kind, Vector4 Geometry, Rgba Color, float Extra = 0, Vector2 Third = default, string? Text = null);
