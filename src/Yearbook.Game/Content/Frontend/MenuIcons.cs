/*
 * Draws the menu's icons as 64 by 64 sprites composed of simple shapes, with positions and sizes
 * given as fractions of the sprite and y growing downwards. Shapes are layered in the order they
 * are added, so backgrounds come first and details last. Most icons are written out by hand, while
 * StarShapes and Cog compute theirs from angles. The sprites are shared static objects, and adding
 * a shape changes the sprite itself, so a change made to one at run time would show wherever it is
 * used.
 */
using System.Numerics;
using Yearbook.Game.Content.Ui;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Frontend;

/// <summary>The drawn icons of the menu screens (coins, trophies, locks, settings…), made once per process.</summary>
public static class MenuIcons
{
    /// <summary>
    /// Must stay above the sprites. Static fields are initialised in textual order, so an icon
    /// placed before this line, or Cog called from there, would draw with the default colour value
    /// instead of white.
    /// </summary>
    private static readonly Rgba White = Rgba.White;

    /// <summary>A gold coin with a star.</summary>
    public static readonly Sprite Coin = new Sprite("icon-coin", 64, 64)
        .Circle(0.5f, 0.54f, 0.44f, UiKit.Gold.Shade(0.75f))
        .Circle(0.5f, 0.5f, 0.44f, UiKit.Gold)
        .Ring(0.5f, 0.5f, 0.33f, 0.05f, UiKit.Gold.Shade(0.8f))
        .Add(StarShapes(0.5f, 0.5f, 0.22f, UiKit.Gold.Shade(1.18f)));

    /// <summary>A gold trophy cup.</summary>
    public static readonly Sprite Trophy = new Sprite("icon-trophy", 64, 64)
        .Rect(0.22f, 0.12f, 0.56f, 0.4f, UiKit.Gold, 0.5f)
        .Ring(0.2f, 0.3f, 0.12f, 0.06f, UiKit.Gold.Shade(0.85f))
        .Ring(0.8f, 0.3f, 0.12f, 0.06f, UiKit.Gold.Shade(0.85f))
        .Rect(0.44f, 0.5f, 0.12f, 0.2f, UiKit.Gold.Shade(0.85f))
        .Rect(0.28f, 0.7f, 0.44f, 0.16f, UiKit.Gold.Shade(0.7f), 0.3f)
        .Rect(0.32f, 0.18f, 0.1f, 0.22f, new Rgba(255, 255, 255, 110), 0.5f);

    /// <summary>A padlock.</summary>
    public static readonly Sprite Lock = new Sprite("icon-lock", 64, 64)
        .Ring(0.5f, 0.38f, 0.2f, 0.08f, new Rgba(210, 214, 226))
        .Rect(0.2f, 0.42f, 0.6f, 0.46f, UiKit.Gold, 0.25f)
        .Circle(0.5f, 0.6f, 0.07f, UiKit.Ink)
        .Rect(0.47f, 0.62f, 0.06f, 0.13f, UiKit.Ink);

    /// <summary>A cog wheel.</summary>
    public static readonly Sprite Gear = Cog();

    /// <summary>A wrapped present.</summary>
    public static readonly Sprite Gift = new Sprite("icon-gift", 64, 64)
        .Rect(0.14f, 0.4f, 0.72f, 0.48f, UiKit.Pink, 0.15f)
        .Rect(0.1f, 0.28f, 0.8f, 0.16f, UiKit.Pink.Shade(1.12f), 0.2f)
        .Rect(0.45f, 0.28f, 0.1f, 0.6f, UiKit.Gold)
        .Ring(0.38f, 0.2f, 0.09f, 0.05f, UiKit.Gold)
        .Ring(0.62f, 0.2f, 0.09f, 0.05f, UiKit.Gold);

    /// <summary>A play triangle.</summary>
    public static readonly Sprite Play = new Sprite("icon-play", 64, 64)
        .Triangle(new Vector2(0.3f, 0.18f), new Vector2(0.3f, 0.82f), new Vector2(0.84f, 0.5f), White);

    /// <summary>An arrow pointing back (left).</summary>
    public static readonly Sprite Back = new Sprite("icon-back", 64, 64)
        .Triangle(new Vector2(0.14f, 0.5f), new Vector2(0.5f, 0.18f), new Vector2(0.5f, 0.82f), White)
        .Rect(0.46f, 0.39f, 0.4f, 0.22f, White, 0.3f);

    /// <summary>A cross (close, quit).</summary>
    public static readonly Sprite Close = new Sprite("icon-close", 64, 64)
        .Line(new Vector2(0.25f, 0.25f), new Vector2(0.75f, 0.75f), 0.14f, White)
        .Line(new Vector2(0.75f, 0.25f), new Vector2(0.25f, 0.75f), 0.14f, White);

    /// <summary>A shopping bag.</summary>
    public static readonly Sprite Store = new Sprite("icon-store", 64, 64)
        .Ring(0.5f, 0.32f, 0.16f, 0.06f, White)
        .Rect(0.18f, 0.34f, 0.64f, 0.52f, White, 0.2f)
        .Circle(0.38f, 0.46f, 0.04f, UiKit.Blue)
        .Circle(0.62f, 0.46f, 0.04f, UiKit.Blue);

    /// <summary>A medal on a ribbon.</summary>
    public static readonly Sprite Medal = new Sprite("icon-medal", 64, 64)
        .Triangle(new Vector2(0.28f, 0.08f), new Vector2(0.46f, 0.08f), new Vector2(0.56f, 0.5f), UiKit.Red)
        .Triangle(new Vector2(0.72f, 0.08f), new Vector2(0.54f, 0.08f), new Vector2(0.44f, 0.5f), UiKit.Sky)
        .Circle(0.5f, 0.64f, 0.26f, UiKit.Gold)
        .Add(StarShapes(0.5f, 0.64f, 0.15f, UiKit.Gold.Shade(1.2f)));

    /// <summary>Four tiles: more games.</summary>
    public static readonly Sprite Games = new Sprite("icon-games", 64, 64)
        .Rect(0.14f, 0.14f, 0.32f, 0.32f, White, 0.3f)
        .Rect(0.54f, 0.14f, 0.32f, 0.32f, White, 0.3f)
        .Rect(0.14f, 0.54f, 0.32f, 0.32f, White, 0.3f)
        .Rect(0.54f, 0.54f, 0.32f, 0.32f, White, 0.3f);

    /// <summary>A star: rate the game.</summary>
    public static readonly Sprite Rate = new Sprite("icon-rate", 64, 64).Add(StarShapes(0.5f, 0.52f, 0.4f, White));

    /// <summary>A shield: the privacy policy.</summary>
    public static readonly Sprite Privacy = new Sprite("icon-privacy", 64, 64)
        .Rect(0.2f, 0.12f, 0.6f, 0.44f, White, 0.2f)
        .Triangle(new Vector2(0.2f, 0.5f), new Vector2(0.8f, 0.5f), new Vector2(0.5f, 0.9f), White)
        .Line(new Vector2(0.36f, 0.48f), new Vector2(0.47f, 0.6f), 0.08f, UiKit.Blue)
        .Line(new Vector2(0.47f, 0.6f), new Vector2(0.66f, 0.34f), 0.08f, UiKit.Blue);

    /// <summary>A power sign: quit.</summary>
    public static readonly Sprite Power = new Sprite("icon-power", 64, 64)
        .Ring(0.5f, 0.54f, 0.3f, 0.09f, White)
        .Rect(0.44f, 0.08f, 0.12f, 0.4f, UiKit.Red)
        .Rect(0.455f, 0.1f, 0.09f, 0.4f, White, 0.5f);

    /// <summary>A musical note.</summary>
    public static readonly Sprite Music = new Sprite("icon-music", 64, 64)
        .Circle(0.34f, 0.74f, 0.13f, White)
        .Rect(0.42f, 0.16f, 0.08f, 0.6f, White)
        .Triangle(new Vector2(0.46f, 0.14f), new Vector2(0.82f, 0.26f), new Vector2(0.46f, 0.36f), White);

    /// <summary>A loudspeaker.</summary>
    public static readonly Sprite Speaker = new Sprite("icon-speaker", 64, 64)
        .Rect(0.14f, 0.38f, 0.2f, 0.24f, White, 0.2f)
        .Triangle(new Vector2(0.26f, 0.5f), new Vector2(0.56f, 0.16f), new Vector2(0.56f, 0.84f), White)
        .Ring(0.56f, 0.5f, 0.2f, 0.05f, White)
        .Ring(0.56f, 0.5f, 0.32f, 0.05f, new Rgba(255, 255, 255, 160));

    /// <summary>A tick.</summary>
    public static readonly Sprite Check = new Sprite("icon-check", 64, 64)
        .Line(new Vector2(0.2f, 0.52f), new Vector2(0.42f, 0.74f), 0.13f, White)
        .Line(new Vector2(0.42f, 0.74f), new Vector2(0.82f, 0.28f), 0.13f, White);

    /// <summary>A film clapper: watch a video.</summary>
    public static readonly Sprite Video = new Sprite("icon-video", 64, 64)
        .Rect(0.1f, 0.26f, 0.62f, 0.5f, White, 0.2f)
        .Triangle(new Vector2(0.7f, 0.5f), new Vector2(0.92f, 0.3f), new Vector2(0.92f, 0.7f), White)
        .Triangle(new Vector2(0.32f, 0.36f), new Vector2(0.32f, 0.66f), new Vector2(0.52f, 0.51f), UiKit.Pink);

    /// <summary>A boxing glove shape (the fight club).</summary>
    public static readonly Sprite Fist = new Sprite("icon-fist", 64, 64)
        .Rect(0.2f, 0.18f, 0.6f, 0.5f, UiKit.Red, 0.6f)
        .Circle(0.26f, 0.46f, 0.14f, UiKit.Red.Shade(0.9f))
        .Rect(0.3f, 0.64f, 0.44f, 0.2f, Rgba.White, 0.3f)
        .Rect(0.36f, 0.28f, 0.16f, 0.08f, new Rgba(255, 255, 255, 120), 0.5f);

    /// <summary>A five-pointed star as a fan of triangles around a centre.</summary>
    public static IEnumerable<SpriteShape> StarShapes(float cx, float cy, float r, Rgba color)
    {
        // Distance of the notches between the points. The coin's star with r = 0.22 gets notches
        // at 0.099; a larger factor makes a fatter star. As this is an iterator, nothing here runs
        // until the sequence is enumerated.
        var inner = r * 0.45f;
        var c = new Vector2(cx, cy);
        // Five points and five notches give ten rim corners, and so ten triangles, each spanning
        // 36 degrees from the centre.
        for (var i = 0; i < 10; i++)
        {
            // Starting at -90 degrees puts the first point straight up, because y grows downwards.
            // Even steps begin at a point: -90, -18, 54, 126 and 198 degrees.
            var a0 = -MathF.PI / 2 + i * MathF.PI / 5;
            // Equals the start angle of the next triangle, so neighbours share an edge. The last
            // one ends at 270 degrees, which is the starting direction again, and closes the star.
            var a1 = a0 + MathF.PI / 5;
            // Even triangles run from a point to a notch and odd ones from a notch to a point, so
            // the radius at the end of one matches the radius at the start of the next.
            var r0 = i % 2 == 0 ? r : inner;
            var r1 = i % 2 == 0 ? inner : r;
            // For the rate icon, with centre (0.5, 0.52) and r = 0.4, the first triangle has p0 at
            // (0.5, 0.12), the top point, and p1 at about (0.606, 0.374), the notch to its right.
            var p0 = c + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * r0;
            var p1 = c + new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * r1;
            // The four-part vector carries the centre and the first rim corner; the third corner
            // travels separately as the last argument.
            yield return new SpriteShape(SpriteShapeKind.Triangle, new Vector4(c.X, c.Y, p0.X, p0.Y), color, 0, p1);
        }
    }

    private static Sprite Cog()
    {
        // Kept in a local because the teeth are added in a loop, which a single chained
        // initialiser cannot express.
        var s = new Sprite("icon-gear", 64, 64);
        // Eight teeth, 45 degrees apart, make the full turn.
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // Each tooth is a thick line from 0.2 to 0.42 away from the centre; the first runs
            // from (0.7, 0.5) to (0.92, 0.5). It starts inside the hub's radius of 0.3, so no gap
            // shows where they meet. The return value can be ignored because Line adds to the
            // sprite itself.
            s.Line(new Vector2(0.5f, 0.5f) + d * 0.2f, new Vector2(0.5f, 0.5f) + d * 0.42f, 0.14f, White);
        }
        // The hub is added after the teeth to cover their inner ends, and the hole goes on top of
        // it. The hole is a blue disc rather than a transparent one: it blends into the blue
        // settings button, but would stand out on another colour.
        return s.Circle(0.5f, 0.5f, 0.3f, White).Circle(0.5f, 0.5f, 0.12f, UiKit.Blue);
    }
}
