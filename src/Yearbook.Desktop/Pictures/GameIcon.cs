using System.Numerics;
using Raylib_cs;

namespace Yearbook.Desktop.Pictures;

/// <summary>
/// The game's icon, painted on the CPU (no window needed): a navy yearbook with a gold spine band and a white
/// graduation cap. The window shows it, and the release archive carries it as a PNG for the menu entry.
/// </summary>
public static class GameIcon
{
    /// <summary>Side of the icon in pixels.</summary>
    public const int Size = 256;

    // Painted four times larger and scaled down, which smooths the edges of the shapes.
    private const int Over = 4;

    /// <summary>Paints the icon; the caller unloads the image.</summary>
    public static Image Paint()
    {
        const int s = Size * Over;
        var image = Raylib.GenImageColor(s, s, new Color(0, 0, 0, 0));
        var navy = new Color(34, 52, 112, 255);
        var gold = new Color(240, 184, 48, 255);
        var cream = new Color(250, 244, 228, 255);
        var white = new Color(255, 255, 255, 255);
        var ink = new Color(24, 28, 40, 255);
        // The book: cream pages peeking out under a rounded navy cover.
        RoundedBox(ref image, 0.14f, 0.10f, 0.80f, 0.84f, 0.08f, cream);
        RoundedBox(ref image, 0.10f, 0.06f, 0.78f, 0.84f, 0.08f, navy);
        Raylib.ImageDrawRectangleRec(ref image, Rect(0.10f, 0.06f, 0.10f, 0.84f), gold);
        Raylib.ImageDrawRectangleRec(ref image, Rect(0.30f, 0.76f, 0.48f, 0.05f), gold);
        // The cap: a diamond board over a crown, and a gold tassel hanging from the middle.
        Raylib.ImageDrawRectangleRec(ref image, Rect(0.38f, 0.42f, 0.32f, 0.16f), white);
        Triangle(ref image, new(0.54f, 0.22f), new(0.24f, 0.37f), new(0.84f, 0.37f), white);
        Triangle(ref image, new(0.24f, 0.37f), new(0.54f, 0.52f), new(0.84f, 0.37f), white);
        Raylib.ImageDrawRectangleRec(ref image, Rect(0.53f, 0.35f, 0.02f, 0.03f), ink);
        Raylib.ImageDrawRectangleRec(ref image, Rect(0.54f, 0.36f, 0.22f, 0.018f), gold);
        Raylib.ImageDrawRectangleRec(ref image, Rect(0.745f, 0.36f, 0.018f, 0.22f), gold);
        Raylib.ImageDrawCircle(ref image, (int)(0.754f * s), (int)(0.60f * s), (int)(0.03f * s), gold);
        Raylib.ImageResize(ref image, Size, Size);
        return image;
    }

    /// <summary>Writes the icon as a PNG; false when it could not be written.</summary>
    public static bool Save(string path)
    {
        var image = Paint();
        try
        {
            return Raylib.ExportImage(image, path);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static Rectangle Rect(float x, float y, float w, float h)
    {
        const int s = Size * Over;
        return new Rectangle(x * s, y * s, w * s, h * s);
    }

    private static void Triangle(ref Image image, Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        const int s = Size * Over;
        // Raylib fills triangles given counter-clockwise on screen (y down).
        Raylib.ImageDrawTriangle(ref image, a * s, b * s, c * s, color);
    }

    private static void RoundedBox(ref Image image, float x, float y, float w, float h, float r, Color color)
    {
        const int s = Size * Over;
        Raylib.ImageDrawRectangleRec(ref image, Rect(x + r, y, w - 2 * r, h), color);
        Raylib.ImageDrawRectangleRec(ref image, Rect(x, y + r, w, h - 2 * r), color);
        var radius = (int)(r * s);
        foreach (var (cx, cy) in new[] { (x + r, y + r), (x + w - r, y + r), (x + r, y + h - r), (x + w - r, y + h - r) })
            Raylib.ImageDrawCircle(ref image, (int)(cx * s), (int)(cy * s), radius, color);
    }
}
