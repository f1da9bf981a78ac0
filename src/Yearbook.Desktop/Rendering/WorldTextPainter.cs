using System.Numerics;
using Raylib_cs;
using Yearbook.Desktop.Ui;
using Yearbook.Platform;

namespace Yearbook.Desktop.Rendering;

/// <summary>
/// Draws texts placed in the 3D scene (signs, boards, markers) projected onto the screen at the size their
/// height in metres has at that distance. Texts that face a fixed way are hidden when seen from behind.
/// </summary>
public sealed class WorldTextPainter(FontSet fonts)
{
    /// <summary>Draws the texts over the 3D view of a frame, scaled into the target by a factor.</summary>
    public void Draw(IReadOnlyList<WorldText> texts, in ViewCamera view, float targetScale)
    {
        for (var i = 0; i < texts.Count; i++)
        {
            var t = texts[i];
            var p = t.Transform.Position;
            if (!t.Billboard && Vector3.Dot(t.Transform.Forward, view.Position - p) > 0) continue;
            if (!view.ToScreen(p, out var screen, out var depth) || depth > view.Far) continue;
            var size = t.Height * view.PixelsPerMetre(depth) * targetScale;
            if (size < 3 || size > 400) continue;
            screen *= targetScale;
            var width = fonts.Measure(t.Text, size, true);
            var color = new Color(t.Color.R, t.Color.G, t.Color.B, t.Color.A);
            var at = new Vector2(screen.X - width / 2, screen.Y - size / 2);
            fonts.Draw(t.Text, at + new Vector2(size * 0.05f), size, true, new Color((byte)0, (byte)0, (byte)0, (byte)(t.Color.A / 2)));
            fonts.Draw(t.Text, at, size, true, color);
        }
    }
}
