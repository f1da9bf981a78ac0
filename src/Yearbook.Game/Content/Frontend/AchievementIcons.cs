/*
 * Draws a badge as one 96 by 96 sprite, in layers: a dark disc, the coloured disc, a faint white
 * ring and then the mark. For takes the colour from Colors and the mark from the switch, both by
 * the achievement number, and returns a new sprite on each call. Positions and sizes are fractions
 * of the sprite, with y growing downwards. AchievementsScreenBuilder asks for one badge per card.
 */
using System.Numerics;
using Yearbook.Game.Content.Ui;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Frontend;

/// <summary>Drawn badges of the achievements: a coloured medal with a mark of its own.</summary>
public static class AchievementIcons
{
    /// <summary>
    /// Eight colours for the eight marks in For, so a number picks a fixed pair. Adding a colour
    /// here would change the pairing from number 8 on.
    /// </summary>
    private static readonly Rgba[] Colors =
        { UiKit.Green, UiKit.Green.Shade(0.8f), UiKit.Sky, UiKit.Blue, UiKit.Purple, UiKit.Pink, UiKit.Red, UiKit.Gold };

    /// <summary>The badge of an achievement number.</summary>
    public static Sprite For(int achievementNo)
    {
        // The remainder keeps large numbers in range: 8 gives index 0 again, the look of badge 0
        // under another sprite name. A negative number can give a negative index, which throws.
        var color = Colors[achievementNo % Colors.Length];
        // The darker disc sits 0.04 lower (about 4 of 96 pixels), so it shows as a rim under the
        // main disc.
        var s = new Sprite("achievement-" + achievementNo, 96, 96)
            .Circle(0.5f, 0.54f, 0.44f, color.Shade(0.7f))
            .Circle(0.5f, 0.5f, 0.44f, color)
            .Ring(0.5f, 0.5f, 0.36f, 0.04f, new Rgba(255, 255, 255, 120));
        var w = Rgba.White;
        switch (achievementNo % 8)
        {
            case 0: // backpack
                // The pocket uses the medal's own colour over the white bag, so it looks cut out.
                s.Rect(0.34f, 0.32f, 0.32f, 0.38f, w, 0.35f).Rect(0.4f, 0.52f, 0.2f, 0.12f, color, 0.3f);
                break;
            case 1: // three stars
                s.Add(MenuIcons.StarShapes(0.3f, 0.52f, 0.12f, w)).Add(MenuIcons.StarShapes(0.5f, 0.42f, 0.14f, w))
                    .Add(MenuIcons.StarShapes(0.7f, 0.52f, 0.12f, w));
                break;
            case 2: // a step
                s.Rect(0.28f, 0.56f, 0.2f, 0.14f, w).Rect(0.48f, 0.42f, 0.24f, 0.28f, w);
                break;
            case 3: // a half-filled ring
                // The fill starts at the ring's centre, 0.5, and ends at 0.7, the ring's lower
                // edge (0.5 + 0.2).
                s.Ring(0.5f, 0.5f, 0.2f, 0.06f, w.WithAlpha(0.5f)).Rect(0.3f, 0.5f, 0.4f, 0.2f, w, 0.6f);
                break;
            case 4: // an arrow up
                s.Triangle(new Vector2(0.5f, 0.26f), new Vector2(0.7f, 0.5f), new Vector2(0.3f, 0.5f), w).Rect(0.43f, 0.48f, 0.14f, 0.24f, w);
                break;
            case 5: // a clock
                s.Ring(0.5f, 0.5f, 0.2f, 0.05f, w).Line(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.36f), 0.04f, w)
                    .Line(new Vector2(0.5f, 0.5f), new Vector2(0.6f, 0.56f), 0.04f, w);
                break;
            case 6: // a graduation cap
                s.Triangle(new Vector2(0.24f, 0.46f), new Vector2(0.5f, 0.32f), new Vector2(0.76f, 0.46f), w)
                    .Triangle(new Vector2(0.24f, 0.46f), new Vector2(0.76f, 0.46f), new Vector2(0.5f, 0.6f), w)
                    .Rect(0.38f, 0.5f, 0.24f, 0.14f, w, 0.3f);
                break;
            default: // a crown
                s.Rect(0.3f, 0.52f, 0.4f, 0.16f, w, 0.2f)
                    .Triangle(new Vector2(0.3f, 0.54f), new Vector2(0.36f, 0.3f), new Vector2(0.44f, 0.54f), w)
                    .Triangle(new Vector2(0.42f, 0.54f), new Vector2(0.5f, 0.26f), new Vector2(0.58f, 0.54f), w)
                    .Triangle(new Vector2(0.56f, 0.54f), new Vector2(0.64f, 0.3f), new Vector2(0.7f, 0.54f), w);
                break;
        }
        return s;
    }
}
