using System.Numerics;
using Yearbook.Game.Content.Ui;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Frontend;

/// <summary>Drawn badges of the five modes: a backpack, a camera, a car key, a graduation cap and a glove.</summary>
public static class ModeBadges
{
    private static readonly Rgba White = Rgba.White;
    private static readonly Rgba Ink = UiKit.Ink;

    /// <summary>Freshman: a backpack.</summary>
    public static readonly Sprite Backpack = new Sprite("badge-backpack", 128, 128)
        .Ring(0.5f, 0.26f, 0.12f, 0.05f, White)
        .Rect(0.24f, 0.26f, 0.52f, 0.6f, UiKit.Gold, 0.35f)
        .Rect(0.32f, 0.56f, 0.36f, 0.22f, UiKit.Gold.Shade(0.82f), 0.3f)
        .Rect(0.3f, 0.4f, 0.4f, 0.04f, UiKit.Gold.Shade(0.7f));

    /// <summary>Sophomore: a camera for picture day.</summary>
    public static readonly Sprite Camera = new Sprite("badge-camera", 128, 128)
        .Rect(0.16f, 0.32f, 0.68f, 0.46f, White, 0.2f)
        .Rect(0.36f, 0.24f, 0.22f, 0.1f, White, 0.3f)
        .Circle(0.5f, 0.55f, 0.16f, Ink)
        .Circle(0.5f, 0.55f, 0.1f, UiKit.Sky)
        .Circle(0.72f, 0.4f, 0.03f, UiKit.Red);

    /// <summary>Junior year: a car.</summary>
    public static readonly Sprite Car = new Sprite("badge-car", 128, 128)
        .Rect(0.12f, 0.46f, 0.76f, 0.22f, White, 0.4f)
        .Rect(0.28f, 0.3f, 0.44f, 0.22f, White, 0.4f)
        .Rect(0.34f, 0.34f, 0.14f, 0.12f, UiKit.Sky, 0.2f)
        .Rect(0.52f, 0.34f, 0.14f, 0.12f, UiKit.Sky, 0.2f)
        .Circle(0.3f, 0.7f, 0.09f, Ink)
        .Circle(0.7f, 0.7f, 0.09f, Ink);

    /// <summary>Senior year: a graduation cap.</summary>
    public static readonly Sprite Cap = new Sprite("badge-cap", 128, 128)
        .Triangle(new Vector2(0.08f, 0.42f), new Vector2(0.5f, 0.22f), new Vector2(0.92f, 0.42f), Ink)
        .Triangle(new Vector2(0.08f, 0.42f), new Vector2(0.92f, 0.42f), new Vector2(0.5f, 0.62f), Ink)
        .Rect(0.3f, 0.5f, 0.4f, 0.2f, Ink, 0.3f)
        .Line(new Vector2(0.5f, 0.42f), new Vector2(0.8f, 0.56f), 0.025f, UiKit.Gold)
        .Circle(0.8f, 0.66f, 0.05f, UiKit.Gold);

    /// <summary>Fight club: a glove.</summary>
    public static readonly Sprite Glove = MenuIcons.Fist;

    /// <summary>The badge of a mode number.</summary>
    public static Sprite For(int mode) => mode switch
    {
        0 => Backpack,
        1 => Camera,
        2 => Car,
        3 => Cap,
        _ => Glove,
    };
}
