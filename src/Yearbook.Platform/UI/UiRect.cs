using System.Numerics;

namespace Yearbook.Platform;

/// <summary>A rectangle in reference-layout pixels (1280 × 720, y down).</summary>
public readonly record struct UiRect(float X, float Y, float Width, float Height)
{
    /// <summary>The whole reference screen.</summary>
    public static readonly UiRect Screen = new(0, 0, UiSystem.ReferenceWidth, UiSystem.ReferenceHeight);

    /// <summary>True when the point lies inside.</summary>
    public bool Contains(Vector2 p) => p.X >= X && p.Y >= Y && p.X < X + Width && p.Y < Y + Height;

    /// <summary>The centre point.</summary>
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);
}
