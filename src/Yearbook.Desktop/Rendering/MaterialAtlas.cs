using Raylib_cs;
using Yearbook.Platform;

namespace Yearbook.Desktop.Rendering;

/// <summary>
/// Every surface material of the run in one mipmapped texture, a grid of tiles, so a merged cell of pieces
/// made of many materials is still one draw call. A material gets its tile the first time a piece made of it is
/// merged and keeps it for the run; its texels come from the material's own cache, so no scene pays for them
/// twice. Tile 0 is plain white (pieces with no material). The scene's shader repeats a tile across a surface
/// and picks the mip level itself (see <see cref="LitShader"/>).
/// </summary>
public sealed unsafe class MaterialAtlas : IDisposable
{
    /// <summary>Tiles across the atlas.</summary>
    public const int Columns = 8;

    /// <summary>Tiles down the atlas.</summary>
    public const int Rows = 4;

    private const int Tile = SurfaceMaterial.TextureSize;
    private const int Width = Columns * Tile;
    private const int Height = Rows * Tile;

    // Tiles are handed out for the run: the merged cells keep the tile numbers in their vertices.
    private static readonly Dictionary<SurfaceMaterial, int> Slots = new();
    private static readonly List<SurfaceMaterial> Order = new();

    private readonly byte[] _pixels = new byte[Width * Height * 4];
    private readonly float[] _metres = new float[Columns * Rows];
    private int _copied;
    private Texture2D _texture;

    /// <summary>Makes the atlas with its plain tile (the texture is made on the first <see cref="Prepare"/>).</summary>
    public MaterialAtlas()
    {
        Array.Fill(_pixels, (byte)255);
        Array.Fill(_metres, 1f);
    }

    /// <summary>Materials given a tile in this run.</summary>
    public static int MaterialCount
    {
        get { lock (Slots) return Order.Count; }
    }

    /// <summary>Metres one tile covers, by tile number.</summary>
    public float[] TileMetres => _metres;

    /// <summary>
    /// The atlas texture (valid after <see cref="Prepare"/>): raylib's plain white texel until a material has a tile,
    /// which is all tile 0 shows. A scene with no materials (the start-up one) never sends the 8 MB atlas and its
    /// mipmaps, a seventh of a second in software OpenGL.
    /// </summary>
    public Texture2D Texture => _texture.Id != 0 ? _texture
        : new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    /// <summary>
    /// The tile of a material, given one on first use; 0 for none, and 0 (plain) with a log line once the
    /// atlas is full.
    /// </summary>
    public static int SlotOf(SurfaceMaterial? material)
    {
        if (material == null) return 0;
        lock (Slots)
        {
            if (Slots.TryGetValue(material, out var slot)) return slot;
            if (Order.Count + 1 >= Columns * Rows)
            {
                Slots[material] = 0;
                Log.Write($"The material atlas is full; \"{material.Name}\" is drawn plain.");
                return 0;
            }
            Order.Add(material);
            Slots[material] = Order.Count;
            return Order.Count;
        }
    }

    /// <summary>Copies in the tiles handed out since last time and sends the atlas to the GPU if any were.</summary>
    public void Prepare()
    {
        SurfaceMaterial[]? fresh = null;
        lock (Slots)
        {
            if (_copied < Order.Count) fresh = Order.GetRange(_copied, Order.Count - _copied).ToArray();
        }
        if (fresh == null) return;
        foreach (var m in fresh)
        {
            _copied++;
            Copy(m.Pixels, _copied);
            _metres[_copied] = m.MetresPerTile;
        }
        Upload();
    }

    private void Copy(byte[] tile, int slot)
    {
        var x0 = slot % Columns * Tile;
        var y0 = slot / Columns * Tile;
        for (var y = 0; y < Tile; y++)
            Buffer.BlockCopy(tile, y * Tile * 4, _pixels, ((y0 + y) * Width + x0) * 4, Tile * 4);
    }

    private void Upload()
    {
        fixed (byte* p = _pixels)
        {
            if (_texture.Id == 0)
            {
                var image = new Raylib_cs.Image { Data = p, Width = Width, Height = Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                _texture = Raylib.LoadTextureFromImage(image);
                Raylib.SetTextureWrap(_texture, TextureWrap.Clamp);
            }
            else Raylib.UpdateTexture(_texture, p);
        }
        Raylib.GenTextureMipmaps(ref _texture);
        Raylib.SetTextureFilter(_texture, TextureFilter.Trilinear);
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (_texture.Id != 0) Raylib.UnloadTexture(_texture);
        _texture = default;
    }
}
