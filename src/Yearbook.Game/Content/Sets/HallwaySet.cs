using System.Numerics;
using Yearbook.Platform;
using static Yearbook.Game.Content.Sets.SetPieces;

namespace Yearbook.Game.Content.Sets;

/// <summary>
/// The school hallway: a long corridor along +Z lined with lockers and numbered doors, a notice board and
/// a trophy case; room 101 opens off the east side at the far end.
/// </summary>
public static class HallwaySet
{
    /// <summary>Where the story happens in the hallway.</summary>
    public sealed record Marks(Vector3 Entrance, Vector3 SeniorSpot, Vector3 Room101Door, Vector3 ClassroomOrigin);

    private const float Height = 3.2f;
    private const float HalfWidth = 2.6f;
    private const float Length = 34f;

    /// <summary>Builds the hallway under a parent.</summary>
    public static Marks Build(SceneObject parent)
    {
        var hall = new SceneObject("Hallway", parent);
        Floor(hall, "Hall Floor", new Vector3(0, 0, Length / 2), new Vector2(HalfWidth * 2, Length), Palette.HallFloor);
        for (var z = 2; z < Length; z += 4)
            Box(hall, "Floor Stripe", new Vector3(0, 0.001f, z), new Vector3(HalfWidth * 2, 0.01f, 0.3f), Palette.Locker);
        Wall(hall, "Wall Back", new Vector2(-HalfWidth, 0), new Vector2(HalfWidth, 0), Height, Palette.HallWall);
        Wall(hall, "Wall End", new Vector2(-HalfWidth, Length), new Vector2(HalfWidth, Length), Height, Palette.HallWall);
        Wall(hall, "Wall West", new Vector2(-HalfWidth, 0), new Vector2(-HalfWidth, Length), Height, Palette.HallWall);
        // East wall with the opening into room 101 (z 30–32), at the front of the classroom.
        Wall(hall, "Wall East A", new Vector2(HalfWidth, 0), new Vector2(HalfWidth, 30), Height, Palette.HallWall);
        Wall(hall, "Wall East B", new Vector2(HalfWidth, 32), new Vector2(HalfWidth, Length), Height, Palette.HallWall);
        Box(hall, "Door 101 Lintel", new Vector3(HalfWidth, 2.4f, 31), new Vector3(0.3f, 0.8f, 2), Palette.HallWall);
        FlagSign(hall, "Sign 101", "101", new Vector3(HalfWidth - 0.4f, 2.55f, 30));

        // Lockers on both sides, broken by doors of other rooms.
        var lockerSide = new[] { -HalfWidth + 0.35f, HalfWidth - 0.35f };
        foreach (var x in lockerSide)
        {
            for (var z = 3f; z < 24f; z += 0.6f)
            {
                if (z is > 9 and < 11.5f || z is > 17 and < 19.5f) continue;
                var color = ((int)(z * 10) / 6 % 5 == 0) ? Palette.LockerRed : Palette.Locker;
                Box(hall, "Locker", new Vector3(x, 0, z), new Vector3(0.5f, 2.0f, 0.56f), color, solid: true);
            }
        }
        Door(hall, "Door 102", new Vector3(-HalfWidth + 0.05f, 0, 10.2f), "102", 90);
        Door(hall, "Door 103", new Vector3(HalfWidth - 0.05f, 0, 10.2f), "103", -90);
        Door(hall, "Door 104", new Vector3(-HalfWidth + 0.05f, 0, 18.2f), "104", 90);
        Door(hall, "Door 105", new Vector3(HalfWidth - 0.05f, 0, 18.2f), "105", -90);
        Door(hall, "Door Gym", new Vector3(0, 0, Length - 0.05f), "GYM", 180);

        Box(hall, "Notice Board", new Vector3(-HalfWidth + 0.08f, 1.0f, 26), new Vector3(0.05f, 1.0f, 2.2f), Palette.WoodLight);
        Box(hall, "Flyer A", new Vector3(-HalfWidth + 0.12f, 1.3f, 25.4f), new Vector3(0.02f, 0.4f, 0.3f), Palette.FabricPink);
        Box(hall, "Flyer B", new Vector3(-HalfWidth + 0.12f, 1.15f, 26.3f), new Vector3(0.02f, 0.35f, 0.45f), Palette.SchoolYellow);
        // A banner across the hall, read while walking in.
        Box(hall, "Banner", new Vector3(0, 2.45f, 6), new Vector3(HalfWidth * 2 - 0.2f, 0.55f, 0.04f), Palette.SchoolYellow);
        Sign(hall, "Welcome", "WELCOME, FRESHMEN!", new Vector3(0, 2.58f, 5.94f), 0.3f, Palette.LockerRed);
        Box(hall, "Trophy Case", new Vector3(-HalfWidth + 0.35f, 0, 30.5f), new Vector3(0.5f, 1.8f, 2.4f), Palette.Glass, solid: true);
        for (var i = 0; i < 3; i++)
            Cylinder(hall, "Trophy", new Vector3(-HalfWidth + 0.35f, 0.9f, 29.8f + i * 0.7f), 0.18f, 0.4f, Palette.SchoolYellow);
        for (var z = 4; z < Length; z += 6)
            Piece(hall, "Ceiling Light", Primitive.Cube, new Vector3(0, Height - 0.05f, z), new Vector3(1.6f, 0.06f, 0.4f),
                new Rgba(255, 250, 235), 0, emission: 0.9f);

        var classroom = ClassroomSet.Build(hall, new Vector3(HalfWidth, 0, 22));
        RoomShell.Close(hall, "Hallway", new Vector2(-HalfWidth, 0), new Vector2(HalfWidth, Length), Height, Palette.HallWall);
        return new Marks(
            Entrance: new Vector3(0, 0, 4.5f),
            SeniorSpot: new Vector3(-1.5f, 0, 13.5f),
            Room101Door: new Vector3(HalfWidth + 0.6f, 0, 31),
            ClassroomOrigin: classroom);
    }

    private static void Door(SceneObject parent, string name, Vector3 at, string number, float yaw)
    {
        Box(parent, name, at, new Vector3(1.3f, 2.3f, 0.08f), Palette.WoodDark, solid: true, yaw: yaw);
        var onSideWall = MathF.Abs(MathF.Abs(MathUtil.Wrap180(yaw)) - 90) < 1;
        // Side-wall doors get a sign standing out into the hall, read while walking down it; the end door's is on it.
        if (onSideWall) FlagSign(parent, name + " Number", number, at + new Vector3(-MathF.Sign(at.X) * 0.4f, 2.55f, -0.7f));
        // Above the door, on the wall's face on the hall side (the door stands in the wall's thickness).
        else Sign(parent, name + " Number", number, at + new Vector3(0, 2.55f, 0) + Vector3.Transform(Vector3.UnitZ, MathUtil.FromEuler(0, yaw, 0)) * 0.08f,
            0.25f, Palette.SchoolYellow, yaw: yaw + 180);
    }

    private static void FlagSign(SceneObject parent, string name, string number, Vector3 at)
    {
        Box(parent, name + " Plate", at - new Vector3(0, 0.2f, 0), new Vector3(0.6f, 0.4f, 0.04f), Palette.Board);
        // A bracket holds the plate out from the wall.
        Box(parent, name + " Bracket", new Vector3(at.X + MathF.Sign(at.X) * 0.2f, at.Y + 0.2f, at.Z), new Vector3(0.46f, 0.04f, 0.04f), Palette.Metal);
        Sign(parent, name, number, at - new Vector3(0, 0, 0.03f), 0.26f, Palette.SchoolYellow);
    }
}
