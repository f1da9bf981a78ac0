using System.Numerics;

namespace Yearbook.Platform;

/// <summary>
/// A named surface a piece is made of (wood planks, tiles, brick): a pixel function over one repeating tile,
/// turned into a texture once per run and cached. The function gives a <see cref="SurfaceTexel"/> at (u, v) in
/// [0, 1); its relief is baked in as shading from a light above and to the left, so it reads on the per-vertex
/// lit geometry, and its tint goes to the texture's alpha. The tile covers
/// <see cref="MetresPerTile"/> metres of the surface; pixels are built in linear RGBA8 with no mipmaps (the
/// backend makes those when it uploads).
/// </summary>
public sealed class SurfaceMaterial
{
    /// <summary>Texels along each side of a tile.</summary>
    public const int TextureSize = 256;

    private static int _built;
    private readonly Func<float, float, SurfaceTexel> _pixel;
    private readonly Lazy<byte[]> _pixels;

    /// <summary>Makes a material from its name, tile size and pixel function.</summary>
    public SurfaceMaterial(string name, float metresPerTile, Func<float, float, SurfaceTexel> pixel, float relief = 1f)
    {
        if (metresPerTile <= 0) throw new ArgumentOutOfRangeException(nameof(metresPerTile), "A tile must cover some of the surface.");
        Name = name;
        MetresPerTile = metresPerTile;
        Relief = relief;
        _pixel = pixel;
        _pixels = new Lazy<byte[]>(Build, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    /// <summary>Name a set asks for, shown in logs.</summary>
    public string Name { get; }

    /// <summary>Metres of surface one tile covers.</summary>
    public float MetresPerTile { get; }

    /// <summary>How strongly the relief shades the tile (0 flat).</summary>
    public float Relief { get; }

    /// <summary>Materials whose texture was built in this run (each is built once).</summary>
    public static int TexturesBuilt => Volatile.Read(ref _built);

    /// <summary>Whether the texture has been built.</summary>
    public bool IsBuilt => _pixels.IsValueCreated;

    /// <summary>The tile's texels, RGBA8 (alpha: the tint), rows top to bottom; built on first use and kept.</summary>
    public byte[] Pixels => _pixels.Value;

    /// <inheritdoc />
    public override string ToString() => Name;

    private byte[] Build()
    {
        const int n = TextureSize;
        var colour = new Vector3[n * n];
        var height = new float[n * n];
        var tint = new float[n * n];
        Parallel.For(0, n, y =>
        {
            for (var x = 0; x < n; x++)
            {
                var p = _pixel((x + 0.5f) / n, (y + 0.5f) / n);
                colour[y * n + x] = p.Colour;
                height[y * n + x] = p.Height;
                tint[y * n + x] = p.Tint;
            }
        });
        var bytes = new byte[n * n * 4];
        var light = Vector3.Normalize(new Vector3(-0.45f, 0.55f, 0.7f));
        // Heights are in tile units: a step of 1 rises one texel-width times the relief scale.
        var scale = Relief * n * 0.04f;
        Parallel.For(0, n, y =>
        {
            for (var x = 0; x < n; x++)
            {
                var dx = height[y * n + (x + 1) % n] - height[y * n + (x + n - 1) % n];
                var dy = height[(y + n - 1) % n * n + x] - height[(y + 1) % n * n + x];
                var normal = Vector3.Normalize(new Vector3(-dx * scale, -dy * scale, 1f));
                // Flat stays at 1; slopes towards the light brighten, away from it darken.
                var shade = 1f + (Vector3.Dot(normal, light) - light.Z) * 0.9f;
                var c = Vector3.Clamp(colour[y * n + x] * shade, Vector3.Zero, Vector3.One) * 255f;
                var i = (y * n + x) * 4;
                bytes[i] = (byte)MathF.Round(c.X);
                bytes[i + 1] = (byte)MathF.Round(c.Y);
                bytes[i + 2] = (byte)MathF.Round(c.Z);
                bytes[i + 3] = (byte)MathF.Round(Math.Clamp(tint[y * n + x], 0f, 1f) * 255f);
            }
        });
        Interlocked.Increment(ref _built);
        return bytes;
    }
}
