using System.Numerics;
using Raylib_cs;

namespace Yearbook.Desktop.Rendering;

/// <summary>
/// The view of one frame. The engine's world is left-handed (+X right, +Y up, +Z forward); OpenGL's is
/// right-handed and looks down -Z. The view mirrors Z, so what lies to the camera's right in the game is on the
/// right of the screen; the mirror also flips winding, which the primitive meshes are wound for.
/// </summary>
public struct ViewCamera
{
    /// <summary>Camera position in the world.</summary>
    public Vector3 Position;

    /// <summary>World to camera space in the engine's convention (x right, y up, z forward).</summary>
    public Matrix4x4 View;

    /// <summary>World to OpenGL eye space (z mirrored), row-vector convention.</summary>
    public Matrix4x4 GlView;

    /// <summary>The projection in raylib's (column-vector) convention.</summary>
    public Matrix4x4 Projection;

    /// <summary>World to clip space, row-vector convention.</summary>
    public Matrix4x4 ViewProjection;

    /// <summary>The way the camera looks, in the world.</summary>
    public Vector3 Forward;

    /// <summary>Tangent of half the vertical and horizontal field of view.</summary>
    public float TanHalfY, TanHalfX;

    /// <summary>Near and far clip distances.</summary>
    public float Near, Far;

    /// <summary>Viewport size in pixels.</summary>
    public float Width, Height;

    /// <summary>Makes the view of a camera placed at a position and rotation.</summary>
    public static ViewCamera Create(Vector3 position, Quaternion rotation, float fovDegrees, float near, float far,
        float width, float height)
    {
        var v = new ViewCamera { Position = position, Near = MathF.Max(near, 0.01f), Far = MathF.Max(far, near + 0.1f) };
        v.Width = MathF.Max(width, 1);
        v.Height = MathF.Max(height, 1);
        var aspect = v.Width / v.Height;
        v.TanHalfY = MathF.Tan(Math.Clamp(fovDegrees, 1f, 170f) * MathF.PI / 360f);
        v.TanHalfX = v.TanHalfY * aspect;
        v.View = Matrix4x4.CreateTranslation(-position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Quaternion.Normalize(rotation)));
        v.GlView = v.View * Matrix4x4.CreateScale(1, 1, -1);
        v.Forward = Vector3.Transform(Vector3.UnitZ, Quaternion.Normalize(rotation));
        v.Projection = Raymath.MatrixPerspective(Math.Clamp(fovDegrees, 1f, 170f) * MathF.PI / 180f, aspect, v.Near, v.Far);
        v.ViewProjection = v.GlView * Matrix4x4.Transpose(v.Projection);
        return v;
    }

    /// <summary>Looks from a point at a target (picture rendering).</summary>
    public static ViewCamera LookingAt(Vector3 from, Vector3 target, float fovDegrees, float width, float height)
    {
        var forward = target - from;
        var rotation = Yearbook.Platform.MathUtil.LookRotation(forward, Vector3.UnitY);
        return Create(from, rotation, fovDegrees, 0.05f, 100f, width, height);
    }

    /// <summary>True when a sphere may be seen (inside the far clip and the view's cone).</summary>
    public readonly bool SeesSphere(Vector3 centre, float radius)
    {
        var c = Vector3.Transform(centre, View);
        if (c.Z + radius < Near || c.Z - radius > Far) return false;
        var kx = MathF.Sqrt(1 + TanHalfX * TanHalfX);
        var ky = MathF.Sqrt(1 + TanHalfY * TanHalfY);
        if (MathF.Abs(c.X) - radius * kx > c.Z * TanHalfX) return false;
        if (MathF.Abs(c.Y) - radius * ky > c.Z * TanHalfY) return false;
        return true;
    }

    /// <summary>
    /// True when a world box may be seen: the box turned into the view's frame and tested against the far clip and
    /// the four sides of the view (tighter than its sphere for long walls and flat floors).
    /// </summary>
    public readonly bool SeesBox(Vector3 min, Vector3 max)
    {
        var c = Vector3.Transform((min + max) * 0.5f, View);
        var h = (max - min) * 0.5f;
        // The turned box's reach along each view axis.
        var e = new Vector3(
            MathF.Abs(View.M11) * h.X + MathF.Abs(View.M21) * h.Y + MathF.Abs(View.M31) * h.Z,
            MathF.Abs(View.M12) * h.X + MathF.Abs(View.M22) * h.Y + MathF.Abs(View.M32) * h.Z,
            MathF.Abs(View.M13) * h.X + MathF.Abs(View.M23) * h.Y + MathF.Abs(View.M33) * h.Z);
        if (c.Z + e.Z < Near || c.Z - e.Z > Far) return false;
        if (MathF.Abs(c.X) - e.X - c.Z * TanHalfX - e.Z * TanHalfX > 0) return false;
        if (MathF.Abs(c.Y) - e.Y - c.Z * TanHalfY - e.Z * TanHalfY > 0) return false;
        return true;
    }

    /// <summary>Distance from the eye to the nearest point of a world box (0 inside it).</summary>
    public readonly float DistanceTo(Vector3 min, Vector3 max) =>
        Vector3.Distance(Position, Vector3.Clamp(Position, min, max));

    /// <summary>Screen point of a world point and its distance along the view; false when behind the camera.</summary>
    public readonly bool ToScreen(Vector3 world, out Vector2 screen, out float depth)
    {
        var clip = Vector4.Transform(new Vector4(world, 1), ViewProjection);
        depth = clip.W;
        screen = default;
        if (clip.W <= Near) return false;
        var ndc = new Vector2(clip.X / clip.W, clip.Y / clip.W);
        screen = new Vector2((ndc.X * 0.5f + 0.5f) * Width, (0.5f - ndc.Y * 0.5f) * Height);
        return true;
    }

    /// <summary>Pixels a world length covers at a depth.</summary>
    public readonly float PixelsPerMetre(float depth) => Height / (2 * TanHalfY * MathF.Max(depth, 0.001f));

    /// <summary>Starts drawing in 3D with this view (like raylib's BeginMode3D with our own matrices).</summary>
    public readonly void Begin()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Projection);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(GlView));
        Rlgl.EnableDepthTest();
    }

    /// <summary>Returns to 2D drawing.</summary>
    public static void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
    }
}
