/*
 * Checks when the sky may be left undrawn because a closed room fills the view. Room builds a
 * small box room and has RoomShell.Close turn it into a RoomBounds with its openings; the tests
 * then ask ClosedRoomSky about chosen eyes and directions. A wrong yes would show as a hole in the
 * picture, so doubtful views must answer no. The last test leaves the small room and walks the
 * playable levels, checking the floor that this decision relies on.
 */
using System.Numerics;
using Yearbook.Game.Content.Levels;
using Yearbook.Game.Content.Sets;
using Yearbook.Game.Level;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Sets;

public class ClosedRoomSkyTests
{
    private const float Height = 2.5f;

    // A 6 m by 4 m room (x -3..3, z 0..4) closed by the room shell: a window in the north wall (x -1..1 over a
    // 0.9 m sill), a doorway in the east wall (z 1.5..2.5), the south and west walls whole.
    private static RoomBounds Room(GameHost host, bool openings = true)
    {
        var room = new SceneObject("Room");
        var wall = new Rgba(200, 200, 200);
        SetPieces.Box(room, "Wall South", new Vector3(0, 0, 0), new Vector3(6.2f, Height, 0.2f), wall);
        SetPieces.Box(room, "Wall West", new Vector3(-3, 0, 2), new Vector3(0.2f, Height, 4.2f), wall);
        if (openings)
        {
            SetPieces.Box(room, "Wall North", new Vector3(-2, 0, 4), new Vector3(2.2f, Height, 0.2f), wall);
            SetPieces.Box(room, "Wall North", new Vector3(2, 0, 4), new Vector3(2.2f, Height, 0.2f), wall);
            SetPieces.Box(room, "Wall Sill", new Vector3(0, 0, 4), new Vector3(2f, 0.9f, 0.2f), wall);
            SetPieces.Box(room, "Wall East", new Vector3(3, 0, 0.75f), new Vector3(0.2f, Height, 1.7f), wall);
            SetPieces.Box(room, "Wall East", new Vector3(3, 0, 3.25f), new Vector3(0.2f, Height, 1.7f), wall);
        }
        else
        {
            SetPieces.Box(room, "Wall North", new Vector3(0, 0, 4), new Vector3(6.2f, Height, 0.2f), wall);
            SetPieces.Box(room, "Wall East", new Vector3(3, 0, 2), new Vector3(0.2f, Height, 4.2f), wall);
        }
        host.StepFrames(1);
        // Both variants pass the same arguments here, so whether Close finds two openings or none
        // depends on the wall pieces placed above. They have to exist before this call.
        return RoomShell.Close(room, "Test Room", new Vector2(-3, 0), new Vector2(3, 4), Height, wall);
    }

    /// <summary>
    /// The last three rows must draw the sky although no opening decides them. At z 0.12, facing
    /// south with a near plane 0.1 away, that plane lies at z 0.02, inside the wall (z -0.1..0.1),
    /// so the wall is cut away. The other two eyes stand outside the room, whose walls then promise
    /// nothing.
    /// </summary>
    public static TheoryData<string, float, float, float, float, float, bool> Views => new()
    {
        // what, eye x, y, z, pitch, yaw (0 looks north, 90 east), sky hidden
        { "the middle, facing the whole south wall", 0, 1.6f, 2, 0, 180, true },
        { "the middle, facing the west wall", 0, 1.6f, 2, 0, -90, true },
        { "the middle, facing the window", 0, 1.6f, 2, 0, 0, false },
        { "the middle, facing the doorway", 0, 1.6f, 2, 0, 90, false },
        { "the middle, the window at the right of the view", 0, 1.6f, 2, 0, -60, false },
        { "the middle, the window just off the right of the view", 0, 1.6f, 2, 0, -78, true },
        { "the middle, looking down at the floor", 0, 1.6f, 2, 89, 0, true },
        { "the middle, looking up at the ceiling", 0, 1.6f, 2, -89, 0, true },
        { "near the south-west corner, facing south", -2.5f, 1.6f, 0.6f, 0, 200, true },
        { "pressed to the south wall, the near plane in it", 0, 1.6f, 0.12f, 0, 180, false },
        { "outside, south of the room, facing away from it", 0, 1.6f, -2, 0, 180, false },
        { "over the ceiling, looking down on it", 0, 3.2f, 2, 89, 0, false },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void The_sky_is_skipped_only_where_the_rooms_walls_cover_the_whole_view(string what, float x, float y, float z,
        float pitch, float yaw, bool hidden)
    {
        using var host = new GameHost();
        var room = Room(host);
        // Window and doorway. Without this check, a failure to detect them would only show up as
        // wrong answers in some of the rows.
        Assert.Equal(2, room.Openings.Count);
        // A vertical field of 55 degrees at 16:9 reaches about 43 degrees to either side. Seen
        // from the middle, the window's left edge is at about -27 degrees. At yaw -60 the view
        // ends near -17 and takes the window in; at yaw -78 it ends near -35 and just misses it.
        var seen = ClosedRoomSky.Hidden(RoomBounds.All, new Vector3(x, y, z), MathUtil.FromEuler(pitch, yaw, 0), 55f, 16f / 9f, 0.1f);
        Assert.True(seen == hidden, $"{what}: expected the sky {(hidden ? "skipped" : "drawn")}");
    }

    [Fact]
    public void A_room_without_openings_hides_the_sky_every_way_and_a_room_switched_off_hides_nothing()
    {
        using var host = new GameHost();
        var room = Room(host, openings: false);
        Assert.Empty(room.Openings);
        var eye = new Vector3(0, 1.6f, 2);
        // At 70 degrees and 16:9 each view is about 102 degrees wide, so steps of 30 overlap and
        // cover the full circle.
        for (var yaw = 0; yaw < 360; yaw += 30)
            Assert.True(ClosedRoomSky.Rooms.HidesSky(eye, MathUtil.FromEuler(10, yaw, 0), 70f, 16f / 9f, 0.1f), $"yaw {yaw}");
        // The parent is switched off, not the room's own object: an inactive ancestor is enough to
        // take the room out of the decision.
        room.Object.Parent!.SetActive(false);
        Assert.False(ClosedRoomSky.Rooms.HidesSky(eye, Quaternion.Identity, 70f, 16f / 9f, 0.1f));
    }

    // The sky is skipped on the word of a room's walls, ceiling and floor: the walls and the ceiling are the room
    // tests', the floor is this one's. Under every room of every level an opaque piece covers the floor.
    [Fact]
    public void Every_room_the_sky_is_skipped_in_has_a_floor_under_it()
    {
        var open = new List<string>();
        foreach (var record in StoryLevels.All.PlayableRecords())
        {
            using var game = SurfaceMaterialTests.Level(record.Mode, record.Index);
            // Only fully opaque pieces count, since the sky would show through anything else.
            var floors = SurfaceMaterialTests.Pieces(game).Where(r => r.Color.A == 255).Select(PieceBounds.Of).ToList();
            foreach (var room in game.Host.Scenes.Active.Roots.SelectMany(r => r.GetComponentsInChildren<RoomBounds>(includeInactive: true)))
            {
                var (min, max) = (room.Min, room.Max);
                for (var i = 0; i <= 4; i++)
                for (var k = 0; k <= 4; k++)
                {
                    // Samples a 5 by 5 grid held 0.3 in from the edges, clear of the walls. For x
                    // -3..3 the columns are -2.7, -1.35, 0, 1.35 and 2.7.
                    var x = min.X + 0.3f + (max.X - min.X - 0.6f) * i / 4;
                    var z = min.Z + 0.3f + (max.Z - min.Z - 0.6f) * k / 4;
                    // The piece's top has to lie between 0.2 below and 0.15 above the room's base,
                    // so a table top over the point does not pass for a floor.
                    if (!floors.Any(b => x >= b.Min.X && x <= b.Max.X && z >= b.Min.Z && z <= b.Max.Z && b.Max.Y >= min.Y - 0.2f && b.Max.Y <= min.Y + 0.15f))
                        open.Add($"{record.Title}: {room.Object.Name} has no floor at {x:0.0}, {z:0.0}");
                }
            }
        }
        Assert.True(open.Count == 0, string.Join("; ", open.Distinct().Take(20)));
    }
}
