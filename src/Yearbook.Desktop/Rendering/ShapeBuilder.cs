using System.Numerics;

namespace Yearbook.Desktop.Rendering;

/// <summary>Builds the primitives raylib has no generator for (winding is fixed up afterwards).</summary>
public static class ShapeBuilder
{
    /// <summary>
    /// A capsule 1 high and 1 across at unit scale: a sphere split at its equator whose halves carry a cap sign,
    /// so the batcher can keep the caps round and stretch only the middle when the height exceeds the width.
    /// </summary>
    public static MeshData Capsule(int slices, int capRings)
    {
        var pos = new List<Vector3>();
        var nor = new List<Vector3>();
        var uv = new List<Vector2>();
        var cap = new List<float>();
        // Latitude rows from the top pole to the bottom pole, the equator doubled (one row per cap).
        var rows = new List<(float Lat, float Sign)>();
        for (var r = 0; r <= capRings; r++) rows.Add((MathF.PI / 2 - r * (MathF.PI / 2) / capRings, 1));
        for (var r = 0; r <= capRings; r++) rows.Add((-r * (MathF.PI / 2) / capRings, -1));
        for (var row = 0; row + 1 < rows.Count; row++)
        {
            var (lat0, s0) = rows[row];
            var (lat1, s1) = rows[row + 1];
            for (var s = 0; s < slices; s++)
            {
                var lon0 = s * 2 * MathF.PI / slices;
                var lon1 = (s + 1) * 2 * MathF.PI / slices;
                var a = Dir(lat0, lon0); var b = Dir(lat1, lon0); var c = Dir(lat1, lon1); var d = Dir(lat0, lon1);
                void V(Vector3 n, float sign, float u, float v)
                {
                    pos.Add(n * 0.5f);
                    nor.Add(n);
                    uv.Add(new Vector2(u, v));
                    cap.Add(sign);
                }
                float u0 = s / (float)slices, u1 = (s + 1) / (float)slices, v0 = row / (float)rows.Count, v1 = (row + 1) / (float)rows.Count;
                V(a, s0, u0, v0); V(b, s1, u0, v1); V(c, s1, u1, v1);
                V(a, s0, u0, v0); V(c, s1, u1, v1); V(d, s0, u1, v0);
            }
        }
        return new MeshData(pos.ToArray(), nor.ToArray(), uv.ToArray(), cap.ToArray());
    }

    /// <summary>A torus lying flat (around +Y), 1 across at unit scale.</summary>
    public static MeshData Torus(int segments, int sides, float major, float minor)
    {
        var pos = new List<Vector3>();
        var nor = new List<Vector3>();
        var uv = new List<Vector2>();
        (Vector3 P, Vector3 N) At(int i, int j)
        {
            var a = i * 2 * MathF.PI / segments;
            var b = j * 2 * MathF.PI / sides;
            var ring = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            var n = ring * MathF.Cos(b) + Vector3.UnitY * MathF.Sin(b);
            return (ring * major + n * minor, n);
        }
        for (var i = 0; i < segments; i++)
            for (var j = 0; j < sides; j++)
            {
                var a = At(i, j); var b = At(i + 1, j); var c = At(i + 1, j + 1); var d = At(i, j + 1);
                void V((Vector3 P, Vector3 N) v, int ii, int jj)
                {
                    pos.Add(v.P);
                    nor.Add(v.N);
                    uv.Add(new Vector2(ii / (float)segments, jj / (float)sides));
                }
                V(a, i, j); V(c, i + 1, j + 1); V(b, i + 1, j);
                V(a, i, j); V(d, i, j + 1); V(c, i + 1, j + 1);
            }
        return new MeshData(pos.ToArray(), nor.ToArray(), uv.ToArray());
    }

    private static Vector3 Dir(float lat, float lon) =>
        new(MathF.Cos(lat) * MathF.Cos(lon), MathF.Sin(lat), MathF.Cos(lat) * MathF.Sin(lon));
}
