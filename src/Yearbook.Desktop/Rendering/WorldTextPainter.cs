using System.Numerics;
using Raylib_cs;
using Yearbook.Desktop.Ui;
using Yearbook.Platform;

namespace Yearbook.Desktop.Rendering;

/// <summary>
/// Draws texts placed in the 3D scene (signs, boards, markers) as flat text in the world, depth-tested so walls
/// hide them: turned to the camera, or laid on the object's own right and up axes and read from its back side
/// looking along its forward axis (hidden from the other side).
/// </summary>
public sealed class WorldTextPainter(FontSet fonts)
{
    /// <summary>Draws the texts into the 3D view just drawn (its depth buffer still holds the scene).</summary>
    public void Draw(IReadOnlyList<WorldText> texts, in ViewCamera view, Quaternion cameraRotation)
    {
        if (texts.Count == 0) return;
        view.Begin();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        var camRight = Vector3.Transform(Vector3.UnitX, cameraRotation);
        var camUp = Vector3.Transform(Vector3.UnitY, cameraRotation);
        for (var i = 0; i < texts.Count; i++)
        {
            var t = texts[i];
            var p = t.Transform.Position;
            var toCamera = view.Position - p;
            if (!t.Billboard && Vector3.Dot(t.Transform.Forward, toCamera) > 0) continue;
            if (toCamera.LengthSquared() > view.Far * view.Far || !view.SeesSphere(p, t.Height * Math.Max(1, t.Text.Length))) continue;
            var right = t.Billboard ? camRight : t.Transform.Right;
            var up = t.Billboard ? camUp : t.Transform.Up;
            var forward = Vector3.Cross(right, up);
            // Text units are atlas pixels, y down; one line is the text's height in metres.
            var s = t.Height / FontSet.AtlasSize;
            var width = fonts.Measure(t.Text, FontSet.AtlasSize, true);
            var model = new Matrix4x4(
                right.X * s, right.Y * s, right.Z * s, 0,
                -up.X * s, -up.Y * s, -up.Z * s, 0,
                forward.X, forward.Y, forward.Z, 0,
                p.X, p.Y, p.Z, 1);
            Rlgl.PushMatrix();
            Rlgl.MultMatrixf(Matrix4x4.Transpose(model));
            var color = new Color(t.Color.R, t.Color.G, t.Color.B, t.Color.A);
            fonts.Draw(t.Text, new Vector2(-width / 2, -FontSet.AtlasSize / 2f), FontSet.AtlasSize, true, color);
            Rlgl.PopMatrix();
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        ViewCamera.End();
    }
}
