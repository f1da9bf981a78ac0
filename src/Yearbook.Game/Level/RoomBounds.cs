using System.Numerics;
using Yearbook.Platform;

namespace Yearbook.Game.Level;

/// <summary>
/// The inside of one room of a set, from its floor to its ceiling: an axis-aligned box in world space whose
/// floor centre is the object's position. The set closes the room up to this height (walls, door heads and
/// window heads reach the ceiling), so whatever keeps a camera indoors can hold it within these bounds.
/// </summary>
public sealed class RoomBounds : Component
{
    /// <summary>Width (X), height from floor to ceiling (Y) and depth (Z) of the room, in metres.</summary>
    public Vector3 Size { get; set; }

    /// <summary>Lowest corner (the floor's, at one end).</summary>
    public Vector3 Min => Transform.Position - new Vector3(Size.X / 2, 0, Size.Z / 2);

    /// <summary>Highest corner (the ceiling's, at the other end).</summary>
    public Vector3 Max => Transform.Position + new Vector3(Size.X / 2, Size.Y, Size.Z / 2);

    /// <summary>Whether a world point is inside the room.</summary>
    public bool Contains(Vector3 point)
    {
        var min = Min;
        var max = Max;
        return point.X >= min.X && point.X <= max.X && point.Y >= min.Y && point.Y <= max.Y && point.Z >= min.Z && point.Z <= max.Z;
    }
}
