/*
 * Builds a busy scene for the benchmark's scale table: still scenery plus 32 animated characters.
 * BenchHosts.Of runs Build as a scene's builder, then loads and steps that scene. The scenery
 * hangs under one Gym object, while the characters have no parent and are driven afterwards by
 * their own components, Circler for the fighters and Cheer for the crowd. Heights count from the
 * floor at y = 0, and the ring's parts and fighters share the deck height, so they move together
 * if it changes.
 */
using System.Numerics;
using Yearbook.Game.Content.Characters;
using Yearbook.Game.Content.Sets;
using Yearbook.Platform;
using static Yearbook.Game.Content.Sets.SetPieces;

namespace Yearbook.Bench.Desktop;

/// <summary>
/// A fight ring at the scale the fight club will have: a gym hall (floor, walls, lockers, benches, bags and
/// weights), a raised ring with posts and ropes, two fighters circling each other and a crowd of 30 animated
/// spectators round the ring, seen from a corner above the crowd.
/// </summary>
public static class FightRingScene
{
    /// <summary>Spectators round the ring.</summary>
    public const int Spectators = 30;

    /// <summary>Builds the scene's objects.</summary>
    public static void Build()
    {
        var camera = new SceneObject("Camera");
        camera.Transform.Position = new Vector3(-9, 6.5f, -11);
        camera.Transform.LookAt(new Vector3(0, 1.2f, 0));
        // The hall's farthest corner is about 36 from the camera, so even with the distance halved
        // to 40 by a quality level nothing in it would be cut off.
        camera.AddComponent<Camera>().FarClip = 80;

        var gym = new SceneObject("Gym");
        Floor(gym, "Floor", Vector3.Zero, new Vector2(30, 30), Palette.WoodFloor);
        Wall(gym, "Wall N", new Vector2(-15, 15), new Vector2(15, 15), 7, Palette.HallWall);
        Wall(gym, "Wall S", new Vector2(-15, -15), new Vector2(15, -15), 7, Palette.HallWall);
        Wall(gym, "Wall E", new Vector2(15, -15), new Vector2(15, 15), 7, Palette.WallCream);
        Wall(gym, "Wall W", new Vector2(-15, -15), new Vector2(-15, 15), 7, Palette.WallCream);
        for (var i = 0; i < 12; i++)
            Box(gym, "Locker", new Vector3(-11 + i * 1.0f, 0, 14.5f), new Vector3(0.9f, 2, 0.6f), i % 2 == 0 ? Palette.Locker : Palette.LockerRed, solid: true);
        for (var i = 0; i < 5; i++)
        {
            var bag = new Vector3(13, 0, -10 + i * 3);
            // The chain starts where the bag ends: base 1.0 plus height 1.6 is 2.6.
            Cylinder(gym, "Bag Chain", bag + new Vector3(0, 2.6f, 0), 0.05f, 1.2f, Palette.Metal);
            Cylinder(gym, "Bag", bag + new Vector3(0, 1.0f, 0), 0.6f, 1.6f, Palette.LockerRed, solid: true);
        }
        for (var i = 0; i < 4; i++)
        {
            var rack = new Vector3(-13, 0, -9 + i * 3.5f);
            Box(gym, "Rack", rack, new Vector3(0.6f, 1.2f, 2), Palette.Metal);
            for (var k = 0; k < 3; k++)
                Piece(gym, "Weight", Primitive.Torus, rack + new Vector3(0.1f, 1.35f, -0.6f + k * 0.6f), new Vector3(0.4f, 0.4f, 0.4f), Palette.Metal, 0);
        }
        for (var x = -10; x <= 10; x += 5)
        {
            Sphere(gym, "Lamp", new Vector3(x, 6.6f, 0), 0.5f, new Rgba(255, 244, 210));
            Box(gym, "Lamp Arm", new Vector3(x, 6.8f, 0), new Vector3(0.1f, 0.2f, 0.1f), Palette.Metal);
        }

        // The ring: a raised platform, a post at each corner and three ropes a side.
        const float half = 3.5f;
        const float deck = 0.9f;
        // The base stops 0.05 short of the deck and the canvas fills that gap, so its top lies
        // exactly at 0.9. The base is 0.6 wider, leaving a lip of 0.3 on each side.
        Box(gym, "Ring Base", Vector3.Zero, new Vector3(2 * half + 0.6f, deck - 0.05f, 2 * half + 0.6f), Palette.Metal, solid: true);
        Box(gym, "Ring Canvas", new Vector3(0, deck - 0.05f, 0), new Vector3(2 * half, 0.05f, 2 * half), Palette.Porcelain);
        for (var i = 0; i < 4; i++)
        {
            // Counts through the corners: (-,-), (+,-), (-,+), (+,+). Posts 0 and 3, which are
            // red, therefore stand diagonally opposite.
            var sx = i % 2 == 0 ? -1 : 1;
            var sz = i < 2 ? -1 : 1;
            Cylinder(gym, "Post", new Vector3(sx * half, deck, sz * half), 0.18f, 1.5f, i % 3 == 0 ? Palette.LockerRed : Palette.Locker, solid: true);
        }
        for (var level = 0; level < 3; level++)
        {
            // Ropes hang at 1.35, 1.75 and 2.15, below the post tops at 2.4.
            var y = deck + 0.45f + level * 0.4f;
            Box(gym, "Rope", new Vector3(0, y, -half), new Vector3(2 * half, 0.05f, 0.05f), Palette.Marking);
            Box(gym, "Rope", new Vector3(0, y, half), new Vector3(2 * half, 0.05f, 0.05f), Palette.Marking);
            Box(gym, "Rope", new Vector3(-half, y, 0), new Vector3(0.05f, 0.05f, 2 * half), Palette.Marking);
            Box(gym, "Rope", new Vector3(half, y, 0), new Vector3(0.05f, 0.05f, 2 * half), Palette.Marking);
        }

        // Circler offsets only x and z from this point, so its height keeps the fighters on the
        // canvas.
        var centre = new Vector3(0, deck, 0);
        var a = CharacterFactory.Build(null, CharacterLibrary.Jake);
        a.AddComponent<Circler>().Centre = centre;
        var b = CharacterFactory.Build(null, CharacterLibrary.Senior);
        var circle = b.AddComponent<Circler>();
        circle.Centre = centre;
        // Half a turn from the other fighter, who starts at 0. Both keep the default radius and
        // rate, so they stay opposite, 3 apart.
        circle.Angle = MathF.PI;

        // The crowd stands in a ring of benches round the ring.
        var looks = CharacterLibrary.All;
        for (var i = 0; i < Spectators; i++)
        {
            var angle = i * 2 * MathF.PI / Spectators;
            // Alternates between two rows, at 6.2 and 7.5. The ring base's corners reach about
            // 5.4, so even the inner row stands clear of it.
            var radius = 6.2f + i % 2 * 1.3f;
            var at = new Vector3(MathF.Cos(angle) * radius, 0, MathF.Sin(angle) * radius);
            var s = CharacterFactory.Build(null, looks[i % looks.Count]);
            s.Transform.Position = at;
            s.Transform.Rotation = MathUtil.LookRotation(-at, Vector3.UnitY);
            var cheer = s.AddComponent<Cheer>();
            // Sets both the first move and the first wait, so neighbours differ. Spectator 7
            // starts at move 3 (7 % 4) after 0.09 s (2.59 % 2.5).
            cheer.First = i;
        }
        for (var i = 0; i < 8; i++)
        {
            // The half step puts the benches at 22.5°, 67.5° and so on, beyond the outer row. The
            // yaw below turns each long side along the circle: 67.5° for the first.
            var angle = (i + 0.5f) * MathF.PI / 4;
            var at = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * 9.2f;
            Box(gym, "Bench", at, new Vector3(2.4f, 0.45f, 0.5f), Palette.WoodDark, yaw: 90 - angle * MathUtil.Rad2Deg);
        }
    }
}
