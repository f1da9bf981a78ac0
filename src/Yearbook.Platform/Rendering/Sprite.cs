using System.Numerics;

namespace Yearbook.Platform;

/// <summary>
/// A picture described by the game, turned into a texture by the backend: drawn shapes, a 3D model rendered
/// to a texture (icons, portraits, previews), or encoded image bytes (downloaded pictures).
/// </summary>
public sealed class Sprite
{
    /// <summary>Creates a picture with a name and nominal size in pixels.</summary>
    public Sprite(string name, int width = 128, int height = 128)
    {
        Name = name;
        Width = width;
        Height = height;
    }

    /// <summary>Name, shown in the ui dump.</summary>
    public string Name { get; }

    /// <summary>Nominal width in pixels.</summary>
    public int Width { get; }

    /// <summary>Nominal height in pixels.</summary>
    public int Height { get; }

    /// <summary>Shapes drawn in order, in unit coordinates (0,0 top-left to 1,1 bottom-right).</summary>
    public List<SpriteShape> Shapes { get; } = new();

    /// <summary>A 3D template rendered to the texture, when set.</summary>
    public Prefab? Model { get; set; }

    /// <summary>Where the camera looks from when rendering the model (relative to the model's root).</summary>
    public Vector3 ModelCameraOffset { get; set; } = new(0, 1.6f, 1.2f);

    /// <summary>The point the camera looks at when rendering the model.</summary>
    public Vector3 ModelCameraTarget { get; set; } = new(0, 1.55f, 0);

    /// <summary>Background colour behind a rendered model.</summary>
    public Rgba ModelBackground { get; set; } = Rgba.Clear;

    /// <summary>Encoded image bytes (PNG, JPG…), when set.</summary>
    public byte[]? Encoded { get; set; }

    /// <summary>Adds a shape and returns this picture (for building in one expression).</summary>
    public Sprite Add(SpriteShape shape)
    {
        Shapes.Add(shape);
        return this;
    }

    /// <summary>Adds a filled rectangle.</summary>
    public Sprite Rect(float x, float y, float w, float h, Rgba color, float roundness = 0) =>
        Add(new SpriteShape(SpriteShapeKind.Rect, new Vector4(x, y, w, h), color, roundness));

    /// <summary>Adds a filled circle (centre and radius in unit coordinates).</summary>
    public Sprite Circle(float cx, float cy, float r, Rgba color) =>
        Add(new SpriteShape(SpriteShapeKind.Circle, new Vector4(cx, cy, r, r), color));

    /// <summary>Adds a ring (centre, radius, thickness).</summary>
    public Sprite Ring(float cx, float cy, float r, float thickness, Rgba color) =>
        Add(new SpriteShape(SpriteShapeKind.Ring, new Vector4(cx, cy, r, thickness), color));

    /// <summary>Adds a filled triangle.</summary>
    public Sprite Triangle(Vector2 a, Vector2 b, Vector2 c, Rgba color) =>
        Add(new SpriteShape(SpriteShapeKind.Triangle, new Vector4(a.X, a.Y, b.X, b.Y), color, 0, c));

    /// <summary>Adds a line (from, to, thickness as a fraction of the width).</summary>
    public Sprite Line(Vector2 from, Vector2 to, float thickness, Rgba color) =>
        Add(new SpriteShape(SpriteShapeKind.Line, new Vector4(from.X, from.Y, to.X, to.Y), color, thickness));

    /// <summary>Adds text centred at a point, its height a fraction of the picture's height.</summary>
    public Sprite Text(string text, float cx, float cy, float height, Rgba color) =>
        Add(new SpriteShape(SpriteShapeKind.Text, new Vector4(cx, cy, height, 0), color, 0, default, text));
}
