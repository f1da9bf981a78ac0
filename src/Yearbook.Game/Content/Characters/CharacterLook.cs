using Yearbook.Platform;

namespace Yearbook.Game.Content.Characters;

/// <summary>How one character looks: figure, proportions, hair, skin and clothes.</summary>
public sealed record CharacterLook
{
    /// <summary>The character's name, also the root object's name.</summary>
    public required string Name { get; init; }

    /// <summary>Female or male figure.</summary>
    public BodyType Body { get; init; }

    /// <summary>Standing height in metres.</summary>
    public float Height { get; init; } = 1.65f;

    /// <summary>Width of shoulders and hips relative to an average figure (1).</summary>
    public float Build { get; init; } = 1f;

    /// <summary>Head size relative to an adult's (teenagers a little larger).</summary>
    public float HeadSize { get; init; } = 1f;

    /// <summary>Skin colour.</summary>
    public Rgba Skin { get; init; } = new(236, 188, 150);

    /// <summary>Hair style.</summary>
    public HairStyle Hair { get; init; } = HairStyle.Short;

    /// <summary>Hair colour (also the brows).</summary>
    public Rgba HairColor { get; init; } = new(70, 45, 30);

    /// <summary>Eye colour.</summary>
    public Rgba EyeColor { get; init; } = new(45, 35, 30);

    /// <summary>Shirt, jacket or dress top.</summary>
    public Rgba Top { get; init; } = new(60, 110, 200);

    /// <summary>Trousers, shorts or skirt.</summary>
    public Rgba Bottom { get; init; } = new(50, 55, 80);

    /// <summary>Shoes.</summary>
    public Rgba Shoes { get; init; } = new(240, 240, 240);

    /// <summary>Sleeves down to the wrists rather than a T-shirt.</summary>
    public bool LongSleeves { get; init; }

    /// <summary>A skirt instead of trousers.</summary>
    public bool Skirt { get; init; }

    /// <summary>Shorts: bare shins.</summary>
    public bool Shorts { get; init; }

    /// <summary>A dress in the top's colour and pattern instead of a top and a bottom.</summary>
    public bool Dress { get; init; }

    /// <summary>The pattern of the top (or dress).</summary>
    public Outfit Pattern { get; init; }
}
