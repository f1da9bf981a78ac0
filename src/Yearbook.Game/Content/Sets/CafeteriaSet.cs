/*
 * Assembles a lunchroom from primitive pieces in one pass and hands back the spots and objects a
 * story needs to stage itself there. Build hangs the scenery on a single room object, working from
 * floor and walls through counter, tray, tablet and tables to the closing shell and shut door.
 * Positions are measured from the room's centre, with north at +Z and east at +X. The returned
 * Marks mix plain coordinates with live references: the order tray starts hidden, and its two
 * grips are its children.
 */
using System.Numerics;
using Yearbook.Platform;
using static Yearbook.Game.Content.Sets.SetPieces;

namespace Yearbook.Game.Content.Sets;

/// <summary>
/// The school cafeteria at lunchtime: the serving counter along the north wall with the day's food, the
/// pick-up end with the order tray, an ordering tablet by the entrance, four long tables with benches and the
/// sunny windows to the east. The entrance is in the south wall.
/// </summary>
public static class CafeteriaSet
{
    /// <summary>Where the story's things stand in the cafeteria.</summary>
    public sealed record Marks(Vector3 Entrance, Vector3 Kiosk, Vector3 KioskFront, Vector3 PickUp, Vector3 CookSpot,
        Vector3[] TableCentres, Vector3 FreeSeat, SceneObject Tray, Transform TrayLeftGrip, Transform TrayRightGrip);

    /// <summary>
    /// Half extents, since the room is centred: it runs from -8 to 8 in X and -6.5 to 6.5 in Z.
    /// Floor, walls and shell follow these values, but most furniture uses literal coordinates and
    /// must be moved by hand if they change.
    /// </summary>
    private const float HalfWidth = 8f, HalfDepth = 6.5f, WallHeight = 3f;

    private static readonly Rgba Floor1 = new(226, 220, 204), Floor2 = new(196, 206, 214);
    private static readonly Rgba Steel = new(176, 182, 190), TableTop = new(236, 232, 222), Bench = new(70, 130, 170);
    private static readonly Rgba Pizza = new(238, 170, 60), Salad = new(110, 180, 80), Soup = new(214, 120, 60),
        Bun = new(214, 160, 90), TrayOrange = new(236, 120, 60);

    /// <summary>Builds the cafeteria under a parent, centred on the origin.</summary>
    public static Marks Build(SceneObject parent)
    {
        var room = new SceneObject("Cafeteria", parent);
        // Checkered floor: two tones of big tiles.
        Floor(room, "Floor", Vector3.Zero, new Vector2(HalfWidth * 2, HalfDepth * 2), Floor1);
        // Column and row indices are added, and even sums get a raised tile over the base floor.
        // At x = -7, z = -6 the sum is 0, so a tile is laid; at x = -5 it is 1, so the base tone
        // shows.
        for (var x = -7; x <= 7; x += 2)
            for (var z = -6; z <= 6; z += 2)
                if (((x + 7) / 2 + (z + 6) / 2) % 2 == 0) Box(room, "Tile", new Vector3(x, 0, z), new Vector3(2f, 0.01f, 2f), Floor2);

        Wall(room, "Wall North", new Vector2(-HalfWidth, HalfDepth), new Vector2(HalfWidth, HalfDepth), WallHeight, Palette.WallCream);
        Wall(room, "Wall West", new Vector2(-HalfWidth, -HalfDepth), new Vector2(-HalfWidth, HalfDepth), WallHeight, Palette.HallWall);
        Wall(room, "Wall East", new Vector2(HalfWidth, -HalfDepth), new Vector2(HalfWidth, HalfDepth), 1f, Palette.HallWall);
        // The glass stands on the 1 m sill and reaches 2.5, where the window top takes over up to
        // 3.0, the wall height. Changing one of these heights opens a gap or an overlap.
        Box(room, "Windows", new Vector3(HalfWidth, 1f, 0), new Vector3(0.1f, 1.5f, HalfDepth * 2), Palette.Glass);
        Box(room, "Window Top", new Vector3(HalfWidth, 2.5f, 0), new Vector3(0.2f, 0.5f, HalfDepth * 2), Palette.HallWall);
        // The two south walls stop at x = -1.2 and 1.2, leaving a 2.4 m opening that the shut door
        // is centred on later.
        Wall(room, "Wall South A", new Vector2(-HalfWidth, -HalfDepth), new Vector2(-1.2f, -HalfDepth), 1.2f, Palette.HallWall);
        Wall(room, "Wall South B", new Vector2(1.2f, -HalfDepth), new Vector2(HalfWidth, -HalfDepth), 1.2f, Palette.HallWall);
        Sign(room, "Cafeteria Sign", "CAFETERIA", new Vector3(-3.5f, 2.55f, HalfDepth - 0.15f), 0.42f, Palette.LockerRed, yaw: 180);

        // The serving counter with the day's food behind the glass.
        Box(room, "Counter", new Vector3(-3.5f, 0, 4.6f), new Vector3(7f, 0.95f, 0.8f), Steel, solid: true);
        Box(room, "Counter Front", new Vector3(-3.5f, 0.1f, 4.18f), new Vector3(7f, 0.75f, 0.04f), Palette.Locker);
        Box(room, "Tray Rail", new Vector3(-3.5f, 0.8f, 4.05f), new Vector3(7f, 0.05f, 0.3f), Palette.Chrome);
        // The guard spans x = -6.9 to -1.5 and rests on posts whose tops reach 1.31, just into its
        // underside at 1.3.
        Box(room, "Sneeze Guard", new Vector3(-4.2f, 1.3f, 4.6f), new Vector3(5.4f, 0.04f, 0.6f), Palette.Glass);
        foreach (var x in new[] { -6.8f, -1.6f })
            Box(room, "Sneeze Guard Post", new Vector3(x, 0.95f, 4.6f), new Vector3(0.04f, 0.36f, 0.04f), Palette.Chrome);
        Rgba[] food = [Pizza, Salad, Soup, Bun, Pizza, Salad];
        for (var i = 0; i < food.Length; i++)
        {
            // Six pans run from x = -6.5 to -2.0, which keeps them under the guard. A seventh
            // would be centred at -1.1, past its end.
            var x = -6.5f + i * 0.9f;
            Box(room, "Food Pan", new Vector3(x, 0.95f, 4.6f), new Vector3(0.75f, 0.06f, 0.45f), Palette.Chrome);
            Box(room, "Food", new Vector3(x, 1.0f, 4.6f), new Vector3(0.65f, 0.06f, 0.36f), food[i]);
        }
        // Its front is at z = 5.9 and the counter's back at 5.0, which leaves the 0.9 m aisle
        // where CookSpot lies.
        Box(room, "Kitchen Back", new Vector3(-3.5f, 0, 6.15f), new Vector3(7f, 1.1f, 0.5f), Steel, solid: true);
        Box(room, "Kitchen Shelf", new Vector3(-3.5f, 1.7f, 6.3f), new Vector3(7f, 0.06f, 0.35f), Steel);
        for (var i = 0; i < 6; i++)
            Cylinder(room, "Pot", new Vector3(-6.3f + i * 1.2f, 1.1f, 6.2f), 0.4f, 0.35f, Palette.Metal);
        Box(room, "Menu Board", new Vector3(-3.5f, 1.75f, HalfDepth - 0.12f), new Vector3(3.2f, 1.1f, 0.05f), Palette.Board);
        Sign(room, "Menu Title", "TODAY", new Vector3(-3.5f, 2.55f, HalfDepth - 0.16f), 0.2f, Palette.SchoolYellow, yaw: 180);
        Sign(room, "Menu Text", "Pizza  Burgers  Salad  Smoothies", new Vector3(-3.5f, 2.15f, HalfDepth - 0.16f), 0.14f,
            Palette.Porcelain, yaw: 180);

        // The pick-up end, where a paid order waits on its tray.
        Box(room, "Pick-up Counter", new Vector3(0.72f, 0, 4.6f), new Vector3(1.4f, 0.95f, 0.8f), Palette.WoodLight, solid: true);
        Sign(room, "Pick-up Sign", "PICK-UP", new Vector3(0.6f, 1.55f, 4.6f), 0.22f, Palette.LockerRed, billboard: true);
        // The meal hangs on its own object so that it moves and hides as one. Piece coordinates
        // below are relative to the tray and mark centres, whereas Box is given the height of its
        // underside.
        var tray = new SceneObject("Lunch Tray", room);
        tray.Transform.LocalPosition = new Vector3(0.6f, 0.97f, 4.4f);
        Piece(tray, "Tray", Primitive.Cube, Vector3.Zero, new Vector3(0.5f, 0.03f, 0.36f), TrayOrange, 0);
        Piece(tray, "Plate", Primitive.Cylinder, new Vector3(-0.08f, 0.03f, 0), new Vector3(0.26f, 0.02f, 0.26f), Palette.Porcelain, 0);
        Piece(tray, "Pizza Slice", Primitive.Cube, new Vector3(-0.08f, 0.05f, 0), new Vector3(0.16f, 0.02f, 0.12f), Pizza, 35);
        Piece(tray, "Cup", Primitive.Cylinder, new Vector3(0.16f, 0.08f, 0.06f), new Vector3(0.08f, 0.14f, 0.08f), Palette.FabricPink, 0);
        Piece(tray, "Straw", Primitive.Cube, new Vector3(0.17f, 0.18f, 0.06f), new Vector3(0.01f, 0.08f, 0.01f), Palette.Porcelain, 0);
        Piece(tray, "Bowl", Primitive.Cylinder, new Vector3(0.15f, 0.04f, -0.1f), new Vector3(0.14f, 0.05f, 0.14f), Salad, 0);
        // This reaches just the renderers already attached, so food added to the tray must be
        // created above this loop to be marked as non-static too.
        foreach (var r in tray.GetComponentsInChildren<MeshRenderer>()) r.IsStatic = false;
        // The grips sit at x = -0.25 and 0.25, the side edges of the 0.5 m tray. As its children
        // they follow it wherever it is carried.
        var leftGrip = new SceneObject("Tray Left Grip", tray, new Vector3(-0.25f, 0, -0.05f)).Transform;
        var rightGrip = new SceneObject("Tray Right Grip", tray, new Vector3(0.25f, 0, -0.05f)).Transform;
        // The tray stays out of sight until a caller activates it through Marks.Tray.
        tray.SetActive(false);
        Box(room, "Tray Table", new Vector3(1.9f, 0, 4.7f), new Vector3(0.7f, 0.95f, 0.6f), Steel, solid: true);
        for (var i = 0; i < 4; i++)
            Box(room, "Tray Stack", new Vector3(1.9f, 0.95f + i * 0.04f, 4.7f), new Vector3(0.5f, 0.03f, 0.36f), TrayOrange);

        // The ordering tablet by the door.
        var kiosk = new Vector3(-2.6f, 0, -4.6f);
        Cylinder(room, "Kiosk Pole", kiosk, 0.12f, 1.1f, Palette.Metal, solid: true);
        Box(room, "Kiosk Foot", kiosk, new Vector3(0.5f, 0.05f, 0.5f), Palette.Metal);
        Piece(room, "Kiosk Tablet", Primitive.Cube, kiosk + new Vector3(0, 1.25f, 0), new Vector3(0.55f, 0.4f, 0.05f),
            new Rgba(60, 150, 230), 0, emission: 0.6f);
        Sign(room, "Kiosk Sign", "ORDER HERE", kiosk + new Vector3(0, 1.62f, 0), 0.13f, Palette.SchoolYellow, billboard: true);

        // Four long tables with benches on both sides.
        Vector3[] tables = [new(-4.5f, 0, -1.8f), new(-4.5f, 0, 1.2f), new(4.2f, 0, -1.8f), new(4.2f, 0, 1.4f)];
        foreach (var t in tables)
        {
            Box(room, "Table", t, new Vector3(2.6f, 0.74f, 0.9f), TableTop, solid: true);
            // A bench centred 0.72 from the table's middle starts at 0.54, leaving 0.09 m between
            // it and the table edge at 0.45.
            Box(room, "Bench North", t + new Vector3(0, 0, 0.72f), new Vector3(2.6f, 0.42f, 0.36f), Bench, solid: true);
            Box(room, "Bench South", t + new Vector3(0, 0, -0.72f), new Vector3(2.6f, 0.42f, 0.36f), Bench, solid: true);
            Cylinder(room, "Napkins", t + new Vector3(0, 0.74f, 0), 0.12f, 0.14f, Palette.Porcelain);
        }
        // Half-eaten lunches on the busy tables.
        foreach (var at in new[] { tables[0] + new Vector3(-0.6f, 0.74f, 0.2f), tables[1] + new Vector3(0.5f, 0.74f, -0.2f),
                     tables[3] + new Vector3(-0.6f, 0.74f, 0.2f), tables[3] + new Vector3(0.2f, 0.74f, 0.2f) })
        {
            // On the last table both used trays lie on the north half, at x offsets -0.6 and 0.2,
            // so the place before FreeSeat on the south side stays clear.
            Box(room, "Used Tray", at, new Vector3(0.45f, 0.03f, 0.32f), TrayOrange);
            Cylinder(room, "Used Plate", at + new Vector3(0, 0.03f, 0), 0.24f, 0.02f, Palette.Porcelain);
        }

        // Dressing along the walls.
        Box(room, "Vending Machine", new Vector3(-7.4f, 0, -3.5f), new Vector3(0.8f, 1.9f, 1f), Palette.LockerRed, solid: true);
        // The machine's east face is at x = -7.0, so the pane sits just proud of it, facing into
        // the room.
        Piece(room, "Vending Glass", Primitive.Cube, new Vector3(-6.98f, 1.1f, -3.5f), new Vector3(0.03f, 1.1f, 0.7f), Palette.Glass, 0,
            emission: 0.3f);
        Box(room, "Trash Bin", new Vector3(2.2f, 0, -5.8f), new Vector3(0.5f, 0.8f, 0.5f), Palette.Leaf, solid: true);
        Box(room, "Poster Greens", new Vector3(-7.88f, 1.4f, 1.5f), new Vector3(0.03f, 0.9f, 0.7f), Palette.LeafLight);
        Sign(room, "Poster Text", "Eat your greens!", new Vector3(-7.84f, 1.95f, 1.5f), 0.12f, new Rgba(34, 36, 48), yaw: 90);
        for (var i = -1; i <= 1; i++)
            Piece(room, "Ceiling Light", Primitive.Cube, new Vector3(i * 5f, 2.95f, 0), new Vector3(3f, 0.06f, 0.5f),
                new Rgba(255, 250, 235), 0, emission: 0.9f);

        RoomShell.Close(room, "Cafeteria", new Vector2(-HalfWidth, -HalfDepth), new Vector2(HalfWidth, HalfDepth), WallHeight, Palette.HallWall);
        // The way in is behind her: shut, so the room is all there is to walk in.
        SetEdges.ShutDoor(room, "Cafeteria Door", new Vector3(0, 0, -HalfDepth), 2.24f);
        // The vectors are relative to the parent, as the room adds no offset, and lie at floor
        // level. FreeSeat works out as (4.2 + 0.7, 0, 1.4 - 0.72) = (4.9, 0, 0.68), on the south
        // bench's centre line but not raised to its 0.42 m top. PickUp shares the tray's x of 0.6
        // and stands 0.6 m in front of the counter.
        return new Marks(
            Entrance: new Vector3(0, 0, -5.6f),
            Kiosk: kiosk,
            KioskFront: kiosk + new Vector3(0.9f, 0, 0.3f),
            PickUp: new Vector3(0.6f, 0, 3.6f),
            CookSpot: new Vector3(-0.8f, 0, 5.4f),
            TableCentres: tables,
            FreeSeat: tables[3] + new Vector3(0.7f, 0, -0.72f),
            Tray: tray,
            TrayLeftGrip: leftGrip,
            TrayRightGrip: rightGrip);
    }
}
