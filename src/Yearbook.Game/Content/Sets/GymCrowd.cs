using System.Numerics;
using Yearbook.Game.Content.Characters;
using Yearbook.Platform;
using static Yearbook.Game.Content.Sets.SetPieces;

namespace Yearbook.Game.Content.Sets;

/// <summary>
/// A game-night crowd for the gym: fans in school colours filling the bleachers (still figures, cheap to draw),
/// a row of real supporters at the front who cheer, and banners on the walls.
/// </summary>
public static class GymCrowd
{
    private static readonly Rgba[] Shirts =
    [
        new(40, 90, 180), new(250, 190, 40), new(240, 240, 240), new(200, 60, 60), new(60, 140, 90), new(40, 90, 180),
        new(250, 190, 40),
    ];

    private static readonly Rgba[] Skins = [new(246, 208, 178), new(208, 150, 108), new(150, 100, 70), new(105, 68, 48), new(236, 188, 150)];

    /// <summary>Fills the bleachers and hangs the banners; returns the animators of the fans who cheer.</summary>
    public static Animator[] Build(SceneObject parent, GymSet.Marks gym, params CharacterLook[] frontRow)
    {
        var crowd = new SceneObject("Crowd", parent);
        var seats = gym.BleacherSeats;
        for (var i = 0; i < seats.Length; i++)
        {
            // A few gaps, so it reads as people and not a wall of colour.
            if (i % 7 == 3) continue;
            Fan(crowd, seats[i], Shirts[i % Shirts.Length], Skins[i * 3 % Skins.Length], armsUp: i % 3 == 0);
        }
        var cheering = new List<Animator>();
        for (var i = 0; i < frontRow.Length; i++)
        {
            var fan = CharacterFactory.Build(crowd, frontRow[i], new Vector3(-GymSet.HalfCourt.X - 0.9f, 0, -4.5f + i * 2.4f), 90);
            if (fan.GetComponent<Animator>() is { } a) cheering.Add(a);
        }
        Banners(parent, gym);
        return cheering.ToArray();
    }

    // A seated fan: body, head and arms, all still (the renderer merges them with the gym).
    private static void Fan(SceneObject parent, Vector3 seat, Rgba shirt, Rgba skin, bool armsUp)
    {
        var body = seat + new Vector3(0, 0.42f, 0);
        Piece(parent, "Fan Body", Primitive.Capsule, body, new Vector3(0.42f, 0.75f, 0.32f), shirt, 90);
        Sphere(parent, "Fan Head", body + new Vector3(0, 0.52f, 0), 0.28f, skin);
        var arm = armsUp ? new Vector3(0.09f, 0.5f, 0.09f) : new Vector3(0.09f, 0.4f, 0.09f);
        var up = armsUp ? 0.6f : 0.05f;
        Piece(parent, "Fan Arm", Primitive.Cube, body + new Vector3(0, up, 0.26f), arm, shirt, 0);
        Piece(parent, "Fan Arm", Primitive.Cube, body + new Vector3(0, up, -0.26f), arm, shirt, 0);
    }

    private static void Banners(SceneObject parent, GymSet.Marks gym)
    {
        var hall = GymSet.HalfHall;
        var north = gym.BannerWallNorth;
        Box(parent, "Banner Championship", north - new Vector3(0, 0.7f, 0), new Vector3(6f, 1.4f, 0.04f), new Rgba(40, 70, 160));
        Sign(parent, "Banner Championship Text", "CHAMPIONSHIP FINAL", north + new Vector3(0, 0.05f, -0.05f), 0.5f,
            Palette.SchoolYellow, yaw: 180);
        var east = hall.X - 0.17f;
        var texts = new[] { "GO EAGLES!", "STATE CHAMPS?", "MIA #7" };
        for (var i = 0; i < texts.Length; i++)
        {
            var z = -7f + i * 7f;
            var colour = i % 2 == 0 ? new Rgba(200, 50, 60) : new Rgba(250, 190, 40);
            Box(parent, "Banner", new Vector3(east, 2.6f, z), new Vector3(0.04f, 1.1f, 3.6f), colour);
            Sign(parent, "Banner Text", texts[i], new Vector3(east - 0.05f, 3.15f, z), 0.4f, Palette.Porcelain, yaw: -90);
        }
    }
}
