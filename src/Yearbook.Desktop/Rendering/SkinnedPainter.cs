using System.Numerics;
using Yearbook.Platform;

namespace Yearbook.Desktop.Rendering;

/// <summary>
/// Draws the skinned meshes of a frame, one call each (a wearer and its shown companion, a body and its hair, in
/// one): uploads every mesh the first time it is seen and keeps it, then each frame writes each wearer's bone
/// palette (a few dozen matrices) and its slot tints and draws.
/// A wearer seen small gets its mesh's coarse build. The CPU's share is the palette; the skinning is the GPU's.
/// </summary>
public sealed unsafe class SkinnedPainter : IDisposable
{
    /// <summary>From this height on screen (pixels) a wearer is drawn with its finest build.</summary>
    public const float FullPixels = 420f;

    /// <summary>Below this height on screen (pixels) a wearer is drawn with its coarsest build.</summary>
    public const float CoarsePixels = 200f;

    private readonly SkinnedShader _shader = new();
    private readonly Dictionary<SkinnedMesh, GpuSkinnedMesh> _uploaded = new();
    private readonly Dictionary<(SkinnedMesh, SkinnedMesh), GpuSkinnedMesh> _pairs = new();
    private readonly List<(SkinnedMeshRenderer Renderer, int Build)> _seen = new();
    private readonly float[] _palette = new float[Skeleton.MaxBones * 12];
    private readonly float[] _tints = new float[SkinnedMesh.MaxSlots * 4];

    /// <summary>Wearers drawn in the last frame.</summary>
    public int Count => _seen.Count;

    /// <summary>Forgets the frame's wearers.</summary>
    public void Clear() => _seen.Clear();

    /// <summary>Adds a wearer if the view sees it; true when it does.</summary>
    public bool Add(SkinnedMeshRenderer r, in ViewCamera view)
    {
        if (r.Mesh == null || r.Bones.Length == 0) return false;
        // A companion goes up with the one it is drawn with.
        if (r.DrawnWith is { } with && with.Shown && with.Bones == r.Bones) return false;
        var centre = r.Bones[0].Position;
        if (!view.SeesSphere(centre, r.Radius)) return false;
        var depth = Vector3.Dot(centre - view.Position, view.Forward);
        var pixels = 2f * r.Radius * view.PixelsPerMetre(depth);
        var last = r.Builds.Length - 1;
        _seen.Add((r, pixels >= FullPixels ? 0 : pixels >= CoarsePixels ? Math.Min(1, last) : last));
        return true;
    }

    /// <summary>The box round a wearer's bones (for its blob shadow).</summary>
    public static (Vector3 Min, Vector3 Max) Bounds(SkinnedMeshRenderer r)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var b in r.Bones)
        {
            var p = b.Position;
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        // Bones lie inside the skin; the skin reaches a little past them.
        var pad = new Vector3(0.08f, 0.02f, 0.08f);
        return (min - pad, max + pad);
    }

    /// <summary>Sorts both kinds of caster by distance and gives the nearest <paramref name="most"/> of them, merged, a blob shadow each.</summary>
    public static void AddNearestShadows(BlobShadows shadows, List<(float Distance, MeshRenderer Renderer)> pieces,
        List<(float Distance, SkinnedMeshRenderer Renderer)> skins, int most)
    {
        pieces.Sort(NearPiece);
        skins.Sort(NearSkin);
        int i = 0, k = 0;
        for (var n = 0; n < most && (i < pieces.Count || k < skins.Count); n++)
        {
            var (min, max) = k >= skins.Count || (i < pieces.Count && pieces[i].Distance <= skins[k].Distance)
                ? StaticGeometry.Bounds(pieces[i].Renderer.Transform.LocalToWorld, pieces[i++].Renderer.Mesh)
                : Bounds(skins[k++].Renderer);
            shadows.Add(min, max);
        }
    }

    private static readonly Comparison<(float Distance, MeshRenderer Renderer)> NearPiece = static (a, b) => a.Distance.CompareTo(b.Distance);
    private static readonly Comparison<(float Distance, SkinnedMeshRenderer Renderer)> NearSkin = static (a, b) => a.Distance.CompareTo(b.Distance);

    /// <summary>Draws the frame's wearers (after the view began); returns the draw calls made.</summary>
    public int Draw(in FrameLight light)
    {
        if (_seen.Count == 0) return 0;
        _shader.Begin(light);
        foreach (var (r, build) in _seen)
        {
            var mesh = r.Builds[build];
            var gpu = r.Companion is { } c && c.Shown && c.Bones == r.Bones ? Pair(r, c, build) : Single(r, mesh);
            var skeleton = mesh.Skeleton;
            var bones = r.Bones;
            for (var i = 0; i < skeleton.Count; i++)
            {
                // Bind space to world: the bone's own space, then its world matrix; stored as three rows of the transpose.
                var m = skeleton.InverseBind[i] * bones[i].LocalToWorld;
                var o = i * 12;
                _palette[o] = m.M11; _palette[o + 1] = m.M21; _palette[o + 2] = m.M31; _palette[o + 3] = m.M41;
                _palette[o + 4] = m.M12; _palette[o + 5] = m.M22; _palette[o + 6] = m.M32; _palette[o + 7] = m.M42;
                _palette[o + 8] = m.M13; _palette[o + 9] = m.M23; _palette[o + 10] = m.M33; _palette[o + 11] = m.M43;
            }
            var tints = r.Tints;
            for (var s = 0; s < SkinnedMesh.MaxSlots; s++)
            {
                var t = tints[s];
                _tints[s * 4] = t.R / 255f;
                _tints[s * 4 + 1] = t.G / 255f;
                _tints[s * 4 + 2] = t.B / 255f;
                _tints[s * 4 + 3] = t.A / 255f;
            }
            fixed (float* p = _palette)
            fixed (float* t = _tints)
                _shader.SetPalette(p, skeleton.Count, t);
            gpu.Draw();
        }
        SkinnedShader.End();
        return _seen.Count;
    }

    // Every build goes up together, so walking away from the camera never uploads mid-play.
    private GpuSkinnedMesh Single(SkinnedMeshRenderer r, SkinnedMesh mesh)
    {
        if (_uploaded.TryGetValue(mesh, out var gpu)) return gpu;
        foreach (var m in r.Builds)
            if (!_uploaded.ContainsKey(m)) _uploaded[m] = new GpuSkinnedMesh([m], _shader);
        return _uploaded[mesh];
    }

    // A companion's coarsest build goes with the wearer's coarsest, its finest with the rest.
    private static SkinnedMesh CompanionBuild(SkinnedMeshRenderer r, SkinnedMeshRenderer c, int build) =>
        build == r.Builds.Length - 1 ? c.Builds[^1] : c.Builds[0];

    private GpuSkinnedMesh Pair(SkinnedMeshRenderer r, SkinnedMeshRenderer c, int build)
    {
        var key = (r.Builds[build], CompanionBuild(r, c, build));
        if (_pairs.TryGetValue(key, out var gpu)) return gpu;
        for (var b = 0; b < r.Builds.Length; b++)
        {
            var k = (r.Builds[b], CompanionBuild(r, c, b));
            if (!_pairs.ContainsKey(k)) _pairs[k] = new GpuSkinnedMesh([k.Item1, k.Item2], _shader);
        }
        return _pairs[key];
    }

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (var g in _uploaded.Values) g.Dispose();
        foreach (var g in _pairs.Values) g.Dispose();
        _uploaded.Clear();
        _pairs.Clear();
        _shader.Dispose();
    }
}
