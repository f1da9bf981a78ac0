using System.Numerics;
using Yearbook.Game.Content.Materials;
using Yearbook.Platform;
using static Yearbook.Game.Content.Sets.SetPieces;

namespace Yearbook.Game.Content.Sets;

/// <summary>
/// The entrance of City Park: two brick pillars with lanterns under an iron arch with the park's name, the open
/// gates folded back, railings along the road and the park behind them (lawn, path, trees, a pond, a bench and a
/// bike rack), all closed round by the railings. Built at a place, facing the road it opens onto (−Z).
/// </summary>
public static class ParkGateSet
{
    /// <summary>Width of the gateway between the pillars, metres.</summary>
    public const float Opening = 6f;

    /// <summary>Where the gateway's middle is, where a rider stops in front of it, and the bike rack inside.</summary>
    public sealed record Marks(Vector3 Gateway, Vector3 StopInFront, Vector3 BikeRack);

    /// <summary>Builds the park's entrance and grounds with the gateway's middle at a point.</summary>
    public static Marks Build(SceneObject parent, Vector3 gateway, float halfWidth = 20f, float depth = 18f)
    {
        var park = new SceneObject("City Park", parent);
        park.Transform.LocalPosition = gateway;
        var iron = new Rgba(46, 52, 50);
        var half = Opening / 2;

        Floor(park, "Park Lawn", new Vector3(0, 0.0f, depth / 2), new Vector2(halfWidth * 2, depth), Palette.Grass.Shade(1.06f));
        Floor(park, "Park Path", new Vector3(0, 0.012f, depth / 2 - 1), new Vector2(Opening - 1, depth - 2), new Rgba(214, 196, 160));
        Floor(park, "Path Circle", new Vector3(0, 0.014f, depth - 6), new Vector2(9, 7), new Rgba(214, 196, 160));

        // Railings along the road with the gateway between the pillars, and round the grounds.
        Railing(park, "Railing West", new Vector2(-halfWidth, 0), new Vector2(-half - 0.5f, 0), iron);
        Railing(park, "Railing East", new Vector2(half + 0.5f, 0), new Vector2(halfWidth, 0), iron);
        Railing(park, "Railing Side W", new Vector2(-halfWidth, 0), new Vector2(-halfWidth, depth), iron);
        Railing(park, "Railing Side E", new Vector2(halfWidth, 0), new Vector2(halfWidth, depth), iron);
        Railing(park, "Railing Back", new Vector2(-halfWidth, depth), new Vector2(halfWidth, depth), iron);

        foreach (var side in new[] { -1f, 1f })
        {
            var x = side * (half + 0.5f);
            Box(park, "Gate Pillar", new Vector3(x, 0, 0), new Vector3(1f, 3f, 1f), Palette.Brick, solid: true);
            Box(park, "Pillar Cap", new Vector3(x, 3f, 0), new Vector3(1.2f, 0.2f, 1.2f), Palette.Porcelain);
            Cylinder(park, "Lantern Post", new Vector3(x, 3.2f, 0), 0.1f, 0.4f, iron);
            Piece(park, "Lantern", Primitive.Cube, new Vector3(x, 3.85f, 0), new Vector3(0.36f, 0.5f, 0.36f), new Rgba(255, 226, 150), 0, 0.9f);
            // The gates stand open, folded back against the railings inside.
            Box(park, "Gate Leaf", new Vector3(side * (half - 0.1f), 0, 1.4f), new Vector3(0.08f, 2f, 2.6f), iron);
            for (var z = 0.4f; z < 2.6f; z += 0.35f)
                Cylinder(park, "Gate Bar", new Vector3(side * (half - 0.1f), 2f, z), 0.04f, 0.3f, iron);
        }
        Box(park, "Arch", new Vector3(0, 3.6f, 0), new Vector3(Opening + 1f, 0.18f, 0.18f), iron);
        Box(park, "Arch Top", new Vector3(0, 4.55f, 0), new Vector3(Opening - 1f, 0.14f, 0.14f), iron);
        Box(park, "Name Board", new Vector3(0, 3.8f, -0.05f), new Vector3(3.8f, 0.75f, 0.08f), new Rgba(30, 90, 60));
        Sign(park, "Park Name", "CITY PARK", new Vector3(0, 4.28f, -0.12f), 0.42f, new Rgba(250, 236, 190));
        Sign(park, "Park Hours", "Open 7 am - 9 pm", new Vector3(-half - 0.5f, 1.9f, -0.55f), 0.16f, Palette.Porcelain);

        // The grounds.
        Tree(park, "Park Oak A", new Vector3(-8, 0, 5), 1.4f);
        Tree(park, "Park Oak B", new Vector3(9, 0, 6), 1.3f);
        Tree(park, "Park Oak C", new Vector3(-14, 0, 13), 1.6f);
        Tree(park, "Park Oak D", new Vector3(15, 0, 14), 1.2f);
        Tree(park, "Park Oak E", new Vector3(-4, 0, depth - 2.5f), 1.1f);
        Tree(park, "Park Oak F", new Vector3(6, 0, depth - 2f), 1.5f);
        Box(park, "Pond", new Vector3(-10, 0.0f, 9), new Vector3(7, 0.04f, 4.5f), new Rgba(90, 160, 200));
        Box(park, "Pond Edge", new Vector3(-10, -0.01f, 9), new Vector3(7.6f, 0.06f, 5.1f), Palette.Pavement);
        Box(park, "Park Bench", new Vector3(5, 0, depth - 6), new Vector3(2f, 0.45f, 0.5f), Palette.WoodDark, solid: true);
        Box(park, "Bench Back", new Vector3(5, 0.45f, depth - 5.8f), new Vector3(2f, 0.5f, 0.08f), Palette.WoodDark);
        Box(park, "Fountain Base", new Vector3(0, 0, depth - 6), new Vector3(2.4f, 0.5f, 2.4f), Palette.Porcelain, solid: true);
        Cylinder(park, "Fountain", new Vector3(0, 0.5f, depth - 6), 0.4f, 1.2f, new Rgba(150, 200, 230),
            material: SurfaceMaterials.Water);
        var rack = new Vector3(half + 2.5f, 0, 2.5f);
        for (var i = 0; i < 4; i++)
            Box(park, "Bike Rack Hoop", rack + new Vector3(i * 0.7f, 0, 0), new Vector3(0.06f, 0.8f, 0.7f), Palette.Chrome);
        foreach (var x in new[] { -12f, -6f, 7f, 13f })
            Box(park, "Flower Bed", new Vector3(x, 0, 1.4f), new Vector3(3.2f, 0.3f, 1.2f), new Rgba(220, 90, 130));

        return new Marks(
            Gateway: gateway,
            StopInFront: gateway + new Vector3(0, 0, -3f),
            BikeRack: gateway + rack);
    }

    // A solid railing: a low wall of bars under a rail, the bars drawn every metre.
    private static void Railing(SceneObject parent, string name, Vector2 from, Vector2 to, Rgba iron)
    {
        Wall(parent, name, from, to, 1.3f, iron.WithAlpha(0f), thickness: 0.12f).GetComponent<MeshRenderer>()!.Enabled = false;
        var d = to - from;
        var length = d.Length();
        var step = d / MathF.Max(1, MathF.Round(length));
        var n = (int)MathF.Round(length);
        for (var i = 0; i <= n; i++)
        {
            var p = from + step * i;
            Cylinder(parent, name + " Bar", new Vector3(p.X, 0, p.Y), 0.06f, 1.3f, iron);
        }
        var mid = (from + to) / 2;
        var yaw = MathF.Atan2(d.X, d.Y) * MathUtil.Rad2Deg;
        Box(parent, name + " Rail", new Vector3(mid.X, 1.2f, mid.Y), new Vector3(0.08f, 0.08f, length), iron, yaw: yaw);
        Box(parent, name + " Low Rail", new Vector3(mid.X, 0.25f, mid.Y), new Vector3(0.06f, 0.06f, length), iron, yaw: yaw);
    }
}
