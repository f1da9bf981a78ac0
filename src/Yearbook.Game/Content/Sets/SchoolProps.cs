using System.Numerics;
using Yearbook.Platform;
using static Yearbook.Game.Content.Sets.SetPieces;

namespace Yearbook.Game.Content.Sets;

/// <summary>Props that say which room of the school this is: the periodic table, a trophy cabinet.</summary>
public static class SchoolProps
{
    private static readonly Rgba Gold = new(232, 186, 60);
    private static readonly Rgba[] Blocks = [new(236, 120, 110), new(120, 170, 230), new(246, 206, 96), new(180, 140, 220)];

    /// <summary>
    /// A periodic table on a wall: the poster's back against the wall face at <paramref name="wallFace"/> (its
    /// base centre), facing along <paramref name="facing"/> (±Z), with its tiles in the table's shape.
    /// </summary>
    public static void PeriodicTable(SceneObject parent, Vector3 wallFace, float facing)
    {
        const float tile = 0.12f, gap = 0.014f, width = 18 * (tile + gap) + 0.1f, height = 7 * (tile + gap) + 0.24f;
        var chart = new SceneObject("Periodic Table", parent);
        chart.Transform.LocalPosition = wallFace;
        Box(chart, "Chart", new Vector3(0, 0, facing * 0.01f), new Vector3(width, height, 0.02f), Palette.Porcelain);
        for (var period = 0; period < 7; period++)
            for (var group = 0; group < 18; group++)
            {
                // The table's shape: two columns and six on the right from the second row, all eighteen from the fourth.
                var present = period == 0 ? group is 0 or 17 : period < 3 ? group < 2 || group >= 12 : true;
                if (!present) continue;
                var block = group < 2 ? 0 : group < 12 ? 1 : group < 17 ? 2 : 3;
                var x = -width / 2 + 0.05f + tile / 2 + group * (tile + gap);
                var y = height - 0.16f - (period + 1) * (tile + gap) + gap;
                Box(chart, "Element", new Vector3(x, y, facing * 0.025f), new Vector3(tile, tile, 0.01f), Blocks[block]);
            }
    }

    /// <summary>A low wooden cabinet standing against a wall with trophies on it, its back to the wall along +X or −X.</summary>
    public static void TrophyCabinet(SceneObject parent, Vector3 basePosition, float length, int trophies)
    {
        var cabinet = new SceneObject("Trophy Cabinet", parent);
        cabinet.Transform.LocalPosition = basePosition;
        Box(cabinet, "Cabinet", Vector3.Zero, new Vector3(0.5f, 1.0f, length), Palette.WoodDark, solid: true);
        for (var i = 0; i < trophies; i++)
        {
            var z = -length / 2 + (i + 0.5f) * length / trophies;
            var tall = 0.7f + 0.3f * (i % 3) / 2f;
            Box(cabinet, "Trophy Base", new Vector3(0, 1.0f, z), new Vector3(0.16f, 0.08f * tall, 0.16f), Palette.WoodLight);
            Cylinder(cabinet, "Trophy Stem", new Vector3(0, 1.0f + 0.08f * tall, z), 0.05f, 0.14f * tall, Gold);
            Cylinder(cabinet, "Trophy Cup", new Vector3(0, 1.0f + 0.22f * tall, z), 0.2f * tall, 0.2f * tall, Gold);
        }
    }
}
