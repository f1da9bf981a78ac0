namespace Yearbook.Platform;

/// <summary>An image: a picture or a plain colour, with opacity, rounded corners and a fill amount.</summary>
public class Image : Widget
{
    /// <summary>The picture, or null for a plain colour.</summary>
    public Sprite? Picture { get; set; }

    /// <summary>Colour (tints the picture); its alpha is the opacity.</summary>
    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>How much is shown, 0–1, cut by <see cref="FillMethod"/>.</summary>
    public float FillAmount { get; set; } = 1f;

    /// <summary>How the fill amount cuts the image.</summary>
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Corner roundness 0–1.</summary>
    public float Roundness { get; set; }

    /// <summary>Outline colour; transparent for none.</summary>
    public Rgba Outline { get; set; } = Rgba.Clear;

    /// <summary>Keeps the picture's aspect inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <inheritdoc />
    public override string Kind => "image";

    /// <inheritdoc />
    public override string? DumpPicture => Picture?.Name;
}
