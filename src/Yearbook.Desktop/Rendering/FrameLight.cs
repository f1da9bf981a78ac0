using System.Numerics;
using Yearbook.Platform;

namespace Yearbook.Desktop.Rendering;

/// <summary>
/// One frame's light as every scene shader takes it: the sun's direction and colour, the sky light, the fog and
/// where the camera is, how strong the occlusion is and whether colours are graded. Made once a frame and handed
/// to each shader's <see cref="FrameLightUniforms"/>.
/// </summary>
public readonly record struct FrameLight(
    Vector3 SunDirection, Vector3 SunColor, Vector3 Ambient, Vector3 FogColor, Vector3 CameraPosition,
    Vector2 FogRange, float AmbientOcclusion, bool Grade)
{
    /// <summary>The light of a scene's settings seen from a camera, with the fog and effects of the quality level.</summary>
    public static FrameLight Of(RenderSettings render, Vector3 cameraPosition, float fogStart, float fogEnd, float ambientOcclusion, bool grade)
    {
        // A sun of no length would give every face NaN light: it shines straight down instead.
        var sun = render.SunDirection.LengthSquared() > 1e-8f ? Vector3.Normalize(render.SunDirection) : -Vector3.UnitY;
        return new FrameLight(sun, ToVector(render.SunColor), ToVector(render.Ambient), ToVector(render.FogColor), cameraPosition,
            new Vector2(fogStart, fogEnd), ambientOcclusion, grade);
    }

    /// <summary>An engine colour as the shaders' 0–1 channels (alpha dropped).</summary>
    public static Vector3 ToVector(Rgba c) => new(c.R / 255f, c.G / 255f, c.B / 255f);
}
