/*
 * Supplies the promotion entries compiled into the game, each pairing a title and a drawn icon
 * with a store package name. BuiltIn makes a new array and draws new sprites on every call, so
 * each panel that asks gets its own set. The icons are 256 by 256, placed in fractions with y
 * growing downwards, and start with a full-size background that must stay first or it would cover
 * the rest.
 */
using System.Numerics;
using Yearbook.Game.Ads;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Promotion;

/// <summary>The publisher's other games that the promotion panels show until the promotion file has arrived.</summary>
public static class PromotedGames
{
    /// <summary>The built-in list, each with its own drawn picture.</summary>
    public static CrossPromotion.CP[] BuiltIn() =>
    [
        new("Campus Chef", Chef(), "com.yearbookgames.campuschef"),
        new("Skate Park Stars", Skate(), "com.yearbookgames.skateparkstars"),
        new("Prom Night Planner", Prom(), "com.yearbookgames.promnightplanner"),
        new("Science Fair Rush", Science(), "com.yearbookgames.sciencefairrush"),
    ];

    /// <summary>
    /// The hat's band ends at y 0.14 + 0.24 = 0.38, exactly where the head begins (0.62 - 0.24), so
    /// the two must move together.
    /// </summary>
    private static Sprite Chef() => new Sprite("CP Campus Chef", 256, 256)
        .Rect(0, 0, 1, 1, new Rgba(255, 214, 150))
        .Circle(0.5f, 0.62f, 0.24f, new Rgba(240, 190, 150))
        .Rect(0.3f, 0.14f, 0.4f, 0.24f, Rgba.White, 0.5f)
        .Circle(0.35f, 0.16f, 0.12f, Rgba.White)
        .Circle(0.65f, 0.16f, 0.12f, Rgba.White)
        .Circle(0.42f, 0.6f, 0.03f, new Rgba(40, 40, 48))
        .Circle(0.58f, 0.6f, 0.03f, new Rgba(40, 40, 48))
        .Line(new Vector2(0.42f, 0.72f), new Vector2(0.58f, 0.72f), 0.03f, new Rgba(200, 80, 80));

    /// <summary>
    /// The wheels span y 0.59 to 0.69: they overlap the deck, which ends at 0.6, and stop just
    /// above the ground at 0.7.
    /// </summary>
    private static Sprite Skate() => new Sprite("CP Skate Park Stars", 256, 256)
        .Rect(0, 0, 1, 1, new Rgba(120, 200, 240))
        .Rect(0, 0.7f, 1, 0.3f, new Rgba(150, 150, 160))
        .Rect(0.18f, 0.52f, 0.64f, 0.08f, new Rgba(236, 104, 164), 0.9f)
        .Circle(0.3f, 0.64f, 0.05f, new Rgba(40, 40, 48))
        .Circle(0.7f, 0.64f, 0.05f, new Rgba(40, 40, 48))
        .Triangle(new Vector2(0.5f, 0.12f), new Vector2(0.44f, 0.3f), new Vector2(0.56f, 0.3f), new Rgba(255, 220, 60));

    /// <summary>
    /// The head is drawn after the dress and reaches y 0.32, so it hides the triangle's tip at 0.3.
    /// </summary>
    private static Sprite Prom() => new Sprite("CP Prom Night Planner", 256, 256)
        .Rect(0, 0, 1, 1, new Rgba(60, 40, 110))
        .Circle(0.8f, 0.2f, 0.1f, new Rgba(255, 248, 232))
        .Triangle(new Vector2(0.5f, 0.3f), new Vector2(0.3f, 0.9f), new Vector2(0.7f, 0.9f), new Rgba(236, 104, 164))
        .Circle(0.5f, 0.24f, 0.08f, new Rgba(240, 200, 170))
        .Circle(0.2f, 0.3f, 0.02f, new Rgba(255, 230, 120))
        .Circle(0.3f, 0.14f, 0.015f, new Rgba(255, 230, 120));

    /// <summary>
    /// The neck reaches y 0.34 and hides the flask's tip at 0.3. The ring comes last and passes
    /// over the flask's lower corners, which lie about 0.43 from the centre.
    /// </summary>
    private static Sprite Science() => new Sprite("CP Science Fair Rush", 256, 256)
        .Rect(0, 0, 1, 1, new Rgba(200, 240, 200))
        .Triangle(new Vector2(0.5f, 0.3f), new Vector2(0.25f, 0.85f), new Vector2(0.75f, 0.85f), new Rgba(120, 220, 140))
        .Rect(0.44f, 0.12f, 0.12f, 0.22f, new Rgba(220, 240, 250))
        .Circle(0.45f, 0.7f, 0.04f, Rgba.White)
        .Circle(0.58f, 0.6f, 0.03f, Rgba.White)
        .Ring(0.5f, 0.5f, 0.42f, 0.03f, new Rgba(64, 186, 108));
}
