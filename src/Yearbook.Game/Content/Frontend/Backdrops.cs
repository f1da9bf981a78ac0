/*
 * Paints 1280 by 720 sprites from simple shapes, placed by fractions of the picture with y growing
 * downwards. School draws the three outdoor pictures from one layout, varying the sky, sun, grass,
 * lighting and stars, while Gym is a chain of its own. The order of the calls is the depth order:
 * sky, stars, sun, hills, lawn, building, path, trees and flag, each covering what lies behind it.
 * The pictures are static and built once, so screens that use them share the same sprites.
 */
using System.Numerics;
using Yearbook.Game.Content.Ui;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Frontend;

/// <summary>Full-screen drawn pictures behind the splash and the loading screens: the school at four times of day.</summary>
public static class Backdrops
{
    /// <summary>The school on a bright morning.</summary>
    public static readonly Sprite Morning = School("backdrop-morning",
        new Rgba(110, 180, 240), new Rgba(200, 232, 250), new Rgba(255, 236, 150), 0.8f, 0.2f, lit: false, grass: new Rgba(110, 190, 100));

    /// <summary>The school at sunset.</summary>
    public static readonly Sprite Sunset = School("backdrop-sunset",
        new Rgba(120, 90, 170), new Rgba(250, 160, 110), new Rgba(255, 210, 120), 0.25f, 0.55f, lit: true, grass: new Rgba(90, 140, 90));

    /// <summary>The school at night under the stars.</summary>
    public static readonly Sprite Night = School("backdrop-night",
        new Rgba(18, 24, 60), new Rgba(50, 60, 120), new Rgba(240, 240, 220), 0.78f, 0.18f, lit: true, grass: new Rgba(40, 70, 60), stars: true);

    /// <summary>The gym: wooden floor and a hoop.</summary>
    public static readonly Sprite Gym = new Sprite("backdrop-gym", 1280, 720)
        .Rect(0, 0, 1, 0.62f, new Rgba(220, 200, 170))
        .Rect(0, 0.1f, 1, 0.05f, new Rgba(200, 80, 70))
        .Rect(0, 0.62f, 1, 0.38f, new Rgba(214, 160, 96))
        .Rect(0, 0.7f, 1, 0.01f, new Rgba(190, 134, 78))
        .Rect(0, 0.82f, 1, 0.01f, new Rgba(190, 134, 78))
        .Ring(0.5f, 0.82f, 0.14f, 0.008f, Rgba.White)
        .Rect(0.44f, 0.22f, 0.12f, 0.14f, Rgba.White, 0.05f)
        .Rect(0.47f, 0.27f, 0.06f, 0.05f, new Rgba(200, 80, 70))
        .Rect(0.46f, 0.36f, 0.08f, 0.012f, new Rgba(240, 120, 40))
        .Line(new Vector2(0.465f, 0.37f), new Vector2(0.48f, 0.44f), 0.004f, Rgba.White)
        .Line(new Vector2(0.535f, 0.37f), new Vector2(0.52f, 0.44f), 0.004f, Rgba.White)
        .Rect(0.49f, 0.05f, 0.02f, 0.17f, new Rgba(90, 90, 100));

    /// <summary>The loading screens' candidates (the last is kept for other screens: the draw never reaches it).</summary>
    public static Sprite[] LoadingBackgrounds() => new[] { Morning, Sunset, Gym, Night };

    /// <summary>
    /// Paints the shared school scene. The sunX and sunY values place the disc, which serves as the
    /// moon in the night picture; lit switches wall and window colours together, and darker shades
    /// of grass also colour the hills and treetops.
    /// </summary>
    private static Sprite School(string name, Rgba skyTop, Rgba skyBottom, Rgba sun, float sunX, float sunY, bool lit, Rgba grass,
        bool stars = false)
    {
        var s = new Sprite(name, 1280, 720);
        const int bands = 8;
        // Eight flat bands stand in for a gradient down to 0.7, where the lawn begins. Dividing by
        // bands - 1 makes the first band exactly skyTop and the last exactly skyBottom; the float
        // cast avoids integer division. The extra 0.002 of height overlaps the next band so that
        // no seam shows.
        for (var i = 0; i < bands; i++)
            s.Rect(0, i * 0.7f / bands, 1, 0.7f / bands + 0.002f, skyTop.Lerp(skyBottom, i / (float)(bands - 1)));
        if (stars)
            for (var i = 0; i < 40; i++)
            {
                // A fixed scatter so the picture is the same every time.
                var x = (i * 0.618034f) % 1f;
                // Halving the fraction keeps stars in the upper half of the picture. For i = 3, x
                // is 1.854 % 1 = 0.854 and y is 1.113 % 1 * 0.5 = 0.0565.
                var y = (i * 0.371f % 1f) * 0.5f;
                s.Circle(x, y, 0.0015f + i % 3 * 0.0008f, new Rgba(255, 255, 230, 200));
            }
        // The wider, fainter disc goes first and forms a glow around the solid one.
        s.Circle(sunX, sunY, 0.07f, sun.WithAlpha(0.35f)).Circle(sunX, sunY, 0.05f, sun);
        // Hills and lawn.
        s.Circle(0.15f, 1.05f, 0.5f, grass.Shade(0.9f)).Circle(0.85f, 1.1f, 0.55f, grass.Shade(0.85f));
        // The lawn covers the lower parts of the hill circles and the last sky band's overlap, so
        // it must come after both.
        s.Rect(0, 0.7f, 1, 0.3f, grass);
        // The school: main block, wings, roof, clock, door and windows.
        var wall = lit ? new Rgba(170, 110, 90) : new Rgba(196, 96, 76);
        var roof = new Rgba(80, 70, 80);
        s.Rect(0.22f, 0.4f, 0.56f, 0.32f, wall);
        // The main block overlaps the wings and rises 0.1 above them, but ends at the same ground
        // line: 0.3 + 0.42 and 0.4 + 0.32 are both 0.72.
        s.Rect(0.38f, 0.3f, 0.24f, 0.42f, wall.Shade(1.06f));
        s.Triangle(new Vector2(0.36f, 0.31f), new Vector2(0.64f, 0.31f), new Vector2(0.5f, 0.2f), roof);
        s.Rect(0.2f, 0.38f, 0.6f, 0.03f, roof);
        s.Circle(0.5f, 0.27f, 0.025f, Rgba.White).Ring(0.5f, 0.27f, 0.025f, 0.004f, roof);
        s.Rect(0.465f, 0.58f, 0.07f, 0.14f, new Rgba(70, 50, 50), 0.1f);
        var window = lit ? new Rgba(255, 220, 130) : new Rgba(180, 220, 245);
        for (var row = 0; row < 2; row++)
            for (var col = 0; col < 8; col++)
            {
                var x = 0.245f + col * 0.068f;
                // Leaves out the lower windows of columns 2 to 5 (x from 0.381 to 0.585), two of
                // which would cover the door drawn above. The upper row keeps its eight, so twelve
                // windows remain.
                if (x > 0.37f && x < 0.6f && row == 1) continue;
                s.Rect(x, 0.45f + row * 0.11f, 0.04f, 0.06f, window, 0.1f);
            }
        s.Rect(0.41f, 0.35f, 0.05f, 0.06f, window, 0.1f).Rect(0.54f, 0.35f, 0.05f, 0.06f, window, 0.1f);
        s.Text("HIGH SCHOOL", 0.5f, 0.425f, 0.028f, Rgba.White);
        // Path and trees.
        s.Triangle(new Vector2(0.47f, 0.72f), new Vector2(0.53f, 0.72f), new Vector2(0.62f, 1f), new Rgba(215, 205, 185));
        // The second half of the path. The two triangles share the diagonal from (0.47, 0.72) to
        // (0.62, 1) and together form a strip that widens from 0.06 at the door to 0.24 at the
        // picture's bottom edge.
        s.Triangle(new Vector2(0.47f, 0.72f), new Vector2(0.62f, 1f), new Vector2(0.38f, 1f), new Rgba(215, 205, 185));
        foreach (var (x, size) in new[] { (0.08f, 1f), (0.16f, 0.8f), (0.86f, 1.1f), (0.94f, 0.85f) })
        {
            // The trunk's top stays at 0.62 and size stretches it downwards: size 1.1 ends at
            // 0.752, size 0.8 at 0.716. Larger trees therefore stand lower in the picture and look
            // nearer.
            s.Rect(x - 0.008f, 0.62f, 0.016f, 0.12f * size, new Rgba(110, 76, 50));
            s.Circle(x, 0.58f - 0.02f * size, 0.07f * size, grass.Shade(0.75f));
            s.Circle(x - 0.02f, 0.54f, 0.045f * size, grass.Shade(0.85f));
        }
        // Flagpole.
        s.Rect(0.83f, 0.3f, 0.004f, 0.42f, new Rgba(200, 200, 210));
        s.Rect(0.834f, 0.3f, 0.05f, 0.03f, UiKit.Blue);
        return s;
    }
}
