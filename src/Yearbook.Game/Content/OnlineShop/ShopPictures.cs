/*
 * Draws each product as a stack of simple shapes chained onto a new Sprite. Positions and sizes
 * are fractions of the picture, with x running right and y running down: the dress has its straps
 * from 0.12 and its hem at 0.9. Later shapes cover earlier ones, so the order of calls is the
 * order from back to front, and moving the pizza's toppings before its cheese would hide them.
 * Dress and Gown take their colours from the caller, and the gown's fold is a shade of its body
 * colour; the others fix theirs. Each call makes a separate sprite, and ShopCatalogue calls these
 * methods whenever it builds an inventory.
 */
using System.Numerics;
using Yearbook.Platform;

namespace Yearbook.Game.Content.OnlineShop;

/// <summary>Drawn pictures of the online shop's goods.</summary>
internal static class ShopPictures
{
    /// <summary>
    /// Fills the teddy bear's two eyes and draws no borders, so changing it affects that picture
    /// alone. The eyes sit at x 0.44 and 0.56, each 0.06 from the centre line, and must come after
    /// the head, a circle of radius 0.18 round (0.5, 0.32) that would otherwise cover them.
    /// </summary>
    private static readonly Rgba Outline = new(60, 44, 40);

    /// <summary>A strappy dress in a colour, with a trim and dots.</summary>
    public static Sprite Dress(string name, Rgba body, Rgba trim) => new Sprite(name)
        .Line(new Vector2(0.4f, 0.12f), new Vector2(0.42f, 0.28f), 0.03f, body)
        .Line(new Vector2(0.6f, 0.12f), new Vector2(0.58f, 0.28f), 0.03f, body)
        .Rect(0.38f, 0.26f, 0.24f, 0.2f, body, 0.2f)
        .Rect(0.37f, 0.44f, 0.26f, 0.05f, trim, 0.5f)
        .Triangle(new Vector2(0.5f, 0.42f), new Vector2(0.22f, 0.9f), new Vector2(0.78f, 0.9f), body)
        .Circle(0.4f, 0.7f, 0.04f, trim)
        .Circle(0.58f, 0.62f, 0.04f, trim)
        .Circle(0.52f, 0.8f, 0.04f, trim);

    /// <summary>A long gown in a colour, with a brooch.</summary>
    public static Sprite Gown(string name, Rgba body) => new Sprite(name)
        .Rect(0.4f, 0.14f, 0.2f, 0.28f, body, 0.3f)
        .Triangle(new Vector2(0.5f, 0.36f), new Vector2(0.16f, 0.94f), new Vector2(0.84f, 0.94f), body)
        .Triangle(new Vector2(0.5f, 0.5f), new Vector2(0.34f, 0.94f), new Vector2(0.5f, 0.94f), body.Shade(0.8f))
        .Circle(0.5f, 0.38f, 0.03f, new Rgba(255, 230, 150))
        .Circle(0.44f, 0.2f, 0.02f, new Rgba(255, 240, 240))
        .Circle(0.56f, 0.24f, 0.02f, new Rgba(255, 240, 240));

    /// <summary>Blue overalls over a red top.</summary>
    public static Sprite Overalls(string name) => new Sprite(name)
        .Rect(0.3f, 0.18f, 0.4f, 0.12f, new Rgba(240, 90, 90), 0.3f)
        .Rect(0.34f, 0.28f, 0.32f, 0.28f, new Rgba(60, 100, 170), 0.15f)
        .Rect(0.34f, 0.54f, 0.14f, 0.38f, new Rgba(60, 100, 170), 0.1f)
        .Rect(0.52f, 0.54f, 0.14f, 0.38f, new Rgba(60, 100, 170), 0.1f)
        .Rect(0.42f, 0.34f, 0.16f, 0.1f, new Rgba(80, 124, 196), 0.2f)
        .Circle(0.38f, 0.3f, 0.02f, new Rgba(255, 214, 100))
        .Circle(0.62f, 0.3f, 0.02f, new Rgba(255, 214, 100));

    /// <summary>A slice of pizza.</summary>
    public static Sprite Pizza(string name) => new Sprite(name)
        .Triangle(new Vector2(0.5f, 0.9f), new Vector2(0.15f, 0.2f), new Vector2(0.85f, 0.2f), new Rgba(252, 206, 92))
        .Rect(0.13f, 0.12f, 0.74f, 0.12f, new Rgba(196, 134, 64), 0.6f)
        .Circle(0.42f, 0.36f, 0.06f, new Rgba(210, 64, 52))
        .Circle(0.6f, 0.42f, 0.06f, new Rgba(210, 64, 52))
        .Circle(0.5f, 0.62f, 0.05f, new Rgba(210, 64, 52));

    /// <summary>A burger with lettuce and cheese.</summary>
    public static Sprite Burger(string name) => new Sprite(name)
        .Rect(0.18f, 0.22f, 0.64f, 0.22f, new Rgba(226, 160, 80), 0.9f)
        .Rect(0.16f, 0.44f, 0.68f, 0.06f, new Rgba(110, 190, 80), 0.6f)
        .Rect(0.18f, 0.5f, 0.64f, 0.1f, new Rgba(196, 120, 60), 0.4f)
        .Rect(0.17f, 0.6f, 0.66f, 0.05f, new Rgba(252, 206, 72), 0.4f)
        .Rect(0.18f, 0.65f, 0.64f, 0.14f, new Rgba(226, 160, 80), 0.6f)
        .Circle(0.38f, 0.3f, 0.015f, new Rgba(255, 248, 232))
        .Circle(0.55f, 0.28f, 0.015f, new Rgba(255, 248, 232));

    /// <summary>A bowl of salad.</summary>
    public static Sprite Salad(string name) => new Sprite(name)
        .Rect(0.14f, 0.5f, 0.72f, 0.3f, new Rgba(240, 240, 250), 0.9f)
        .Circle(0.35f, 0.5f, 0.14f, new Rgba(100, 190, 80))
        .Circle(0.55f, 0.46f, 0.15f, new Rgba(80, 170, 70))
        .Circle(0.68f, 0.52f, 0.1f, new Rgba(120, 200, 90))
        .Circle(0.45f, 0.44f, 0.05f, new Rgba(226, 60, 60))
        .Circle(0.62f, 0.4f, 0.04f, new Rgba(250, 150, 60));

    /// <summary>A sandwich cut in a triangle.</summary>
    public static Sprite Sandwich(string name) => new Sprite(name)
        .Triangle(new Vector2(0.15f, 0.8f), new Vector2(0.85f, 0.8f), new Vector2(0.15f, 0.2f), new Rgba(240, 214, 160))
        .Line(new Vector2(0.17f, 0.62f), new Vector2(0.6f, 0.78f), 0.04f, new Rgba(110, 190, 80))
        .Line(new Vector2(0.17f, 0.5f), new Vector2(0.48f, 0.7f), 0.04f, new Rgba(236, 190, 180))
        .Triangle(new Vector2(0.15f, 0.2f), new Vector2(0.2f, 0.24f), new Vector2(0.15f, 0.8f), new Rgba(196, 150, 90));

    /// <summary>A pink smoothie with a straw.</summary>
    public static Sprite Smoothie(string name) => new Sprite(name)
        .Rect(0.34f, 0.28f, 0.32f, 0.6f, new Rgba(236, 104, 164), 0.2f)
        .Rect(0.32f, 0.24f, 0.36f, 0.06f, new Rgba(255, 248, 232), 0.5f)
        .Line(new Vector2(0.56f, 0.08f), new Vector2(0.52f, 0.3f), 0.04f, new Rgba(86, 170, 230))
        .Circle(0.66f, 0.28f, 0.07f, new Rgba(250, 214, 72));

    /// <summary>A teddy bear.</summary>
    public static Sprite Teddy(string name) => new Sprite(name)
        .Circle(0.5f, 0.65f, 0.24f, new Rgba(180, 120, 70))
        .Circle(0.5f, 0.32f, 0.18f, new Rgba(190, 130, 80))
        .Circle(0.34f, 0.18f, 0.07f, new Rgba(160, 100, 60))
        .Circle(0.66f, 0.18f, 0.07f, new Rgba(160, 100, 60))
        .Circle(0.5f, 0.38f, 0.06f, new Rgba(230, 190, 150))
        .Circle(0.44f, 0.3f, 0.02f, Outline)
        .Circle(0.56f, 0.3f, 0.02f, Outline)
        .Rect(0.42f, 0.46f, 0.16f, 0.05f, new Rgba(226, 78, 86), 0.6f);

    /// <summary>A box of chocolates.</summary>
    public static Sprite Chocolates(string name) => new Sprite(name)
        .Rect(0.14f, 0.3f, 0.72f, 0.5f, new Rgba(120, 60, 40), 0.15f)
        .Circle(0.3f, 0.45f, 0.07f, new Rgba(80, 40, 24))
        .Circle(0.5f, 0.45f, 0.07f, new Rgba(80, 40, 24))
        .Circle(0.7f, 0.45f, 0.07f, new Rgba(80, 40, 24))
        .Circle(0.3f, 0.65f, 0.07f, new Rgba(80, 40, 24))
        .Circle(0.5f, 0.65f, 0.07f, new Rgba(80, 40, 24))
        .Circle(0.7f, 0.65f, 0.07f, new Rgba(80, 40, 24))
        .Rect(0.46f, 0.26f, 0.08f, 0.58f, new Rgba(226, 78, 86));

    /// <summary>A bunch of flowers.</summary>
    public static Sprite Bouquet(string name) => new Sprite(name)
        .Triangle(new Vector2(0.5f, 0.92f), new Vector2(0.3f, 0.5f), new Vector2(0.7f, 0.5f), new Rgba(110, 190, 80))
        .Circle(0.38f, 0.34f, 0.1f, new Rgba(236, 104, 164))
        .Circle(0.6f, 0.3f, 0.1f, new Rgba(250, 214, 72))
        .Circle(0.5f, 0.2f, 0.1f, new Rgba(226, 78, 86))
        .Circle(0.5f, 0.42f, 0.09f, new Rgba(150, 110, 230))
        .Rect(0.4f, 0.62f, 0.2f, 0.06f, new Rgba(255, 248, 232), 0.5f);

    /// <summary>A beaded bracelet.</summary>
    public static Sprite Bracelet(string name) => new Sprite(name)
        .Ring(0.5f, 0.5f, 0.3f, 0.08f, new Rgba(86, 170, 230))
        .Circle(0.5f, 0.2f, 0.06f, new Rgba(236, 104, 164))
        .Circle(0.8f, 0.5f, 0.06f, new Rgba(250, 214, 72))
        .Circle(0.5f, 0.8f, 0.06f, new Rgba(110, 190, 80))
        .Circle(0.2f, 0.5f, 0.06f, new Rgba(150, 110, 230));

    /// <summary>A birthday cake.</summary>
    public static Sprite Cake(string name) => new Sprite(name)
        .Rect(0.2f, 0.5f, 0.6f, 0.34f, new Rgba(255, 214, 220), 0.15f)
        .Rect(0.2f, 0.5f, 0.6f, 0.08f, new Rgba(236, 104, 164), 0.4f)
        .Rect(0.3f, 0.3f, 0.4f, 0.22f, new Rgba(255, 240, 244), 0.15f)
        .Rect(0.48f, 0.16f, 0.04f, 0.14f, new Rgba(86, 170, 230))
        .Circle(0.5f, 0.13f, 0.03f, new Rgba(255, 196, 60));
}
