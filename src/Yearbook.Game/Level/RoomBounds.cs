using System.Numerics;
using Yearbook.Platform;

namespace Yearbook.Game.Level;

/// <summary>
/// The inside of one room of a set, from its floor to its ceiling: an axis-aligned box in world space whose
/// floor centre is the object's position. The set closes the room up to this height (walls, door heads and
/// window heads reach the ceiling), so whatever keeps a camera indoors can hold it within these bounds. The
/// gaps left in its sides (windows, doorways, open sides) are listed as <see cref="Openings"/>.
/// </summary>
public sealed class RoomBounds : Component
{
    private static readonly List<RoomBounds> Shown = [];
    private readonly List<Bounds> _openings = [];

    static RoomBounds() => StaticReset.Register(Shown.Clear);

    /// <summary>Width (X), height from floor to ceiling (Y) and depth (Z) of the room, in metres.</summary>
    public Vector3 Size { get; set; }

    /// <summary>The rooms of the level now in the scene.</summary>
    public static IReadOnlyList<RoomBounds> All => Shown;

    /// <summary>
    /// Where one can see out of the room: each gap in its sides (the glass of a window, a doorway, an open side) as a
    /// flat world rectangle on the side's line, which every sight line out through the gap crosses.
    /// </summary>
    public IReadOnlyList<Bounds> Openings => _openings;

    /// <summary>Lowest corner (the floor's, at one end).</summary>
    public Vector3 Min => Transform.Position - new Vector3(Size.X / 2, 0, Size.Z / 2);

    /// <summary>Highest corner (the ceiling's, at the other end).</summary>
    public Vector3 Max => Transform.Position + new Vector3(Size.X / 2, Size.Y, Size.Z / 2);

    /// <inheritdoc />
    protected override void OnActivate() => Shown.Add(this);

    /// <inheritdoc />
    protected override void OnDeactivate() => Shown.Remove(this);

    /// <summary>Notes a gap in the room's sides one can see out through.</summary>
    public void AddOpening(Bounds box) => _openings.Add(box);

    /// <summary>Whether a world point is inside the room.</summary>
    public bool Contains(Vector3 point)
    {
        var min = Min;
        var max = Max;
        return point.X >= min.X && point.X <= max.X && point.Y >= min.Y && point.Y <= max.Y && point.Z >= min.Z && point.Z <= max.Z;
    }
}
