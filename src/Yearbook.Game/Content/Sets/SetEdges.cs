using System.Numerics;
using Yearbook.Platform;
using static Yearbook.Game.Content.Sets.SetPieces;

namespace Yearbook.Game.Content.Sets;

/// <summary>
/// What closes a set where its drawn ground ends: a shut door in a doorway that leads out of the set, and a hedge
/// (or fence) round the edge of an outdoor one, so nobody walks off the world.
/// </summary>
public static class SetEdges
{
    /// <summary>How thick a hedge is, metres.</summary>
    public const float HedgeThickness = 0.9f;

    /// <summary>How high a hedge stands unless told, metres.</summary>
    public const float HedgeHeight = 1.4f;

    /// <summary>Widest single door leaf; a wider doorway gets a pair.</summary>
    private const float LeafWidth = 1.3f;

    private static readonly Rgba DoorPaint = new(120, 84, 58);

    /// <summary>
    /// A shut door standing in a doorway: its base centre on the wall's line, as wide as the opening, turned by a yaw
    /// (0: the door faces ±Z). Solid, with handles on both faces.
    /// </summary>
    public static SceneObject ShutDoor(SceneObject parent, string name, Vector3 baseCentre, float width, float yaw = 0)
    {
        var door = new SceneObject(name, parent);
        door.Transform.LocalPosition = baseCentre;
        door.Transform.LocalRotation = MathUtil.FromEuler(0, yaw, 0);
        var height = RoomShell.DoorHeight - 0.08f;
        var leaves = width > LeafWidth ? 2 : 1;
        var leaf = width / leaves;
        for (var i = 0; i < leaves; i++)
        {
            var x = -width / 2 + leaf * (i + 0.5f);
            Box(door, "Door Leaf", new Vector3(x, 0, 0), new Vector3(leaf - 0.02f, height, 0.05f), DoorPaint, solid: true);
            // A raised panel on each face, so the leaf reads as a door and not a board.
            foreach (var side in new[] { -1f, 1f })
                Box(door, "Door Panel", new Vector3(x, 0.35f, side * 0.03f), new Vector3(leaf * 0.7f, height * 0.7f, 0.012f),
                    Palette.WoodDark);
            // The handle by the leaf's meeting edge (or the far edge of a single door).
            var handleX = leaves == 2 ? (i == 0 ? leaf - 0.15f : 0.15f) - leaf / 2 + x : x + leaf / 2 - 0.15f;
            foreach (var side in new[] { -1f, 1f })
                Box(door, "Door Handle", new Vector3(handleX, 0.98f, side * 0.05f), new Vector3(0.12f, 0.04f, 0.04f), Palette.Chrome);
        }
        return door;
    }

    /// <summary>
    /// A hedge along each side of a rectangle of ground (local corners), its outer face on the edge, so what is
    /// inside stays inside. A side can be left open for a set that goes on there.
    /// </summary>
    public static void Hedge(SceneObject parent, string name, Vector2 min, Vector2 max, float height = HedgeHeight,
        bool north = true, bool south = true, bool west = true, bool east = true)
    {
        const float half = HedgeThickness / 2;
        if (south) HedgeRun(parent, name + " South", new Vector2(min.X, min.Y + half), new Vector2(max.X, min.Y + half), height);
        if (north) HedgeRun(parent, name + " North", new Vector2(min.X, max.Y - half), new Vector2(max.X, max.Y - half), height);
        if (west) HedgeRun(parent, name + " West", new Vector2(min.X + half, min.Y), new Vector2(min.X + half, max.Y), height);
        if (east) HedgeRun(parent, name + " East", new Vector2(max.X - half, min.Y), new Vector2(max.X - half, max.Y), height);
    }

    /// <summary>One straight solid hedge along a line (local, its middle on the line).</summary>
    public static SceneObject HedgeRun(SceneObject parent, string name, Vector2 from, Vector2 to, float height = HedgeHeight) =>
        Wall(parent, name, from, to, height, Palette.Leaf, HedgeThickness);
}
