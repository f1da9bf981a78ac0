using System.Numerics;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Sets;

/// <summary>World bounds of a set piece: its unit mesh under its transform (a plane has no thickness).</summary>
public static class PieceBounds
{
    /// <summary>The lowest and highest corners of the box around a piece.</summary>
    public static (Vector3 Min, Vector3 Max) Of(MeshRenderer r)
    {
        var m = r.Transform.LocalToWorld;
        var y = r.Mesh == Primitive.Plane ? 0f : 0.5f;
        var ext = new Vector3(
            0.5f * MathF.Abs(m.M11) + y * MathF.Abs(m.M21) + 0.5f * MathF.Abs(m.M31),
            0.5f * MathF.Abs(m.M12) + y * MathF.Abs(m.M22) + 0.5f * MathF.Abs(m.M32),
            0.5f * MathF.Abs(m.M13) + y * MathF.Abs(m.M23) + 0.5f * MathF.Abs(m.M33));
        return (m.Translation - ext, m.Translation + ext);
    }
}
