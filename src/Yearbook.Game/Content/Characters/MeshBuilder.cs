using System.Numerics;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Characters;

/// <summary>
/// Collects the vertices and triangles of a skinned mesh part by part: lofts (rings of ellipses along a line,
/// closed by a point at each end, or open) and ellipsoids, each vertex weighted between two bones. Normals are the
/// area-weighted average of each part's own triangles, turned to face out of the part.
/// </summary>
internal sealed class MeshBuilder
{
    private readonly List<Vector3> _p = new();
    private readonly List<Vector3> _n = new();
    private readonly List<Vector2> _uv = new();
    private readonly List<Rgba> _c = new();
    private readonly List<byte> _slot = new();
    private readonly List<byte> _bi = new();
    private readonly List<byte> _bw = new();
    private readonly List<ushort> _i = new();
    private int _partVertex, _partIndex;

    /// <summary>Whether lofts keep only every other ring between their ends (a coarse build).</summary>
    public bool Decimate { get; init; }

    /// <summary>Fewer segments round every loft and ellipsoid, as a fraction (a medium build), never under four.</summary>
    public float SegmentScale { get; init; } = 1f;

    /// <summary>Vertices so far.</summary>
    public int VertexCount => _p.Count;

    /// <summary>
    /// Adds a loft: rings in order along the part, each a centre, two radii along <paramref name="u"/> and <paramref name="v"/>, a bone
    /// mix and a colour; when <paramref name="closed"/>, capped at each end by a point pushed out along the part (the last end left
    /// open when <paramref name="openEnd"/>: a sleeve).
    /// </summary>
    public void Loft(IReadOnlyList<Ring> rings, int segments, Vector3 u, Vector3 v, byte slot, Func<int, int, Rgba, Rgba>? pattern = null, bool closed = true, bool openEnd = false)
    {
        if (Decimate && rings.Count > 3)
        {
            var kept = new List<Ring>();
            for (var r = 0; r < rings.Count - 1; r += 2) kept.Add(rings[r]);
            kept.Add(rings[^1]);
            rings = kept;
        }
        segments = Math.Max(4, (int)MathF.Round(segments * SegmentScale));
        Begin();
        var first = VertexCount;
        for (var r = 0; r < rings.Count; r++)
        {
            var ring = rings[r];
            for (var s = 0; s < segments; s++)
            {
                var a = s * MathF.Tau / segments;
                var p = ring.Centre + u * (MathF.Sin(a) * ring.Ru) + v * (MathF.Cos(a) * ring.Rv);
                var color = pattern?.Invoke(r, s, ring.Color) ?? ring.Color;
                Add(p, new Vector2((float)s / segments, (float)r / Math.Max(1, rings.Count - 1)), color, slot, ring.Mix);
            }
        }
        for (var r = 0; r + 1 < rings.Count; r++)
            for (var s = 0; s < segments; s++)
            {
                var a = first + r * segments + s;
                var b = first + r * segments + (s + 1) % segments;
                var c = a + segments;
                var d = b + segments;
                Tri(a, b, c);
                Tri(b, d, c);
            }
        if (closed)
        {
            var start = rings[0];
            var end = rings[^1];
            var along = Vector3.Normalize(end.Centre - start.Centre);
            var top = Add(start.Centre - along * (0.35f * MathF.Min(start.Ru, start.Rv)), Vector2.Zero, start.Color, slot, start.Mix);
            var bottom = openEnd ? -1 : Add(end.Centre + along * (0.35f * MathF.Min(end.Ru, end.Rv)), Vector2.One, end.Color, slot, end.Mix);
            var last = first + (rings.Count - 1) * segments;
            for (var s = 0; s < segments; s++)
            {
                var n = (s + 1) % segments;
                Tri(top, first + n, first + s);
                if (!openEnd) Tri(bottom, last + s, last + n);
            }
        }
        End();
    }

    /// <summary>Adds an ellipsoid of radii along X, Y and Z round a centre; <paramref name="radius"/> may reshape it per direction (hair lines, chins).</summary>
    public void Ellipsoid(Vector3 centre, Vector3 radii, int segments, int stacks, Rgba color, byte slot, Func<Vector3, BoneMix> mix,
        Func<Vector3, float>? radius = null, Func<Vector3, Rgba, Rgba>? paint = null)
    {
        segments = Math.Max(4, (int)MathF.Round(segments * SegmentScale));
        var rings = stacks - 1;
        // Built as a loft from the top down, with the poles as its end points.
        Begin();
        var first = VertexCount;
        for (var k = 1; k < stacks; k++)
        {
            var phi = MathF.PI * k / stacks;
            for (var s = 0; s < segments; s++)
            {
                var a = s * MathF.Tau / segments;
                var d = new Vector3(MathF.Sin(phi) * MathF.Sin(a), MathF.Cos(phi), MathF.Sin(phi) * MathF.Cos(a));
                var p = centre + d * radii * (radius?.Invoke(d) ?? 1f);
                Add(p, new Vector2((float)s / segments, (float)k / stacks), paint?.Invoke(d, color) ?? color, slot, mix(p));
            }
        }
        var up = centre + Vector3.UnitY * radii.Y * (radius?.Invoke(Vector3.UnitY) ?? 1f);
        var down = centre - Vector3.UnitY * radii.Y * (radius?.Invoke(-Vector3.UnitY) ?? 1f);
        var top = Add(up, Vector2.Zero, paint?.Invoke(Vector3.UnitY, color) ?? color, slot, mix(up));
        var bottom = Add(down, Vector2.One, paint?.Invoke(-Vector3.UnitY, color) ?? color, slot, mix(down));
        for (var k = 0; k + 1 < rings; k++)
            for (var s = 0; s < segments; s++)
            {
                var a = first + k * segments + s;
                var b = first + k * segments + (s + 1) % segments;
                Tri(a, b, a + segments);
                Tri(b, b + segments, a + segments);
            }
        var last = first + (rings - 1) * segments;
        for (var s = 0; s < segments; s++)
        {
            var n = (s + 1) % segments;
            Tri(top, first + n, first + s);
            Tri(bottom, last + s, last + n);
        }
        End();
    }

    /// <summary>Adds everything another builder holds (its parts keep their normals).</summary>
    public void Append(MeshBuilder other)
    {
        var offset = VertexCount;
        _p.AddRange(other._p);
        _n.AddRange(other._n);
        _uv.AddRange(other._uv);
        _c.AddRange(other._c);
        _slot.AddRange(other._slot);
        _bi.AddRange(other._bi);
        _bw.AddRange(other._bw);
        foreach (var i in other._i) _i.Add((ushort)(i + offset));
    }

    /// <summary>Sets the bone mix of a range of vertices from their positions.</summary>
    public void Reweigh(int from, int to, Func<Vector3, BoneMix> mix)
    {
        for (var v = from; v < to; v++)
        {
            var b = mix(_p[v]);
            var wb = (byte)Math.Clamp(MathF.Round(b.T * 255f), 0, 255);
            _bi[v * 4] = b.A;
            _bi[v * 4 + 1] = b.B;
            _bw[v * 4] = (byte)(255 - wb);
            _bw[v * 4 + 1] = wb;
        }
    }

    /// <summary>Gives a range of vertices a new colour and slot where a rule (from position and slot) says so.</summary>
    public void Repaint(int from, int to, Func<Vector3, byte, (Rgba Color, byte Slot)?> paint)
    {
        for (var v = from; v < to; v++)
            if (paint(_p[v], _slot[v]) is var (color, slot))
            {
                _c[v] = color;
                _slot[v] = slot;
            }
    }

    /// <summary>The mesh so far, bound to a skeleton.</summary>
    public SkinnedMesh Build(string name, Skeleton skeleton)
    {
        if (_p.Count > ushort.MaxValue) throw new InvalidOperationException($"Mesh '{name}' has {_p.Count} vertices, more than 16-bit indices reach.");
        return new SkinnedMesh(name, skeleton, _p.ToArray(), _n.ToArray(), _uv.ToArray(), _c.ToArray(), _slot.ToArray(), _bi.ToArray(),
            _bw.ToArray(), _i.ToArray());
    }

    private int Add(Vector3 p, Vector2 uv, Rgba color, byte slot, BoneMix mix)
    {
        _p.Add(p);
        _n.Add(Vector3.Zero);
        _uv.Add(uv);
        _c.Add(color);
        _slot.Add(slot);
        var wb = (byte)Math.Clamp(MathF.Round(mix.T * 255f), 0, 255);
        _bi.Add(mix.A); _bi.Add(mix.B); _bi.Add(0); _bi.Add(0);
        _bw.Add((byte)(255 - wb)); _bw.Add(wb); _bw.Add(0); _bw.Add(0);
        return _p.Count - 1;
    }

    private void Tri(int a, int b, int c)
    {
        _i.Add((ushort)a);
        _i.Add((ushort)b);
        _i.Add((ushort)c);
    }

    private void Begin()
    {
        _partVertex = _p.Count;
        _partIndex = _i.Count;
    }

    // Smooth normals from the part's triangles, then all turned outward if most point in.
    private void End()
    {
        for (var t = _partIndex; t < _i.Count; t += 3)
        {
            int a = _i[t], b = _i[t + 1], c = _i[t + 2];
            var face = Vector3.Cross(_p[b] - _p[a], _p[c] - _p[a]);
            _n[a] += face;
            _n[b] += face;
            _n[c] += face;
        }
        var centre = Vector3.Zero;
        for (var v = _partVertex; v < _p.Count; v++) centre += _p[v];
        centre /= Math.Max(1, _p.Count - _partVertex);
        var outward = 0f;
        for (var v = _partVertex; v < _p.Count; v++) outward += Vector3.Dot(_n[v], _p[v] - centre);
        var sign = outward < 0 ? -1f : 1f;
        for (var v = _partVertex; v < _p.Count; v++)
            _n[v] = _n[v].LengthSquared() > 1e-20f ? Vector3.Normalize(_n[v]) * sign : Vector3.UnitY;
    }
}
