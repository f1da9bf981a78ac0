using System.Numerics;
using Yearbook.Platform;

namespace Yearbook.Game.Level;

/// <summary>
/// The gameplay scene's answer to whether a view sees any sky: none when the camera, near plane and all, is inside a
/// closed room (<see cref="RoomBounds"/>) and none of the room's openings (windows, doorways, open sides) is in the
/// view, since its walls, ceiling and floor then cover every pixel. Anywhere else, or with an opening in view,
/// the sky is drawn as always.
/// </summary>
public sealed class ClosedRoomSky : ISkyCover
{
    /// <summary>How far inside the room's walls the near plane must stay (walls stand astride the room's edge).</summary>
    public const float WallMargin = 0.25f;

    /// <summary>How far under the ceiling the near plane must stay.</summary>
    public const float TopMargin = 0.1f;

    /// <summary>How far over the floor the near plane must stay.</summary>
    public const float FloorMargin = 0.05f;

    /// <summary>The one cover, asking the rooms now in the scene.</summary>
    public static readonly ClosedRoomSky Rooms = new();

    /// <inheritdoc />
    public bool HidesSky(Vector3 eye, Quaternion rotation, float fieldOfView, float aspect, float nearClip) =>
        Hidden(RoomBounds.All, eye, rotation, fieldOfView, aspect, nearClip);

    /// <summary>Whether a view from an eye sees no sky among these rooms (see the class).</summary>
    public static bool Hidden(IReadOnlyList<RoomBounds> rooms, Vector3 eye, Quaternion rotation, float fieldOfView,
        float aspect, float nearClip)
    {
        var tanY = MathF.Tan(Math.Clamp(fieldOfView, 1f, 170f) * MathF.PI / 360f);
        var tanX = tanY * MathF.Max(aspect, 1e-3f);
        var near = MathF.Max(nearClip, 0.01f);
        var toView = Quaternion.Inverse(Quaternion.Normalize(rotation));
        for (var r = 0; r < rooms.Count; r++)
        {
            var room = rooms[r];
            if (!room.IsActiveAndEnabled || !NearPlaneInside(room, eye, rotation, tanX, tanY, near)) continue;
            var openings = room.Openings;
            for (var i = 0; i < openings.Count; i++)
                if (InView(openings[i], eye, toView, tanX, tanY, near)) return false;
            return true;
        }
        return false;
    }

    // The eye and the four corners of the near plane inside the room, clear of its walls, ceiling and floor.
    private static bool NearPlaneInside(RoomBounds room, Vector3 eye, Quaternion rotation, float tanX, float tanY, float near)
    {
        var min = room.Min + new Vector3(WallMargin, FloorMargin, WallMargin);
        var max = room.Max - new Vector3(WallMargin, TopMargin, WallMargin);
        if (!Inside(eye, min, max)) return false;
        for (var i = 0; i < 4; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? -tanX : tanX, (i & 2) == 0 ? -tanY : tanY, 1f) * near;
            if (!Inside(eye + Vector3.Transform(corner, rotation), min, max)) return false;
        }
        return true;
    }

    private static bool Inside(Vector3 p, Vector3 min, Vector3 max) =>
        p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y && p.Z >= min.Z && p.Z <= max.Z;

    // Whether any of an opening's rectangle lies in the view: its corners in the camera's frame, clipped by the near
    // plane and the four sides of the view's pyramid; something left over is seen.
    private static bool InView(in Bounds opening, Vector3 eye, Quaternion toView, float tanX, float tanY, float near)
    {
        Span<Vector3> polygon = stackalloc Vector3[12];
        Span<Vector3> clipped = stackalloc Vector3[12];
        var size = opening.Size;
        var min = opening.Min;
        var max = opening.Max;
        // Flat across its smallest extent: the two others span it.
        Vector3 u, v;
        if (size.X <= size.Y && size.X <= size.Z) (u, v) = (new Vector3(0, size.Y, 0), new Vector3(0, 0, size.Z));
        else if (size.Z <= size.Y) (u, v) = (new Vector3(size.X, 0, 0), new Vector3(0, size.Y, 0));
        else (u, v) = (new Vector3(size.X, 0, 0), new Vector3(0, 0, size.Z));
        var origin = new Vector3(min.X, min.Y, min.Z);
        if (u.X == 0 && v.X == 0) origin.X = (min.X + max.X) / 2;
        else if (u.Y == 0 && v.Y == 0) origin.Y = (min.Y + max.Y) / 2;
        else origin.Z = (min.Z + max.Z) / 2;
        polygon[0] = Vector3.Transform(origin - eye, toView);
        polygon[1] = Vector3.Transform(origin + u - eye, toView);
        polygon[2] = Vector3.Transform(origin + u + v - eye, toView);
        polygon[3] = Vector3.Transform(origin + v - eye, toView);
        var count = 4;
        count = Clip(polygon, count, clipped, new Vector4(0, 0, 1, -near));
        count = Clip(clipped, count, polygon, new Vector4(-1, 0, tanX, 0));
        count = Clip(polygon, count, clipped, new Vector4(1, 0, tanX, 0));
        count = Clip(clipped, count, polygon, new Vector4(0, -1, tanY, 0));
        count = Clip(polygon, count, clipped, new Vector4(0, 1, tanY, 0));
        return count >= 3;
    }

    // Keeps the part of a convex polygon where plane·(p, 1) >= 0.
    private static int Clip(ReadOnlySpan<Vector3> from, int count, Span<Vector3> to, Vector4 plane)
    {
        var n = 0;
        for (var i = 0; i < count; i++)
        {
            var a = from[i];
            var b = from[(i + 1) % count];
            var da = plane.X * a.X + plane.Y * a.Y + plane.Z * a.Z + plane.W;
            var db = plane.X * b.X + plane.Y * b.Y + plane.Z * b.Z + plane.W;
            if (da >= 0) to[n++] = a;
            if ((da >= 0) != (db >= 0)) to[n++] = a + (b - a) * (da / (da - db));
        }
        return n;
    }
}
