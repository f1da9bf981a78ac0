using System.Numerics;

namespace Yearbook.Game.Story;

/// <summary>
/// One camera shot of a cut-scene: the camera travels along a path (a still shot has one point) while its
/// look target slides from one point to another. Points are in the space of the cut-scene's root.
/// </summary>
public sealed class CameraShot
{
    /// <summary>Creates a shot from its length, where it looks at first and last, and the path it travels.</summary>
    public CameraShot(float duration, Vector3 lookFrom, Vector3 lookTo, params Vector3[] path)
    {
        this.duration = duration;
        this.lookFrom = lookFrom;
        this.lookTo = lookTo;
        this.path = path.Length > 0 ? path : [Vector3.Zero];
    }

    /// <summary>Seconds the shot lasts.</summary>
    public float duration;

    /// <summary>Camera positions the shot passes through, in order.</summary>
    public Vector3[] path;

    /// <summary>Where the camera looks when the shot begins.</summary>
    public Vector3 lookFrom;

    /// <summary>Where the camera looks when the shot ends.</summary>
    public Vector3 lookTo;

    /// <summary>Vertical field of view during the shot, in degrees.</summary>
    public float fieldOfView = 50f;

    /// <summary>Camera position and look target at a fraction 0–1 of the shot, eased in and out.</summary>
    public void Evaluate(float fraction, out Vector3 position, out Vector3 target)
    {
        var t = Yearbook.Platform.MathUtil.SmoothStep(fraction);
        target = Vector3.Lerp(lookFrom, lookTo, t);
        if (path.Length == 1)
        {
            position = path[0];
            return;
        }
        // A Catmull-Rom curve passes through every point, so authored points are where the camera really goes.
        var segments = path.Length - 1;
        var scaled = t * segments;
        var i = Math.Min((int)scaled, segments - 1);
        var u = scaled - i;
        var p0 = path[Math.Max(i - 1, 0)];
        var p1 = path[i];
        var p2 = path[i + 1];
        var p3 = path[Math.Min(i + 2, segments)];
        position = CatmullRom(p0, p1, p2, p3, u);
    }

    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float u)
    {
        var u2 = u * u;
        var u3 = u2 * u;
        return 0.5f * (2f * p1 + (p2 - p0) * u + (2f * p0 - 5f * p1 + 4f * p2 - p3) * u2 + (3f * p1 - p0 - 3f * p2 + p3) * u3);
    }
}
