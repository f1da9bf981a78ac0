using System.Numerics;
using Raylib_cs;
using Yearbook.Desktop.Ui;
using Yearbook.Platform;

namespace Yearbook.Desktop.Rendering;

/// <summary>
/// Draws texts placed in the 3D scene (signs, boards, labels) as flat text in the world, depth-tested so walls
/// hide them, on the axes and at the centre <see cref="WorldText"/> gives them, with the
/// text's plate behind it when it has one.
/// </summary>
public sealed class WorldTextPainter(FontSet fonts)
{
    // Raylib lays 2D glyphs at a depth of -1 in model space; this scale turns that into a lift of 2 mm towards
    // the viewer, off the board the text sits on (an unscaled axis put every text a metre in front of its board).
    private const float Lift = 0.002f;

    /// <summary>Draws the texts into the 3D view just drawn (its depth buffer still holds the scene).</summary>
    public void Draw(IReadOnlyList<WorldText> texts, in ViewCamera view, Quaternion cameraRotation)
    {
        if (texts.Count == 0) return;
        view.Begin();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        for (var i = 0; i < texts.Count; i++)
        {
            var t = texts[i];
            var opacity = Math.Clamp(t.Opacity, 0, 1);
            if (opacity <= 0.01f) continue;
            t.Axes(view.Position, cameraRotation, out var right, out var up);
            var p = t.Centre;
            if ((view.Position - p).LengthSquared() > view.Far * view.Far || !view.SeesSphere(p, t.Height * Math.Max(1, t.Text.Length))) continue;
            // Text units are atlas pixels, y down; one line is the text's height in metres.
            var s = t.Height / FontSet.AtlasSize;
            var width = fonts.Measure(t.Text, FontSet.AtlasSize, true);
            if (t.Backing.A > 0) Plate(p, right, up, t.PlateSize(width * s), Tint(t.Backing, opacity));
            // Glyphs lie at z = -1, so the third axis points away from the viewer.
            var away = Vector3.Cross(right, up);
            if (Vector3.Dot(away, view.Position - p) > 0) away = -away;
            away *= Lift;
            var model = new Matrix4x4(
                right.X * s, right.Y * s, right.Z * s, 0,
                -up.X * s, -up.Y * s, -up.Z * s, 0,
                away.X, away.Y, away.Z, 0,
                p.X, p.Y, p.Z, 1);
            Rlgl.PushMatrix();
            Rlgl.MultMatrixf(Matrix4x4.Transpose(model));
            fonts.Draw(t.Text, new Vector2(-width / 2, -FontSet.AtlasSize / 2f), FontSet.AtlasSize, true, Tint(t.Color, opacity));
            Rlgl.PopMatrix();
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        ViewCamera.End();
    }

    private static Color Tint(Rgba c, float opacity) => new(c.R, c.G, c.B, (byte)(c.A * opacity));

    // The text's board: a flat rectangle in the text's plane, centred on it.
    private static void Plate(Vector3 centre, Vector3 right, Vector3 up, Vector2 size, Color color)
    {
        var r = right * (size.X / 2);
        var u = up * (size.Y / 2);
        Raylib.DrawTriangle3D(centre - r - u, centre + r - u, centre + r + u, color);
        Raylib.DrawTriangle3D(centre - r - u, centre + r + u, centre - r + u, color);
    }
}
