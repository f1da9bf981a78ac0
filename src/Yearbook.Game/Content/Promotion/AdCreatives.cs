/*
 * Holds a fixed set of simulated adverts, each made of a name, a line of text, a sprite and a
 * colour. The sprites are drawn by the private methods when the type is initialised, and All hands
 * out that same array afterwards. The drawings use fractions of the picture, with y growing
 * downwards, and later shapes cover earlier ones, so the order of the chained calls matters.
 */
using System.Numerics;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Promotion;

/// <summary>The advertisers the simulated ad providers show in this game, each with its own drawn picture.</summary>
public static class AdCreatives
{
    /// <summary>The game's advertisers.</summary>
    public static IReadOnlyList<AdCreative> All => Advertisers;

    /// <summary>
    /// Built once, so callers share the sprites instead of drawing new ones.
    /// </summary>
    private static readonly AdCreative[] Advertisers =
    [
        new AdCreative("Sunny Lemonade", "Fresh squeezed, ice cold. Find us by the park!", Lemon(), new Rgba(250, 214, 72)),
        new AdCreative("Campus Bikes", "Ride to class in style. Student deals all week.", Bike(), new Rgba(72, 160, 220)),
        new AdCreative("Pixel Pets", "Adopt a tiny pixel puppy today. Free to play!", Puppy(), new Rgba(236, 120, 160)),
        new AdCreative("Maple Street Pizza", "Two slices and a drink for five coins.", Pizza(), new Rgba(226, 96, 64)),
        new AdCreative("Starline Cinema", "Student night every Thursday. Popcorn on us.", Film(), new Rgba(120, 96, 210)),
    ];

    /// <summary>
    /// The glass spans y 0.25 to 0.9 and the drink 0.45 to 0.9, which leaves a pale band at the
    /// top. The straw ends at 0.45, the drink's surface.
    /// </summary>
    private static Sprite Lemon() => new Sprite("Ad Lemonade")
        .Rect(0.3f, 0.25f, 0.4f, 0.65f, new Rgba(255, 250, 210), 0.2f)
        .Rect(0.3f, 0.45f, 0.4f, 0.45f, new Rgba(250, 214, 72), 0.2f)
        .Line(new Vector2(0.58f, 0.05f), new Vector2(0.52f, 0.45f), 0.05f, new Rgba(226, 78, 86))
        .Circle(0.72f, 0.3f, 0.12f, new Rgba(240, 200, 40));

    /// <summary>
    /// The frame's three lines meet at (0.45, 0.4); two of them end at the wheel centres, so moving
    /// a wheel means moving its line too.
    /// </summary>
    private static Sprite Bike() => new Sprite("Ad Bike")
        .Ring(0.25f, 0.65f, 0.18f, 0.04f, new Rgba(40, 40, 48))
        .Ring(0.75f, 0.65f, 0.18f, 0.04f, new Rgba(40, 40, 48))
        .Line(new Vector2(0.25f, 0.65f), new Vector2(0.45f, 0.4f), 0.04f, new Rgba(72, 160, 220))
        .Line(new Vector2(0.45f, 0.4f), new Vector2(0.75f, 0.65f), 0.04f, new Rgba(72, 160, 220))
        .Line(new Vector2(0.45f, 0.4f), new Vector2(0.5f, 0.65f), 0.04f, new Rgba(72, 160, 220));

    /// <summary>
    /// The ears come after the head because they overlap its edge and must lie on top.
    /// </summary>
    private static Sprite Puppy() => new Sprite("Ad Puppy")
        .Circle(0.5f, 0.55f, 0.32f, new Rgba(214, 170, 120))
        .Circle(0.25f, 0.3f, 0.12f, new Rgba(150, 100, 70))
        .Circle(0.75f, 0.3f, 0.12f, new Rgba(150, 100, 70))
        .Circle(0.4f, 0.5f, 0.05f, new Rgba(30, 30, 30))
        .Circle(0.6f, 0.5f, 0.05f, new Rgba(30, 30, 30))
        .Circle(0.5f, 0.65f, 0.06f, new Rgba(60, 40, 40));

    /// <summary>
    /// The slice points down. The crust runs from x 0.12 to 0.12 + 0.76 = 0.88, the same width as
    /// the triangle's upper edge, and covers that edge.
    /// </summary>
    private static Sprite Pizza() => new Sprite("Ad Pizza")
        .Triangle(new Vector2(0.5f, 0.9f), new Vector2(0.12f, 0.15f), new Vector2(0.88f, 0.15f), new Rgba(250, 200, 90))
        .Rect(0.12f, 0.1f, 0.76f, 0.1f, new Rgba(190, 130, 60), 0.5f)
        .Circle(0.4f, 0.35f, 0.07f, new Rgba(200, 60, 50))
        .Circle(0.6f, 0.4f, 0.07f, new Rgba(200, 60, 50))
        .Circle(0.5f, 0.6f, 0.06f, new Rgba(200, 60, 50));

    /// <summary>
    /// The reels reach down to y 0.18 + 0.1 = 0.28, just over the body's top at 0.25, so they look
    /// attached.
    /// </summary>
    private static Sprite Film() => new Sprite("Ad Cinema")
        .Rect(0.1f, 0.25f, 0.8f, 0.5f, new Rgba(40, 40, 56), 0.1f)
        .Triangle(new Vector2(0.42f, 0.38f), new Vector2(0.42f, 0.62f), new Vector2(0.62f, 0.5f), new Rgba(255, 248, 232))
        .Circle(0.3f, 0.18f, 0.1f, new Rgba(120, 96, 210))
        .Circle(0.6f, 0.18f, 0.1f, new Rgba(120, 96, 210));
}
