using Raylib_cs;

namespace Yearbook.Desktop.Tests.Support;

/// <summary>The pixels of a painted frame, top row first.</summary>
public sealed record Screen(int Width, int Height, Color[] Pixels)
{
    /// <summary>The pixel at a point.</summary>
    public Color At(int x, int y) => Pixels[y * Width + x];

    /// <summary>Pixels in a rectangle that pass a test.</summary>
    public int Count(int x0, int y0, int x1, int y1, Func<Color, bool> test)
    {
        var n = 0;
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
                if (test(At(x, y))) n++;
        return n;
    }

    /// <summary>Clearly red: strong red, little green and blue.</summary>
    public static bool IsRed(Color c) => c.R > 120 && c.G < 80 && c.B < 80;

    /// <summary>Clearly blue.</summary>
    public static bool IsBlue(Color c) => c.B > 120 && c.R < 80 && c.G < 100;

    /// <summary>Saves the frame as a PNG (to look at when a test fails).</summary>
    public unsafe void Save(string path)
    {
        fixed (Color* p = Pixels)
        {
            var image = new Image { Data = p, Width = Width, Height = Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Raylib.ExportImage(image, path);
        }
    }

    /// <summary>How many different colours every seventh pixel shows (a drawn scene has many, a blank frame one).</summary>
    public int DistinctColours()
    {
        var distinct = new HashSet<uint>();
        for (var i = 0; i < Pixels.Length; i += 7)
            distinct.Add((uint)(Pixels[i].R | Pixels[i].G << 8 | Pixels[i].B << 16));
        return distinct.Count;
    }

    /// <summary>Reads a PNG file the program saved.</summary>
    public static unsafe Screen Load(string path)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var colors = (Color*)image.Data;
            var pixels = new Color[image.Width * image.Height];
            for (var i = 0; i < pixels.Length; i++) pixels[i] = colors[i];
            return new Screen(image.Width, image.Height, pixels);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
