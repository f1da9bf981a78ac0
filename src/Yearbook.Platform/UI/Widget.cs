using System.Numerics;

namespace Yearbook.Platform;

/// <summary>
/// A screen widget on the 1280 × 720 reference layout. Its rectangle hangs from the nearest widget above it
/// (or the screen) by its <see cref="Anchor"/>. Widgets draw in hierarchy order, later ones on top, grouped by
/// the sort order of their <see cref="Canvas"/>.
/// </summary>
public abstract class Widget : Component
{
    /// <summary>Places the widget on the reference layout: anchor, offset from it, and size.</summary>
    public void Place(Anchor anchor, Vector2 position, Vector2 size)
    {
        Anchor = anchor;
        Position = position;
        Size = size;
    }

    /// <summary>Offset from the anchor point, in reference pixels.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Size in reference pixels (ignored by <see cref="Anchor.Stretch"/>).</summary>
    public Vector2 Size { get; set; } = new(100, 40);

    /// <summary>Where the widget hangs in its parent.</summary>
    public Anchor Anchor { get; set; } = Anchor.TopLeft;

    /// <summary>Whether the pointer can hit this widget (and so not what lies behind it).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Uniform scale around the centre (button pops, panel zooms).</summary>
    public float Scale { get; set; } = 1f;

    /// <summary>The kind shown in the ui dump.</summary>
    public abstract string Kind { get; }

    /// <summary>The text a person sees on it, for the ui dump.</summary>
    public virtual string? DumpText => null;

    /// <summary>The picture shown on it, for the ui dump.</summary>
    public virtual string? DumpPicture => null;

    /// <summary>Whether it reacts to the pointer, for the ui dump.</summary>
    public virtual bool DumpInteractable => false;

    /// <summary>Opacity of this widget times that of the widgets above it.</summary>
    public float Opacity { get; set; } = 1f;

    /// <summary>The rectangle on the reference screen.</summary>
    public UiRect ScreenRect => Placed(scaled: true);

    /// <summary>The rectangle as laid out, before any scale of it or above it: where a pulsing or popping widget rests.</summary>
    public UiRect RestingRect => Placed(scaled: false);

    private UiRect Placed(bool scaled)
    {
        var parent = ParentWidget;
        var p = parent?.Placed(scaled) ?? UiRect.Screen;
        UiRect r;
        if (Anchor == Anchor.Stretch)
            r = new UiRect(p.X + Position.X, p.Y + Position.Y, p.Width - 2 * Position.X, p.Height - 2 * Position.Y);
        else
        {
            var (ax, ay) = Factors(Anchor);
            var x = p.X + p.Width * ax + Position.X - Size.X * ax;
            var y = p.Y + p.Height * ay + Position.Y - Size.Y * ay;
            r = new UiRect(x, y, Size.X, Size.Y);
        }
        if (scaled && Scale != 1f)
        {
            var c = r.Center;
            r = new UiRect(c.X - r.Width * Scale / 2, c.Y - r.Height * Scale / 2, r.Width * Scale, r.Height * Scale);
        }
        return r;
    }

    /// <summary>Opacity including that of the widgets above.</summary>
    public float EffectiveOpacity
    {
        get
        {
            var o = Opacity;
            for (var w = ParentWidget; w != null; w = w.ParentWidget) o *= w.Opacity;
            return o;
        }
    }

    /// <summary>The nearest widget above this one.</summary>
    public Widget? ParentWidget
    {
        get
        {
            for (var o = Object.Parent; o != null; o = o.Parent)
            {
                var w = o.GetComponent<Widget>();
                if (w != null) return w;
            }
            return null;
        }
    }

    private static (float, float) Factors(Anchor a) => a switch
    {
        Anchor.TopLeft => (0, 0), Anchor.Top => (0.5f, 0), Anchor.TopRight => (1, 0),
        Anchor.Left => (0, 0.5f), Anchor.Center => (0.5f, 0.5f), Anchor.Right => (1, 0.5f),
        Anchor.BottomLeft => (0, 1), Anchor.Bottom => (0.5f, 1), Anchor.BottomRight => (1, 1),
        _ => (0, 0),
    };

    /// <summary>Called when the pointer goes down on this widget.</summary>
    protected internal virtual void PointerDown(Vector2 position) { }

    /// <summary>Called while the pointer that went down here moves.</summary>
    protected internal virtual void PointerDrag(Vector2 position, Vector2 delta) { }

    /// <summary>Called when the pointer that went down here goes up; inside tells whether it is still over it.</summary>
    protected internal virtual void PointerUp(Vector2 position, bool inside) { }

    /// <summary>Whether the pointer may start on this widget now.</summary>
    protected internal virtual bool AcceptsPointer => RaycastTarget;
}
