using System.Numerics;
using Raylib_cs;

namespace Yearbook.Desktop.Rendering;

/// <summary>
/// Soft dark discs on the ground under shadow casters: cheap, and enough to seat characters and props on the
/// floor. The ground is the highest static surface under the caster that is not above its feet. Drawn with a
/// shader that only passes the vertex colour on: raylib's default one fetches a white texture for every pixel,
/// and software OpenGL pays for that over every disc.
/// </summary>
public sealed class BlobShadows : IDisposable
{
    private const int Segments = 10;
    private readonly List<(Vector3 Centre, float Radius, float Strength)> _discs = new();
    private readonly List<(float MinX, float MaxX, float MinZ, float MaxZ, float Top)> _ground = new();
    private static readonly Vector2[] Circle = MakeCircle();
    private Shader? _flat;

    /// <summary>Forgets the ground surfaces (a new set of static geometry follows).</summary>
    public void ClearGround() => _ground.Clear();

    /// <summary>Adds a static surface by its world bounds.</summary>
    public void AddGround(Vector3 min, Vector3 max) => _ground.Add((min.X, max.X, min.Z, max.Z, max.Y));

    /// <summary>Starts a frame's shadows.</summary>
    public void Clear() => _discs.Clear();

    /// <summary>Number of shadows this frame.</summary>
    public int Count => _discs.Count;

    /// <summary>Adds the shadow of a caster by its world bounds; nothing when no ground lies under it.</summary>
    public void Add(Vector3 min, Vector3 max)
    {
        var x = (min.X + max.X) * 0.5f;
        var z = (min.Z + max.Z) * 0.5f;
        var feet = min.Y;
        var ground = float.NegativeInfinity;
        for (var i = 0; i < _ground.Count; i++)
        {
            var g = _ground[i];
            if (x < g.MinX || x > g.MaxX || z < g.MinZ || z > g.MaxZ) continue;
            if (g.Top <= feet + 0.05f && g.Top > ground) ground = g.Top;
        }
        // With no static floor under it, the world's ground plane at zero holds it up.
        if (float.IsNegativeInfinity(ground))
        {
            if (feet < -0.05f) return;
            ground = 0;
        }
        var height = feet - ground;
        var radius = 0.55f * MathF.Max(max.X - min.X, max.Z - min.Z);
        var strength = Math.Clamp(1f - height / 3f, 0f, 1f);
        if (strength <= 0.02f || radius <= 0.01f) return;
        _discs.Add((new Vector3(x, ground + 0.015f, z), radius * (1 + height * 0.15f), strength));
    }

    /// <summary>Draws the discs inside 3D mode; a darker core where the caster touches the ground when asked.</summary>
    public void Draw(bool contactCore)
    {
        if (_discs.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        _flat ??= Raylib.LoadShaderFromMemory(SkyFill.VertexCode, SkyFill.FragmentCode);
        Raylib.BeginShaderMode(_flat.Value);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Rlgl.Begin((int)DrawMode.Triangles);
        foreach (var (c, r, s) in _discs)
        {
            Disc(c, r, (byte)(110 * s), 0);
            if (contactCore) Disc(c + new Vector3(0, 0.002f, 0), r * 0.55f, (byte)(60 * s), (byte)(10 * s));
        }
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Raylib.EndShaderMode();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (_flat is { } s) Raylib.UnloadShader(s);
        _flat = null;
    }

    private static void Disc(Vector3 c, float r, byte centreAlpha, byte rimAlpha)
    {
        for (var i = 0; i < Segments; i++)
        {
            var a = Circle[i];
            var b = Circle[i + 1];
            Rlgl.Color4ub(0, 0, 0, centreAlpha);
            Rlgl.Vertex3f(c.X, c.Y, c.Z);
            Rlgl.Color4ub(0, 0, 0, rimAlpha);
            Rlgl.Vertex3f(c.X + a.X * r, c.Y, c.Z + a.Y * r);
            Rlgl.Vertex3f(c.X + b.X * r, c.Y, c.Z + b.Y * r);
        }
    }

    private static Vector2[] MakeCircle()
    {
        var points = new Vector2[Segments + 1];
        for (var i = 0; i <= Segments; i++)
        {
            var a = i * 2 * MathF.PI / Segments;
            points[i] = new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        return points;
    }
}
