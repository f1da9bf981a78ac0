using System.Numerics;
using Yearbook.Game.Player;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Sets;

/// <summary>Says what a set's rooms and corridors are, so the player camera stays inside the one Mia stands in.</summary>
public static class Rooms
{
    /// <summary>A room whose floor is centred at a local point with a width (x) and depth (z).</summary>
    public static WalkableRoom Room(SceneObject parent, string name, Vector3 floorCentre, Vector2 size) =>
        SceneObject.Make<WalkableRoom>(parent, name + " Room", r =>
        {
            r.Transform.LocalPosition = floorCentre;
            r.Size = size;
        });
}
