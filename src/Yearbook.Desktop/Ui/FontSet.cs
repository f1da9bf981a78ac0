using System.Numerics;
using System.Text;
using Raylib_cs;
using Yearbook.Platform;

namespace Yearbook.Desktop.Ui;

/// <summary>
/// The game's two typefaces (DejaVu Sans and its bold, shipped in assets/) loaded with every code point the
/// game's texts use: Latin with accents, punctuation, bullets, ticks and arrows. Texts are turned into UTF-8 in
/// one reused buffer, so drawing allocates nothing, even for texts that change every second (timers).
/// </summary>
public sealed unsafe class FontSet : IDisposable
{
    /// <summary>Pixel size the glyph atlases are made at; drawn text is scaled from it.</summary>
    public const int AtlasSize = 64;

    private byte[] _utf8 = new byte[256];
    private readonly bool _ownsFonts;

    /// <summary>Loads the fonts from the assets folder beside the program; falls back to raylib's own with a log line.</summary>
    public FontSet(string assetsFolder)
    {
        var regular = RegularFile(assetsFolder);
        var bold = BoldFile(assetsFolder);
        // Rasterised on a worker while the window opened, when the program asked for it; else here and now.
        var (fastRegular, fastBold) = FontAtlas.TakePrefetched(assetsFolder);
        if (fastRegular != null && fastBold != null)
        {
            Regular = fastRegular.Upload();
            Bold = fastBold.Upload();
            Raylib.SetTextureFilter(Regular.Texture, TextureFilter.Bilinear);
            Raylib.SetTextureFilter(Bold.Texture, TextureFilter.Bilinear);
            _ownsFonts = true;
        }
        else if (File.Exists(regular) && File.Exists(bold))
        {
            var points = CodePoints();
            Regular = Raylib.LoadFontEx(regular, AtlasSize, points, points.Length);
            Bold = Raylib.LoadFontEx(bold, AtlasSize, points, points.Length);
            Raylib.SetTextureFilter(Regular.Texture, TextureFilter.Bilinear);
            Raylib.SetTextureFilter(Bold.Texture, TextureFilter.Bilinear);
            _ownsFonts = true;
        }
        else
        {
            Log.Write($"Fonts not found in {assetsFolder}; text uses the built-in font without accents.");
            Regular = Bold = Raylib.GetFontDefault();
        }
    }

    /// <summary>The regular face's file in an assets folder.</summary>
    public static string RegularFile(string assetsFolder) => Path.Combine(assetsFolder, "DejaVuSans.ttf");

    /// <summary>The bold face's file in an assets folder.</summary>
    public static string BoldFile(string assetsFolder) => Path.Combine(assetsFolder, "DejaVuSans-Bold.ttf");

    /// <summary>The regular face.</summary>
    public Font Regular { get; }

    /// <summary>The bold face.</summary>
    public Font Bold { get; }

    /// <summary>The face for a weight.</summary>
    public Font Face(bool bold) => bold ? Bold : Regular;

    /// <summary>Width in pixels of a text at a size.</summary>
    public float Measure(string text, float size, bool bold)
    {
        if (text.Length == 0) return 0;
        fixed (byte* p = Utf8(text)) return Raylib.MeasureTextEx(Face(bold), (sbyte*)p, size, Spacing(size)).X;
    }

    /// <summary>Draws a text with its top-left corner at a point.</summary>
    public void Draw(string text, Vector2 topLeft, float size, bool bold, Color color)
    {
        if (text.Length == 0 || color.A == 0) return;
        fixed (byte* p = Utf8(text)) Raylib.DrawTextEx(Face(bold), (sbyte*)p, topLeft, size, Spacing(size), color);
    }

    /// <summary>Letter spacing for a size.</summary>
    public static float Spacing(float size) => size * 0.01f;

    /// <summary>Height of a line of text at a size.</summary>
    public static float LineHeight(float size) => size * 1.18f;

    // Only valid until the next call; raylib reads it at once and keeps nothing.
    private byte[] Utf8(string text)
    {
        var n = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (_utf8.Length < n) _utf8 = new byte[Math.Max(n, _utf8.Length * 2)];
        var written = Encoding.UTF8.GetBytes(text, _utf8);
        _utf8[written] = 0;
        return _utf8;
    }

    /// <summary>Every code point loaded into the atlases.</summary>
    public static int[] CodePoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++) list.Add(c);
        for (var c = 160; c < 384; c++) list.Add(c);
        list.AddRange("•✓✔✗✘★☆♥♪←→↑↓…–—‘’“”€£¥°×÷·‹›«»№™©®⏸▶■□●○◆♦♠♣⚡☀☁☂❄✿✦✧"
            .EnumerateRunes().Select(r => r.Value));
        return list.Distinct().ToArray();
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (!_ownsFonts) return;
        Raylib.UnloadFont(Regular);
        Raylib.UnloadFont(Bold);
    }
}
