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
        return MeshData.FromTriangles(pos.ToArray(), nor.ToArray(), uv.ToArray(), cap.ToArray());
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
        return MeshData.FromTriangles(pos.ToArray(), nor.ToArray(), uv.ToArray());
    }

    /// <summary>
    /// A cylinder (or, with a zero top radius, a cone) 1 high and 1 across, centred, with flat caps: one ring
    /// of side faces only, far fewer triangles than raylib's stacked generator.
    /// </summary>
    public static MeshData Tube(int slices, float topRadius)
    {
        var pos = new List<Vector3>();
        var nor = new List<Vector3>();
        var uv = new List<Vector2>();
        void V(Vector3 p, Vector3 n, float u, float v)
        {
            pos.Add(p);
            nor.Add(Vector3.Normalize(n));
            uv.Add(new Vector2(u, v));
        }
        const float bottom = 0.5f;
        var slope = (bottom - topRadius) / 1f;
        for (var s = 0; s < slices; s++)
        {
            float a0 = s * 2 * MathF.PI / slices, a1 = (s + 1) * 2 * MathF.PI / slices;
            var d0 = new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0));
            var d1 = new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1));
            var n0 = d0 + Vector3.UnitY * slope;
            var n1 = d1 + Vector3.UnitY * slope;
            float u0 = s / (float)slices, u1 = (s + 1) / (float)slices;
            var b0 = d0 * bottom - Vector3.UnitY * 0.5f;
            var b1 = d1 * bottom - Vector3.UnitY * 0.5f;
            var t0 = d0 * topRadius + Vector3.UnitY * 0.5f;
            var t1 = d1 * topRadius + Vector3.UnitY * 0.5f;
            if (topRadius > 0)
            {
                V(b0, n0, u0, 1); V(t0, n0, u0, 0); V(t1, n1, u1, 0);
                V(b0, n0, u0, 1); V(t1, n1, u1, 0); V(b1, n1, u1, 1);
            }
            else
            {
                V(b0, n0, u0, 1); V(t0, n0 + n1, (u0 + u1) / 2, 0); V(b1, n1, u1, 1);
            }
            // Caps: fans around the centre points.
            V(-Vector3.UnitY * 0.5f, -Vector3.UnitY, 0.5f, 0.5f); V(b1, -Vector3.UnitY, 0.5f + d1.X / 2, 0.5f + d1.Z / 2); V(b0, -Vector3.UnitY, 0.5f + d0.X / 2, 0.5f + d0.Z / 2);
            if (topRadius > 0) { V(Vector3.UnitY * 0.5f, Vector3.UnitY, 0.5f, 0.5f); V(t0, Vector3.UnitY, 0.5f + d0.X / 2, 0.5f + d0.Z / 2); V(t1, Vector3.UnitY, 0.5f + d1.X / 2, 0.5f + d1.Z / 2); }
        }
        return MeshData.FromTriangles(pos.ToArray(), nor.ToArray(), uv.ToArray());
    }

    private static Vector3 Dir(float lat, float lon) =>
        new(MathF.Cos(lat) * MathF.Cos(lon), MathF.Sin(lat), MathF.Cos(lat) * MathF.Sin(lon));
}
