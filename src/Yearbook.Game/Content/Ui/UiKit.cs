using System.Numerics;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Ui;

/// <summary>
/// The game's look for screens: one palette and a few builders for canvases, panels, text and buttons,
/// so every screen (menu, HUD, shops, ads) reads as one game.
/// </summary>
public static class UiKit
{
    /// <summary>Deep school-blue for panels.</summary>
    public static readonly Rgba Navy = new(28, 42, 74);
    /// <summary>Panel blue, a step lighter.</summary>
    public static readonly Rgba Blue = new(52, 92, 168);
    /// <summary>Friendly sky blue for secondary buttons.</summary>
    public static readonly Rgba Sky = new(86, 170, 230);
    /// <summary>Main action colour (play, next, buy).</summary>
    public static readonly Rgba Green = new(64, 186, 108);
    /// <summary>Reward and coin colour.</summary>
    public static readonly Rgba Gold = new(255, 196, 60);
    /// <summary>Warnings, failure, close buttons.</summary>
    public static readonly Rgba Red = new(226, 78, 86);
    /// <summary>Accent for videos and specials.</summary>
    public static readonly Rgba Pink = new(236, 104, 164);
    /// <summary>Purple accent.</summary>
    public static readonly Rgba Purple = new(128, 92, 210);
    /// <summary>Light text on dark panels.</summary>
    public static readonly Rgba Cream = new(255, 248, 232);
    /// <summary>Dark text on light panels.</summary>
    public static readonly Rgba Ink = new(34, 36, 48);
    /// <summary>Muted grey.</summary>
    public static readonly Rgba Grey = new(150, 156, 170);
    /// <summary>Screen dimmer behind modal panels.</summary>
    public static readonly Rgba Dim = new(10, 14, 28, 170);

    /// <summary>A root canvas object (widgets must sit below a canvas to show).</summary>
    public static SceneObject Canvas(string name, int sortOrder = 0, SceneObject? parent = null)
    {
        var canvas = SceneObject.Make<Canvas>(parent, name, c => c.SortOrder = sortOrder);
        var root = canvas.Object.AddComponent<Image>();
        root.Anchor = Anchor.Stretch;
        root.Color = Rgba.Clear;
        root.RaycastTarget = false;
        return canvas.Object;
    }

    /// <summary>A full-screen layer under a canvas (a screen that can be shown and hidden).</summary>
    public static SceneObject Screen(SceneObject parent, string name, Rgba? background = null, bool active = true)
    {
        var o = parent.Add<Image>(name, img =>
        {
            img.Anchor = Anchor.Stretch;
            img.Color = background ?? Rgba.Clear;
            img.RaycastTarget = background is { A: > 0 };
        }).Object;
        o.SetActive(active);
        return o;
    }

    /// <summary>A coloured, rounded panel.</summary>
    public static SceneObject Panel(SceneObject parent, string name, Anchor anchor, Vector2 position, Vector2 size,
        Rgba color, float roundness = 0.12f)
    {
        return parent.Add<Image>(name, img =>
        {
            img.Place(anchor, position, size);
            img.Color = color;
            img.Roundness = roundness;
        }).Object;
    }

    /// <summary>A picture.</summary>
    public static Image Picture(SceneObject parent, string name, Sprite? sprite, Anchor anchor, Vector2 position, Vector2 size,
        Rgba? tint = null)
    {
        return parent.Add<Image>(name, img =>
        {
            img.Picture = sprite;
            img.Place(anchor, position, size);
            img.Color = tint ?? Rgba.White;
            img.RaycastTarget = false;
            img.PreserveAspect = true;
        });
    }

    /// <summary>A text label.</summary>
    public static Label Text(SceneObject parent, string name, string text, float fontSize, Rgba color, Anchor anchor,
        Vector2 position, Vector2 size, TextAlign align = TextAlign.Center, bool bold = false)
    {
        return parent.Add<Label>(name, l =>
        {
            l.Text = text;
            l.FontSize = fontSize;
            l.Color = color;
            l.Place(anchor, position, size);
            l.Align = align;
            l.Bold = bold;
        });
    }

    /// <summary>A button with a label; the click runs the given action.</summary>
    public static Button Button(SceneObject parent, string name, string text, Anchor anchor, Vector2 position, Vector2 size,
        Rgba color, Action? onClick = null, float fontSize = 26)
    {
        return parent.Add<Button>(name, b =>
        {
            b.Text = text;
            b.Place(anchor, position, size);
            b.Color = color;
            b.FontSize = fontSize;
            b.TextColor = color == Gold || color == Cream ? Ink : Cream;
            if (onClick != null) b.Click.Add(onClick);
        });
    }

    /// <summary>A round icon button (pause, close, hint) with a drawn picture.</summary>
    public static Button IconButton(SceneObject parent, string name, Sprite icon, Anchor anchor, Vector2 position, float size,
        Rgba color, Action? onClick = null)
    {
        var b = Button(parent, name, string.Empty, anchor, position, new Vector2(size, size), color, onClick);
        b.Roundness = 1f;
        var pic = Picture(b.Object, "Icon", icon, Anchor.Center, Vector2.Zero, new Vector2(size * 0.62f, size * 0.62f));
        pic.RaycastTarget = false;
        return b;
    }
}
