using Raylib_cs;

namespace Yearbook.Desktop.Ui;

/// <summary>
/// A typeface's glyphs rasterised into an atlas image, the part of loading a font that needs no window: made on a
/// worker while the window opens (see <see cref="Prefetch"/>), then turned into a font with its texture on the
/// window's thread. The same steps, in the same order, as raylib's own font loading.
/// </summary>
public sealed unsafe class FontAtlas
{
    // raylib's padding around each glyph of a loaded font.
    private const int Padding = 4;
    private static readonly object Gate = new();
    private static Task<(FontAtlas? Regular, FontAtlas? Bold)>? _prefetch;
    private static string? _prefetchFolder;

    private GlyphInfo* _glyphs;
    private Rectangle* _recs;
    private Image _atlas;
    private readonly int _count;
    private readonly int _size;

    private FontAtlas(GlyphInfo* glyphs, Rectangle* recs, Image atlas, int count, int size)
    {
        _glyphs = glyphs;
        _recs = recs;
        _atlas = atlas;
        _count = count;
        _size = size;
    }

    /// <summary>Starts rasterising the game's two faces from a folder on a worker (call before the window opens).</summary>
    public static void Prefetch(string assetsFolder)
    {
        lock (Gate)
        {
            if (_prefetch != null) return;
            _prefetchFolder = assetsFolder;
            var points = FontSet.CodePoints();
            _prefetch = Task.Run(() => (Rasterise(FontSet.RegularFile(assetsFolder), FontSet.AtlasSize, points),
                Rasterise(FontSet.BoldFile(assetsFolder), FontSet.AtlasSize, points)));
        }
    }

    /// <summary>The prefetched atlases for a folder, waited for; nulls when none were prefetched for it or they failed.</summary>
    public static (FontAtlas? Regular, FontAtlas? Bold) TakePrefetched(string assetsFolder)
    {
        Task<(FontAtlas?, FontAtlas?)>? task;
        lock (Gate)
        {
            task = _prefetchFolder == assetsFolder ? _prefetch : null;
            _prefetch = null;
            _prefetchFolder = null;
        }
        if (task == null) return (null, null);
        try
        {
            return task.GetAwaiter().GetResult();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, null);
        }
    }

    /// <summary>Rasterises a font file at a size; null when the file cannot be read or holds no font.</summary>
    public static FontAtlas? Rasterise(string path, int size, int[] codePoints)
    {
        if (!File.Exists(path)) return null;
        var data = File.ReadAllBytes(path);
        GlyphInfo* glyphs;
        fixed (byte* d = data)
        fixed (int* cp = codePoints)
            glyphs = Raylib.LoadFontData(d, data.Length, size, cp, codePoints.Length, FontType.Default);
        if (glyphs == null) return null;
        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codePoints.Length, size, Padding, 0);
        // Each glyph keeps its picture cut from the atlas, as raylib's loader leaves it.
        for (var i = 0; i < codePoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = Raylib.ImageFromImage(atlas, recs[i]);
        }
        return new FontAtlas(glyphs, recs, atlas, codePoints.Length, size);
    }

    /// <summary>The font, its atlas uploaded as a texture (on the window's thread); the atlas image is let go.</summary>
    public Font Upload()
    {
        var font = new Font
        {
            BaseSize = _size,
            GlyphCount = _count,
            GlyphPadding = Padding,
            Glyphs = _glyphs,
            Recs = _recs,
            Texture = Raylib.LoadTextureFromImage(_atlas),
        };
        Raylib.UnloadImage(_atlas);
        _atlas = default;
        _glyphs = null;
        _recs = null;
        return font;
    }
}
