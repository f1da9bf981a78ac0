using System.Numerics;
using Yearbook.Platform;
using static Yearbook.Game.Content.Materials.TileNoise;

namespace Yearbook.Game.Content.Materials;

/// <summary>
/// The surfaces the sets are made of, by name. Each is a pixel function over one repeating tile; the renderer
/// turns it into a mipmapped texture the first time a scene asks for it and keeps it for the run. Most tint
/// the piece's colour (grain, weave, grit), so one material serves a lilac and a cream wall; lines that have
/// a colour of their own (mortar, grout, lane paint) keep it.
/// </summary>
public static class SurfaceMaterials
{
    private static readonly Vector3 Mortar = new(0.78f, 0.76f, 0.72f);
    private static readonly Vector3 Paint = new(0.95f, 0.93f, 0.86f);

    /// <summary>Floorboards: staggered planks with grain and dark joints.</summary>
    public static readonly SurfaceMaterial WoodFloor = new("Wood Floor", 2.4f, (u, v) =>
    {
        const int rows = 8;
        var row = (int)(v * rows);
        var along = u + Hash(row, 0, 7) ;
        var plank = (int)MathF.Floor(along * 2);
        var joint = MathF.Min(FromLine(v, 1f / rows), FromLine(along, 0.5f) * 8f);
        var grain = Fractal(u * 0.25f + row * 0.37f, v, 8, 3, 11);
        var tone = 0.82f + 0.14f * Hash(plank, row, 3) + 0.05f * MathF.Sin((grain * 6 + v * 64) * MathF.PI);
        var edge = Step(0.08f, joint, 0.06f);
        return SurfaceTexel.Shade(tone * (0.55f + 0.45f * edge), edge * (0.9f + 0.1f * grain));
    });

    /// <summary>Furniture wood: long grain with a few rings.</summary>
    public static readonly SurfaceMaterial Wood = new("Wood", 1.2f, (u, v) =>
    {
        // Straight grain along u that wanders a little, and fine fibres.
        var n = Fractal(u, v, 2, 2, 21);
        var grain = MathF.Sin((v * 48 + n * 1.5f) * MathF.PI) * 0.5f + 0.5f;
        var fibre = Value(u * 0.1f, v, 128, 5);
        return SurfaceTexel.Shade(0.88f + 0.04f * grain + 0.08f * fibre, grain * 0.2f);
    }, relief: 0.5f);

    /// <summary>Square floor or wall tiles with pale grout.</summary>
    public static readonly SurfaceMaterial Tiles = new("Tiles", 1.2f, (u, v) =>
    {
        var joint = MathF.Min(FromLine(u, 0.25f), FromLine(v, 0.25f));
        var grout = 1 - Step(0.05f, joint, 0.03f);
        var tile = 0.92f + 0.08f * Hash((int)(u * 4), (int)(v * 4), 9) + 0.03f * Value(u, v, 32, 4);
        var surface = new Vector3(tile);
        return new SurfaceTexel(Vector3.Lerp(surface, Mortar, grout), 1 - grout, 1 - grout);
    });

    /// <summary>Short-pile carpet: fine fibres and a soft mottle.</summary>
    public static readonly SurfaceMaterial Carpet = new("Carpet", 1f, (u, v) =>
    {
        var fibre = Value(u, v, 128, 13);
        var mottle = Fractal(u, v, 4, 3, 17);
        return SurfaceTexel.Shade(0.8f + 0.12f * fibre + 0.08f * mottle, fibre);
    }, relief: 0.6f);

    /// <summary>Running-bond brick with grey mortar.</summary>
    public static readonly SurfaceMaterial Brick = new("Brick", 1.2f, (u, v) =>
    {
        const int rows = 16;
        var row = (int)(v * rows);
        var along = u + (row % 2) * 0.1f;
        var joint = MathF.Min(FromLine(v, 1f / rows), FromLine(along, 0.2f) * 0.4f);
        var mortar = 1 - Step(0.14f, joint, 0.06f);
        var brick = 0.78f + 0.18f * Hash((int)MathF.Floor(along * 5), row, 2) + 0.08f * Value(u, v, 48, 6);
        return new SurfaceTexel(Vector3.Lerp(new Vector3(brick), Mortar, mortar), 1 - mortar, (1 - mortar) * (0.85f + 0.15f * Value(u, v, 64, 8)));
    });

    /// <summary>Painted plaster: a soft uneven trowel finish.</summary>
    public static readonly SurfaceMaterial Plaster = new("Plaster", 2f, (u, v) =>
    {
        var n = Fractal(u, v, 8, 4, 31);
        return SurfaceTexel.Shade(0.95f + 0.05f * n, n);
    }, relief: 0.15f);

    /// <summary>Lockers' painted sheet metal: panel seams and vent slots.</summary>
    public static readonly SurfaceMaterial LockerMetal = new("Locker Metal", 1f, (u, v) =>
    {
        var seam = Step(0.04f, FromLine(u, 0.5f), 0.02f);
        var vy = v * 10 - MathF.Floor(v * 10);
        var vents = v < 0.3f && vy > 0.4f && vy < 0.6f && FromLine(u, 0.5f) > 0.3f ? 0f : 1f;
        var peel = Value(u, v, 96, 41);
        return SurfaceTexel.Shade((0.9f + 0.06f * peel) * (0.6f + 0.4f * seam * vents), seam * vents);
    }, relief: 0.7f);

    /// <summary>Asphalt: dark grit with pale stones.</summary>
    public static readonly SurfaceMaterial Asphalt = new("Asphalt", 2.5f, Grit);

    /// <summary>Asphalt with a painted lane line down the middle of each tile.</summary>
    public static readonly SurfaceMaterial AsphaltLanes = new("Asphalt Lanes", 4f, (u, v) =>
    {
        var line = MathF.Abs(u - 0.5f) < 0.02f && v < 0.6f;
        return line ? new SurfaceTexel(Paint * (0.9f + 0.1f * Value(u, v, 64, 3)), 0f, 0.6f) : Grit(u, v);
    });

    /// <summary>Lawn: blades and clumps.</summary>
    public static readonly SurfaceMaterial Grass = new("Grass", 1.5f, (u, v) =>
    {
        var blades = Value(u * 3, v, 96, 51);
        var clumps = Fractal(u, v, 6, 3, 53);
        var c = new Vector3(0.8f + 0.2f * clumps, 0.82f + 0.18f * blades, 0.75f + 0.15f * clumps);
        return new SurfaceTexel(c * (0.85f + 0.15f * blades), 1f, blades);
    }, relief: 0.6f);

    /// <summary>Water: ripples and bright crests.</summary>
    public static readonly SurfaceMaterial Water = new("Water", 3f, (u, v) =>
    {
        var n = Fractal(u, v, 4, 3, 61);
        var ripple = MathF.Sin((u * 6 + n * 3) * MathF.Tau) * MathF.Sin((v * 5 - n * 2) * MathF.Tau);
        var crest = Step(0.75f, ripple, 0.2f);
        return new SurfaceTexel(Vector3.Lerp(new Vector3(0.88f + 0.1f * n), new Vector3(0.95f, 0.98f, 1f), crest * 0.6f),
            1 - crest * 0.5f, ripple * 0.5f + 0.5f);
    }, relief: 0.5f);

    /// <summary>Woven fabric: a fine over-under weave.</summary>
    public static readonly SurfaceMaterial Fabric = new("Fabric", 0.5f, (u, v) =>
    {
        const int threads = 64;
        var x = (int)(u * threads);
        var y = (int)(v * threads);
        var over = (x + y) % 2 == 0;
        var fu = u * threads - x;
        var fv = v * threads - y;
        var bulge = over ? MathF.Sin(fu * MathF.PI) : MathF.Sin(fv * MathF.PI);
        return SurfaceTexel.Shade(0.84f + 0.1f * bulge + 0.04f * Value(u, v, 16, 71), bulge);
    }, relief: 0.5f);

    /// <summary>Brushed metal: fine streaks along one way.</summary>
    public static readonly SurfaceMaterial Metal = new("Metal", 1f, (u, v) =>
    {
        var streak = Value(u * 0.05f, v, 128, 81);
        return SurfaceTexel.Shade(0.88f + 0.12f * streak, streak * 0.3f);
    }, relief: 0.3f);

    /// <summary>Pavement slabs with joints.</summary>
    public static readonly SurfaceMaterial Paving = new("Paving", 1.2f, (u, v) =>
    {
        var joint = MathF.Min(FromLine(u, 0.5f), FromLine(v, 0.5f));
        var gap = Step(0.04f, joint, 0.03f);
        var slab = 0.88f + 0.08f * Hash((int)(u * 2), (int)(v * 2), 91) + 0.06f * Fractal(u, v, 16, 2, 93);
        return SurfaceTexel.Shade(slab * (0.7f + 0.3f * gap), gap);
    });

    /// <summary>Roof tiles: overlapping rows, each darker at its lower edge.</summary>
    public static readonly SurfaceMaterial RoofTiles = new("Roof Tiles", 1.5f, (u, v) =>
    {
        const int rows = 8;
        var row = (int)(v * rows);
        var fv = v * rows - row;
        var along = u + (row % 2) * 0.0625f;
        var side = Step(0.06f, FromLine(along, 0.125f), 0.04f);
        var tone = (0.75f + 0.25f * fv) * (0.92f + 0.08f * Hash((int)(along * 8), row, 97));
        return SurfaceTexel.Shade(tone * (0.75f + 0.25f * side), fv * side);
    });

    /// <summary>Matte paint: nearly smooth, a faint roller texture.</summary>
    public static readonly SurfaceMaterial Painted = new("Painted", 1f, (u, v) =>
    {
        var n = Fractal(u, v, 32, 2, 101);
        return SurfaceTexel.Shade(0.96f + 0.04f * n, n);
    }, relief: 0.04f);

    /// <summary>Chalkboard: slate with faint chalk smudges.</summary>
    public static readonly SurfaceMaterial Chalkboard = new("Chalkboard", 2f, (u, v) =>
    {
        var smudge = Fractal(u, v * 2, 3, 4, 111);
        var dust = Step(0.62f, smudge, 0.2f) * 0.35f;
        return new SurfaceTexel(Vector3.Lerp(new Vector3(0.92f + 0.06f * smudge), new Vector3(0.85f), dust), 1 - dust, 0.5f);
    }, relief: 0f);

    /// <summary>Foliage: clusters of leaves, lit and in shade.</summary>
    public static readonly SurfaceMaterial Leaves = new("Leaves", 1f, (u, v) =>
    {
        var cluster = Fractal(u, v, 12, 3, 121);
        var leaf = Step(0.45f, cluster, 0.08f);
        return SurfaceTexel.Shade(0.7f + 0.3f * leaf * (0.8f + 0.2f * Value(u, v, 64, 123)), cluster);
    });

    /// <summary>Bark: rough vertical ridges.</summary>
    public static readonly SurfaceMaterial Bark = new("Bark", 1f, (u, v) =>
    {
        var ridge = Value(u, v * 0.1f, 24, 131) * 0.7f + Value(u, v, 48, 133) * 0.3f;
        return SurfaceTexel.Shade(0.7f + 0.3f * ridge, ridge);
    });

    /// <summary>Every material, for a renderer that wants to build them all ahead.</summary>
    public static readonly IReadOnlyList<SurfaceMaterial> All =
    [
        WoodFloor, Wood, Tiles, Carpet, Brick, Plaster, LockerMetal, Asphalt, AsphaltLanes, Grass, Water, Fabric, Metal,
        Paving, RoofTiles, Painted, Chalkboard, Leaves, Bark,
    ];

    private static SurfaceTexel Grit(float u, float v)
    {
        var grit = Value(u, v, 160, 141);
        var stones = Step(0.86f, Value(u, v, 90, 143), 0.04f);
        var patch = Fractal(u, v, 3, 2, 147);
        return SurfaceTexel.Shade((0.82f + 0.12f * grit + 0.06f * patch) * (1 + 0.35f * stones), grit * 0.6f + stones * 0.4f);
    }
}
