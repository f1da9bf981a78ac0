using System.Numerics;
using Yearbook.Game.Content.Materials;
using Yearbook.Game.Level;
using Yearbook.Platform;
using static Yearbook.Game.Content.Sets.SetPieces;

namespace Yearbook.Game.Content.Sets;

/// <summary>
/// Closes a room of a set up to its ceiling once its walls and windows stand: along each side it finds how high
/// the pieces standing on the side's line reach and fills the rest, so a wall kept low becomes a window (sill,
/// glass, the wall above it), a doorway or open side gets a head over it (a doorway a frame too), and a short wall
/// is carried up. It lays skirting along the walls, hangs a ceiling that faces down (a camera above the room sees through it) and
/// records the room's <see cref="RoomBounds"/>. The fills above head height are not solid, so nothing the
/// student could walk into changes.
/// </summary>
public static class RoomShell
{
    /// <summary>Height of the top of a door or an opening.</summary>
    public const float DoorHeight = 2.15f;

    /// <summary>Height of the top of a window.</summary>
    public const float WindowHead = 2.25f;

    private const float Step = 0.1f;
    private static readonly Rgba WindowGlass = Palette.Glass.WithAlpha(0.35f);

    /// <summary>
    /// Closes the room between two floor corners (local to the room's object, the room unturned) up to a height;
    /// returns its bounds. Wall fills take the colour of the wall below them, else the room's wall colour.
    /// </summary>
    public static RoomBounds Close(SceneObject room, string name, Vector2 from, Vector2 to, float height, Rgba wallColour,
        Rgba? ceilingColour = null)
    {
        var origin = room.Transform.Position;
        var min = Vector2.Min(from, to);
        var max = Vector2.Max(from, to);
        var pieces = Solids(room.Scene, origin, min, max);
        var openings = new List<Bounds>();
        Side(room, pieces, new Vector2(min.X, min.Y), new Vector2(max.X, min.Y), new Vector2(0, 1), height, wallColour, openings);
        Side(room, pieces, new Vector2(min.X, max.Y), new Vector2(max.X, max.Y), new Vector2(0, -1), height, wallColour, openings);
        Side(room, pieces, new Vector2(min.X, min.Y), new Vector2(min.X, max.Y), new Vector2(1, 0), height, wallColour, openings);
        Side(room, pieces, new Vector2(max.X, min.Y), new Vector2(max.X, max.Y), new Vector2(-1, 0), height, wallColour, openings);
        Ceiling(room, name + " Ceiling", new Vector3((min.X + max.X) / 2, height, (min.Y + max.Y) / 2), max - min,
            ceilingColour ?? new Rgba(240, 238, 232));
        var bounds = SceneObject.Make<RoomBounds>(room, name, b => b.Size = new Vector3(max.X - min.X, height, max.Y - min.Y));
        bounds.Transform.LocalPosition = new Vector3((min.X + max.X) / 2, 0, (min.Y + max.Y) / 2);
        foreach (var opening in openings) bounds.AddOpening(opening);
        // The same room is the camera's: it stays inside it, under its ceiling.
        bounds.Object.AddComponent<Player.WalkableRoom>().Size = max - min;
        return bounds;
    }

    /// <summary>A ceiling: a panel facing down at a height, seen from inside the room only.</summary>
    public static SceneObject Ceiling(SceneObject parent, string name, Vector3 center, Vector2 size, Rgba color) =>
        SceneObject.Make<MeshRenderer>(parent, name, r =>
        {
            r.Transform.LocalPosition = center;
            r.Transform.LocalRotation = MathUtil.FromEuler(180, 0, 0);
            r.Transform.LocalScale = new Vector3(size.X, 1, size.Y);
            r.Mesh = Primitive.Plane;
            r.Color = color;
            r.IsStatic = true;
            // Lit from below by the room's own lamps, which the sun-and-sky light does not know about.
            r.Emission = 0.45f;
            r.Material = SurfaceMaterials.Plaster;
        }).Object;

    // A static piece already built, in the room's local frame.
    private readonly record struct Standing(Vector3 Min, Vector3 Max, MeshRenderer Renderer);

    private static List<Standing> Solids(Scene scene, Vector3 origin, Vector2 min, Vector2 max)
    {
        var list = new List<Standing>();
        foreach (var root in scene.Roots)
            foreach (var r in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            {
                if (!r.IsStatic || r.Color.A < 255) continue;
                var (lo, hi) = PieceBounds.Of(r);
                lo -= origin;
                hi -= origin;
                if (hi.X < min.X - 0.5f || lo.X > max.X + 0.5f || hi.Z < min.Y - 0.5f || lo.Z > max.Y + 0.5f) continue;
                list.Add(new Standing(lo, hi, r));
            }
        return list;
    }

    private static void Side(SceneObject room, List<Standing> pieces, Vector2 a, Vector2 b, Vector2 inward, float height, Rgba wallColour,
        List<Bounds> openings)
    {
        var length = Vector2.Distance(a, b);
        var along = (b - a) / length;
        // Only the pieces standing on the side's line matter.
        var lo = Vector2.Min(a, b);
        var hi = Vector2.Max(a, b);
        pieces = pieces.FindAll(p => p.Min.X <= hi.X + 0.01f && p.Max.X >= lo.X - 0.01f && p.Min.Z <= hi.Y + 0.01f && p.Max.Z >= lo.Y - 0.01f);
        var samples = Math.Max(1, (int)MathF.Round(length / Step));
        var runStart = 0;
        var (runTop, runFace, runColour) = Reach(pieces, a + along * (Step / 2), inward, wallColour);
        for (var i = 1; i <= samples; i++)
        {
            var (top, face, colour) = i < samples ? Reach(pieces, a + along * ((i + 0.5f) * length / samples), inward, wallColour) : (-1f, 0f, wallColour);
            if (i < samples && MathF.Abs(top - runTop) < 0.05f) continue;
            Fill(room, a + along * (runStart * length / samples), a + along * (i * length / samples), inward, runTop, runFace, height, runColour,
                openings);
            (runStart, runTop, runFace, runColour) = (i, top, face, colour);
        }
    }

    // How high the pieces on the side's line reach from the floor up, the inside face of the one standing there,
    // and its colour.
    private static (float Top, float Face, Rgba Colour) Reach(List<Standing> pieces, Vector2 at, Vector2 inward, Rgba wallColour)
    {
        var top = 0f;
        var face = 0f;
        var colour = wallColour;
        var grew = true;
        while (grew)
        {
            grew = false;
            foreach (var p in pieces)
            {
                if (at.X < p.Min.X - 0.01f || at.X > p.Max.X + 0.01f || at.Y < p.Min.Z - 0.01f || at.Y > p.Max.Z + 0.01f) continue;
                if (p.Min.Y > top + 0.05f || p.Max.Y <= top + 0.01f) continue;
                top = p.Max.Y;
                grew = true;
                // The inside face: how far the piece reaches into the room from the line.
                face = MathF.Max(face, inward.X != 0 ? (inward.X > 0 ? p.Max.X - at.X : at.X - p.Min.X) : (inward.Y > 0 ? p.Max.Z - at.Y : at.Y - p.Min.Z));
                if (p.Renderer.Object.Name.StartsWith("Wall", StringComparison.Ordinal)) colour = p.Renderer.Color;
            }
        }
        return (top, face, colour);
    }

    // The gap in a side between two heights, as a flat world rectangle on the side's line: every sight line that
    // sees out through it crosses that line there. A sample step wider along the side, as the gap is found in steps.
    private static Bounds Opening(SceneObject room, Vector2 from, Vector2 to, float bottom, float top)
    {
        var along = Vector2.Normalize(to - from) * Step;
        var a = room.Transform.TransformPoint(new Vector3(from.X - along.X, bottom, from.Y - along.Y));
        var b = room.Transform.TransformPoint(new Vector3(to.X + along.X, top, to.Y + along.Y));
        return new Bounds(Vector3.Min(a, b), Vector3.Max(a, b));
    }

    private static void Fill(SceneObject room, Vector2 from, Vector2 to, Vector2 inward, float top, float face, float height, Rgba colour,
        List<Bounds> openings)
    {
        if (top >= height - 0.02f) return;
        var mid = (from + to) / 2;
        var length = Vector2.Distance(from, to);
        var alongX = inward.X == 0;
        Vector3 Size(float thickness, float high) => alongX ? new Vector3(length, high, thickness) : new Vector3(thickness, high, length);
        Vector3 At(float offset, float y) => new(mid.X + inward.X * offset, y, mid.Y + inward.Y * offset);
        if (top < 0.3f)
        {
            // A doorway or an open side: a head over it; a doorway gets a wooden frame.
            openings.Add(Opening(room, from, to, 0, DoorHeight));
            Box(room, "Door Head", At(0, DoorHeight), Size(0.2f, height - DoorHeight), colour);
            if (length > 2.6f) return;
            var across = Vector3.Normalize(new Vector3(to.X - from.X, 0, to.Y - from.Y));
            foreach (var end in new[] { -1f, 1f })
                Box(room, "Door Frame", At(0, 0) + across * end * (length / 2 - 0.04f), alongX ? new Vector3(0.08f, DoorHeight, 0.26f)
                    : new Vector3(0.26f, DoorHeight, 0.08f), Palette.WoodLight);
            Box(room, "Door Frame Head", At(0, DoorHeight - 0.08f), Size(0.26f, 0.08f), Palette.WoodLight);
            return;
        }
        if (top < WindowHead - 0.3f)
        {
            // A low wall: a window over it.
            openings.Add(Opening(room, from, to, top, WindowHead));
            Box(room, "Window Sill", At(0, top), Size(0.26f, 0.04f), Palette.Porcelain);
            Box(room, "Window Glass", At(0, top + 0.04f), Size(0.04f, WindowHead - top - 0.04f), WindowGlass);
            Box(room, "Window Head", At(0, WindowHead), Size(0.2f, height - WindowHead), colour);
        }
        else Box(room, "Wall Upper", At(0, top), Size(0.2f, height - top), colour);
        // Skirting along the inside foot of a standing wall.
        if (face > 0.02f && face < 0.4f) Box(room, "Skirting", At(face + 0.012f, 0), Size(0.024f, 0.1f), Palette.WoodLight);
    }
}
