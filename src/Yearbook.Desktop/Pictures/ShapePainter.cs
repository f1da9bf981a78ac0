/*
 * Scales a sprite's shapes from fractions of the picture to pixels and draws them with raylib in
 * list order, so later shapes lie over earlier ones. The shape's kind picks the drawing call and
 * decides what the geometry's four numbers and Extra mean. The caller must already have begun
 * texture mode on the target, as nothing here begins or ends it.
 */
using System.Numerics;
using Raylib_cs;
using Yearbook.Desktop.Rendering;
using Yearbook.Desktop.Ui;
using Yearbook.Platform;

namespace Yearbook.Desktop.Pictures;

/// <summary>Paints a picture's drawn shapes (unit coordinates, top-left origin) into the current render target.</summary>
public sealed class ShapePainter(FontSet fonts)
{
    /// <summary>Paints every shape of a picture at a pixel size.</summary>
    public void Paint(Sprite sprite, int width, int height)
    {
        foreach (var s in sprite.Shapes) Paint(s, width, height);
    }

    private void Paint(SpriteShape s, float w, float h)
    {
        var g = s.Geometry;
        var color = StaticGeometry.ToColor(s.Color);
        switch (s.Kind)
        {
            case SpriteShapeKind.Rect:
                var rect = new Rectangle(g.X * w, g.Y * h, g.Z * w, g.W * h);
                if (s.Extra > 0) Raylib.DrawRectangleRounded(rect, Math.Clamp(s.Extra, 0, 1), 12, color);
                else Raylib.DrawRectangleRec(rect, color);
                break;
            case SpriteShapeKind.Circle:
                Raylib.DrawCircleV(new Vector2(g.X * w, g.Y * h), g.Z * w, color);
                // The radius scales with the width alone, so a circle stays round when the picture
                // is not square.
                break;
            case SpriteShapeKind.Ring:
                var centre = new Vector2(g.X * w, g.Y * h);
                // Z is the radius to the band's middle and W its thickness: 0.4 and 0.1 at width
                // 200 give 70 and 90 pixels.
                var inner = MathF.Max(0, (g.Z - g.W / 2) * w);
                Raylib.DrawRing(centre, inner, (g.Z + g.W / 2) * w, 0, 360, 48, color);
                break;
            case SpriteShapeKind.Triangle:
                var a = new Vector2(g.X * w, g.Y * h);
                var b = new Vector2(g.Z * w, g.W * h);
                var c = new Vector2(s.Third.X * w, s.Third.Y * h);
                // raylib fills counter-clockwise triangles only (y down on screen).
                var cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
                // Points (0,0), (10,0), (0,10) give 100, clockwise on screen, so two corners swap.
                if (cross > 0) (b, c) = (c, b);
                Raylib.DrawTriangle(a, b, c, color);
                break;
            case SpriteShapeKind.Line:
                // Thickness is a fraction of the width, kept to at least one pixel.
                Raylib.DrawLineEx(new Vector2(g.X * w, g.Y * h), new Vector2(g.Z * w, g.W * h), MathF.Max(1, s.Extra * w), color);
                break;
            case SpriteShapeKind.Text:
                if (string.IsNullOrEmpty(s.Text)) break;
                var size = MathF.Max(4, g.Z * h);
                var width = fonts.Measure(s.Text, size, true);
                // X and Y mark the text's middle, hence the half sizes taken off.
                fonts.Draw(s.Text, new Vector2(g.X * w - width / 2, g.Y * h - size / 2), size, true, color);
                break;
        }
    }
}
