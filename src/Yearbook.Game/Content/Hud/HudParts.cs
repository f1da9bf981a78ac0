using System.Numerics;
using Yearbook.Game.Content.Ui;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Hud;

/// <summary>Small building blocks shared by the HUD's screens.</summary>
internal static class HudParts
{
    /// <summary>A dimmed full-screen layer with a centred card and a title; returns the screen and the card.</summary>
    public static (SceneObject Screen, SceneObject Card) Modal(SceneObject canvas, string name, string title, Vector2 size,
        Rgba titleColor)
    {
        var screen = UiKit.Screen(canvas, name, UiKit.Dim, active: false);
        var card = UiKit.Panel(screen, name + " Card", Anchor.Center, Vector2.Zero, size, UiKit.Navy, 0.08f);
        card.GetComponent<Image>()!.Outline = UiKit.Blue;
        var ribbon = UiKit.Panel(card, name + " Ribbon", Anchor.Top, new Vector2(0, -34), new Vector2(size.X * 0.7f, 68),
            titleColor, 0.5f);
        var t = UiKit.Text(ribbon, name + " Title", title, 36, UiKit.Cream, Anchor.Stretch, Vector2.Zero, Vector2.Zero,
            bold: true);
        t.Shadow = true;
        return (screen, card);
    }

    /// <summary>A pill with an icon and a number label.</summary>
    public static Label Counter(SceneObject parent, string name, Sprite icon, Anchor anchor, Vector2 position, Vector2 size)
    {
        var pill = UiKit.Panel(parent, name, anchor, position, size, new Rgba(16, 24, 48, 200), 1f);
        UiKit.Picture(pill, name + " Icon", icon, Anchor.Left, new Vector2(6, 0), new Vector2(size.Y - 8, size.Y - 8));
        var label = UiKit.Text(pill, name + " Text", "0", 28, UiKit.Cream, Anchor.Right, new Vector2(-18, 0),
            new Vector2(size.X - size.Y - 12, size.Y), TextAlign.Right, bold: true);
        return label;
    }

    /// <summary>A bar with a background and a fill image (child 0 of the returned bar is the fill).</summary>
    public static (SceneObject Bar, Image Fill) Bar(SceneObject parent, string name, Anchor anchor, Vector2 position,
        Vector2 size, Rgba fillColor)
    {
        var bar = new SceneObject(name, parent);
        var back = bar.AddComponent<Image>();
        back.Anchor = anchor;
        back.Position = position;
        back.Size = size;
        back.Color = new Rgba(16, 24, 48, 210);
        back.Roundness = 1f;
        back.RaycastTarget = false;
        var fillObject = new SceneObject(name + " Fill", bar);
        var fill = fillObject.AddComponent<Image>();
        fill.Anchor = Anchor.Stretch;
        fill.Position = new Vector2(4, 4);
        fill.Color = fillColor;
        fill.Roundness = 1f;
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        return (bar, fill);
    }

    /// <summary>A wide button with a small picture on its left.</summary>
    public static Button IconTextButton(SceneObject parent, string name, string text, Sprite icon, Anchor anchor,
        Vector2 position, Vector2 size, Rgba color, Action onClick)
    {
        var b = UiKit.Button(parent, name, string.Empty, anchor, position, size, color, onClick);
        UiKit.Picture(b.Object, name + " Icon", icon, Anchor.Left, new Vector2(14, 0), new Vector2(size.Y - 20, size.Y - 20));
        UiKit.Text(b.Object, name + " Label", text, 26, b.TextColor, Anchor.Right, new Vector2(-12, 0),
            new Vector2(size.X - size.Y - 10, size.Y), bold: true);
        return b;
    }
}
