using Yearbook.Game.Content.Materials;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Sets;

/// <summary>
/// What a set piece is made of when its builder does not say: the palette's colours each stand for a surface
/// (floorboards, lockers, brick), walls are plaster and the rest is matte paint. Glowing pieces (lamps,
/// screens) stay plain.
/// </summary>
public static class SetMaterials
{
    private static readonly Dictionary<Rgba, SurfaceMaterial> ByColour = new()
    {
        [Palette.WoodFloor] = SurfaceMaterials.WoodFloor,
        [Palette.WoodDark] = SurfaceMaterials.Wood,
        [Palette.WoodLight] = SurfaceMaterials.Wood,
        [Palette.Bark] = SurfaceMaterials.Bark,
        [Palette.Leaf] = SurfaceMaterials.Leaves,
        [Palette.LeafLight] = SurfaceMaterials.Leaves,
        [Palette.Grass] = SurfaceMaterials.Grass,
        [Palette.Road] = SurfaceMaterials.Asphalt,
        [Palette.Pavement] = SurfaceMaterials.Paving,
        [Palette.WallLilac] = SurfaceMaterials.Plaster,
        [Palette.WallCream] = SurfaceMaterials.Plaster,
        [Palette.HallWall] = SurfaceMaterials.Plaster,
        [Palette.TileMint] = SurfaceMaterials.Tiles,
        [Palette.HallFloor] = SurfaceMaterials.Tiles,
        [Palette.Chrome] = SurfaceMaterials.Metal,
        [Palette.Metal] = SurfaceMaterials.Metal,
        [Palette.Brick] = SurfaceMaterials.Brick,
        [Palette.Roof] = SurfaceMaterials.RoofTiles,
        [Palette.Locker] = SurfaceMaterials.LockerMetal,
        [Palette.LockerRed] = SurfaceMaterials.LockerMetal,
        [Palette.Board] = SurfaceMaterials.Chalkboard,
        [Palette.FabricPink] = SurfaceMaterials.Fabric,
        [Palette.FabricBlue] = SurfaceMaterials.Fabric,
    };

    /// <summary>The material of a piece of a colour (and a glow: lamps and screens have none).</summary>
    public static SurfaceMaterial? For(Rgba colour, float emission = 0) =>
        emission > 0 || colour == Palette.Glass ? null
        : ByColour.TryGetValue(colour with { A = 255 }, out var m) ? m
        : SurfaceMaterials.Painted;

    /// <summary>The material of a wall of a colour: plaster unless the colour names a surface of its own.</summary>
    public static SurfaceMaterial WallOf(Rgba colour) =>
        ByColour.TryGetValue(colour, out var m) && m != SurfaceMaterials.Wood ? m : SurfaceMaterials.Plaster;
}
