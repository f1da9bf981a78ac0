namespace Yearbook.Platform;

/// <summary>A text label: wraps within its rectangle and aligns as set.</summary>
public sealed class Label : Widget
{
    /// <summary>Creates a label that lets the pointer through.</summary>
    public Label() => RaycastTarget = false;

    /// <summary>The text shown.</summary>
    public string Text { get; set; } = string.Empty;

    /// <summary>Text height in reference pixels.</summary>
    public float FontSize { get; set; } = 24;

    /// <summary>Text colour.</summary>
    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>Horizontal alignment.</summary>
    public TextAlign Align { get; set; } = TextAlign.Center;

    /// <summary>Vertical alignment.</summary>
    public VerticalAlign VerticalAlign { get; set; } = VerticalAlign.Middle;

    /// <summary>Whether long text wraps onto more lines.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Most lines shown, 0 for any number: a longer text ends its last line with "…" (for text from outside).</summary>
    public int MaxLines { get; set; }

    /// <summary>Bold face.</summary>
    public bool Bold { get; set; }

    /// <summary>A soft dark shadow behind the text, for text over pictures.</summary>
    public bool Shadow { get; set; }

    /// <inheritdoc />
    public override string Kind => "label";

    /// <inheritdoc />
    public override string? DumpText => Text;
}
