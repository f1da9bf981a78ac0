using System.Numerics;

namespace Yearbook.Platform;

/// <summary>
/// One texel of a surface material: its colour, how much the piece's own colour tints it (1: the colour is a
/// multiplier of the piece's colour, like wood grain; 0: it keeps its own colour, like mortar or a painted line)
/// and the relief height in [0, 1] that is baked in as shading.
/// </summary>
public readonly record struct SurfaceTexel(Vector3 Colour, float Tint, float Height)
{
    /// <summary>A grey multiplier of the piece's colour at a height.</summary>
    public static SurfaceTexel Shade(float brightness, float height) => new(new Vector3(brightness), 1f, height);
}
