using System.Numerics;

namespace Yearbook.Platform;

/// <summary>
/// What a scene knows about its own enclosures, asked by the renderer before it fills the sky: true when nothing
/// of the sky can show in a view, so the pass is skipped. An answer of false is always safe.
/// </summary>
public interface ISkyCover
{
    /// <summary>
    /// Whether the view from an eye turned by a rotation (+Z forward), with a vertical field of view in degrees, an
    /// aspect (width over height) and a near clip distance, sees no sky at all.
    /// </summary>
    bool HidesSky(Vector3 eye, Quaternion rotation, float fieldOfView, float aspect, float nearClip);
}
