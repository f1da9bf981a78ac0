using Raylib_cs;
using Yearbook.Desktop.Rendering;
using Yearbook.Desktop.Ui;
using Yearbook.Platform;

namespace Yearbook.Desktop.Pictures;

/// <summary>
/// Turns the game's pictures into textures, once each: drawn shapes and 3D models are rendered into textures,
/// encoded images are decoded from memory. A picture that cannot be made is reported once and drawn as nothing.
/// Pictures unused for a while are let go.
/// </summary>
public sealed class PictureCache : IDisposable
{
    private const int KeepFrames = 1800;
    private readonly Dictionary<Sprite, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Sprite> _pending = new();
    private readonly List<Sprite> _evict = new();
    private readonly ShapePainter _shapes;
    private readonly ModelStudio _studio;
    private int _frame;

    private sealed class Entry
    {
        public Texture2D Texture;
        public RenderTexture2D Target;
        public bool HasTarget;
        public bool Failed;
        public int LastUsed;
    }

    /// <summary>Makes the cache; shapes use the fonts, models the scene renderer.</summary>
    public PictureCache(FontSet fonts, Func<SceneRenderer> renderer)
    {
        _shapes = new ShapePainter(fonts);
        _studio = new ModelStudio(renderer);
    }

    /// <summary>Pictures made so far (still held).</summary>
    public int Count => _entries.Count;

    /// <summary>Pictures that could not be made.</summary>
    public int FailedCount { get; private set; }

    /// <summary>Starts a frame: makes pictures asked for while drawing 3D, and lets old ones go now and then.</summary>
    public void BeginFrame()
    {
        _frame++;
        for (var i = 0; i < _pending.Count; i++) Make(_pending[i]);
        _pending.Clear();
        if (_frame % 600 != 0) return;
        foreach (var (sprite, e) in _entries)
            if (!e.Failed && _frame - e.LastUsed > KeepFrames) _evict.Add(sprite);
        foreach (var s in _evict)
        {
            Unload(_entries[s]);
            _entries.Remove(s);
        }
        _evict.Clear();
    }

    /// <summary>
    /// The texture of a picture, or null when it failed (or, when it cannot be made right now, until the next
    /// frame). Rendered pictures come upside down (render targets are), <see cref="IsFlipped"/> says so.
    /// </summary>
    public Texture2D? Get(Sprite sprite, bool canRenderNow)
    {
        if (_entries.TryGetValue(sprite, out var e))
        {
            e.LastUsed = _frame;
            return e.Failed ? null : e.Texture;
        }
        if (!canRenderNow)
        {
            if (!_pending.Contains(sprite)) _pending.Add(sprite);
            return null;
        }
        e = Make(sprite);
        return e.Failed ? null : e.Texture;
    }

    /// <summary>Whether a picture's texture is stored upside down.</summary>
    public bool IsFlipped(Sprite sprite) => _entries.TryGetValue(sprite, out var e) && e.HasTarget;

    private Entry Make(Sprite sprite)
    {
        if (_entries.TryGetValue(sprite, out var known)) return known;
        var e = new Entry { LastUsed = _frame };
        _entries[sprite] = e;
        try
        {
            if (sprite.Encoded != null) Decode(sprite, e);
            else
            {
                var w = Math.Clamp(sprite.Width * 2, 8, 1024);
                var h = Math.Clamp(sprite.Height * 2, 8, 1024);
                e.Target = Raylib.LoadRenderTexture(w, h);
                e.HasTarget = true;
                e.Texture = e.Target.Texture;
                Raylib.SetTextureFilter(e.Texture, TextureFilter.Bilinear);
                Raylib.BeginTextureMode(e.Target);
                Raylib.ClearBackground(sprite.Model != null ? StaticGeometry.ToColor(sprite.ModelBackground) : new Color(0, 0, 0, 0));
                Raylib.EndTextureMode();
                if (sprite.Model != null && !_studio.Render(sprite, e.Target))
                    Fail(sprite, e, "its model could not be built");
                if (sprite.Shapes.Count > 0)
                {
                    Raylib.BeginTextureMode(e.Target);
                    _shapes.Paint(sprite, w, h);
                    Raylib.EndTextureMode();
                }
            }
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            Fail(sprite, e, ex.Message);
        }
        return e;
    }

    private unsafe void Decode(Sprite sprite, Entry e)
    {
        var bytes = sprite.Encoded!;
        var image = Raylib.LoadImageFromMemory(Extension(bytes), bytes);
        if (image.Data == null || image.Width <= 0 || image.Height <= 0)
        {
            if (image.Data != null) Raylib.UnloadImage(image);
            Fail(sprite, e, "its bytes are not an image this game can read");
            return;
        }
        e.Texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(e.Texture, TextureFilter.Bilinear);
    }

    /// <summary>The file extension raylib needs to decode bytes, from their signature.</summary>
    public static string Extension(ReadOnlySpan<byte> b)
    {
        if (b.Length >= 8 && b[0] == 0x89 && b[1] == 'P' && b[2] == 'N' && b[3] == 'G') return ".png";
        if (b.Length >= 3 && b[0] == 0xFF && b[1] == 0xD8 && b[2] == 0xFF) return ".jpg";
        if (b.Length >= 4 && b[0] == 'G' && b[1] == 'I' && b[2] == 'F' && b[3] == '8') return ".gif";
        if (b.Length >= 2 && b[0] == 'B' && b[1] == 'M') return ".bmp";
        if (b.Length >= 4 && b[0] == 'q' && b[1] == 'o' && b[2] == 'i' && b[3] == 'f') return ".qoi";
        return ".png";
    }

    private void Fail(Sprite sprite, Entry e, string why)
    {
        if (e.Failed) return;
        Unload(e);
        e.Failed = true;
        FailedCount++;
        Log.Write($"Picture '{sprite.Name}' could not be made ({why}); it is not shown.");
    }

    private static void Unload(Entry e)
    {
        if (e.HasTarget) Raylib.UnloadRenderTexture(e.Target);
        else if (e.Texture.Id != 0) Raylib.UnloadTexture(e.Texture);
        e.HasTarget = false;
        e.Texture = default;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (var e in _entries.Values) Unload(e);
        _entries.Clear();
    }
}
