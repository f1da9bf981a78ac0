/*
 * Draws the HUD's pictures in code by chaining shapes onto a Sprite. Coordinates and sizes are
 * fractions of the picture, with x running right and y running down, and later shapes cover
 * earlier ones, so the order of a chain is part of the drawing. Each method builds a new Sprite on
 * every call and keeps nothing, so a caller that needs a picture repeatedly should hold on to it,
 * as the HUD does with its eight edge arrows. EdgePointer and LoadingBackdrop compute their
 * shapes; the others use fixed numbers.
 */
using System.Numerics;
using Yearbook.Game.Content.Ui;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Hud;

/// <summary>The drawn pictures of the gameplay HUD.</summary>
public static class HudIcons
{
    /// <summary>
    /// Main colour of the one-colour icons such as Run and Hand, which have no background of their
    /// own and so rely on a darker or coloured button behind them.
    /// </summary>
    private static readonly Rgba White = Rgba.White;
    /// <summary>
    /// Black at alpha 60 of 255, about a quarter opaque, so the colour beneath shows through; the
    /// shirt's neckline uses it to darken the pink.
    /// </summary>
    private static readonly Rgba Shade = new(0, 0, 0, 60);

    /// <summary>A gold coin with a star.</summary>
    public static Sprite Coin() => new Sprite("coin")
        .Circle(0.5f, 0.5f, 0.48f, new Rgba(214, 150, 30))
        .Circle(0.5f, 0.5f, 0.40f, UiKit.Gold)
        .Ring(0.5f, 0.5f, 0.32f, 0.04f, new Rgba(214, 150, 30))
        .Text("$", 0.5f, 0.52f, 0.5f, new Rgba(150, 96, 10));

    /// <summary>A trophy cup.</summary>
    public static Sprite Trophy() => new Sprite("trophy")
        .Rect(0.25f, 0.12f, 0.5f, 0.42f, UiKit.Gold, 0.5f)
        .Ring(0.22f, 0.3f, 0.12f, 0.05f, UiKit.Gold)
        .Ring(0.78f, 0.3f, 0.12f, 0.05f, UiKit.Gold)
        .Rect(0.44f, 0.52f, 0.12f, 0.2f, new Rgba(214, 150, 30))
        .Rect(0.28f, 0.72f, 0.44f, 0.14f, new Rgba(214, 150, 30), 0.3f)
        .Circle(0.5f, 0.3f, 0.08f, White);

    /// <summary>Two pause bars.</summary>
    public static Sprite Pause() => new Sprite("pause")
        .Rect(0.26f, 0.2f, 0.16f, 0.6f, White, 0.4f)
        .Rect(0.58f, 0.2f, 0.16f, 0.6f, White, 0.4f);

    /// <summary>A light bulb for hints.</summary>
    public static Sprite Hint() => new Sprite("hint")
        .Circle(0.5f, 0.4f, 0.28f, UiKit.Gold)
        .Rect(0.38f, 0.62f, 0.24f, 0.12f, UiKit.Cream, 0.3f)
        .Rect(0.41f, 0.76f, 0.18f, 0.08f, UiKit.Grey, 0.3f)
        .Circle(0.42f, 0.33f, 0.07f, White);

    /// <summary>A play triangle on a film frame, for reward videos.</summary>
    public static Sprite Video() => new Sprite("video")
        .Rect(0.1f, 0.22f, 0.8f, 0.56f, White, 0.25f)
        .Triangle(new Vector2(0.4f, 0.34f), new Vector2(0.4f, 0.66f), new Vector2(0.66f, 0.5f), UiKit.Pink);

    /// <summary>A running figure.</summary>
    public static Sprite Run() => new Sprite("run")
        .Circle(0.6f, 0.18f, 0.09f, White)
        .Line(new Vector2(0.55f, 0.3f), new Vector2(0.45f, 0.58f), 0.09f, White)
        .Line(new Vector2(0.45f, 0.58f), new Vector2(0.62f, 0.84f), 0.08f, White)
        .Line(new Vector2(0.45f, 0.58f), new Vector2(0.26f, 0.78f), 0.08f, White)
        .Line(new Vector2(0.52f, 0.38f), new Vector2(0.74f, 0.5f), 0.07f, White)
        .Line(new Vector2(0.52f, 0.38f), new Vector2(0.3f, 0.42f), 0.07f, White);

    /// <summary>An open hand for interacting.</summary>
    public static Sprite Hand() => new Sprite("hand")
        .Rect(0.3f, 0.42f, 0.42f, 0.42f, White, 0.5f)
        .Rect(0.3f, 0.2f, 0.08f, 0.32f, White, 1f)
        .Rect(0.42f, 0.12f, 0.08f, 0.36f, White, 1f)
        .Rect(0.54f, 0.16f, 0.08f, 0.34f, White, 1f)
        .Rect(0.66f, 0.26f, 0.08f, 0.28f, White, 1f)
        .Line(new Vector2(0.3f, 0.6f), new Vector2(0.16f, 0.44f), 0.09f, White);

    /// <summary>A water-gun drop for shooting.</summary>
    public static Sprite Shoot() => new Sprite("shoot")
        .Ring(0.5f, 0.5f, 0.34f, 0.06f, White)
        .Line(new Vector2(0.5f, 0.06f), new Vector2(0.5f, 0.3f), 0.06f, White)
        .Line(new Vector2(0.5f, 0.7f), new Vector2(0.5f, 0.94f), 0.06f, White)
        .Line(new Vector2(0.06f, 0.5f), new Vector2(0.3f, 0.5f), 0.06f, White)
        .Line(new Vector2(0.7f, 0.5f), new Vector2(0.94f, 0.5f), 0.06f, White)
        .Circle(0.5f, 0.5f, 0.08f, UiKit.Sky);

    /// <summary>A steering wheel.</summary>
    public static Sprite Wheel() => new Sprite("wheel")
        .Ring(0.5f, 0.5f, 0.4f, 0.1f, White)
        .Circle(0.5f, 0.5f, 0.1f, White)
        .Line(new Vector2(0.14f, 0.5f), new Vector2(0.86f, 0.5f), 0.07f, White)
        .Line(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.88f), 0.07f, White);

    /// <summary>An arrow pointing right.</summary>
    public static Sprite Arrow() => new Sprite("arrow right")
        .Triangle(new Vector2(0.32f, 0.2f), new Vector2(0.32f, 0.8f), new Vector2(0.76f, 0.5f), White);

    /// <summary>A yellow arrow for the screen's edge, pointing one of eight ways (0 right, then clockwise on screen).</summary>
    public static Sprite EdgePointer(int octant)
    {
        // Each octant is 45 degrees. Because y runs down, a growing angle turns clockwise on
        // screen: 1 points down and right, 2 straight down, 4 left. Values outside 0 to 7 simply
        // wrap round to the same directions.
        var a = octant * MathF.PI / 4f;
        // Turns a point given along and across the arrow's direction into picture coordinates by
        // rotating it about the centre (0.5, 0.5). The tip At(0.36, 0) lands on (0.86, 0.5) for
        // octant 0 and on (0.5, 0.86) for octant 2.
        Vector2 At(float along, float across) => new(0.5f + along * MathF.Cos(a) - across * MathF.Sin(a),
            0.5f + along * MathF.Sin(a) + across * MathF.Cos(a));
        // The octant goes into the name so the eight pictures stay distinguishable. The dark disc
        // comes first to give the arrow contrast over any scene. Its radius of 0.46 holds the
        // triangle at every angle, as the tip is 0.36 from the centre and the rear corners about
        // 0.356.
        return new Sprite("edge pointer " + octant)
            .Circle(0.5f, 0.5f, 0.46f, new Rgba(28, 42, 74, 200))
            .Triangle(At(0.36f, 0), At(-0.22f, -0.28f), At(-0.22f, 0.28f), InteractionMarkerYellow);
    }

    /// <summary>
    /// Separate from UiKit.Gold, so changing the palette's gold leaves the edge arrow as it is.
    /// </summary>
    private static readonly Rgba InteractionMarkerYellow = new(255, 210, 40);

    /// <summary>An arrow pointing left.</summary>
    public static Sprite ArrowLeft() => new Sprite("arrow left")
        .Triangle(new Vector2(0.68f, 0.2f), new Vector2(0.68f, 0.8f), new Vector2(0.24f, 0.5f), White);

    /// <summary>A T-shirt for the looks shop.</summary>
    public static Sprite Shirt() => new Sprite("shirt")
        .Rect(0.3f, 0.24f, 0.4f, 0.6f, UiKit.Pink, 0.15f)
        .Triangle(new Vector2(0.3f, 0.24f), new Vector2(0.08f, 0.42f), new Vector2(0.3f, 0.5f), UiKit.Pink)
        .Triangle(new Vector2(0.7f, 0.24f), new Vector2(0.92f, 0.42f), new Vector2(0.7f, 0.5f), UiKit.Pink)
        .Circle(0.5f, 0.24f, 0.08f, Shade);

    /// <summary>A car seen from the front, for the parking bar.</summary>
    public static Sprite Car() => new Sprite("car")
        .Rect(0.12f, 0.4f, 0.76f, 0.32f, UiKit.Red, 0.4f)
        .Rect(0.26f, 0.22f, 0.48f, 0.24f, UiKit.Red, 0.4f)
        .Rect(0.32f, 0.27f, 0.36f, 0.14f, UiKit.Sky, 0.3f)
        .Circle(0.28f, 0.74f, 0.09f, UiKit.Ink)
        .Circle(0.72f, 0.74f, 0.09f, UiKit.Ink);

    /// <summary>A clock for the countdown.</summary>
    public static Sprite Clock() => new Sprite("clock")
        .Circle(0.5f, 0.5f, 0.44f, White)
        .Ring(0.5f, 0.5f, 0.44f, 0.07f, UiKit.Red)
        .Line(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.24f), 0.07f, UiKit.Ink)
        .Line(new Vector2(0.5f, 0.5f), new Vector2(0.7f, 0.58f), 0.07f, UiKit.Ink);

    /// <summary>An apple for the hunger bar.</summary>
    public static Sprite Apple() => new Sprite("apple")
        .Circle(0.38f, 0.56f, 0.28f, UiKit.Red)
        .Circle(0.62f, 0.56f, 0.28f, UiKit.Red)
        .Rect(0.47f, 0.14f, 0.06f, 0.2f, new Rgba(120, 80, 40), 0.5f)
        .Circle(0.64f, 0.2f, 0.1f, UiKit.Green);

    /// <summary>A star for the celebration.</summary>
    public static Sprite Star() => new Sprite("star")
        .Triangle(new Vector2(0.5f, 0.05f), new Vector2(0.2f, 0.9f), new Vector2(0.8f, 0.9f), UiKit.Gold)
        .Triangle(new Vector2(0.05f, 0.38f), new Vector2(0.95f, 0.38f), new Vector2(0.5f, 0.72f), UiKit.Gold);

    /// <summary>A school-hallway backdrop for the loading screen.</summary>
    public static Sprite LoadingBackdrop()
    {
        // Fractions scale by 1280 across and 720 down, so equal numbers are not equal lengths:
        // 0.03 is about 38 wide but about 22 high. The floor starts at 0.62 and the gold strip,
        // drawn after it from 0.6 to 0.63, covers the seam between wall and floor.
        var s = new Sprite("loading backdrop", 1280, 720)
            .Rect(0, 0, 1, 1, UiKit.Navy)
            .Rect(0, 0.62f, 1, 0.38f, new Rgba(40, 58, 100))
            .Rect(0, 0.6f, 1, 0.03f, UiKit.Gold);
        // Eight lockers fill the width: the first starts at 0.04 and the last at 0.88, ending at
        // 0.97. Another one would start at 1.0, outside the picture.
        for (var i = 0; i < 8; i++)
        {
            // A step of 0.12 with a width of 0.09 leaves a gap of 0.03 between neighbours.
            var x = 0.04f + i * 0.12f;
            // Each locker spans 0.22 to 0.6 in height, so it stands exactly on the gold strip, and
            // even and odd ones alternate in colour. The handle and two slits follow the door so
            // they are not painted over. The chain's result is dropped, so this relies on the
            // drawing calls changing s itself.
            s.Rect(x, 0.22f, 0.09f, 0.38f, i % 2 == 0 ? UiKit.Blue : UiKit.Sky, 0.08f)
             .Rect(x + 0.065f, 0.38f, 0.012f, 0.05f, UiKit.Cream, 0.5f)
             .Rect(x + 0.015f, 0.26f, 0.06f, 0.012f, UiKit.Navy)
             .Rect(x + 0.015f, 0.29f, 0.06f, 0.012f, UiKit.Navy);
        }
        return s;
    }
}
